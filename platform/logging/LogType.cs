namespace SwimRace.Platform;

/// <summary>
/// The kind of an engine log message; the numbers are the colour indices the debug console uses.
/// </summary>
public enum LogType
{
    /// <summary>
    /// Something failed and was handled.
    /// </summary>
    Error = 0,

    /// <summary>
    /// A checked assumption did not hold.
    /// </summary>
    Assert = 1,

    /// <summary>
    /// Something looks wrong but work goes on as normal.
    /// </summary>
    Warning = 2,

    /// <summary>
    /// An ordinary progress line.
    /// </summary>
    Log = 3,

    /// <summary>
    /// An exception was caught and reported.
    /// </summary>
    Exception = 4,
}
