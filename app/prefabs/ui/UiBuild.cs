using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Small steps the UI prefabs are built from: anchored elements, pictures, words and buttons.
/// </summary>
internal static class UiBuild
{
    /// <summary>
    /// The anchor or pivot in the middle.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f);
    /// <summary>
    /// The middle of the top edge.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// The middle of the bottom edge.
    /// </summary>
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// The top-left corner.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The top-right corner.
    /// </summary>
    public static readonly Vector2 TopRight = new(1f, 1f);
    /// <summary>
    /// The middle of the left edge.
    /// </summary>
    public static readonly Vector2 Left = new(0f, 0.5f);
    /// <summary>
    /// The middle of the right edge.
    /// </summary>
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// An element anchored at one point of its parent, its pivot at its centre unless given.
    /// </summary>
    public static UIRect Element(Engine engine, string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = engine.CreateObject(name, parent).AddComponent<UIRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// An element that covers its parent.
    /// </summary>
    public static UIRect Stretch(Engine engine, string name, Transform parent)
    {
        var rect = engine.CreateObject(name, parent).AddComponent<UIRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// A picture on the element; decoration takes no presses unless <paramref name="takesPresses"/>.
    /// </summary>
    public static UIImage Picture(UIRect rect, Sprite? sprite, Color? color = null, bool takesPresses = false)
    {
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = takesPresses;
        return image;
    }

    /// <summary>
    /// Bold words on the element, centred unless told otherwise; words never take presses.
    /// </summary>
    public static UIText Words(UIRect rect, string text, int fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var words = rect.SceneObject.AddComponent<UIText>();
        words.Text = text;
        words.FontSize = fontSize;
        words.Bold = true;
        words.Color = color;
        words.Alignment = alignment;
        words.HorizontalOverflow = HorizontalOverflow.Overflow;
        words.VerticalOverflow = VerticalOverflow.Overflow;
        words.RaycastTarget = false;
        return words;
    }

    /// <summary>
    /// A big rounded button with an optional icon on its left and a word; the face takes the presses.
    /// </summary>
    public static UIButton Button(Engine engine, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color face,
        string label, int fontSize, Sprite? icon, float pixelsPerUnit = 1f)
    {
        var rect = Element(engine, name, parent, anchor, position, size);
        var image = Picture(rect, UiArt.Button(face, Pixels(size.X, pixelsPerUnit), Pixels(size.Y, pixelsPerUnit)), takesPresses: true);
        var button = rect.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        var lip = size.Y * 0.05f;
        var iconSize = size.Y * 0.62f;
        var labelLeft = 0f;
        if (icon is not null)
        {
            var iconX = label.Length == 0 ? 0f : -size.X / 2f + size.Y * 0.55f;
            Picture(Element(engine, "Icon", rect.Transform, Centre, new Vector2(iconX, lip), new Vector2(iconSize)), icon);
            labelLeft = label.Length == 0 ? 0f : size.Y * 0.32f;
        }
        if (label.Length > 0)
        {
            Words(Element(engine, "Label", rect.Transform, Centre, new Vector2(labelLeft, lip), new Vector2(size.X - size.Y, size.Y)), label, fontSize, UiPalette.White);
        }
        return button;
    }

    /// <summary>
    /// A round button showing only an icon.
    /// </summary>
    public static UIButton RoundButton(Engine engine, string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color face, Sprite icon, float pixelsPerUnit = 1f)
    {
        var rect = Element(engine, name, parent, anchor, position, new Vector2(size));
        var image = Picture(rect, UiArt.RoundButton(face, Pixels(size, pixelsPerUnit)), takesPresses: true);
        var button = rect.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        Picture(Element(engine, "Icon", rect.Transform, Centre, new Vector2(0f, size * 0.04f), new Vector2(size * 0.56f)), icon);
        return button;
    }

    /// <summary>
    /// Puts every object of the tree on <paramref name="layer"/>.
    /// </summary>
    public static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children) SetLayer(child.SceneObject, layer);
    }

    /// <summary>
    /// The pixel size a picture is painted at for an element of <paramref name="units"/>; world-space screens paint
    /// fewer pixels per unit, since their units are far smaller than a pixel.
    /// </summary>
    private static int Pixels(float units, float pixelsPerUnit) => Math.Clamp((int)MathF.Round(units * pixelsPerUnit), 8, 1024);
}
