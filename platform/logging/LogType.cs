namespace SwimRace.Platform;

/// The kind of an engine log message; the numbers are the colour indices the debug console uses.
public enum LogType
{
    /// Something failed and was handled.
    Error = 0,

    /// A checked assumption did not hold.
    Assert = 1,

    /// Something looks wrong but work goes on as normal.
    Warning = 2,

    /// An ordinary progress line.
    Log = 3,

    /// An exception was caught and reported.
    Exception = 4,
}
