namespace SwimRace.Platform;

/// <summary>
/// The mediation SDK's rewarded videos. The SDK loads them by itself from its start on, keeps one ready, reports
/// each change of availability, and loads the next one after every show. A video gives its reward when its
/// countdown ends; the player may close it before and earns nothing.
/// </summary>
internal sealed class IronSourceRewardedVideos : IAdScreenClient
{
    private const string Source = "IronSource rewarded video";

    /// <summary>
    /// Real seconds the SDK waits after a load without fill before it tries again.
    /// </summary>
    internal const float RetrySeconds = 5f;

    private readonly AdSdkContext _context;
    private readonly SimulatedAdNetwork _network;
    private readonly IronSourceEvents _events;
    private bool _loading;
    private bool? _reportedAvailability;
    private int? _rewardFramesAfterClose;

    internal IronSourceRewardedVideos(AdSdkContext context, SimulatedAdNetwork network, IronSourceEvents events)
    {
        _context = context;
        _network = network;
        _events = events;
    }

    /// <summary>
    /// True while a loaded video waits to be shown.
    /// </summary>
    internal bool IsAvailable { get; private set; }

    /// <summary>
    /// Starts loading the next video unless one is loaded or on its way.
    /// </summary>
    internal void StartLoading()
    {
        if (IsAvailable || _loading) return;
        _loading = true;
        _context.Timers.AfterSeconds(_network.FillDelaySeconds, Answer);
    }

    internal void Show()
    {
        if (!IsAvailable)
        {
            Post(() => _events.RaiseRewardedVideoShowFailed(new IronSourceError(IronSourceError.NotReady, "No rewarded video is available")));
            return;
        }
        if (_network.TakeShowFailure())
        {
            SetAvailable(false);
            Post(() => _events.RaiseRewardedVideoShowFailed(new IronSourceError(IronSourceError.ShowFailed, "The rewarded video could not be played")));
            StartLoading();
            return;
        }
        var content = new AdScreenContent("Rewarded video", "IronSource test ad", _network.RewardedVideoSeconds, CloseDuringCountdown: true, Rewarded: true);
        if (!_context.Screen.TryOpen(content, this))
        {
            Post(() => _events.RaiseRewardedVideoShowFailed(new IronSourceError(IronSourceError.ScreenBusy, "Another ad is on screen")));
            return;
        }
        _rewardFramesAfterClose = _network.TakeRewardDelay();
        SetAvailable(false);
        Post(_events.RaiseRewardedVideoOpened);
        Post(_events.RaiseRewardedVideoStarted);
    }

    void IAdScreenClient.CountdownOver()
    {
        Post(_events.RaiseRewardedVideoEnded);
        if (_rewardFramesAfterClose is null) Post(RaiseRewarded);
    }

    void IAdScreenClient.Clicked() => Post(() => _events.RaiseRewardedVideoClicked(IronSourcePlacement.Default));

    void IAdScreenClient.Closed(bool watched)
    {
        for (var i = _network.TakeCloseEventCount(); i > 0; i--) Post(_events.RaiseRewardedVideoClosed);
        if (watched && _rewardFramesAfterClose is { } frames)
        {
            _context.Timers.AfterFrames(frames, () => Post(RaiseRewarded));
        }
        _rewardFramesAfterClose = null;
        StartLoading();
    }

    private void Answer()
    {
        _loading = false;
        if (_network.DrawFill(_context.Random))
        {
            SetAvailable(true);
            return;
        }
        SetAvailable(false);
        _context.Timers.AfterSeconds(RetrySeconds, StartLoading);
    }

    private void SetAvailable(bool available)
    {
        IsAvailable = available;
        if (_reportedAvailability == available) return;
        _reportedAvailability = available;
        Post(() => _events.RaiseRewardedVideoAvailabilityChanged(available));
    }

    private void RaiseRewarded() => _events.RaiseRewardedVideoRewarded(IronSourcePlacement.Default);

    private void Post(Action raise) => _context.Queue.Post(Source, raise);
}
