namespace SwimRace.Platform;

/// <summary>
/// Something a canvas draws in its element's rectangle: the base of images, raw images and texts.
/// Graphics are drawn in tree order, parents before children and siblings in order, so later ones lie on top;
/// the topmost graphic under the pointer that is a raycast target takes the press.
/// </summary>
public abstract class UIGraphic : Component
{
    /// <summary>
    /// The colour the graphic is tinted with; its alpha is the opacity.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether the graphic takes pointer presses, so that nothing behind it receives them.
    /// </summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// The material the graphic is drawn with; only its "_Color" tint and "_Saturation" apply to UI. Null for none.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>
    /// The element's rectangle; UI elements always have one, added with the graphic when the object has none.
    /// </summary>
    public UIRect Rect => GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();

    internal override void OnActivationChanged()
    {
        if (!IsDestroyed) _ = Rect;
    }

    /// <summary>
    /// The colour to draw with under <paramref name="stateTint"/>: the graphic's colour and the material's tint.
    /// </summary>
    internal Color DrawColor(Color stateTint) => Color * stateTint * (Material?.Color ?? Color.White);
}
