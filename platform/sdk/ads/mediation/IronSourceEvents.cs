namespace SwimRace.Platform;

/// The mediation SDK's events. The SDK raises them wherever they arise; handlers always run on the main thread,
/// in the SDKs' frame step after the frame's routines.
public sealed class IronSourceEvents
{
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

    internal void RaiseInterstitialReady() => InterstitialReady?.Invoke();

    internal void RaiseInterstitialLoadFailed(IronSourceError error) => InterstitialLoadFailed?.Invoke(error);

    internal void RaiseInterstitialShowSucceeded() => InterstitialShowSucceeded?.Invoke();

    internal void RaiseInterstitialShowFailed(IronSourceError error) => InterstitialShowFailed?.Invoke(error);

    internal void RaiseInterstitialClicked() => InterstitialClicked?.Invoke();

    internal void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();

    internal void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();

    internal void RaiseRewardedVideoOpened() => RewardedVideoOpened?.Invoke();

    internal void RaiseRewardedVideoClosed() => RewardedVideoClosed?.Invoke();

    internal void RaiseRewardedVideoAvailabilityChanged(bool available) => RewardedVideoAvailabilityChanged?.Invoke(available);

    internal void RaiseRewardedVideoStarted() => RewardedVideoStarted?.Invoke();

    internal void RaiseRewardedVideoEnded() => RewardedVideoEnded?.Invoke();

    internal void RaiseRewardedVideoClicked(IronSourcePlacement placement) => RewardedVideoClicked?.Invoke(placement);

    internal void RaiseRewardedVideoRewarded(IronSourcePlacement placement) => RewardedVideoRewarded?.Invoke(placement);

    internal void RaiseRewardedVideoShowFailed(IronSourceError error) => RewardedVideoShowFailed?.Invoke(error);

    internal void RaiseBannerLoaded() => BannerLoaded?.Invoke();

    internal void RaiseBannerLoadFailed(IronSourceError error) => BannerLoadFailed?.Invoke(error);

    internal void RaiseBannerClicked() => BannerClicked?.Invoke();

    internal void RaiseBannerScreenPresented() => BannerScreenPresented?.Invoke();

    internal void RaiseBannerScreenDismissed() => BannerScreenDismissed?.Invoke();

    internal void RaiseBannerLeftApplication() => BannerLeftApplication?.Invoke();
}
