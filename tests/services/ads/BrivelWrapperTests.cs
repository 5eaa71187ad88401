/*
 * Tests the in-house network's adapter from configuration to reward, over the real bridge and a
 * simulated SDK. Most tests use BrivelWrapperScene, which publishes the settings, starts the
 * adapter and runs its update each frame; they load a slot, show it, let time pass or close the
 * screen, then read the adapter's and slots' states. The SDK's answers arrive through bridge
 * callbacks, so a frame has to run before they are checked. Two tests run the whole app through
 * AdsTestHost to see how the ad manager treats a failed start and a watched video.
 */
using Brivel.Ads;
using SwimRace.Platform;

namespace Brivel.Tests.Ads;

/// <summary>
/// Tests in one xUnit collection share a single AdsBackend and do not run in parallel. Both matter
/// here, because the hosts clear that backend and reset static state such as AppConfig and
/// AdServices.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class BrivelWrapperTests(AdsBackend backend)
{
    [Fact]
    public void TheWholeConfigurationReachesTheSdkOneSetterEachInItsOrderBeforeTheStart()
    {
        // The numbers run from 11 to 26 without a repeat, so a value passed to the wrong setter
        // shows up in the list below.
        var settings = new AppConfigSettings
        {
            brivel_ads_debug_enabled = true, brivel_ads_cache_idle_timeout = 11, brivel_ads_cache_failed_timeout = 12,
            brivel_ads_cache_handle_timeout = 13, brivel_ads_connection_speed_limit = 14, brivel_ads_connection_timeout = 15,
            brivel_ads_speed_test_packet_url = "https://speed.example/packet", brivel_ads_speed_test_packet_size = 16,
            brivel_ads_vast_url = "https://ads.example/vast", brivel_ads_cache_static_limit = 17, brivel_ads_cache_video_limit = 18,
            brivel_ads_cache_panel_limit = 19, brivel_ads_auto_cache_static_enabled = true, brivel_ads_auto_cache_video_enabled = false,
            brivel_ads_auto_cache_panel_enabled = true, brivel_ads_install_tracking_url = "https://install.example/", brivel_ads_closable_video_enabled = true,
            brivel_ads_video_interstitial_duration = 20, brivel_ads_singular_enabled = false, brivel_ads_capping_campaign_capping_enabled = true,
            brivel_ads_capping_creative_capping_enabled = false, brivel_ads_capping_game_capping_enabled = true,
            brivel_ads_campaigns_in_a_row_capping_enabled = false, brivel_ads_capping_creative_in_a_row_capping_enabled = true,
            brivel_ads_capping_game_in_a_row_capping_enabled = false, brivel_ads_capping_max_campaigns_per_session_capping_enabled = true,
            brivel_ads_capping_max_creatives_per_session_capping_enabled = false, brivel_ads_capping_max_game_per_session_capping_enabled = true,
            brivel_ads_capping_campaigns_capped_by_ad_type = false, brivel_ads_capping_creatives_capped_by_ad_type = true,
            brivel_ads_capping_games_by_ad_type = false, brivel_ads_capping_limit_campaigns_in_a_row = 21, brivel_ads_capping_limit_creatives_in_a_row = 22,
            brivel_ads_capping_limit_games_in_row = 23, brivel_ads_capping_by_campaign_limit = 24, brivel_ads_capping_by_creative_limit = 25,
            brivel_ads_capping_by_game_limit = 26, brivel_ads_shared_data_suite_name = "not.passed",
        };

        // The constructor also starts the adapter, so the settings must be complete before this
        // line.
        using var scene = new BrivelWrapperScene(settings);

        // The platform name is the one value here that comes from AppConfig.info, which the scene
        // sets to "android", and not from the settings.
        Assert.Equal(
        [
            "setDebugMode(true)", "setCacheIdleTimeout(11)", "setCacheFailedTimeout(12)", "setCacheHandleTimeout(13)", "setConnectionSpeedLimit(14)",
            "setConnectionTimeout(15)", "setSpeedTestPacketUrl(https://speed.example/packet)", "setSpeedTestPacketSize(16)",
            "setVastUrl(https://ads.example/vast)", "setCacheStaticLimit(17)", "setCacheVideoLimit(18)", "setCachePanelLimit(19)",
            "setAutoCacheStaticState(true)", "setAutoCacheVideoState(false)", "setAutoCachePanelState(true)",
            "setInstallTrackingUrl(https://install.example/)", "setPlatformName(android)", "setCloseableVideo(true)",
            "interstitialVideoDuration(20)", "setSingularEnabled(false)", "setCampaignCappingState(true)", "setCreativeCappingState(false)",
            "setGameCappingState(true)", "setCampaignInRowCappingState(false)", "setCreativeInRowCappingState(true)", "setGameInRowCappingState(false)",
            "setCampaignMaxLoadsCappingState(true)", "setCreativeMaxLoadsCappingState(false)", "setGameMaxLoadsCappingState(true)",
            "setCampaignsCappedByAdType(false)", "setCreativeCappedByAdType(true)", "setGamesCappedByAdType(false)", "setCampaignsInRowLimit(21)",
            "setCreativeInRowLimit(22)", "setGameInRowLimit(23)", "setCappingPerCampaign(24)", "setCappingPerCreative(25)", "setCappingPerGame(26)",
        ], scene.Sdk.Setters.Select(call => call.ToString()));

        // The setter list leaves out init, so the full call list is used to prove that the last
        // setter still comes before the start.
        var order = scene.Sdk.Calls.Select(call => call.Method).ToList();
        Assert.True(order.IndexOf("setCappingPerGame") < order.IndexOf("init"));
        Assert.True(scene.Sdk.IsInitialized);
        // The shared data suite name is the one setting filled in above that must not reach the
        // SDK in any call.
        Assert.DoesNotContain(scene.Sdk.Calls, call => call.Arguments.Contains("not.passed"));
        Assert.Equal(AdService.STATE_ENABLED, scene.Adapter.state);
    }

    /// <summary>
    /// Rewarded video and video interstitial draw on one loaded video, so their two slots have to
    /// change state together. If showing one left the other marked as loaded, the game could offer
    /// an ad that has already been used.
    /// </summary>
    [Fact]
    public void OneLoadedVideoFillsBothVideoSlotsAndShowingEitherKindEmptiesBoth()
    {
        using var scene = new BrivelWrapperScene();

        scene.Load(scene.Video);
        Assert.Equal((AdData.STATE_LOADED, AdData.STATE_LOADED), (scene.Video.state, scene.VideoInterstitial.state));

        Assert.True(scene.Adapter.ShowAd(scene.VideoInterstitial));
        // Both slots are empty as soon as ShowAd returns; the screen opens a frame later.
        Assert.Equal((AdData.STATE_EMPTY, AdData.STATE_EMPTY), (scene.Video.state, scene.VideoInterstitial.state));
        scene.Frames(1);
        Assert.True(scene.Screen.IsOpen);
        Assert.Equal("Video", scene.Screen.Content!.Title);
        scene.Screen.PressClose();
        scene.Frames(1);

        // The second load starts from the other slot, to show that the sharing works in both
        // directions.
        scene.Load(scene.VideoInterstitial);
        Assert.Equal((AdData.STATE_LOADED, AdData.STATE_LOADED), (scene.Video.state, scene.VideoInterstitial.state));
    }

    /// <summary>
    /// An interstitial counts as completed without any completion event, while either video kind
    /// needs its completion before the close. The video ends somewhere between 3.0 and 8.1 seconds,
    /// so closing at 3.0 gives false and at 8.1 gives true.
    /// </summary>
    [Theory]
    [InlineData(AdData.TYPE_INTERSTITIAL, 5.1, true)]
    [InlineData(AdData.TYPE_VIDEO, 3.0, false)]
    [InlineData(AdData.TYPE_VIDEO, 8.1, true)]
    [InlineData(AdData.TYPE_INTERSTITIAL_VIDEO, 3.0, false)]
    public void AnInterstitialCountsOnceOpenedAndAVideoOnlyOnceWatched(string type, double closeAfter, bool expected)
    {
        // Closable videos are switched on so that the close button works at 3 seconds, before the
        // video has ended.
        using var scene = new BrivelWrapperScene(new AppConfigSettings { brivel_ads_closable_video_enabled = true });
        var slot = scene.Adapter.ads.First(ad => ad.type == type);
        scene.Load(slot);

        Assert.True(scene.Adapter.ShowAd(slot));
        scene.Seconds(closeAfter);
        Assert.True(scene.Screen.PressClose());
        scene.Frames(1);

        Assert.Equal(AdService.STATE_ENABLED, scene.Adapter.state);
        Assert.Equal(expected, scene.Adapter.ad_completed);
        // Started and completed are separate: a video closed early has still started.
        Assert.True(scene.Adapter.ad_started);
    }

    /// <summary>
    /// A time-out message leaves the adapter in the showing state, so the show can still finish;
    /// another error returns it to enabled. The first row carries extra text after TIMEOUT_ERROR,
    /// so comparing the whole message for equality would not be enough.
    /// </summary>
    [Theory]
    [InlineData("TIMEOUT_ERROR: the video stalled", AdService.STATE_SHOWING_AD)]
    [InlineData("SHOW_FAILED", AdService.STATE_ENABLED)]
    public void OnlyAnErrorThatIsNoTimeOutEndsTheShowAsNotCompleted(string message, int stateAfter)
    {
        using var scene = new BrivelWrapperScene();
        scene.Load(scene.Video);
        scene.Sdk.Network.FailNextShow = true;
        scene.Sdk.ShowErrorMessage = message;

        // ShowAd answers true even though this show fails, because the failure comes later as a
        // callback; the return value alone does not prove that an ad was seen.
        Assert.True(scene.Adapter.ShowAd(scene.Video));
        scene.Frames(1);

        Assert.Equal(stateAfter, scene.Adapter.state);
        Assert.False(scene.Adapter.ad_completed);
        // The message is logged in both cases, including the time-out that changes nothing else.
        Assert.Contains(SDKDebug.logQueue, line => line.message == "BrivelAds: Event video ad error with message: " + message);
    }

    [Fact]
    public void AnErrorOrCloseOfAnotherKindDoesNotEndTheVideoThePlayerIsWatching()
    {
        using var scene = new BrivelWrapperScene();
        scene.Load(scene.Video);
        Assert.True(scene.Adapter.ShowAd(scene.Video));
        scene.Frames(1);

        // The callbacks are called directly, so no frame is needed. LOAD_FAILED is not a time-out
        // and would end a show of its own kind; here it is ignored because a rewarded video is on
        // screen. The video interstitial's close and completion are ignored too, although that
        // kind shares its loaded video with this one.
        scene.Bridge!.OnInterstitialErrorCallback("LOAD_FAILED");
        scene.Bridge.OnInterstitialVideoClosedCallback("");
        scene.Bridge.OnInterstitialVideoCompletedCallback("");

        Assert.Equal(AdService.STATE_SHOWING_AD, scene.Adapter.state);
        Assert.False(scene.Adapter.completed);
    }

    [Fact]
    public void APanelShowAnswersFalseYetPutsThePanelOnScreenAndHidingTakesItOff()
    {
        using var scene = new BrivelWrapperScene();
        scene.Load(scene.Panel);
        Assert.Equal(AdData.STATE_LOADED, scene.Panel.state);

        // For a panel, false does not mean failure: the panel is visible, but the adapter stays
        // enabled instead of entering the showing state. Code that retries or reports an error on
        // false must treat panels separately.
        Assert.False(scene.Adapter.ShowAd(scene.Panel));

        Assert.True(scene.Sdk.Panel.IsVisible);
        Assert.Equal(AdService.STATE_ENABLED, scene.Adapter.state);
        scene.Adapter.HidePanelAd(true);
        Assert.False(scene.Sdk.Panel.IsVisible);
        // Unlike a video, which empties its slot when shown, a panel is still loaded after being
        // hidden.
        Assert.Equal(AdData.STATE_LOADED, scene.Panel.state);
    }

    [Fact]
    public void ANoFillEmptiesTheSlotWithABackOff()
    {
        using var scene = new BrivelWrapperScene();
        scene.Sdk.Network.FillRate = 0;

        // Load asserts that the request was accepted; the refusal comes about a second later as a
        // no-fill callback, within the 1.1 seconds it waits.
        scene.Load(scene.Interstitial);

        // The first failure gives attempt 1 and a wait of 3 << 0, which is 3 seconds.
        Assert.Equal((AdData.STATE_EMPTY, 1, 3.0), (scene.Interstitial.state, scene.Interstitial.attempt, scene.Interstitial.preload_timeout));
    }

    [Fact]
    public void WithoutTheBridgeComponentTheStartFailsAndTheManagerDropsTheNetwork()
    {
        // The inner block disposes this scene before the host below starts, since both use the
        // same static state.
        using (var alone = new BrivelWrapperScene(withBridge: false, init: false))
        {
            Assert.Throws<InvalidOperationException>(alone.Adapter.Init);
            Assert.Equal(AdService.STATE_DISABLED, alone.Adapter.state);
        }

        var config = new TestConfig().Ad("purchase_live", AdService.SERVICE_BRIVEL, AdData.TYPE_VIDEO);
        // Without scripted adapters the manager builds the real one, and no beforeStart adds the
        // bridge. The failed start must not stop the app: the network is left out of ad_services
        // and the reason is logged.
        using var host = new AdsTestHost(backend, config, scriptedAdapters: false);

        Assert.DoesNotContain(AdServices.ad_services, service => service.service_id == AdService.SERVICE_BRIVEL);
        Assert.Contains(host.LogLines("Failed to add ad service ID: Brivel with error: "), line => line.Contains("no BrivelAds component"));
    }

    [Fact]
    public void ARewardedVideoOfTheInHouseNetworkPaysTheGameThroughTheManagerOnce()
    {
        var config = new TestConfig().Ad("purchase_live", AdService.SERVICE_BRIVEL, AdData.TYPE_VIDEO)
            .With("brivel_ads_closable_video_enabled", true);
        // The bridge has to exist before the start-up object, because the adapter's Init throws
        // when it finds no bridge component.
        using var host = new AdsTestHost(backend, config, scriptedAdapters: false,
            beforeStart: run => run.Engine.CreateObject(BrivelAds.BRIVEL_ADS_OBJECT_NAME).AddComponent<BrivelAds>());
        // No slot is loaded by hand here; these two seconds give the manager time to fetch the
        // video itself.
        host.Seconds(2);
        var outcomes = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, outcomes.Add));
        // 8.1 seconds is past the end of the video, so the close that follows counts as watched.
        host.Seconds(8.1);
        Assert.True(host.Engine.AdSdks.Screen.PressClose());
        host.Frames(3);

        // A single true in the list shows that the game's callback ran once, so the player is not
        // paid twice for one video.
        Assert.Equal([true], outcomes);
        Assert.Equal(1, AdServices.rewarded_videos_shown);
    }
}
