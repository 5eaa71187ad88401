/*
 * Checks how a shown ad turns into Firebase and Singular events, and how the wrappers for
 * Singular, Firebase and Facebook start. TrackAdImpressions keeps a saved total of finished ads,
 * and that total and the time since first launch decide which milestone and day events follow.
 * Tests of these events use StartedHarness, which has both analytics wrappers running and a clock
 * the test can move. The start-up tests build a bare harness instead and set up one wrapper
 * themselves.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Analytics;

public sealed class AdImpressionTests
{
    /// <summary>
    /// The harness reads this field through a lambda, so a test moves time by assigning a new
    /// value.
    /// </summary>
    private DateTime _now = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    private async Task<AnalyticsHarness> StartedHarness()
    {
        var harness = await AnalyticsHarness.StartAsync(wallClock: () => _now);
        AnalyticsHelper.Init(harness.Engine);
        SingularWrapper.Init(harness.Engine, "singular-key", "singular-secret");
        harness.Engine.CreateObject("Firebase").AddComponent<FirebaseWrapper>();
        // Firebase starts only after its dependency check has answered, which takes frames; events
        // sent earlier would be lost.
        harness.Host.Frames(2);
        Assert.True(FirebaseWrapper.is_initialized);
        return harness;
    }

    /// <summary>
    /// Keeps only names starting with "ad_", so other Firebase events cannot upset the exact lists
    /// compared below.
    /// </summary>
    private static List<string> FirebaseEvents(AnalyticsHarness harness) =>
        harness.Engine.AnalyticsSdks.Firebase.Events.Select(e => e.Name).Where(name => name.StartsWith("ad_")).ToList();

    /// <summary>
    /// Unfiltered, so lists taken from here begin with the "app_open" that Singular records when it
    /// starts.
    /// </summary>
    private static List<string> SingularEvents(AnalyticsHarness harness) =>
        harness.Engine.AnalyticsSdks.Singular.Events.Select(e => e.Name).ToList();

    [Fact]
    public async Task TenthShownAdSendsItsMilestoneOnceRightAfterItsAdFinishedEvent()
    {
        await using var harness = await StartedHarness();
        // Three days after first launch every day event carries "3", and the milestones of the
        // first 24 hours are out of reach.
        _now = _now.AddDays(3);

        // One ad more than the milestone needs, so a milestone sent again on the eleventh would be
        // caught.
        for (var i = 0; i < 11; i++)
        {
            AnalyticsHelper.TrackAdImpressions("IronSource", "show", "between_scenes", "interstitial");
        }

        Assert.Equal(11, SavedData.GetInt(AnalyticsHelper.TOTAL_ADS_FINISHED, 0));
        var firebase = FirebaseEvents(harness);
        Assert.Single(firebase, name => name == "ad_finished_10");
        var milestone = firebase.IndexOf("ad_finished_10");
        Assert.Equal("ad_finished", firebase[milestone - 1]);
        // Ten ad_finished events stand before the milestone, which puts it after the tenth ad and
        // before the eleventh.
        Assert.Equal(10, firebase.Take(milestone).Count(name => name == "ad_finished"));
        // Index 9 is the tenth event; its count is sent as the text "10".
        var tenth = harness.Engine.AnalyticsSdks.Firebase.Events.Where(e => e.Name == "ad_finished").ElementAt(9);
        Assert.Equal(("IronSource", "interstitial", "10"), (tenth["ad_network"], tenth["ad_type"], tenth["finished_count"]));
        Assert.Equal(11, SingularEvents(harness).Count(name => name == "ad_finished_monetised"));
        Assert.All(harness.Engine.AnalyticsSdks.Firebase.Events.Where(e => e.Name == "ad_impression_day"), e => Assert.Equal("3", e["day"]));
    }

    /// <summary>
    /// The rows cover a panel that was shown, other event types, and an empty or null type; none of
    /// them may count.
    /// </summary>
    [Theory]
    [InlineData("show", "panel")]
    [InlineData("click", "video")]
    [InlineData("finished", "video")]
    [InlineData("", "video")]
    [InlineData(null, "video")]
    public async Task OnlyShownAdsOtherThanPanelsAreCounted(string? eventType, string adType)
    {
        await using var harness = await StartedHarness();

        AnalyticsHelper.TrackAdImpressions("IronSource", eventType!, "start", adType);

        // Tests for the key and not for a value of 0, so an ignored ad must not write the total at
        // all.
        Assert.False(SavedData.HasKey(AnalyticsHelper.TOTAL_ADS_FINISHED));
        Assert.Empty(FirebaseEvents(harness));
        Assert.DoesNotContain(SingularEvents(harness), name => name.StartsWith("ad_"));
    }

    /// <summary>
    /// Network names are compared with regard to case: "Chartboost" is left out, while "chartboost"
    /// counts as monetised.
    /// </summary>
    [Theory]
    [InlineData("Chartboost", false)]
    [InlineData("Brivel", false)]
    [InlineData("chartboost", true)]
    [InlineData("IronSource", true)]
    public async Task AdsOfUnpaidNetworksAreNotReportedAsMonetised(string network, bool monetised)
    {
        await using var harness = await StartedHarness();

        AnalyticsHelper.TrackAdImpressions(network, "show", "start", "video");

        // An unpaid network loses only the monetised event; the plain ad_finished still goes to
        // both services.
        var expected = monetised ? new[] { "app_open", "ad_finished", "ad_finished_monetised" } : ["app_open", "ad_finished"];
        Assert.Equal(expected, SingularEvents(harness));
        Assert.Contains("ad_finished", FirebaseEvents(harness));
        Assert.Contains(harness.Host.Messages, m => m.Message == "Singular TrackAdImpressionEvent");
    }

    [Fact]
    public async Task SecondAdOfTheInstallDayHasItsMilestoneButNotOnTheNextDay()
    {
        await using var harness = await StartedHarness();

        // 23 hours after first launch is still inside the first day, so the second ad reaches the
        // milestone.
        _now = _now.AddHours(23);
        AnalyticsHelper.TrackAdImpressions("IronSource", "show", "start", "video");
        AnalyticsHelper.TrackAdImpressions("IronSource", "show", "start", "video");
        Assert.Contains("ad_finished_24h_2", FirebaseEvents(harness));

        // Sets the total back to 1 so that the next ad is a second one again. At 25 hours only the
        // age can hold the milestone back.
        SavedData.SetInt(AnalyticsHelper.TOTAL_ADS_FINISHED, 1);
        _now = _now.AddHours(2);
        AnalyticsHelper.TrackAdImpressions("IronSource", "show", "start", "video");

        Assert.Single(FirebaseEvents(harness), name => name == "ad_finished_24h_2");
        var days = harness.Engine.AnalyticsSdks.Firebase.Events.Where(e => e.Name == "ad_impression_day").Select(e => e["day"]);
        // Whole days since first launch: 23 hours gives 0 for the first two ads, 25 hours gives 1
        // for the third.
        Assert.Equal(["0", "0", "1"], days);
    }

    /// <summary>
    /// Zero or less means the first launch is unknown. The ad itself is still reported, but nothing
    /// that depends on its age.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    public async Task UnknownFirstLaunchSendsNoDayEvents(double firstLaunch)
    {
        await using var harness = await StartedHarness();
        SavedData.first_launch_timestamp = firstLaunch;

        AnalyticsHelper.TrackAdImpressions("IronSource", "show", "start", "video");

        Assert.Equal(["ad_finished"], FirebaseEvents(harness));
    }

    [Fact]
    public async Task FirstLaunchInTheFutureSendsNoDayEvents()
    {
        await using var harness = await StartedHarness();
        // With the clock two days before the recorded first launch the age is negative, and no day
        // number is sent.
        _now = _now.AddDays(-2);

        AnalyticsHelper.TrackAdImpressions("IronSource", "show", "start", "video");

        Assert.Equal(["ad_finished"], FirebaseEvents(harness));
    }

    [Fact]
    public async Task SingularWithoutSecretStopsTrackingUntilAConfigurationBringsBoth()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        var sdk = harness.Engine.AnalyticsSdks.Singular;

        SingularWrapper.Init(harness.Engine, "singular-key", "");
        AnalyticsHelper.TrackAdImpressions("IronSource", "show", "start", "video");
        SingularWrapper.TrackEvent("first_open");

        Assert.False(SingularWrapper.is_initialized);
        // A missing secret does more than leave Singular off: tracking is actively stopped, and
        // the second Init has to lift that again.
        Assert.True(sdk.IsAllTrackingStopped);
        Assert.Empty(sdk.Events);

        SingularWrapper.Init(harness.Engine, "singular-key", "singular-secret");

        Assert.True(SingularWrapper.is_initialized);
        Assert.False(sdk.IsAllTrackingStopped);
        Assert.True(sdk.LimitedDataSharing);
        Assert.True(sdk.IsUnder13);
        // The impression and the first_open tracked while it was off are dropped, not sent later.
        Assert.Equal(["app_open"], SingularEvents(harness));
        Assert.Contains(harness.Host.Messages, m => m.Message == "Singular initialized");
    }

    [Fact]
    public async Task SingularStartsOnlyOnce()
    {
        await using var harness = await AnalyticsHarness.StartAsync();

        SingularWrapper.Init(harness.Engine, "singular-key", "singular-secret");
        SingularWrapper.Init(harness.Engine, "other-key", "other-secret");

        // The second Init is ignored as a whole: the first key stays and no second app_open is
        // sent.
        Assert.Equal("singular-key", harness.Engine.AnalyticsSdks.Singular.ApiKey);
        Assert.Equal(["app_open"], SingularEvents(harness));
    }

    [Fact]
    public async Task FirstOpenFollowsAboutFiveSecondsAfterSingularStartedOnTheFirstRunOnly()
    {
        await using var harness = await AnalyticsHarness.StartAsync(frameSeconds: 0.5);
        harness.Engine.CreateObject("Singular").AddComponent<SingularWrapper>();
        // Ten seconds pass before Singular starts, which shows that the wait for first_open counts
        // from Init and not from the component's creation.
        harness.Host.Frames(20);
        SingularWrapper.Init(harness.Engine, "singular-key", "singular-secret");

        // At 0.5 seconds a frame, 11 frames are 5.5 seconds and still too early; the twelfth, at 6
        // seconds, sends the event.
        harness.Host.Frames(11);
        Assert.Equal(["app_open"], SingularEvents(harness));
        harness.Host.Frames(1);
        Assert.Equal(["app_open", "first_open"], SingularEvents(harness));
        // Fifteen more seconds show that first_open is not repeated.
        harness.Host.Frames(30);
        Assert.Equal(["app_open", "first_open"], SingularEvents(harness));
    }

    [Fact]
    public async Task TheFirstOpenOfAFirstRunIsSentEvenWhenTheStoreIsStartedAgainBeforeIt()
    {
        await using var harness = await AnalyticsHarness.StartAsync(frameSeconds: 0.5);
        Assert.True(SavedData.first_run);
        harness.Engine.CreateObject("Singular").AddComponent<SingularWrapper>();
        SingularWrapper.Init(harness.Engine, "singular-key", "singular-secret");
        harness.Host.Frames(2);

        // As the menu does when it opens.
        SavedData.Init(harness.Engine);
        Assert.False(SavedData.first_run);
        // Starting the store again has cleared first_run, so the wrapper cannot rely on reading
        // that flag when the event falls due. These frames bring the wait to seven seconds.
        harness.Host.Frames(12);

        Assert.Equal(["app_open", "first_open"], SingularEvents(harness));
    }

    [Fact]
    public async Task FirebaseDependencyFailureLeavesItOffWithTheErrorInTheLog()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        // The answer is set before the wrapper exists, so its dependency check meets the failure.
        harness.Engine.AnalyticsSdks.Firebase.DependencyAnswer = FirebaseDependencyStatus.UnavailableMissing;
        var wrapper = harness.Engine.CreateObject("Firebase").AddComponent<FirebaseWrapper>();

        harness.Host.Frames(3);
        AnalyticsHelper.TrackAdImpressions("IronSource", "show", "start", "video");

        Assert.False(FirebaseWrapper.is_initialized);
        Assert.Equal(FirebaseDependencyStatus.UnavailableMissing, wrapper.dependency_status);
        Assert.Contains(harness.Host.Errors, m => m.Message == "Could not resolve all Firebase dependencies: UnavailableMissing");
        Assert.Empty(FirebaseEvents(harness));
    }

    [Fact]
    public async Task FirebaseStartsAfterItsCheckAndSurvivesSceneLoads()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        var wrapper = harness.Engine.CreateObject("Firebase").AddComponent<FirebaseWrapper>();
        // Sent before Firebase is running, this event is dropped and not queued; only after_start
        // shows up below.
        FirebaseWrapper.TrackGenericEvent("before_start");

        harness.Host.Frames(2);
        FirebaseWrapper.TrackGenericEvent("after_start");

        var sdk = harness.Engine.AnalyticsSdks.Firebase;
        Assert.Same(sdk.DefaultInstance, wrapper.app);
        Assert.True(sdk.CollectionEnabled);
        // Living in the persistent scene is what keeps the wrapper alive when another scene loads.
        Assert.Equal(harness.Engine.Scenes.Persistent, wrapper.SceneObject.Scene);
        Assert.Equal(["after_start"], sdk.Events.Select(e => e.Name));
        Assert.Contains(harness.Host.Messages, m => m.Message == "Firebase Analytics initialized");
    }

    [Fact]
    public async Task FacebookWrapperReportsTheSdkStateAndStaysTheOnlyOne()
    {
        await using var harness = await AnalyticsHarness.StartAsync();

        var first = harness.Engine.CreateObject("Facebook").AddComponent(new FacebookWrapper { app_id = "fb-123" });
        var duplicate = harness.Engine.CreateObject("Facebook copy").AddComponent<FacebookWrapper>();
        harness.Host.Frames(1);
        Assert.Same(first, FacebookWrapper.instance);
        // The first wrapper keeps the instance and the newcomer is destroyed.
        Assert.True(duplicate.IsDestroyed);
        Assert.Contains(harness.Host.Messages, m => m.Message == "Initializing facebook with id: fb-123");

        // Destroying the holder frees the instance, so a later wrapper can take its place.
        harness.Engine.Destroy(first.SceneObject);
        harness.Host.Frames(1);
        // The SDK is already up when the next wrapper arrives, which must then log a warning and
        // still become the instance.
        harness.Engine.AnalyticsSdks.Facebook.Init();
        var later = harness.Engine.CreateObject("Facebook").AddComponent<FacebookWrapper>();

        Assert.Same(later, FacebookWrapper.instance);
        Assert.Contains(harness.Host.Messages, m => m.Type == LogType.Warning && m.Message == "Facebook is already initialized!");
    }
}
