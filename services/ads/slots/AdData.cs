namespace Brivel;

/// One ad slot: one placement of one ad network, with its load state, its load attempts and the back-off
/// before its next load. The manager builds the slots from the configuration; the network adapters move
/// them through their states.
public sealed class AdData
{
    /// A full-screen static ad.
    public const string TYPE_INTERSTITIAL = "interstitial";

    /// A full-screen video ad without a reward.
    public const string TYPE_INTERSTITIAL_VIDEO = "interstitial_video";

    /// A static ad.
    public const string TYPE_STATIC = "static";

    /// The rewarded video.
    public const string TYPE_VIDEO = "video";

    /// A banner strip.
    public const string TYPE_BANNER = "banner";

    /// The more-apps screen.
    public const string TYPE_MORE_APPS = "more_apps";

    /// The in-house network's panel along the bottom of the screen.
    public const string TYPE_PANEL = "panel";

    /// A playable ad.
    public const string TYPE_PLAYABLE = "playable";

    /// Nothing loaded and no load running.
    public const int STATE_EMPTY = 0;

    /// A load is running.
    public const int STATE_LOADING = 1;

    /// An ad is loaded and can be shown.
    public const int STATE_LOADED = 2;

    /// First step of the back-off after a failed load, in seconds.
    public const int DEFAULT_TIMEOUT_LENGHT = 3;

    /// How long a load may run before it counts as failed, in seconds.
    public const double LOADING_TIMEOUT = 10.0;

    /// <see cref="STATE_EMPTY"/>, <see cref="STATE_LOADING"/> or <see cref="STATE_LOADED"/>.
    public int state = STATE_EMPTY;

    /// The ad service id of the network.
    public int ad_network_id;

    /// The location entry this slot serves now; pointed at the chosen entry before each show.
    public AdLocation? ad_location;

    /// The network's placement key.
    public string? key;

    /// The placement key for players over the kids-protection age limit; carried for the networks.
    public string? key_no_comp;

    /// One of the ad types.
    public string? type;

    /// While loading: seconds left before the load counts as failed; otherwise seconds left before the next
    /// load may start.
    public double preload_timeout;

    /// Engine seconds when the current load started.
    public double start_load_time;

    /// The adapter that loads and shows this slot.
    public AdService? ad_service;

    /// Load attempts allowed; -1 for no limit.
    public int max_attempts = -1;

    /// Failed or consumed loads since the last success; -1 right after a success.
    public int attempt;

    /// A new empty slot.
    public AdData(int _ad_network_id, string? _key, string? _key_no_comp, string? _type, AdLocation? _ad_location)
    {
        ad_network_id = _ad_network_id;
        key = _key;
        key_no_comp = _key_no_comp;
        type = _type;
        ad_location = _ad_location;
    }

    /// Hands the slot to the adapter that serves it and takes over that adapter's attempt limit for its type.
    public void SetAdService(AdService _service)
    {
        ad_service = _service;
        SetMaxAttempts();
    }

    /// Copies the adapter's load-attempt limit for this slot's type; other types keep their limit.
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

    /// A load has started: it gets <see cref="LOADING_TIMEOUT"/> seconds to answer.
    public void SetStartedLoading()
    {
        start_load_time = AdServices.EngineSeconds();
        state = STATE_LOADING;
        preload_timeout = LOADING_TIMEOUT;
    }

    /// The network filled the slot; the attempts start again from nothing.
    public void SetLoaded()
    {
        SkalderWrapper.Log(SkalderWrapper.LOG_CATEGORY_ADS, SkalderWrapper.GetAdNetworkObjectByServiceID(ad_network_id),
            SkalderWrapper.LOG_TYPE_AD_LOADED, type ?? string.Empty, AdServices.EngineSeconds() - start_load_time);
        state = STATE_LOADED;
        attempt = -1;
    }

    /// The slot's ad was shown or withdrawn; after a success the next load may start at once.
    public void SetEmpty() => SetFailedToLoad();

    /// The load failed; the next one waits longer the more loads failed in a row.
    public void SetFailedToLoad()
    {
        state = STATE_EMPTY;
        attempt += 1;
        preload_timeout = GetTimeoutLenght(attempt);
    }

    /// The seconds to wait before the next load after <paramref name="_attempt"/> failures in a row:
    /// 0, then 3, 6, 12, 24 ... doubling, and held at the largest whole number once it would pass it.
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

    /// Whether another load may be asked for.
    public bool CanLoadAd() => max_attempts < 0 || attempt < max_attempts;

    /// Points the slot at the location entry it is about to serve.
    public void UpdateAdLocation(AdLocation _location) => ad_location = _location;
}
