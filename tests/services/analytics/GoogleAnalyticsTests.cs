/*
 * Checks the analytics client from the first tracking call to the query string the backend
 * receives. After Init, hits are held in url_stack until a configuration is published; the next
 * Update then settles the state as enabled, skipped or disabled and either sends or drops what was
 * held. Once enabled, tracking calls send directly. The tests therefore start the services,
 * publish, run at least one frame and only then look at the state or track further hits. Requests
 * reach the backend asynchronously, so they are awaited, or given a pause where none is expected.
 */
using SwimRace.Backend;

namespace Brivel.Tests.Analytics;

public sealed class GoogleAnalyticsTests
{
    /// <summary>
    /// The headless screen size, sent both as screen and as viewport. It closes a hit unless a
    /// queue time or A/B test parameters follow.
    /// </summary>
    private static string Screen => "&sr=540x960&vp=540x960";

    private static string UserAgent => "&ua=Brivel/1%20(Android;%20" + AnalyticsHarness.DeviceModel + ")";

    /// <summary>
    /// Queue time is the simulated time between the tracking call and the sending frame, in
    /// milliseconds. At 0.1 seconds a frame, the page view waits 15 + 8 + 1 + 1 = 25 frames, so
    /// 2500; the first event waits 10 frames, so 1000; the last waits 2, so 200.
    /// </summary>
    [Fact]
    public async Task HeldHitsLeaveOldestFirstInOneFrameWithPlaceholdersReplacedAndTheirQueueTime()
    {
        await using var harness = await AnalyticsHarness.StartAsync(frameSeconds: 0.1);
        harness.StartServices();

        GoogleAnalytics.TrackPageview("Loader");
        harness.Host.Frames(15);
        GoogleAnalytics.TrackEvent("Game Progress", "Level Started", "Level 1");
        harness.Host.Frames(8);
        GoogleAnalytics.TrackEvent("FPS", "After 1 min", null, 60);
        harness.Host.Frames(1);
        // Without a configuration, all three hits are still in the stack and the backend has seen
        // none.
        Assert.Equal(3, GoogleAnalytics.url_stack!.Count);
        Assert.Empty(harness.Backend.Records(Endpoints.Collect));

        harness.PublishConfig(AnalyticsHarness.Reporting);
        // Publishing only loads the document; this frame's Update acts on it, and its own length
        // counts towards the queue times.
        harness.Host.Frames(1);

        Assert.Equal(GoogleAnalytics.STATE_ENABLED, GoogleAnalytics.state);
        Assert.Null(GoogleAnalytics.url_stack);
        var hits = await harness.Requests(Endpoints.Collect, 3);
        var cid = "&cid=" + SavedData.player_id;
        var start = "v=1&ds=app&tid=UA-TEST-1";
        var expected = new[]
        {
            start + "&t=screenview" + cid + "&cd=Loader&an=app&av=1.2.3" + UserAgent + Screen + "&qt=2500",
            start + "&t=event" + cid + "&ec=Game%20Progress&ea=Level%20Started&el=Level%201" + UserAgent + Screen + "&qt=1000",
            start + "&t=event" + cid + "&ec=FPS&ea=After%201%20min&ev=60" + UserAgent + Screen + "&qt=200",
        };
        // Both sides are sorted because separate requests may arrive in any order.
        Assert.Equal(expected.Order(), hits.Select(hit => hit.Query).Order());
        Assert.Equal(0, GoogleAnalytics.time_from_last_call);
    }

