namespace Brivel;

/// <summary>
/// The settings object of a configuration document: switches, timings and keys of every service.
/// Settings that no module of this app reads are carried so the document reads back whole.
/// </summary>
public sealed class AppConfigSettings
{
    /// <summary>
    /// Per ad type, the order in which networks serve the next ads.
    /// </summary>
    public List<AppConfigAdPriorities> ad_priorities = [];

    /// <summary>
    /// The A/B tests a new install may join.
    /// </summary>
    public AppConfigABTests ab_tests = new();

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? adjust_app_token;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_debug_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_cache_idle_timeout;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_cache_failed_timeout;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_cache_handle_timeout;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_connection_speed_limit;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_connection_timeout;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public string? brivel_ads_speed_test_packet_url;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_speed_test_packet_size;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public string? brivel_ads_vast_url;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_cache_static_limit;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_cache_video_limit;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_cache_panel_limit;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_auto_cache_static_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_auto_cache_video_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_auto_cache_panel_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public string? brivel_ads_install_tracking_url;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_closable_video_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_video_interstitial_duration;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_campaign_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_creative_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_game_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_campaigns_in_a_row_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_creative_in_a_row_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_game_in_a_row_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_max_campaigns_per_session_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_max_creatives_per_session_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_max_game_per_session_capping_enabled;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_campaigns_capped_by_ad_type;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_creatives_capped_by_ad_type;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_capping_games_by_ad_type;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_capping_limit_campaigns_in_a_row;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_capping_limit_creatives_in_a_row;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_capping_limit_games_in_row;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_capping_by_campaign_limit;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_capping_by_creative_limit;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public int brivel_ads_capping_by_game_limit;

    /// <summary>
    /// Carried for the studio's other apps; the in-house ad network gets the build's own shared data name.
    /// </summary>
    public string? brivel_ads_shared_data_suite_name;

    /// <summary>
    /// Handed as it is to the in-house ad network.
    /// </summary>
    public bool brivel_ads_singular_enabled;

    /// <summary>
    /// False leaves the ad layer off for the run.
    /// </summary>
    public bool ads_enabled;

    /// <summary>
    /// Switch of the ad-event tracker's requests.
    /// </summary>
    public bool ad_tracker_enabled;

    /// <summary>
    /// Base address of the ad-event tracker.
    /// </summary>
    public string? ad_tracker_link;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int branch_lock_with_video_ad_timeout;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool branch_tracker_enabled;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int branch_video_ad_count;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool chartboost_restrict_data_collection;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool disable_external_ads;

    /// <summary>
    /// Seconds from ad start-up before the first forced ad may show.
    /// </summary>
    public int first_ad_delay;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int first_banner_delay;

    /// <summary>
    /// Seconds between two ads at the "forced" location.
    /// </summary>
    public int forced_video_ad_interval;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? gift_box_item_frequent;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? gift_box_item_infrequent;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? gift_box_item_special;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? gift_box_item_very_rare;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? kidoz_app_token;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool kidoz_enabled;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int kidoz_publisher_id;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool more_apps_enabled;

    /// <summary>
    /// Seconds that must pass after any shown ad before a forced ad.
    /// </summary>
    public int next_ad_delay;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int next_banner_delay;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int ownership;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool players_tracker_enabled;

    /// <summary>
    /// The privacy policy page.
    /// </summary>
    public string? privacy_policy_link;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool promo_tracker_enabled;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int rate_dialog_interval;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int rewarded_video_reward;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool show_privacy_policy;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int show_rate_us;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool stats_tracker_enabled;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? target_age;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? target_gender;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool tracker_enabled;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? tracker_link;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public int unlock_all_video_ad_count;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? app_key;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? flurry_app_key;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? flurry_id;

    /// <summary>
    /// The analytics property id of the app.
    /// </summary>
    public string? ga_id;

    /// <summary>
    /// The fraction of installs that send analytics.
    /// </summary>
    public double ga_track_amount = 1;

    /// <summary>
    /// The studio-wide analytics property id.
    /// </summary>
    public string? global_ga_id;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? push_notifications;

    /// <summary>
    /// Forces the kids-safe privacy settings.
    /// </summary>
    public bool override_privacy_comp;

    /// <summary>
    /// Forces the kids-safe data setting.
    /// </summary>
    public bool override_data_settings;

    /// <summary>
    /// Forces the kids-safe age setting.
    /// </summary>
    public bool override_age_settings;

    /// <summary>
    /// Whether rewarded ads are on; logged when the document loads.
    /// </summary>
    public bool rewarded_ads_enabled;

    /// <summary>
    /// False forbids ads at forced locations.
    /// </summary>
    public bool interstitial_ads_enabled;

    /// <summary>
    /// Whether ad requests are sent to the ad-event tracker.
    /// </summary>
    public bool ad_requests_tracker_enabled;

    /// <summary>
    /// The attribution service's key.
    /// </summary>
    public string? singular_api_key;

    /// <summary>
    /// The attribution service's secret.
    /// </summary>
    public string? singular_api_secret;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? soomla_app_key;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? safedk_id;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public string? safedk_key;

    /// <summary>
    /// Switch of the remote log.
    /// </summary>
    public bool skalder_enabled;

    /// <summary>
    /// Address of the remote log.
    /// </summary>
    public string? skalder_url;

    /// <summary>
    /// Remote log records sent at most per run.
    /// </summary>
    public int skalder_max_events;

    /// <summary>
    /// Carried for the studio's other apps; this app does not read it.
    /// </summary>
    public bool super_awesome_skipable_ads;

    /// <summary>
    /// The fraction of installs that write the remote log.
    /// </summary>
    public double skalder_init_amount;

    /// <summary>
    /// The social SDK's app id.
    /// </summary>
    public string? fb_app_id;
}
