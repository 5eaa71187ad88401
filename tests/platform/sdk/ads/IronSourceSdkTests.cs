/*
 * Exercises the mediation SDK's interstitials, rewarded videos and banners against a scripted ad
 * network. Each test gets its own scene and an event log that is attached before init, so the log
 * also catches the first events. A test sets the network's behaviour, calls the SDK, moves the
 * scene by seconds or frames, and compares the logged event names. The ad screen is worked through
 * PressAd and PressClose, and its IsOpen tells whether an ad covers the game.
 */
namespace SwimRace.Platform.Tests;

public sealed class IronSourceSdkTests : IDisposable
{
    private readonly AdSdkScene _scene = new();
    private readonly IronSourceEventLog _events;

    public IronSourceSdkTests()
    {
        _events = new IronSourceEventLog(_scene.Engine, Sdk.Events);
        // Tests bracket this one-second delay: 0.9 seconds is too early for an answer and 1.1
        // seconds is late enough.
        Sdk.Network.FillDelaySeconds = 1f;
    }

    private IronSourceSdk Sdk => _scene.Sdks.IronSource;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AnInterstitialFillsAfterTheNetworksDelayAndItsEventArrivesInAFrame()
    {
        Sdk.init("key");
        Sdk.loadInterstitial();
        _scene.Seconds(0.9);
        Assert.DoesNotContain("InterstitialReady", _events.Names);

        _scene.Seconds(0.2);

        Assert.Contains("InterstitialReady", _events.Names);
        Assert.True(Sdk.isInterstitialReady());
        Assert.True(_events.AllOnMainThread);
    }

    /// <summary>
    /// In the first row the settings inside the key win, so the failure must fall between 2.9 and
    /// 3.1 seconds. In the second row the key carries none, so the network's own values apply and
    /// the answer falls between 0.9 and 1.1 seconds.
    /// </summary>
    [Theory]
    [InlineData("key;fill_rate=0;fill_delay=3", 3.0)]
    [InlineData("key", 1.0)]
    public void TheAppKeyCanMakeTheNetworkSlowAndEmpty(string appKey, double answerAfter)
    {
        // The key that carries settings is paired with a network that would always fill, so its
        // failed load can only come from the fill_rate inside the key.
        Sdk.Network.FillRate = appKey == "key" ? 0 : 1;
        Sdk.init(appKey);
        Sdk.loadInterstitial();

        _scene.Seconds(answerAfter - 0.1);
        Assert.DoesNotContain(_events.Names, name => name.StartsWith("Interstitial"));
        _scene.Seconds(0.2);

        Assert.Equal(["InterstitialLoadFailed 509"], _events.Names.Where(name => name.StartsWith("Interstitial")));
        Assert.False(Sdk.isInterstitialReady());
    }

    [Fact]
    public void FillDrawsFollowTheEnginesSeed()
    {
        // Plays 20 rounds of loading in a fresh scene and returns the outcomes as a string of 1
        // for a fill and 0 for a failure, so two runs can be compared at once.
        static string Fills(int seed)
        {
            using var scene = new AdSdkScene(seed);
            var sdk = scene.Sdks.IronSource;
            sdk.Network.FillRate = 0.5;
            sdk.Network.FillDelaySeconds = 0f;
            var answers = new List<bool>();
            sdk.Events.InterstitialReady += () => answers.Add(true);
            sdk.Events.InterstitialLoadFailed += _ => answers.Add(false);
            sdk.init("key");
            for (var i = 0; i < 20; i++)
            {
                // An ad left from the previous round is shown before the next load, so that it is
                // not still waiting when the new request goes out.
                if (sdk.isInterstitialReady()) sdk.showInterstitial();
                scene.Sdks.Screen.PressClose();
                sdk.loadInterstitial();
                scene.Frames(2);
                // If the first press left the ad open, six more seconds run before the second
                // press, so the next round can start with a free screen.
                if (scene.Sdks.Screen.IsOpen) scene.Seconds(6);
                scene.Sdks.Screen.PressClose();
            }
            return string.Concat(answers.Select(filled => filled ? '1' : '0'));
        }

        var first = Fills(7);
        Assert.Equal(first, Fills(7));
        // Both outcomes have to occur, since a network that always gave the same answer would pass
        // the equality check for any seed.
        Assert.Contains('0', first);
        Assert.Contains('1', first);
    }

