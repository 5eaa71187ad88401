using System.Text.Json.Nodes;

namespace Brivel.Tests.Ads;

/// <summary>
/// A configuration document for the ad layer: ads on, no forced-ad waits, the in-house network (17) and the
/// mediation (7) configured, the remote log and the tracker pointed at the test backend. Tests add ad entries.
/// </summary>
public sealed class TestConfig
{
    private readonly JsonArray _locations = new();

    public JsonObject Settings { get; } = new()
    {
        ["ads_enabled"] = true,
        ["interstitial_ads_enabled"] = true,
        ["rewarded_ads_enabled"] = true,
        ["first_ad_delay"] = 0,
        ["next_ad_delay"] = 0,
        ["forced_video_ad_interval"] = 0,
        ["ad_tracker_enabled"] = true,
        ["skalder_enabled"] = true,
        ["skalder_max_events"] = 1000,
        ["skalder_init_amount"] = 1.0,
    };

    public JsonArray Networks { get; } = new()
    {
        Network(AdService.SERVICE_IRONSOURCE, "IronSource"),
        Network(AdService.SERVICE_BRIVEL, "Brivel"),
    };

    public static JsonObject Network(int id, string title, bool enabled = true, bool allowNoComp = true) => new()
    {
        ["ad_network_id"] = id,
        ["keyword"] = title.ToLowerInvariant(),
        ["title"] = title,
        ["settings"] = new JsonObject
        {
            ["enabled"] = enabled,
            ["allow_no_comp"] = allowNoComp,
            ["key1"] = "app-key",
            ["key1_no_comp"] = "app-key-no-comp",
        },
    };

    /// <summary>
    /// Adds one enabled ad entry at <paramref name="keyword"/>.
    /// </summary>
    public TestConfig Ad(string keyword, int network, string type, string key = "key", int priority = 1, int fillRate = 1, int adId = 1, bool enabled = true)
    {
        var location = _locations.OfType<JsonObject>().FirstOrDefault(l => (string?)l["keyword"] == keyword);
        if (location is null)
        {
            location = new JsonObject { ["keyword"] = keyword, ["location_id"] = _locations.Count + 1, ["ad"] = new JsonArray() };
            _locations.Add(location);
        }
        location["ad"]!.AsArray().Add(new JsonObject
        {
            ["campaign_id"] = 5,
            ["ad_id"] = adId,
            ["ad_network_id"] = network,
            ["fill_rate"] = fillRate,
            ["priority"] = priority,
            ["enabled"] = enabled,
            ["key"] = key,
            ["key_no_comp"] = key + "_no_comp",
            ["type"] = type,
        });
        return this;
    }

    /// <summary>
    /// Sets one setting.
    /// </summary>
    public TestConfig With(string setting, JsonNode? value)
    {
        Settings[setting] = value;
        return this;
    }

    /// <summary>
    /// Changes the document in a way the helpers do not cover.
    /// </summary>
    public TestConfig Also(Action<TestConfig> change)
    {
        change(this);
        return this;
    }

    public string ToJson(AdsBackend backend)
    {
        Settings["skalder_url"] = backend.Url("log");
        Settings["ad_tracker_link"] = backend.Url("tracker");
        return new JsonObject
        {
            ["info"] = new JsonObject { ["bundle_id"] = AdsTestHost.FreeBundleId, ["platform"] = "android", ["production_app_id"] = "77" },
            ["ads"] = _locations.DeepClone(),
            ["settings"] = Settings.DeepClone(),
            ["ad_networks"] = Networks.DeepClone(),
        }.ToJsonString();
    }
}
