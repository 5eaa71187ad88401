using System.Runtime.InteropServices;

namespace SwimRace.Platform;

/// Finds out, before Raylib is asked for a window, whether there is a display to open it on.
/// Raylib's window library crashes the process when it cannot reach an X display, instead of reporting failure,
/// so on Linux the display is tried here first, with the same X library it would use.
internal static partial class RaylibDisplayCheck
{
    /// Why no window can open, or null when one can be tried.
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display is set (DISPLAY is empty)";
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0) return $"the display '{display}' cannot be reached";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    /// Opens the display that DISPLAY names when given 0.
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
