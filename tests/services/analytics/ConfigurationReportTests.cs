/*
 * Runs the service layer against the local backend and checks what happens once a configuration
 * has been downloaded. Each test places the document on the backend, calls StartServices, then
 * runs frames until AppConfig reports it loaded. The outcome is read both from the modules' static
 * state and from the requests the backend recorded.
 */
using SwimRace.Backend;

namespace Brivel.Tests.Analytics;

public sealed class ConfigurationReportTests
{
    [Fact]
    public async Task DownloadedConfigurationStartsTheRemoteLogAndSingularAndIsReportedToBoth()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        // Served before StartServices, because that call starts the download. The lambda can use
        // LogUrl since the backend already has its address.
        harness.ServeConfig(settings =>
        {
            AnalyticsHarness.Reporting(settings);
            settings.skalder_url = harness.LogUrl;
            settings.singular_api_key = "singular-key";
            settings.singular_api_secret = "singular-secret";
        });
        harness.StartServices();

        Assert.True(harness.Host.UntilPaced(() => AppConfig.state == AppConfig.STATE_LOADED, TimeSpan.FromSeconds(20)));

        var record = Assert.Single(await harness.Requests(Endpoints.Log, 1));
        // Only the two-decimal form of the value is checked, not the number; the parameter names
        // must match exactly as sent.
        Assert.Matches(@"^category=app_config&object=none&type=config_loaded&value=\d+\.\d\d&msg=source%20127&plaform=android&", record.Query);
        Assert.True(SingularWrapper.is_initialized);
        Assert.Contains(harness.Engine.AnalyticsSdks.Singular.Events, e => e.Name == "app_open");
        var sdkRequests = await harness.Requests(Endpoints.Sdk, 1);
        Assert.Contains(sdkRequests, r => r.Path == "/sdk/singular" && r.Query == "event=app_open");
        Assert.DoesNotContain(sdkRequests, r => r.Query.Contains("singular-secret"));
    }

    [Fact]
    public async Task ConfigurationWithoutKeysTrackingIdOrLogAddressLeavesThoseServicesOffWithoutErrors()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        // The remote log is switched on but given no address, so the empty log list below shows
        // that the flag alone sends nothing.
        harness.ServeConfig(settings => settings.skalder_enabled = true);
        harness.StartServices();
        GoogleAnalytics.TrackPageview("Loader");

        Assert.True(harness.Host.UntilPaced(() => AppConfig.state == AppConfig.STATE_LOADED, TimeSpan.FromSeconds(20)));
        harness.Host.Frames(2);

        Assert.Equal(GoogleAnalytics.STATE_DISABLED, GoogleAnalytics.state);
        Assert.False(SingularWrapper.is_initialized);
        Assert.True(harness.Engine.AnalyticsSdks.Singular.IsAllTrackingStopped);
        Assert.Empty(harness.Host.Errors);
        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Log));
        Assert.Empty(harness.Backend.Records(Endpoints.Collect));
    }
}
