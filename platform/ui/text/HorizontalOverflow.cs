namespace SwimRace.Platform;

/// What text does when a line is wider than its rectangle.
public enum HorizontalOverflow
{
    /// Breaks the line between words (inside a word only when the word alone is too wide).
    Wrap,

    /// Lets the line run past the rectangle's sides.
    Overflow,
}
