using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// A headless engine on a data folder of its own that survives restarts, with the service modules reset,
/// so a test can play several runs of the app on one install. Everything is deleted on dispose.
internal sealed class ServiceTestHost : IDisposable
{
    /// The wall-clock time every host of a test starts at unless the test gives another.
    public static readonly DateTime DefaultWallClock = new(2024, 5, 1, 10, 0, 0, 250, DateTimeKind.Utc);

    private readonly Func<DateTime> _wallClock;

    public ServiceTestHost(BuildSettings? settings = null, Func<DateTime>? wallClock = null, Action<AppInfo>? describeDevice = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "swimrace-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Settings = settings ?? new BuildSettings();
        _wallClock = wallClock ?? (() => DefaultWallClock);
        DescribeDevice = describeDevice;
        ServiceModules.ResetAll();
        Host = NewHost();
    }

    /// The install's data folder; the engine's stored settings live in it too.
    public string DataFolder { get; }

    /// The build settings the modules are started with.
    public BuildSettings Settings { get; set; }

    /// Sets up the device of each run before the engine starts (platform, language, identity).
    public Action<AppInfo>? DescribeDevice { get; set; }

    /// The current run.
    public HeadlessHost Host { get; private set; }

    public Engine Engine => Host.Engine;

    /// The path of a file in the data folder.
    public string PathOf(string fileName) => Path.Combine(DataFolder, fileName);

    /// Starts the saved-data store as the start-up object does, with the utilities it uses.
    public void StartStore()
    {
        SystemUtils.Init(Engine);
        MathUtils.Init(Engine);
        SavedData.Init(Engine, Settings);
    }

    /// Calls <paramref name="step"/> once per frame of this run.
    public void DriveEachFrame(Action step) => Engine.CreateObject("driver").AddComponent(new FrameDriver(step));

    /// Ends the run the way a killed process ends it: nothing is saved on the way out.
    public void Restart()
    {
        Host.Dispose();
        ServiceModules.ResetAll();
        Host = NewHost();
    }

    /// The "saved_data_recovered" causes the analytics SDK received in this run.
    public IReadOnlyList<string?> RecoveryCauses() =>
        Engine.AnalyticsSdks.Firebase.Events.Where(e => e.Name == SavedData.RECOVERY_EVENT).Select(e => e[SavedData.RECOVERY_CAUSE_PARAMETER]).ToList();

    /// The engine-log lines of this run that contain <paramref name="text"/>.
    public List<string> LogLines(string text) => Host.Messages.Select(m => m.Message).Where(m => m.Contains(text, StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        Host.Dispose();
        ServiceModules.ResetAll();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A request still closing holds a file; the system's temp cleaning removes the rest.
        }
    }

    private HeadlessHost NewHost()
    {
        var app = new AppInfo
        {
            BundleId = Settings.bundle_id,
            Version = Settings.app_version,
            Platform = RuntimePlatform.Android,
            SystemLanguage = SystemLanguage.English,
        };
        DescribeDevice?.Invoke(app);
        return new HeadlessHost(dataFolder: DataFolder, wallClock: _wallClock, app: app);
    }
}
