namespace Brivel;

/// <summary>
/// One ad slot: one placement of one ad network, with its load state, its load attempts and the back-off
/// before its next load. The manager builds the slots from the configuration; the network adapters move
/// them through their states.
/// </summary>
public sealed class AdData
{
    /// <summary>
    /// A full-screen static ad.
    /// </summary>
    public const string TYPE_INTERSTITIAL = "interstitial";

    /// <summary>
    /// A full-screen video ad without a reward.
    /// </summary>
    public const string TYPE_INTERSTITIAL_VIDEO = "interstitial_video";

    /// <summary>
    /// A static ad.
    /// </summary>
    public const string TYPE_STATIC = "static";

    /// <summary>
    /// The rewarded video.
    /// </summary>
    public const string TYPE_VIDEO = "video";

    /// <summary>
    /// A banner strip.
    /// </summary>
    public const string TYPE_BANNER = "banner";

    /// <summary>
    /// The more-apps screen.
    /// </summary>
    public const string TYPE_MORE_APPS = "more_apps";

    /// <summary>
    /// The in-house network's panel along the bottom of the screen.
    /// </summary>
    public const string TYPE_PANEL = "panel";

    /// <summary>
    /// A playable ad.
    /// </summary>
    public const string TYPE_PLAYABLE = "playable";

    /// <summary>
    /// Nothing loaded and no load running.
    /// </summary>
    public const int STATE_EMPTY = 0;

    /// <summary>
    /// A load is running.
    /// </summary>
    public const int STATE_LOADING = 1;

    /// <summary>
    /// An ad is loaded and can be shown.
    /// </summary>
    public const int STATE_LOADED = 2;

    /// <summary>
    /// First step of the back-off after a failed load, in seconds.
    /// </summary>
    public const int DEFAULT_TIMEOUT_LENGHT = 3;

    /// <summary>
    /// How long a load may run before it counts as failed, in seconds.
    /// </summary>
    public const double LOADING_TIMEOUT = 10.0;

    /// <summary>
    /// <see cref="STATE_EMPTY"/>, <see cref="STATE_LOADING"/> or <see cref="STATE_LOADED"/>.
    /// </summary>
    public int state = STATE_EMPTY;

    /// <summary>
    /// The ad service id of the network.
    /// </summary>
    public int ad_network_id;

    /// <summary>
    /// The location entry this slot serves now; pointed at the chosen entry before each show.
    /// </summary>
    public AdLocation? ad_location;

    /// <summary>
    /// The network's placement key.
    /// </summary>
    public string? key;

    /// <summary>
    /// The placement key for players over the kids-protection age limit; carried for the networks.
    /// </summary>
    public string? key_no_comp;

    /// <summary>
    /// One of the ad types.
    /// </summary>
    public string? type;

    /// <summary>
    /// While loading: seconds left before the load counts as failed; otherwise seconds left before the next
    /// load may start.
    /// </summary>
    public double preload_timeout;

    /// <summary>
    /// Engine seconds when the current load started.
    /// </summary>
    public double start_load_time;

    /// <summary>
    /// The adapter that loads and shows this slot.
    /// </summary>
    public AdService? ad_service;

    /// <summary>
    /// Load attempts allowed; -1 for no limit.
    /// </summary>
    public int max_attempts = -1;

    /// <summary>
    /// Failed or consumed loads since the last success; -1 right after a success.
    /// </summary>
    public int attempt;

    /// <summary>
    /// A new empty slot.
    /// </summary>
    public AdData(int _ad_network_id, string? _key, string? _key_no_comp, string? _type, AdLocation? _ad_location)
    {
        ad_network_id = _ad_network_id;
        key = _key;
        key_no_comp = _key_no_comp;
        type = _type;
        ad_location = _ad_location;
    }

    /// <summary>
    /// Hands the slot to the adapter that serves it and takes over that adapter's attempt limit for its type.
    /// </summary>
    public void SetAdService(AdService _service)
    {
        ad_service = _service;
        SetMaxAttempts();
    }

    /// <summary>
    /// Copies the adapter's load-attempt limit for this slot's type; other types keep their limit.
    /// </summary>
    public void SetMaxAttempts()
    {
        if (ad_service is null) return;
        switch (type)
        {
            case TYPE_INTERSTITIAL:
                max_attempts = ad_service.max_interstitial_attempts;
                break;
            case TYPE_INTERSTITIAL_VIDEO:
                max_attempts = ad_service.max_interstitial_video_attempts;
                break;
            case TYPE_VIDEO:
                max_attempts = ad_service.max_rewarded_video_attempts;
                break;
            case TYPE_PANEL:
                max_attempts = ad_service.max_panel_attempts;
                break;
            case TYPE_BANNER:
                max_attempts = ad_service.max_banner_attempts;
                break;
        }
    }

    /// <summary>
    /// A load has started: it gets <see cref="LOADING_TIMEOUT"/> seconds to answer.
    /// </summary>
    public void SetStartedLoading()
    {
        start_load_time = AdServices.EngineSeconds();
        state = STATE_LOADING;
        preload_timeout = LOADING_TIMEOUT;
    }

    /// <summary>
    /// The network filled the slot; the attempts start again from nothing.
    /// </summary>
    public void SetLoaded()
    {
        SkalderWrapper.Log(SkalderWrapper.LOG_CATEGORY_ADS, SkalderWrapper.GetAdNetworkObjectByServiceID(ad_network_id),
            SkalderWrapper.LOG_TYPE_AD_LOADED, type ?? string.Empty, AdServices.EngineSeconds() - start_load_time);
        state = STATE_LOADED;
        attempt = -1;
    }

    /// <summary>
    /// The slot's ad was shown or withdrawn; after a success the next load may start at once.
    /// </summary>
    public void SetEmpty() => SetFailedToLoad();

    /// <summary>
    /// The load failed; the next one waits longer the more loads failed in a row.
    /// </summary>
    public void SetFailedToLoad()
    {
        state = STATE_EMPTY;
        attempt += 1;
        preload_timeout = GetTimeoutLenght(attempt);
    }

    /// <summary>
    /// The seconds to wait before the next load after <paramref name="_attempt"/> failures in a row:
    /// 0, then 3, 6, 12, 24 ... doubling, and held at the largest whole number once it would pass it.
    /// </summary>
    public static int GetTimeoutLenght(int _attempt)
    {
        var timeout = 0;
        for (var i = 0; i < _attempt; i++)
        {
            if (timeout == 0) timeout = DEFAULT_TIMEOUT_LENGHT;
            else if (timeout > int.MaxValue / 2) return int.MaxValue;
            else timeout *= 2;
        }
        return timeout;
    }

    /// <summary>
    /// Whether another load may be asked for.
    /// </summary>
    public bool CanLoadAd() => max_attempts < 0 || attempt < max_attempts;

    /// <summary>
    /// Points the slot at the location entry it is about to serve.
    /// </summary>
    public void UpdateAdLocation(AdLocation _location) => ad_location = _location;
}
