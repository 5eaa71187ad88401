namespace Brivel.Ads;

/// <summary>
/// The names the bridge hands the in-house ad SDK: the callback methods it calls back, and the Java class of its bridge.
/// </summary>
public static class Utils
{
    /// <summary>
    /// Interstitial loaded.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_LOADED = "OnInterstitialLoadedCallback";

    /// <summary>
    /// Interstitial opened.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_OPENED = "OnInterstitialOpenedCallback";

    /// <summary>
    /// Interstitial clicked.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CLICKED = "OnInterstitialClickedCallback";

    /// <summary>
    /// Interstitial closed.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CLOSED = "OnInterstitialClosedCallback";

    /// <summary>
    /// Interstitial without fill.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_NOFILL = "OnInterstitialNoFillCallback";

    /// <summary>
    /// Interstitial error.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_ERROR = "OnInterstitialErrorCallback";

    /// <summary>
    /// Video interstitial loaded.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED = "OnInterstitialVideoLoadedCallback";

    /// <summary>
    /// Video interstitial opened.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED = "OnInterstitialVideoOpenedCallback";

    /// <summary>
    /// Video interstitial closed.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED = "OnInterstitialVideoClosedCallback";

    /// <summary>
    /// Video interstitial watched to its end.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED = "OnInterstitialVideoCompletedCallback";

    /// <summary>
    /// Video interstitial clicked.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED = "OnInterstitialVideoClickedCallback";

    /// <summary>
    /// Video interstitial without fill.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NOFILL = "OnInterstitialVideoNoFillCallback";

    /// <summary>
    /// Video interstitial error.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR = "OnInterstitialVideoErrorCallback";

    /// <summary>
    /// Rewarded video loaded.
    /// </summary>
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED = "OnRewardedVideoLoadedCallback";

    /// <summary>
    /// Rewarded video opened.
    /// </summary>
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED = "OnRewardedVideoOpenedCallback";

    /// <summary>
    /// Rewarded video closed.
    /// </summary>
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED = "OnRewardedVideoClosedCallback";

    /// <summary>
    /// Rewarded video watched to its end.
    /// </summary>
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED = "OnRewardedVideoCompletedCallback";

    /// <summary>
    /// Rewarded video clicked.
    /// </summary>
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED = "OnRewardedVideoClickedCallback";

    /// <summary>
    /// Rewarded video without fill.
    /// </summary>
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_NOFILL = "OnRewardedVideoNoFillCallback";

    /// <summary>
    /// Rewarded video error.
    /// </summary>
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR = "OnRewardedVideoErrorCallback";

    /// <summary>
    /// Panel loaded.
    /// </summary>
    public const string METHOD_NAME_EVENT_PANEL_LOADED = "OnPanelLoadedCallback";

    /// <summary>
    /// Panel shown.
    /// </summary>
    public const string METHOD_NAME_EVENT_PANEL_SHOW = "OnPanelShowCallback";

    /// <summary>
    /// Panel clicked.
    /// </summary>
    public const string METHOD_NAME_EVENT_PANEL_CLICK = "OnPanelClickCallback";

    /// <summary>
    /// Panel without fill.
    /// </summary>
    public const string METHOD_NAME_EVENT_PANEL_NOFILL = "OnPanelNoFillCallback";

    /// <summary>
    /// Panel error.
    /// </summary>
    public const string METHOD_NAME_EVENT_PANEL_ERROR = "OnPanelErrorCallback";

    /// <summary>
    /// The SDK asks for the production app id.
    /// </summary>
    public const string METHOD_NAME_PRODUCTION_APP_ID_REQUEST = "RequestProductionAppId";

    /// <summary>
    /// The fully qualified Java class of the SDK's Android bridge, from the build settings.
    /// </summary>
    public static string ANDROID_NATIVE_BRIDGE_CLASS = new BuildSettings().brivel_ads_android_bridge_class;

    /// <summary>
    /// Puts the bridge class back to the build's own, as a new process would have it.
    /// </summary>
    internal static void ResetForTests() => ANDROID_NATIVE_BRIDGE_CLASS = new BuildSettings().brivel_ads_android_bridge_class;
}
