namespace SwimRace.Platform;

/// <summary>
/// One character of a laid-out line.
/// </summary>
/// <param name="Character">The character drawn.</param>
/// <param name="X">Its left edge from the line's start, in the text's units.</param>
/// <param name="Advance">Its advance at the text's size.</param>
/// <param name="Color">The rich-text colour, or null for the element's own.</param>
/// <param name="Bold">Whether it is drawn bold.</param>
public readonly record struct PlacedGlyph(char Character, float X, float Advance, Color? Color, bool Bold);
