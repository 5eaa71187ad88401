namespace SwimRace.Platform;

/// Where the mediation SDK places a banner; the numbers are the SDK's own.
public enum IronSourceBannerPosition
{
    /// Along the top of the screen.
    TOP = 1,

    /// Along the bottom of the screen.
    BOTTOM = 2,
}
