namespace Brivel;

/// <summary>
/// One stored key and its value text as the save file holds them.
/// </summary>
internal sealed class SavedDataParserPair
{
    /// <summary>
    /// The key; absent only in a file that the store did not write.
    /// </summary>
    public string? k;

    /// <summary>
    /// The value text; absent stands for an empty text.
    /// </summary>
    public string? v;
}
