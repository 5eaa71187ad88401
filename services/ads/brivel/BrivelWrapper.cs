using Brivel.Ads;

namespace Brivel;

/// <summary>
/// The ad service of the studio's own ad network (network 17): it hands the in-house ad SDK its whole configuration
/// through the bridge, loads and shows interstitials, video interstitials, rewarded videos and panels, and turns the
/// SDK's events into slot states, tracker events and the end of a show. The SDK keeps one video cache for both video
/// kinds, so a video that loads fills both video slots and showing either empties both.
/// </summary>
public sealed class BrivelWrapper : AdService
{
    private const string LOG_PREFIX = "BrivelAds: ";
    private const string TIMEOUT_ERROR = "TIMEOUT_ERROR";

    /// <summary>
    /// The data suite the SDK may share with the publisher's other apps; handed to the SDK when not empty.
    /// </summary>
    public static string shared_data_name = new BuildSettings().brivel_ads_shared_data_name;

    /// <summary>
    /// The ad on screen has earned its completion.
    /// </summary>
    public bool completed;

    /// <summary>
    /// Makes the adapter for network 17.
    /// </summary>
    public BrivelWrapper()
    {
        service_id = SERVICE_BRIVEL;
        completed = false;
    }

    /// <summary>
    /// Passes the configuration to the SDK, starts it and listens to its events. Throws when the bridge cannot reach
    /// the SDK, so that the manager drops the adapter.
    /// </summary>
    public override void Init()
    {
        SDKDebug.InitDebugService(ServiceName.BrivelAds);
        BrivelAds.InitNativeBridge();
        PassConfiguration(AppConfig.settings ?? new AppConfigSettings(), AppConfig.info?.platform ?? string.Empty);
        BrivelAds.Init();
        if (!string.IsNullOrEmpty(shared_data_name)) BrivelAds.initSharedData(shared_data_name);
        RegisterEvents();
        if (SavedData.first_run) BrivelAds.TrackInstall();
        Log("Initialization sucessful");
        state = STATE_ENABLED;
    }

