/*
 * Checks the records sent to a remote log: how their query is put together, which of them are held
 * back, and which object name a service id gives. LoggingHarness publishes a configuration that
 * points skalder_url at the local backend, and this publishing also initialises SkalderWrapper.
 * Log and LogError then send through the static wrapper, whose events_logged counter goes on
 * across further Init calls. Tests compare that counter with the requests that arrived at the Log
 * endpoint.
 */
using SwimRace.Backend;

namespace Brivel.Tests.Analytics;

public sealed class SkalderWrapperTests
{
    private static async Task<AnalyticsHarness> LoggingHarness(Action<AppConfigSettings>? adjust = null)
    {
        var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.PublishConfig(settings =>
        {
            AnalyticsHarness.Reporting(settings);
            settings.skalder_url = harness.LogUrl;
            // The test's own changes come last, so they win over the reporting defaults and the
            // local address.
            adjust?.Invoke(settings);
        });
        return harness;
    }

    [Fact]
    public async Task RecordCarriesItsFieldsWithTheMessageEscapedAndTheCategoryAsItIs()
    {
        await using var harness = await LoggingHarness();

        SkalderWrapper.Log("ads", "ads_ironsource", "ads_shown", "completed True", 2.5);

        var record = Assert.Single(await harness.Requests(Endpoints.Log, 1));
        Assert.Equal("/log", record.Path);
        Assert.Equal("category=ads&object=ads_ironsource&type=ads_shown&value=2.50&msg=completed%20True" +
            "&plaform=android&bundle_id=" + AnalyticsHarness.BundleId + "&app_version=1.2.3&production_app_id=777", record.Query);
    }

    /// <summary>
    /// In the message a space becomes %20, a percent sign %25, ü its two UTF-8 bytes %C3%BC, and #
    /// becomes %23, because a bare # would start a fragment and cut off the fields behind it. The
    /// category keeps its space. An empty message still leaves its msg key in the query.
    /// </summary>
    [Theory]
    [InlineData("a b", "a b", "?category=a b&")]
    [InlineData("ads", "50% ü & x=y/z?", "&msg=50%25%20%C3%BC%20&%20x=y/z?&")]
    [InlineData("ads", "see #3", "&msg=see%20%233&")]
    [InlineData("ads", "", "&msg=&plaform=")]
    public async Task EscapingAppliesToTheMessageButNotToTheCategory(string category, string message, string expectedPart)
    {
        await using var harness = await LoggingHarness();

        Assert.Contains(expectedPart, SkalderWrapper.BuildRecordUrl(category, "none", "none", message, 0));
    }

