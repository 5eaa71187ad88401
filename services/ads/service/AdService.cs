using System.Text;
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The base of every ad network adapter. It owns the adapter's slots, keeps its state, decides whether a
/// shown ad counts as completed, unlocks itself when a network never reports the end of an ad, and sends
/// every ad event to the ad-event tracker, the run's show counters and the analytics helpers.
/// The manager creates the adapters, hands them their configuration and slots, and calls the virtual operations.
/// </summary>
public abstract class AdService
{
    /// <summary>
    /// Made, not yet initialised; also an adapter whose network could not start.
    /// </summary>
    public const int STATE_DISABLED = 0;

    /// <summary>
    /// Initialised: loads and shows.
    /// </summary>
    public const int STATE_ENABLED = 1;

    /// <summary>
    /// One of this network's ads is on screen.
    /// </summary>
    public const int STATE_SHOWING_AD = 2;

    /// <summary>
    /// Chartboost.
    /// </summary>
    public const int SERVICE_CHARTBOOST = 1;

    /// <summary>
    /// InMobi.
    /// </summary>
    public const int SERVICE_INMOBI = 2;

    /// <summary>
    /// SuperAwesome.
    /// </summary>
    public const int SERVICE_SUPER_AWESOME = 3;

    /// <summary>
    /// Kidoz.
    /// </summary>
    public const int SERVICE_KIDOZ = 4;

    /// <summary>
    /// AdMob.
    /// </summary>
    public const int SERVICE_AD_MOB = 5;

    /// <summary>
    /// AppLovin.
    /// </summary>
    public const int SERVICE_APP_LOVIN = 6;

    /// <summary>
    /// The IronSource mediation.
    /// </summary>
    public const int SERVICE_IRONSOURCE = 7;

    /// <summary>
    /// Fyber.
    /// </summary>
    public const int SERVICE_FYBER = 8;

    /// <summary>
    /// AerServ.
    /// </summary>
    public const int SERVICE_AERSERV = 9;

    /// <summary>
    /// AdColony.
    /// </summary>
    public const int SERVICE_AD_COLONY = 10;

    /// <summary>
    /// HeyZap.
    /// </summary>
    public const int SERVICE_HEYZAP = 11;

    /// <summary>
    /// Ogury.
    /// </summary>
    public const int SERVICE_OGURY = 12;

    /// <summary>
    /// Flymob.
    /// </summary>
    public const int SERVICE_FLYMOB = 13;

    /// <summary>
    /// RevMob.
    /// </summary>
    public const int SERVICE_REVMOB = 14;

    /// <summary>
    /// Vungle.
    /// </summary>
    public const int SERVICE_VUNGLE = 15;

    /// <summary>
    /// The engine vendor's own ad network.
    /// </summary>
    public const int SERVICE_ENGINE_ADS = 16;

    /// <summary>
    /// The studio's own ad network.
    /// </summary>
    public const int SERVICE_BRIVEL = 17;

    /// <summary>
    /// PopJam.
    /// </summary>
    public const int SERVICE_POPJAM = 18;

    /// <summary>
    /// Playable ads.
    /// </summary>
    public const int SERVICE_PLAYABLE = 19;

    /// <summary>
    /// StartApp.
    /// </summary>
    public const int SERVICE_STARTAPP = 20;

    /// <summary>
    /// Huawei ads.
    /// </summary>
    public const int SERVICE_HUAWEI = 21;

    /// <summary>
    /// The local test ads that need no network.
    /// </summary>
    public const int SERVICE_TEST_ADS = 100;

    /// <summary>
    /// The network started.
    /// </summary>
    public const string EVENT_INITIALIZED = "initialized";

    /// <summary>
    /// An ad was asked for.
    /// </summary>
    public const string EVENT_REQUEST = "request";

    /// <summary>
    /// An ad was loaded.
    /// </summary>
    public const string EVENT_LOADED = "load";

