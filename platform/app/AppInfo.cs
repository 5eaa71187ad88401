using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace SwimRace.Platform;

/// <summary>
/// What the running app knows about itself and its device: identity, platform, language and folders.
/// Every property can be set, so tests and the host describe the device they pretend to be.
/// </summary>
public sealed class AppInfo
{
    private const string DataFolderName = "swimrace";
    private const string StreamingAssetsFolderName = "streaming-assets";

    private string _persistentDataPath = DefaultPersistentDataPath;
    private bool _persistentDataPathCreated;

    /// <summary>
    /// The app's store identifier, the key under which the studio's servers know this app.
    /// </summary>
    public string BundleId { get; set; } = EntryAssemblyName();

    /// <summary>
    /// The app's version text, as players see it in the store.
    /// </summary>
    public string Version { get; set; } = EntryAssemblyVersion();

    /// <summary>
    /// The platform the app runs as; by default the desktop game of the operating system we run on.
    /// </summary>
    public RuntimePlatform Platform { get; set; } = CurrentDesktopPlatform();

    /// <summary>
    /// The device's model name as analytics reports it; on a desktop, the operating system and processor kind.
    /// </summary>
    public string DeviceModel { get; set; } = RuntimeInformation.OSDescription.Trim() + " " + RuntimeInformation.OSArchitecture;

    /// <summary>
    /// The language of the device's user interface.
    /// </summary>
    public SystemLanguage SystemLanguage { get; set; } = CultureLanguage.ToSystemLanguage(CultureInfo.CurrentUICulture);

    /// <summary>
    /// The folder where the app keeps what must outlive a run; created when first asked for.
    /// </summary>
    public string PersistentDataPath
    {
        get
        {
            if (!_persistentDataPathCreated)
            {
                Directory.CreateDirectory(_persistentDataPath);
                _persistentDataPathCreated = true;
            }

            return _persistentDataPath;
        }
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            _persistentDataPath = value;
            _persistentDataPathCreated = false;
        }
    }

    /// <summary>
    /// The read-only folder of data files shipped with the app.
    /// </summary>
    public string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, StreamingAssetsFolderName);

    /// <summary>
    /// Raised when the game asks to quit; the engine ends the run at the end of the frame.
    /// </summary>
    public event Action? QuitRequested;

    /// <summary>
    /// Asks the engine to end the run.
    /// </summary>
    public void Quit() => QuitRequested?.Invoke();

    private static RuntimePlatform CurrentDesktopPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return RuntimePlatform.WindowsPlayer;
        }

        return OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
    }

    /// <summary>
    /// The user's data folder of the app, which <see cref="PersistentDataPath"/> is unless told otherwise: the roaming
    /// profile on Windows; on Linux and macOS the local one, which .NET maps to $XDG_DATA_HOME (or ~/.local/share)
    /// and ~/Library/Application Support.
    /// </summary>
    public static string DefaultPersistentDataPath
    {
        get
        {
            var folder = OperatingSystem.IsWindows()
                ? Environment.SpecialFolder.ApplicationData
                : Environment.SpecialFolder.LocalApplicationData;
            return Path.Combine(Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify), DataFolderName);
        }
    }

    private static string EntryAssemblyName() => Assembly.GetEntryAssembly()?.GetName().Name ?? DataFolderName;

    // The informational version may carry a build suffix after '+', which players never see.
    private static string EntryAssemblyVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var buildSuffix = informational.IndexOf('+');
            return buildSuffix >= 0 ? informational[..buildSuffix] : informational;
        }

        return assembly?.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
