namespace SwimRace.Platform;

/// <summary>
/// One line of laid-out text.
/// </summary>
/// <param name="Glyphs">The characters with their places along the line.</param>
/// <param name="Width">The line's width without the spaces it ends with, as alignment needs it.</param>
public sealed record TextLine(IReadOnlyList<PlacedGlyph> Glyphs, float Width);
