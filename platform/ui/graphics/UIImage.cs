namespace SwimRace.Platform;

/// <summary>
/// A picture, or a plain coloured rectangle when it has no sprite, stretched over its element's rectangle;
/// optionally filled only partly, as bars and progress pictures are.
/// </summary>
public sealed class UIImage : UIGraphic
{
    private float _fillAmount = 1f;

    /// <summary>
    /// The picture shown, or null for a plain rectangle of <see cref="UIGraphic.Color"/>.
    /// </summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Whether the fill amount cuts the image, and along which edge.
    /// </summary>
    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.None;

    /// <summary>
    /// The part shown under a fill method, from 0 (nothing) to 1 (all); clamped into that range.
    /// </summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : GameMath.Clamp01(value);
    }
}
