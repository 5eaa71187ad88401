using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// Keeps the last finished frame in memory and writes it as a PNG on request. The frame is read back before the
/// buffers swap, because what the window shows after the swap cannot be read.
/// </summary>
internal sealed class RaylibScreenshot : IDisposable
{
    private readonly string _path;
    private Image _last;

    public RaylibScreenshot(string path) => _path = path;

    /// <summary>
    /// Takes the frame drawn so far; call after everything is drawn and before the swap.
    /// </summary>
    public void Capture()
    {
        Rlgl.DrawRenderBatchActive();
        if (_last.Width > 0) Raylib.UnloadImage(_last);
        _last = Raylib.LoadImageFromScreen();
    }

    /// <summary>
    /// Writes the last captured frame; false, with an error in the log, when there is none or the file cannot be written.
    /// </summary>
    public bool Save(EngineLog log)
    {
        if (_last.Width == 0)
        {
            log.Error($"RaylibScreenshot.Save: no frame was drawn, so '{_path}' was not written.");
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(_path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"RaylibScreenshot.Save: cannot make the folder of '{_path}': {exception.Message}");
            return false;
        }
        if (Raylib.ExportImage(_last, _path)) return true;
        log.Error($"RaylibScreenshot.Save: '{_path}' could not be written.");
        return false;
    }

    public void Dispose()
    {
        if (_last.Width > 0) Raylib.UnloadImage(_last);
        _last = default;
    }
}
