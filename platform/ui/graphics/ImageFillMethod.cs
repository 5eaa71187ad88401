namespace SwimRace.Platform;

/// How much of an image shows as its fill amount grows.
public enum ImageFillMethod
{
    /// The whole image, whatever the fill amount.
    None,

    /// A part from the left edge, as wide as the fill amount of the width.
    Horizontal,

    /// A part from the bottom edge, as high as the fill amount of the height.
    Vertical,
}