    /// <summary>
    /// An ad went on screen.
    /// </summary>
    public const string EVENT_SHOW = "show";

    /// <summary>
    /// The player tapped an ad.
    /// </summary>
    public const string EVENT_CLICK = "click";

    /// <summary>
    /// An ad left the screen.
    /// </summary>
    public const string EVENT_FINISHED = "finished";

    /// <summary>
    /// Seconds of foreground frames in <see cref="STATE_SHOWING_AD"/> after which the adapter unlocks itself (Android).
    /// </summary>
    public const double AD_FAILED_TIMEOUT_ANDROID = 5.0;

    /// <summary>
    /// The same for iOS builds.
    /// </summary>
    public const double AD_FAILED_TIMEOUT_IOS = 5.0;

    /// <summary>
    /// Seconds on screen after which an ad counts as completed whatever its network reported.
    /// </summary>
    public const double AD_REWARD_TIME = 10.0;

    /// <summary>
    /// <see cref="STATE_DISABLED"/>, <see cref="STATE_ENABLED"/> or <see cref="STATE_SHOWING_AD"/>.
    /// </summary>
    public int state;

    /// <summary>
    /// The network's title from the configuration; the tracker's network name.
    /// </summary>
    public string? title;

    /// <summary>
    /// The ad service id of the network; set by each adapter's constructor.
    /// </summary>
    public int service_id;

    /// <summary>
    /// The slots this adapter loads and shows; filled by the manager.
    /// </summary>
    public List<AdData> ads;

    /// <summary>
    /// The location of the ad being shown, or of the last one.
    /// </summary>
    public AdLocation? location_showing;

    /// <summary>
    /// The slot of the ad being shown, or of the last one.
    /// </summary>
    public AdData? ad_showing;

    /// <summary>
    /// The network reported that the ad opened.
    /// </summary>
    public bool ad_started;

    /// <summary>
    /// The outcome of the last ad; the manager hands it to the game's callback.
    /// </summary>
    public bool ad_completed;

    /// <summary>
    /// Seconds left of the show lock.
    /// </summary>
    public double ad_failed_timeout;

    /// <summary>
    /// Load attempts allowed for interstitials; -1 for no limit.
    /// </summary>
    public int max_interstitial_attempts = -1;

    /// <summary>
    /// Load attempts allowed for video interstitials; -1 for no limit.
    /// </summary>
    public int max_interstitial_video_attempts = -1;

    /// <summary>
    /// Load attempts allowed for rewarded videos; -1 for no limit.
    /// </summary>
    public int max_rewarded_video_attempts = -1;

    /// <summary>
    /// Load attempts allowed for panels; -1 for no limit.
    /// </summary>
    public int max_panel_attempts = -1;

    /// <summary>
    /// Load attempts allowed for banners; -1 for no limit.
    /// </summary>
    public int max_banner_attempts = -1;

    /// <summary>
    /// The configuration asks for the network's test mode.
    /// </summary>
    public bool test_mode;

    /// <summary>
    /// Wall-clock time (UTC) when the current show began.
    /// </summary>
    public DateTime ad_show_start;

    /// <summary>
    /// A disabled adapter without slots; the adapter reports its SDK versions at once.
    /// </summary>
    protected AdService()
    {
        state = STATE_DISABLED;
        ads = new List<AdData>();
        ad_failed_timeout = 0;
        LogSDKVersions();
    }

    /// <summary>
    /// The engine the ad layer runs on, for the adapters' SDKs, clock and log; there once the manager has started.
    /// </summary>
    protected static Engine engine => AdServices.engine ?? throw new InvalidOperationException("AdServices.Init has not run.");

