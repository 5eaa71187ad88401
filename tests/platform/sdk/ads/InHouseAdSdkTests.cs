/*
 * Drives the in-house ad SDK through its Java bridge: each test calls static bridge methods by
 * name and reads the answers as messages that reach a recorder on an engine object. The
 * constructor builds a fresh scene, fetches the Java activity and context, and registers the
 * callback names, so a test begins with callbacks in place but the SDK not started. Most tests
 * then call init, load an ad, move the scene past the one-second fill delay and show the ad.
 * Answers are delivered in frames, so a test runs at least one frame before it checks what the
 * recorder received.
 */
namespace SwimRace.Platform.Tests;

public sealed class InHouseAdSdkTests : IDisposable
{
    private readonly AdSdkScene _scene = new();
    private readonly CallbackRecorder _callbacks;
    private readonly JavaClass _bridge;
    private readonly JavaObject _activity;
    private readonly JavaObject _context;

    public InHouseAdSdkTests()
    {
        // The object's name is the address of the messages: it must match the first argument of
        // the calls in Register, or the recorder would hear nothing.
        _callbacks = _scene.Engine.CreateObject("Brivel").AddComponent<CallbackRecorder>();
        _bridge = _scene.Sdks.Java.FindClass(InHouseAdSdk.BridgeClassName);
        // The player class is needed just to read the current activity, so it is released when the
        // constructor ends, while the bridge stays open until Dispose.
        using var player = _scene.Sdks.Java.FindClass(AndroidJava.PlayerActivityClassName);
        _activity = player.GetStatic(AndroidJava.CurrentActivityField).ObjectValue!;
        _context = _activity.Call("getApplicationContext").ObjectValue!;
        // With a delay of one second, a check after 0.9 seconds falls before the answer and a
        // check after 1.1 seconds falls behind it.
        Sdk.Network.FillDelaySeconds = 1f;
        Register();
    }

    private InHouseAdSdk Sdk => _scene.Sdks.InHouse;

    public void Dispose()
    {
        // The bridge came from the scene's Java side, so it is released while that scene still
        // exists.
        _bridge.Dispose();
        _scene.Dispose();
    }

    [Fact]
    public void SettersAreRecordedInTheOrderReceivedAndTheVideoSettingsShapeTheAds()
    {
        _bridge.CallStatic("setCloseableVideo", false);
        _bridge.CallStatic("interstitialVideoDuration", 4);
        _bridge.CallStatic("init", _context);
        _bridge.CallStatic("loadInterstitialVideo", _context);
        _scene.Seconds(1.1);

        _bridge.CallStatic("showInterstitialVideo", _context);

        // Only the two video settings are listed: the callback registrations made in the
        // constructor, init and the load leave no entry in Setters.
        Assert.Equal(["setCloseableVideo(false)", "interstitialVideoDuration(4)"], Sdk.Setters.Select(call => call.ToString()));
        // No frame runs between the show and this check, so the countdown still stands at the full
        // 4 seconds that were set.
        Assert.Equal(4f, _scene.Sdks.Screen.SecondsLeft);
        Assert.False(_scene.Sdks.Screen.CloseEnabled);
    }

    /// <summary>
    /// The rates 1.0 and 0.0 leave nothing to chance. No answer may exist at 0.9 seconds, and by
    /// 1.1 seconds there must be exactly one, under the name registered for that outcome.
    /// </summary>
    [Theory]
    [InlineData(1.0, "OnInterstitialLoadedCallback")]
    [InlineData(0.0, "OnInterstitialNoFillCallback")]
    public void ALoadAnswersThroughTheRegisteredCallbackAfterTheNetworksDelay(double fillRate, string expected)
    {
        Sdk.Network.FillRate = fillRate;
        _bridge.CallStatic("init", _context);
        _bridge.CallStatic("loadInterstitial", _context);
        _scene.Seconds(0.9);
        Assert.DoesNotContain(_callbacks.Methods, method => method.StartsWith("OnInterstitial"));

        _scene.Seconds(0.2);

        Assert.Equal([expected], _callbacks.Methods.Where(method => method.StartsWith("OnInterstitial")));
    }

