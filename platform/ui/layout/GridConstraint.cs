namespace SwimRace.Platform;

/// How a grid layout decides its number of columns.
public enum GridConstraint
{
    /// As many columns as fit the grid's width.
    Flexible,

    /// Exactly the constraint count of columns.
    FixedColumnCount,

    /// Exactly the constraint count of rows; columns as needed.
    FixedRowCount,
}