    [Fact]
    public void AShownInterstitialCoversTheGameAndReportsItsOpenCloseAndClick()
    {
        Sdk.init("key");
        Sdk.loadInterstitial();
        _scene.Seconds(1.1);
        // Drops the load's events, so the lists below begin with the show.
        _events.Clear();

        Sdk.showInterstitial();
        _scene.Frames(1);
        Assert.Equal(["InterstitialOpened", "InterstitialShowSucceeded"], _events.Names);
        // The show uses up the loaded ad at once, while it is still on the screen.
        Assert.False(Sdk.isInterstitialReady());

        _scene.Sdks.Screen.PressAd();
        _scene.Seconds(Sdk.Network.InterstitialSeconds);
        _scene.Sdks.Screen.PressClose();
        _scene.Frames(1);

        Assert.Equal(["InterstitialOpened", "InterstitialShowSucceeded", "InterstitialClicked", "InterstitialClosed"], _events.Names);
    }

    [Fact]
    public void RewardedVideosLoadByThemselvesAndGiveTheRewardWhenTheCountdownEnds()
    {
        Sdk.init("key");
        _scene.Seconds(1.1);
        // No load call was made: init alone started the first rewarded video.
        Assert.Equal(["RewardedVideoAvailabilityChanged True"], _events.Names);

        Sdk.showRewardedVideo();
        _scene.Seconds(Sdk.Network.RewardedVideoSeconds);
        _scene.Sdks.Screen.PressClose();
        _scene.Frames(1);

        // Availability turns False before the ad opens, and without a scripted delay the reward
        // comes before the close.
        Assert.Equal(["RewardedVideoAvailabilityChanged True", "RewardedVideoAvailabilityChanged False", "RewardedVideoOpened",
            "RewardedVideoStarted", "RewardedVideoEnded", "RewardedVideoRewarded 1", "RewardedVideoClosed"], _events.Names);

        // After the close the next video is loaded without a request, so availability returns once
        // the one-second delay has passed again.
        _scene.Seconds(1.1);
        Assert.Equal("RewardedVideoAvailabilityChanged True", _events.Names[^1]);
    }

    [Fact]
    public void ARewardedVideoClosedEarlyGivesNoReward()
    {
        Sdk.init("key");
        _scene.Seconds(1.1);
        Sdk.showRewardedVideo();
        _scene.Seconds(2);

        _scene.Sdks.Screen.PressClose();
        // The long wait after the close is there to catch a reward that would arrive late.
        _scene.Seconds(10);

        Assert.Contains("RewardedVideoClosed", _events.Names);
        Assert.DoesNotContain("RewardedVideoRewarded 1", _events.Names);
        Assert.DoesNotContain("RewardedVideoEnded", _events.Names);
    }

    [Fact]
    public void AScriptedLateRewardArrivesTheGivenFramesAfterTheClose()
    {
        Sdk.init("key");
        _scene.Seconds(1.1);
        Sdk.Network.RewardFramesAfterClose = 3;
        Sdk.showRewardedVideo();
        _scene.Seconds(Sdk.Network.RewardedVideoSeconds);
        // The countdown has run out, but the scripted reward waits for the close.
        Assert.DoesNotContain("RewardedVideoRewarded 1", _events.Names);

        _scene.Sdks.Screen.PressClose();
        // Five frames leave room beyond the three scripted ones, so a reward that came too late
        // would still be logged and fail on the exact difference.
        _scene.Frames(5);

        Assert.Equal(3, _events.FrameOf("RewardedVideoRewarded 1") - _events.FrameOf("RewardedVideoClosed"));
    }

    [Fact]
    public void AScriptedMissingCloseEventLeavesTheAdClosedWithoutTellingAnyone()
    {
        Sdk.init("key");
        _scene.Seconds(1.1);
        // Only the event is held back: the screen still closes and the reward is still given, so
        // listeners get no sign that the ad has gone.
        Sdk.Network.WithholdNextCloseEvent = true;
        Sdk.showRewardedVideo();
        _scene.Seconds(Sdk.Network.RewardedVideoSeconds);

        _scene.Sdks.Screen.PressClose();
        _scene.Frames(3);

        Assert.False(_scene.Sdks.Screen.IsOpen);
        Assert.Contains("RewardedVideoRewarded 1", _events.Names);
        Assert.DoesNotContain("RewardedVideoClosed", _events.Names);
    }

