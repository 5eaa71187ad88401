namespace Brivel;

public static partial class SkalderWrapper
{
    /// <summary>
    /// Category of a record that fits no other.
    /// </summary>
    public const string LOG_CATEGORY_NONE = "none";

    /// <summary>
    /// Category of configuration records.
    /// </summary>
    public const string LOG_CATEGORY_APP_CONFIG = "app_config";

    /// <summary>
    /// Category of ad records.
    /// </summary>
    public const string LOG_CATEGORY_ADS = "ads";

    /// <summary>
    /// Object of a record about no particular thing.
    /// </summary>
    public const string LOG_OBJECT_NONE = "none";

    /// <summary>
    /// Object of configuration records.
    /// </summary>
    public const string LOG_OBJECT_APP_CONFIG = "app_config";

    /// <summary>
    /// Chartboost ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_CHARTBOOST = "ads_chartboost";

    /// <summary>
    /// InMobi ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_INMOBI = "ads_inmobi";

    /// <summary>
    /// SuperAwesome ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_SUPERAWESOME = "ads_superawesome";

    /// <summary>
    /// Kidoz ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_KIDOZ = "ads_kidoz";

    /// <summary>
    /// AdMob ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_ADMOB = "ads_admob";

    /// <summary>
    /// AppLovin ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_APPLOVIN = "ads_applovin";

    /// <summary>
    /// The IronSource mediation.
    /// </summary>
    public const string LOG_OBJECT_ADS_IRONSOURCE = "ads_ironsource";

    /// <summary>
    /// Fyber ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_FYBER = "ads_fyber";

    /// <summary>
    /// AerServ ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_AERSERV = "ads_aerserv";

    /// <summary>
    /// AdColony ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_AD_COLONY = "ads_ad_colony";

    /// <summary>
    /// HeyZap ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_HEYZAP = "ads_heyzap";

    /// <summary>
    /// Ogury ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_OGURY = "ads_ogury";

    /// <summary>
    /// Flymob ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_FLYMOB = "ads_flymob";

    /// <summary>
    /// RevMob ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_REVMOB = "ads_revmob";

    /// <summary>
    /// Vungle ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_VUNGLE = "ads_vungle";

    /// <summary>
    /// The ad network of the engine's own vendor.
    /// </summary>
    public const string LOG_OBJECT_ADS_ENGINE_ADS = "ads_engine_ads";

    /// <summary>
    /// The in-house ad network.
    /// </summary>
    public const string LOG_OBJECT_ADS_BRIVEL = "ads_brivel";

    /// <summary>
    /// PopJam ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_POPJAM = "ads_popjam";

    /// <summary>
    /// Playable ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_PLAYABLE = "ads_playable";

    /// <summary>
    /// StartApp ads.
    /// </summary>
    public const string LOG_OBJECT_ADS_STARTAPP = "ads_startapp";

    /// <summary>
    /// Type of a record that fits no other.
    /// </summary>
    public const string LOG_TYPE_NONE = "none";

    /// <summary>
    /// An ad network failed to start.
    /// </summary>
    public const string LOG_TYPE_ADS_FAILED_INIT = "ads_failed_init";

    /// <summary>
    /// An ad failed to load.
    /// </summary>
    public const string LOG_TYPE_ADS_FAILED_LOAD = "ads_failed_load";

    /// <summary>
    /// An ad failed to show.
    /// </summary>
    public const string LOG_TYPE_ADS_FAILED_SHOW = "ads_failed_show";

    /// <summary>
    /// An ad slot's show lock ran out and was taken off.
    /// </summary>
    public const string LOG_TYPE_ADS_REMOVED_SHOW_LOCK = "ads_removed_show_lock";

    /// <summary>
    /// A configuration was applied.
    /// </summary>
    public const string LOG_TYPE_CONFIG_LOADED = "config_loaded";

    /// <summary>
    /// An ad was shown.
    /// </summary>
    public const string LOG_TYPE_AD_SHOWN = "ads_shown";

    /// <summary>
    /// The app was left while an ad played.
    /// </summary>
    public const string LOG_TYPE_AD_QUIT = "ads_exit_while_playing";

    /// <summary>
    /// An ad loaded; never sent.
    /// </summary>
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

    /// <summary>
    /// The record object of an ad service id; <see cref="LOG_OBJECT_NONE"/> for an id no network has.
    /// </summary>
    public static string GetAdNetworkObjectByServiceID(int _ad_network_id) =>
        _ad_network_id >= 1 && _ad_network_id <= ServiceObjects.Length ? ServiceObjects[_ad_network_id - 1] : LOG_OBJECT_NONE;
}
