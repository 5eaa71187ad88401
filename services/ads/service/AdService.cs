using System.Text;
using SwimRace.Platform;

namespace Brivel;

/// The base of every ad network adapter. It owns the adapter's slots, keeps its state, decides whether a
/// shown ad counts as completed, unlocks itself when a network never reports the end of an ad, and sends
/// every ad event to the ad-event tracker, the run's show counters and the analytics helpers.
/// The manager creates the adapters, hands them their configuration and slots, and calls the virtual operations.
public abstract class AdService
{
    /// Made, not yet initialised; also an adapter whose network could not start.
    public const int STATE_DISABLED = 0;

    /// Initialised: loads and shows.
    public const int STATE_ENABLED = 1;

    /// One of this network's ads is on screen.
    public const int STATE_SHOWING_AD = 2;

    /// Chartboost.
    public const int SERVICE_CHARTBOOST = 1;

    /// InMobi.
    public const int SERVICE_INMOBI = 2;

    /// SuperAwesome.
    public const int SERVICE_SUPER_AWESOME = 3;

    /// Kidoz.
    public const int SERVICE_KIDOZ = 4;

    /// AdMob.
    public const int SERVICE_AD_MOB = 5;

    /// AppLovin.
    public const int SERVICE_APP_LOVIN = 6;

    /// The IronSource mediation.
    public const int SERVICE_IRONSOURCE = 7;

    /// Fyber.
    public const int SERVICE_FYBER = 8;

    /// AerServ.
    public const int SERVICE_AERSERV = 9;

    /// AdColony.
    public const int SERVICE_AD_COLONY = 10;

    /// HeyZap.
    public const int SERVICE_HEYZAP = 11;

    /// Ogury.
    public const int SERVICE_OGURY = 12;

    /// Flymob.
    public const int SERVICE_FLYMOB = 13;

    /// RevMob.
    public const int SERVICE_REVMOB = 14;

    /// Vungle.
    public const int SERVICE_VUNGLE = 15;

    /// The engine vendor's own ad network.
    public const int SERVICE_ENGINE_ADS = 16;

    /// The studio's own ad network.
    public const int SERVICE_BRIVEL = 17;

    /// PopJam.
    public const int SERVICE_POPJAM = 18;

    /// Playable ads.
    public const int SERVICE_PLAYABLE = 19;

    /// StartApp.
    public const int SERVICE_STARTAPP = 20;

    /// Huawei ads.
    public const int SERVICE_HUAWEI = 21;

    /// The local test ads that need no network.
    public const int SERVICE_TEST_ADS = 100;

    /// The network started.
    public const string EVENT_INITIALIZED = "initialized";

    /// An ad was asked for.
    public const string EVENT_REQUEST = "request";

    /// An ad was loaded.
    public const string EVENT_LOADED = "load";

    /// An ad went on screen.
    public const string EVENT_SHOW = "show";

    /// The player tapped an ad.
    public const string EVENT_CLICK = "click";

    /// An ad left the screen.
    public const string EVENT_FINISHED = "finished";

    /// Seconds of foreground frames in <see cref="STATE_SHOWING_AD"/> after which the adapter unlocks itself (Android).
    public const double AD_FAILED_TIMEOUT_ANDROID = 5.0;

    /// The same for iOS builds.
    public const double AD_FAILED_TIMEOUT_IOS = 5.0;

    /// Seconds on screen after which an ad counts as completed whatever its network reported.
    public const double AD_REWARD_TIME = 10.0;

    /// <see cref="STATE_DISABLED"/>, <see cref="STATE_ENABLED"/> or <see cref="STATE_SHOWING_AD"/>.
    public int state;

    /// The network's title from the configuration; the tracker's network name.
    public string? title;

    /// The ad service id of the network; set by each adapter's constructor.
    public int service_id;

    /// The slots this adapter loads and shows; filled by the manager.
    public List<AdData> ads;

    /// The location of the ad being shown, or of the last one.
    public AdLocation? location_showing;

    /// The slot of the ad being shown, or of the last one.
    public AdData? ad_showing;

    /// The network reported that the ad opened.
    public bool ad_started;

    /// The outcome of the last ad; the manager hands it to the game's callback.
    public bool ad_completed;

    /// Seconds left of the show lock.
    public double ad_failed_timeout;

    /// Load attempts allowed for interstitials; -1 for no limit.
    public int max_interstitial_attempts = -1;

    /// Load attempts allowed for video interstitials; -1 for no limit.
    public int max_interstitial_video_attempts = -1;

    /// Load attempts allowed for rewarded videos; -1 for no limit.
    public int max_rewarded_video_attempts = -1;

    /// Load attempts allowed for panels; -1 for no limit.
    public int max_panel_attempts = -1;

