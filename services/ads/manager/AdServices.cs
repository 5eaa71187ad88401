using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The one entry point of the advertising layer. Once the configuration is loaded and the privacy answers are
/// known it creates the network adapters, builds the locations and slots, keeps the slots loading, decides
/// whether and which ad may be shown where the game asks, mutes the game while an ad plays and hands the
/// outcome back to the game's callback. It also keeps the timers that space out forced ads.
/// </summary>
public static partial class AdServices
{
    /// <summary>
    /// No ads this run; also the state before <see cref="Init"/>.
    /// </summary>
    public const int STATE_DISABLED = 0;

    /// <summary>
    /// Waiting for the configuration.
    /// </summary>
    public const int STATE_LOADING_CONFIG = 1;

    /// <summary>
    /// Waiting for the configuration and the player's privacy answers.
    /// </summary>
    public const int STATE_WAITING_FOR_PRIVACY_SETTINGS = 2;

    /// <summary>
    /// Slots load; ads may be shown.
    /// </summary>
    public const int STATE_ENABLED = 3;

    /// <summary>
    /// An ad is on screen; waiting for its end.
    /// </summary>
    public const int STATE_SHOWING_AD = 4;

    /// <summary>
    /// Seconds in <see cref="STATE_SHOWING_AD"/> after which the manager gives up on an adapter that never ends its show.
    /// </summary>
    public const float SHOWING_STATE_SAFETY_TIME = 60f;

    /// <summary>
    /// The forced-ad spacing until the configuration names its own, in seconds.
    /// </summary>
    public const int DEFAULT_NEXT_AD_DELAY = 90;

    /// <summary>
    /// The spacing of ads at the "forced" location until the configuration names its own, in seconds.
    /// </summary>
    public const int DEFAULT_FORCED_LOCATION_DELAY = 600;

    /// <summary>
    /// The manager's state, one of the STATE_ constants.
    /// </summary>
    public static int state = STATE_DISABLED;

    /// <summary>
    /// Every slot, one per network id, key and type.
    /// </summary>
    public static readonly List<AdData> unique_ads = new();

    /// <summary>
    /// The adapters that started.
    /// </summary>
    public static readonly List<AdService> ad_services = new();

    /// <summary>
    /// Every configured ad at every location.
    /// </summary>
    public static readonly List<AdLocation> ad_locations = new();

    /// <summary>
    /// Per ad type, the queue of network ids that serve the next ads of that type; consumed as they serve.
    /// </summary>
    public static readonly Dictionary<string, List<int>> ad_priorities = new(StringComparer.Ordinal);

    /// <summary>
    /// Banner preferences handed to every load; without them no banner is requested.
    /// </summary>
    public static AdPreferences? ad_load_preferences;

    /// <summary>
    /// The adapter whose ad is on screen.
    /// </summary>
    public static AdService? active_service;

    /// <summary>
    /// Counts down; a forced ad needs it below 0.
    /// </summary>
    public static double forced_ads_timeout;

    /// <summary>
    /// Counts down; an ad at the "forced" location also needs it below 0.
    /// </summary>
    public static double forced_location_branch_end_timeout;

    /// <summary>
    /// The least time every shown ad puts before the next forced ad, in seconds.
    /// </summary>
    public static int next_ad_delay = DEFAULT_NEXT_AD_DELAY;

    /// <summary>
    /// The least time an ad at the "forced" location puts before the next one there, in seconds.
    /// </summary>
    public static int forced_location_delay = DEFAULT_FORCED_LOCATION_DELAY;

    /// <summary>
    /// The outcome of the last show, handed to the game's callback.
    /// </summary>
    public static bool ad_completed;

    /// <summary>
    /// Cleared when the manager starts.
    /// </summary>
    public static bool muted;

    /// <summary>
    /// Interstitials shown this run.
    /// </summary>
    public static int interstitials_shown;

    /// <summary>
    /// Video interstitials shown this run.
    /// </summary>
    public static int interstitial_videos_shown;

    /// <summary>
    /// Rewarded videos shown this run.
    /// </summary>
    public static int rewarded_videos_shown;

    /// <summary>
    /// Interstitials, video interstitials and rewarded videos shown this run.
    /// </summary>
    public static int total_shown;

    /// <summary>
    /// Seconds left before the manager gives up waiting for the ad on screen.
    /// </summary>
    public static float adShowingStateTimer;

    /// <summary>
    /// Wall-clock time (UTC) when the ad on screen was shown.
    /// </summary>
    public static DateTime start_show_ad;

    /// <summary>
    /// The game's callback for the ad on screen.
    /// </summary>
    public static OnAdFinished? m_onAdFinishedCallback;

