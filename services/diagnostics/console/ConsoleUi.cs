using System.Numerics;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The few pieces the debug console's screens are built from: stretched and anchored rectangles, texts, buttons
/// with a label, and scrolling lists.
/// </summary>
internal static class ConsoleUi
{
    /// <summary>
    /// The colour of console text.
    /// </summary>
    public static readonly Color Ink = new(0.92f, 0.94f, 0.97f);

    /// <summary>
    /// The colour of a row's background.
    /// </summary>
    public static readonly Color RowBackground = new(0.16f, 0.18f, 0.24f, 0.95f);

    /// <summary>
    /// The colour of a plain button.
    /// </summary>
    public static readonly Color ButtonFace = new(0.27f, 0.33f, 0.48f);

    /// <summary>
    /// A rectangle between two anchors with edge offsets (left and bottom in <paramref name="offsetMin"/>, right and top,
    /// usually negative, in <paramref name="offsetMax"/>).
    /// </summary>
    public static SceneObject Element(Engine engine, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var element = engine.CreateObject(name, parent);
        var rect = element.AddComponent<UIRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return element;
    }

    /// <summary>
    /// A rectangle over the whole parent, inset by <paramref name="inset"/> on every side.
    /// </summary>
    public static SceneObject Stretch(Engine engine, string name, Transform parent, float inset = 0f) =>
        Element(engine, name, parent, Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(-inset));

    /// <summary>
    /// A rectangle of a fixed height, for a vertical list to stack.
    /// </summary>
    public static SceneObject ListItem(Engine engine, string name, Transform parent, float height)
    {
        var item = engine.CreateObject(name, parent);
        var rect = item.AddComponent<UIRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, height);
        return item;
    }

    /// <summary>
    /// A text on <paramref name="target"/>, which takes no presses.
    /// </summary>
    public static UIText Text(SceneObject target, string text, int size, TextAlignment alignment = TextAlignment.UpperLeft, Color? colour = null) =>
        target.AddComponent(new UIText { Text = text, FontSize = size, Alignment = alignment, Color = colour ?? Ink, RaycastTarget = false });

    /// <summary>
    /// A button with a centred label over the given rectangle; returns the button and its label.
    /// </summary>
    public static (UIButton Button, UIText Label) Button(Engine engine, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin, Vector2 offsetMax, string label, Action? onClick, int size = 14)
    {
        var element = Element(engine, name, parent, anchorMin, anchorMax, offsetMin, offsetMax);
        element.AddComponent(new UIImage { Color = ButtonFace });
        var button = element.AddComponent<UIButton>();
        if (onClick is not null) button.AddClickListener(onClick);
        var text = Text(Stretch(engine, "Label", element.Transform), label, size, TextAlignment.MiddleCenter);
        return (button, text);
    }

    /// <summary>
    /// A scrolling list over <paramref name="viewport"/>'s rectangle: the rows go under the returned content, top down.
    /// </summary>
    public static (UIScrollView Scroll, UIRect Content) ScrollList(Engine engine, SceneObject viewport, float spacing = 3f)
    {
        viewport.AddComponent(new UIImage { Color = Color.Clear });
        viewport.AddComponent<UIMask>();
        var content = ListItem(engine, "Content", viewport.Transform, 0f);
        content.AddComponent(new UIVerticalLayout { Spacing = spacing, Padding = new LayoutPadding(4f, 4f, 4f, 4f) });
        var rect = content.GetComponent<UIRect>()!;
        var scroll = viewport.AddComponent(new UIScrollView { Content = rect, Horizontal = false });
        return (scroll, rect);
    }
}
