namespace SwimRace.Platform;

/// The clipboard that testers copy logs and ids through: the system's in a window, a memory one headless.
public interface IClipboard
{
    /// The text on the clipboard; empty when there is none.
    string GetText();

    /// Puts <paramref name="text"/> on the clipboard.
    void SetText(string text);
}
