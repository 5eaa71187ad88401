/*
 * Checks the Android configuration document of the repository, read once as text, in two ways. The
 * key test walks the raw JSON and compares it with the fields of the record types, since a missing
 * or extra key could go unnoticed once the text is turned into objects. The other tests convert
 * the text to AppConfigData and look at networks, ad locations, delays and addresses. A change to
 * a record type or to the document therefore usually needs a matching change in the other.
 */
using System.Reflection;
using System.Text.Json;

namespace Brivel.Tests.Core;

/// <summary>
/// The configuration shipped with the app, which a new install without a network runs on.
/// </summary>
public sealed class EmbeddedConfigTests
{
    private static readonly string Text = File.ReadAllText(RepositoryFiles.PathOf("app/content/config/app_config.android.json"));

    [Fact]
    public void DocumentGivesEveryKeyOfEveryRecord()
    {
        using var document = JsonDocument.Parse(Text);
        var root = document.RootElement;

        // AssertKeys looks at one level only, so nested objects and list entries need calls of
        // their own, here and below.
        AssertKeys<AppConfigData>(root);
        AssertKeys<AppConfigInfo>(root.GetProperty("info"));
        AssertKeys<AppConfigSettings>(root.GetProperty("settings"));
        AssertKeys<AppConfigABTests>(root.GetProperty("settings").GetProperty("ab_tests"));
        foreach (var priorities in root.GetProperty("settings").GetProperty("ad_priorities").EnumerateArray()) AssertKeys<AppConfigAdPriorities>(priorities);
        foreach (var location in root.GetProperty("ads").EnumerateArray())
        {
            AssertKeys<AppConfigLocation>(location);
            foreach (var ad in location.GetProperty("ad").EnumerateArray()) AssertKeys<AppConfigAd>(ad);
        }

        foreach (var network in root.GetProperty("ad_networks").EnumerateArray())
        {
            AssertKeys<AppConfigAdNetwork>(network);
            AssertKeys<AppConfigAdNetworkSettings>(network.GetProperty("settings"));
        }
    }

    [Fact]
    public void AdsRunOnTheMediationAndInHouseNetworksAtEveryLocationTheGameUses()
    {
        var config = JsonRecords().Invoke(Text);

        Assert.True(config.settings.ads_enabled);
        // The list must match exactly: enabling a third network fails as surely as disabling one
        // of these two.
        Assert.Equal([7, 17], config.ad_networks.Where(n => n.settings.enabled).Select(n => n.ad_network_id).Order());
        // Maps a location's keyword to the distinct types of its enabled ads. ToDictionary throws
        // on a repeated keyword, so two entries for one location fail the test here.
        var types = config.ads.ToDictionary(l => l.keyword!, l => l.ad.Where(a => a.enabled).Select(a => a.type).Distinct().ToList());
        Assert.Equal(["interstitial"], types["between_scenes"]);
        foreach (var rewarded in new[] { "purchase_live", "increase_status", "double_coins", "watch_ad_button", "reward_coins" })
        {
            Assert.Equal(["video"], types[rewarded]);
        }

        Assert.Equal(["panel"], types["start_panel"]);
        // Disabled ads are included in this check, unlike in the map above, so they too must refer
        // to one of the two networks.
        Assert.All(config.ads.SelectMany(l => l.ad), ad => Assert.Contains(ad.ad_network_id, new[] { 7, 17 }));
    }

    [Fact]
    public void ForcedAdsWaitAMinuteAndComeAtMostEveryNinetySeconds()
    {
        var settings = JsonRecords().Invoke(Text).settings;

        // These are lower bounds in seconds, so longer waits pass. A value of 75 would do for the
        // first delay but not for the next two settings.
        Assert.True(settings.first_ad_delay >= 60);
        Assert.True(settings.next_ad_delay >= 90);
        Assert.True(settings.forced_video_ad_interval >= 90);
        Assert.True(settings.interstitial_ads_enabled);
    }

    [Fact]
    public void AnalyticsRemoteLogAndTrackerAreOnAndEveryAddressIsOnLoopback()
    {
        var settings = JsonRecords().Invoke(Text).settings;

        Assert.Equal(1.0, settings.ga_track_amount);
        Assert.False(string.IsNullOrEmpty(settings.ga_id));
        Assert.True(settings.skalder_enabled);
        Assert.Equal("http://127.0.0.1:8931/log", settings.skalder_url);
        Assert.True(settings.ad_tracker_enabled);
        Assert.Equal("http://127.0.0.1:8931/tracker", settings.ad_tracker_link);
        using var document = JsonDocument.Parse(Text);
        // Searches the string values of the whole document, however deeply nested, so an address
        // added under a new key is covered without a change here. Property names are not searched.
        Assert.All(Texts(document.RootElement).Where(t => t.Contains("://", StringComparison.Ordinal)),
            address => Assert.StartsWith("http://127.0.0.1:", address));
    }

    /// <summary>
    /// The full namespace is needed because the plain name JsonRecords means this method inside the
    /// class.
    /// </summary>
    private static Func<string, AppConfigData> JsonRecords() => SwimRace.Platform.JsonRecords.FromJson<AppConfigData>;

    private static void AssertKeys<T>(JsonElement element)
    {
        // Compares public instance fields, not properties, with the JSON names. Both sides are
        // sorted, so order does not matter but the two sets must be equal.
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Order();
        Assert.Equal(fields, element.EnumerateObject().Select(p => p.Name).Order());
    }

    /// <summary>
    /// Walks objects and arrays recursively and yields their strings; numbers, booleans and nulls
    /// give nothing. For {"a":["x",1]} the result is just "x".
    /// </summary>
    private static IEnumerable<string> Texts(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Texts(p.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Texts),
        _ => [],
    };
}