    [Fact]
    public void OneVideoCacheServesBothVideoKindsAndAShowOfEitherEmptiesIt()
    {
        _bridge.CallStatic("init", _context);
        _bridge.CallStatic("loadRewardedVideo", _context);
        _bridge.CallStatic("loadInterstitialVideo", _context);
        _scene.Seconds(1.1);
        // The names are sorted before the comparison, so the test does not depend on which of the
        // two loads answers first.
        Assert.Equal(["OnInterstitialVideoLoadedCallback", "OnRewardedVideoLoadedCallback"], _callbacks.Methods.Where(method => method.EndsWith("LoadedCallback")).Order());

        _bridge.CallStatic("showInterstitialVideo", _context);
        // The cache is already empty right after the show call, before any frame runs and before
        // the ad is closed.
        Assert.False(Sdk.VideoCached);
        // The first ad has to be closed, and its callback delivered, before the recorder is
        // cleared. Otherwise that callback would land among the answers to the second show.
        _scene.Sdks.Screen.PressClose();
        _scene.Frames(1);
        _callbacks.Clear();
        _bridge.CallStatic("showRewardedVideo", _context);
        _scene.Frames(1);

        // The rewarded load did succeed earlier, yet its show finds nothing, because the
        // interstitial video used up the shared cache.
        Assert.Equal([("OnRewardedVideoErrorCallback", "NO_AD_CACHED")], _callbacks.Received);
    }

    [Fact]
    public void ARewardedVideoReportsOpenedCompletedAndClosedAndALateCompletionCanBeScripted()
    {
        _bridge.CallStatic("init", _context);
        _bridge.CallStatic("loadRewardedVideo", _context);
        _scene.Seconds(1.1);
        _callbacks.Clear();
        // Completion is held back for two frames after the close, so one frame after the close
        // only the opened and closed callbacks are there, and two frames later completion comes
        // last.
        Sdk.Network.RewardFramesAfterClose = 2;

        _bridge.CallStatic("showRewardedVideo", _context);
        _scene.Seconds(Sdk.Network.RewardedVideoSeconds);
        _scene.Sdks.Screen.PressClose();
        _scene.Frames(1);
        Assert.Equal(["OnRewardedVideoOpenedCallback", "OnRewardedVideoClosedCallback"], _callbacks.Methods);
        _scene.Frames(2);

        Assert.Equal("OnRewardedVideoCompletedCallback", _callbacks.Methods[^1]);
    }

    [Fact]
    public void AShowFailureCarriesTheScriptedMessage()
    {
        _bridge.CallStatic("init", _context);
        _bridge.CallStatic("loadInterstitial", _context);
        _scene.Seconds(1.1);
        _callbacks.Clear();
        // The failure is scripted after a successful load, so the error comes from the show itself
        // and not from an empty cache.
        Sdk.Network.FailNextShow = true;
        Sdk.ShowErrorMessage = "TIMEOUT_ERROR: video stalled";

        _bridge.CallStatic("showInterstitial", _context);
        _scene.Frames(1);

        Assert.Equal([("OnInterstitialErrorCallback", "TIMEOUT_ERROR: video stalled")], _callbacks.Received);
        Assert.False(_scene.Sdks.Screen.IsOpen);
    }

    [Fact]
    public void ThePanelLiesAlongTheBottomUntilHiddenAndStaysLoadedForTheNextShow()
    {
        _bridge.CallStatic("init", _context);
        _bridge.CallStatic("loadPanel", _activity, _context);
        _scene.Seconds(1.1);
        // Starting the SDK also triggers the app id request. Only that entry is removed, because
        // the panel's loaded callback must stay for the final comparison.
        _callbacks.Received.RemoveAll(entry => entry.Method == "RequestProductionAppId");

        _bridge.CallStatic("showPanel", _activity, _context, true);
        Assert.True(Sdk.Panel.IsVisible);
        Assert.Equal(AdStripEdge.Bottom, Sdk.Panel.Edge);
        _scene.Frames(1);
        _scene.Tap("AdSdkPanel", "Strip");
        _bridge.CallStatic("hidePanel", _activity, _context, true);
        Assert.False(Sdk.Panel.IsVisible);
        // The second show follows without another load. The final list holds one loaded callback
        // and two show callbacks, and hiding adds no entry of its own.
        _bridge.CallStatic("showPanel", _activity, _context, false);
        _scene.Frames(1);

        Assert.Equal(["OnPanelLoadedCallback", "OnPanelShowCallback", "OnPanelClickCallback", "OnPanelShowCallback"], _callbacks.Methods);
        // The tap on the strip was taken by the panel and did not pass through to the game beneath
        // it.
        Assert.Equal(0, _scene.Game.Seen);
    }

