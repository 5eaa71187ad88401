using Brivel;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Starts the engine as the command line asks, runs it until it quits, and turns the outcome into an exit code:
/// 0 after a normal quit, 1 when the run cannot start (no window, or a data folder or log file that cannot be
/// written), 2 for a mistake on the command line.
/// </summary>
internal static class AppRunner
{
    public const int ExitOk = 0;
    public const int ExitCannotStart = 1;
    public const int ExitUsage = 2;

    /// <summary>
    /// Runs the game as <paramref name="args"/> ask and returns the exit code; <paramref name="firstFrameDrawn"/>,
    /// when given, is called once the first frame is on screen, which is where the startup benchmark stops its clock.
    /// </summary>
    public static int Run(string[] args, Action? firstFrameDrawn = null)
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

        if (options.Fast && !options.Headless)
        {
            Console.Error.WriteLine("swimrace: --fast runs headless frames back to back; add --headless");
            return ExitUsage;
        }

        if (options.Headless && options.ScreenshotFile is not null)
        {
            Console.Error.WriteLine("swimrace: --screenshot needs a window; drop --headless (use xvfb-run where there is no display)");
            return ExitUsage;
        }

        // Before anything is written: a place that cannot be used would otherwise fail the start halfway.
        var dataFolder = options.DataDirectory ?? (options.GalleryFolder is null ? AppInfo.DefaultPersistentDataPath : null);
        var pathProblem = (dataFolder is null ? null : RunPaths.DataFolderProblem("--data-dir", dataFolder))
            ?? (options.LogFile is null ? null : RunPaths.LogFileProblem("--log", options.LogFile));
        if (pathProblem is not null)
        {
            Console.Error.WriteLine($"swimrace: {pathProblem}");
            return ExitCannotStart;
        }

        // One log for the whole run, so what reading the build settings had to say reaches the log file too.
        using var log = new EngineLog();
        if (options.LogFile is not null) log.WriteToFile(options.LogFile);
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

        if (options.GalleryFolder is not null) return Gallery.Run(options, settings, log);

        var backend = Backends.Create(options);
        using var engine = GameApp.CreateEngine(options, settings, backend, log);
        var firstScene = GameApp.FirstScene(engine, options.Scene);
        if (firstScene < 0)
        {
            Console.Error.WriteLine($"swimrace: no scene '{options.Scene}' in the build list; the scenes are: {GameApp.SceneNames(engine)}");
            return ExitUsage;
        }
        if (!GameApp.Start(engine, settings, firstScene))
        {
            Console.Error.WriteLine("swimrace: the window could not be opened (is a display available? try --headless)");
            return ExitCannotStart;
        }

        RunUntilDone(engine, options, firstFrameDrawn);
        if (backend is RaylibBackend { ScreenshotSaved: false } && options.ScreenshotFile is not null)
        {
            Console.Error.WriteLine($"swimrace: the screenshot could not be written to {options.ScreenshotFile}");
            return ExitCannotStart;
        }
        return ExitOk;
    }

    private static void RunUntilDone(Engine engine, AppOptions options, Action? firstFrameDrawn)
    {
        while (!engine.HasQuit)
        {
            engine.RunFrame();
            if (engine.Clock.FrameCount == 1) firstFrameDrawn?.Invoke();
            var framesDone = options.Frames is { } frames && engine.Clock.FrameCount >= frames;
            var secondsDone = options.Seconds is { } seconds && engine.Clock.UnscaledTime >= seconds - 1e-9;
            if (framesDone || secondsDone || engine.Backend.CloseRequested) engine.Quit();
        }
    }
}
