namespace SwimRace.Platform;

/// <summary>
/// What text does when its lines are taller than its rectangle.
/// </summary>
public enum VerticalOverflow
{
    /// <summary>
    /// Drops the lines that do not fit whole.
    /// </summary>
    Truncate,

    /// <summary>
    /// Lets the lines run past the rectangle's top or bottom.
    /// </summary>
    Overflow,
}
