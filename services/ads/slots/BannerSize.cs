namespace Brivel;

/// The banner sizes a network may be asked to load.
public enum BannerSize
{
    /// The standard strip.
    SMALL = 0,

    /// A taller strip.
    LARGE = 1,

    /// A strip that fits the screen width.
    SMART = 2,
}
