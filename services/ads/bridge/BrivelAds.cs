using Brivel.Ads;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The bridge between the in-house ad SDK and its ad network adapter: one operation per SDK function (each handed to
/// the platform variant), and one event per SDK callback. The component sits on one scene object that lives for the
/// whole run; the SDK calls it back by that object's name, and it answers only to its own callback names.
/// </summary>
public sealed partial class BrivelAds : Behaviour, IJavaMessageReceiver
{
    /// <summary>
    /// The name the bridge's scene object is expected to have: the address of the SDK's callbacks.
    /// </summary>
    public const string BRIVEL_ADS_OBJECT_NAME = "Brivel";

    private static readonly Dictionary<string, eventId> CALLBACK_IDS = new(StringComparer.Ordinal)
    {
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_LOADED] = eventId.INTERSTITIAL_LOADED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_OPENED] = eventId.INTERSTITIAL_OPENED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_CLICKED] = eventId.INTERSTITIAL_CLICKED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_CLOSED] = eventId.INTERSTITIAL_CLOSED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_NOFILL] = eventId.INTERSTITIAL_NOFILL,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_ERROR] = eventId.INTERSTITIAL_ERROR,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED] = eventId.INTERSTITIAL_VIDEO_LOADED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED] = eventId.INTERSTITIAL_VIDEO_OPENED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED] = eventId.INTERSTITIAL_VIDEO_CLOSED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED] = eventId.INTERSTITIAL_VIDEO_COMPLETED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED] = eventId.INTERSTITIAL_VIDEO_CLICKED,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NOFILL] = eventId.INTERSTITIAL_VIDEO_NOFILL,
        [Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR] = eventId.INTERSTITIAL_VIDEO_ERROR,
        [Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED] = eventId.REWARDED_VIDEO_LOADED,
        [Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED] = eventId.REWARDED_VIDEO_OPENED,
        [Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED] = eventId.REWARDED_VIDEO_CLOSED,
        [Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED] = eventId.REWARDED_VIDEO_COMPLETED,
        [Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED] = eventId.REWARDED_VIDEO_CLICKED,
        [Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_NOFILL] = eventId.REWARDED_VIDEO_NOFILL,
        [Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR] = eventId.REWARDED_VIDEO_ERROR,
        [Ads.Utils.METHOD_NAME_EVENT_PANEL_LOADED] = eventId.PANEL_LOADED,
        [Ads.Utils.METHOD_NAME_EVENT_PANEL_SHOW] = eventId.PANEL_SHOW,
        [Ads.Utils.METHOD_NAME_EVENT_PANEL_CLICK] = eventId.PANEL_CLICK,
        [Ads.Utils.METHOD_NAME_EVENT_PANEL_NOFILL] = eventId.PANEL_NOFILL,
        [Ads.Utils.METHOD_NAME_EVENT_PANEL_ERROR] = eventId.PANEL_ERROR,
    };

    /// <summary>
    /// The platform variant that carries the calls out: the Android one in this game.
    /// </summary>
    public static BrivelAdsAndroid? brivelAds = new();

    /// <summary>
    /// Whether <see cref="Init"/> has run; loads, shows and hides are ignored before.
    /// </summary>
    public static bool is_initialized;

    /// <summary>
    /// The one live bridge component; none until the first one is created.
    /// </summary>
    public static BrivelAds? instance { get; private set; }

    /// <summary>
    /// An interstitial has loaded.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialLoaded;

    /// <summary>
    /// An interstitial is on screen.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialOpened;

    /// <summary>
    /// The player pressed an interstitial.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialClicked;

    /// <summary>
    /// An interstitial was closed.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialClosed;

    /// <summary>
    /// An interstitial load found no ad.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialNoFill;

    /// <summary>
    /// An interstitial failed.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialError;

    /// <summary>
    /// A video interstitial has loaded.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialVideoLoaded;

    /// <summary>
    /// A video interstitial is on screen.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialVideoOpened;

    /// <summary>
    /// A video interstitial was closed.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialVideoClosed;

    /// <summary>
    /// A video interstitial was watched to its end.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialVideoCompleted;

    /// <summary>
    /// The player pressed a video interstitial.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialVideoClicked;

    /// <summary>
    /// A video interstitial load found no ad.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialVideoNoFill;

    /// <summary>
    /// A video interstitial failed.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnInterstitialVideoError;

    /// <summary>
    /// A rewarded video has loaded.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnRewardedVideoLoaded;

    /// <summary>
    /// A rewarded video is on screen.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnRewardedVideoOpened;

    /// <summary>
    /// A rewarded video was closed.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnRewardedVideoClosed;

    /// <summary>
    /// A rewarded video was watched to its end.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnRewardedVideoCompleted;

    /// <summary>
    /// The player pressed a rewarded video.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnRewardedVideoClicked;

    /// <summary>
    /// A rewarded video load found no ad.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnRewardedVideoNoFill;

    /// <summary>
    /// A rewarded video failed.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnRewardedVideoError;

    /// <summary>
    /// A panel has loaded.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnPanelLoaded;

    /// <summary>
    /// A panel is on screen.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnPanelShow;

    /// <summary>
    /// The player pressed a panel.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnPanelClick;

    /// <summary>
    /// A panel load found no ad.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnPanelNoFill;

    /// <summary>
    /// A panel failed.
    /// </summary>
    public static event Action<BrivelAdsEvent>? OnPanelError;

    /// <summary>
    /// Runs the callback the SDK names with its message; false for any name that is not one of the bridge's callbacks.
    /// </summary>
    public bool ReceiveJavaMessage(string methodName, string message)
    {
        if (methodName == Ads.Utils.METHOD_NAME_PRODUCTION_APP_ID_REQUEST)
        {
            RequestProductionAppId(message);
            return true;
        }
        if (!CALLBACK_IDS.TryGetValue(methodName, out var id)) return false;
        Raise(id, message);
        return true;
    }

    /// <summary>
    /// The SDK's callback: an interstitial has loaded.
    /// </summary>
    public void OnInterstitialLoadedCallback(string _message) => Raise(eventId.INTERSTITIAL_LOADED, _message);

    /// <summary>
    /// The SDK's callback: an interstitial is on screen.
    /// </summary>
    public void OnInterstitialOpenedCallback(string _message) => Raise(eventId.INTERSTITIAL_OPENED, _message);

    /// <summary>
    /// The SDK's callback: the player pressed an interstitial.
    /// </summary>
    public void OnInterstitialClickedCallback(string _message) => Raise(eventId.INTERSTITIAL_CLICKED, _message);

    /// <summary>
    /// The SDK's callback: an interstitial was closed.
    /// </summary>
    public void OnInterstitialClosedCallback(string _message) => Raise(eventId.INTERSTITIAL_CLOSED, _message);

    /// <summary>
    /// The SDK's callback: an interstitial load found no ad.
    /// </summary>
    public void OnInterstitialNoFillCallback(string _message) => Raise(eventId.INTERSTITIAL_NOFILL, _message);

    /// <summary>
    /// The SDK's callback: an interstitial failed.
    /// </summary>
    public void OnInterstitialErrorCallback(string _message) => Raise(eventId.INTERSTITIAL_ERROR, _message);

    /// <summary>
    /// The SDK's callback: a video interstitial has loaded.
    /// </summary>
    public void OnInterstitialVideoLoadedCallback(string _message) => Raise(eventId.INTERSTITIAL_VIDEO_LOADED, _message);

    /// <summary>
    /// The SDK's callback: a video interstitial is on screen.
    /// </summary>
    public void OnInterstitialVideoOpenedCallback(string _message) => Raise(eventId.INTERSTITIAL_VIDEO_OPENED, _message);

    /// <summary>
    /// The SDK's callback: a video interstitial was closed.
    /// </summary>
    public void OnInterstitialVideoClosedCallback(string _message) => Raise(eventId.INTERSTITIAL_VIDEO_CLOSED, _message);

    /// <summary>
    /// The SDK's callback: a video interstitial was watched to its end.
    /// </summary>
    public void OnInterstitialVideoCompletedCallback(string _message) => Raise(eventId.INTERSTITIAL_VIDEO_COMPLETED, _message);

    /// <summary>
    /// The SDK's callback: the player pressed a video interstitial.
    /// </summary>
    public void OnInterstitialVideoClickedCallback(string _message) => Raise(eventId.INTERSTITIAL_VIDEO_CLICKED, _message);

    /// <summary>
    /// The SDK's callback: a video interstitial load found no ad.
    /// </summary>
    public void OnInterstitialVideoNoFillCallback(string _message) => Raise(eventId.INTERSTITIAL_VIDEO_NOFILL, _message);

    /// <summary>
    /// The SDK's callback: a video interstitial failed.
    /// </summary>
    public void OnInterstitialVideoErrorCallback(string _message) => Raise(eventId.INTERSTITIAL_VIDEO_ERROR, _message);

    /// <summary>
    /// The SDK's callback: a rewarded video has loaded.
    /// </summary>
    public void OnRewardedVideoLoadedCallback(string _message) => Raise(eventId.REWARDED_VIDEO_LOADED, _message);

    /// <summary>
    /// The SDK's callback: a rewarded video is on screen.
    /// </summary>
    public void OnRewardedVideoOpenedCallback(string _message) => Raise(eventId.REWARDED_VIDEO_OPENED, _message);

    /// <summary>
    /// The SDK's callback: a rewarded video was closed.
    /// </summary>
    public void OnRewardedVideoClosedCallback(string _message) => Raise(eventId.REWARDED_VIDEO_CLOSED, _message);

    /// <summary>
    /// The SDK's callback: a rewarded video was watched to its end.
    /// </summary>
    public void OnRewardedVideoCompletedCallback(string _message) => Raise(eventId.REWARDED_VIDEO_COMPLETED, _message);

    /// <summary>
    /// The SDK's callback: the player pressed a rewarded video.
    /// </summary>
    public void OnRewardedVideoClickedCallback(string _message) => Raise(eventId.REWARDED_VIDEO_CLICKED, _message);

    /// <summary>
    /// The SDK's callback: a rewarded video load found no ad.
    /// </summary>
    public void OnRewardedVideoNoFillCallback(string _message) => Raise(eventId.REWARDED_VIDEO_NOFILL, _message);

    /// <summary>
    /// The SDK's callback: a rewarded video failed.
    /// </summary>
    public void OnRewardedVideoErrorCallback(string _message) => Raise(eventId.REWARDED_VIDEO_ERROR, _message);

    /// <summary>
    /// The SDK's callback: a panel has loaded.
    /// </summary>
    public void OnPanelLoadedCallback(string _message) => Raise(eventId.PANEL_LOADED, _message);

    /// <summary>
    /// The SDK's callback: a panel is on screen.
    /// </summary>
    public void OnPanelShowCallback(string _message) => Raise(eventId.PANEL_SHOW, _message);

    /// <summary>
    /// The SDK's callback: the player pressed a panel.
    /// </summary>
    public void OnPanelClickCallback(string _message) => Raise(eventId.PANEL_CLICK, _message);

    /// <summary>
    /// The SDK's callback: a panel load found no ad.
    /// </summary>
    public void OnPanelNoFillCallback(string _message) => Raise(eventId.PANEL_NOFILL, _message);

    /// <summary>
    /// The SDK's callback: a panel failed.
    /// </summary>
    public void OnPanelErrorCallback(string _message) => Raise(eventId.PANEL_ERROR, _message);

    /// <summary>
    /// The SDK asks for the production app id: it gets the configuration's current one, whatever the message says.
    /// </summary>
    public void RequestProductionAppId(string _message)
    {
        if (brivelAds is null || instance is null) return;
        brivelAds.SetProductionAppId(AppConfig.production_app_id);
    }

    /// <summary>
    /// Makes the first bridge component the live one and keeps its object across scene loads; a later one removes its own object.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is not null && instance != this)
        {
            if (instance.SceneObject == SceneObject) Engine.Destroy(this);
            else Engine.DestroyNow(SceneObject);
            return;
        }
        instance = this;
        Engine.KeepAcrossSceneLoads(SceneObject);
    }

    /// <summary>
    /// Lets a later component become the live one once this one is gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Puts the bridge back into the state of a fresh process: a new variant, not started, no component, no handlers.
    /// </summary>
    internal static void ResetForTests()
    {
        brivelAds = new BrivelAdsAndroid();
        is_initialized = false;
        instance = null;
        OnInterstitialLoaded = null;
        OnInterstitialOpened = null;
        OnInterstitialClicked = null;
        OnInterstitialClosed = null;
        OnInterstitialNoFill = null;
        OnInterstitialError = null;
        OnInterstitialVideoLoaded = null;
        OnInterstitialVideoOpened = null;
        OnInterstitialVideoClosed = null;
        OnInterstitialVideoCompleted = null;
        OnInterstitialVideoClicked = null;
        OnInterstitialVideoNoFill = null;
        OnInterstitialVideoError = null;
        OnRewardedVideoLoaded = null;
        OnRewardedVideoOpened = null;
        OnRewardedVideoClosed = null;
        OnRewardedVideoCompleted = null;
        OnRewardedVideoClicked = null;
        OnRewardedVideoNoFill = null;
        OnRewardedVideoError = null;
        OnPanelLoaded = null;
        OnPanelShow = null;
        OnPanelClick = null;
        OnPanelNoFill = null;
        OnPanelError = null;
    }

    // A native side without the engine's messages names the event as the id does.
    private static void OnNativeEvent(string _event, string _message)
    {
        if (instance is null || string.IsNullOrEmpty(_event) || !char.IsLetter(_event[0])) return;
        if (!Enum.TryParse<eventId>(_event, ignoreCase: false, out var id)) return;
        if (id == eventId.PODUCTION_APP_ID_REQUEST) instance.RequestProductionAppId(_message);
        else Raise(id, _message);
    }

    private static void Raise(eventId _id, string _message)
    {
        var handlers = HandlersOf(_id);
        if (handlers is null) return;
        handlers(new BrivelAdsEvent(_id, _message));
    }

    private static Action<BrivelAdsEvent>? HandlersOf(eventId _id) => _id switch
    {
        eventId.INTERSTITIAL_LOADED => OnInterstitialLoaded,
        eventId.INTERSTITIAL_OPENED => OnInterstitialOpened,
        eventId.INTERSTITIAL_CLICKED => OnInterstitialClicked,
        eventId.INTERSTITIAL_CLOSED => OnInterstitialClosed,
        eventId.INTERSTITIAL_NOFILL => OnInterstitialNoFill,
        eventId.INTERSTITIAL_ERROR => OnInterstitialError,
        eventId.INTERSTITIAL_VIDEO_LOADED => OnInterstitialVideoLoaded,
        eventId.INTERSTITIAL_VIDEO_OPENED => OnInterstitialVideoOpened,
        eventId.INTERSTITIAL_VIDEO_CLOSED => OnInterstitialVideoClosed,
        eventId.INTERSTITIAL_VIDEO_COMPLETED => OnInterstitialVideoCompleted,
        eventId.INTERSTITIAL_VIDEO_CLICKED => OnInterstitialVideoClicked,
        eventId.INTERSTITIAL_VIDEO_NOFILL => OnInterstitialVideoNoFill,
        eventId.INTERSTITIAL_VIDEO_ERROR => OnInterstitialVideoError,
        eventId.REWARDED_VIDEO_LOADED => OnRewardedVideoLoaded,
        eventId.REWARDED_VIDEO_OPENED => OnRewardedVideoOpened,
        eventId.REWARDED_VIDEO_CLOSED => OnRewardedVideoClosed,
        eventId.REWARDED_VIDEO_COMPLETED => OnRewardedVideoCompleted,
        eventId.REWARDED_VIDEO_CLICKED => OnRewardedVideoClicked,
        eventId.REWARDED_VIDEO_NOFILL => OnRewardedVideoNoFill,
        eventId.REWARDED_VIDEO_ERROR => OnRewardedVideoError,
        eventId.PANEL_LOADED => OnPanelLoaded,
        eventId.PANEL_SHOW => OnPanelShow,
        eventId.PANEL_CLICK => OnPanelClick,
        eventId.PANEL_NOFILL => OnPanelNoFill,
        eventId.PANEL_ERROR => OnPanelError,
        _ => null,
    };
}
