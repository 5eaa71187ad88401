namespace SwimRace.Platform;

/// <summary>
/// How much of an image shows as its fill amount grows.
/// </summary>
public enum ImageFillMethod
{
    /// <summary>
    /// The whole image, whatever the fill amount.
    /// </summary>
    None,

    /// <summary>
    /// A part from the left edge, as wide as the fill amount of the width.
    /// </summary>
    Horizontal,

    /// <summary>
    /// A part from the bottom edge, as high as the fill amount of the height.
    /// </summary>
    Vertical,
}
