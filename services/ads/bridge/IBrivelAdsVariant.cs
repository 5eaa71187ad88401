using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The operations every platform variant of the in-house ad SDK bridge offers; the front class hands each call to the variant.
/// </summary>
public interface IBrivelAdsVariant
{
    /// <summary>
    /// Reaches the SDK and registers <paramref name="_object_name"/>, the bridge's scene object, for its callbacks.
    /// </summary>
    void InitNativeBridge(Engine _engine, string _object_name);

    /// <summary>
    /// Starts the SDK.
    /// </summary>
    void Init();

    /// <summary>
    /// Switches the SDK's own debug logging.
    /// </summary>
    void SetDebugMode(bool _enabled);

    /// <summary>
    /// Seconds a cached ad may stay unused.
    /// </summary>
    void SetCacheIdleTimeout(int _timeout);

    /// <summary>
    /// Seconds before a failed cache entry is tried again.
    /// </summary>
    void SetCacheFailedTimeout(int _timeout);

    /// <summary>
    /// Seconds the SDK waits for a cache entry.
    /// </summary>
    void SetCacheHandleTimeout(int _timeout);

    /// <summary>
    /// The slowest connection on which the SDK still downloads videos.
    /// </summary>
    void SetConnectionSpeedLimit(int _limit);

    /// <summary>
    /// Seconds before a request counts as failed.
    /// </summary>
    void SetConnectionTimeout(int _timeout);

    /// <summary>
    /// Where the SDK downloads its speed-test packet.
    /// </summary>
    void SetSpeedTestPacketUrl(string _url);

    /// <summary>
    /// The speed-test packet's size.
    /// </summary>
    void SetSpeedTestPacketSize(int _size);

    /// <summary>
    /// The ad server the SDK asks for ads.
    /// </summary>
    void SetVastUrl(string _url);

    /// <summary>
    /// How many static ads the SDK keeps.
    /// </summary>
    void SetCacheStaticLimit(int _limit);

    /// <summary>
    /// How many videos the SDK keeps.
    /// </summary>
    void SetCacheVideoLimit(int _limit);

    /// <summary>
    /// How many panels the SDK keeps.
    /// </summary>
    void SetCachePanelLimit(int _limit);

    /// <summary>
    /// Whether the SDK fetches static ads by itself.
    /// </summary>
    void SetAutoCacheStaticState(bool _enabled);

    /// <summary>
    /// Whether the SDK fetches videos by itself.
    /// </summary>
    void SetAutoCacheVideoState(bool _enabled);

    /// <summary>
    /// Whether the SDK fetches panels by itself.
    /// </summary>
    void SetAutoCachePanelState(bool _enabled);

    /// <summary>
    /// How long a video interstitial runs.
    /// </summary>
    void InterstitialVideoDuration(int _seconds);

    /// <summary>
    /// Whether videos may be closed before their end.
    /// </summary>
    void SetCloseableVideo(bool _closeable);

    /// <summary>
    /// Whether campaigns are capped.
    /// </summary>
    void SetCampaignCappingState(bool _enabled);

    /// <summary>
    /// Whether creatives are capped.
    /// </summary>
    void SetCreativeCappingState(bool _enabled);

    /// <summary>
    /// Whether advertised games are capped.
    /// </summary>
    void SetGameCappingState(bool _enabled);

    /// <summary>
    /// Whether one campaign in a row is capped.
    /// </summary>
    void SetCampaignInRowCappingState(bool _enabled);

    /// <summary>
    /// Whether one creative in a row is capped.
    /// </summary>
    void SetCreativeInRowCappingState(bool _enabled);

    /// <summary>
    /// Whether one advertised game in a row is capped.
    /// </summary>
    void SetGameInRowCappingState(bool _enabled);

    /// <summary>
    /// Whether campaign loads per session are capped.
    /// </summary>
    void SetCampaignMaxLoadsCappingState(bool _enabled);

    /// <summary>
    /// Whether creative loads per session are capped.
    /// </summary>
    void SetCreativeMaxLoadsCappingState(bool _enabled);

    /// <summary>
    /// Whether advertised-game loads per session are capped.
    /// </summary>
    void SetGameMaxLoadsCappingState(bool _enabled);

