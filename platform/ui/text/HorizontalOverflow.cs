namespace SwimRace.Platform;

/// <summary>
/// What text does when a line is wider than its rectangle.
/// </summary>
public enum HorizontalOverflow
{
    /// <summary>
    /// Breaks the line between words (inside a word only when the word alone is too wide).
    /// </summary>
    Wrap,

    /// <summary>
    /// Lets the line run past the rectangle's sides.
    /// </summary>
    Overflow,
}
