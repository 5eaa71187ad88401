/*
 * Checks the test ads, whose screen lets a person choose by button whether a video counts as
 * completed. Each host is configured with the test network alone, and RegisterTestAds supplies the
 * adapter factory and the screen controller before the ad manager starts. The tests then show a
 * video through AdServices and tap the buttons on the screen.
 */
using System.Text.Json.Nodes;
using SwimRace.Platform;

namespace Brivel.Tests.Ads;

[Collection(AdsCollection.Name)]
public sealed class TestAdsTests(AdsBackend backend)
{
    private const int TestAds = AdService.SERVICE_TEST_ADS;

    private static TestConfig Config()
    {
        var config = new TestConfig().Ad("purchase_live", TestAds, AdData.TYPE_VIDEO).Ad("start_panel", TestAds, AdData.TYPE_PANEL);
        config.Networks.Clear();
        // The network parameters are turned into a JSON node to fit the Networks array.
        // IncludeFields is needed because System.Text.Json leaves public fields out by default.
        config.Networks.Add(JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(TestAdsWrapper.GetAdnetworkParameters(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })));
        return config;
    }

    // What a build that registers the test ads puts in place before the ad manager starts.
    private static void RegisterTestAds(AdsTestHost host)
    {
        // The manager builds its adapters from these factories, so the entry must exist before it
        // starts; the wrapper also needs the controller created below.
        AdServices.adapter_factories[TestAds] = () => new TestAdsWrapper();
        var holder = host.Engine.CreateObject("TestAds");
        var controller = holder.AddComponent<TestAdsController>();
        controller.template = TestAdsScreen.CreateTemplate(host.Engine, holder.Transform);
    }

    private static SceneObject ShownScreen(AdsTestHost host) =>
        host.Engine.Find("TestAdsScreen") ?? throw new InvalidOperationException("no test ad screen on show");

    private static void Press(AdsTestHost host, string button)
    {
        var rect = ShownScreen(host).Transform.Find("Card/" + button)!.SceneObject.GetComponent<UIRect>()!;
        var bounds = host.Engine.Canvases.GetScreenQuad(rect).Bounds;
        host.Host.Tap(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
    }

    [Fact]
    public void ATestVideoNamesItsLocationAndTypeAndTheCompletedButtonEarnsTheReward()
    {
        using var host = new AdsTestHost(backend, Config(), RegisterTestAds, scriptedAdapters: false);
        var answers = new List<bool>();

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add));
        host.Frames(1);
        var references = ShownScreen(host).GetComponent<TestAdsReferences>()!;
        Assert.Equal("purchase_live", references.textAdLocationName!.Text);
        Assert.Equal("video", references.textAdTypeName!.Text);
        // The counter goes up when the video is shown, before any reward is decided.
        Assert.Equal(1, AdServices.rewarded_videos_shown);

        // The ad does not end by itself: after seven seconds there is still no answer until a
        // button is pressed.
        host.Seconds(7);
        Assert.Empty(answers);
        Press(host, "CloseCompleted");
        Assert.Equal([true], answers);
        Assert.Null(host.Engine.Find("TestAdsScreen"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(12, true)]
    public void TheNotCompletedButtonForgoesTheRewardUnlessTheAdWasOnScreenLongerThanTenSeconds(double secondsOnScreen, bool expected)
    {
        using var host = new AdsTestHost(backend, Config(), RegisterTestAds, scriptedAdapters: false);
        var answers = new List<bool>();

        AdServices.ShowAd(AdLocation.KEYWORD_PURCHASE_LIVE, answers.Add);
        host.Frames(1);
        // Only the wall clock moves here, so time on screen is measured by it and not by frames.
        // Twelve seconds passes the ten second limit and earns the reward despite the button.
        host.PassWallClock(secondsOnScreen);
        Press(host, "CloseNotCompleted");
        Assert.Equal([expected], answers);
    }

    [Fact]
    public void TestAdsFailToStartWithoutAScreenControllerAndServeNoPanels()
    {
        // The block disposes of this host before the next one starts, since both use the static
        // AdServices.
        using (var host = new AdsTestHost(backend, Config(), _ => AdServices.adapter_factories[TestAds] = () => new TestAdsWrapper(), scriptedAdapters: false))
        {
            Assert.Equal(AdServices.STATE_DISABLED, AdServices.state);
            Assert.Single(host.LogLines("no TestAdsController in the scene"));
        }

        using var registered = new AdsTestHost(backend, Config(), RegisterTestAds, scriptedAdapters: false);
        // The start_panel entry is configured and the adapter is running, yet the location still
        // cannot show an ad.
        Assert.False(AdServices.CanShowAd(AdLocation.KEYWORD_START_PANEL));
    }
}
