namespace Brivel;

/// The save file as the JSON reader fills it: the list of stored pairs in file order.
internal sealed class SavedDataParserPairs
{
    /// The stored pairs; absent when the file is JSON of some other shape.
    public List<SavedDataParserPair?>? pairs;
}
