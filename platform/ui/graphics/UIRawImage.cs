namespace SwimRace.Platform;

/// <summary>
/// A texture drawn over its element's rectangle, such as one written pixel by pixel at run time.
/// </summary>
public sealed class UIRawImage : UIGraphic
{
    /// <summary>
    /// The texture shown, or null for a plain rectangle of <see cref="UIGraphic.Color"/>.
    /// </summary>
    public Texture? Texture { get; set; }

    /// <summary>
    /// The part of the texture shown, in fractions of its size from its bottom left; the whole texture by default.
    /// </summary>
    public LocalRect UVRect { get; set; } = new(0f, 0f, 1f, 1f);
}
