namespace SwimRace.Platform;

/// <summary>
/// The in-house SDK's full-screen ads: a cache for one interstitial and one video cache shared by both video kinds,
/// so that a video loaded for either kind serves both and showing either empties it.
/// </summary>
internal sealed class InHouseFullScreenAds : IAdScreenClient
{
    private const string Sponsor = "Brivel Ads house ad";
    private const float DefaultVideoInterstitialSeconds = 10f;

    private readonly AdSdkContext _context;
    private readonly SimulatedAdNetwork _network;
    private readonly InHouseCallbacks _callbacks;
    private readonly HashSet<InHouseAdKind> _videoAskers = new();
    private bool _interstitialCached;
    private bool _interstitialLoading;
    private bool _videoLoading;
    private InHouseAdKind? _showing;
    private int? _completionFramesAfterClose;

    internal InHouseFullScreenAds(AdSdkContext context, SimulatedAdNetwork network, InHouseCallbacks callbacks)
    {
        _context = context;
        _network = network;
        _callbacks = callbacks;
    }

    /// <summary>
    /// True while a video waits in the shared cache.
    /// </summary>
    internal bool VideoCached { get; private set; }

    /// <summary>
    /// True while an interstitial waits in its cache.
    /// </summary>
    internal bool InterstitialCached => _interstitialCached;

    /// <summary>
    /// Real seconds a video interstitial runs; 0 or less uses the SDK's own length.
    /// </summary>
    internal int VideoInterstitialSeconds { get; set; }

    /// <summary>
    /// Whether videos may be closed before they end.
    /// </summary>
    internal bool CloseableVideo { get; set; } = true;

    /// <summary>
    /// The error text of a show that the network failed on purpose.
    /// </summary>
    internal string ShowErrorMessage { get; set; } = "SHOW_FAILED";

    internal void Load(InHouseAdKind kind)
    {
        if (kind == InHouseAdKind.Interstitial) LoadInterstitial();
        else LoadVideo(kind);
    }

    internal void Show(InHouseAdKind kind)
    {
        var cached = kind == InHouseAdKind.Interstitial ? _interstitialCached : VideoCached;
        if (!cached)
        {
            _callbacks.Send(kind, InHouseEvent.Error, "NO_AD_CACHED");
            return;
        }
        if (_network.TakeShowFailure())
        {
            Empty(kind);
            _callbacks.Send(kind, InHouseEvent.Error, ShowErrorMessage);
            return;
        }
        if (!_context.Screen.TryOpen(ContentOf(kind), this))
        {
            _callbacks.Send(kind, InHouseEvent.Error, "SCREEN_BUSY");
            return;
        }
        Empty(kind);
        _showing = kind;
        _completionFramesAfterClose = kind == InHouseAdKind.Interstitial ? null : _network.TakeRewardDelay();
        _callbacks.Send(kind, InHouseEvent.Opened);
    }

    void IAdScreenClient.CountdownOver()
    {
        if (_showing is { } kind && kind != InHouseAdKind.Interstitial && _completionFramesAfterClose is null)
        {
            _callbacks.Send(kind, InHouseEvent.Completed);
        }
    }

    void IAdScreenClient.Clicked()
    {
        if (_showing is { } kind) _callbacks.Send(kind, InHouseEvent.Clicked);
    }

    void IAdScreenClient.Closed(bool watched)
    {
        if (_showing is not { } kind) return;
        _showing = null;
        for (var i = _network.TakeCloseEventCount(); i > 0; i--) _callbacks.Send(kind, InHouseEvent.Closed);
        if (watched && _completionFramesAfterClose is { } frames)
        {
            _context.Timers.AfterFrames(frames, () => _callbacks.Send(kind, InHouseEvent.Completed));
        }
        _completionFramesAfterClose = null;
    }

    private void LoadInterstitial()
    {
        if (_interstitialCached)
        {
            _callbacks.Send(InHouseAdKind.Interstitial, InHouseEvent.Loaded);
            return;
        }
        if (_interstitialLoading) return;
        _interstitialLoading = true;
        _context.Timers.AfterSeconds(_network.FillDelaySeconds, () =>
        {
            _interstitialLoading = false;
            _interstitialCached = _network.DrawFill(_context.Random);
            _callbacks.Send(InHouseAdKind.Interstitial, _interstitialCached ? InHouseEvent.Loaded : InHouseEvent.NoFill);
        });
    }

    private void LoadVideo(InHouseAdKind kind)
    {
        if (VideoCached)
        {
            _callbacks.Send(kind, InHouseEvent.Loaded);
            return;
        }
        // One download serves every kind that asked while it ran.
        _videoAskers.Add(kind);
        if (_videoLoading) return;
        _videoLoading = true;
        _context.Timers.AfterSeconds(_network.FillDelaySeconds, () =>
        {
            _videoLoading = false;
            VideoCached = _network.DrawFill(_context.Random);
            var askers = _videoAskers.Order().ToArray();
            _videoAskers.Clear();
            foreach (var asker in askers) _callbacks.Send(asker, VideoCached ? InHouseEvent.Loaded : InHouseEvent.NoFill);
        });
    }

    private void Empty(InHouseAdKind kind)
    {
        if (kind == InHouseAdKind.Interstitial) _interstitialCached = false;
        else VideoCached = false;
    }

    private AdScreenContent ContentOf(InHouseAdKind kind) => kind switch
    {
        InHouseAdKind.Interstitial => new AdScreenContent("Interstitial", Sponsor, _network.InterstitialSeconds, CloseDuringCountdown: false),
        InHouseAdKind.InterstitialVideo => new AdScreenContent("Video", Sponsor,
            VideoInterstitialSeconds > 0 ? VideoInterstitialSeconds : DefaultVideoInterstitialSeconds, CloseableVideo),
        _ => new AdScreenContent("Rewarded video", Sponsor, _network.RewardedVideoSeconds, CloseableVideo, Rewarded: true),
    };
}
