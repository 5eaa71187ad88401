using SwimRace.Platform;

namespace Brivel;

/// The bridge's iOS variant. This game ships for Android only, so its calls do nothing; it keeps the callbacks it
/// is given for its native side and names the native event texts.
public sealed class BrivelAdsIOS : IBrivelAdsVariant
{
    /// The native names of the SDK's events, as its iOS side reports them.
    public static readonly IReadOnlyList<string> NATIVE_EVENTS =
    [
        "INTERSTITIAL_LOADED", "INTERSTITIAL_OPENED", "INTERSTITIAL_CLICKED", "INTERSTITIAL_CLOSED", "INTERSTITIAL_NOFILL", "INTERSTITIAL_ERROR",
        "INTERSTITIAL_VIDEO_LOADED", "INTERSTITIAL_VIDEO_OPENED", "INTERSTITIAL_VIDEO_CLOSED", "INTERSTITIAL_VIDEO_COMPLETED",
        "INTERSTITIAL_VIDEO_CLICKED", "INTERSTITIAL_VIDEO_NOFILL", "INTERSTITIAL_VIDEO_ERROR",
        "REWARDED_VIDEO_LOADED", "REWARDED_VIDEO_OPENED", "REWARDED_VIDEO_CLOSED", "REWARDED_VIDEO_COMPLETED",
        "REWARDED_VIDEO_CLICKED", "REWARDED_VIDEO_NOFILL", "REWARDED_VIDEO_ERROR",
        "PLAYABLE_LOADED", "PLAYABLE_NOFILL", "PLAYABLE_ERROR",
        "PANEL_LOADED", "PANEL_SHOW", "PANEL_CLICK", "PANEL_NOFILL", "PANEL_ERROR",
    ];

    /// The callback for the interstitials' events, kept for the native side.
    public BrivelAdsNativeCallback? static_events_callback;

    /// The callback for the video interstitials' events.
    public BrivelAdsNativeCallback? video_interstitial_events_callback;

    /// The callback for the rewarded videos' events.
    public BrivelAdsNativeCallback? video_events_callback;

    /// The callback for the panels' events.
    public BrivelAdsNativeCallback? panel_events_callback;

    /// The callback for the request for the production app id.
    public BrivelAdsNativeCallback? production_app_id_request_callback;

    /// <inheritdoc />
    public void InitNativeBridge(Engine _engine, string _object_name)
    {
    }

    /// <inheritdoc />
    public void Init()
    {
    }

    /// <inheritdoc />
    public void SetDebugMode(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCacheIdleTimeout(int _timeout)
    {
    }

    /// <inheritdoc />
    public void SetCacheFailedTimeout(int _timeout)
    {
    }

    /// <inheritdoc />
    public void SetCacheHandleTimeout(int _timeout)
    {
    }

    /// <inheritdoc />
    public void SetConnectionSpeedLimit(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetConnectionTimeout(int _timeout)
    {
    }

    /// <inheritdoc />
    public void SetSpeedTestPacketUrl(string _url)
    {
    }

    /// <inheritdoc />
    public void SetSpeedTestPacketSize(int _size)
    {
    }

    /// <inheritdoc />
    public void SetVastUrl(string _url)
    {
    }

    /// <inheritdoc />
    public void SetCacheStaticLimit(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetCacheVideoLimit(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetCachePanelLimit(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetAutoCacheStaticState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetAutoCacheVideoState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetAutoCachePanelState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void InterstitialVideoDuration(int _seconds)
    {
    }

    /// <inheritdoc />
    public void SetCloseableVideo(bool _closeable)
    {
    }

    /// <inheritdoc />
    public void SetCampaignCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCreativeCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetGameCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCampaignInRowCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCreativeInRowCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetGameInRowCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCampaignMaxLoadsCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCreativeMaxLoadsCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetGameMaxLoadsCappingState(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCampaignsCappedByAdType(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCreativeCappedByAdType(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetGamesCappedByAdType(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetCampaignsInRowLimit(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetCreativeInRowLimit(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetGameInRowLimit(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetCappingPerCampaign(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetCappingPerCreative(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetCappingPerGame(int _limit)
    {
    }

    /// <inheritdoc />
    public void SetPlatformName(string _name)
    {
    }

    /// <inheritdoc />
    public void SetInstallTrackingUrl(string _url)
    {
    }

    /// <inheritdoc />
    public void SetSingularEnabled(bool _enabled)
    {
    }

    /// <inheritdoc />
    public void SetProductionAppId(string _production_app_id)
    {
    }

    /// <inheritdoc />
    public void LoadInterstitial()
    {
    }

    /// <inheritdoc />
    public void ShowInterstitial()
    {
    }

    /// <inheritdoc />
    public void LoadInterstitialVideo()
    {
    }

    /// <inheritdoc />
    public void ShowInterstitialVideo()
    {
    }

    /// <inheritdoc />
    public void LoadRewardedVideo()
    {
    }

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
    }

    /// <inheritdoc />
    public void LoadPanel()
    {
    }

    /// <inheritdoc />
    public void ShowPanel(bool _animated)
    {
    }

    /// <inheritdoc />
    public void HidePanel(bool _animated)
    {
    }

    /// <inheritdoc />
    public void Print(string _tag, string _message)
    {
    }

    /// <inheritdoc />
    public void TrackInstall()
    {
    }

    /// <inheritdoc />
    public void initSharedData(string _suite_name)
    {
    }

    /// <inheritdoc />
    public void SetStaticEventsCallback(BrivelAdsNativeCallback _callback) => static_events_callback = _callback;

    /// <inheritdoc />
    public void SetVideoInterstitialEventsCallback(BrivelAdsNativeCallback _callback) => video_interstitial_events_callback = _callback;

    /// <inheritdoc />
    public void SetVideoEventsCallback(BrivelAdsNativeCallback _callback) => video_events_callback = _callback;

    /// <inheritdoc />
    public void SetPanelEventsCallback(BrivelAdsNativeCallback _callback) => panel_events_callback = _callback;

    /// <inheritdoc />
    public void SetProductionAppIdRequestCallback(BrivelAdsNativeCallback _callback) => production_app_id_request_callback = _callback;
}
