using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Builds the pieces of the ad screen and the strips on the engine's UI canvas.
/// </summary>
internal static class AdViewBuilder
{
    /// <summary>
    /// The layout size the ad views are made for; the canvas scaler fits it to any screen.
    /// </summary>
    internal static readonly Vector2 ReferenceSize = new(540f, 960f);

    /// <summary>
    /// A screen-space canvas drawn over the game at <paramref name="sortingOrder"/>, kept across scene loads and hidden until needed.
    /// </summary>
    internal static SceneObject Canvas(Engine engine, string name, int sortingOrder)
    {
        var root = engine.CreateObject(name);
        engine.KeepAcrossSceneLoads(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceSize;
        scaler.MatchWidthOrHeight = 0.5f;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// An element spanning its anchors inside <paramref name="parent"/>, moved by <paramref name="offsetMin"/> and <paramref name="offsetMax"/>.
    /// </summary>
    internal static UIRect Stretched(Engine engine, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var rect = engine.CreateObject(name, parent).AddComponent<UIRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>
    /// An element of a fixed size whose pivot sits <paramref name="position"/> from the anchor point inside <paramref name="parent"/>.
    /// </summary>
    internal static UIRect Placed(Engine engine, string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = engine.CreateObject(name, parent).AddComponent<UIRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// A plain coloured image on <paramref name="rect"/>.
    /// </summary>
    internal static UIImage Image(UIRect rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A centred bold text filling <paramref name="rect"/>; it takes no presses, so they reach what lies below.
    /// </summary>
    internal static UIText Text(UIRect rect, int fontSize, Color color)
    {
        var text = rect.SceneObject.AddComponent<UIText>();
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = color;
        text.Alignment = TextAlignment.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A button on <paramref name="rect"/>'s image that runs <paramref name="clicked"/>.
    /// </summary>
    internal static UIButton Button(UIRect rect, UIImage image, Action clicked)
    {
        var button = rect.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.AddClickListener(clicked);
        return button;
    }
}
