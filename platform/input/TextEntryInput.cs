namespace SwimRace.Platform;

/// <summary>
/// Keys typed for text fields since the last frame: characters, backspaces and the enter key, in the order typed.
/// The window's backend fills it from the keyboard; headless tests type into it the same way.
/// The UI hands the keys to the text field being edited at the start of the next frame; with none, they are dropped.
/// </summary>
public sealed class TextEntryInput
{
    private const char BackspaceKey = '\b';
    private const char EnterKey = '\n';

    private readonly List<char> _pending = new();

    /// <summary>
    /// Types the characters of <paramref name="text"/>.
    /// </summary>
    public void Type(string text)
    {
        foreach (var character in text)
        {
            if (character == '\r') _pending.Add(EnterKey);
            else _pending.Add(character);
        }
    }

    /// <summary>
    /// Presses backspace once.
    /// </summary>
    public void PressBackspace() => _pending.Add(BackspaceKey);

    /// <summary>
    /// Presses the enter key, which ends editing.
    /// </summary>
    public void PressEnter() => _pending.Add(EnterKey);

    /// <summary>
    /// Takes the keys typed since the last call, oldest first.
    /// </summary>
    internal List<TextEntryKey> TakePending()
    {
        var keys = new List<TextEntryKey>(_pending.Count);
        foreach (var character in _pending)
        {
            keys.Add(character switch
            {
                BackspaceKey => new TextEntryKey(TextEntryKeyKind.Backspace, character),
                EnterKey => new TextEntryKey(TextEntryKeyKind.Enter, character),
                _ => new TextEntryKey(TextEntryKeyKind.Character, character),
            });
        }
        _pending.Clear();
        return keys;
    }
}
