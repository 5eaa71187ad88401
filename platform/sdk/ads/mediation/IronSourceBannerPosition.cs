namespace SwimRace.Platform;

/// <summary>
/// Where the mediation SDK places a banner; the numbers are the SDK's own.
/// </summary>
public enum IronSourceBannerPosition
{
    /// <summary>
    /// Along the top of the screen.
    /// </summary>
    TOP = 1,

    /// <summary>
    /// Along the bottom of the screen.
    /// </summary>
    BOTTOM = 2,
}