    /// Load attempts allowed for banners; -1 for no limit.
    public int max_banner_attempts = -1;

    /// The configuration asks for the network's test mode.
    public bool test_mode;

    /// Wall-clock time (UTC) when the current show began.
    public DateTime ad_show_start;

    /// A disabled adapter without slots; the adapter reports its SDK versions at once.
    protected AdService()
    {
        state = STATE_DISABLED;
        ads = new List<AdData>();
        ad_failed_timeout = 0;
        LogSDKVersions();
    }

    /// The engine the ad layer runs on, for the adapters' SDKs, clock and log; there once the manager has started.
    protected static Engine engine => AdServices.engine ?? throw new InvalidOperationException("AdServices.Init has not run.");

    /// Takes the network's title, attempt limits and test flag from its configuration.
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

    /// Reports the versions of the network's SDKs to the debug console, through <see cref="LogSdkVersion"/>.
    public virtual void LogSDKVersions()
    {
    }

    /// Tells the network that the app went to the background (true) or came back (false).
    public virtual void OnApplicationPause(bool _paused)
    {
    }

    /// The versions of the network's SDKs, for testers.
    public virtual List<string> GetVersions() => new();

    /// Starts the network's SDK; an adapter that is ready sets <see cref="STATE_ENABLED"/>.
    public virtual void Init()
    {
    }

    /// Starts loading <paramref name="_ad"/>; false when the adapter refuses (not empty, a type it lacks).
    public virtual bool LoadAd(AdData _ad, AdPreferences? _preferences) => true;

    /// Takes the network's panel off the screen.
    public virtual void HidePanelAd(bool _show_animation)
    {
    }

    /// Takes the network's banner off the screen.
    public virtual void HideBannerAd()
    {
    }

    /// Shows <paramref name="_ad"/>. Every adapter calls this first: it starts the on-screen clock and
    /// remembers the slot and its location.
    public virtual bool ShowAd(AdData _ad)
    {
        ad_show_start = engine.Clock.UtcNow;
        ad_showing = _ad;
        location_showing = _ad.ad_location;
        return true;
    }

    /// Runs every frame. While an ad shows and the network never reports its end, the adapter unlocks itself
    /// after <see cref="AD_FAILED_TIMEOUT_ANDROID"/> seconds of frames and counts the ad as completed; frames
    /// do not run while a network's full-screen ad covers the app, so this counts only time back in front.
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

    /// Marks every slot of <paramref name="_type"/> (with <paramref name="_key"/>, when one is given) loaded.
    public void SetAdLoaded(string? _key, string _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type)) ad.SetLoaded();
        }
    }

    /// Empties every slot of <paramref name="_type"/> (with <paramref name="_key"/>, when one is given).
    public void SetAdEmpty(string? _key, string _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type)) ad.SetEmpty();
        }
    }

    /// Marks every slot of <paramref name="_type"/> (with <paramref name="_key"/>, when one is given) failed.
    public void SetAdFailedToLoad(string? _key, string _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type)) ad.SetFailedToLoad();
        }
    }

    /// Kept for adapters that report a shown ad; a shown slot is emptied by its adapter instead.
    public void SetAdShown(string? _key, string _type)
    {
    }

    /// The state of the first slot of <paramref name="_type"/> (with <paramref name="_key"/>, when given); -1 when none.
    public int GetAdState(string? _key, string _type)
    {
        foreach (var ad in ads)
        {
            if (Matches(ad, _key, _type)) return ad.state;
        }
        return -1;
    }

    /// Whether the adapter can show an ad now.
    public bool CanShowAd(AdData _ad) => state == STATE_ENABLED;

    /// The network reported that the ad opened.
    public void AdStarted() => ad_started = true;

    /// Ends the show. The ad counts as completed when the network says so or when it stayed on screen longer
    /// than <see cref="AD_REWARD_TIME"/> by the wall clock, which runs on while the app is behind the ad.
    public void AdCompleted(bool _completed)
    {
        state = STATE_ENABLED;
        ad_completed = (engine.Clock.UtcNow - ad_show_start).TotalSeconds > AD_REWARD_TIME || _completed;
    }

    /// Reports one ad event to the run's counters, the analytics helpers and the ad-event tracker.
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

    /// Counts a shown interstitial, video interstitial or rewarded video in the run's counters.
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

    /// Reports one of the network's SDK versions for testers.
    public void LogSdkVersion(string _name, string _version) => AdServices.engine?.Log.Log(_name + ": " + _version);

    private static bool Matches(AdData ad, string? key, string type) =>
        string.Equals(ad.type, type, StringComparison.Ordinal) && (string.IsNullOrEmpty(key) || string.Equals(ad.key, key, StringComparison.Ordinal));
}
