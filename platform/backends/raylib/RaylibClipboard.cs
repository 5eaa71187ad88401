using Raylib_cs;

namespace SwimRace.Platform;

/// The system clipboard, reached through the window; install it only once the window is open.
public sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc />
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    /// <inheritdoc />
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
