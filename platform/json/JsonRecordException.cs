namespace SwimRace.Platform;

/// <summary>
/// Thrown when a plain record cannot be turned into JSON or read back from it.
/// The message names the record type and the parser's own reason, ready to be logged.
/// </summary>
public sealed class JsonRecordException : Exception
{
    /// <summary>
    /// Creates the failure with its reason and the parser's exception, if there was one.
    /// </summary>
    public JsonRecordException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
