using System.Diagnostics;
using System.Reflection;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// Measures the analytics layer's cost to the frame: the frame that flushes 1,000 held hits, and the frame
/// time of a scene of swimmers that reports every frame while the servers take 10 s to answer, against servers
/// that answer at once. The service layer runs as in the game, started by its start-up object, against the
/// local backend, which serves the configuration at once.
/// </summary>
internal static class AnalyticsBenchmark
{
    private const string BundleId = "com.brivel.swimrace.free";
    private const int HeldHits = 1_000;
    private const int WarmUpRuns = 2;
    private const int FlushRuns = 11;
    private const int MeasuredFrames = 600;
    private const int Rounds = 6;
    private const int SwimmerCount = 1_000;
    private const int WarmUpFrames = 120;
    private const int MaxFramesUntilLoaded = 20_000;
    private static readonly TimeSpan SlowAnswer = TimeSpan.FromSeconds(10);

    // Frames are paced as the game paces them, so the requests' own work happens between frames as it would.
    private static readonly TimeSpan FrameInterval = TimeSpan.FromSeconds(1.0 / 60.0);

    // The tiered compiler needs a few seconds of the loop before the hot path runs optimised code.
    private const int CompilerWarmUpFrames = 180;

    private const string ConfigDocument =
        "{\"info\":{\"bundle_id\":\"" + BundleId + "\",\"production_app_id\":\"1\"}," +
        "\"settings\":{\"ga_id\":\"UA-BENCH-1\",\"ga_track_amount\":1,\"skalder_enabled\":true,\"skalder_init_amount\":1," +
        "\"skalder_max_events\":3,\"ad_tracker_enabled\":true}}";

    public static int Run(string[] args)
    {
        using var backend = LocalBackendProcess.Start(BundleId, ConfigDocument);
        var flushTimes = new List<double>();
        for (var run = 0; run < WarmUpRuns + FlushRuns; run++)
        {
            var milliseconds = MeasureFlushFrame(backend);
            if (run >= WarmUpRuns)
            {
                flushTimes.Add(milliseconds);
            }
        }

        // Quick and slow rounds take turns, so that whatever else the machine does weighs on both alike.
        MeasureReportingFrames(backend, TimeSpan.Zero, CompilerWarmUpFrames);
        var quick = new List<double>();
        var slow = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            quick.AddRange(MeasureReportingFrames(backend, TimeSpan.Zero, MeasuredFrames / Rounds));
            slow.AddRange(MeasureReportingFrames(backend, SlowAnswer, MeasuredFrames / Rounds));
        }

        Figures.Print("flush_frame_ms", Figures.Median(flushTimes), "ms");
        Figures.Print("slow_backend_frame_ratio", Figures.Median(slow) / Figures.Median(quick), "x");
        return 0;
    }

    // The frame in which the configuration arrives is the one that sends every held hit.
    private static double MeasureFlushFrame(LocalBackendProcess backend)
    {
        using var host = StartServiceLayer(backend);
        for (var i = 0; i < HeldHits; i++)
        {
            GoogleAnalytics.TrackEvent("Game Progress", "Level Started", "Level " + i);
        }

        var timer = new Stopwatch();
        for (var frame = 0; frame < MaxFramesUntilLoaded; frame++)
        {
            Settle();
            timer.Restart();
            host.Engine.RunFrame();
            timer.Stop();
            if (GoogleAnalytics.state == GoogleAnalytics.STATE_ENABLED)
            {
                return timer.Elapsed.TotalMilliseconds;
            }
        }

        throw new InvalidOperationException("the configuration never loaded");
    }

    private static List<double> MeasureReportingFrames(LocalBackendProcess backend, TimeSpan answerDelay, int frames)
    {
        using var host = StartServiceLayer(backend);
        for (var frame = 0; frame < MaxFramesUntilLoaded && GoogleAnalytics.state != GoogleAnalytics.STATE_ENABLED; frame++)
        {
            host.Engine.RunFrame();
            Thread.Sleep(1);
        }

        backend.DelayReports(answerDelay);
        try
        {
            var root = backend.BaseAddress;
            for (var i = 0; i < SwimmerCount; i++)
            {
                host.Engine.CreateObject("swimmer " + i).AddComponent(new Swimmer(i));
            }

            host.Engine.CreateObject("reporter").AddComponent(new FrameReporter(root + "tracker?action=show&ad_network=Bench&ad_type=video"));
            host.Frames(WarmUpFrames);
            Settle();
            var times = new List<double>(frames);
            var timer = new Stopwatch();
            var next = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < frames; frame++)
            {
                timer.Restart();
                host.Engine.RunFrame();
                timer.Stop();
                times.Add(timer.Elapsed.TotalMilliseconds);
                next += (long)(FrameInterval.TotalSeconds * Stopwatch.Frequency);
                WaitUntil(next);
            }

            return times;
        }
        finally
        {
            backend.DelayReports(TimeSpan.Zero);
        }
    }

    private static HeadlessHost StartServiceLayer(LocalBackendProcess backend)
    {
        ResetServiceModules();
        var root = backend.BaseAddress;
        var settings = new BuildSettings
        {
            bundle_id = BundleId,
            config_url_1 = root + "config/",
            config_url_2 = root + "config/",
            event_api_url = root.TrimEnd('/'),
            analytics_url = root,
            sdk_events_url = root + "sdk/",
        };
        var host = new HeadlessHost(app: new AppInfo { BundleId = BundleId, Version = settings.app_version, Platform = RuntimePlatform.Android });
        host.Engine.CreateObject("Brivel").AddComponent(new Brivel.Brivel(settings));
        return host;
    }

    // Spinning rather than sleeping keeps the measuring core awake, as a game's busy frame loop keeps it; a core
    // woken from sleep for every frame measures its own wake-up.
    private static void WaitUntil(long timestamp)
    {
        while (Stopwatch.GetTimestamp() < timestamp)
        {
            Thread.SpinWait(64);
        }
    }

    // Leftovers of the previous run (its collections, its requests winding down) must not land in a measured frame.
    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Thread.Sleep(1);
    }

    // Every module keeps process-wide state; each measurement starts as a fresh process would.
    private static void ResetServiceModules()
    {
        foreach (var type in typeof(GoogleAnalytics).Assembly.GetTypes())
        {
            type.GetMethod("ResetForTests", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.Invoke(null, null);
        }
    }

    /// <summary>
    /// One of the scene's swimmers, going round its own lane so that the frame has a level's work in it.
    /// </summary>
    private sealed class Swimmer(int lane) : Behaviour
    {
        protected override void OnUpdate()
        {
            var angle = (float)Engine.Clock.Time + lane;
            Transform.Position = new System.Numerics.Vector3(MathF.Cos(angle) * lane, 0f, MathF.Sin(angle) * lane);
            Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, angle);
        }
    }

    /// <summary>
    /// A scene that reports every frame: an analytics event, an ad-tracker call and a remote-log record.
    /// </summary>
    private sealed class FrameReporter(string trackerUrl) : Behaviour
    {
        protected override void OnUpdate()
        {
            GoogleAnalytics.TrackEvent("Game Progress", "Bench", "Frame");
            StatsTracker.CallUrl(trackerUrl);
            SkalderWrapper.Log("ads", "ads_brivel", "ads_shown", "completed True", 1.5);
        }
    }
}
