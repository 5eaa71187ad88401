/*
 * Runs the IronSource adapter against a simulated mediation SDK and checks both the calls that SDK
 * records and the state the adapter ends up in. Most tests build an IronSourceWrapperScene, which
 * brings the adapter, the SDK, a video slot and an interstitial slot, and then move time on by
 * frames or seconds so that loads, closes and rewards arrive. The last test goes through
 * AdServices on an AdsTestHost instead, following one revive from the request to the answer.
 * Starting the adapter already records ten SDK calls, so tests that look at later calls skip the
 * first ten.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Ads;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. AdServices and SDKDebug hold static
/// state, so two hosts running at once would overwrite each other's results.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class IronSourceWrapperTests(AdsBackend backend)
{
    /// <summary>
    /// Age alone picks the child flags and the key. Consent counts only together with age: the row
    /// (false, true) still expects "false" for consent and tracking.
    /// </summary>
    public static TheoryData<bool, bool, string, string, string, string> PrivacyCases => new()
    {
        // age over limit, consent, consent and tracking, child flags, Pangle flag, app key
        { false, false, "false", "true", "1", "app-key" },
        { false, true, "false", "true", "1", "app-key" },
        { true, false, "false", "false", "0", "app-key-no-comp" },
        { true, true, "true", "false", "0", "app-key-no-comp" },
    };

    [Theory]
    [MemberData(nameof(PrivacyCases))]
    public void ThePrivacyAnswersSetTheSdkUpInTheTablesOrderBeforeItStarts(bool ageOverLimit, bool consent, string personalised,
        string childFlag, string pangleFlag, string appKey)
    {
        using var scene = new IronSourceWrapperScene(ageOverLimit, consent);

        // Comparing the whole list checks the order and also that nothing extra is sent. Eight
        // privacy settings, init and validateIntegration make the ten start-up calls that other
        // tests skip.
        Assert.Equal(
        [
            $"setConsent({personalised})",
            "setMetaData(do_not_sell, true)",
            $"setMetaData(AdColony_COPPA, {childFlag})",
            $"setMetaData(AdMob_TFCD, {childFlag})",
            $"setMetaData(AdMob_TFUA, {childFlag})",
            $"setMetaData(AppLovin_AgeRestrictedUser, {childFlag})",
            $"setMetaData(Pangle_COPPA, {pangleFlag})",
            $"setMetaData(EngineAds_coppa, {childFlag})",
            $"init({appKey})",
            "validateIntegration()",
        ], scene.Sdk.Calls.Select(call => call.ToString()));

        var facebook = scene.Host.Engine.AnalyticsSdks.Facebook;
        Assert.Equal(personalised == "true", facebook.AdvertiserTrackingEnabled);
        Assert.Empty(facebook.DataProcessingOptions!);
        // The SDK's call list cannot place the Facebook calls, so the order across both SDKs is
        // read from the host log: the last child flag, tracking, data processing options, then
        // init.
        var lines = scene.Host.Messages.Select(message => message.Message).ToList();
        var lastFlag = lines.FindIndex(line => line.Contains("setMetaData(EngineAds_coppa"));
        var tracking = lines.FindIndex(line => line.Contains("set_advertiser_tracking_enabled"));
        var options = lines.FindIndex(line => line.Contains("set_data_processing_options"));
        var start = lines.FindIndex(line => line.Contains("IronSource SDK: init("));
        Assert.True(lastFlag < tracking && tracking < options && options < start);
        Assert.Equal(AdService.STATE_ENABLED, scene.Adapter.state);
        // The key reaches the SDK whole; people reading the logs see its last four characters only.
        Assert.Equal(appKey, scene.Sdk.AppKey);
        // Both log channels are searched. Looking for "app-key" catches either key, because
        // "app-key-no-comp" begins with the same text, while the masked forms are built from the
        // endings "-key" and "comp".
        var debugLines = SDKDebug.logQueue.Select(log => log.message).ToList();
        Assert.DoesNotContain(lines.Concat(debugLines), line => line.Contains("app-key", StringComparison.Ordinal));
        Assert.Contains("IronSource SDK: init(" + KeyMask.LastFour(appKey) + ")", lines);
        Assert.Contains("IronSource Mediation: Initialized with app key: " + KeyMask.LastFour(appKey), debugLines);
    }

    [Fact]
    public void WithoutAnAppKeyTheAdapterStaysDisabledAndTheSdkIsNeverStarted()
    {
        using var scene = new IronSourceWrapperScene(key1: "");

        Assert.Equal(AdService.STATE_DISABLED, scene.Adapter.state);
        // Not even the consent and metadata calls that normally come before init may be made.
        Assert.Empty(scene.Sdk.Calls);
    }

    /// <summary>
    /// A reward arriving n frames after the close ends the show on frame n + 1: 0 gives 1, 2 gives
    /// 3, 4 gives 5. At 5 the reward is too late, since the show has already ended unrewarded on
    /// frame 5, just as it does with no reward at all (null).
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 3)]
    [InlineData(4, true, 5)]
    [InlineData(5, false, 5)]
    [InlineData(null, false, 5)]
    public void AClosedVideoWaitsFourFramesForALateReward(int? rewardFramesAfterClose, bool expected, int endsFramesAfterClose)
    {
        using var scene = new IronSourceWrapperScene();
        // The simulated SDK needs about a second before it holds a video; without this wait there
        // would be nothing to show.
        scene.Seconds(1.1);
        if (rewardFramesAfterClose is { } frames) scene.Sdk.Network.RewardFramesAfterClose = frames;
        else scene.Sdk.Network.RewardedVideoSeconds = 30f;
        Assert.True(scene.Adapter.ShowAd(scene.Video));
        // Six seconds into a 30 second video is an early close, so no reward is due. The other
        // rows play the full length with 0.1 seconds to spare.
        scene.Seconds(rewardFramesAfterClose is null ? 6 : scene.Sdk.Network.RewardedVideoSeconds + 0.1);

        scene.Host.Engine.AdSdks.Screen.PressClose();
        // This frame lets the adapter take in the close and start waiting; the loop below counts
        // from the frame after it.
        scene.Frames(1);
        Assert.True(scene.Adapter.wait_for_reward);
        var ended = 0;
        // The limit of eight frames keeps a show that never ends from hanging the test; ended
        // would then be 8 and match no row.
        for (var frame = 1; frame <= 8 && scene.Adapter.state == AdService.STATE_SHOWING_AD; frame++)
        {
            scene.Frames(1);
            ended = frame;
        }

        Assert.Equal(endsFramesAfterClose, ended);
        Assert.Equal(expected, scene.Adapter.ad_completed);
        Assert.Equal(AdData.STATE_EMPTY, scene.Video.state);
        // The line is expected once in every row, so it marks the end of the wait and does not
        // prove that a reward was paid.
        Assert.Single(scene.DebugLines("Event video ad gave reward in update"));
    }

    [Fact]
    public void TheShowLockDoesNotRunWhileTheAdCoversTheGame()
    {
        using var scene = new IronSourceWrapperScene();
        // Thirty seconds is far longer than the lock's five, so a lock that also counted time
        // under the ad would have ended this show already.
        scene.Sdk.Network.RewardedVideoSeconds = 30f;

        scene.WatchVideoToItsEnd();

        Assert.Equal(AdService.STATE_SHOWING_AD, scene.Adapter.state);
        Assert.Empty(scene.DebugLines("gave reward in update"));
    }

    [Fact]
    public void AMissingCloseEventIsEndedByTheShowLockFiveSecondsAfterTheAdLeftTheScreen()
    {
        using var scene = new IronSourceWrapperScene();
        // The ad screen will go away without the adapter being told, which leaves only the show
        // lock to end the show.
        scene.Sdk.Network.WithholdNextCloseEvent = true;
        scene.WatchVideoToItsEnd();
        scene.Host.Engine.AdSdks.Screen.PressClose();

        // 4.9 and then 0.2 seconds put the checks on either side of the five second limit, counted
        // from the press that closed the screen.
        scene.Seconds(4.9);
        Assert.Equal(AdService.STATE_SHOWING_AD, scene.Adapter.state);
        scene.Seconds(0.2);

        Assert.Equal(AdService.STATE_ENABLED, scene.Adapter.state);
        Assert.True(scene.Adapter.ad_completed);
    }

    [Fact]
    public void AnInterstitialEndsAtItsCloseAndASecondCloseEventForTheSameShowChangesNothing()
    {
        using var scene = new IronSourceWrapperScene();
        Assert.True(scene.Adapter.LoadAd(scene.Interstitial, null));
        scene.Seconds(1.1);
        Assert.Equal(AdData.STATE_LOADED, scene.Interstitial.state);
        scene.Sdk.Network.DuplicateNextCloseEvent = true;

        Assert.True(scene.Adapter.ShowAd(scene.Interstitial));
        scene.Seconds(scene.Sdk.Network.InterstitialSeconds + 0.1);
        scene.Host.Engine.AdSdks.Screen.PressClose();
        scene.Frames(1);

        Assert.Equal(AdService.STATE_ENABLED, scene.Adapter.state);
        Assert.True(scene.Adapter.ad_completed);
        // Both close events reach the adapter and are logged. The slot's attempt and
        // preload_timeout staying at 0 shows that the second one was not taken for a failure.
        Assert.Equal(2, scene.DebugLines("Event interstitial ad closed").Count);
        Assert.Equal(0, scene.Interstitial.attempt);
        Assert.Equal(0, scene.Interstitial.preload_timeout);
    }

    [Fact]
    public void AnInterstitialThatIsNotReadyIsRefusedAndEachRefusalGrowsTheSlotsBackOff()
    {
        using var scene = new IronSourceWrapperScene();
        // Marks the slot loaded although the SDK holds no interstitial, so ShowAd has to find out
        // from the SDK that there is nothing to show.
        scene.Interstitial.SetLoaded();

        Assert.False(scene.Adapter.ShowAd(scene.Interstitial));
        // The first refusal only empties the slot; the second raises attempt to 1 and the timeout
        // to 3.0.
        Assert.Equal((AdData.STATE_EMPTY, 0, 0.0), (scene.Interstitial.state, scene.Interstitial.attempt, scene.Interstitial.preload_timeout));
        Assert.False(scene.Adapter.ShowAd(scene.Interstitial));

        Assert.Equal((1, 3.0), (scene.Interstitial.attempt, scene.Interstitial.preload_timeout));
        Assert.Equal(AdService.STATE_ENABLED, scene.Adapter.state);
        Assert.DoesNotContain(scene.Sdk.Calls, call => call.Method == "showInterstitial");
    }

    [Fact]
    public void AVideoTheSdkHoldsIsMarkedLoadedByTheFrameCheckEvenWithoutAnAvailabilityEvent()
    {
        using var scene = new IronSourceWrapperScene();
        scene.Seconds(1.1);
        Assert.Equal(AdData.STATE_LOADED, scene.Video.state);

        // Puts the slot back to loading while the SDK still holds its video. No new event is
        // needed: one frame of the adapter's own check must mark it loaded again.
        scene.Video.SetStartedLoading();
        scene.Frames(1);

        Assert.Equal(AdData.STATE_LOADED, scene.Video.state);
        Assert.Single(scene.DebugLines("Event video ad loaded in update"));
    }

    [Fact]
    public void PauseAndResumeReachTheSdk()
    {
        using var scene = new IronSourceWrapperScene();

        // The manager passes pauses on to the adapters in this list, so the scene's adapter has to
        // be added before the pause.
        AdServices.ad_services.Add(scene.Adapter);
        AdServices.OnApllicationPause(true);
        Assert.True(scene.Sdk.IsPaused);
        AdServices.OnApllicationPause(false);

        Assert.False(scene.Sdk.IsPaused);
        Assert.Equal(["onApplicationPause(true)", "onApplicationPause(false)"], scene.Sdk.Calls.Skip(10).Select(call => call.ToString()));
    }

    [Fact]
    public void LoadsStartOnlyForEmptySlotsOfTheTypesTheAdapterServes()
    {
        using var scene = new IronSourceWrapperScene();
        var panel = new AdData(AdService.SERVICE_IRONSOURCE, "key", "", AdData.TYPE_PANEL, null);
        var banner = new AdData(AdService.SERVICE_IRONSOURCE, "key", "", AdData.TYPE_BANNER, null);

        // The first call moves the slot to loading, and a slot that is not empty is refused the
        // second time.
        Assert.True(scene.Adapter.LoadAd(scene.Video, null));
        Assert.False(scene.Adapter.LoadAd(scene.Video, null));
        Assert.False(scene.Adapter.LoadAd(panel, null));
        // A banner cannot be loaded without preferences, which supply its position and size; SMALL
        // reaches the SDK as BANNER.
        Assert.False(scene.Adapter.LoadAd(banner, null));
        Assert.True(scene.Adapter.LoadAd(banner, new AdPreferences { banner_position = BannerPosition.TOP, banner_size = BannerSize.SMALL }));

        Assert.Equal(AdData.STATE_LOADING, scene.Video.state);
        // Loading the video adds no SDK call. The banner is hidden straight after its load, so
        // loading alone does not put it on screen.
        Assert.Equal(["loadBanner(BANNER, TOP)", "hideBanner()"], scene.Sdk.Calls.Skip(10).Select(call => call.ToString()));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ARewardedReviveCoversTheGameMutesItAndPaysOnlyAWatchedVideoOnce(bool watchToTheEnd, bool expected)
    {
        var config = new TestConfig().Ad("purchase_live", AdService.SERVICE_IRONSOURCE, AdData.TYPE_VIDEO);
        using var host = new AdsTestHost(backend, config, scriptedAdapters: false);
        host.Seconds(2);
        var outcomes = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, outcomes.Add));
        host.Frames(1);
        var screen = host.Engine.AdSdks.Screen;
        Assert.True(screen.IsOpen);
        Assert.True(host.Overlay.ActiveSelf);
        Assert.Equal(0f, host.Engine.Audio.ListenerVolume);

        host.Seconds(watchToTheEnd ? 8.1 : 3);
        // Even a video watched to its end gives no answer while its screen is still open.
        Assert.Empty(outcomes);
        // Taps the middle of the real Close button, so the press travels through pointer input
        // instead of calling PressClose.
        var close = host.Engine.Canvases.GetScreenQuad(host.Engine.Find("AdSdkScreen")!.GetComponentsInChildren<UIRect>().First(rect => rect.SceneObject.Name == "Close")).Bounds;
        host.Host.Tap(close.X + close.Width / 2, close.Y + close.Height / 2);
        Assert.False(screen.IsOpen);
        // Eight frames outlast the wait for a late reward, so the early close has its negative
        // answer by now too.
        host.Frames(8);

        Assert.Equal([expected], outcomes);
        Assert.False(host.Overlay.ActiveSelf);
        Assert.Equal(1f, host.Engine.Audio.ListenerVolume);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }
}
