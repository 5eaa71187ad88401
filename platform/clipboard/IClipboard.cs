namespace SwimRace.Platform;

/// <summary>
/// The clipboard that testers copy logs and ids through: the system's in a window, a memory one headless.
/// </summary>
public interface IClipboard
{
    /// <summary>
    /// The text on the clipboard; empty when there is none.
    /// </summary>
    string GetText();

    /// <summary>
    /// Puts <paramref name="text"/> on the clipboard.
    /// </summary>
    void SetText(string text);
}
