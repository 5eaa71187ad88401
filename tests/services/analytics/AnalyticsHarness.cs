using Brivel.Tests.Core;
using SwimRace.Backend;
using SwimRace.Platform;
using Record = SwimRace.Backend.Record;

namespace Brivel.Tests.Analytics;

/// <summary>
/// A headless engine running the service layer's core and analytics modules against a local backend on
/// loopback, with every module's process-wide state reset before and after. The configuration is published
/// when the test says so, or served by the backend and downloaded as in a real run.
/// </summary>
internal sealed class AnalyticsHarness : IAsyncDisposable
{
    public const string BundleId = "com.brivel.swimrace.free";
    public const string AppVersion = "1.2.3";
    public const string DeviceModel = "TestPhone";

    private readonly string _configFolder;

    private AnalyticsHarness(LocalBackend backend, HeadlessHost host, BuildSettings settings, string configFolder)
    {
        Backend = backend;
        Host = host;
        Settings = settings;
        _configFolder = configFolder;
    }

    public LocalBackend Backend { get; }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public BuildSettings Settings { get; }

    /// <summary>
    /// The frame-rate tracker the service frames drive, once <see cref="StartServices"/> made it.
    /// </summary>
    public FPSTracker? FpsTracker { get; private set; }

    /// <summary>
    /// Starts the backend and an engine whose saved data is started, on a first run unless a data folder of an earlier run is given.
    /// The engine can load <paramref name="scenes"/>; it starts in an empty scene.
    /// </summary>
    public static async Task<AnalyticsHarness> StartAsync(double frameSeconds = 1.0 / 60.0, Func<DateTime>? wallClock = null, string? dataFolder = null, BuildList? scenes = null)
    {
        ProcessState.Reset();
        var configFolder = Directory.CreateTempSubdirectory("swimrace-analytics-config-").FullName;
        var backend = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = configFolder });
        var root = backend.BaseAddress.ToString();
        var settings = new BuildSettings
        {
            bundle_id = BundleId,
            app_version = AppVersion,
            config_url_1 = root + "config/",
            config_url_2 = root + "config/",
            event_api_url = root.TrimEnd('/'),
            analytics_url = root,
            sdk_events_url = root + "sdk/",
        };
        var app = new AppInfo { BundleId = BundleId, Version = AppVersion, DeviceModel = DeviceModel, Platform = RuntimePlatform.Android };
        var host = new HeadlessHost(buildList: scenes, frameSeconds: frameSeconds, wallClock: wallClock, app: app, dataFolder: dataFolder);
        host.Engine.AnalyticsSdks.EventsUrl = settings.sdk_events_url;
        SystemUtils.Init(host.Engine);
        MathUtils.Init(host.Engine);
        SavedData.Init(host.Engine, settings);
        return new AnalyticsHarness(backend, host, settings, configFolder);
    }

    /// <summary>
    /// The address of the remote-log endpoint of this backend.
    /// </summary>
    public string LogUrl => Backend.BaseAddress + "log";

    /// <summary>
    /// Starts the configuration download, A/B testing, the analytics client and the frame-rate tracker in the
    /// start-up order, and drives them each frame in the same order.
    /// </summary>
    public void StartServices()
    {
        AppConfig.Init(Engine, Settings);
        ABTesting.Init(Engine);
        GoogleAnalytics.Init(Engine, Settings);
        AnalyticsHelper.Init(Engine);
        FpsTracker = new FPSTracker();
        FpsTracker.Init(Engine);
        StatsTracker.Init(Engine);
        var frames = Engine.CreateObject("service frames");
        frames.AddComponent(new ServiceFrames(FpsTracker));
        Engine.KeepAcrossSceneLoads(frames);
    }

    /// <summary>
    /// Publishes a configuration document at once, as a finished download would.
    /// </summary>
    public void PublishConfig(Action<AppConfigSettings> configure)
    {
        Assert.True(AppConfig.InitData(ConfigText(configure)), "the configuration document did not load");
    }

    /// <summary>
    /// Puts a configuration document where the backend serves it for this app.
    /// </summary>
    public void ServeConfig(Action<AppConfigSettings> configure) =>
        File.WriteAllText(Path.Combine(_configFolder, BundleId + ".android.json"), ConfigText(configure));

    /// <summary>
    /// The settings of a document that switches analytics, the remote log and the ad tracker on for every install.
    /// </summary>
    public static void Reporting(AppConfigSettings settings)
    {
        settings.ga_id = "UA-TEST-1";
        settings.ga_track_amount = 1;
        settings.skalder_enabled = true;
        settings.skalder_init_amount = 1;
        settings.skalder_max_events = 3;
        settings.ad_tracker_enabled = true;
    }

    /// <summary>
    /// Waits for at least <paramref name="count"/> requests of an endpoint and returns all of them so far.
    /// </summary>
    public async Task<IReadOnlyList<Record>> Requests(string endpoint, int count)
    {
        var records = await Backend.WaitForRecordsAsync(endpoint, count, TimeSpan.FromSeconds(10));
        Assert.True(records.Count >= count, $"expected {count} {endpoint} requests, got {records.Count}");
        return records;
    }

    /// <summary>
    /// The requests of an endpoint after a pause long enough for any stray one to arrive, for tests of what is not sent.
    /// </summary>
    public async Task<IReadOnlyList<Record>> RequestsAfterPause(string endpoint)
    {
        await Task.Delay(300);
        return Backend.Records(endpoint);
    }

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        await Backend.DisposeAsync();
        Directory.Delete(_configFolder, recursive: true);
        ProcessState.Reset();
    }

    private string ConfigText(Action<AppConfigSettings> configure)
    {
        var document = new AppConfigData();
        document.info.bundle_id = BundleId;
        document.info.production_app_id = "777";
        configure(document.settings);
        return JsonRecords.ToJson(document);
    }

    // Stands in for the start-up object's frame step, without the ad manager.
    private sealed class ServiceFrames(FPSTracker fpsTracker) : Behaviour
    {
        protected override void OnUpdate()
        {
            SavedData.Update();
            AppConfig.Update();
            ABTesting.Update();
            GoogleAnalytics.Update();
            fpsTracker.Update();
        }
    }
}
