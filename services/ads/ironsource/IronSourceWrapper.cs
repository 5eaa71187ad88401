using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The ad service of the IronSource mediation (network 7): it sets the mediation SDK up for the player's privacy
/// answers, loads and shows interstitials, rewarded videos and banners, and turns the SDK's events into slot states,
/// tracker events and the end of a show. A rewarded video's reward may arrive a little after its close, so the
/// end of a closed video waits a few frames for it.
/// </summary>
public sealed class IronSourceWrapper : AdService
{
    /// <summary>
    /// Frames to wait for a late reward beyond the first after a rewarded video closed.
    /// </summary>
    public const int WAIT_ITERATION_LIMIT = 3;

    private const string LOG_PREFIX = "IronSource Mediation: ";
    private const string TRUE_TEXT = "true";
    private const string FALSE_TEXT = "false";

    private static string ENGINE_ADS_COPPA_KEY => AdServices.build_settings.ironsource_engine_ads_coppa_key;
    private static string ENGINE_ADS_SDK_LABEL => AdServices.build_settings.ironsource_engine_ads_sdk_label;
    private static string ENGINE_ADS_ADAPTER_LABEL => AdServices.build_settings.ironsource_engine_ads_adapter_label;

    /// <summary>
    /// The app key chosen for the player in <see cref="SetData"/>.
    /// </summary>
    public string APP_KEY = string.Empty;

    /// <summary>
    /// A reward event arrived for the rewarded video on screen.
    /// </summary>
    public bool completed;

    /// <summary>
    /// The rewarded video closed; its reward may still be on its way.
    /// </summary>
    public bool wait_for_reward;

    /// <summary>
    /// Frames waited so far for the reward.
    /// </summary>
    public int iteration_count;

    /// <summary>
    /// Makes the adapter for network 7.
    /// </summary>
    public IronSourceWrapper()
    {
        service_id = SERVICE_IRONSOURCE;
        completed = false;
    }

    private static IronSourceSdk sdk => engine.AdSdks.IronSource;

    /// <summary>
    /// Takes the configuration and picks the app key: the one for players over the kids-protection age limit, or the child-safe one.
    /// </summary>
    public override void SetData(AppConfigAdNetwork _network)
    {
        base.SetData(_network);
        var settings = _network.settings;
        APP_KEY = (AdServices.age_over_kids_protection_limit ? settings?.key1_no_comp : settings?.key1) ?? string.Empty;
    }

    /// <summary>
    /// Reports the mediation's SDK and the mediated networks' SDKs and adapters.
    /// </summary>
    public override void LogSDKVersions()
    {
        LogSdkVersion("IronSource SDK", "7.1.7");
        LogSdkVersion("AdColony SDK", "4.3.8");
        LogSdkVersion("IS AdColony Adapter", "4.5.0");
        LogSdkVersion("AdMob SDK", "20.2.0");
        LogSdkVersion("IS AdMob Adapter", "4.3.21");
        LogSdkVersion("AppLovin SDK", "10.3.1");
        LogSdkVersion("IS AppLovin Adapter", "4.3.26");
        LogSdkVersion(ENGINE_ADS_SDK_LABEL, "3.7.2");
        LogSdkVersion(ENGINE_ADS_ADAPTER_LABEL, "4.3.11");
        LogSdkVersion("Vungle SDK", "6.9.1");
        LogSdkVersion("IS Vungle Adapter", "4.3.8");
        LogSdkVersion("InMobi SDK", "9.2.0");
        LogSdkVersion("IS InMobi Adapter", "4.3.11");
        LogSdkVersion("Facebook SDK", "6.5.1");
        LogSdkVersion("IS Facebook Adapter", "4.3.28");
    }

    /// <summary>
    /// Tells the SDK that the app went to the background or came back.
    /// </summary>
    public override void OnApplicationPause(bool _paused) => sdk.onApplicationPause(_paused);

    /// <summary>
    /// Starts the SDK for the player's privacy answers; without an app key the adapter stays disabled.
    /// </summary>
    public override void Init()
    {
        SDKDebug.InitDebugService(ServiceName.IronSourceMediation);
        if (string.IsNullOrEmpty(APP_KEY)) return;

        ApplyPrivacy(AdServices.age_over_kids_protection_limit, AdServices.consent_to_collect_data);
        sdk.init(APP_KEY);
        RegisterEvents(sdk.Events);
        sdk.validateIntegration();
        Log("Initialized with app key: " + KeyMask.LastFour(APP_KEY));
        state = STATE_ENABLED;
    }

