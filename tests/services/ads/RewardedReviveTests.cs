/*
 * Follows a revive video through AdServices and the simulated IronSource SDK, once watched to its
 * end and once closed early. The tests wait until the location can show an ad, start it with a
 * callback that collects answers, close the ad screen and let frames pass for the answer. In the
 * watched case a probe also records each frame, so that silence, cover and blocked input are
 * checked over the whole show and not just at its end.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Ads;

/// <summary>
/// The road of one rewarded revive on the simulated mediation SDK, from the revive press to the reward.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class RewardedReviveTests(AdsBackend backend)
{
    /// <summary>
    /// Notes, after the start-up object's step in each frame, what the game would see.
    /// </summary>
    private sealed class FrameProbe : Behaviour
    {
        public SceneObject Overlay { get; set; } = null!;

        public List<(int State, bool OverlayShown, float Volume, bool PressReachedGame)> Frames { get; } = new();

        /// <summary>
        /// The last value is true only when a press is not blocked, which is when the game
        /// underneath would react to it.
        /// </summary>
        protected override void OnUpdate() =>
            Frames.Add((AdServices.state, Overlay.ActiveSelf, Engine.Audio.ListenerVolume, Engine.Pointer.Pressed && !Engine.Pointer.IsBlocked));
    }

    private static TestConfig Config()
    {
        var config = new TestConfig().Ad("purchase_live", AdService.SERVICE_IRONSOURCE, AdData.TYPE_VIDEO);
        // Index 1 is the Brivel entry in TestConfig's list, so IronSource is the only network left
        // to serve the revive.
        config.Networks.RemoveAt(1);
        return config;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    public void AWatchedVideoRevivesOnceWhileTheGameIsSilentAndCovered(int? rewardFramesAfterClose)
    {
        using var host = new AdsTestHost(backend, Config(), scriptedAdapters: false);
        var sdk = host.Engine.AdSdks;
        sdk.IronSource.Network.RewardFramesAfterClose = rewardFramesAfterClose;
        var probe = host.Engine.CreateObject("probe").AddComponent(new FrameProbe { Overlay = host.Overlay });
        Assert.True(host.Host.Until(() => AdServices.CanShowAd(AdLocation.KEYWORD_PURCHASE_LIVE), maxFrames: 300));
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add));
        Assert.True(host.Overlay.ActiveSelf);
        host.Seconds(4);
        // A tap in the middle of the video; the probe must not see it reach the game.
        host.Host.Tap(270, 480);
        Assert.True(host.Host.Until(() => sdk.Screen.State == AdScreenState.Finished, maxFrames: 600));
        Assert.True(sdk.Screen.PressClose());
        Assert.True(host.Host.Until(() => answers.Count > 0, maxFrames: 20));
        // Extra frames give a second, unwanted answer time to turn up before the list is compared.
        host.Frames(30);

        Assert.Equal([true], answers);
        Assert.Equal(1, AdServices.rewarded_videos_shown);
        Assert.Equal(1f, host.Engine.Audio.ListenerVolume);
        var showing = probe.Frames.SkipWhile(frame => frame.State != AdServices.STATE_SHOWING_AD).ToList();
        // Overlay and state must agree in every recorded frame, including those before and after
        // the show.
        Assert.All(probe.Frames, frame => Assert.Equal(frame.State == AdServices.STATE_SHOWING_AD, frame.OverlayShown));
        Assert.All(showing.TakeWhile(frame => frame.State == AdServices.STATE_SHOWING_AD), frame => Assert.Equal(0f, frame.Volume));
        Assert.DoesNotContain(probe.Frames, frame => frame.PressReachedGame);
        Assert.Equal(AdServices.STATE_ENABLED, showing[^1].State);
    }

    [Fact]
    public void AVideoClosedEarlyGivesNoRevive()
    {
        using var host = new AdsTestHost(backend, Config(), scriptedAdapters: false);
        var sdk = host.Engine.AdSdks;
        Assert.True(host.Host.Until(() => AdServices.CanShowAd(AdLocation.KEYWORD_PURCHASE_LIVE), maxFrames: 300));
        var answers = new List<bool>();

        AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add);
        host.Seconds(3);
        // Three seconds is short of the video's end, so the close comes before any reward is
        // earned.
        Assert.True(sdk.Screen.PressClose());
        Assert.True(host.Host.Until(() => answers.Count > 0, maxFrames: 20));
        host.Frames(10);

        Assert.Equal([false], answers);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
    }
}
