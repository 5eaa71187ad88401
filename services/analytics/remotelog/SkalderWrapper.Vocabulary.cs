namespace Brivel;

public static partial class SkalderWrapper
{
    /// Category of a record that fits no other.
    public const string LOG_CATEGORY_NONE = "none";

    /// Category of configuration records.
    public const string LOG_CATEGORY_APP_CONFIG = "app_config";

    /// Category of ad records.
    public const string LOG_CATEGORY_ADS = "ads";

    /// Object of a record about no particular thing.
    public const string LOG_OBJECT_NONE = "none";

    /// Object of configuration records.
    public const string LOG_OBJECT_APP_CONFIG = "app_config";

    /// Chartboost ads.
    public const string LOG_OBJECT_ADS_CHARTBOOST = "ads_chartboost";

    /// InMobi ads.
    public const string LOG_OBJECT_ADS_INMOBI = "ads_inmobi";

    /// SuperAwesome ads.
    public const string LOG_OBJECT_ADS_SUPERAWESOME = "ads_superawesome";

    /// Kidoz ads.
    public const string LOG_OBJECT_ADS_KIDOZ = "ads_kidoz";

    /// AdMob ads.
    public const string LOG_OBJECT_ADS_ADMOB = "ads_admob";

    /// AppLovin ads.
    public const string LOG_OBJECT_ADS_APPLOVIN = "ads_applovin";

    /// The IronSource mediation.
    public const string LOG_OBJECT_ADS_IRONSOURCE = "ads_ironsource";

    /// Fyber ads.
    public const string LOG_OBJECT_ADS_FYBER = "ads_fyber";

    /// AerServ ads.
    public const string LOG_OBJECT_ADS_AERSERV = "ads_aerserv";

    /// AdColony ads.
    public const string LOG_OBJECT_ADS_AD_COLONY = "ads_ad_colony";

    /// HeyZap ads.
    public const string LOG_OBJECT_ADS_HEYZAP = "ads_heyzap";

    /// Ogury ads.
    public const string LOG_OBJECT_ADS_OGURY = "ads_ogury";

    /// Flymob ads.
    public const string LOG_OBJECT_ADS_FLYMOB = "ads_flymob";

    /// RevMob ads.
    public const string LOG_OBJECT_ADS_REVMOB = "ads_revmob";

    /// Vungle ads.
    public const string LOG_OBJECT_ADS_VUNGLE = "ads_vungle";

    /// The ad network of the engine's own vendor.
    public const string LOG_OBJECT_ADS_ENGINE_ADS = "ads_engine_ads";

    /// The in-house ad network.
    public const string LOG_OBJECT_ADS_BRIVEL = "ads_brivel";

    /// PopJam ads.
    public const string LOG_OBJECT_ADS_POPJAM = "ads_popjam";

    /// Playable ads.
    public const string LOG_OBJECT_ADS_PLAYABLE = "ads_playable";

    /// StartApp ads.
    public const string LOG_OBJECT_ADS_STARTAPP = "ads_startapp";

    /// Type of a record that fits no other.
    public const string LOG_TYPE_NONE = "none";

    /// An ad network failed to start.
    public const string LOG_TYPE_ADS_FAILED_INIT = "ads_failed_init";

    /// An ad failed to load.
    public const string LOG_TYPE_ADS_FAILED_LOAD = "ads_failed_load";

    /// An ad failed to show.
    public const string LOG_TYPE_ADS_FAILED_SHOW = "ads_failed_show";

    /// An ad slot's show lock ran out and was taken off.
    public const string LOG_TYPE_ADS_REMOVED_SHOW_LOCK = "ads_removed_show_lock";

    /// A configuration was applied.
    public const string LOG_TYPE_CONFIG_LOADED = "config_loaded";

    /// An ad was shown.
    public const string LOG_TYPE_AD_SHOWN = "ads_shown";

    /// The app was left while an ad played.
    public const string LOG_TYPE_AD_QUIT = "ads_exit_while_playing";

    /// An ad loaded; never sent.
    public const string LOG_TYPE_AD_LOADED = "ads_loaded";

    // Ordered by ad service id, 1 to 20.
    private static readonly string[] ServiceObjects =
    [
        LOG_OBJECT_ADS_CHARTBOOST, LOG_OBJECT_ADS_INMOBI, LOG_OBJECT_ADS_SUPERAWESOME, LOG_OBJECT_ADS_KIDOZ,
        LOG_OBJECT_ADS_ADMOB, LOG_OBJECT_ADS_APPLOVIN, LOG_OBJECT_ADS_IRONSOURCE, LOG_OBJECT_ADS_FYBER,
        LOG_OBJECT_ADS_AERSERV, LOG_OBJECT_ADS_AD_COLONY, LOG_OBJECT_ADS_HEYZAP, LOG_OBJECT_ADS_OGURY,
        LOG_OBJECT_ADS_FLYMOB, LOG_OBJECT_ADS_REVMOB, LOG_OBJECT_ADS_VUNGLE, LOG_OBJECT_ADS_ENGINE_ADS,
        LOG_OBJECT_ADS_BRIVEL, LOG_OBJECT_ADS_POPJAM, LOG_OBJECT_ADS_PLAYABLE, LOG_OBJECT_ADS_STARTAPP,
    ];

    /// The record object of an ad service id; <see cref="LOG_OBJECT_NONE"/> for an id no network has.
    public static string GetAdNetworkObjectByServiceID(int _ad_network_id) =>
        _ad_network_id >= 1 && _ad_network_id <= ServiceObjects.Length ? ServiceObjects[_ad_network_id - 1] : LOG_OBJECT_NONE;
}
