using SwimRace.Platform;

namespace Brivel.Tests.Ads;

/// <summary>
/// One run of the app with the service start-up object and its ad overlay on a headless engine, the
/// configuration served by the test backend, and scripted adapters standing in for the networks.
/// The wall clock follows the frames, and a test may move it on by itself (the app behind an ad).
/// </summary>
internal sealed class AdsTestHost : IDisposable
{
    public const string FreeBundleId = "com.brivel.swimrace.free";

    private static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly Dictionary<int, ScriptedAdService> _adapters = new();
    private double _wallClockLead;

    /// <summary>
    /// Starts the run; <paramref name="beforeStart"/> runs before the start-up object (the game asking to wait
    /// for privacy answers, answers saved by an earlier run).
    /// </summary>
    public AdsTestHost(AdsBackend backend, TestConfig config, Action<AdsTestHost>? beforeStart = null,
        string bundleId = FreeBundleId, bool scriptedAdapters = true, bool facebookReady = true, string? dataFolder = null)
    {
        Backend = backend;
        backend.Reset();
        ProcessState.Reset();
        File.WriteAllText(Path.Combine(backend.Documents, bundleId + ".android.json"), config.ToJson(backend));

        Settings = new BuildSettings
        {
            bundle_id = bundleId,
            config_url_1 = backend.Url("config/"),
            config_url_2 = backend.Url("config/"),
            event_api_url = backend.Server.BaseAddress.ToString().TrimEnd('/'),
            analytics_url = backend.Server.BaseAddress.ToString(),
            sdk_events_url = string.Empty,
        };
        var app = new AppInfo { BundleId = bundleId, Version = "1.0.0", Platform = RuntimePlatform.Android, SystemLanguage = SystemLanguage.English };
        Host = new HeadlessHost(dataFolder: dataFolder, wallClock: () => Start.AddSeconds(WallSeconds), app: app);

        if (scriptedAdapters)
        {
            foreach (var id in new[] { AdService.SERVICE_IRONSOURCE, AdService.SERVICE_BRIVEL })
            {
                var adapter = new ScriptedAdService(id);
                _adapters[id] = adapter;
                AdServices.adapter_factories[id] = () => adapter;
            }
        }
        if (facebookReady) Engine.AnalyticsSdks.Facebook.Init();
        beforeStart?.Invoke(this);

        var root = Engine.CreateObject("Brivel");
        Overlay = AdOverlay.Create(Engine, root.Transform);
        root.AddComponent(new Brivel(Settings));
        WaitForAds();
    }

    public AdsBackend Backend { get; }

    public BuildSettings Settings { get; }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public SceneObject Overlay { get; }

    /// <summary>
    /// Wall-clock seconds since the run began.
    /// </summary>
    public double WallSeconds => (Host?.Engine.Clock.UnscaledTime ?? 0) + _wallClockLead;

    /// <summary>
    /// The scripted adapter for <paramref name="id"/>.
    /// </summary>
    public ScriptedAdService Adapter(int id) => _adapters[id];

    /// <summary>
    /// Moves the wall clock on without frames, as while a full-screen ad covers the app.
    /// </summary>
    public void PassWallClock(double seconds) => _wallClockLead += seconds;

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>
    /// Runs frames until the configuration has arrived (the ad manager reads it in the same frame), then two more.
    /// </summary>
    private void WaitForAds()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (AppConfig.state != AppConfig.STATE_LOADED && DateTime.UtcNow < deadline)
        {
            Frames(1);
            Thread.Sleep(2);
        }
        Frames(2);
    }

    /// <summary>
    /// The engine-log lines of this run that contain <paramref name="text"/>.
    /// </summary>
    public List<string> LogLines(string text) => Host.Messages.Select(m => m.Message).Where(m => m.Contains(text, StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }
}
