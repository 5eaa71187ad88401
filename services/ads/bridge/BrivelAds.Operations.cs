namespace Brivel;

public sealed partial class BrivelAds
{
    /// <summary>
    /// Reaches the SDK through the variant and registers the bridge's scene object for its callbacks, then hands the
    /// variant the callbacks a native side without the engine's messages needs. Throws when there is no live bridge
    /// component, and passes on the variant's Java exceptions, so that the adapter's start fails.
    /// </summary>
    public static void InitNativeBridge()
    {
        if (brivelAds is null) return;
        var bridge = instance ?? throw new InvalidOperationException("BrivelAds.InitNativeBridge: no BrivelAds component is in the scene");
        brivelAds.InitNativeBridge(bridge.Engine, bridge.SceneObject.Name);
        setEventCallbacks();
    }

    /// <summary>
    /// Starts the SDK once; loads, shows and hides are ignored before.
    /// </summary>
    public static void Init()
    {
        if (is_initialized || brivelAds is null) return;
        brivelAds.Init();
        is_initialized = true;
    }

    /// <summary>
    /// Switches the SDK's own debug logging.
    /// </summary>
    public static void SetDebugMode(bool _enabled) => brivelAds?.SetDebugMode(_enabled);

    /// <summary>
    /// Seconds a cached ad may stay unused.
    /// </summary>
    public static void SetCacheIdleTimeout(int _timeout) => brivelAds?.SetCacheIdleTimeout(_timeout);

    /// <summary>
    /// Seconds before a failed cache entry is tried again.
    /// </summary>
    public static void SetCacheFailedTimeout(int _timeout) => brivelAds?.SetCacheFailedTimeout(_timeout);

    /// <summary>
    /// Seconds the SDK waits for a cache entry.
    /// </summary>
    public static void SetCacheHandleTimeout(int _timeout) => brivelAds?.SetCacheHandleTimeout(_timeout);

    /// <summary>
    /// The slowest connection on which the SDK still downloads videos.
    /// </summary>
    public static void SetConnectionSpeedLimit(int _limit) => brivelAds?.SetConnectionSpeedLimit(_limit);

    /// <summary>
    /// Seconds before a request counts as failed.
    /// </summary>
    public static void SetConnectionTimeout(int _timeout) => brivelAds?.SetConnectionTimeout(_timeout);

    /// <summary>
    /// Where the SDK downloads its speed-test packet.
    /// </summary>
    public static void SetSpeedTestPacketUrl(string _url) => brivelAds?.SetSpeedTestPacketUrl(_url);

    /// <summary>
    /// The speed-test packet's size.
    /// </summary>
    public static void SetSpeedTestPacketSize(int _size) => brivelAds?.SetSpeedTestPacketSize(_size);

    /// <summary>
    /// The ad server the SDK asks for ads.
    /// </summary>
    public static void SetVastUrl(string _url) => brivelAds?.SetVastUrl(_url);

    /// <summary>
    /// How many static ads the SDK keeps.
    /// </summary>
    public static void SetCacheStaticLimit(int _limit) => brivelAds?.SetCacheStaticLimit(_limit);

    /// <summary>
    /// How many videos the SDK keeps.
    /// </summary>
    public static void SetCacheVideoLimit(int _limit) => brivelAds?.SetCacheVideoLimit(_limit);

    /// <summary>
    /// How many panels the SDK keeps.
    /// </summary>
    public static void SetCachePanelLimit(int _limit) => brivelAds?.SetCachePanelLimit(_limit);

    /// <summary>
    /// Whether the SDK fetches static ads by itself.
    /// </summary>
    public static void SetAutoCacheStaticState(bool _enabled) => brivelAds?.SetAutoCacheStaticState(_enabled);

    /// <summary>
    /// Whether the SDK fetches videos by itself.
    /// </summary>
    public static void SetAutoCacheVideoState(bool _enabled) => brivelAds?.SetAutoCacheVideoState(_enabled);

    /// <summary>
    /// Whether the SDK fetches panels by itself.
    /// </summary>
    public static void SetAutoCachePanelState(bool _enabled) => brivelAds?.SetAutoCachePanelState(_enabled);

    /// <summary>
    /// How long a video interstitial runs.
    /// </summary>
    public static void InterstitialVideoDuration(int _seconds) => brivelAds?.InterstitialVideoDuration(_seconds);

    /// <summary>
    /// Whether videos may be closed before their end.
    /// </summary>
    public static void SetCloseableVideo(bool _closeable) => brivelAds?.SetCloseableVideo(_closeable);

    /// <summary>
    /// Whether campaigns are capped.
    /// </summary>
    public static void SetCampaignCappingState(bool _enabled) => brivelAds?.SetCampaignCappingState(_enabled);

    /// <summary>
    /// Whether creatives are capped.
    /// </summary>
    public static void SetCreativeCappingState(bool _enabled) => brivelAds?.SetCreativeCappingState(_enabled);

    /// <summary>
    /// Whether advertised games are capped.
    /// </summary>
    public static void SetGameCappingState(bool _enabled) => brivelAds?.SetGameCappingState(_enabled);

    /// <summary>
    /// Whether one campaign in a row is capped.
    /// </summary>
    public static void SetCampaignInRowCappingState(bool _enabled) => brivelAds?.SetCampaignInRowCappingState(_enabled);

    /// <summary>
    /// Whether one creative in a row is capped.
    /// </summary>
    public static void SetCreativeInRowCappingState(bool _enabled) => brivelAds?.SetCreativeInRowCappingState(_enabled);

