/*
 * Loads a generated configuration into the static service modules, starts the ad layer on it in a
 * headless host and times AdServices.Update frame by frame. Run initialises the utilities, saved
 * data and configuration before AdServices.Init, then warms up, checks the slots and measures.
 * Document builds the configuration JSON with Entry and Network. A failed check writes to the
 * error stream and returns 1 before any figure is printed.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Brivel;
using Brivel.Ads;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// Times the ad manager's frame update with 50 slots, half on the mediation and half on the in-house network,
/// all on their simulated SDKs, while no ad is showing: the cost the ad layer adds to every frame of play.
/// </summary>
internal static class AdsBenchmark
{
    /// <summary>
    /// Each location gets one mediation and one in-house entry, so 25 locations make the 50 slots
    /// that Run expects after the warm-up.
    /// </summary>
    private const int LocationCount = 25;
    /// <summary>
    /// At 60 frames per second this is 10 s of simulated time.
    /// </summary>
    private const int WarmUpFrames = 600;
    private const int DefaultMeasuredFrames = 10_000;
    private const double FrameSeconds = 1.0 / 60.0;

    private static readonly string[] MediationTypes = [AdData.TYPE_INTERSTITIAL, AdData.TYPE_VIDEO];
    private static readonly string[] InHouseTypes = [AdData.TYPE_INTERSTITIAL, AdData.TYPE_INTERSTITIAL_VIDEO, AdData.TYPE_VIDEO, AdData.TYPE_PANEL];

    public static int Run(string[] args)
    {
        // A missing, non-numeric, zero or negative count falls back to the default without a
        // message.
        var measuredFrames = args.Length > 0 && int.TryParse(args[0], out var frames) && frames > 0 ? frames : DefaultMeasuredFrames;
        var app = new AppInfo { BundleId = "com.brivel.swimrace.free", Platform = RuntimePlatform.Android, SystemLanguage = SystemLanguage.English };
        using var host = new HeadlessHost(frameSeconds: FrameSeconds, app: app);
        var engine = host.Engine;

        // Nothing listens on the discard port, so the download fails at once and the document below stands.
        var settings = new BuildSettings { config_url_1 = "http://127.0.0.1:9/", config_url_2 = "http://127.0.0.1:9/", sdk_events_url = string.Empty };
        SystemUtils.Init(engine);
        SavedData.Init(engine, settings);
        AppConfig.Init(engine, settings);
        if (!AppConfig.InitData(Document()))
        {
            Console.Error.WriteLine("ads: the benchmark's configuration did not load");
            return 1;
        }
        engine.AnalyticsSdks.Facebook.Init();

        // The in-house SDK calls back to the bridge on the object named as the start-up object is.
        engine.CreateObject(BrivelAds.BRIVEL_ADS_OBJECT_NAME).AddComponent<BrivelAds>();
        AdServices.Init(engine);

        for (var i = 0; i < WarmUpFrames; i++) Frame(host);
        // Stops before measuring if the slots did not all register or ads are not enabled, since
        // the figures would then describe a different load.
        if (AdServices.state != AdServices.STATE_ENABLED || AdServices.unique_ads.Count != LocationCount * 2)
        {
            Console.Error.WriteLine($"ads: expected 50 slots on enabled ads, found {AdServices.unique_ads.Count} in state {AdServices.state}");
            return 1;
        }

        // Sized up front so that the list does not grow and copy itself during the measurement.
        var updateMicroseconds = new List<double>(measuredFrames);
        for (var i = 0; i < measuredFrames; i++)
        {
            // The host's own frame runs before the timer starts, so the sample holds the ad update
            // alone.
            host.Frames(1);
            var start = Stopwatch.GetTimestamp();
            AdServices.Update();
            updateMicroseconds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            // Checked after every sample: one update that leaves the enabled state discards the
            // whole run.
            if (AdServices.state != AdServices.STATE_ENABLED)
            {
                Console.Error.WriteLine("ads: an ad started showing during the measurement");
                return 1;
            }
        }

        Figures.Print("update_us_median", Figures.Median(updateMicroseconds), "us");
        Figures.Print("update_us_p99", Figures.Percentile(updateMicroseconds, 99), "us");
        // Reported beside the timings but not checked, so a run with fewer loaded slots still
        // returns 0.
        Figures.Print("slots_loaded", AdServices.unique_ads.Count(ad => ad.state == AdData.STATE_LOADED), "slots");
        return 0;
    }

    /// <summary>
    /// Steps in the same order as the measured loop, host first and ad update second, but untimed.
    /// </summary>
    private static void Frame(HeadlessHost host)
    {
        host.Frames(1);
        AdServices.Update();
    }

    private static string Document()
    {
        var locations = new JsonArray();
        for (var i = 0; i < LocationCount; i++)
        {
            // Types cycle by index: location 5 gets a mediation video (5 % 2 = 1) and an in-house
            // interstitial video (5 % 4 = 1). The indexer throws if all_locations holds fewer than
            // LocationCount entries.
            locations.Add(new JsonObject
            {
                ["keyword"] = AdLocation.all_locations[i].keyword,
                ["location_id"] = i + 1,
                ["ad"] = new JsonArray(
                    Entry(AdService.SERVICE_IRONSOURCE, "mediation_" + i, MediationTypes[i % MediationTypes.Length], i),
                    Entry(AdService.SERVICE_BRIVEL, "house_" + i, InHouseTypes[i % InHouseTypes.Length], i)),
            });
        }

        return new JsonObject
        {
            ["info"] = new JsonObject { ["bundle_id"] = "com.brivel.swimrace.free", ["platform"] = "android" },
            ["ads"] = locations,
            ["settings"] = new JsonObject { ["ads_enabled"] = true, ["interstitial_ads_enabled"] = true, ["first_ad_delay"] = 60 },
            ["ad_networks"] = new JsonArray(Network(AdService.SERVICE_IRONSOURCE, "IronSource"), Network(AdService.SERVICE_BRIVEL, "Brivel")),
        }.ToJsonString();
    }

    /// <summary>
    /// Both entries of a location share the same ad_id, index + 1; the network and the key tell
    /// them apart.
    /// </summary>
    private static JsonObject Entry(int network, string key, string type, int index) => new()
    {
        ["campaign_id"] = 1,
        ["ad_id"] = index + 1,
        ["ad_network_id"] = network,
        ["fill_rate"] = 1,
        ["priority"] = 1,
        ["enabled"] = true,
        ["key"] = key,
        ["type"] = type,
    };

    /// <summary>
    /// Builds a new node on every call, because a JsonNode can have only one parent.
    /// </summary>
    private static JsonObject Network(int id, string title) => new()
    {
        ["ad_network_id"] = id,
        ["keyword"] = title.ToLowerInvariant(),
        ["title"] = title,
        ["settings"] = new JsonObject { ["enabled"] = true, ["allow_no_comp"] = true, ["key1"] = "bench-app-key" },
    };
}
