namespace Brivel;

/// The settings object of a configuration document: switches, timings and keys of every service.
/// Settings that no module of this app reads are carried so the document reads back whole.
public sealed class AppConfigSettings
{
    /// Per ad type, the order in which networks serve the next ads.
    public List<AppConfigAdPriorities> ad_priorities = [];

    /// The A/B tests a new install may join.
    public AppConfigABTests ab_tests = new();

    /// Carried for the studio's other apps; this app does not read it.
    public string? adjust_app_token;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_debug_enabled;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_cache_idle_timeout;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_cache_failed_timeout;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_cache_handle_timeout;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_connection_speed_limit;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_connection_timeout;

    /// Handed as it is to the in-house ad network.
    public string? brivel_ads_speed_test_packet_url;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_speed_test_packet_size;

    /// Handed as it is to the in-house ad network.
    public string? brivel_ads_vast_url;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_cache_static_limit;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_cache_video_limit;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_cache_panel_limit;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_auto_cache_static_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_auto_cache_video_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_auto_cache_panel_enabled;

    /// Handed as it is to the in-house ad network.
    public string? brivel_ads_install_tracking_url;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_closable_video_enabled;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_video_interstitial_duration;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_campaign_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_creative_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_game_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_campaigns_in_a_row_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_creative_in_a_row_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_game_in_a_row_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_max_campaigns_per_session_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_max_creatives_per_session_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_max_game_per_session_capping_enabled;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_campaigns_capped_by_ad_type;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_creatives_capped_by_ad_type;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_capping_games_by_ad_type;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_capping_limit_campaigns_in_a_row;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_capping_limit_creatives_in_a_row;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_capping_limit_games_in_row;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_capping_by_campaign_limit;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_capping_by_creative_limit;

    /// Handed as it is to the in-house ad network.
    public int brivel_ads_capping_by_game_limit;

    /// Carried for the studio's other apps; the in-house ad network gets the build's own shared data name.
    public string? brivel_ads_shared_data_suite_name;

    /// Handed as it is to the in-house ad network.
    public bool brivel_ads_singular_enabled;

    /// False leaves the ad layer off for the run.
    public bool ads_enabled;

    /// Switch of the ad-event tracker's requests.
    public bool ad_tracker_enabled;

    /// Base address of the ad-event tracker.
    public string? ad_tracker_link;

    /// Carried for the studio's other apps; this app does not read it.
    public int branch_lock_with_video_ad_timeout;

    /// Carried for the studio's other apps; this app does not read it.
    public bool branch_tracker_enabled;

    /// Carried for the studio's other apps; this app does not read it.
    public int branch_video_ad_count;

    /// Carried for the studio's other apps; this app does not read it.
    public bool chartboost_restrict_data_collection;

    /// Carried for the studio's other apps; this app does not read it.
    public bool disable_external_ads;

    /// Seconds from ad start-up before the first forced ad may show.
    public int first_ad_delay;

    /// Carried for the studio's other apps; this app does not read it.
    public int first_banner_delay;

    /// Seconds between two ads at the "forced" location.
    public int forced_video_ad_interval;

    /// Carried for the studio's other apps; this app does not read it.
    public string? gift_box_item_frequent;

    /// Carried for the studio's other apps; this app does not read it.
    public string? gift_box_item_infrequent;

    /// Carried for the studio's other apps; this app does not read it.
    public string? gift_box_item_special;

    /// Carried for the studio's other apps; this app does not read it.
    public string? gift_box_item_very_rare;

    /// Carried for the studio's other apps; this app does not read it.
    public string? kidoz_app_token;

    /// Carried for the studio's other apps; this app does not read it.
    public bool kidoz_enabled;

    /// Carried for the studio's other apps; this app does not read it.
    public int kidoz_publisher_id;

    /// Carried for the studio's other apps; this app does not read it.
    public bool more_apps_enabled;

    /// Seconds that must pass after any shown ad before a forced ad.
    public int next_ad_delay;

    /// Carried for the studio's other apps; this app does not read it.
    public int next_banner_delay;

    /// Carried for the studio's other apps; this app does not read it.
    public int ownership;

    /// Carried for the studio's other apps; this app does not read it.
    public bool players_tracker_enabled;

    /// The privacy policy page.
    public string? privacy_policy_link;

    /// Carried for the studio's other apps; this app does not read it.
    public bool promo_tracker_enabled;

    /// Carried for the studio's other apps; this app does not read it.
    public int rate_dialog_interval;

    /// Carried for the studio's other apps; this app does not read it.
    public int rewarded_video_reward;

    /// Carried for the studio's other apps; this app does not read it.
    public bool show_privacy_policy;

    /// Carried for the studio's other apps; this app does not read it.
    public int show_rate_us;

    /// Carried for the studio's other apps; this app does not read it.
    public bool stats_tracker_enabled;

    /// Carried for the studio's other apps; this app does not read it.
    public string? target_age;

    /// Carried for the studio's other apps; this app does not read it.
    public string? target_gender;

    /// Carried for the studio's other apps; this app does not read it.
    public bool tracker_enabled;

    /// Carried for the studio's other apps; this app does not read it.
    public string? tracker_link;

    /// Carried for the studio's other apps; this app does not read it.
    public int unlock_all_video_ad_count;

    /// Carried for the studio's other apps; this app does not read it.
    public string? app_key;

    /// Carried for the studio's other apps; this app does not read it.
    public string? flurry_app_key;

    /// Carried for the studio's other apps; this app does not read it.
    public string? flurry_id;

    /// The analytics property id of the app.
    public string? ga_id;

    /// The fraction of installs that send analytics.
    public double ga_track_amount = 1;

    /// The studio-wide analytics property id.
    public string? global_ga_id;

    /// Carried for the studio's other apps; this app does not read it.
    public string? push_notifications;

    /// Forces the kids-safe privacy settings.
    public bool override_privacy_comp;

    /// Forces the kids-safe data setting.
    public bool override_data_settings;

    /// Forces the kids-safe age setting.
    public bool override_age_settings;

    /// Whether rewarded ads are on; logged when the document loads.
    public bool rewarded_ads_enabled;

    /// False forbids ads at forced locations.
    public bool interstitial_ads_enabled;

    /// Whether ad requests are sent to the ad-event tracker.
    public bool ad_requests_tracker_enabled;

    /// The attribution service's key.
    public string? singular_api_key;

    /// The attribution service's secret.
    public string? singular_api_secret;

    /// Carried for the studio's other apps; this app does not read it.
    public string? soomla_app_key;

    /// Carried for the studio's other apps; this app does not read it.
    public string? safedk_id;

    /// Carried for the studio's other apps; this app does not read it.
    public string? safedk_key;

    /// Switch of the remote log.
    public bool skalder_enabled;

    /// Address of the remote log.
    public string? skalder_url;

    /// Remote log records sent at most per run.
    public int skalder_max_events;

    /// Carried for the studio's other apps; this app does not read it.
    public bool super_awesome_skipable_ads;

    /// The fraction of installs that write the remote log.
    public double skalder_init_amount;

    /// The social SDK's app id.
    public string? fb_app_id;
}
