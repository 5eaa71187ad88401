namespace SwimRace.Platform;

/// <summary>
/// The words every layer builds its UI with: an element at a named place, a picture on it, words on it, a button on
/// it. Written as a tree, a screen reads from the page:
/// <code>
/// var bar = Element(engine, "BossHealthSlider", canvas, new() { Anchor = UIAnchor.Top, Position = new(24f, -150f), Size = new(420f, 60f) });
/// Words(Element(engine, "Label", bar.Transform, new() { Size = new(200f, 50f) }), "BOSS", 34, Color.White);
/// </code>
/// </summary>
public static class UIBuild
{
    /// <summary>
    /// A new element named <paramref name="name"/> under <paramref name="parent"/> (the scene's root when null), at
    /// <paramref name="place"/>.
    /// </summary>
    public static UIRect Element(Engine engine, string name, Transform? parent, UIPlace place)
    {
        var rect = engine.CreateObject(name, parent).AddComponent<UIRect>();
        Place(rect, place);
        return rect;
    }

    /// <summary>
    /// Moves an existing element to <paramref name="place"/>.
    /// </summary>
    public static void Place(UIRect rect, UIPlace place)
    {
        rect.AnchorMin = place.AnchorMin;
        rect.AnchorMax = place.AnchorMax;
        rect.Pivot = place.Pivot;
        rect.SizeDelta = place.Size;
        rect.AnchoredPosition = place.Position;
    }

    /// <summary>
    /// A picture on the element: the sprite tinted by <paramref name="colour"/> (white when not given), or a plain
    /// patch of the colour. Decoration takes no presses unless <paramref name="takesPresses"/>.
    /// </summary>
    public static UIImage Picture(UIRect rect, Sprite? sprite = null, Color? colour = null, bool takesPresses = false)
    {
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = colour ?? Color.White;
        image.RaycastTarget = takesPresses;
        return image;
    }

    /// <summary>
    /// Words on the element, bold and centred unless told otherwise. They run past the element's edges unless
    /// <paramref name="overflow"/> is false, when they wrap inside it. Words never take presses, so a tap reaches
    /// what lies below.
    /// </summary>
    public static UIText Words(UIRect rect, string text, int size, Color colour, TextAlignment alignment = TextAlignment.MiddleCenter,
        bool bold = true, bool overflow = true)
    {
        var words = rect.SceneObject.AddComponent<UIText>();
        words.Text = text;
        words.FontSize = size;
        words.Bold = bold;
        words.Color = colour;
        words.Alignment = alignment;
        if (overflow)
        {
            words.HorizontalOverflow = HorizontalOverflow.Overflow;
            words.VerticalOverflow = VerticalOverflow.Overflow;
        }
        words.RaycastTarget = false;
        return words;
    }

    /// <summary>
    /// Makes the element a button that shows its state on <paramref name="face"/> and runs <paramref name="clicked"/>
    /// when pressed, if given.
    /// </summary>
    public static UIButton Button(UIRect rect, UIGraphic? face, Action? clicked = null)
    {
        var button = rect.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = face;
        if (clicked is not null) button.AddClickListener(clicked);
        return button;
    }
}
