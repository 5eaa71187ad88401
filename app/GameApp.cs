using System.Globalization;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// How one run of the game is put together: the engine with its backend, build list and content, then the first
/// scene with the services and, for a run that plays itself, the autopilot. The command line, the end-to-end tests
/// and the benchmarks build their runs the same way.
/// </summary>
internal static class GameApp
{
    /// <summary>
    /// The engine of a run shown by <paramref name="backend"/>, with the game's scenes and content; the autopilot's
    /// finger takes the pointer's place when the run plays itself. It logs to <paramref name="log"/> when given (the
    /// log file of the options is then already that log's), else to a log of its own.
    /// </summary>
    public static Engine CreateEngine(AppOptions options, BuildSettings settings, IBackend backend, EngineLog? log = null)
    {
        var engine = new Engine(new EngineOptions
        {
            Backend = options.Autoplay ? new AutoplayBackend(backend, new AutoplayFinger()) : backend,
            BuildList = GameBuildList.Create(settings),
            PersistentDataPath = options.DataDirectory,
            Seed = options.Seed,
            LogFile = log is null ? options.LogFile : null,
            Log = log,
        });
        engine.App.BundleId = settings.bundle_id;
        engine.App.Version = settings.app_version;
        engine.AnalyticsSdks.Facebook.AppId = settings.facebook_app_id;
        GameContent.Register(engine);
        LoadingLeftovers.CollectAfterEachLoad(engine);
        return engine;
    }

    /// <summary>
    /// The build index that <paramref name="scene"/> names, by name or by number; 0 (the intro) for none, -1 when it names no scene.
    /// </summary>
    public static int FirstScene(Engine engine, string? scene)
    {
        if (scene is null) return 0;
        var buildList = engine.Scenes.BuildList;
        if (int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            return index >= 0 && index < buildList.Count ? index : -1;
        }
        var exact = buildList.IndexOf(scene);
        if (exact >= 0) return exact;
        // "menu" and "Level3" name what a newcomer means.
        for (var i = 0; i < buildList.Count; i++)
        {
            if (string.Equals(buildList[i].Name, scene, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    /// <summary>
    /// The scenes a --scene can name, in build order, for the message about one it cannot find.
    /// </summary>
    public static string SceneNames(Engine engine)
    {
        var buildList = engine.Scenes.BuildList;
        return string.Join(", ", Enumerable.Range(0, buildList.Count).Select(i => $"{i} {buildList[i].Name}"));
    }

    /// <summary>
    /// Opens the backend and builds the scene at <paramref name="firstScene"/>; false when the window cannot open.
    /// </summary>
    public static bool Start(Engine engine, BuildSettings settings, int firstScene)
    {
        var finger = (engine.Backend as AutoplayBackend)?.Finger;
        return engine.Start(firstScene, running =>
        {
            // The intro scene holds the services and the trackers and starts the Facebook SDK; a run that starts
            // elsewhere gets them first all the same.
            if (firstScene != 0)
            {
                ServiceObject.Create(running, settings);
                EventTrackers.Create(running, settings);
                running.AnalyticsSdks.Facebook.Init();
            }
            if (finger is not null) Autopilot.Create(running, finger);
        });
    }
}
