namespace SwimRace.Platform;

/// The four ad kinds of the in-house ad SDK, each with its own set of callbacks.
internal enum InHouseAdKind
{
    /// A static full-screen ad.
    Interstitial,

    /// A video the player may be made to watch without a reward.
    InterstitialVideo,

    /// A video that rewards the player for watching it.
    RewardedVideo,

    /// A strip along the bottom of the screen.
    Panel,
}
