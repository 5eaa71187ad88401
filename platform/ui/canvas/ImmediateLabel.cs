namespace SwimRace.Platform;

/// <summary>
/// A text asked for during this frame and drawn over everything else, for testers' overlays.
/// </summary>
/// <param name="Rect">The box the text is set in, in screen pixels from the bottom left.</param>
/// <param name="Text">The text; rich-text tags apply.</param>
/// <param name="FontSize">Font size in pixels.</param>
/// <param name="Color">The text's colour.</param>
/// <param name="Alignment">Where the text sits in the box; it wraps at the box's width and may run below it.</param>
public readonly record struct ImmediateLabel(ScreenRect Rect, string Text, int FontSize, Color Color, TextAlignment Alignment);
