using SwimRace.Platform;

namespace Brivel;

/// The operations every platform variant of the in-house ad SDK bridge offers; the front class hands each call to the variant.
public interface IBrivelAdsVariant
{
    /// Reaches the SDK and registers <paramref name="_object_name"/>, the bridge's scene object, for its callbacks.
    void InitNativeBridge(Engine _engine, string _object_name);

    /// Starts the SDK.
    void Init();

    /// Switches the SDK's own debug logging.
    void SetDebugMode(bool _enabled);

    /// Seconds a cached ad may stay unused.
    void SetCacheIdleTimeout(int _timeout);

    /// Seconds before a failed cache entry is tried again.
    void SetCacheFailedTimeout(int _timeout);

    /// Seconds the SDK waits for a cache entry.
    void SetCacheHandleTimeout(int _timeout);

    /// The slowest connection on which the SDK still downloads videos.
    void SetConnectionSpeedLimit(int _limit);

    /// Seconds before a request counts as failed.
    void SetConnectionTimeout(int _timeout);

    /// Where the SDK downloads its speed-test packet.
    void SetSpeedTestPacketUrl(string _url);

    /// The speed-test packet's size.
    void SetSpeedTestPacketSize(int _size);

    /// The ad server the SDK asks for ads.
    void SetVastUrl(string _url);

    /// How many static ads the SDK keeps.
    void SetCacheStaticLimit(int _limit);

    /// How many videos the SDK keeps.
    void SetCacheVideoLimit(int _limit);

    /// How many panels the SDK keeps.
    void SetCachePanelLimit(int _limit);

    /// Whether the SDK fetches static ads by itself.
    void SetAutoCacheStaticState(bool _enabled);

    /// Whether the SDK fetches videos by itself.
    void SetAutoCacheVideoState(bool _enabled);

    /// Whether the SDK fetches panels by itself.
    void SetAutoCachePanelState(bool _enabled);

    /// How long a video interstitial runs.
    void InterstitialVideoDuration(int _seconds);

    /// Whether videos may be closed before their end.
    void SetCloseableVideo(bool _closeable);

    /// Whether campaigns are capped.
    void SetCampaignCappingState(bool _enabled);

    /// Whether creatives are capped.
    void SetCreativeCappingState(bool _enabled);

    /// Whether advertised games are capped.
    void SetGameCappingState(bool _enabled);

    /// Whether one campaign in a row is capped.
    void SetCampaignInRowCappingState(bool _enabled);

    /// Whether one creative in a row is capped.
    void SetCreativeInRowCappingState(bool _enabled);

    /// Whether one advertised game in a row is capped.
    void SetGameInRowCappingState(bool _enabled);

    /// Whether campaign loads per session are capped.
    void SetCampaignMaxLoadsCappingState(bool _enabled);

    /// Whether creative loads per session are capped.
    void SetCreativeMaxLoadsCappingState(bool _enabled);

    /// Whether advertised-game loads per session are capped.
    void SetGameMaxLoadsCappingState(bool _enabled);

    /// Whether campaign caps count per ad type.
    void SetCampaignsCappedByAdType(bool _enabled);

    /// Whether creative caps count per ad type.
    void SetCreativeCappedByAdType(bool _enabled);

    /// Whether advertised-game caps count per ad type.
    void SetGamesCappedByAdType(bool _enabled);

    /// How often one campaign may run in a row.
    void SetCampaignsInRowLimit(int _limit);

    /// How often one creative may run in a row.
    void SetCreativeInRowLimit(int _limit);

    /// How often one advertised game may run in a row.
    void SetGameInRowLimit(int _limit);

    /// How often one campaign may run per session.
    void SetCappingPerCampaign(int _limit);

    /// How often one creative may run per session.
    void SetCappingPerCreative(int _limit);

    /// How often one advertised game may run per session.
    void SetCappingPerGame(int _limit);

    /// The platform name the configuration gives.
    void SetPlatformName(string _name);

    /// Where the SDK reports the install.
    void SetInstallTrackingUrl(string _url);

    /// Whether the SDK reports to the attribution service.
    void SetSingularEnabled(bool _enabled);

    /// Answers the SDK's question for the production app id.
    void SetProductionAppId(string _production_app_id);

    /// Loads an interstitial.
    void LoadInterstitial();

    /// Shows the loaded interstitial.
    void ShowInterstitial();

    /// Loads a video interstitial.
    void LoadInterstitialVideo();

    /// Shows the loaded video as a video interstitial.
    void ShowInterstitialVideo();

    /// Loads a rewarded video.
    void LoadRewardedVideo();

    /// Shows the loaded video as a rewarded video.
    void ShowRewardedVideo();

    /// Loads a panel.
    void LoadPanel();

    /// Puts the loaded panel on screen.
    void ShowPanel(bool _animated);

    /// Takes the panel off the screen.
    void HidePanel(bool _animated);

    /// Writes a line to the SDK's own log.
    void Print(string _tag, string _message);

    /// Reports the app's install.
    void TrackInstall();

    /// Opens the data suite the SDK shares with the publisher's other apps.
    void initSharedData(string _suite_name);

    /// Hands over the callback for the interstitials' events, for a native side that calls back without the engine's messages.
    void SetStaticEventsCallback(BrivelAdsNativeCallback _callback);

    /// Hands over the callback for the video interstitials' events, for a native side that calls back without the engine's messages.
    void SetVideoInterstitialEventsCallback(BrivelAdsNativeCallback _callback);

    /// Hands over the callback for the rewarded videos' events, for a native side that calls back without the engine's messages.
    void SetVideoEventsCallback(BrivelAdsNativeCallback _callback);

    /// Hands over the callback for the panels' events, for a native side that calls back without the engine's messages.
    void SetPanelEventsCallback(BrivelAdsNativeCallback _callback);

    /// Hands over the callback for the request for the production app id, for a native side that calls back without the engine's messages.
    void SetProductionAppIdRequestCallback(BrivelAdsNativeCallback _callback);
}
