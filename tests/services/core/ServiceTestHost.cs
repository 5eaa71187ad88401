using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// <summary>
/// A headless engine on a data folder of its own that survives restarts, with the service modules reset,
/// so a test can play several runs of the app on one install. Everything is deleted on dispose.
/// </summary>
internal sealed class ServiceTestHost : IDisposable
{
    /// <summary>
    /// The wall-clock time every host of a test starts at unless the test gives another.
    /// </summary>
    public static readonly DateTime DefaultWallClock = new(2024, 5, 1, 10, 0, 0, 250, DateTimeKind.Utc);

    private readonly Func<DateTime> _wallClock;

    public ServiceTestHost(BuildSettings? settings = null, Func<DateTime>? wallClock = null, Action<AppInfo>? describeDevice = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "swimrace-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Settings = settings ?? new BuildSettings();
        _wallClock = wallClock ?? (() => DefaultWallClock);
        DescribeDevice = describeDevice;
        ProcessState.Reset();
        Host = NewHost();
    }

    /// <summary>
    /// The install's data folder; the engine's stored settings live in it too.
    /// </summary>
    public string DataFolder { get; }

    /// <summary>
    /// The build settings the modules are started with.
    /// </summary>
    public BuildSettings Settings { get; set; }

    /// <summary>
    /// Sets up the device of each run before the engine starts (platform, language, identity).
    /// </summary>
    public Action<AppInfo>? DescribeDevice { get; set; }

    /// <summary>
    /// The current run.
    /// </summary>
    public HeadlessHost Host { get; private set; }

    public Engine Engine => Host.Engine;

    /// <summary>
    /// The path of a file in the data folder.
    /// </summary>
    public string PathOf(string fileName) => Path.Combine(DataFolder, fileName);

    /// <summary>
    /// Starts the saved-data store as the start-up object does, with the utilities it uses.
    /// </summary>
    public void StartStore()
    {
        SystemUtils.Init(Engine);
        MathUtils.Init(Engine);
        SavedData.Init(Engine, Settings);
    }

    /// <summary>
    /// Calls <paramref name="step"/> once per frame of this run.
    /// </summary>
    public void DriveEachFrame(Action step) => Engine.CreateObject("driver").AddComponent(new FrameDriver(step));

    /// <summary>
    /// Ends the run the way a killed process ends it: nothing is saved on the way out.
    /// </summary>
    public void Restart()
    {
        Host.Dispose();
        ProcessState.Reset();
        Host = NewHost();
    }

    /// <summary>
    /// The "saved_data_recovered" causes the analytics SDK received in this run.
    /// </summary>
    public IReadOnlyList<string?> RecoveryCauses() =>
        Engine.AnalyticsSdks.Firebase.Events.Where(e => e.Name == SavedData.RECOVERY_EVENT).Select(e => e[SavedData.RECOVERY_CAUSE_PARAMETER]).ToList();

    /// <summary>
    /// The engine-log lines of this run that contain <paramref name="text"/>.
    /// </summary>
    public List<string> LogLines(string text) => Host.Messages.Select(m => m.Message).Where(m => m.Contains(text, StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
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
