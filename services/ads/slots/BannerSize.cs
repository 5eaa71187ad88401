namespace Brivel;

/// <summary>
/// The banner sizes a network may be asked to load.
/// </summary>
public enum BannerSize
{
    /// <summary>
    /// The standard strip.
    /// </summary>
    SMALL = 0,

    /// <summary>
    /// A taller strip.
    /// </summary>
    LARGE = 1,

    /// <summary>
    /// A strip that fits the screen width.
    /// </summary>
    SMART = 2,
}
