/*
 * Checks the part of an ad network adapter that works without a real show: counting and tracking
 * events, and moving ad slots between states. The tests call TrackEvent and the SetAd methods
 * directly on the host's Brivel adapter. They then read the counters of the static AdServices, the
 * slot states, or the queries that reached the tracker endpoint of the backend.
 */
using SwimRace.Backend;

namespace Brivel.Tests.Ads;

[Collection(AdsCollection.Name)]
public sealed class AdServiceTests(AdsBackend backend)
{
    private const int Brivel = AdService.SERVICE_BRIVEL;

    /// <summary>
    /// The order of the entries matters: tests take ad_locations[0] as the first video and
    /// ad_locations[2] as the panel.
    /// </summary>
    private static TestConfig Config(bool trackRequests = false) => new TestConfig()
        .With("ad_requests_tracker_enabled", trackRequests)
        .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO, key: "first", adId: 11)
        .Ad("double_coins", Brivel, AdData.TYPE_VIDEO, key: "second", adId: 12)
        .Ad("start_panel", Brivel, AdData.TYPE_PANEL, key: "panel", adId: 13);

    [Fact]
    public async Task AShowIsCountedAndTrackedWithTheLocationAndTheCountIncludingItself()
    {
        using var host = new AdsTestHost(backend, Config());
        var adapter = host.Adapter(Brivel);
        var location = AdServices.ad_locations[0];

        adapter.TrackEvent(AdService.EVENT_SHOW, location, AdData.TYPE_VIDEO);
        adapter.TrackEvent(AdService.EVENT_SHOW, AdServices.ad_locations[2], AdData.TYPE_PANEL);

        // Only the video is counted. The panel adds to none of the three counters, and its own
        // query below carries ad_count=0, while the video's carries 1 because the count is raised
        // before the query is built.
        Assert.Equal((1, 1, 0), (AdServices.rewarded_videos_shown, AdServices.total_shown, AdServices.interstitials_shown));
        // The two requests travel side by side, so they may arrive in either order.
        var tracked = await backend.QueriesAsync(Endpoints.Tracker, atLeast: 2);
        Assert.StartsWith("action=show&ad_network=Brivel&ad_type=video&ad_count=1&ad_id=11&ad_key=first&ad_location=purchase_live&ad_campaign_id=5&platform=android", Assert.Single(tracked, query => query.Contains("&ad_type=video&")));
        Assert.StartsWith("action=show&ad_network=Brivel&ad_type=panel&ad_count=0&ad_id=13", Assert.Single(tracked, query => query.Contains("&ad_type=panel&")));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public async Task RequestEventsAreTrackedOnlyWhenTheConfigurationAsks(bool trackRequests, int expected)
    {
        using var host = new AdsTestHost(backend, Config(trackRequests));

        host.Adapter(Brivel).TrackEvent(AdService.EVENT_REQUEST, null, AdData.TYPE_VIDEO);

        var tracked = await backend.QueriesAsync(Endpoints.Tracker, atLeast: expected);
        Assert.Equal(expected, tracked.Count(query => query.StartsWith("action=request&ad_network=Brivel&ad_type=video&platform=", StringComparison.Ordinal)));
        // A request is not a show, so the total stays at zero whether or not it was tracked.
        Assert.Equal(0, AdServices.total_shown);
    }

    [Fact]
    public async Task EventsWithoutANetworkTitleOrTypeAreDropped()
    {
        using var host = new AdsTestHost(backend, Config());
        var adapter = host.Adapter(Brivel);

        // Each of the three calls lacks one part: first the type, then the event name, then the
        // adapter's title.
        adapter.TrackEvent(AdService.EVENT_SHOW, null, null);
        adapter.TrackEvent(null, null, AdData.TYPE_VIDEO);
        adapter.title = null;
        adapter.TrackEvent(AdService.EVENT_SHOW, null, AdData.TYPE_VIDEO);

        Assert.Empty(await backend.QueriesAsync(Endpoints.Tracker, atLeast: 0));
        Assert.Equal(0, AdServices.total_shown);
    }

    [Fact]
    public void SlotEventsWithoutAKeyReachEverySlotOfTheTypeAndUnknownTypesReachNone()
    {
        // Without an instant fill the slots stay in STATE_LOADING, so each change below comes from
        // the call under test.
        using var host = new AdsTestHost(backend, Config(), h => h.Adapter(Brivel).FillAtOnce = false);
        var adapter = host.Adapter(Brivel);

        adapter.SetAdFailedToLoad("second", AdData.TYPE_VIDEO);
        Assert.Equal([AdData.STATE_LOADING, AdData.STATE_EMPTY], adapter.ads.Where(ad => ad.type == AdData.TYPE_VIDEO).Select(ad => ad.state));

        // A null key addresses both video slots, including the one just emptied, but leaves the
        // panel loading.
        adapter.SetAdLoaded(null, AdData.TYPE_VIDEO);
        Assert.All(adapter.ads.Where(ad => ad.type == AdData.TYPE_VIDEO), ad => Assert.Equal(AdData.STATE_LOADED, ad.state));
        Assert.Equal(AdData.STATE_LOADING, adapter.GetAdState(null, AdData.TYPE_PANEL));

        // The configuration has no interstitial slot, so this call finds nothing to change, and
        // the lookup answers -1 as it does for an unknown key.
        adapter.SetAdEmpty(null, AdData.TYPE_INTERSTITIAL);
        Assert.Equal(-1, adapter.GetAdState(null, AdData.TYPE_INTERSTITIAL));
        Assert.Equal(-1, adapter.GetAdState("missing", AdData.TYPE_VIDEO));
    }
}
