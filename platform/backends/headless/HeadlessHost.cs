using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Runs an engine without a window for tests and tools: a frame is a call, time advances a fixed amount per frame,
/// the pointer is scripted and the log is captured. Without a data folder it uses a throwaway one, deleted on dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedDataFolder;

    /// <summary>
    /// Makes an engine on a headless backend; call <see cref="Start(int)"/> or build objects directly in the empty scene.
    /// </summary>
    public HeadlessHost(BuildList? buildList = null, int seed = 1, string? dataFolder = null, double frameSeconds = 1.0 / 60.0, Func<DateTime>? wallClock = null, AppInfo? app = null)
    {
        if (dataFolder is null)
        {
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "swimrace-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_ownedDataFolder);
            dataFolder = _ownedDataFolder;
        }
        Backend = new HeadlessBackend(frameSeconds);
        Engine = new Engine(new EngineOptions
        {
            Backend = Backend,
            BuildList = buildList ?? new BuildList([]),
            PersistentDataPath = dataFolder,
            Seed = seed,
            WallClock = wallClock,
            App = app,
            LogToStandardError = false,
        });
        Engine.Log.MessageLogged += Messages.Add;
        Backend.Open(Engine);
    }

    /// <summary>
    /// The engine under test.
    /// </summary>
    public Engine Engine { get; }

    /// <summary>
    /// The headless backend, for the screen size and the scripted pointer.
    /// </summary>
    public HeadlessBackend Backend { get; }

    /// <summary>
    /// Every engine-log message so far.
    /// </summary>
    public List<LogMessage> Messages { get; } = new();

    /// <summary>
    /// The persistent data folder the engine uses.
    /// </summary>
    public string DataFolder => Engine.App.PersistentDataPath;

    /// <summary>
    /// Builds the scene at <paramref name="buildIndex"/> at once; false when there is none.
    /// </summary>
    public bool Start(int buildIndex) => Engine.Start(buildIndex);

    /// <summary>
    /// Builds the scene named <paramref name="name"/> at once; false when there is none.
    /// </summary>
    public bool Start(string name) => Engine.Start(name);

    /// <summary>
    /// Runs <paramref name="count"/> frames.
    /// </summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count && !Engine.HasQuit; i++) Engine.RunFrame();
    }

    /// <summary>
    /// Runs frames until at least <paramref name="seconds"/> of real (unscaled) time have passed.
    /// </summary>
    public void Seconds(double seconds)
    {
        var end = Engine.Clock.UnscaledTime + seconds - 1e-9;
        while (Engine.Clock.UnscaledTime < end && !Engine.HasQuit) Engine.RunFrame();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; true when it came to hold.
    /// </summary>
    public bool Until(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames && !Engine.HasQuit; i++)
        {
            if (condition()) return true;
            Engine.RunFrame();
        }
        return condition();
    }

    /// <summary>
    /// Runs frames at the pace of real time until <paramref name="condition"/> holds or <paramref name="timeout"/> of
    /// real time has passed; true when it came to hold. For conditions that wait on the network or another process,
    /// whose answers take real time however fast the frames run, while the game's own time-outs count frames.
    /// </summary>
    public bool UntilPaced(Func<bool> condition, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var frame = TimeSpan.FromSeconds(Backend.FrameSeconds);
        while (clock.Elapsed < timeout && !Engine.HasQuit)
        {
            if (condition()) return true;
            Engine.RunFrame();
            Thread.Sleep(frame);
        }
        return condition();
    }

    /// <summary>
    /// Puts the pointer down at a screen position (pixels from the bottom left); it counts from the next frame.
    /// </summary>
    public void PointerDown(float x, float y)
    {
        Backend.PointerPosition = new Vector2(x, y);
        Backend.PointerHeld = true;
    }

    /// <summary>
    /// Moves the pointer.
    /// </summary>
    public void PointerMove(float x, float y) => Backend.PointerPosition = new Vector2(x, y);

    /// <summary>
    /// Lifts the pointer; it counts from the next frame.
    /// </summary>
    public void PointerUp() => Backend.PointerHeld = false;

    /// <summary>
    /// A press in one frame and the release in the next.
    /// </summary>
    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        Frames(1);
        PointerUp();
        Frames(1);
    }

    /// <summary>
    /// Errors and exceptions logged so far.
    /// </summary>
    public IEnumerable<LogMessage> Errors => Messages.Where(m => m.Type is LogType.Error or LogType.Exception);

    /// <summary>
    /// Disposes the engine and deletes the throwaway data folder.
    /// </summary>
    public void Dispose()
    {
        Engine.Dispose();
        if (_ownedDataFolder is not null && Directory.Exists(_ownedDataFolder))
        {
            try
            {
                Directory.Delete(_ownedDataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open by a lingering request; the temp folder is cleaned by the system later.
            }
        }
    }
}
