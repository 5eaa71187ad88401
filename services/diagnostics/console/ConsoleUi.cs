using System.Numerics;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The debug console's few pieces, in the platform's UI words: rectangles given by their edges' distances from two
/// anchors, plain texts, buttons with a label, and scrolling lists.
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
    /// The place between two anchors whose lower-left edges lie <paramref name="offsetMin"/> and whose upper-right edges
    /// lie <paramref name="offsetMax"/> (usually negative) from them.
    /// </summary>
    public static UIPlace Between(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) =>
        new() { AnchorMin = anchorMin, AnchorMax = anchorMax, Size = offsetMax - offsetMin, Position = (offsetMin + offsetMax) / 2f };

    /// <summary>
    /// A rectangle between two anchors with edge offsets.
    /// </summary>
    public static SceneObject Element(Engine engine, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) =>
        UIBuild.Element(engine, name, parent, Between(anchorMin, anchorMax, offsetMin, offsetMax)).SceneObject;

    /// <summary>
    /// A rectangle over the whole parent, inset by <paramref name="inset"/> on every side.
    /// </summary>
    public static SceneObject Stretch(Engine engine, string name, Transform parent, float inset = 0f) =>
        Element(engine, name, parent, UIAnchor.BottomLeft, UIAnchor.TopRight, new Vector2(inset), new Vector2(-inset));

    /// <summary>
    /// A rectangle of a fixed height across the parent's top, for a vertical list to stack.
    /// </summary>
    public static SceneObject ListItem(Engine engine, string name, Transform parent, float height) =>
        UIBuild.Element(engine, name, parent, new() { AnchorMin = UIAnchor.TopLeft, AnchorMax = UIAnchor.TopRight, Pivot = UIAnchor.Top, Size = new(0f, height) }).SceneObject;

    /// <summary>
    /// A plain backdrop on <paramref name="target"/> that takes the presses landing on it, so none reaches the game.
    /// </summary>
    public static UIImage Backdrop(SceneObject target, Color colour) => UIBuild.Picture(Rect(target), colour: colour, takesPresses: true);

    /// <summary>
    /// A wrapping text on <paramref name="target"/>, which takes no presses.
    /// </summary>
    public static UIText Text(SceneObject target, string text, int size, TextAlignment alignment = TextAlignment.UpperLeft, Color? colour = null) =>
        UIBuild.Words(Rect(target), text, size, colour ?? Ink, alignment, bold: false, overflow: false);

    /// <summary>
    /// A button with a centred label over the given rectangle; returns the button and its label.
    /// </summary>
    public static (UIButton Button, UIText Label) Button(Engine engine, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin, Vector2 offsetMax, string label, Action? onClick, int size = 14)
    {
        var element = Element(engine, name, parent, anchorMin, anchorMax, offsetMin, offsetMax);
        var button = UIBuild.Button(Rect(element), Backdrop(element, ButtonFace), onClick);
        var text = Text(Stretch(engine, "Label", element.Transform), label, size, TextAlignment.MiddleCenter);
        return (button, text);
    }

    /// <summary>
    /// A scrolling list over <paramref name="viewport"/>'s rectangle: the rows go under the returned content, top down.
    /// </summary>
    public static (UIScrollView Scroll, UIRect Content) ScrollList(Engine engine, SceneObject viewport, float spacing = 3f)
    {
        Backdrop(viewport, Color.Clear);
        viewport.AddComponent<UIMask>();
        var content = ListItem(engine, "Content", viewport.Transform, 0f);
        content.AddComponent(new UIVerticalLayout { Spacing = spacing, Padding = new LayoutPadding(4f, 4f, 4f, 4f) });
        var rect = Rect(content);
        var scroll = viewport.AddComponent(new UIScrollView { Content = rect, Horizontal = false });
        return (scroll, rect);
    }

    private static UIRect Rect(SceneObject element) => element.GetComponent<UIRect>()!;
}
