namespace SwimRace.Platform;

/// Thrown when a plain record cannot be turned into JSON or read back from it.
/// The message names the record type and the parser's own reason, ready to be logged.
public sealed class JsonRecordException : Exception
{
    /// Creates the failure with its reason and the parser's exception, if there was one.
    public JsonRecordException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
