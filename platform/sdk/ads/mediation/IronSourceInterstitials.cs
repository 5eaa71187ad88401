/*
 * Keeps at most one interstitial, tracked by a loading flag and a ready flag, and posts each
 * outcome to the context's queue instead of raising it inside the call. A load waits out the
 * network's fill delay, then a draw decides between ready and load-failed. A show hands the ad to
 * the shared ad screen, which calls back on a press or a close. Nothing reloads by itself after a
 * show or a failed load; the caller must load again.
 */
namespace SwimRace.Platform;

/// <summary>
/// The mediation SDK's interstitials: one load at a time, one loaded ad at most, shown on the ad screen with a
/// countdown before the close button works.
/// </summary>
internal sealed class IronSourceInterstitials : IAdScreenClient
{
    private const string Source = "IronSource interstitial";

    private readonly AdSdkContext _context;
    private readonly SimulatedAdNetwork _network;
    private readonly IronSourceEvents _events;
    private bool _loading;

    internal IronSourceInterstitials(AdSdkContext context, SimulatedAdNetwork network, IronSourceEvents events)
    {
        _context = context;
        _network = network;
        _events = events;
    }

    /// <summary>
    /// True while a loaded interstitial waits to be shown.
    /// </summary>
    internal bool IsReady { get; private set; }

    internal void Load(bool initialized)
    {
        if (!initialized)
        {
            Post(() => _events.RaiseInterstitialLoadFailed(new IronSourceError(IronSourceError.NotInitialized, "Interstitial load before init")));
            return;
        }
        if (IsReady)
        {
            // A load while an ad waits answers at once with that ad.
            Post(_events.RaiseInterstitialReady);
            return;
        }
        // A load during a pending one gets no answer of its own: two loads within the delay give
        // one ready or load-failed event.
        if (_loading) return;
        _loading = true;
        _context.Timers.AfterSeconds(_network.FillDelaySeconds, Answer);
    }

    internal void Show()
    {
        if (!IsReady)
        {
            Post(() => _events.RaiseInterstitialShowFailed(new IronSourceError(IronSourceError.NotReady, "No interstitial is loaded")));
            return;
        }
        if (_network.TakeShowFailure())
        {
            // A failed play uses up the ad, so further shows answer NotReady until a new load
            // fills.
            IsReady = false;
            Post(() => _events.RaiseInterstitialShowFailed(new IronSourceError(IronSourceError.ShowFailed, "The interstitial could not be played")));
            return;
        }
        var content = new AdScreenContent("Interstitial", "IronSource test ad", _network.InterstitialSeconds, CloseDuringCountdown: false);
        if (!_context.Screen.TryOpen(content, this))
        {
            // IsReady stays true here, so the same ad can still be shown once the screen is free.
            Post(() => _events.RaiseInterstitialShowFailed(new IronSourceError(IronSourceError.ScreenBusy, "Another ad is on screen")));
            return;
        }
        IsReady = false;
        Post(_events.RaiseInterstitialOpened);
        Post(_events.RaiseInterstitialShowSucceeded);
    }

    void IAdScreenClient.CountdownOver()
    {
    }

    void IAdScreenClient.Clicked() => Post(_events.RaiseInterstitialClicked);

    void IAdScreenClient.Closed(bool watched)
    {
        // The network sets how often the close is reported: a count of 2 posts the event twice, 0
        // not at all.
        for (var i = _network.TakeCloseEventCount(); i > 0; i--) Post(_events.RaiseInterstitialClosed);
    }

    private void Answer()
    {
        _loading = false;
        if (_network.DrawFill(_context.Random))
        {
            IsReady = true;
            Post(_events.RaiseInterstitialReady);
        }
        else
        {
            Post(() => _events.RaiseInterstitialLoadFailed(new IronSourceError(IronSourceError.NoFill, "No ads to show")));
        }
    }

    private void Post(Action raise) => _context.Queue.Post(Source, raise);
}
