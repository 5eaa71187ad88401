namespace Brivel.Ads;

/// The names the bridge hands the in-house ad SDK: the callback methods it calls back, and the Java class of its bridge.
public static class Utils
{
    /// Interstitial loaded.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_LOADED = "OnInterstitialLoadedCallback";

    /// Interstitial opened.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_OPENED = "OnInterstitialOpenedCallback";

    /// Interstitial clicked.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CLICKED = "OnInterstitialClickedCallback";

    /// Interstitial closed.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CLOSED = "OnInterstitialClosedCallback";

    /// Interstitial without fill.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_NOFILL = "OnInterstitialNoFillCallback";

    /// Interstitial error.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_ERROR = "OnInterstitialErrorCallback";

    /// Video interstitial loaded.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED = "OnInterstitialVideoLoadedCallback";

    /// Video interstitial opened.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED = "OnInterstitialVideoOpenedCallback";

    /// Video interstitial closed.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED = "OnInterstitialVideoClosedCallback";

    /// Video interstitial watched to its end.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED = "OnInterstitialVideoCompletedCallback";

    /// Video interstitial clicked.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED = "OnInterstitialVideoClickedCallback";

    /// Video interstitial without fill.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NOFILL = "OnInterstitialVideoNoFillCallback";

    /// Video interstitial error.
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR = "OnInterstitialVideoErrorCallback";

    /// Rewarded video loaded.
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED = "OnRewardedVideoLoadedCallback";

    /// Rewarded video opened.
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED = "OnRewardedVideoOpenedCallback";

    /// Rewarded video closed.
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED = "OnRewardedVideoClosedCallback";

    /// Rewarded video watched to its end.
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED = "OnRewardedVideoCompletedCallback";

    /// Rewarded video clicked.
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED = "OnRewardedVideoClickedCallback";

    /// Rewarded video without fill.
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_NOFILL = "OnRewardedVideoNoFillCallback";

    /// Rewarded video error.
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR = "OnRewardedVideoErrorCallback";

    /// Panel loaded.
    public const string METHOD_NAME_EVENT_PANEL_LOADED = "OnPanelLoadedCallback";

    /// Panel shown.
    public const string METHOD_NAME_EVENT_PANEL_SHOW = "OnPanelShowCallback";

    /// Panel clicked.
    public const string METHOD_NAME_EVENT_PANEL_CLICK = "OnPanelClickCallback";

    /// Panel without fill.
    public const string METHOD_NAME_EVENT_PANEL_NOFILL = "OnPanelNoFillCallback";

    /// Panel error.
    public const string METHOD_NAME_EVENT_PANEL_ERROR = "OnPanelErrorCallback";

    /// The SDK asks for the production app id.
    public const string METHOD_NAME_PRODUCTION_APP_ID_REQUEST = "RequestProductionAppId";

    /// The fully qualified Java class of the SDK's Android bridge, from the build settings.
    public static string ANDROID_NATIVE_BRIDGE_CLASS = new BuildSettings().brivel_ads_android_bridge_class;

    /// Puts the bridge class back to the build's own, as a new process would have it.
    internal static void ResetForTests() => ANDROID_NATIVE_BRIDGE_CLASS = new BuildSettings().brivel_ads_android_bridge_class;
}
