namespace SwimRace.Platform;

/// <summary>
/// A stretch of text in one style, as rich-text tags divide it.
/// </summary>
/// <param name="Text">The characters, without tags.</param>
/// <param name="Color">The colour a colour tag gave it, or null for the text element's own colour.</param>
/// <param name="Bold">True inside a bold tag.</param>
public readonly record struct TextRun(string Text, Color? Color, bool Bold);
