namespace SwimRace.Platform;

/// <summary>
/// Stand-in for the IronSource mediation SDK's singleton agent, with a simulated network behind it. It records
/// every call that sets it up or asks for an ad, in order, and logs each (the app key by its last four characters
/// only); the two readiness queries, which the service layer asks every frame, are neither recorded nor logged. Its events reach their handlers on the main
/// thread (<see cref="Events"/>).
/// </summary>
public sealed class IronSourceSdk
{
    private const string LogPrefix = "IronSource SDK: ";

    private readonly AdSdkContext _context;
    private readonly List<AdSdkCall> _calls = new();
    private readonly Dictionary<string, string> _metaData = new(StringComparer.Ordinal);
    private readonly IronSourceInterstitials _interstitials;
    private readonly IronSourceRewardedVideos _rewardedVideos;
    private readonly IronSourceBanners _banners;

    internal IronSourceSdk(AdSdkContext context)
    {
        _context = context;
        Events = new IronSourceEvents(handler => context.Queue.Run("IronSource", handler));
        _interstitials = new IronSourceInterstitials(context, Network, Events);
        _rewardedVideos = new IronSourceRewardedVideos(context, Network, Events);
        _banners = new IronSourceBanners(context, Network, Events);
    }

    /// <summary>
    /// The SDK's events.
    /// </summary>
    public IronSourceEvents Events { get; }

    /// <summary>
    /// The simulated network behind the SDK; its app key may set the fill rate and delay (see <see cref="init"/>).
    /// </summary>
    public SimulatedAdNetwork Network { get; } = new();

    /// <summary>
    /// The banner on screen.
    /// </summary>
    public AdStrip Banner => _banners.Strip;

    /// <summary>
    /// Every recorded call, oldest first.
    /// </summary>
    public IReadOnlyList<AdSdkCall> Calls => _calls;

    /// <summary>
    /// The app key of the start; empty before it.
    /// </summary>
    public string AppKey { get; private set; } = string.Empty;

    /// <summary>
    /// Whether the SDK has been started.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The consent given last; null before any.
    /// </summary>
    public bool? Consent { get; private set; }

    /// <summary>
    /// The meta-data values set so far, by key; a later value for a key replaces the earlier one.
    /// </summary>
    public IReadOnlyDictionary<string, string> MetaData => _metaData;

    /// <summary>
    /// Whether the app told the SDK it is in the background.
    /// </summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// Tells the SDK that the app went to the background or came back.
    /// </summary>
    public void onApplicationPause(bool isPaused)
    {
        Record(nameof(onApplicationPause), Text(isPaused));
        IsPaused = isPaused;
        _banners.OnPause(isPaused);
    }

    /// <summary>
    /// Gives or withdraws the user's consent to personalised ads.
    /// </summary>
    public void setConsent(bool consent)
    {
        Record(nameof(setConsent), Text(consent));
        Consent = consent;
    }

    /// <summary>
    /// Passes one setting to the SDK or to a mediated network, such as a child-directed flag.
    /// </summary>
    public void setMetaData(string key, string value)
    {
        Record(nameof(setMetaData), key, value);
        _metaData[key] = value;
    }

    /// <summary>
    /// Starts the SDK with the app's key, which may also carry the simulated network's fill rate and delay;
    /// rewarded videos start loading. A second start is ignored, as the SDK does.
    /// </summary>
    public void init(string appKey)
    {
        Record(new AdSdkCall(nameof(init), [appKey]), new AdSdkCall(nameof(init), [KeyMask.LastFour(appKey)]));
        if (IsInitialized)
        {
            _context.Log.Warning(LogPrefix + "init called again; ignored");
            return;
        }
        AppKey = appKey ?? string.Empty;
        IronSourceAppKey.Apply(AppKey, Network, _context.Log);
        IsInitialized = true;
        _rewardedVideos.StartLoading();
    }

    /// <summary>
    /// Checks the integration of the mediated networks and writes the result to the log.
    /// </summary>
    public void validateIntegration()
    {
        Record(nameof(validateIntegration));
        _context.Log.Log(LogPrefix + (IsInitialized ? "integration is valid" : "integration checked before init"));
    }

    /// <summary>
    /// Asks for an interstitial; the answer comes as the ready or load-failed event.
    /// </summary>
    public void loadInterstitial()
    {
        Record(nameof(loadInterstitial));
        _interstitials.Load(IsInitialized);
    }

    /// <summary>
    /// Whether an interstitial is loaded.
    /// </summary>
    public bool isInterstitialReady() => _interstitials.IsReady;

    /// <summary>
    /// Shows the loaded interstitial, or answers with the show-failed event.
    /// </summary>
    public void showInterstitial()
    {
        Record(nameof(showInterstitial));
        _interstitials.Show();
    }

    /// <summary>
    /// Whether a rewarded video is loaded.
    /// </summary>
    public bool isRewardedVideoAvailable() => _rewardedVideos.IsAvailable;

    /// <summary>
    /// Shows the loaded rewarded video, or answers with the show-failed event.
    /// </summary>
    public void showRewardedVideo()
    {
        Record(nameof(showRewardedVideo));
        _rewardedVideos.Show();
    }

    /// <summary>
    /// Loads a banner of <paramref name="size"/> at <paramref name="position"/>; it comes on screen once loaded unless hidden.
    /// </summary>
    public void loadBanner(IronSourceBannerSize size, IronSourceBannerPosition position)
    {
        Record(nameof(loadBanner), size.ToString(), position.ToString());
        _banners.Load(IsInitialized, size, position);
    }

    /// <summary>
    /// Puts the banner back on screen.
    /// </summary>
    public void displayBanner()
    {
        Record(nameof(displayBanner));
        _banners.Display();
    }

    /// <summary>
    /// Takes the banner off the screen; it stays loaded.
    /// </summary>
    public void hideBanner()
    {
        Record(nameof(hideBanner));
        _banners.Hide();
    }

    private void Record(string method, params string[] arguments)
    {
        var call = new AdSdkCall(method, arguments);
        Record(call, call);
    }

    // The call is kept as the SDK received it; the log shows it as people may read it.
    private void Record(AdSdkCall call, AdSdkCall shown)
    {
        _calls.Add(call);
        _context.Log.Log(LogPrefix + shown);
    }

    private static string Text(bool value) => value ? "true" : "false";
}