    [Fact]
    public async Task ScreenViewsAndEventsWhileEnabledGoOutAtOnceWithoutQueueTime()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);
        // Lets Update switch the client to enabled. Without this frame the page view would be held
        // instead of leaving at once.
        harness.Host.Frames(1);

        GoogleAnalytics.TrackPageview("Menu");

        var hit = Assert.Single(await harness.Requests(Endpoints.Collect, 1));
        Assert.Equal("/collect", hit.Path);
        // EndsWith proves that nothing, in particular no qt, follows the screen parameters.
        Assert.EndsWith("&cd=Menu&an=app&av=1.2.3" + UserAgent + Screen, hit.Query);
    }

    /// <summary>
    /// int.MinValue marks an event without a value, so 0 and negative numbers are still sent as ev.
    /// A null or empty action or label drops its whole parameter, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("Game Navigation", null, null, int.MinValue, "ec=Game%20Navigation")]
    [InlineData("FPS", "After 1 min", null, 0, "ec=FPS&ea=After%201%20min&ev=0")]
    [InlineData("Game Progress", null, "Level 3", int.MinValue, "ec=Game%20Progress&el=Level%203")]
    [InlineData("Game Progress", "Build", "Tower", -5, "ec=Game%20Progress&ea=Build&el=Tower&ev=-5")]
    [InlineData("Game Progress", "", "", int.MinValue, "ec=Game%20Progress")]
    public async Task EventCarriesOnlyTheActionLabelAndValueItWasGiven(string category, string? action, string? label, int value, string parameters)
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);
        harness.Host.Frames(1);

        GoogleAnalytics.TrackEvent(category, action, label, value);

        var hit = Assert.Single(await harness.Requests(Endpoints.Collect, 1));
        // The surrounding cid and ua parameters pin both ends, so an extra parameter in between
        // would fail the test.
        Assert.Contains("&t=event&cid=" + SavedData.player_id + "&" + parameters + "&ua=", hit.Query);
    }

    /// <summary>
    /// Spaces become %20 and ü its UTF-8 bytes C3 BC, while &amp; and = stay literal. Unlike an
    /// empty label, an empty page name keeps its parameter, as cd= with nothing after it.
    /// </summary>
    [Fact]
    public async Task ValuesWithSpacesAmpersandsAndOtherLettersLeaveAsTheyAreAndNothingThrows()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);
        harness.Host.Frames(1);

        GoogleAnalytics.TrackEvent("Game Progress", "Change Skin", "Nemo & Dory=1 ü");
        GoogleAnalytics.TrackPageview("");

        var hits = await harness.Requests(Endpoints.Collect, 2);
        Assert.Contains(hits, hit => hit.Query.Contains("&el=Nemo%20&%20Dory=1%20%C3%BC&ua="));
        Assert.Contains(hits, hit => hit.Query.Contains("&cd=&an=app"));
    }

    /// <summary>
    /// The install reports when its number is less than or equal to the share: 0.5 against 0.5 and
    /// 0 against 0 both pass. A share above 1 lets any number between 0 and 1 through.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.5, true)]
    [InlineData(0.5, 0.5, true)]
    [InlineData(0.0, 0.0, true)]
    [InlineData(0.99, 1.0, true)]
    [InlineData(0.2, 2.0, true)]
    [InlineData(0.5, 0.25, false)]
    [InlineData(0.01, 0.0, false)]
    public async Task InstallReportsOnlyWhenItsSamplingNumberIsNotAboveTheConfiguredShare(double sampling, double share, bool reports)
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        // Stored before StartServices, because Init takes an already saved number instead of
        // drawing a new one.
        SavedData.SetDouble(GoogleAnalytics.GA_TRACK_AMOUNT, sampling);
        harness.StartServices();
        GoogleAnalytics.TrackPageview("Loader");

        harness.PublishConfig(settings =>
        {
            // Reporting sets the share to 1, so it has to run before the override.
            AnalyticsHarness.Reporting(settings);
            settings.ga_track_amount = share;
        });
        harness.Host.Frames(1);
        GoogleAnalytics.TrackEvent("Game Navigation", "Map");

        Assert.Equal(sampling, GoogleAnalytics.device_track_amount);
        Assert.Equal(reports ? GoogleAnalytics.STATE_ENABLED : GoogleAnalytics.STATE_SKIPPED, GoogleAnalytics.state);
        Assert.Null(GoogleAnalytics.url_stack);
        // The two hits are the held page view and the event tracked afterwards. A skipped install
        // sends neither, and its stack is gone as well.
        Assert.Equal(reports ? 2 : 0, (await harness.RequestsAfterPause(Endpoints.Collect)).Count);
    }

    [Fact]
    public async Task SamplingNumberIsDrawnOnceAndKeptForTheInstall()
    {
        await using var harness = await AnalyticsHarness.StartAsync();

        GoogleAnalytics.Init(harness.Engine, harness.Settings);
        var drawn = GoogleAnalytics.device_track_amount;
        GoogleAnalytics.Init(harness.Engine, harness.Settings);

        Assert.InRange(drawn, 0, 1);
        Assert.Equal(drawn, GoogleAnalytics.device_track_amount);
        // The fallback of -1 lies outside the drawn range, so equality shows that the number was
        // really saved.
        Assert.Equal(drawn, SavedData.GetDouble(GoogleAnalytics.GA_TRACK_AMOUNT, -1));
        // Init ran twice, but the message appears once: the second call did not initialise again.
        Assert.Single(harness.Host.Messages, m => m.Message.StartsWith("Initializing google analytics with track amount "));
    }

    /// <summary>
    /// A missing id and an empty one are treated alike. The sampling share stays at 1 here, so the
    /// disabled state comes from the id alone.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public async Task ConfigurationWithoutTrackingIdTurnsAnalyticsOffAndDropsTheHeldHits(string? trackingId)
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        GoogleAnalytics.TrackPageview("Loader");

        harness.PublishConfig(settings =>
        {
            AnalyticsHarness.Reporting(settings);
            settings.ga_id = trackingId;
        });
        harness.Host.Frames(1);
        GoogleAnalytics.TrackEvent("Game Navigation", "Map");

        Assert.Equal(GoogleAnalytics.STATE_DISABLED, GoogleAnalytics.state);
        Assert.Contains(harness.Host.Messages, m => m.Message == "Google analytics enabled");
        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Collect));
    }

    /// <summary>
    /// StartServices is left out on purpose: before Init there is no stack, so tracking calls and
    /// Update have no effect.
    /// </summary>
    [Fact]
    public async Task CallsBeforeInitNeitherSendNorHold()
    {
        await using var harness = await AnalyticsHarness.StartAsync();

        GoogleAnalytics.TrackPageview("Loader");
        GoogleAnalytics.TrackEvent("Game Navigation", "Start Game");
        GoogleAnalytics.Update();

        Assert.Null(GoogleAnalytics.url_stack);
        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Collect));
    }

    /// <summary>
    /// The number 0.9 is above the share of 0.5, so the held page view is dropped. The single
    /// remaining request carries the global id, which shows that this event does not depend on
    /// sampling.
    /// </summary>
    [Fact]
    public async Task FirstRunSendsTheGlobalSessionEventEvenWhenSampledOut()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        Assert.True(SavedData.first_run);
        SavedData.SetDouble(GoogleAnalytics.GA_TRACK_AMOUNT, 0.9);
        harness.StartServices();
        GoogleAnalytics.TrackPageview("Loader");

        harness.PublishConfig(settings =>
        {
            AnalyticsHarness.Reporting(settings);
            settings.ga_track_amount = 0.5;
            settings.global_ga_id = "UA-GLOBAL-9";
        });
        harness.Host.Frames(3);

        var hit = Assert.Single(await harness.RequestsAfterPause(Endpoints.Collect));
        Assert.Equal("v=1&ds=app&tid=UA-GLOBAL-9&ds=app&t=event&cid=" + SavedData.player_id +
            "&ec=App&ea=Version&el=" + GoogleAnalytics.SDK_ENGINE_NAME + "_2021-02-25&an=" + AnalyticsHarness.BundleId + "&sr=540x960", hit.Query);
        Assert.Equal(GoogleAnalytics.STATE_SKIPPED, GoogleAnalytics.state);
    }

    [Fact]
    public async Task LaterRunSendsNoGlobalSessionEvent()
    {
        using var folder = new TemporaryFolder();
        // The first harness must be disposed before the second starts, since both use the same
        // process-wide state. The temporary folder outlives both and carries the saved data
        // across, which makes the second start a later run.
        await using (var first = await AnalyticsHarness.StartAsync(dataFolder: folder.Path))
        {
            SavedData.Save();
        }

        await using var harness = await AnalyticsHarness.StartAsync(dataFolder: folder.Path);
        Assert.False(SavedData.first_run);
        harness.StartServices();
        harness.PublishConfig(settings =>
        {
            AnalyticsHarness.Reporting(settings);
            settings.global_ga_id = "UA-GLOBAL-9";
        });
        harness.Host.Frames(2);

        // The test tracks nothing itself and analytics is fully on, so any request here would be
        // the global session event.
        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Collect));
    }

    [Fact]
    public async Task RunningABTestIsAppendedToEveryHitAfterTheQueueTime()
    {
        await using var harness = await AnalyticsHarness.StartAsync(frameSeconds: 0.5);
        harness.StartServices();
        // Set after StartServices, which runs ABTesting.Init, so that the test's own values are
        // the ones in force.
        ABTesting.state = ABTesting.STATE_ENABLED;
        ABTesting.test_id = 4;
        ABTesting.variant_id = 2;
        GoogleAnalytics.TrackPageview("Loader");
        harness.Host.Frames(1);

        harness.PublishConfig(AnalyticsHarness.Reporting);
        harness.Host.Frames(1);
        GoogleAnalytics.TrackEvent("Game Navigation", "Map");

        var hits = await harness.Requests(Endpoints.Collect, 2);
        // Two frames of 0.5 seconds pass between the call and the sending, hence 1000. The later
        // event was never held, so its test parameters directly follow the screen size.
        Assert.Contains(hits, hit => hit.Query.EndsWith(Screen + "&qt=1000&xid=4&xvar=2"));
        Assert.Contains(hits, hit => hit.Query.EndsWith("&ec=Game%20Navigation&ea=Map" + UserAgent + Screen + "&xid=4&xvar=2"));
    }

    [Fact]
    public async Task ConfigurationDownloadedFromTheServerReleasesTheHeldHitsAndReportsItsSource()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.ServeConfig(AnalyticsHarness.Reporting);
        harness.StartServices();
        GoogleAnalytics.TrackPageview("Loader");

        Assert.True(harness.Host.Until(() => GoogleAnalytics.state == GoogleAnalytics.STATE_ENABLED, maxFrames: 100_000));

        var hits = await harness.Requests(Endpoints.Collect, 2);
        // The check stops at ua= because the queue time depends on how many frames the download
        // took.
        Assert.Contains(hits, hit => hit.Query.Contains("&cd=Loader&an=app&av=1.2.3&ua="));
        Assert.Contains(hits, hit => hit.Query.Contains("&ec=Config%20Loaded&ea=127&ua="));
    }

    [Fact]
    public async Task SlowBackendLeavesTheHitsInFlightWhileFramesGoOn()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.Backend.Faults.Set(Endpoints.Collect, new Fault { DelayMilliseconds = 10_000 });
        GoogleAnalytics.TrackPageview("Loader");
        harness.PublishConfig(AnalyticsHarness.Reporting);

        harness.Host.Frames(1);
        GoogleAnalytics.TrackEvent("Game Navigation", "Map");
        // 600 frames are ten simulated seconds, run while the answers are held back for ten real
        // ones.
        harness.Host.Frames(600);

        // Waits until the backend has recorded both hits, so that the in-flight count below is not
        // read too early.
        await harness.Requests(Endpoints.Collect, 2);
        Assert.True(harness.Engine.Web.InFlight >= 2, "the delayed hits should still be waiting for their answers");
        Assert.Equal(GoogleAnalytics.STATE_ENABLED, GoogleAnalytics.state);
    }

    [Fact]
    public async Task BackendThatIsDownOrFailingNeitherThrowsNorHoldsUpAFrame()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.Backend.Faults.Set(Endpoints.Collect, new Fault { Status = 500 });
        harness.PublishConfig(AnalyticsHarness.Reporting);
        harness.Host.Frames(1);

        GoogleAnalytics.TrackEvent("Game Navigation", "Map");
        await harness.Requests(Endpoints.Collect, 1);
        // Shuts the backend down in mid-test, so the next event meets a closed port. The harness
        // disposes it again at the end.
        await harness.Backend.DisposeAsync();
        GoogleAnalytics.TrackEvent("Game Navigation", "Map");
        harness.Host.Frames(5);

        Assert.Empty(harness.Host.Errors);
        Assert.Equal(GoogleAnalytics.STATE_ENABLED, GoogleAnalytics.state);
    }
}