    /// <summary>
    /// Whether campaign caps count per ad type.
    /// </summary>
    void SetCampaignsCappedByAdType(bool _enabled);

    /// <summary>
    /// Whether creative caps count per ad type.
    /// </summary>
    void SetCreativeCappedByAdType(bool _enabled);

    /// <summary>
    /// Whether advertised-game caps count per ad type.
    /// </summary>
    void SetGamesCappedByAdType(bool _enabled);

    /// <summary>
    /// How often one campaign may run in a row.
    /// </summary>
    void SetCampaignsInRowLimit(int _limit);

    /// <summary>
    /// How often one creative may run in a row.
    /// </summary>
    void SetCreativeInRowLimit(int _limit);

    /// <summary>
    /// How often one advertised game may run in a row.
    /// </summary>
    void SetGameInRowLimit(int _limit);

    /// <summary>
    /// How often one campaign may run per session.
    /// </summary>
    void SetCappingPerCampaign(int _limit);

    /// <summary>
    /// How often one creative may run per session.
    /// </summary>
    void SetCappingPerCreative(int _limit);

    /// <summary>
    /// How often one advertised game may run per session.
    /// </summary>
    void SetCappingPerGame(int _limit);

    /// <summary>
    /// The platform name the configuration gives.
    /// </summary>
    void SetPlatformName(string _name);

    /// <summary>
    /// Where the SDK reports the install.
    /// </summary>
    void SetInstallTrackingUrl(string _url);

    /// <summary>
    /// Whether the SDK reports to the attribution service.
    /// </summary>
    void SetSingularEnabled(bool _enabled);

    /// <summary>
    /// Answers the SDK's question for the production app id.
    /// </summary>
    void SetProductionAppId(string _production_app_id);

    /// <summary>
    /// Loads an interstitial.
    /// </summary>
    void LoadInterstitial();

    /// <summary>
    /// Shows the loaded interstitial.
    /// </summary>
    void ShowInterstitial();

    /// <summary>
    /// Loads a video interstitial.
    /// </summary>
    void LoadInterstitialVideo();

    /// <summary>
    /// Shows the loaded video as a video interstitial.
    /// </summary>
    void ShowInterstitialVideo();

    /// <summary>
    /// Loads a rewarded video.
    /// </summary>
    void LoadRewardedVideo();

    /// <summary>
    /// Shows the loaded video as a rewarded video.
    /// </summary>
    void ShowRewardedVideo();

    /// <summary>
    /// Loads a panel.
    /// </summary>
    void LoadPanel();

    /// <summary>
    /// Puts the loaded panel on screen.
    /// </summary>
    void ShowPanel(bool _animated);

    /// <summary>
    /// Takes the panel off the screen.
    /// </summary>
    void HidePanel(bool _animated);

    /// <summary>
    /// Writes a line to the SDK's own log.
    /// </summary>
    void Print(string _tag, string _message);

    /// <summary>
    /// Reports the app's install.
    /// </summary>
    void TrackInstall();

    /// <summary>
    /// Opens the data suite the SDK shares with the publisher's other apps.
    /// </summary>
    void initSharedData(string _suite_name);

    /// <summary>
    /// Hands over the callback for the interstitials' events, for a native side that calls back without the engine's messages.
    /// </summary>
    void SetStaticEventsCallback(BrivelAdsNativeCallback _callback);

    /// <summary>
    /// Hands over the callback for the video interstitials' events, for a native side that calls back without the engine's messages.
    /// </summary>
    void SetVideoInterstitialEventsCallback(BrivelAdsNativeCallback _callback);

    /// <summary>
    /// Hands over the callback for the rewarded videos' events, for a native side that calls back without the engine's messages.
    /// </summary>
    void SetVideoEventsCallback(BrivelAdsNativeCallback _callback);

    /// <summary>
    /// Hands over the callback for the panels' events, for a native side that calls back without the engine's messages.
    /// </summary>
    void SetPanelEventsCallback(BrivelAdsNativeCallback _callback);

    /// <summary>
    /// Hands over the callback for the request for the production app id, for a native side that calls back without the engine's messages.
    /// </summary>
    void SetProductionAppIdRequestCallback(BrivelAdsNativeCallback _callback);
}