    /// <summary>
    /// Starts loading an empty slot: interstitials and banners through the SDK; rewarded videos load by themselves.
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
                    sdk.loadInterstitial();
                    break;
                case AdData.TYPE_VIDEO:
                    Log("Load video ad");
                    break;
                case AdData.TYPE_BANNER:
                    if (_preferences is null) return false;
                    Log("Load banner ad");
                    if (BannerPositionOf(_preferences.banner_position) is not { } position || BannerSizeOf(_preferences.banner_size) is not { } size) return false;
                    sdk.loadBanner(size, position);
                    sdk.hideBanner();
                    break;
                default:
                    return false;
            }
            _ad.SetStartedLoading();
            return true;
        }
        catch (Exception failure)
        {
            engine.Log.Error("IronSource LoadAd exception: " + failure.Message);
            return false;
        }
    }

    /// <summary>
    /// Shows a loaded interstitial or rewarded video (the adapter then shows an ad until its close), or the banner.
    /// </summary>
    public override bool ShowAd(AdData _ad)
    {
        try
        {
            base.ShowAd(_ad);
            switch (_ad.type)
            {
                case AdData.TYPE_INTERSTITIAL:
                    if (!sdk.isInterstitialReady()) break;
                    Log("Show interstitial ad");
                    sdk.showInterstitial();
                    state = STATE_SHOWING_AD;
                    return true;
                case AdData.TYPE_VIDEO:
                    if (!sdk.isRewardedVideoAvailable()) break;
                    Log("Show video ad");
                    sdk.showRewardedVideo();
                    completed = false;
                    state = STATE_SHOWING_AD;
                    _ad.SetEmpty();
                    return true;
                case AdData.TYPE_BANNER:
                    Log("Show banner ad");
                    sdk.displayBanner();
                    return true;
                default:
                    return false;
            }
            _ad.SetEmpty();
            return false;
        }
        catch (Exception failure)
        {
            engine.Log.Error("IronSource ShowAd exception: " + failure.Message);
            return false;
        }
    }

    /// <summary>
    /// Takes the banner off the screen.
    /// </summary>
    public override void HideBannerAd()
    {
        Log("Hide banner ad");
        sdk.hideBanner();
    }

    /// <summary>
    /// The show lock, a rewarded video that became available without telling, and the wait for a late reward.
    /// </summary>
    public override void Update()
    {
        base.Update();

        var video = ads.Find(ad => ad.type == AdData.TYPE_VIDEO);
        if (video is { state: AdData.STATE_EMPTY or AdData.STATE_LOADING } && sdk.isRewardedVideoAvailable())
        {
            Log("Event video ad loaded in update");
            SetAdLoaded(null, AdData.TYPE_VIDEO);
        }

        if (!wait_for_reward) return;
        if (!completed && iteration_count <= WAIT_ITERATION_LIMIT)
        {
            iteration_count++;
            return;
        }
        Log("Event video ad gave reward in update");
        wait_for_reward = false;
        iteration_count = 0;
        AdCompleted(completed);
        state = STATE_ENABLED;
        TrackEvent(EVENT_FINISHED, location_showing, AdData.TYPE_VIDEO);
        SetAdEmpty(null, AdData.TYPE_VIDEO);
    }

    // The calls run in this order whatever the answers: consent, the child-directed flags of each mediated network,
    // then the Facebook tracking switch and its data-processing options.
    private static void ApplyPrivacy(bool _age_over_limit, bool _consent)
    {
        var child = !_age_over_limit;
        var personalised = _age_over_limit && _consent;
        var childFlag = child ? TRUE_TEXT : FALSE_TEXT;
        sdk.setConsent(personalised);
        sdk.setMetaData("do_not_sell", TRUE_TEXT);
        sdk.setMetaData("AdColony_COPPA", childFlag);
        sdk.setMetaData("AdMob_TFCD", childFlag);
        sdk.setMetaData("AdMob_TFUA", childFlag);
        sdk.setMetaData("AppLovin_AgeRestrictedUser", childFlag);
        sdk.setMetaData("Pangle_COPPA", child ? "1" : "0");
        sdk.setMetaData(ENGINE_ADS_COPPA_KEY, childFlag);
        var facebook = engine.AnalyticsSdks.Facebook;
        facebook.SetAdvertiserTrackingEnabled(personalised);
        facebook.SetDataProcessingOptions([]);
    }

    private void RegisterEvents(IronSourceEvents _events)
    {
        _events.InterstitialReady += OnInterstitialReady;
        _events.InterstitialLoadFailed += _ => { Log("Event failed to load interstitial ad "); SetAdFailedToLoad(null, AdData.TYPE_INTERSTITIAL); };
        _events.InterstitialShowSucceeded += () => Log("Event interstitial ad shown successfully");
        _events.InterstitialShowFailed += _ => Log("Event failed to show interstitial ad");
        _events.InterstitialClicked += () => { Log("Event interstitial ad clicked"); TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_INTERSTITIAL); };
        _events.InterstitialOpened += () => { Log("Event interstitial ad opened"); TrackEvent(EVENT_SHOW, location_showing, AdData.TYPE_INTERSTITIAL); };
        _events.InterstitialClosed += OnInterstitialClosed;
        _events.RewardedVideoOpened += () => { Log("Event video ad opened"); TrackEvent(EVENT_SHOW, location_showing, AdData.TYPE_VIDEO); };
        _events.RewardedVideoClosed += OnRewardedVideoClosed;
        _events.RewardedVideoAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        _events.RewardedVideoStarted += () => Log("Event video ad started");
        _events.RewardedVideoEnded += () => Log("Event video ad ended");
        _events.RewardedVideoClicked += _ => { Log("Event video ad clicked"); TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_VIDEO); };
        _events.RewardedVideoRewarded += _ => { Log("Event video ad gave reward"); completed = true; };
        _events.RewardedVideoShowFailed += _ => { Log("Event failed to show video ad"); SetAdFailedToLoad(null, AdData.TYPE_VIDEO); };
        _events.BannerLoaded += () => { Log("Event banner ad loaded"); SetAdLoaded(null, AdData.TYPE_BANNER); };
        _events.BannerLoadFailed += _ => { Log("Event failed to load banner ad"); SetAdFailedToLoad(null, AdData.TYPE_BANNER); };
        _events.BannerClicked += () => { Log("Event banner ad clicked"); TrackEvent(EVENT_CLICK, location_showing, AdData.TYPE_BANNER); };
        _events.BannerScreenPresented += () => Log("Event banner ad shown");
        _events.BannerScreenDismissed += () => Log("Event banner ad closed");
        _events.BannerLeftApplication += () => Log("Event banner ad left application");
    }

    private void OnInterstitialReady()
    {
        Log("Event interstitial ad loaded");
        SetAdLoaded(null, AdData.TYPE_INTERSTITIAL);
        TrackEvent(EVENT_LOADED, location_showing, AdData.TYPE_INTERSTITIAL);
    }

    // A close ends only the interstitial on screen: a second close for one show, or a late one after the show lock
    // ended it, must not end a later ad of this network.
    private void OnInterstitialClosed()
    {
        Log("Event interstitial ad closed");
        if (!IsShowing(AdData.TYPE_INTERSTITIAL)) return;
        AdCompleted(true);
        state = STATE_ENABLED;
        TrackEvent(EVENT_FINISHED, location_showing, AdData.TYPE_INTERSTITIAL);
        SetAdEmpty(null, AdData.TYPE_INTERSTITIAL);
    }

    private void OnRewardedVideoClosed()
    {
        Log("Event video ad closed");
        if (!IsShowing(AdData.TYPE_VIDEO)) return;
        wait_for_reward = true;
        iteration_count = 0;
    }

    private void OnRewardedVideoAvailabilityChanged(bool _available)
    {
        Log("Event video ad availability changed to " + (_available ? "True" : "False"));
        if (_available) SetAdLoaded(null, AdData.TYPE_VIDEO);
        else SetAdFailedToLoad(null, AdData.TYPE_VIDEO);
    }

    private bool IsShowing(string _type) => state == STATE_SHOWING_AD && ad_showing?.type == _type;

    private static IronSourceBannerPosition? BannerPositionOf(BannerPosition _position) => _position switch
    {
        BannerPosition.TOP => IronSourceBannerPosition.TOP,
        BannerPosition.BOTTOM => IronSourceBannerPosition.BOTTOM,
        _ => null,
    };

    private static IronSourceBannerSize? BannerSizeOf(BannerSize _size) => _size switch
    {
        BannerSize.SMART => IronSourceBannerSize.SMART,
        BannerSize.LARGE => IronSourceBannerSize.LARGE,
        BannerSize.SMALL => IronSourceBannerSize.BANNER,
        _ => null,
    };

    private static void Log(string _line) => SDKDebug.Log(ServiceName.IronSourceMediation, LOG_PREFIX + _line);
}
