using System.Globalization;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.App;

/// Starts the engine as the command line asks, runs it until it quits, and turns the outcome into an exit code:
/// 0 after a normal quit, 1 when the window cannot open, 2 for a mistake on the command line.
internal static class AppRunner
{
    public const int ExitOk = 0;
    public const int ExitWindowFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(string[] args)
    {
        var (options, error, helpAsked) = CommandLine.Parse(args);
        if (helpAsked)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        if (options is null)
        {
            Console.Error.WriteLine($"swimrace: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }

        if (options.Headless && options.ScreenshotFile is not null)
        {
            Console.Error.WriteLine("swimrace: --screenshot needs a window; drop --headless (use xvfb-run where there is no display)");
            return ExitUsage;
        }

        using var log = new EngineLog();
        BuildSettings settings;
        try
        {
            settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), options.SettingsFile, log);
        }
        catch (BuildSettingsException mistake)
        {
            Console.Error.WriteLine($"swimrace: {mistake.Message}");
            return ExitUsage;
        }

        using var engine = new Engine(new EngineOptions
        {
            Backend = Backends.Create(options),
            BuildList = GameBuildList.Create(settings),
            PersistentDataPath = options.DataDirectory,
            Seed = options.Seed,
            LogFile = options.LogFile,
        });
        engine.App.BundleId = settings.bundle_id;
        engine.App.Version = settings.app_version;
        GameContent.Register(engine);

        var firstScene = ResolveFirstScene(engine, options.Scene);
        if (firstScene < 0)
        {
            Console.Error.WriteLine($"swimrace: no scene '{options.Scene}' in the build list");
            return ExitUsage;
        }

        // The intro scene holds the services; a run that starts elsewhere gets them first all the same.
        Action<Engine>? startServices = firstScene == 0 ? null : e => ServiceObject.Create(e, settings);
        if (!engine.Start(firstScene, startServices))
        {
            Console.Error.WriteLine("swimrace: the window could not be opened (is a display available? try --headless)");
            return ExitWindowFailed;
        }

        RunUntilDone(engine, options);
        if (engine.Backend is RaylibBackend { ScreenshotSaved: false } && options.ScreenshotFile is not null)
        {
            Console.Error.WriteLine($"swimrace: the screenshot could not be written to {options.ScreenshotFile}");
            return ExitWindowFailed;
        }
        return ExitOk;
    }

    /// The build index the command line names, by name or by number; -1 when it names none.
    private static int ResolveFirstScene(Engine engine, string? scene)
    {
        if (scene is null) return 0;
        var buildList = engine.Scenes.BuildList;
        if (int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            return index >= 0 && index < buildList.Count ? index : -1;
        }
        return buildList.IndexOf(scene);
    }

    private static void RunUntilDone(Engine engine, AppOptions options)
    {
        while (!engine.HasQuit)
        {
            engine.RunFrame();
            var framesDone = options.Frames is { } frames && engine.Clock.FrameCount >= frames;
            var secondsDone = options.Seconds is { } seconds && engine.Clock.UnscaledTime >= seconds - 1e-9;
            if (framesDone || secondsDone || engine.Backend.CloseRequested) engine.Quit();
        }
    }
}
