namespace SwimRace.Platform;

/// The mediation SDK's events. The SDK raises them wherever they arise; handlers always run on the main thread,
/// in the SDKs' frame step after the frame's routines. Each handler runs guarded: one that throws is logged and the
/// event's other handlers still hear it.
public sealed class IronSourceEvents
{
    private readonly Action<Action> _guard;

    internal IronSourceEvents(Action<Action> guard) => _guard = guard;

    /// An interstitial has loaded and can be shown.
    public event Action? InterstitialReady;

    /// An interstitial load found no ad.
    public event Action<IronSourceError>? InterstitialLoadFailed;

    /// An interstitial began to play.
    public event Action? InterstitialShowSucceeded;

    /// An interstitial could not be shown.
    public event Action<IronSourceError>? InterstitialShowFailed;

    /// The player pressed an interstitial.
    public event Action? InterstitialClicked;

    /// An interstitial covers the screen.
    public event Action? InterstitialOpened;

    /// An interstitial was closed.
    public event Action? InterstitialClosed;

    /// A rewarded video covers the screen.
    public event Action? RewardedVideoOpened;

    /// A rewarded video was closed.
    public event Action? RewardedVideoClosed;

    /// A rewarded video became available (true) or stopped being available (false).
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    /// A rewarded video began to play.
    public event Action? RewardedVideoStarted;

    /// A rewarded video played to its end.
    public event Action? RewardedVideoEnded;

    /// The player pressed a rewarded video.
    public event Action<IronSourcePlacement>? RewardedVideoClicked;

    /// The player earned a rewarded video's reward.
    public event Action<IronSourcePlacement>? RewardedVideoRewarded;

    /// A rewarded video could not be shown.
    public event Action<IronSourceError>? RewardedVideoShowFailed;

    /// A banner has loaded.
    public event Action? BannerLoaded;

    /// A banner load found no ad.
    public event Action<IronSourceError>? BannerLoadFailed;

    /// The player pressed a banner.
    public event Action? BannerClicked;

    /// A banner's advertiser page covers the screen.
    public event Action? BannerScreenPresented;

    /// A banner's advertiser page was closed.
    public event Action? BannerScreenDismissed;

    /// The player left the app from a banner's advertiser page.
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
