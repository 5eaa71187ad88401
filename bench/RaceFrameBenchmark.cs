using System.Diagnostics;
using System.Globalization;
using Brivel;
using SwimRace.App;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// `race-frame`: the game itself in a 540x960 window (under a virtual X display when there is none), built as the app
/// builds a run, the autopilot racing the busiest level: the one with the most racers, hazards, pickups and scenery
/// pieces, the boss arenas counted with their boss and rockets. After "GO!" and a warm-up, frames are drawn as fast as the machine allows and 600 of them are timed, each
/// from its start to its finished drawing. Prints `frame_ms_median`, `frame_ms_p99` and `peak_mb`, the peak resident
/// memory of the process over the whole run.
/// </summary>
internal static class RaceFrameBenchmark
{
    private const string Name = "race-frame";
    private const int Width = 540;
    private const int Height = 960;
    private const int DefaultMeasuredFrames = 600;
    private const int WarmUpFrames = 120;
    private const int Seed = 17;

    // The countdown waits for the autopilot's first touch; a race that has not started after this long never will.
    private const double LongestWaitForGoSeconds = 60;

    public static int Run(string[] args)
    {
        if (VirtualDisplay.Needed) return VirtualDisplay.RunUnder(Name, args);
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var asked) && asked > 0 ? asked : DefaultMeasuredFrames;
        var folder = Directory.CreateTempSubdirectory("swimrace-race-frame-").FullName;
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
        var window = new RaylibBackend(new RaylibWindowOptions { Width = Width, Height = Height, SizeAsked = true });
        using var engine = GameApp.CreateEngine(new AppOptions { Autoplay = true, DataDirectory = folder, Seed = Seed }, settings, window);
        var (level, name) = Busiest(engine.Scenes.BuildList);
        // As the menu's play button leaves it: the stored level decides how many bots race.
        engine.Settings.SetInt(GameProgressKeys.SceneIndex, level);
        engine.Settings.SetInt(GameProgressKeys.CurrentLevel, level);
        if (!GameApp.Start(engine, settings, level))
        {
            Console.Error.WriteLine($"{Name}: the window could not be opened");
            return 1;
        }

        while (!GameManager.enablePlayerMovement)
        {
            if (engine.Clock.UnscaledTime > LongestWaitForGoSeconds)
            {
                Console.Error.WriteLine($"{Name}: the race of {name} did not start within {LongestWaitForGoSeconds} s");
                return 1;
            }
            engine.RunFrame();
        }

        var racers = GameManager._players.Count;
        // The game asks for 60 frames a second; the benchmark wants each frame's own cost, not the wait for the next.
        engine.Clock.TargetFrameRate = 0;
        for (var i = 0; i < WarmUpFrames; i++) engine.RunFrame();
        var times = new List<double>(frames);
        var racing = 0;
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (GameManager.enablePlayerMovement) racing++;
        }

        var particles = engine.Rendering.ParticleSystems.Sum(system => system.ParticleCount);
        Console.Error.WriteLine($"{Name}: {name}, {racers} racers at \"GO!\", {engine.Rendering.MeshRenderers.Count} mesh renderers, {particles} particles; {racing} of {frames} frames during the race");
        Figures.Print("frame_ms_median", Figures.Median(times), "ms");
        Figures.Print("frame_ms_p99", Figures.Percentile(times, 99), "ms");
        Figures.Print("peak_mb", Figures.PeakMegabytes(), "MB");
        return 0;
    }

    /// <summary>
    /// The level with the most things in it, race or boss arena, by build index and name; bots count as the level
    /// races them, and an arena counts its boss and the rockets it puts out.
    /// </summary>
    private static (int BuildIndex, string Name) Busiest(BuildList buildList)
    {
        var busiest = (BuildIndex: -1, Name: "", Things: -1);
        foreach (var path in GameBuildList.LevelFiles())
        {
            var file = Path.GetFileName(path);
            var level = LevelFile.Parse(file, File.ReadAllText(path));
            if (level.SceneType is not (SCENE_TYPE.Race or SCENE_TYPE.Boss)) continue;
            var name = Path.GetFileNameWithoutExtension(path);
            var index = buildList.IndexOf(name);
            var things = level.Obstacles.Count + level.Pickups.Count + level.Scenery.Count + level.Props.Count + (level.Predator is null ? 0 : 1)
                + (level.SceneType == SCENE_TYPE.Race ? GameManager.BotCount(index) : 1 + ArenaRockets);
            if (things > busiest.Things) busiest = (index, name, things);
        }
        return (busiest.BuildIndex, busiest.Name);
    }

    // The rocket pickups a boss arena keeps out at a time.
    private const int ArenaRockets = 3;
}