    /// <summary>
    /// The engine the ad layer runs on; the adapters reach their SDKs, clock and log through it.
    /// </summary>
    internal static Engine? engine { get; private set; }

    /// <summary>
    /// The build settings the adapters read their SDK keys and labels from.
    /// </summary>
    internal static BuildSettings build_settings { get; private set; } = new();

    /// <summary>
    /// Starts the manager on <paramref name="_engine"/>: timers at their first values, the saved privacy
    /// answers read, and the wait for the configuration begun (unless the game already asked to wait for
    /// its privacy answers). <paramref name="_settings"/> carries the adapters' keys; the shipped values without it.
    /// </summary>
    public static void Init(Engine _engine, BuildSettings? _settings = null)
    {
        engine = _engine;
        build_settings = _settings ?? new BuildSettings();
        BrivelWrapper.shared_data_name = build_settings.brivel_ads_shared_data_name;
        Ads.Utils.ANDROID_NATIVE_BRIDGE_CLASS = build_settings.brivel_ads_android_bridge_class;
        forced_ads_timeout = 0;
        forced_location_branch_end_timeout = 0;
        next_ad_delay = DEFAULT_NEXT_AD_DELAY;
        forced_location_delay = DEFAULT_FORCED_LOCATION_DELAY;
        muted = false;
        ReadPrivacySettings();
        if (state != STATE_WAITING_FOR_PRIVACY_SETTINGS) state = STATE_LOADING_CONFIG;
    }

    /// <summary>
    /// Runs every frame: the timers, the audio mute, the adapters, the safety timer of a show, and the work
    /// of the current state.
    /// </summary>
    public static void Update()
    {
        if (engine is null) return;
        var seconds = FrameSeconds();
        forced_ads_timeout -= seconds;
        forced_location_branch_end_timeout -= seconds;
        HandleAudio();
        if (state != STATE_DISABLED && state != STATE_LOADING_CONFIG) UpdateAdapters();
        UpdateShowingSafetyTimer((float)seconds);

        switch (state)
        {
            case STATE_DISABLED:
                if (m_onAdFinishedCallback is not null) FinishShow(ad_completed);
                break;
            case STATE_LOADING_CONFIG:
                if (AppConfig.state == AppConfig.STATE_LOADED) ReadAppConfig();
                break;
            case STATE_WAITING_FOR_PRIVACY_SETTINGS:
                if (AppConfig.state == AppConfig.STATE_LOADED && is_privacy_settings_collected && !is_privacy_init_locked) ReadAppConfig();
                break;
            case STATE_ENABLED:
                UpdateLoading(seconds);
                break;
            case STATE_SHOWING_AD:
                UpdateShowing();
                break;
        }
    }

    /// <summary>
    /// Tells every adapter that the app went to the background or came back, and reports leaving the app
    /// while an ad plays.
    /// </summary>
    public static void OnApllicationPause(bool _paused)
    {
        foreach (var service in ad_services)
        {
            try
            {
                service.OnApplicationPause(_paused);
            }
            catch (Exception failure)
            {
                engine?.Log.Error("AdServices.OnApllicationPause: ad service ID " + service.title + " failed with error: " + failure.Message);
            }
        }
        if (_paused && active_service is not null && active_service.state == AdService.STATE_SHOWING_AD)
        {
            SkalderWrapper.Log(SkalderWrapper.LOG_CATEGORY_ADS, SkalderWrapper.GetAdNetworkObjectByServiceID(active_service.service_id),
                SkalderWrapper.LOG_TYPE_AD_QUIT, "none", 0);
        }
    }

    /// <summary>
    /// Keeps the game silent exactly while an ad is on screen.
    /// </summary>
    public static void HandleAudio()
    {
        if (engine is null) return;
        var showing = active_service is not null && active_service.state == AdService.STATE_SHOWING_AD;
        engine.Audio.ListenerVolume = showing ? 0f : 1f;
    }

    /// <summary>
    /// Takes every network's panel off the screen.
    /// </summary>
    public static void HidePanelAd(bool _show_animation)
    {
        foreach (var service in ad_services) service.HidePanelAd(_show_animation);
    }

    /// <summary>
    /// Takes every network's banner off the screen.
    /// </summary>
    public static void HideBannerAd()
    {
        foreach (var service in ad_services) service.HideBannerAd();
    }

    /// <summary>
    /// Sets the banner preferences that every later load is given.
    /// </summary>
    public static void SetAdLoadPreferences(AdPreferences? _preferences) => ad_load_preferences = _preferences;

    /// <summary>
    /// The length of this frame for the ad layer's timers: real seconds, so that a slowed or stopped game
    /// does not stretch the waits, and no more than one capped frame, so that a stall does not end them at once.
    /// </summary>
    internal static double FrameSeconds()
    {
        if (engine is null) return 0;
        return Math.Min(engine.Clock.UnscaledDeltaTime, engine.Clock.MaximumDeltaTime);
    }

