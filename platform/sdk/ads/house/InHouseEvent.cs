namespace SwimRace.Platform;

/// What the in-house ad SDK reports about an ad; each ad kind has the callbacks for some of these.
internal enum InHouseEvent
{
    /// An ad has loaded.
    Loaded,

    /// An ad is on screen (for the panel: shown).
    Opened,

    /// The player pressed the ad.
    Clicked,

    /// The ad was closed.
    Closed,

    /// A video was watched to its end.
    Completed,

    /// A load found no ad.
    NoFill,

    /// A load or show went wrong; the message says why.
    Error,
}
