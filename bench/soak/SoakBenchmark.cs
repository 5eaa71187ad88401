using System.Diagnostics;
using System.Globalization;
using Brivel;
using SwimRace.App;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.Bench.Soak;

/// <summary>
/// A long autoplayed run of the game built as the app builds it, from its intro on: first headless with frames
/// back to back for two hours of game time, then in a window under Xvfb for ten minutes of real time. For each it
/// prints the growth of resident memory and of the managed heap between an early and a late stretch (after a
/// warm-up of half the run), the engine log's errors, and the 99th percentile frame time of the first minute after
/// the warm-up and of the last minute, with their change.
/// Options: <c>--game-minutes N</c> (headless, default 120) and <c>--window-minutes N</c> (default 10).
/// </summary>
internal static class SoakBenchmark
{
    private const string Name = "soak";
    private const int Seed = 23;

    public static int Run(string[] args)
    {
        if (VirtualDisplay.Needed) return VirtualDisplay.RunUnder(Name, args);
        var gameMinutes = Option(args, "--game-minutes", 120);
        var windowMinutes = Option(args, "--window-minutes", 10);
        var headless = Soak("headless", new HeadlessBackend(1.0 / 60.0, 540, 960), gameMinutes, minute => minute.Game);
        var window = Soak("window", new RaylibBackend(new RaylibWindowOptions { Width = 540, Height = 960 }), windowMinutes, minute => minute.Real);
        return headless && window ? 0 : 1;
    }

    // Runs one soak and prints its figures; false when the game could not start.
    private static bool Soak(string phase, IBackend backend, double minutes, Func<(double Game, double Real), double> clockOf)
    {
        var folder = Directory.CreateTempSubdirectory("swimrace-soak-").FullName;
        try
        {
            using var log = new EngineLog { WriteToStandardError = false };
            var samples = new SoakSamples(minutes);
            var settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), null, log);
            using var engine = GameApp.CreateEngine(new AppOptions { Autoplay = true, Headless = backend is HeadlessBackend, DataDirectory = folder, Seed = Seed }, settings, backend);
            engine.Log.WriteToStandardError = false;
            engine.Log.MessageLogged += message =>
            {
                if (message.Type is LogType.Error or LogType.Exception or LogType.Assert)
                {
                    samples.Errors++;
                    Console.Error.WriteLine($"{Name}: {phase}: {message.Message}");
                }
            };
            if (!GameApp.Start(engine, settings, 0))
            {
                Console.Error.WriteLine($"{Name}: {phase}: the game could not start");
                return false;
            }

            // Frames come as fast as they are made: the figures are each frame's own cost, not the wait for the next.
            engine.Clock.TargetFrameRate = 0;
            var started = Stopwatch.GetTimestamp();
            var nextSample = 0.0;
            while (true)
            {
                var frameStart = Stopwatch.GetTimestamp();
                engine.RunFrame();
                var frameMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                var minute = clockOf((engine.Clock.UnscaledTime / 60, Stopwatch.GetElapsedTime(started).TotalMinutes));
                samples.AddFrame(minute, frameMs);
                if (minute >= nextSample)
                {
                    samples.AddMemory(minute);
                    nextSample += 1.0 / 60;
                }
                if (minute >= minutes || engine.HasQuit) break;
            }

            Print(phase, samples, minutes);
            Console.Error.WriteLine($"{Name}: {phase}: reached level {engine.Settings.GetInt(GameProgressKeys.CurrentLevel)} with {engine.Settings.GetInt(GameProgressKeys.Currency)} coins");
            return true;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Print(string phase, SoakSamples samples, double minutes)
    {
        string Curve(bool heap) => string.Join(", ", Enumerable.Range(0, 6).Select(sixth => samples.Mean(minutes * sixth / 6, minutes * (sixth + 1) / 6, heap).ToString("0", CultureInfo.InvariantCulture)));
        Console.Error.WriteLine($"{Name}: {phase}: mean resident memory by sixths of the run: {Curve(heap: false)} MB; managed heap: {Curve(heap: true)} MB; {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled");
        Figures.Print(phase + "_minutes", minutes, "min");
        Figures.Print(phase + "_memory_growth_pct", samples.GrowthPercent(), "%");
        Figures.Print(phase + "_heap_growth_pct", samples.GrowthPercent(heap: true), "%");
        Figures.Print(phase + "_errors", samples.Errors, "errors");
        Figures.Print(phase + "_frame_ms_p99_first_minute", samples.FirstMinuteP99, "ms");
        Figures.Print(phase + "_frame_ms_p99_last_minute", samples.LastMinuteP99, "ms");
        Figures.Print(phase + "_frame_p99_change_pct", (samples.LastMinuteP99 - samples.FirstMinuteP99) / samples.FirstMinuteP99 * 100, "%");
    }

    private static double Option(string[] args, string name, double fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && double.TryParse(args[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;
    }
}