    /// <summary>
    /// The rows separate three causes: an ad is ready but its show fails (521), no ad was filled
    /// (520), and an ad is ready but another one already holds the screen (522).
    /// </summary>
    [Theory]
    [InlineData(true, false, "RewardedVideoShowFailed 521")]
    [InlineData(false, false, "RewardedVideoShowFailed 520")]
    [InlineData(true, true, "RewardedVideoShowFailed 522")]
    public void AShowThatCannotPlayReportsWhyAndCoversNothing(bool available, bool screenBusy, string expected)
    {
        Sdk.Network.FillRate = available ? 1 : 0;
        Sdk.init("key");
        _scene.Seconds(1.1);
        if (available && !screenBusy) Sdk.Network.FailNextShow = true;
        if (screenBusy) _scene.Sdks.Screen.TryOpen(new AdScreenContent("Other", "Other", 5f, true), new RecordingScreenClient());
        _events.Clear();

        Sdk.showRewardedVideo();
        _scene.Frames(1);

        Assert.Contains(expected, _events.Names);
        Assert.DoesNotContain("RewardedVideoOpened", _events.Names);
        // The screen may be open only in the row where the other ad was there first.
        Assert.Equal(screenBusy, _scene.Sdks.Screen.IsOpen);
    }

    [Theory]
    [InlineData(IronSourceBannerPosition.TOP, AdStripEdge.Top)]
    [InlineData(IronSourceBannerPosition.BOTTOM, AdStripEdge.Bottom)]
    public void ABannerLiesAlongItsEdgeOnceLoadedAndHidesAndComesBackOnRequest(IronSourceBannerPosition position, AdStripEdge edge)
    {
        Sdk.init("key");
        Sdk.loadBanner(IronSourceBannerSize.LARGE, position);
        // Hiding comes before the banner has loaded. The request outlasts the load: the banner
        // reports that it is loaded but stays out of sight until displayBanner is called.
        Sdk.hideBanner();
        _scene.Seconds(1.1);
        Assert.Contains("BannerLoaded", _events.Names);
        Assert.False(Sdk.Banner.IsVisible);

        Sdk.displayBanner();

        Assert.True(Sdk.Banner.IsVisible);
        Assert.Equal(edge, Sdk.Banner.Edge);
        _scene.Frames(1);
        _scene.Tap("AdSdkBanner", "Strip");
        _scene.Frames(1);
        // The prefixes leave out BannerLoaded and would let BannerScreenDismissed through, so the
        // check also shows that the presented screen was not dismissed.
        Assert.Equal(["BannerClicked", "BannerScreenPresented"], _events.Names.Where(name => name.StartsWith("BannerC") || name.StartsWith("BannerS")));
        Assert.Equal(0, _scene.Game.Seen);
    }

    [Fact]
    public void CallsAreRecordedInOrderButTheReadinessQueriesAreNot()
    {
        Sdk.setConsent(false);
        Sdk.setMetaData("do_not_sell", "true");
        Sdk.init("key");
        // These two queries stand between recorded calls, so an entry for either would break the
        // exact list below.
        Sdk.isRewardedVideoAvailable();
        Sdk.isInterstitialReady();
        Sdk.validateIntegration();

        Assert.Equal(["setConsent(false)", "setMetaData(do_not_sell, true)", "init(key)", "validateIntegration()"], Sdk.Calls.Select(call => call.ToString()));
        Assert.Equal(false, Sdk.Consent);
        Assert.Equal("true", Sdk.MetaData["do_not_sell"]);
    }

    [Fact]
    public void LoadsBeforeTheStartFailAtOnce()
    {
        Sdk.loadInterstitial();
        Sdk.loadBanner(IronSourceBannerSize.BANNER, IronSourceBannerPosition.BOTTOM);
        // A single frame suffices, because a load before init fails with 510 without waiting for
        // the fill delay.
        _scene.Frames(1);

        Assert.Equal(["InterstitialLoadFailed 510", "BannerLoadFailed 510"], _events.Names);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillHearTheEvent()
    {
        // The throwing handler is added before the counting one. A plain delegate call would stop
        // at the exception and leave the count at zero, so the count of 1 shows that handlers are
        // called separately.
        Sdk.Events.InterstitialReady += () => throw new InvalidOperationException("broken handler");
        var heard = 0;
        Sdk.Events.InterstitialReady += () => heard++;
        Sdk.init("key");
        Sdk.loadInterstitial();

        _scene.Seconds(1.1);

        Assert.Contains(_scene.Host.Errors, message => message.Message.Contains("broken handler"));
        Assert.Equal(1, heard);
    }
}