    /// <summary>
    /// Starts loading an empty slot of one of the four kinds.
    /// </summary>
    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        if (_ad.state != AdData.STATE_EMPTY) return false;
        try
        {
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    Log("Load interstitial ad");
                    _ad.SetStartedLoading();
                    BrivelAds.LoadInterstitial();
                    return true;
                case AdData.TYPE_INTERSTITIAL_VIDEO:
                    Log("Load interstitial video ad");
                    _ad.SetStartedLoading();
                    BrivelAds.LoadInterstitialVideo();
                    return true;
                case AdData.TYPE_VIDEO:
                    Log("Load video ad");
                    _ad.SetStartedLoading();
                    BrivelAds.LoadRewardedVideo();
                    return true;
                case AdData.TYPE_PANEL:
                    Log("Load panel ad");
                    _ad.SetStartedLoading();
                    BrivelAds.LoadPanel();
                    return true;
                default:
                    return false;
            }
        }
        catch (Exception failure)
        {
            engine.Log.Error("BrivelAds LoadAd exception: " + failure.Message);
            return false;
        }
    }

    /// <summary>
    /// Shows a full-screen ad (the adapter then shows an ad until its close or error), or puts the panel on screen;
    /// a panel answers false, so the manager does not wait for it and goes on to its next candidate.
    /// </summary>
    public override bool ShowAd(AdData _ad)
    {
        try
        {
            base.ShowAd(_ad);
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    Log("Show interstitial ad");
                    _ad.SetEmpty();
                    state = STATE_SHOWING_AD;
                    BrivelAds.ShowInterstitial();
                    return true;
                case AdData.TYPE_INTERSTITIAL_VIDEO:
                    Log("Show interstitial video ad");
                    EmptyVideoSlots();
                    state = STATE_SHOWING_AD;
                    BrivelAds.ShowInterstitialVideo();
                    return true;
                case AdData.TYPE_VIDEO:
                    Log("Show video ad");
                    EmptyVideoSlots();
                    state = STATE_SHOWING_AD;
                    BrivelAds.ShowRewardedVideo();
                    return true;
                case AdData.TYPE_PANEL:
                    Log("Show panel ad");
                    BrivelAds.ShowPanel(true);
                    return false;
                default:
                    return false;
            }
        }
        catch (Exception failure)
        {
            engine.Log.Error("BrivelAds ShowAd exception: " + failure.Message);
            return false;
        }
    }

    /// <summary>
    /// Takes the panel off the screen.
    /// </summary>
    public override void HidePanelAd(bool _show_animation)
    {
        Log("Hide panel ad");
        BrivelAds.HidePanel(_show_animation);
    }

    /// <summary>
    /// Only the show lock.
    /// </summary>
    public override void Update() => base.Update();

    /// <summary>
    /// Forgets the data suite set by a test, as a new process would.
    /// </summary>
    internal static void ResetForTests() => shared_data_name = new BuildSettings().brivel_ads_shared_data_name;

    // One call each, in the SDK's order; the shared data suite goes separately, under the build's own name.
    private static void PassConfiguration(AppConfigSettings _settings, string _platform)
    {
        BrivelAds.SetDebugMode(_settings.brivel_ads_debug_enabled);
        BrivelAds.SetCacheIdleTimeout(_settings.brivel_ads_cache_idle_timeout);
        BrivelAds.SetCacheFailedTimeout(_settings.brivel_ads_cache_failed_timeout);
        BrivelAds.SetCacheHandleTimeout(_settings.brivel_ads_cache_handle_timeout);
        BrivelAds.SetConnectionSpeedLimit(_settings.brivel_ads_connection_speed_limit);
        BrivelAds.SetConnectionTimeout(_settings.brivel_ads_connection_timeout);
        BrivelAds.SetSpeedTestPacketUrl(_settings.brivel_ads_speed_test_packet_url ?? string.Empty);
        BrivelAds.SetSpeedTestPacketSize(_settings.brivel_ads_speed_test_packet_size);
        BrivelAds.SetVastUrl(_settings.brivel_ads_vast_url ?? string.Empty);
        BrivelAds.SetCacheStaticLimit(_settings.brivel_ads_cache_static_limit);
        BrivelAds.SetCacheVideoLimit(_settings.brivel_ads_cache_video_limit);
        BrivelAds.SetCachePanelLimit(_settings.brivel_ads_cache_panel_limit);
        BrivelAds.SetAutoCacheStaticState(_settings.brivel_ads_auto_cache_static_enabled);
        BrivelAds.SetAutoCacheVideoState(_settings.brivel_ads_auto_cache_video_enabled);
        BrivelAds.SetAutoCachePanelState(_settings.brivel_ads_auto_cache_panel_enabled);
        BrivelAds.SetInstallTrackingUrl(_settings.brivel_ads_install_tracking_url ?? string.Empty);
        BrivelAds.SetPlatformName(_platform);
        BrivelAds.SetCloseableVideo(_settings.brivel_ads_closable_video_enabled);
        BrivelAds.InterstitialVideoDuration(_settings.brivel_ads_video_interstitial_duration);
        BrivelAds.SetSingularEnabled(_settings.brivel_ads_singular_enabled);
        BrivelAds.SetCampaignCappingState(_settings.brivel_ads_capping_campaign_capping_enabled);
        BrivelAds.SetCreativeCappingState(_settings.brivel_ads_capping_creative_capping_enabled);
        BrivelAds.SetGameCappingState(_settings.brivel_ads_capping_game_capping_enabled);
        BrivelAds.SetCampaignInRowCappingState(_settings.brivel_ads_campaigns_in_a_row_capping_enabled);
        BrivelAds.SetCreativeInRowCappingState(_settings.brivel_ads_capping_creative_in_a_row_capping_enabled);
        BrivelAds.SetGameInRowCappingState(_settings.brivel_ads_capping_game_in_a_row_capping_enabled);
        BrivelAds.SetCampaignMaxLoadsCappingState(_settings.brivel_ads_capping_max_campaigns_per_session_capping_enabled);
        BrivelAds.SetCreativeMaxLoadsCappingState(_settings.brivel_ads_capping_max_creatives_per_session_capping_enabled);
        BrivelAds.SetGameMaxLoadsCappingState(_settings.brivel_ads_capping_max_game_per_session_capping_enabled);
        BrivelAds.SetCampaignsCappedByAdType(_settings.brivel_ads_capping_campaigns_capped_by_ad_type);
        BrivelAds.SetCreativeCappedByAdType(_settings.brivel_ads_capping_creatives_capped_by_ad_type);
        BrivelAds.SetGamesCappedByAdType(_settings.brivel_ads_capping_games_by_ad_type);
        BrivelAds.SetCampaignsInRowLimit(_settings.brivel_ads_capping_limit_campaigns_in_a_row);
        BrivelAds.SetCreativeInRowLimit(_settings.brivel_ads_capping_limit_creatives_in_a_row);
        BrivelAds.SetGameInRowLimit(_settings.brivel_ads_capping_limit_games_in_row);
        BrivelAds.SetCappingPerCampaign(_settings.brivel_ads_capping_by_campaign_limit);
        BrivelAds.SetCappingPerCreative(_settings.brivel_ads_capping_by_creative_limit);
        BrivelAds.SetCappingPerGame(_settings.brivel_ads_capping_by_game_limit);
    }

    private void RegisterEvents()
    {
        BrivelAds.OnInterstitialLoaded += _ => Loaded("Event interstitial ad loaded", AdData.TYPE_INTERSTITIAL, AdData.TYPE_INTERSTITIAL);
        BrivelAds.OnInterstitialOpened += _ => Opened("Event interstitial ad opened", AdData.TYPE_INTERSTITIAL, counts_at_once: true);
        BrivelAds.OnInterstitialClicked += _ => Tracked("Event interstitial ad clicked", EVENT_CLICK, AdData.TYPE_INTERSTITIAL);
        BrivelAds.OnInterstitialClosed += _ => Closed("Event interstitial ad closed", AdData.TYPE_INTERSTITIAL);
        BrivelAds.OnInterstitialNoFill += _ => NoFill("Event interstitial ad no fill", AdData.TYPE_INTERSTITIAL);
        BrivelAds.OnInterstitialError += error => Failed("Event interstitial ad error with message: ", error, AdData.TYPE_INTERSTITIAL);

        BrivelAds.OnInterstitialVideoLoaded += _ => Loaded("Event interstitial video ad loaded", AdData.TYPE_INTERSTITIAL_VIDEO, null);
        BrivelAds.OnInterstitialVideoOpened += _ => Opened("Event interstitial video ad opened", AdData.TYPE_INTERSTITIAL_VIDEO, counts_at_once: false);
        BrivelAds.OnInterstitialVideoClosed += _ => Closed("Event interstitial video ad closed", AdData.TYPE_INTERSTITIAL_VIDEO);
        BrivelAds.OnInterstitialVideoCompleted += _ => Watched("Event interstitial video ad completed", AdData.TYPE_INTERSTITIAL_VIDEO);
        BrivelAds.OnInterstitialVideoClicked += _ => Tracked("Event interstitial video ad clicked", EVENT_CLICK, AdData.TYPE_INTERSTITIAL_VIDEO);
        BrivelAds.OnInterstitialVideoNoFill += _ => NoFill("Event interstitial video ad no fill", AdData.TYPE_INTERSTITIAL_VIDEO);
        BrivelAds.OnInterstitialVideoError += error => Failed("Event interstitial video ad error with message: ", error, AdData.TYPE_INTERSTITIAL_VIDEO);

        BrivelAds.OnRewardedVideoLoaded += _ => Loaded("Event video ad loaded", AdData.TYPE_VIDEO, null);
        BrivelAds.OnRewardedVideoOpened += _ => Opened("Event video ad opened", AdData.TYPE_VIDEO, counts_at_once: false);
        BrivelAds.OnRewardedVideoClosed += _ => Closed("Event video ad closed", AdData.TYPE_VIDEO);
        BrivelAds.OnRewardedVideoCompleted += _ => Watched("Event video ad completed", AdData.TYPE_VIDEO);
        BrivelAds.OnRewardedVideoClicked += _ => Tracked("Event video ad clicked", EVENT_CLICK, AdData.TYPE_VIDEO);
        BrivelAds.OnRewardedVideoNoFill += _ => NoFill("Event video ad no fill", AdData.TYPE_VIDEO);
        BrivelAds.OnRewardedVideoError += error => Failed("Event video ad error with message: ", error, AdData.TYPE_VIDEO);

        BrivelAds.OnPanelLoaded += _ => Loaded("Event panel ad loaded", AdData.TYPE_PANEL, AdData.TYPE_PANEL);
        BrivelAds.OnPanelShow += _ => Tracked("Event panel ad show", EVENT_SHOW, AdData.TYPE_PANEL);
        BrivelAds.OnPanelClick += _ => Tracked("Event panel ad click", EVENT_CLICK, AdData.TYPE_PANEL);
        BrivelAds.OnPanelNoFill += _ => NoFill("Event panel ad no fill", AdData.TYPE_PANEL);
        BrivelAds.OnPanelError += _ => Log("Event panel ad error");
    }

    // A video loaded for either kind fills both video slots (the SDK's one cache); other kinds fill their own.
    private void Loaded(string _line, string _tracked_type, string? _own_type)
    {
        Log(_line);
        if (_own_type is null)
        {
            SetAdLoaded(null, AdData.TYPE_VIDEO);
            SetAdLoaded(null, AdData.TYPE_INTERSTITIAL_VIDEO);
        }
        else
        {
            SetAdLoaded(null, _own_type);
        }
        TrackEvent(EVENT_LOADED, location_showing, _tracked_type);
    }

    // An interstitial has earned its completion once it opens; a video only when it reports its end.
    private void Opened(string _line, string _type, bool counts_at_once)
    {
        Log(_line);
        AdStarted();
        completed = counts_at_once;
        TrackEvent(EVENT_SHOW, location_showing, _type);
    }

    private void Watched(string _line, string _type)
    {
        Log(_line);
        if (IsShowing(_type)) completed = true;
    }

    // A close or an error ends only the ad of its own kind on screen: a second close for one show, or an error of
    // another kind's load, must not end the ad the player is watching.
    private void Closed(string _line, string _type)
    {
        Log(_line);
        if (IsShowing(_type)) AdCompleted(completed);
        TrackEvent(EVENT_FINISHED, location_showing, _type);
    }

    // A time-out leaves the show to the show lock; any other error ends it as not completed.
    private void Failed(string _line, BrivelAdsEvent _event, string _type)
    {
        var message = _event.data?.ToString() ?? string.Empty;
        Log(_line + message);
        if (message.Contains(TIMEOUT_ERROR, StringComparison.Ordinal) || !IsShowing(_type)) return;
        AdCompleted(false);
    }

    private void NoFill(string _line, string _type)
    {
        Log(_line);
        SetAdEmpty(null, _type);
    }

    private void Tracked(string _line, string _event_type, string _type)
    {
        Log(_line);
        TrackEvent(_event_type, location_showing, _type);
    }

    private void EmptyVideoSlots()
    {
        SetAdEmpty(null, AdData.TYPE_VIDEO);
        SetAdEmpty(null, AdData.TYPE_INTERSTITIAL_VIDEO);
    }

    private bool IsShowing(string _type) => state == STATE_SHOWING_AD && ad_showing?.type == _type;

    private static void Log(string _line) => SDKDebug.Log(ServiceName.BrivelAds, LOG_PREFIX + _line);
}