    /// <summary>
    /// Whether one advertised game in a row is capped.
    /// </summary>
    public static void SetGameInRowCappingState(bool _enabled) => brivelAds?.SetGameInRowCappingState(_enabled);

    /// <summary>
    /// Whether campaign loads per session are capped.
    /// </summary>
    public static void SetCampaignMaxLoadsCappingState(bool _enabled) => brivelAds?.SetCampaignMaxLoadsCappingState(_enabled);

    /// <summary>
    /// Whether creative loads per session are capped.
    /// </summary>
    public static void SetCreativeMaxLoadsCappingState(bool _enabled) => brivelAds?.SetCreativeMaxLoadsCappingState(_enabled);

    /// <summary>
    /// Whether advertised-game loads per session are capped.
    /// </summary>
    public static void SetGameMaxLoadsCappingState(bool _enabled) => brivelAds?.SetGameMaxLoadsCappingState(_enabled);

    /// <summary>
    /// Whether campaign caps count per ad type.
    /// </summary>
    public static void SetCampaignsCappedByAdType(bool _enabled) => brivelAds?.SetCampaignsCappedByAdType(_enabled);

    /// <summary>
    /// Whether creative caps count per ad type.
    /// </summary>
    public static void SetCreativeCappedByAdType(bool _enabled) => brivelAds?.SetCreativeCappedByAdType(_enabled);

    /// <summary>
    /// Whether advertised-game caps count per ad type.
    /// </summary>
    public static void SetGamesCappedByAdType(bool _enabled) => brivelAds?.SetGamesCappedByAdType(_enabled);

    /// <summary>
    /// How often one campaign may run in a row.
    /// </summary>
    public static void SetCampaignsInRowLimit(int _limit) => brivelAds?.SetCampaignsInRowLimit(_limit);

    /// <summary>
    /// How often one creative may run in a row.
    /// </summary>
    public static void SetCreativeInRowLimit(int _limit) => brivelAds?.SetCreativeInRowLimit(_limit);

    /// <summary>
    /// How often one advertised game may run in a row.
    /// </summary>
    public static void SetGameInRowLimit(int _limit) => brivelAds?.SetGameInRowLimit(_limit);

    /// <summary>
    /// How often one campaign may run per session.
    /// </summary>
    public static void SetCappingPerCampaign(int _limit) => brivelAds?.SetCappingPerCampaign(_limit);

    /// <summary>
    /// How often one creative may run per session.
    /// </summary>
    public static void SetCappingPerCreative(int _limit) => brivelAds?.SetCappingPerCreative(_limit);

    /// <summary>
    /// How often one advertised game may run per session.
    /// </summary>
    public static void SetCappingPerGame(int _limit) => brivelAds?.SetCappingPerGame(_limit);

    /// <summary>
    /// The platform name the configuration gives.
    /// </summary>
    public static void SetPlatformName(string _name) => brivelAds?.SetPlatformName(_name);

    /// <summary>
    /// Where the SDK reports the install.
    /// </summary>
    public static void SetInstallTrackingUrl(string _url) => brivelAds?.SetInstallTrackingUrl(_url);

    /// <summary>
    /// Whether the SDK reports to the attribution service.
    /// </summary>
    public static void SetSingularEnabled(bool _enabled) => brivelAds?.SetSingularEnabled(_enabled);

    /// <summary>
    /// Loads an interstitial. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void LoadInterstitial()
    {
        if (is_initialized) brivelAds?.LoadInterstitial();
    }

    /// <summary>
    /// Shows the loaded interstitial. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void ShowInterstitial()
    {
        if (is_initialized) brivelAds?.ShowInterstitial();
    }

    /// <summary>
    /// Loads a video interstitial. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void LoadInterstitialVideo()
    {
        if (is_initialized) brivelAds?.LoadInterstitialVideo();
    }

    /// <summary>
    /// Shows the loaded video as a video interstitial. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void ShowInterstitialVideo()
    {
        if (is_initialized) brivelAds?.ShowInterstitialVideo();
    }

    /// <summary>
    /// Loads a rewarded video. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void LoadRewardedVideo()
    {
        if (is_initialized) brivelAds?.LoadRewardedVideo();
    }

    /// <summary>
    /// Shows the loaded video as a rewarded video. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void ShowRewardedVideo()
    {
        if (is_initialized) brivelAds?.ShowRewardedVideo();
    }

    /// <summary>
    /// Loads a panel. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void LoadPanel()
    {
        if (is_initialized) brivelAds?.LoadPanel();
    }

    /// <summary>
    /// Puts the loaded panel on screen, with its animation when <paramref name="_animated"/>. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void ShowPanel(bool _animated)
    {
        if (is_initialized) brivelAds?.ShowPanel(_animated);
    }

    /// <summary>
    /// Takes the panel off the screen, with its animation when <paramref name="_animated"/>. Ignored before <see cref="Init"/>.
    /// </summary>
    public static void HidePanel(bool _animated)
    {
        if (is_initialized) brivelAds?.HidePanel(_animated);
    }

    /// <summary>
    /// Writes a line to the SDK's own log.
    /// </summary>
    public static void Print(string _tag, string _message) => brivelAds?.Print(_tag, _message);

    /// <summary>
    /// Reports the app's install to the SDK.
    /// </summary>
    public static void TrackInstall() => brivelAds?.TrackInstall();

    /// <summary>
    /// Opens the data suite the SDK shares with the publisher's other apps.
    /// </summary>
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
