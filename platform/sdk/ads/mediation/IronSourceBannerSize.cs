namespace SwimRace.Platform;

/// The banner sizes the mediation SDK offers.
public enum IronSourceBannerSize
{
    /// The standard phone banner.
    BANNER,

    /// A taller banner.
    LARGE,

    /// A banner that picks its height from the screen.
    SMART,
}
