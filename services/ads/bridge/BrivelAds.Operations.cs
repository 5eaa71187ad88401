namespace Brivel;

public sealed partial class BrivelAds
{
    /// Reaches the SDK through the variant and registers the bridge's scene object for its callbacks, then hands the
    /// variant the callbacks a native side without the engine's messages needs. Throws when there is no live bridge
    /// component, and passes on the variant's Java exceptions, so that the adapter's start fails.
    public static void InitNativeBridge()
    {
        if (brivelAds is null) return;
        var bridge = instance ?? throw new InvalidOperationException("BrivelAds.InitNativeBridge: no BrivelAds component is in the scene");
        brivelAds.InitNativeBridge(bridge.Engine, bridge.SceneObject.Name);
        setEventCallbacks();
    }

    /// Starts the SDK once; loads, shows and hides are ignored before.
    public static void Init()
    {
        if (is_initialized || brivelAds is null) return;
        brivelAds.Init();
        is_initialized = true;
    }

    /// Switches the SDK's own debug logging.
    public static void SetDebugMode(bool _enabled) => brivelAds?.SetDebugMode(_enabled);

    /// Seconds a cached ad may stay unused.
    public static void SetCacheIdleTimeout(int _timeout) => brivelAds?.SetCacheIdleTimeout(_timeout);

    /// Seconds before a failed cache entry is tried again.
    public static void SetCacheFailedTimeout(int _timeout) => brivelAds?.SetCacheFailedTimeout(_timeout);

    /// Seconds the SDK waits for a cache entry.
    public static void SetCacheHandleTimeout(int _timeout) => brivelAds?.SetCacheHandleTimeout(_timeout);

    /// The slowest connection on which the SDK still downloads videos.
    public static void SetConnectionSpeedLimit(int _limit) => brivelAds?.SetConnectionSpeedLimit(_limit);

    /// Seconds before a request counts as failed.
    public static void SetConnectionTimeout(int _timeout) => brivelAds?.SetConnectionTimeout(_timeout);

    /// Where the SDK downloads its speed-test packet.
    public static void SetSpeedTestPacketUrl(string _url) => brivelAds?.SetSpeedTestPacketUrl(_url);

    /// The speed-test packet's size.
    public static void SetSpeedTestPacketSize(int _size) => brivelAds?.SetSpeedTestPacketSize(_size);

    /// The ad server the SDK asks for ads.
    public static void SetVastUrl(string _url) => brivelAds?.SetVastUrl(_url);

    /// How many static ads the SDK keeps.
    public static void SetCacheStaticLimit(int _limit) => brivelAds?.SetCacheStaticLimit(_limit);

    /// How many videos the SDK keeps.
    public static void SetCacheVideoLimit(int _limit) => brivelAds?.SetCacheVideoLimit(_limit);

    /// How many panels the SDK keeps.
    public static void SetCachePanelLimit(int _limit) => brivelAds?.SetCachePanelLimit(_limit);

    /// Whether the SDK fetches static ads by itself.
    public static void SetAutoCacheStaticState(bool _enabled) => brivelAds?.SetAutoCacheStaticState(_enabled);

    /// Whether the SDK fetches videos by itself.
    public static void SetAutoCacheVideoState(bool _enabled) => brivelAds?.SetAutoCacheVideoState(_enabled);

    /// Whether the SDK fetches panels by itself.
    public static void SetAutoCachePanelState(bool _enabled) => brivelAds?.SetAutoCachePanelState(_enabled);

    /// How long a video interstitial runs.
    public static void InterstitialVideoDuration(int _seconds) => brivelAds?.InterstitialVideoDuration(_seconds);

    /// Whether videos may be closed before their end.
    public static void SetCloseableVideo(bool _closeable) => brivelAds?.SetCloseableVideo(_closeable);

    /// Whether campaigns are capped.
    public static void SetCampaignCappingState(bool _enabled) => brivelAds?.SetCampaignCappingState(_enabled);

    /// Whether creatives are capped.
    public static void SetCreativeCappingState(bool _enabled) => brivelAds?.SetCreativeCappingState(_enabled);

    /// Whether advertised games are capped.
    public static void SetGameCappingState(bool _enabled) => brivelAds?.SetGameCappingState(_enabled);

    /// Whether one campaign in a row is capped.
    public static void SetCampaignInRowCappingState(bool _enabled) => brivelAds?.SetCampaignInRowCappingState(_enabled);

    /// Whether one creative in a row is capped.
    public static void SetCreativeInRowCappingState(bool _enabled) => brivelAds?.SetCreativeInRowCappingState(_enabled);

    /// Whether one advertised game in a row is capped.
    public static void SetGameInRowCappingState(bool _enabled) => brivelAds?.SetGameInRowCappingState(_enabled);

    /// Whether campaign loads per session are capped.
    public static void SetCampaignMaxLoadsCappingState(bool _enabled) => brivelAds?.SetCampaignMaxLoadsCappingState(_enabled);

