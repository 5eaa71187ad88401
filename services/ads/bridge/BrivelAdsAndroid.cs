using Brivel.Ads;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The bridge's Android variant: every operation is a static Java call on the SDK's bridge class, made only when the
/// objects it needs (the bridge object, the activity, the application context) are there.
/// </summary>
public sealed class BrivelAdsAndroid : IBrivelAdsVariant
{
    /// <summary>
    /// The SDK's bridge object; none until <see cref="InitNativeBridge"/> has run.
    /// </summary>
    public JavaObject? nativeBridge;

    /// <summary>
    /// The app's current Android activity.
    /// </summary>
    public JavaObject? activity;

    /// <summary>
    /// The application context.
    /// </summary>
    public JavaObject? context;

    /// <summary>
    /// Reads the current activity and its context, asks the SDK for its bridge object and registers
    /// <paramref name="_object_name"/> for every group of callbacks. Skipped inside the engine's editor. A Java
    /// exception is passed on, so that the adapter's start fails.
    /// </summary>
    public void InitNativeBridge(Engine _engine, string _object_name)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        if (_engine.App.Platform is RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor) return;

        var java = _engine.AdSdks.Java;
        using (var player = java.FindClass(AndroidJava.PlayerActivityClassName))
        {
            activity = player.GetStatic(AndroidJava.CurrentActivityField).ObjectValue;
        }
        context = activity?.Call("getApplicationContext").ObjectValue;
        using (var bridge = java.FindClass(Ads.Utils.ANDROID_NATIVE_BRIDGE_CLASS))
        {
            nativeBridge = bridge.CallStatic("getInstance", activity).ObjectValue;
        }
        if (nativeBridge is null || activity is null) return;