    [Fact]
    public void BeforeItsStartTheSdkAnswersLoadsWithAnError()
    {
        _bridge.CallStatic("loadRewardedVideo", _context);
        _bridge.CallStatic("loadPanel", _activity, _context);
        // One frame is enough here: without init the error does not wait for the network's
        // one-second delay.
        _scene.Frames(1);

        Assert.Equal([("OnRewardedVideoErrorCallback", "NOT_INITIALIZED"), ("OnPanelErrorCallback", "NOT_INITIALIZED")], _callbacks.Received);
    }

    [Fact]
    public void TheSdkAsksForTheProductionAppIdAfterItsStartAndKeepsTheAnswer()
    {
        _bridge.CallStatic("init", _context);
        _scene.Frames(1);
        Assert.Equal(["RequestProductionAppId"], _callbacks.Methods);

        _bridge.CallStatic("setProductionAppId", "4242");

        Assert.Equal("4242", Sdk.ProductionAppId);
        // The app id is stored in its own property, and the call that delivers it is not counted
        // among the recorded setters.
        Assert.Empty(Sdk.Setters);
    }

    [Fact]
    public void AContextCallWithANullContextIsANullPointerException()
    {
        // The exception surfaces in the calling code rather than through a callback, and the
        // failed call leaves the SDK unstarted.
        var failure = Assert.Throws<JavaException>(() => _bridge.CallStatic("init", JavaValue.Null));

        Assert.Equal("java.lang.NullPointerException", failure.JavaClass);
        Assert.False(Sdk.IsInitialized);
    }

    /// <summary>
    /// Tells the bridge which object and which method names to call. The names are matched by
    /// position and the order differs between groups: static interstitials list clicked before
    /// closed, while both video groups list closed, completed, then clicked. A swapped pair would
    /// report one event under the other's name.
    /// </summary>
    private void Register()
    {
        _bridge.CallStatic("setStaticEvents", "Brivel", "OnInterstitialLoadedCallback", "OnInterstitialOpenedCallback", "OnInterstitialClickedCallback",
            "OnInterstitialClosedCallback", "OnInterstitialNoFillCallback", "OnInterstitialErrorCallback");
        _bridge.CallStatic("setVideoInterstitialEvents", "Brivel", "OnInterstitialVideoLoadedCallback", "OnInterstitialVideoOpenedCallback",
            "OnInterstitialVideoClosedCallback", "OnInterstitialVideoCompletedCallback", "OnInterstitialVideoClickedCallback",
            "OnInterstitialVideoNoFillCallback", "OnInterstitialVideoErrorCallback");
        _bridge.CallStatic("setVideoEvents", "Brivel", "OnRewardedVideoLoadedCallback", "OnRewardedVideoOpenedCallback",
            "OnRewardedVideoClosedCallback", "OnRewardedVideoCompletedCallback", "OnRewardedVideoClickedCallback",
            "OnRewardedVideoNoFillCallback", "OnRewardedVideoErrorCallback");
        _bridge.CallStatic("setPanelEvents", "Brivel", "OnPanelLoadedCallback", "OnPanelShowCallback", "OnPanelClickCallback",
            "OnPanelNoFillCallback", "OnPanelErrorCallback");
        _bridge.CallStatic("setProductionAppIdRequest", "Brivel", "RequestProductionAppId");
    }

    private sealed class CallbackRecorder : Behaviour, IJavaMessageReceiver
    {
        public List<(string Method, string Message)> Received { get; } = new();

        /// <summary>
        /// Builds a new list on each read, so removing entries has to be done on Received, as the
        /// panel test does.
        /// </summary>
        public List<string> Methods => Received.Select(entry => entry.Method).ToList();

        public void Clear() => Received.Clear();

        /// <summary>
        /// Accepts any method name and reports it as handled, so a callback that a test did not
        /// expect is recorded too and breaks the exact list comparisons.
        /// </summary>
        public bool ReceiveJavaMessage(string methodName, string message)
        {
            Received.Add((methodName, message));
            return true;
        }
    }
}
