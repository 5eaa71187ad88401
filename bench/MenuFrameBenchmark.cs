using System.Diagnostics;
using System.Globalization;
using Brivel;
using SwimRace.App;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// `menu-frame`: the menu village in a 540x960 window (under a virtual X display when there is none), built as the
/// app builds a run and opened as the intro opens it. Once the menu is up and its first-run question closed, the
/// camera is sent from move to move (building view, village, skin view, village, map, village) one after another,
/// and 600 frames are timed while it glides, each from its start to its finished drawing, drawn as fast as the machine
/// allows. Prints `frame_ms_median`, `frame_ms_p99` and `peak_mb`, the peak resident memory of the process.
/// </summary>
internal static class MenuFrameBenchmark
{
    private const string Name = "menu-frame";
    private const int Width = 540;
    private const int Height = 960;
    private const int DefaultMeasuredFrames = 600;
    private const int WarmUpFrames = 120;
    private const int Seed = 17;
    private const double LongestWaitForMenuSeconds = 60;

    // A move, then the next once this one has ended.
    private static readonly Action[] Moves =
    [
        MainMenuUI.ZoomOut, MainMenuUI.ZoomIn, () => MainMenuUI.SkinSelection(true), () => MainMenuUI.SkinSelection(false), MainMenuUI.MiniMapToggle, MainMenuUI.ZoomIn,
    ];

    public static int Run(string[] args)
    {
        if (VirtualDisplay.Needed) return VirtualDisplay.RunUnder(Name, args);
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var asked) && asked > 0 ? asked : DefaultMeasuredFrames;
        var folder = Directory.CreateTempSubdirectory("swimrace-menu-frame-").FullName;
        try
        {
            return Measure(folder, frames);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Measure(string folder, int frames)
    {
        using var log = new EngineLog();
        var settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), null, log);
        var window = new RaylibBackend(new RaylibWindowOptions { Width = Width, Height = Height });
        using var engine = GameApp.CreateEngine(new AppOptions { DataDirectory = folder, Seed = Seed }, settings, window);
        if (!GameApp.Start(engine, settings, 0))
        {
            Console.Error.WriteLine($"{Name}: the window could not be opened");
            return 1;
        }

        while (engine.Scenes.Active.Name != MenuScene.Name || MainMenuUI._transform is null)
        {
            if (engine.Clock.UnscaledTime > LongestWaitForMenuSeconds)
            {
                Console.Error.WriteLine($"{Name}: the menu did not open within {LongestWaitForMenuSeconds} s");
                return 1;
            }
            engine.RunFrame();
        }
        MainMenuUI.PersonalizedScreenPopOff();

        // The game asks for 60 frames a second; the benchmark wants each frame's own cost, not the wait for the next.
        engine.Clock.TargetFrameRate = 0;
        for (var i = 0; i < WarmUpFrames; i++) engine.RunFrame();
        var times = new List<double>(frames);
        var move = 0;
        var nextMove = engine.Clock.UnscaledTime;
        for (var i = 0; i < frames; i++)
        {
            if (engine.Clock.UnscaledTime >= nextMove)
            {
                Moves[move++ % Moves.Length]();
                nextMove = engine.Clock.UnscaledTime + MenuCameraClips.MoveSeconds;
            }
            var start = Stopwatch.GetTimestamp();
            engine.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Console.Error.WriteLine($"{Name}: {engine.Rendering.MeshRenderers.Count} mesh renderers; {move} camera moves over {frames} frames");
        Figures.Print("frame_ms_median", Figures.Median(times), "ms");
        Figures.Print("frame_ms_p99", Figures.Percentile(times, 99), "ms");
        Figures.Print("peak_mb", Figures.PeakMegabytes(), "MB");
        return 0;
    }
}
