namespace SwimRace.Platform;

/// <summary>
/// The kind of device and build the game runs as; services pick folders and configuration names by it.
/// </summary>
public enum RuntimePlatform
{
    /// <summary>
    /// An Android phone or tablet.
    /// </summary>
    Android,

    /// <summary>
    /// An iPhone or iPad.
    /// </summary>
    IPhonePlayer,

    /// <summary>
    /// The studio's editor build on Windows.
    /// </summary>
    WindowsEditor,

    /// <summary>
    /// The studio's editor build on macOS.
    /// </summary>
    OSXEditor,

    /// <summary>
    /// The studio's editor build on Linux.
    /// </summary>
    LinuxEditor,

    /// <summary>
    /// The desktop game on Windows.
    /// </summary>
    WindowsPlayer,

    /// <summary>
    /// The desktop game on macOS.
    /// </summary>
    OSXPlayer,

    /// <summary>
    /// The desktop game on Linux.
    /// </summary>
    LinuxPlayer,
}
