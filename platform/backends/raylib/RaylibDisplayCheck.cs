using System.Runtime.InteropServices;

namespace SwimRace.Platform;

/// <summary>
/// Makes sure, before Raylib is asked for a window, that there is a display to open it on, and keeps it there while
/// the window opens. Raylib's window library crashes the process when it cannot reach the X display, instead of
/// reporting failure, so on Linux the display is reached here first, with the same X library it would use.
/// An X server that sees its last client leave starts over, and refuses connections for that moment: the check's
/// own connection is therefore held until the window has its own, and a display that refuses it at first (as one
/// does just after another program closed its last window) is asked again for a little while.
/// </summary>
internal sealed partial class RaylibDisplayCheck : IDisposable
{
    private const int Attempts = 20;
    private static readonly TimeSpan PauseBetweenAttempts = TimeSpan.FromMilliseconds(50);

    private nint _connection;

    private RaylibDisplayCheck(nint connection) => _connection = connection;

    /// <summary>
    /// Reaches the display and holds on to it until disposed, once the window is open; null, with
    /// <paramref name="whyNot"/>, when no window can open.
    /// </summary>
    public static RaylibDisplayCheck? Hold(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux()) return new RaylibDisplayCheck(0);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            whyNot = "no display is set (DISPLAY is empty)";
            return null;
        }
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var connection = XOpenDisplay(0);
                if (connection != 0) return new RaylibDisplayCheck(connection);
                if (attempt < Attempts) Thread.Sleep(PauseBetweenAttempts);
            }
            whyNot = $"the display '{display}' cannot be reached";
            return null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = "the X11 library (libX11.so.6) is not installed";
            return null;
        }
    }

    /// <summary>
    /// Lets go of the display; the window, once open, holds its own connection.
    /// </summary>
    public void Dispose()
    {
        if (_connection == 0) return;
        _ = XCloseDisplay(_connection);
        _connection = 0;
    }

    /// <summary>
    /// Opens the display that DISPLAY names when given 0.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
