using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// The system clipboard, reached through the window; install it only once the window is open.
/// </summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc />
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    /// <inheritdoc />
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
