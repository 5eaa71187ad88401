using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// A bridge variant in which every call does nothing, shared by the variants for platforms this game does not reach
/// through the SDK, so that a new bridge operation gets its empty form once. Only the callback setters can be
/// overridden, for a native side that has to keep the delegates it is given.
/// </summary>
public abstract class BrivelAdsNoOpVariant : IBrivelAdsVariant
{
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
    public virtual void SetStaticEventsCallback(BrivelAdsNativeCallback _callback)
    {
    }

    /// <inheritdoc />
    public virtual void SetVideoInterstitialEventsCallback(BrivelAdsNativeCallback _callback)
    {
    }

    /// <inheritdoc />
    public virtual void SetVideoEventsCallback(BrivelAdsNativeCallback _callback)
    {
    }

    /// <inheritdoc />
    public virtual void SetPanelEventsCallback(BrivelAdsNativeCallback _callback)
    {
    }

    /// <inheritdoc />
    public virtual void SetProductionAppIdRequestCallback(BrivelAdsNativeCallback _callback)
    {
    }
}