    /// Whether creative loads per session are capped.
    public static void SetCreativeMaxLoadsCappingState(bool _enabled) => brivelAds?.SetCreativeMaxLoadsCappingState(_enabled);

    /// Whether advertised-game loads per session are capped.
    public static void SetGameMaxLoadsCappingState(bool _enabled) => brivelAds?.SetGameMaxLoadsCappingState(_enabled);

    /// Whether campaign caps count per ad type.
    public static void SetCampaignsCappedByAdType(bool _enabled) => brivelAds?.SetCampaignsCappedByAdType(_enabled);

    /// Whether creative caps count per ad type.
    public static void SetCreativeCappedByAdType(bool _enabled) => brivelAds?.SetCreativeCappedByAdType(_enabled);

    /// Whether advertised-game caps count per ad type.
    public static void SetGamesCappedByAdType(bool _enabled) => brivelAds?.SetGamesCappedByAdType(_enabled);

    /// How often one campaign may run in a row.
    public static void SetCampaignsInRowLimit(int _limit) => brivelAds?.SetCampaignsInRowLimit(_limit);

    /// How often one creative may run in a row.
    public static void SetCreativeInRowLimit(int _limit) => brivelAds?.SetCreativeInRowLimit(_limit);

    /// How often one advertised game may run in a row.
    public static void SetGameInRowLimit(int _limit) => brivelAds?.SetGameInRowLimit(_limit);

    /// How often one campaign may run per session.
    public static void SetCappingPerCampaign(int _limit) => brivelAds?.SetCappingPerCampaign(_limit);

    /// How often one creative may run per session.
    public static void SetCappingPerCreative(int _limit) => brivelAds?.SetCappingPerCreative(_limit);

    /// How often one advertised game may run per session.
    public static void SetCappingPerGame(int _limit) => brivelAds?.SetCappingPerGame(_limit);

    /// The platform name the configuration gives.
    public static void SetPlatformName(string _name) => brivelAds?.SetPlatformName(_name);

    /// Where the SDK reports the install.
    public static void SetInstallTrackingUrl(string _url) => brivelAds?.SetInstallTrackingUrl(_url);

    /// Whether the SDK reports to the attribution service.
    public static void SetSingularEnabled(bool _enabled) => brivelAds?.SetSingularEnabled(_enabled);

    /// Loads an interstitial. Ignored before <see cref="Init"/>.
    public static void LoadInterstitial()
    {
        if (is_initialized) brivelAds?.LoadInterstitial();
    }

    /// Shows the loaded interstitial. Ignored before <see cref="Init"/>.
    public static void ShowInterstitial()
    {
        if (is_initialized) brivelAds?.ShowInterstitial();
    }

    /// Loads a video interstitial. Ignored before <see cref="Init"/>.
    public static void LoadInterstitialVideo()
    {
        if (is_initialized) brivelAds?.LoadInterstitialVideo();
    }

    /// Shows the loaded video as a video interstitial. Ignored before <see cref="Init"/>.
    public static void ShowInterstitialVideo()
    {
        if (is_initialized) brivelAds?.ShowInterstitialVideo();
    }

    /// Loads a rewarded video. Ignored before <see cref="Init"/>.
    public static void LoadRewardedVideo()
    {
        if (is_initialized) brivelAds?.LoadRewardedVideo();
    }

    /// Shows the loaded video as a rewarded video. Ignored before <see cref="Init"/>.
    public static void ShowRewardedVideo()
    {
        if (is_initialized) brivelAds?.ShowRewardedVideo();
    }

    /// Loads a panel. Ignored before <see cref="Init"/>.
    public static void LoadPanel()
    {
        if (is_initialized) brivelAds?.LoadPanel();
    }

    /// Puts the loaded panel on screen, with its animation when <paramref name="_animated"/>. Ignored before <see cref="Init"/>.
    public static void ShowPanel(bool _animated)
    {
        if (is_initialized) brivelAds?.ShowPanel(_animated);
    }

    /// Takes the panel off the screen, with its animation when <paramref name="_animated"/>. Ignored before <see cref="Init"/>.
    public static void HidePanel(bool _animated)
    {
        if (is_initialized) brivelAds?.HidePanel(_animated);
    }

    /// Writes a line to the SDK's own log.
    public static void Print(string _tag, string _message) => brivelAds?.Print(_tag, _message);

    /// Reports the app's install to the SDK.
    public static void TrackInstall() => brivelAds?.TrackInstall();

    /// Opens the data suite the SDK shares with the publisher's other apps.
    public static void initSharedData(string _suite_name) => brivelAds?.initSharedData(_suite_name);

    private static void setEventCallbacks()
    {
        if (brivelAds is null) return;
        brivelAds.SetStaticEventsCallback(OnNativeEvent);
        brivelAds.SetVideoInterstitialEventsCallback(OnNativeEvent);
        brivelAds.SetVideoEventsCallback(OnNativeEvent);
        brivelAds.SetPanelEventsCallback(OnNativeEvent);
        brivelAds.SetProductionAppIdRequestCallback(OnNativeEvent);
    }
}
