namespace Brivel;

/// One stored key and its value text as the save file holds them.
internal sealed class SavedDataParserPair
{
    /// The key; absent only in a file that the store did not write.
    public string? k;

    /// The value text; absent stands for an empty text.
    public string? v;
}
