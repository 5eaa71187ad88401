/*
 * Exercises the BrivelAds bridge between the game and the in-house SDK on a headless engine posing
 * as Android. Calls going out are read from the simulated Java layer and SDK, which record them in
 * order. Answers coming back are sent to the bridge's object by name and need a frame to be
 * delivered. Each test gets a new host, with process-wide state reset before and after it, because
 * the bridge is reached through static members.
 */
using Brivel.Ads;
using SwimRace.Platform;

namespace Brivel.Tests.Ads;

public sealed class BrivelAdsTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly BrivelAds _bridge;

    public BrivelAdsTests()
    {
        ProcessState.Reset();
        // The platform has to be Android, since the bridge makes no Java calls inside the editor.
        _host = new HeadlessHost(app: new AppInfo { Platform = RuntimePlatform.Android });
        // The object must carry this exact name: Java messages are addressed to an object by name,
        // and the bridge registers the same name with the SDK.
        _bridge = _host.Engine.CreateObject(BrivelAds.BRIVEL_ADS_OBJECT_NAME).AddComponent<BrivelAds>();
    }

    private AndroidJava Java => _host.Engine.AdSdks.Java;

    private InHouseAdSdk Sdk => _host.Engine.AdSdks.InHouse;

    public void Dispose()
    {
        _host.Dispose();
        ProcessState.Reset();
    }

    /// <summary>
    /// The SDK takes the callback names by position, so a swapped pair would report one event as
    /// another. The order differs between kinds: static interstitials list clicked before closed,
    /// while both video kinds list closed and completed before clicked.
    /// </summary>
    [Fact]
    public void TheBridgeRegistersItsObjectAndEveryCallbackNameInTheSdksOrderAndReleasesItsClassHandles()
    {
        BrivelAds.InitNativeBridge();

        Assert.Equal(
        [
            "getInstance(android.app.Activity)",
            "setStaticEvents(Brivel, OnInterstitialLoadedCallback, OnInterstitialOpenedCallback, OnInterstitialClickedCallback, "
                + "OnInterstitialClosedCallback, OnInterstitialNoFillCallback, OnInterstitialErrorCallback)",
            "setVideoInterstitialEvents(Brivel, OnInterstitialVideoLoadedCallback, OnInterstitialVideoOpenedCallback, OnInterstitialVideoClosedCallback, "
                + "OnInterstitialVideoCompletedCallback, OnInterstitialVideoClickedCallback, OnInterstitialVideoNoFillCallback, OnInterstitialVideoErrorCallback)",
            "setVideoEvents(Brivel, OnRewardedVideoLoadedCallback, OnRewardedVideoOpenedCallback, OnRewardedVideoClosedCallback, "
                + "OnRewardedVideoCompletedCallback, OnRewardedVideoClickedCallback, OnRewardedVideoNoFillCallback, OnRewardedVideoErrorCallback)",
            "setPanelEvents(Brivel, OnPanelLoadedCallback, OnPanelShowCallback, OnPanelClickCallback, OnPanelNoFillCallback, OnPanelErrorCallback)",
            "setProductionAppIdRequest(Brivel, RequestProductionAppId)",
        ], Sdk.Calls.Select(call => call.ToString()));
        Assert.Equal(0, Java.LiveClassReferences);
    }

    [Fact]
    public void LoadsShowsAndHidesMakeNoJavaCallBeforeTheStart()
    {
        BrivelAds.InitNativeBridge();
        // Registration has already made Java calls, so the later checks skip that many and see
        // just what follows.
        var bridgeCalls = Java.Calls.Count;
        BrivelAds.LoadInterstitial();
        BrivelAds.ShowRewardedVideo();
        BrivelAds.HidePanel(true);
        BrivelAds.SetDebugMode(true);
        Assert.Equal(["setDebugMode"], Java.Calls.Skip(bridgeCalls).Select(call => call.Method));

        BrivelAds.Init();
        BrivelAds.Init();
        BrivelAds.LoadInterstitial();

        // One init for two Init calls, and one loadInterstitial for two requests: the load asked
        // for before the start was dropped, not queued.
        Assert.Equal(["setDebugMode", "init", "loadInterstitial"], Java.Calls.Skip(bridgeCalls).Select(call => call.Method));
    }

    [Fact]
    public void ACallbackRaisesItsEventWithTheSdksMessageAndWithoutHandlersDoesNothing()
    {
        var heard = new List<BrivelAdsEvent>();

        // With no handler attached this must not throw, and Assert.Single below shows that the
        // message is not kept for a handler added later.
        _bridge.OnRewardedVideoErrorCallback("nobody listens");
        BrivelAds.OnRewardedVideoError += heard.Add;
        // Inside this namespace plain Brivel means the start-up component class, so the Brivel.Ads
        // namespace has to be reached through global::.
        Java.SendMessage(BrivelAds.BRIVEL_ADS_OBJECT_NAME, global::Brivel.Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR, "TIMEOUT_ERROR");
        _host.Frames(1);

        var only = Assert.Single(heard);
        Assert.Equal((eventId.REWARDED_VIDEO_ERROR, "TIMEOUT_ERROR"), (only.id, only.data));
    }

    [Fact]
    public void TheBridgeAnswersOnlyToItsOwnCallbackNames()
    {
        // Both names mean something to the engine, so answering them would let a Java message
        // destroy or switch off the bridge's object. The bridge returns false, and the same name
        // sent through Java ends in a warning.
        Assert.False(_bridge.ReceiveJavaMessage("OnDestroyed", ""));
        Assert.False(_bridge.ReceiveJavaMessage("SetActive", "false"));

        Java.SendMessage(BrivelAds.BRIVEL_ADS_OBJECT_NAME, "OnDestroyed", "");
        _host.Frames(1);

        Assert.False(_bridge.IsDestroyed);
        Assert.Contains(_host.Messages, message => message.Type == LogType.Warning && message.Message.Contains("takes no callback named OnDestroyed"));
    }

    [Fact]
    public void TheProductionAppIdRequestIsAnsweredWithTheConfigurationsCurrentId()
    {
        BrivelAds.InitNativeBridge();
        AppConfig.production_app_id = "77";
        // The start itself makes the SDK ask for the id; the answer comes back through the
        // callback that InitNativeBridge registered, one frame later.
        BrivelAds.Init();
        _host.Frames(1);
        Assert.Equal("77", Sdk.ProductionAppId);

        // Changing the id between two requests shows that it is read when asked for, not
        // remembered from the start.
        AppConfig.production_app_id = "78";
        Assert.True(Sdk.RequestProductionAppId());
        _host.Frames(1);

        Assert.Equal("78", Sdk.ProductionAppId);
    }

    [Fact]
    public void ASecondBridgeOnAnotherObjectRemovesItsOwnObjectAndTheFirstStaysLive()
    {
        var second = _host.Engine.CreateObject("Second bridge");
        // The duplicate's whole object is gone as soon as AddComponent returns, with no frame
        // needed, so nothing else should share an object with a second bridge.
        second.AddComponent<BrivelAds>();

        Assert.True(second.IsDestroyed);
        Assert.Same(_bridge, BrivelAds.instance);
        Assert.Equal(_host.Engine.Scenes.Persistent, _bridge.SceneObject.Scene);
    }

    [Fact]
    public void ABridgeClassThatDoesNotExistFailsTheStartWithAJavaExceptionAndLeavesNoHandleOpen()
    {
        global::Brivel.Ads.Utils.ANDROID_NATIVE_BRIDGE_CLASS = "com.example.NotThere";

        var failure = Assert.Throws<JavaException>(BrivelAds.InitNativeBridge);

        Assert.Equal("java.lang.ClassNotFoundException", failure.JavaClass);
        // The exception reaches the caller, yet the class handles must be closed on this path too.
        Assert.Equal(0, Java.LiveClassReferences);
    }

    [Fact]
    public void InsideTheEditorTheBridgeMakesNoJavaCall()
    {
        // The platform changes after the bridge was created, so the check has to happen at call
        // time. SetDebugMode is included because on Android it goes through even before the start.
        _host.Engine.App.Platform = RuntimePlatform.LinuxEditor;

        BrivelAds.InitNativeBridge();
        BrivelAds.Init();
        BrivelAds.SetDebugMode(true);

        Assert.Empty(Java.Calls);
        Assert.Empty(Sdk.Calls);
    }
}
