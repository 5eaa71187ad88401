namespace SwimRace.Platform;

/// <summary>
/// The banner sizes the mediation SDK offers.
/// </summary>
public enum IronSourceBannerSize
{
    /// <summary>
    /// The standard phone banner.
    /// </summary>
    BANNER,

    /// <summary>
    /// A taller banner.
    /// </summary>
    LARGE,

    /// <summary>
    /// A banner that picks its height from the screen.
    /// </summary>
    SMART,
}
