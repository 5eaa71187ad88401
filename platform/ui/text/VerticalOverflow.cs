namespace SwimRace.Platform;

/// What text does when its lines are taller than its rectangle.
public enum VerticalOverflow
{
    /// Drops the lines that do not fit whole.
    Truncate,

    /// Lets the lines run past the rectangle's top or bottom.
    Overflow,
}