    /// <summary>
    /// Takes the network's title, attempt limits and test flag from its configuration.
    /// </summary>
    public virtual void SetData(AppConfigAdNetwork _network)
    {
        title = _network.title;
        var settings = _network.settings;
        if (settings is null) return;
        max_interstitial_attempts = settings.max_interstitial_attempts;
        max_interstitial_video_attempts = settings.max_interstitial_video_attempts;
        max_rewarded_video_attempts = settings.max_rewarded_video_attempts;
        max_panel_attempts = settings.max_panel_attempts;
        max_banner_attempts = settings.max_banner_attempts;
        test_mode = settings.test_mode > 0;
    }

    /// <summary>
    /// Reports the versions of the network's SDKs to the debug console, through <see cref="LogSdkVersion"/>.
    /// </summary>
    public virtual void LogSDKVersions()
    {
    }

    /// <summary>
    /// Tells the network that the app went to the background (true) or came back (false).
    /// </summary>
    public virtual void OnApplicationPause(bool _paused)
    {
    }

    /// <summary>
    /// The versions of the network's SDKs, for testers.
    /// </summary>
    public virtual List<string> GetVersions() => new();

    /// <summary>
    /// Starts the network's SDK; an adapter that is ready sets <see cref="STATE_ENABLED"/>.
    /// </summary>
    public virtual void Init()
    {
    }

    /// <summary>
    /// Starts loading <paramref name="_ad"/>; false when the adapter refuses (not empty, a type it lacks).
    /// </summary>
    public virtual bool LoadAd(AdData _ad, AdPreferences? _preferences) => true;

    /// <summary>
    /// Takes the network's panel off the screen.
    /// </summary>
    public virtual void HidePanelAd(bool _show_animation)
    {
    }

    /// <summary>
    /// Takes the network's banner off the screen.
    /// </summary>
    public virtual void HideBannerAd()
    {
    }

    /// <summary>
    /// Shows <paramref name="_ad"/>. Every adapter calls this first: it starts the on-screen clock and
    /// remembers the slot and its location.
    /// </summary>
    public virtual bool ShowAd(AdData _ad)
    {
        ad_show_start = engine.Clock.UtcNow;
        ad_showing = _ad;
        location_showing = _ad.ad_location;
        return true;
    }

    /// <summary>
    /// Runs every frame. While an ad shows and the network never reports its end, the adapter unlocks itself
    /// after <see cref="AD_FAILED_TIMEOUT_ANDROID"/> seconds of frames and counts the ad as completed; frames
    /// do not run while a network's full-screen ad covers the app, so this counts only time back in front.
    /// </summary>
    public virtual void Update()
    {
        if (state == STATE_ENABLED)
        {
            ad_failed_timeout = AD_FAILED_TIMEOUT_ANDROID;
        }
        else if (state == STATE_SHOWING_AD)
        {
            ad_failed_timeout -= AdServices.FrameSeconds();
            if (ad_failed_timeout <= 0)
            {
                SkalderWrapper.LogError(SkalderWrapper.LOG_CATEGORY_ADS, SkalderWrapper.GetAdNetworkObjectByServiceID(service_id),
                    SkalderWrapper.LOG_TYPE_ADS_REMOVED_SHOW_LOCK, string.Empty);
                AdCompleted(true);
            }
        }
    }

