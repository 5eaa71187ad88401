namespace SwimRace.Platform;

/// <summary>
/// The four ad kinds of the in-house ad SDK, each with its own set of callbacks.
/// </summary>
internal enum InHouseAdKind
{
    /// <summary>
    /// A static full-screen ad.
    /// </summary>
    Interstitial,

    /// <summary>
    /// A video the player may be made to watch without a reward.
    /// </summary>
    InterstitialVideo,

    /// <summary>
    /// A video that rewards the player for watching it.
    /// </summary>
    RewardedVideo,

    /// <summary>
    /// A strip along the bottom of the screen.
    /// </summary>
    Panel,
}
