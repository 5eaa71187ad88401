/*
 * Drives the static AdServices through whole ad runs: start from a configuration, choice of a
 * candidate, show, end of the show and callback. Each test builds a TestConfig and an AdsTestHost,
 * whose hook can make adapters fail, refuse or stay silent before the ads start. Time moves only
 * as the host is told, through Frames, Seconds or PassWallClock, so delays and timeouts are
 * checked just before and just after their limits. Results are read from AdServices, the adapters,
 * the host's log lines and the queries sent to the backend.
 */
using SwimRace.Backend;

namespace Brivel.Tests.Ads;

[Collection(AdsCollection.Name)]
public sealed class AdServicesTests(AdsBackend backend)
{
    private const int Brivel = AdService.SERVICE_BRIVEL;
    private const int IronSource = AdService.SERVICE_IRONSOURCE;

    [Fact]
    public void AForcedAdWaitsForTheFirstAdDelayFromTheStartOfAds()
    {
        var config = new TestConfig().With("first_ad_delay", 60).Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL);
        using var host = new AdsTestHost(backend, config);

        // The first try falls at 30 seconds and the second at 61, one second past the delay. The
        // refused try must not start the wait again.
        host.Seconds(30);
        Assert.False(AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, _ => { }));
        host.Seconds(31);
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, _ => { }));
    }

    [Fact]
    public void EveryShownAdHoldsForcedAdsBackAndTheForcedLocationHasItsOwnInterval()
    {
        var config = new TestConfig().With("next_ad_delay", 20).With("forced_video_ad_interval", 100)
            .Ad("forced", Brivel, AdData.TYPE_INTERSTITIAL).Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL);
        using var host = new AdsTestHost(backend, config);
        // The start of ads counts for the forced interval too, so 101 seconds clear its 100 before
        // the first show.
        host.Seconds(101);

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_BRANCH_END, _ => { }));
        // The show has to end before the next checks, or they would fail because an ad is still on
        // screen and not because of the delays.
        host.Adapter(Brivel).Close(true);
        host.Frames(2);

        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
        host.Seconds(21);
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
        // At 21 seconds the general delay of 20 is over, but the forced location's 100 is not. The
        // 80 seconds that follow bring it to 101.
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BRANCH_END));
        host.Seconds(80);
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_BRANCH_END));
    }

    [Fact]
    public void ForcedLocationsShowNothingWhileInterstitialsAreSwitchedOff()
    {
        var config = new TestConfig().With("interstitial_ads_enabled", false)
            .Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL).Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config);

        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
        // The switch covers interstitials only, so the video a player asks for stays available.
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_PURCHASE_LIVE));
    }

    [Fact]
    public void TheLowerPriorityNumberComesFirstWhenFillRatesAreZero()
    {
        // The entry with the higher number is listed first, so the expected order can only come
        // from the priorities and not from the order of the configuration.
        var config = new TestConfig()
            .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO, key: "late", priority: 2, fillRate: 0)
            .Ad("purchase_live", IronSource, AdData.TYPE_VIDEO, key: "early", priority: 1, fillRate: 0);
        using var host = new AdsTestHost(backend, config);

        var order = AdServices.SelectLocations("purchase_live").Select(location => location.ad!.key).ToList();
        Assert.Equal(["early", "late"], order);
    }

    [Fact]
    public void FillRatesMoveTheHeavierCandidateToTheFrontInAboutThreeDrawsOfFour()
    {
        var config = new TestConfig()
            .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO, key: "light", fillRate: 1)
            .Ad("purchase_live", IronSource, AdData.TYPE_VIDEO, key: "heavy", fillRate: 3);
        using var host = new AdsTestHost(backend, config);

        // The heavy entry should lead with probability 3 / (1 + 3) = 0.75. Over 4000 draws the
        // standard deviation is about 0.007, so the band of 0.03 on either side is more than four
        // deviations wide and a chance failure is very rare.
        const int draws = 4000;
        var heavyFirst = Enumerable.Range(0, draws).Count(_ => AdServices.SelectLocations("purchase_live")[0].ad!.key == "heavy");
        Assert.InRange(heavyFirst / (double)draws, 0.72, 0.78);
    }

    [Fact]
    public void ThePriorityQueueServesItsNetworksOnceEachInOrderThenPlainOrderReturns()
    {
        // The plain order favours IronSource and the queue names Brivel first, so a Brivel result
        // can only come from the queue.
        var config = new TestConfig()
            .Ad("purchase_live", IronSource, AdData.TYPE_VIDEO, key: "mediation", priority: 1, fillRate: 0)
            .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO, key: "house", priority: 2, fillRate: 0)
            .With("ad_priorities", new System.Text.Json.Nodes.JsonArray(
                new System.Text.Json.Nodes.JsonObject { ["type"] = "video", ["ad_networks"] = new System.Text.Json.Nodes.JsonArray(Brivel, IronSource) }));
        using var host = new AdsTestHost(backend, config);

        // SelectLocations uses up a queue entry on each call, so ToList fixes the three draws; a
        // lazy sequence would draw again whenever it was read. The first two draws empty the
        // queue, and the third gives IronSource again through its priority of 1.
        var firsts = Enumerable.Range(0, 3).Select(_ => AdServices.SelectLocations("purchase_live")[0].ad!.ad_network_id).ToList();
        Assert.Equal([Brivel, IronSource, IronSource], firsts);
        Assert.Empty(AdServices.ad_priorities["video"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task WhenTheFirstCandidateCannotShowTheNextIsTriedInTheSameCall(bool throws)
    {
        var config = new TestConfig()
            .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO, priority: 1, fillRate: 0)
            .Ad("purchase_live", IronSource, AdData.TYPE_VIDEO, priority: 2, fillRate: 0);
        // The hook runs before the ads start. One case makes the preferred adapter throw, the
        // other makes it return a refusal, and both must lead on to IronSource within one ShowAd
        // call.
        using var host = new AdsTestHost(backend, config, h =>
        {
            h.Adapter(Brivel).ThrowOnShow = throws;
            h.Adapter(Brivel).RefuseShow = !throws;
        });

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, _ => { }));
        Assert.Same(host.Adapter(IronSource), AdServices.active_service);
        // A refusal is an ordinary answer, so the error line and the backend report are expected
        // only for the exception.
        if (!throws) return;
        Assert.Single(host.LogLines("Failed to show ad from ad service ID: Brivel with error: show broke"));
        var logged = await backend.QueriesAsync(Endpoints.Log, atLeast: 2);
        Assert.Contains(logged, query => query.Contains("object=ads_brivel&type=ads_failed_show", StringComparison.Ordinal) && query.Contains("msg=show broke", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnAdapterThatFailsToStartIsLeftOutAndOneThatFailsToLoadIsRetriedLater()
    {
        var config = new TestConfig()
            .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO)
            .Ad("purchase_live", IronSource, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config, h =>
        {
            h.Adapter(IronSource).ThrowOnInit = true;
            h.Adapter(Brivel).ThrowOnLoad = true;
        });

        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        // A failure at the start removes the network together with its slot, while a failed load
        // keeps both, since a later load may succeed.
        Assert.Equal([host.Adapter(Brivel)], AdServices.ad_services);
        Assert.Single(AdServices.unique_ads);
        Assert.Single(host.LogLines("Failed to add ad service ID: IronSource with error: network down"));
        // The failing load may have been tried more than once by now, so the number of lines is
        // left open.
        Assert.NotEmpty(host.LogLines("Failed to load ad from ad service ID: Brivel with error: load broke"));

        host.Adapter(Brivel).ThrowOnLoad = false;
        // One frame is enough for the retry, so an exception during a load does not bring the wait
        // that follows a load timeout.
        host.Frames(1);
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_PURCHASE_LIVE));
        var logged = await backend.QueriesAsync(Endpoints.Log, atLeast: 3);
        Assert.Contains(logged, query => query.Contains("object=ads_ironsource&type=ads_failed_init", StringComparison.Ordinal));
        Assert.Contains(logged, query => query.Contains("object=ads_brivel&type=ads_failed_load", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoadWithoutAnswerTimesOutAfterTenSecondsAndTheAttemptLimitEndsTheRetries()
    {
        var config = new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        // Entry 1 of the network list is Brivel's. With a limit of 2, the first load and one retry
        // are allowed.
        config.Networks[1]!["settings"]!["max_rewarded_video_attempts"] = 2;
        using var host = new AdsTestHost(backend, config, h => h.Adapter(Brivel).FillAtOnce = false);
        var slot = Assert.Single(AdServices.unique_ads);
        // The list is live: loads made later show up in it, so it is fetched only once.
        var loads = host.Adapter(Brivel).Loads;

        Assert.Single(loads);
        host.Seconds(10);
        Assert.Equal(AdData.STATE_EMPTY, slot.state);
        Assert.Equal(1, slot.attempt);
        // The retry comes about three seconds after the timeout: at 12.9 seconds there is still
        // one load, at 13.1 there are two. The minute that follows covers the second timeout and
        // would reveal a third load.
        host.Seconds(2.9);
        Assert.Single(loads);
        host.Seconds(0.2);
        Assert.Equal(2, loads.Count);
        host.Seconds(60);
        Assert.Equal(2, loads.Count);
        Assert.False(slot.CanLoadAd());
    }

    [Fact]
    public void AFullBuildShowsAdsOnlyAtSoftLocations()
    {
        var config = new TestConfig()
            .Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL)
            .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO)
            .Ad("start_panel", Brivel, AdData.TYPE_PANEL);
        // The bundle id alone marks the full build here. The interstitial and the video are
        // configured and still withheld, and only the panel location counts as soft.
        using var host = new AdsTestHost(backend, config, bundleId: "com.brivel.swimrace.full");

        host.Seconds(1);
        Assert.False(AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, _ => { }));
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_PURCHASE_LIVE));
        Assert.True(AdServices.CanShowAd(AdLocation.KEYWORD_START_PANEL));
    }

    [Fact]
    public void ARewardedShowMutesTheGameCoversItAndCallsBackOnceWithTheReward()
    {
        var config = new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config);
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add));
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);
        Assert.True(host.Overlay.ActiveSelf);
        // Three seconds give the sound time to reach zero, yet stay below the five after which a
        // show without a reported end is closed as completed.
        host.Seconds(3);
        Assert.Equal(0f, host.Engine.Audio.ListenerVolume);
        Assert.Empty(answers);

        host.Adapter(Brivel).Close(true);
        // The network reports the end twice. The callback must run once, and the ten extra frames
        // below would bring out a delayed second call.
        host.Adapter(Brivel).Close(true);
        host.Frames(1);
        Assert.Equal([true], answers);
        Assert.False(host.Overlay.ActiveSelf);
        Assert.Equal(1f, host.Engine.Audio.ListenerVolume);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        host.Frames(10);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(11, true)]
    public void AVideoClosedWithoutItsRewardCountsAsWatchedOnlyAfterTenSecondsOnScreen(double secondsOnScreen, bool expected)
    {
        var config = new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config);
        var answers = new List<bool>();

        AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add);
        // Seconds(11) would run into the five-second unlock, which answers true by itself.
        // PassWallClock is used so that the answer comes from Close(false) and the time on screen.
        host.PassWallClock(secondsOnScreen);
        host.Adapter(Brivel).Close(false);
        host.Frames(1);
        Assert.Equal([expected], answers);
    }

    /// <summary>
    /// Covers an adapter that refuses, a location that is not configured and a null keyword.
    /// ShowAd's false is the whole answer in these cases, so callers must not wait for the
    /// callback.
    /// </summary>
    [Fact]
    public void ARefusedShowNeverCallsBack()
    {
        var config = new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config, h => h.Adapter(Brivel).RefuseShow = true);
        var answers = new List<bool>();

        Assert.False(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add));
        Assert.False(AdServices.ShowAd(new AdLocationKeyword("nowhere"), answers.Add));
        Assert.False(AdServices.ShowAd(null, answers.Add));
        // This passes both the five-second unlock and the sixty-second limit, either of which
        // could otherwise end a show left open by mistake.
        host.Seconds(70);
        Assert.Empty(answers);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }

    [Fact]
    public async Task ANetworkThatNeverReportsTheEndIsUnlockedAfterFiveSecondsAsCompleted()
    {
        var config = new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config);
        var answers = new List<bool>();

        AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add);
        // The checks stand at 4.9 and 5.1 seconds, on either side of the unlock. The player gets
        // the reward, as the missing report is not their doing.
        host.Seconds(4.9);
        Assert.Empty(answers);
        host.Seconds(0.2);
        Assert.Equal([true], answers);
        var logged = await backend.QueriesAsync(Endpoints.Log, atLeast: 2);
        Assert.Contains(logged, query => query.Contains("object=ads_brivel&type=ads_removed_show_lock", StringComparison.Ordinal));
    }

    [Fact]
    public void AShowThatNeverEndsIsGivenUpAfterSixtySecondsWithoutACallback()
    {
        var config = new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO).Ad("double_coins", IronSource, AdData.TYPE_VIDEO);
        // SkipShowLock keeps the five-second unlock from ending the show, so only the sixty-second
        // limit remains.
        using var host = new AdsTestHost(backend, config, h => h.Adapter(Brivel).SkipShowLock = true);
        var answers = new List<bool>();

        AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add);
        host.Seconds(59.5);
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);
        host.Seconds(1);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.False(host.Overlay.ActiveSelf);

        // The network reports the end after the show was given up. The late report must not reach
        // the old callback, nor block the next show, which uses the other network.
        host.Adapter(Brivel).Close(true);
        host.Frames(5);
        Assert.Empty(answers);
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_DOUBLE_COINS, answers.Add));
    }

    [Fact]
    public async Task LeavingTheAppWhileAnAdPlaysIsReported()
    {
        var config = new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config);

        AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, _ => { });
        // Pausing must happen while the show is still open, as the report concerns leaving during
        // an ad.
        host.Engine.SetAppPaused(true);
        var logged = await backend.QueriesAsync(Endpoints.Log, atLeast: 2);
        Assert.Contains(logged, query => query.Contains("object=ads_brivel&type=ads_exit_while_playing", StringComparison.Ordinal) && query.Contains("msg=none", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each entry pairs a label with a change to a fresh configuration, and each change alone must
    /// leave nothing to show. The case of unknown networks uses ids that end up without a working
    /// adapter, and the one without locations leaves the configuration as it is.
    /// </summary>
    public static TheoryData<string, Action<TestConfig>> DisablingConfigurations => new()
    {
        { "ads switched off", config => config.With("ads_enabled", false).Ad("purchase_live", Brivel, AdData.TYPE_VIDEO) },
        { "no enabled ad", config => config.Ad("purchase_live", Brivel, AdData.TYPE_VIDEO, enabled: false) },
        { "only unknown networks", config => config.Ad("purchase_live", 99, AdData.TYPE_VIDEO).Ad("double_coins", AdService.SERVICE_CHARTBOOST, AdData.TYPE_VIDEO) },
        { "no ad locations", _ => { } },
        {
            "networks switched off", config =>
            {
                // The default networks are removed first, so the disabled Brivel entry is the only
                // one left.
                config.Networks.Clear();
                config.Networks.Add(TestConfig.Network(Brivel, "Brivel", enabled: false));
                config.Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
            }
        },
    };

    [Theory]
    [MemberData(nameof(DisablingConfigurations))]
    public void AConfigurationWithNothingToShowDisablesAdsForTheRun(string why, Action<TestConfig> build)
    {
        var config = new TestConfig();
        build(config);
        using var host = new AdsTestHost(backend, config);

        // The label serves as the failure message, since the delegate in the test data says little
        // about which case broke.
        Assert.True(AdServices.state == AdServices.STATE_DISABLED, why);
        Assert.False(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, _ => { }));
    }

    [Fact]
    public void ANetworkThatStaysDisabledAfterItsStartIsLeftOut()
    {
        var config = new TestConfig().Ad("purchase_live", IronSource, AdData.TYPE_VIDEO).Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        // This adapter starts without an exception but does not become enabled, so the state after
        // the start has to be checked as well. Its slot must go with it.
        using var host = new AdsTestHost(backend, config, h => h.Adapter(IronSource).StayDisabled = true);

        Assert.Equal([host.Adapter(Brivel)], AdServices.ad_services);
        Assert.All(AdServices.unique_ads, slot => Assert.Equal(Brivel, slot.ad_network_id));
    }

    [Fact]
    public void EntriesOfOneNetworkKeyAndTypeShareOneSlotAndEntriesWithoutTypeAreSkipped()
    {
        var config = new TestConfig()
            .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO, key: "shared", adId: 1)
            .Ad("double_coins", Brivel, AdData.TYPE_VIDEO, key: "shared", adId: 2)
            .Ad("double_coins", Brivel, AdData.TYPE_VIDEO, key: "shared", adId: 3)
            .Ad("reward_coins", Brivel, "", adId: 4)
            .Ad("dressup_item", Brivel, "hologram", adId: 5);
        using var host = new AdsTestHost(backend, config);

        // Five entries give four locations because the one with an empty type is skipped. The
        // three shared ones use a single slot and the unknown type hologram gets its own, which
        // makes two slots.
        Assert.Equal(4, AdServices.ad_locations.Count);
        Assert.Equal(2, AdServices.unique_ads.Count);
        var shared = AdServices.unique_ads[0];
        Assert.All(AdServices.ad_locations.Take(3), location => Assert.Same(shared, location.ad));
        // The slot points to the last location that was attached to it, id 3, until a show points
        // it to the location being shown, id 1 below.
        Assert.Equal(3, shared.ad_location!.ad_id);
        Assert.Single(host.Adapter(Brivel).ads, slot => slot.type == "hologram");
        Assert.Single(host.LogLines("without a type is skipped"));
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, _ => { }));
        Assert.Equal(1, shared.ad_location!.ad_id);
    }

    [Fact]
    public void AdsWaitForTheFacebookSdkBeforeTheyStart()
    {
        var config = new TestConfig().Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        // With the SDK not ready the start stays in STATE_LOADING_CONFIG however complete the
        // configuration is, and shows are refused until Init has run and the frames have passed.
        using var host = new AdsTestHost(backend, config, facebookReady: false);

        host.Seconds(1);
        Assert.Equal(AdServices.STATE_LOADING_CONFIG, AdServices.state);
        Assert.False(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, _ => { }));

        host.Engine.AnalyticsSdks.Facebook.Init();
        host.Frames(2);
        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, _ => { }));
    }

    [Fact]
    public void TheAdsLogMarksEachSlotOfTheTwoDebugLocations()
    {
        var config = new TestConfig()
            .Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL)
            .Ad("movie_theater", IronSource, AdData.TYPE_VIDEO)
            .Ad("purchase_live", Brivel, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config, h => h.Adapter(IronSource).FillAtOnce = false);

        // A plus marks a loaded slot and a question mark one still loading, which is why
        // IronSource does not fill here. The purchase_live entry is configured but must not appear
        // in the text.
        Assert.Equal("between_scenes: Brivel interstitial (<b><color=green>+</color></b>)\nmovie_theater: IronSource video (<b>?</b>)\n", AdServices.GetAdsLog());
    }
}
