namespace Brivel;

/// <summary>
/// The save file as the JSON reader fills it: the list of stored pairs in file order.
/// </summary>
internal sealed class SavedDataParserPairs
{
    /// <summary>
    /// The stored pairs; absent when the file is JSON of some other shape.
    /// </summary>
    public List<SavedDataParserPair?>? pairs;
}
