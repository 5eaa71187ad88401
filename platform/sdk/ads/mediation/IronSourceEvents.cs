namespace SwimRace.Platform;

/// <summary>
/// The mediation SDK's events. The SDK raises them wherever they arise; handlers always run on the main thread,
/// in the SDKs' frame step after the frame's routines. Each handler runs guarded: one that throws is logged and the
/// event's other handlers still hear it.
/// </summary>
public sealed class IronSourceEvents
{
    private readonly Action<Action> _guard;

    internal IronSourceEvents(Action<Action> guard) => _guard = guard;

    /// <summary>
    /// An interstitial has loaded and can be shown.
    /// </summary>
    public event Action? InterstitialReady;

    /// <summary>
    /// An interstitial load found no ad.
    /// </summary>
    public event Action<IronSourceError>? InterstitialLoadFailed;

    /// <summary>
    /// An interstitial began to play.
    /// </summary>
    public event Action? InterstitialShowSucceeded;

    /// <summary>
    /// An interstitial could not be shown.
    /// </summary>
    public event Action<IronSourceError>? InterstitialShowFailed;

    /// <summary>
    /// The player pressed an interstitial.
    /// </summary>
    public event Action? InterstitialClicked;

    /// <summary>
    /// An interstitial covers the screen.
    /// </summary>
    public event Action? InterstitialOpened;

    /// <summary>
    /// An interstitial was closed.
    /// </summary>
    public event Action? InterstitialClosed;

    /// <summary>
    /// A rewarded video covers the screen.
    /// </summary>
    public event Action? RewardedVideoOpened;

    /// <summary>
    /// A rewarded video was closed.
    /// </summary>
    public event Action? RewardedVideoClosed;

    /// <summary>
    /// A rewarded video became available (true) or stopped being available (false).
    /// </summary>
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    /// <summary>
    /// A rewarded video began to play.
    /// </summary>
    public event Action? RewardedVideoStarted;

    /// <summary>
    /// A rewarded video played to its end.
    /// </summary>
    public event Action? RewardedVideoEnded;

    /// <summary>
    /// The player pressed a rewarded video.
    /// </summary>
    public event Action<IronSourcePlacement>? RewardedVideoClicked;

    /// <summary>
    /// The player earned a rewarded video's reward.
    /// </summary>
    public event Action<IronSourcePlacement>? RewardedVideoRewarded;

    /// <summary>
    /// A rewarded video could not be shown.
    /// </summary>
    public event Action<IronSourceError>? RewardedVideoShowFailed;

    /// <summary>
    /// A banner has loaded.
    /// </summary>
    public event Action? BannerLoaded;

    /// <summary>
    /// A banner load found no ad.
    /// </summary>
    public event Action<IronSourceError>? BannerLoadFailed;

    /// <summary>
    /// The player pressed a banner.
    /// </summary>
    public event Action? BannerClicked;

    /// <summary>
    /// A banner's advertiser page covers the screen.
    /// </summary>
    public event Action? BannerScreenPresented;

    /// <summary>
    /// A banner's advertiser page was closed.
    /// </summary>
    public event Action? BannerScreenDismissed;

    /// <summary>
    /// The player left the app from a banner's advertiser page.
    /// </summary>
    public event Action? BannerLeftApplication;

    internal void RaiseInterstitialReady() => Each(InterstitialReady, handler => handler());

    internal void RaiseInterstitialLoadFailed(IronSourceError error) => Each(InterstitialLoadFailed, handler => handler(error));

    internal void RaiseInterstitialShowSucceeded() => Each(InterstitialShowSucceeded, handler => handler());

    internal void RaiseInterstitialShowFailed(IronSourceError error) => Each(InterstitialShowFailed, handler => handler(error));

    internal void RaiseInterstitialClicked() => Each(InterstitialClicked, handler => handler());

    internal void RaiseInterstitialOpened() => Each(InterstitialOpened, handler => handler());

    internal void RaiseInterstitialClosed() => Each(InterstitialClosed, handler => handler());

    internal void RaiseRewardedVideoOpened() => Each(RewardedVideoOpened, handler => handler());

    internal void RaiseRewardedVideoClosed() => Each(RewardedVideoClosed, handler => handler());

    internal void RaiseRewardedVideoAvailabilityChanged(bool available) => Each(RewardedVideoAvailabilityChanged, handler => handler(available));

    internal void RaiseRewardedVideoStarted() => Each(RewardedVideoStarted, handler => handler());

    internal void RaiseRewardedVideoEnded() => Each(RewardedVideoEnded, handler => handler());

    internal void RaiseRewardedVideoClicked(IronSourcePlacement placement) => Each(RewardedVideoClicked, handler => handler(placement));

    internal void RaiseRewardedVideoRewarded(IronSourcePlacement placement) => Each(RewardedVideoRewarded, handler => handler(placement));

    internal void RaiseRewardedVideoShowFailed(IronSourceError error) => Each(RewardedVideoShowFailed, handler => handler(error));

    internal void RaiseBannerLoaded() => Each(BannerLoaded, handler => handler());

    internal void RaiseBannerLoadFailed(IronSourceError error) => Each(BannerLoadFailed, handler => handler(error));

    internal void RaiseBannerClicked() => Each(BannerClicked, handler => handler());

    internal void RaiseBannerScreenPresented() => Each(BannerScreenPresented, handler => handler());

    internal void RaiseBannerScreenDismissed() => Each(BannerScreenDismissed, handler => handler());

    internal void RaiseBannerLeftApplication() => Each(BannerLeftApplication, handler => handler());

    private void Each<T>(T? handlers, Action<T> call) where T : Delegate
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList()) _guard(() => call((T)handler));
    }
}
