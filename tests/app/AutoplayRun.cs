using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// One headless run of the game as the command line makes it with --autoplay, in this process, with the real build
/// list and content, a throwaway data folder and a seeded random source; a frame is a call. The game's and the
/// service layer's process-wide state is put back before and after, since every run of this test process shares it.
/// </summary>
internal sealed class AutoplayRun : IDisposable
{
    public AutoplayRun(int seed = 5, string? settingsFile = null, Action<Engine>? beforeStart = null, int firstScene = 0)
    {
        ProcessState.Reset();
        DataFolder = Directory.CreateTempSubdirectory("swimrace-autoplay-").FullName;
        var options = new AppOptions { Headless = true, Fast = true, Autoplay = true, DataDirectory = DataFolder, Seed = seed, SettingsFile = settingsFile };
        using (var log = new EngineLog { WriteToStandardError = false })
        {
            Settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), settingsFile, log);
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
            Engine.RunFrame();
        }
    }

    /// <summary>
    /// Runs frames for <paramref name="seconds"/> of play.
    /// </summary>
    public void Play(double seconds)
    {
        var end = Engine.Clock.UnscaledTime + seconds - 1e-9;
        while (Engine.Clock.UnscaledTime < end) Engine.RunFrame();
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