        nativeBridge.CallStatic("setStaticEvents", _object_name,
            Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_LOADED, Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_OPENED, Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_CLICKED,
            Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_CLOSED, Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_NOFILL, Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_ERROR);
        nativeBridge.CallStatic("setVideoInterstitialEvents", _object_name,
            Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED, Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED, Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED,
            Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED, Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED, Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NOFILL,
            Ads.Utils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR);
        nativeBridge.CallStatic("setVideoEvents", _object_name,
            Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED, Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED, Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED,
            Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED, Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED, Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_NOFILL,
            Ads.Utils.METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR);
        nativeBridge.CallStatic("setPanelEvents", _object_name,
            Ads.Utils.METHOD_NAME_EVENT_PANEL_LOADED, Ads.Utils.METHOD_NAME_EVENT_PANEL_SHOW, Ads.Utils.METHOD_NAME_EVENT_PANEL_CLICK,
            Ads.Utils.METHOD_NAME_EVENT_PANEL_NOFILL, Ads.Utils.METHOD_NAME_EVENT_PANEL_ERROR);
        nativeBridge.CallStatic("setProductionAppIdRequest", _object_name, Ads.Utils.METHOD_NAME_PRODUCTION_APP_ID_REQUEST);
    }

    /// <inheritdoc />
    public void Init()
    {
        if (nativeBridge is not null && context is not null) nativeBridge.CallStatic("init", context);
    }

    /// <inheritdoc />
    public void SetDebugMode(bool _enabled) => nativeBridge?.CallStatic("setDebugMode", _enabled);

    /// <inheritdoc />
    public void SetCacheIdleTimeout(int _timeout) => nativeBridge?.CallStatic("setCacheIdleTimeout", _timeout);

    /// <inheritdoc />
    public void SetCacheFailedTimeout(int _timeout) => nativeBridge?.CallStatic("setCacheFailedTimeout", _timeout);

    /// <inheritdoc />
    public void SetCacheHandleTimeout(int _timeout) => nativeBridge?.CallStatic("setCacheHandleTimeout", _timeout);

    /// <inheritdoc />
    public void SetConnectionSpeedLimit(int _limit) => nativeBridge?.CallStatic("setConnectionSpeedLimit", _limit);

    /// <inheritdoc />
    public void SetConnectionTimeout(int _timeout) => nativeBridge?.CallStatic("setConnectionTimeout", _timeout);

    /// <inheritdoc />
    public void SetSpeedTestPacketUrl(string _url)
    {
        if (nativeBridge is not null && activity is not null) nativeBridge.CallStatic("setSpeedTestPacketUrl", _url);
    }

    /// <inheritdoc />
    public void SetSpeedTestPacketSize(int _size) => nativeBridge?.CallStatic("setSpeedTestPacketSize", _size);

    /// <inheritdoc />
    public void SetVastUrl(string _url) => nativeBridge?.CallStatic("setVastUrl", _url);

    /// <inheritdoc />
    public void SetCacheStaticLimit(int _limit) => nativeBridge?.CallStatic("setCacheStaticLimit", _limit);

    /// <inheritdoc />
    public void SetCacheVideoLimit(int _limit) => nativeBridge?.CallStatic("setCacheVideoLimit", _limit);

    /// <inheritdoc />
    public void SetCachePanelLimit(int _limit) => nativeBridge?.CallStatic("setCachePanelLimit", _limit);

    /// <inheritdoc />
    public void SetAutoCacheStaticState(bool _enabled) => nativeBridge?.CallStatic("setAutoCacheStaticState", _enabled);

    /// <inheritdoc />
    public void SetAutoCacheVideoState(bool _enabled) => nativeBridge?.CallStatic("setAutoCacheVideoState", _enabled);

    /// <inheritdoc />
    public void SetAutoCachePanelState(bool _enabled) => nativeBridge?.CallStatic("setAutoCachePanelState", _enabled);

    /// <inheritdoc />
    public void InterstitialVideoDuration(int _seconds) => nativeBridge?.CallStatic("interstitialVideoDuration", _seconds);

    /// <inheritdoc />
    public void SetCloseableVideo(bool _closeable) => nativeBridge?.CallStatic("setCloseableVideo", _closeable);

    /// <inheritdoc />
    public void SetCampaignCappingState(bool _enabled) => nativeBridge?.CallStatic("setCampaignCappingState", _enabled);

    /// <inheritdoc />
    public void SetCreativeCappingState(bool _enabled) => nativeBridge?.CallStatic("setCreativeCappingState", _enabled);

    /// <inheritdoc />
    public void SetGameCappingState(bool _enabled) => nativeBridge?.CallStatic("setGameCappingState", _enabled);

    /// <inheritdoc />
    public void SetCampaignInRowCappingState(bool _enabled) => nativeBridge?.CallStatic("setCampaignInRowCappingState", _enabled);

    /// <inheritdoc />
    public void SetCreativeInRowCappingState(bool _enabled) => nativeBridge?.CallStatic("setCreativeInRowCappingState", _enabled);

    /// <inheritdoc />
    public void SetGameInRowCappingState(bool _enabled) => nativeBridge?.CallStatic("setGameInRowCappingState", _enabled);

    /// <inheritdoc />
    public void SetCampaignMaxLoadsCappingState(bool _enabled) => nativeBridge?.CallStatic("setCampaignMaxLoadsCappingState", _enabled);

    /// <inheritdoc />
    public void SetCreativeMaxLoadsCappingState(bool _enabled) => nativeBridge?.CallStatic("setCreativeMaxLoadsCappingState", _enabled);

    /// <inheritdoc />
    public void SetGameMaxLoadsCappingState(bool _enabled) => nativeBridge?.CallStatic("setGameMaxLoadsCappingState", _enabled);

    /// <inheritdoc />
    public void SetCampaignsCappedByAdType(bool _enabled) => nativeBridge?.CallStatic("setCampaignsCappedByAdType", _enabled);

    /// <inheritdoc />
    public void SetCreativeCappedByAdType(bool _enabled) => nativeBridge?.CallStatic("setCreativeCappedByAdType", _enabled);

    /// <inheritdoc />
    public void SetGamesCappedByAdType(bool _enabled) => nativeBridge?.CallStatic("setGamesCappedByAdType", _enabled);

    /// <inheritdoc />
    public void SetCampaignsInRowLimit(int _limit) => nativeBridge?.CallStatic("setCampaignsInRowLimit", _limit);

    /// <inheritdoc />
    public void SetCreativeInRowLimit(int _limit) => nativeBridge?.CallStatic("setCreativeInRowLimit", _limit);

    /// <inheritdoc />
    public void SetGameInRowLimit(int _limit) => nativeBridge?.CallStatic("setGameInRowLimit", _limit);

    /// <inheritdoc />
    public void SetCappingPerCampaign(int _limit) => nativeBridge?.CallStatic("setCappingPerCampaign", _limit);

    /// <inheritdoc />
    public void SetCappingPerCreative(int _limit) => nativeBridge?.CallStatic("setCappingPerCreative", _limit);

    /// <inheritdoc />
    public void SetCappingPerGame(int _limit) => nativeBridge?.CallStatic("setCappingPerGame", _limit);

    /// <inheritdoc />
    public void SetPlatformName(string _name) => nativeBridge?.CallStatic("setPlatformName", _name);

    /// <inheritdoc />
    public void SetInstallTrackingUrl(string _url) => nativeBridge?.CallStatic("setInstallTrackingUrl", _url);

    /// <inheritdoc />
    public void SetSingularEnabled(bool _enabled) => nativeBridge?.CallStatic("setSingularEnabled", _enabled);

    /// <inheritdoc />
    public void SetProductionAppId(string _production_app_id) => nativeBridge?.CallStatic("setProductionAppId", _production_app_id);

    /// <inheritdoc />
    public void LoadInterstitial()
    {
        if (nativeBridge is not null && context is not null) nativeBridge.CallStatic("loadInterstitial", context);
    }

    /// <inheritdoc />
    public void ShowInterstitial()
    {
        if (nativeBridge is not null && context is not null) nativeBridge.CallStatic("showInterstitial", context);
    }

    /// <inheritdoc />
    public void LoadInterstitialVideo()
    {
        if (nativeBridge is not null && context is not null) nativeBridge.CallStatic("loadInterstitialVideo", context);
    }

    /// <inheritdoc />
    public void ShowInterstitialVideo()
    {
        if (nativeBridge is not null && context is not null) nativeBridge.CallStatic("showInterstitialVideo", context);
    }

    /// <inheritdoc />
    public void LoadRewardedVideo()
    {
        if (nativeBridge is not null && context is not null) nativeBridge.CallStatic("loadRewardedVideo", context);
    }

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
        if (nativeBridge is not null && context is not null) nativeBridge.CallStatic("showRewardedVideo", context);
    }

    /// <inheritdoc />
    public void LoadPanel()
    {
        if (nativeBridge is not null && activity is not null && context is not null) nativeBridge.CallStatic("loadPanel", activity, context);
    }

    /// <inheritdoc />
    public void ShowPanel(bool _animated)
    {
        if (nativeBridge is not null && activity is not null && context is not null) nativeBridge.CallStatic("showPanel", activity, context, _animated);
    }

    /// <inheritdoc />
    public void HidePanel(bool _animated)
    {
        if (nativeBridge is not null && activity is not null && context is not null) nativeBridge.CallStatic("hidePanel", activity, context, _animated);
    }

    /// <inheritdoc />
    public void Print(string _tag, string _message) => nativeBridge?.CallStatic("print", _tag, _message);

    /// <summary>
    /// The Android SDK tracks the install by itself.
    /// </summary>
    public void TrackInstall()
    {
    }

    /// <summary>
    /// The Android SDK shares no data suite.
    /// </summary>
    public void initSharedData(string _suite_name)
    {
    }

    /// <summary>
    /// Android calls back through the engine's messages to the registered object, so the callback is not needed.
    /// </summary>
    public void SetStaticEventsCallback(BrivelAdsNativeCallback _callback)
    {
    }

    /// <summary>
    /// Android calls back through the engine's messages to the registered object, so the callback is not needed.
    /// </summary>
    public void SetVideoInterstitialEventsCallback(BrivelAdsNativeCallback _callback)
    {
    }

    /// <summary>
    /// Android calls back through the engine's messages to the registered object, so the callback is not needed.
    /// </summary>
    public void SetVideoEventsCallback(BrivelAdsNativeCallback _callback)
    {
    }

    /// <summary>
    /// Android calls back through the engine's messages to the registered object, so the callback is not needed.
    /// </summary>
    public void SetPanelEventsCallback(BrivelAdsNativeCallback _callback)
    {
    }

    /// <summary>
    /// Android calls back through the engine's messages to the registered object, so the callback is not needed.
    /// </summary>
    public void SetProductionAppIdRequestCallback(BrivelAdsNativeCallback _callback)
    {
    }
}
