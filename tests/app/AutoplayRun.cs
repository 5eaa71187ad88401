using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// One headless run of the game as the command line makes it with --autoplay --fast, in this process, with the real
/// build list and content, a throwaway data folder (or the one given, which is kept) and a seeded random source; a
/// frame is a call. Without a settings file the services talk to no server (the configuration then comes from the
/// shipped copy), so that no run depends on, or writes to, a backend that happens to listen on the usual port. A
/// frame does not run while a configuration download is on its way, so that the configuration's own time-out counts
/// the server's time, not the test's speed. The game's and the service layer's process-wide state is put back before
/// and after, since every run of this test process shares it.
/// </summary>
internal sealed class AutoplayRun : IDisposable
{
    // Nothing answers on port 1 of the loopback address.
    private const string NoServer = "http://127.0.0.1:1";

    // How long the frames wait at most for one configuration download before they run on all the same.
    private static readonly TimeSpan DownloadPatience = TimeSpan.FromSeconds(10);

    private readonly bool _ownsDataFolder;
    private WebRequest? _awaitedDownload;
    private DateTime _downloadPatienceEnd;

    public AutoplayRun(int seed = 5, string? settingsFile = null, Action<Engine>? beforeStart = null, int firstScene = 0, string? dataFolder = null)
    {
        ProcessState.Reset();
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("swimrace-autoplay-").FullName;
        var options = new AppOptions { Headless = true, Fast = true, Autoplay = true, DataDirectory = DataFolder, Seed = seed, SettingsFile = settingsFile };
        using (var log = new EngineLog { WriteToStandardError = false })
        {
            Settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), settingsFile, log);
        }
        if (settingsFile is null)
        {
            Settings = Settings with
            {
                config_url_1 = NoServer + "/config/", config_url_2 = NoServer + "/config/", event_api_url = NoServer, analytics_url = NoServer + "/",
                sdk_events_url = string.Empty,
            };
        }
        Engine = GameApp.CreateEngine(options, Settings, Backends.Create(options));
        Engine.Log.WriteToStandardError = false;
        Engine.Log.MessageLogged += Messages.Add;
        beforeStart?.Invoke(Engine);
        Assert.True(GameApp.Start(Engine, Settings, firstScene), "the run did not start");
    }

    public Engine Engine { get; }

    public BuildSettings Settings { get; }

    public string DataFolder { get; }

    /// <summary>
    /// Every engine-log message of the run.
    /// </summary>
    public List<LogMessage> Messages { get; } = [];

    /// <summary>
    /// The errors and exceptions of the run, one text each.
    /// </summary>
    public IEnumerable<string> Errors => Messages.Where(m => m.Type is LogType.Error or LogType.Exception).Select(m => m.Message);

    /// <summary>
    /// The build index of the scene being played.
    /// </summary>
    public int SceneIndex => Engine.Scenes.Active.BuildIndex;

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; fails, naming <paramref name="what"/>, after <paramref name="seconds"/> of play.
    /// </summary>
    public void Until(Func<bool> condition, string what, double seconds = 120)
    {
        var end = Engine.Clock.UnscaledTime + seconds;
        while (!condition())
        {
            Assert.True(Engine.Clock.UnscaledTime < end, $"{what} did not happen within {seconds} s of play (scene {Engine.Scenes.Active}); errors: {string.Join(" | ", Errors)}");
            Frame();
        }
    }

    /// <summary>
    /// Runs frames for <paramref name="seconds"/> of play.
    /// </summary>
    public void Play(double seconds)
    {
        var end = Engine.Clock.UnscaledTime + seconds - 1e-9;
        while (Engine.Clock.UnscaledTime < end) Frame();
    }

    /// <summary>
    /// Runs one frame, once the configuration download on its way (if any) has its answer.
    /// </summary>
    public void Frame()
    {
        if (AppConfig.config_loader is { IsDone: false } download)
        {
            if (download != _awaitedDownload)
            {
                _awaitedDownload = download;
                _downloadPatienceEnd = DateTime.UtcNow + DownloadPatience;
            }
            while (!download.IsDone && DateTime.UtcNow < _downloadPatienceEnd) Thread.Sleep(1);
        }
        Engine.RunFrame();
    }

    /// <summary>
    /// Quits as a player closing the game does (which flushes the stored settings) and reads them back from the disk.
    /// </summary>
    public StoredSettings QuitAndReadStoredSettings()
    {
        Engine.Quit();
        return new StoredSettings(Path.Combine(DataFolder, "settings.json"), new EngineLog { WriteToStandardError = false });
    }

    public void Dispose()
    {
        Engine.Dispose();
        ProcessState.Reset();
        if (!_ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A save still closing; the system cleans its temp folder later.
        }
    }
}
