namespace SwimRace.Platform;

/// <summary>
/// A clipboard that lives in the process, for headless runs and tests: what is set is what is read back.
/// </summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    /// <inheritdoc />
    public string GetText() => _text;

    /// <inheritdoc />
    public void SetText(string text) => _text = text;
}