    /// <summary>
    /// Marks every slot of <paramref name="_type"/> (with <paramref name="_key"/>, when one is given) loaded.
    /// </summary>
    public void SetAdLoaded(string? _key, string _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type)) ad.SetLoaded();
        }
    }

    /// <summary>
    /// Empties every slot of <paramref name="_type"/> (with <paramref name="_key"/>, when one is given).
    /// </summary>
    public void SetAdEmpty(string? _key, string _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type)) ad.SetEmpty();
        }
    }

    /// <summary>
    /// Marks every slot of <paramref name="_type"/> (with <paramref name="_key"/>, when one is given) failed.
    /// </summary>
    public void SetAdFailedToLoad(string? _key, string _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type)) ad.SetFailedToLoad();
        }
    }

    /// <summary>
    /// Kept for adapters that report a shown ad; a shown slot is emptied by its adapter instead.
    /// </summary>
    public void SetAdShown(string? _key, string _type)
    {
    }

    /// <summary>
    /// The state of the first slot of <paramref name="_type"/> (with <paramref name="_key"/>, when given); -1 when none.
    /// </summary>
    public int GetAdState(string? _key, string _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type)) return ad.state;
        }
        return -1;
    }

    /// <summary>
    /// Whether the adapter can show an ad now.
    /// </summary>
    public bool CanShowAd(AdData _ad) => state == STATE_ENABLED;

    /// <summary>
    /// The network reported that the ad opened.
    /// </summary>
    public void AdStarted() => ad_started = true;

    /// <summary>
    /// Ends the show. The ad counts as completed when the network says so or when it stayed on screen longer
    /// than <see cref="AD_REWARD_TIME"/> by the wall clock, which runs on while the app is behind the ad.
    /// </summary>
    public void AdCompleted(bool _completed)
    {
        state = STATE_ENABLED;
        ad_completed = (engine.Clock.UtcNow - ad_show_start).TotalSeconds > AD_REWARD_TIME || _completed;
        if (!string.IsNullOrEmpty(title) && ad_showing?.type is { } type) DebugConsole.instance?.UpdateLastAdInfo(title, type, ad_completed);
    }

    /// <summary>
    /// Reports one ad event to the run's counters, the analytics helpers and the ad-event tracker.
    /// </summary>
    public void TrackEvent(string? _event_type, AdLocation? _location, string? _ad_type)
    {
        var settings = AppConfig.settings;
        if (_event_type == EVENT_REQUEST && settings?.ad_requests_tracker_enabled != true) return;
        if (string.IsNullOrEmpty(_event_type) || string.IsNullOrEmpty(_ad_type) || string.IsNullOrEmpty(title)) return;

        UpdateSessionAdStats(_event_type, _ad_type);
        AnalyticsHelper.TrackAdImpressions(title, _event_type, _location?.keyword.keyword ?? string.Empty, _ad_type);

        var url = new StringBuilder()
            .Append(settings?.ad_tracker_link).Append("?action=").Append(_event_type)
            .Append("&ad_network=").Append(title)
            .Append("&ad_type=").Append(_ad_type);
        if (_event_type == EVENT_SHOW)
        {
            var counted = _ad_type is AdData.TYPE_VIDEO or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_INTERSTITIAL;
            url.Append("&ad_count=").Append(counted ? AdServices.total_shown : 0);
        }
        if (_location is not null)
        {
            url.Append("&ad_id=").Append(_location.ad_id)
                .Append("&ad_key=").Append(_location.ad?.key)
                .Append("&ad_location=").Append(_location.keyword.keyword)
                .Append("&ad_campaign_id=").Append(_location.campaign_id);
        }
        StatsTracker.CallUrl(url.ToString());
    }

    /// <summary>
    /// Counts a shown interstitial, video interstitial or rewarded video in the run's counters.
    /// </summary>
    public void UpdateSessionAdStats(string _event_type, string _ad_type)
    {
        if (_event_type != EVENT_SHOW) return;
        switch (_ad_type)
        {
            case AdData.TYPE_INTERSTITIAL:
                AdServices.interstitials_shown++;
                break;
            case AdData.TYPE_INTERSTITIAL_VIDEO:
                AdServices.interstitial_videos_shown++;
                break;
            case AdData.TYPE_VIDEO:
                AdServices.rewarded_videos_shown++;
                break;
            default:
                return;
        }
        AdServices.total_shown++;
    }

    /// <summary>
    /// Reports one of the network's SDK versions for testers.
    /// </summary>
    public void LogSdkVersion(string _name, string _version) => DebugConsole.AddSDKVersion(_name, _version);

    private static bool Matches(AdData ad, string? key, string type) =>
        string.Equals(ad.type, type, StringComparison.Ordinal) && (string.IsNullOrEmpty(key) || string.Equals(ad.key, key, StringComparison.Ordinal));
}
