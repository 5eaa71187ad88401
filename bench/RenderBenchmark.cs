/*
 * Measures the engine first and the bare Raylib loop second, over one shared list of pieces and
 * with the same window size, warm-up and frame count, so that the two medians can be divided. The
 * engine is disposed before the reference loop opens its window. If either side returns null the
 * run ends with exit code 1 and no figures are printed.
 */
using System.Diagnostics;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// Times frames of a race-like scene in a real 540x960 window (under a virtual X display when there is none), and the
/// same geometry drawn by a bare Raylib loop as the reference.
/// </summary>
internal static class RenderBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const int WarmUpFrames = 120;
    private const int DefaultMeasuredFrames = 600;

    public static int Run(string[] args)
    {
        if (VirtualDisplay.Needed) return VirtualDisplay.RunUnder("render", args);
        // A missing, unparsable, zero or negative count falls back to the default: "0" and "abc"
        // both give 600 frames.
        var frames = args.Length > 0 && int.TryParse(args[0], out var asked) && asked > 0 ? asked : DefaultMeasuredFrames;
        var pieces = RaceLikeScene.Pieces();

        var ours = MeasureEngine(pieces, frames);
        if (ours is null) return 1;
        // Systems times rate times lifetime is the number of particles alive once births and
        // expiries balance; the cast drops any fraction.
        var reference = RaylibReferenceLoop.Run(pieces, RaceLikeScene.CameraPlacement, RaceLikeScene.FieldOfView,
            (int)(RaceLikeScene.ParticleSystemCount * RaceLikeScene.EmissionRate * RaceLikeScene.ParticleLifetime),
            Enumerable.Range(1, RaceLikeScene.SwimmerCount).Select(i => "Swimmer " + i).ToList(), RaceLikeScene.CanvasElementCount,
            Width, Height, WarmUpFrames, frames);
        if (reference is null)
        {
            Console.Error.WriteLine("render: the reference loop could not open a window");
            return 1;
        }

        var median = Figures.Median(ours);
        var referenceMedian = Figures.Median(reference);
        Figures.Print("frame_ms_median", median, "ms");
        Figures.Print("frame_ms_p99", Figures.Percentile(ours, 99), "ms");
        Figures.Print("reference_frame_ms_median", referenceMedian, "ms");
        // Above 1 the engine is slower: 3 ms against 2 ms gives 1.5.
        Figures.Print("reference_ratio", median / referenceMedian, "x");
        return 0;
    }

    private static List<double>? MeasureEngine(List<(Mesh Mesh, Matrix4x4 Placement, Color Color)> pieces, int frames)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "swimrace-render-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the engine is disposed before the finally block deletes
            // its data folder.
            using var engine = new Engine(new EngineOptions
            {
                Backend = new RaylibBackend(new RaylibWindowOptions { Width = Width, Height = Height, SizeAsked = true }),
                BuildList = new BuildList([new SceneDefinition("Race", built => RaceLikeScene.Build(built, pieces))]),
                PersistentDataPath = dataFolder,
                LogToStandardError = false,
            });
            // Matches the reference loop's SetTargetFPS(0); a frame cap would add waiting time to
            // the measured frames.
            engine.Clock.TargetFrameRate = 0;
            if (!engine.Start(0))
            {
                Console.Error.WriteLine("render: the window could not be opened");
                return null;
            }
            for (var i = 0; i < WarmUpFrames; i++) engine.RunFrame();
            var times = new List<double>(frames);
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                engine.RunFrame();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            var particles = engine.Rendering.ParticleSystems.Sum(system => system.ParticleCount);
            Console.Error.WriteLine($"render: {engine.Rendering.MeshRenderers.Count} mesh pieces, {particles} particles, {engine.Rendering.Labels.Count} labels");
            return times;
        }
        finally
        {
            // Directory.Delete throws on a missing folder, which would hide an exception already
            // on its way out.
            if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        }
    }
}
