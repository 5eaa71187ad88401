namespace SwimRace.Platform;

/// <summary>
/// What the in-house ad SDK reports about an ad; each ad kind has the callbacks for some of these.
/// </summary>
internal enum InHouseEvent
{
    /// <summary>
    /// An ad has loaded.
    /// </summary>
    Loaded,

    /// <summary>
    /// An ad is on screen (for the panel: shown).
    /// </summary>
    Opened,

    /// <summary>
    /// The player pressed the ad.
    /// </summary>
    Clicked,

    /// <summary>
    /// The ad was closed.
    /// </summary>
    Closed,

    /// <summary>
    /// A video was watched to its end.
    /// </summary>
    Completed,

    /// <summary>
    /// A load found no ad.
    /// </summary>
    NoFill,

    /// <summary>
    /// A load or show went wrong; the message says why.
    /// </summary>
    Error,
}
