/*
 * Checks that StatsTracker.CallUrl completes an address, requests it and notes it in the static
 * SDKDebug.logQueue. Every test publishes a configuration before the call, because
 * ad_tracker_enabled decides whether anything happens at all.
 */
using SwimRace.Backend;

namespace Brivel.Tests.Analytics;

public sealed class StatsTrackerTests
{
    /// <summary>
    /// Missing keys are appended in the order platform, bundle_id, app_version. A key already
    /// present keeps its value, as with platform=ios on this Android host, and an address that has
    /// all three stays as it is.
    /// </summary>
    [Theory]
    [InlineData("?action=show&ad_network=IronSource", "?action=show&ad_network=IronSource&platform=android&bundle_id=com.brivel.swimrace.free&app_version=1.2.3")]
    [InlineData("?action=show&platform=ios", "?action=show&platform=ios&bundle_id=com.brivel.swimrace.free&app_version=1.2.3")]
    [InlineData("?action=show&app_version=9&bundle_id=x", "?action=show&app_version=9&bundle_id=x&platform=android")]
    [InlineData("?action=show&platform=a&bundle_id=b&app_version=c", "?action=show&platform=a&bundle_id=b&app_version=c")]
    public async Task AddressIsCompletedWithWhatItLacksOnce(string query, string expectedQuery)
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);
        var address = harness.Backend.BaseAddress + "tracker" + query;

        StatsTracker.CallUrl(address);

        var request = Assert.Single(await harness.Requests(Endpoints.Tracker, 1));
        // The recorded query has no leading question mark, while the debug line below holds the
        // full address with it.
        Assert.Equal(expectedQuery.TrimStart('?'), request.Query);
        var debug = Assert.Single(SDKDebug.logQueue);
        Assert.Equal(ServiceName.StatsTracker, debug.service_name);
        Assert.Equal("StatsTracker CallUrl (url: " + harness.Backend.BaseAddress + "tracker" + expectedQuery + ")", debug.message);
    }

    [Fact]
    public async Task SwitchedOffTrackerSendsNothingAndWritesNoDebugLine()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.PublishConfig(settings => settings.ad_tracker_enabled = false);

        StatsTracker.CallUrl(harness.Backend.BaseAddress + "tracker?action=show");

        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Tracker));
        Assert.Empty(SDKDebug.logQueue);
    }

    [Fact]
    public async Task FailedRequestIsReportedInTheEngineLog()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);

        // A relative address has no host, so the request fails. The logged address already carries
        // the platform, so completion comes before sending.
        StatsTracker.CallUrl("tracker?action=show");

        Assert.Contains(harness.Host.Errors, m => m.Message.StartsWith("Error while requesting url: tracker?action=show&platform=android"));
        // The debug line is written even though the request failed.
        Assert.Single(SDKDebug.logQueue);
    }
}
