using System.Diagnostics;
using Brivel;
using Raylib_cs;
using SwimRace.App;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// The two programs the startup benchmark launches besides the game: a bare Raylib-cs program that opens the same
/// window and draws one frame (the yardstick), and the game's own start taken apart step by step, the steps the
/// command line takes, each timed, to show where the start-up time goes.
/// </summary>
internal static class StartupPhases
{
    /// <summary>
    /// The line each program prints once its first frame is on screen.
    /// </summary>
    public const string FirstFrameLine = "first frame drawn";

    /// <summary>
    /// The start of a phase line: "phase NAME MILLISECONDS", milliseconds since the process started.
    /// </summary>
    public const string PhasePrefix = "phase ";

    /// <summary>
    /// Opens a window of the game's size, draws one frame, says so and closes: what any Raylib-cs program pays to start.
    /// </summary>
    public static int Reference()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "SwimRace");
        if (!Raylib.IsWindowReady()) return 1;
        var monitor = Raylib.GetCurrentMonitor();
        // The game's default window on this monitor, so that the two windows are the same.
        var (width, height, _) = WindowSize.Fit(540, 960, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), asked: false);
        Raylib.SetWindowSize(width, height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(150, 215, 250, 255));
        Raylib.EndDrawing();
        Console.WriteLine(FirstFrameLine);
        Console.Out.Flush();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Starts the game as the command line does with <paramref name="dataFolder"/>, printing when each step ends.
    /// </summary>
    public static int Game(string dataFolder)
    {
        Phase("runtime");
        var options = new AppOptions { DataDirectory = dataFolder, Frames = 1 };
        using var log = new EngineLog();
        var settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), null, log);
        Phase("settings");
        var backend = Backends.Create(options);
        using var engine = GameApp.CreateEngine(options, settings, backend);
        Phase("engine-and-content");
        if (!GameApp.Start(engine, settings, 0)) return 1;
        Phase("window-and-intro");
        engine.RunFrame();
        Phase("first-frame");
        Console.WriteLine(FirstFrameLine);
        Console.Out.Flush();
        return 0;
    }

    private static void Phase(string name)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"{PhasePrefix}{name} {sinceStart.TotalMilliseconds:0}");
    }
}