    /// <summary>
    /// The zero test looks at the raw value, not the rounded one: -0.004 is not zero, so it is
    /// sent, and two decimals turn it into -0.00. An exact 0 drops the whole value field.
    /// </summary>
    [Theory]
    [InlineData(0.0, "")]
    [InlineData(2.5, "&value=2.50")]
    [InlineData(-0.004, "&value=-0.00")]
    [InlineData(1234.567, "&value=1234.57")]
    public async Task ValueIsSentWithTwoDecimalsUnlessItIsZero(double value, string expected)
    {
        await using var harness = await LoggingHarness();
        var previous = Thread.CurrentThread.CurrentCulture;
        // German formatting would write 2,50 with a comma, so the expected 2.50 proves that the
        // number is formatted without regard to the thread's culture. The finally block puts the
        // old culture back for whatever runs on this thread next.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var url = SkalderWrapper.BuildRecordUrl("ads", "none", "ads_shown", "m", value);

            Assert.Contains("&type=ads_shown" + expected + "&msg=m&", url);
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public async Task RunSendsNoMoreThanTheCapAcrossEveryConfigurationAppliedAndAdLoadsNeitherLeaveNorCount()
    {
        await using var harness = await LoggingHarness();

        // The ad-loaded record is neither sent nor counted. The failed load is number one and the
        // first ads_shown number two.
        SkalderWrapper.Log("ads", "ads_brivel", SkalderWrapper.LOG_TYPE_AD_LOADED, "video", 1.5);
        SkalderWrapper.LogError("ads", "ads_brivel", "ads_failed_load", "no fill");
        SkalderWrapper.Log("ads", "ads_brivel", "ads_shown", "completed False", 0);
        // A second Init does not set the counter back: the next ads_shown is number three and
        // reaches the cap, and the "fourth" record is dropped.
        SkalderWrapper.Init(harness.Engine);
        SkalderWrapper.Log("ads", "ads_brivel", "ads_shown", "completed True", 12);
        SkalderWrapper.LogError("ads", "ads_brivel", "ads_failed_show", "fourth");

        // A record that must not arrive cannot be waited for, so the requests are read after a
        // pause.
        var records = await harness.RequestsAfterPause(Endpoints.Log);
        Assert.Equal(3, records.Count);
        Assert.DoesNotContain(records, r => r.Query.Contains("ads_loaded") || r.Query.Contains("fourth"));
        Assert.Contains(records, r => r.Query.StartsWith("category=ads&object=ads_brivel&type=ads_failed_load&msg=no%20fill&"));
        Assert.Equal(3, SkalderWrapper.events_logged);
    }

    /// <summary>
    /// Each row breaks just one condition: the switch is off, the share is 0, or the address is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, true)]
    [InlineData(true, 0.0, true)]
    [InlineData(true, 1.0, false)]
    public async Task SwitchedOffSampledOutOrAddresslessLogSendsNothing(bool switchedOn, double share, bool withUrl)
    {
        await using var harness = await LoggingHarness(settings =>
        {
            settings.skalder_enabled = switchedOn;
            settings.skalder_init_amount = share;
            // At this point settings.skalder_url already holds the harness's address, because
            // LoggingHarness sets it before calling this delegate.
            settings.skalder_url = withUrl ? settings.skalder_url : "";
        });
        // The install's draw is fixed at 0.5 before Init runs again. A share of 0 leaves it out
        // and a share of 1 takes it in, so the outcome does not hang on chance.
        SavedData.SetDouble(SkalderWrapper.SKALDER_TRACK_AMOUNT, 0.5);
        SkalderWrapper.Init(harness.Engine);

        SkalderWrapper.Log("app_config", "none", "config_loaded", "source cached", 0.1);

        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Log));
        Assert.Equal(0, SkalderWrapper.events_logged);
    }

    [Fact]
    public async Task RecordBeforeAnyConfigurationIsLost()
    {
        // Neither services nor configuration are started here, so the wrapper is still
        // uninitialised when Log is called, and the record is dropped, not queued.
        await using var harness = await AnalyticsHarness.StartAsync();

        SkalderWrapper.Log("ads", "ads_brivel", "ads_shown", "completed True", 3);

        Assert.False(SkalderWrapper.initialized);
        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Log));
    }

    [Fact]
    public async Task AddressThatIsNoAddressIsReportedInTheEngineLogAndStillCounts()
    {
        await using var harness = await LoggingHarness(settings => settings.skalder_url = "log server");

        SkalderWrapper.LogError("ads", "ads_kidoz", "ads_failed_init", "no key");

        Assert.Contains(harness.Host.Errors, m => m.Message.StartsWith("Error while requesting url: log server?category=ads&object=ads_kidoz&type=ads_failed_init&msg=no%20key"));
        // The count goes up although the request failed, so failed sends use up the run's cap too.
        Assert.Equal(1, SkalderWrapper.events_logged);
    }

    /// <summary>
    /// Ids 1 and 20 are the outermost ones with a name here; 0, 21, 100 and the negative id give
    /// "none" instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, "ads_chartboost")]
    [InlineData(7, "ads_ironsource")]
    [InlineData(16, SkalderWrapper.LOG_OBJECT_ADS_ENGINE_ADS)]
    [InlineData(17, "ads_brivel")]
    [InlineData(20, "ads_startapp")]
    [InlineData(0, "none")]
    [InlineData(21, "none")]
    [InlineData(100, "none")]
    [InlineData(-3, "none")]
    public void ServiceIdNamesItsRecordObject(int serviceId, string expected) =>
        Assert.Equal(expected, SkalderWrapper.GetAdNetworkObjectByServiceID(serviceId));
}
