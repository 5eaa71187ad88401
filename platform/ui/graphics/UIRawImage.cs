namespace SwimRace.Platform;

/// A texture drawn over its element's rectangle, such as one written pixel by pixel at run time.
public sealed class UIRawImage : UIGraphic
{
    /// The texture shown, or null for a plain rectangle of <see cref="UIGraphic.Color"/>.
    public Texture? Texture { get; set; }

    /// The part of the texture shown, in fractions of its size from its bottom left; the whole texture by default.
    public LocalRect UVRect { get; set; } = new(0f, 0f, 1f, 1f);
}
