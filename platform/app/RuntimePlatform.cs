namespace SwimRace.Platform;

/// The kind of device and build the game runs as; services pick folders and configuration names by it.
public enum RuntimePlatform
{
    /// An Android phone or tablet.
    Android,

    /// An iPhone or iPad.
    IPhonePlayer,

    /// The studio's editor build on Windows.
    WindowsEditor,

    /// The studio's editor build on macOS.
    OSXEditor,

    /// The studio's editor build on Linux.
    LinuxEditor,

    /// The desktop game on Windows.
    WindowsPlayer,

    /// The desktop game on macOS.
    OSXPlayer,

    /// The desktop game on Linux.
    LinuxPlayer,
}
