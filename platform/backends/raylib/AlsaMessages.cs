using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SwimRace.Platform;

/// <summary>
/// Keeps the Linux sound library quiet while the sound device is opened. Without a sound card it writes some thirty
/// lines of its configuration troubles straight to the terminal; the game says in one warning of its own that it
/// plays silent instead.
/// </summary>
internal static partial class AlsaMessages
{
    private const string Alsa = "libasound.so.2";

    /// <summary>
    /// Runs <paramref name="open"/> with the sound library's messages dropped, then lets them through again.
    /// </summary>
    public static unsafe void Hushed(Action open)
    {
        var hushed = OperatingSystem.IsLinux() && SetHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Drop);
        try
        {
            open();
        }
        finally
        {
            if (hushed) SetHandler(IntPtr.Zero);
        }
    }

    private static bool SetHandler(IntPtr handler)
    {
        try
        {
            snd_lib_error_set_handler(handler);
            return true;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library's handler takes a format and its arguments; they are not read, so the fixed arguments are enough.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport(Alsa)]
    private static partial int snd_lib_error_set_handler(IntPtr handler);
}
