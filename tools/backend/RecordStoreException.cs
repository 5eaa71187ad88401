namespace SwimRace.Backend;

/// <summary>
/// The records file given to the backend cannot be used: it is a folder, lies where no folder can be made, cannot be
/// written or holds something other than a database. The message names the file and says why.
/// </summary>
public sealed class RecordStoreException : Exception
{
    public RecordStoreException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
