namespace SwimRace.Platform;

/// <summary>
/// How a grid layout decides its number of columns.
/// </summary>
public enum GridConstraint
{
    /// <summary>
    /// As many columns as fit the grid's width.
    /// </summary>
    Flexible,

    /// <summary>
    /// Exactly the constraint count of columns.
    /// </summary>
    FixedColumnCount,

    /// <summary>
    /// Exactly the constraint count of rows; columns as needed.
    /// </summary>
    FixedRowCount,
}