    /// <summary>
    /// Real seconds since the engine started, for the load-time reports.
    /// </summary>
    internal static double EngineSeconds() => engine?.Clock.UnscaledTime ?? 0;

    /// <summary>
    /// Puts the manager back as a new process finds it.
    /// </summary>
    internal static void ResetForTests()
    {
        engine = null;
        build_settings = new BuildSettings();
        state = STATE_DISABLED;
        unique_ads.Clear();
        ad_services.Clear();
        ad_locations.Clear();
        ad_priorities.Clear();
        ad_load_preferences = null;
        active_service = null;
        forced_ads_timeout = 0;
        forced_location_branch_end_timeout = 0;
        next_ad_delay = DEFAULT_NEXT_AD_DELAY;
        forced_location_delay = DEFAULT_FORCED_LOCATION_DELAY;
        ad_completed = false;
        muted = false;
        interstitials_shown = 0;
        interstitial_videos_shown = 0;
        rewarded_videos_shown = 0;
        total_shown = 0;
        adShowingStateTimer = 0;
        start_show_ad = default;
        m_onAdFinishedCallback = null;
        adapter_factories.Clear();
        ResetPrivacyForTests();
    }

    private static void UpdateAdapters()
    {
        foreach (var service in ad_services)
        {
            try
            {
                service.Update();
            }
            catch (Exception failure)
            {
                engine?.Log.Error("AdServices.Update: ad service ID " + service.title + " failed with error: " + failure.Message);
            }
        }
    }

    // The adapter's own show lock normally ends a show long before this; it guards against one that never does.
    // The game's callback is dropped, not called, since nobody knows how the ad ended.
    private static void UpdateShowingSafetyTimer(float seconds)
    {
        if (state != STATE_SHOWING_AD)
        {
            adShowingStateTimer = 0;
            return;
        }
        if (adShowingStateTimer <= 0)
        {
            adShowingStateTimer = SHOWING_STATE_SAFETY_TIME;
            return;
        }
        adShowingStateTimer -= seconds;
        if (adShowingStateTimer <= 0)
        {
            engine?.Log.Warning("AdServices.Update: the ad of service ID " + active_service?.title + " did not end in "
                + SHOWING_STATE_SAFETY_TIME + " s; ads are enabled again without a reward");
            m_onAdFinishedCallback = null;
            state = STATE_ENABLED;
        }
    }

    private static void UpdateLoading(double seconds)
    {
        foreach (var ad in unique_ads)
        {
            ad.preload_timeout -= seconds;
            if (ad.preload_timeout > 0) continue;
            if (ad.state == AdData.STATE_LOADING)
            {
                // No answer in time: the same as a failed load, with the same back-off.
                ad.SetFailedToLoad();
            }
            else if (ad.CanLoadAd() && ad.ad_service is not null)
            {
                try
                {
                    ad.ad_service.LoadAd(ad, ad_load_preferences);
                }
                catch (Exception failure)
                {
                    SkalderWrapper.LogError(SkalderWrapper.LOG_CATEGORY_ADS, SkalderWrapper.GetAdNetworkObjectByServiceID(ad.ad_network_id),
                        SkalderWrapper.LOG_TYPE_ADS_FAILED_LOAD, failure.Message);
                    engine?.Log.Error("Failed to load ad from ad service ID: " + ad.ad_service.title + " with error: " + failure.Message);
                }
            }
        }
    }

    private static void UpdateShowing()
    {
        var service = active_service;
        if (service is not null && service.state == AdService.STATE_SHOWING_AD) return;

        ad_completed = service?.ad_completed ?? false;
        var seconds = engine is null ? 0 : (engine.Clock.UtcNow - start_show_ad).TotalSeconds;
        SkalderWrapper.Log(SkalderWrapper.LOG_CATEGORY_ADS, SkalderWrapper.GetAdNetworkObjectByServiceID(service?.service_id ?? 0),
            SkalderWrapper.LOG_TYPE_AD_SHOWN, "completed " + (ad_completed ? "True" : "False"), seconds);
        active_service = null;
        state = STATE_ENABLED;
        FinishShow(ad_completed);
    }

    // The callback is taken before it runs, so that it can never come twice, even when it throws or asks for the next ad.
    private static void FinishShow(bool completed)
    {
        var callback = m_onAdFinishedCallback;
        m_onAdFinishedCallback = null;
        if (callback is null) return;
        try
        {
            callback(completed);
        }
        catch (Exception failure)
        {
            engine?.Log.Exception(failure);
        }
    }
}
