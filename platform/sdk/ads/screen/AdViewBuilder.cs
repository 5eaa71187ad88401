using System.Numerics;

namespace SwimRace.Platform;

/// Builds the pieces of the ad screen and the strips on the engine's UI canvas.
internal static class AdViewBuilder
{
    /// The layout size the ad views are made for; the canvas scaler fits it to any screen.
    internal static readonly Vector2 ReferenceSize = new(540f, 960f);

    /// A screen-space canvas drawn over the game at <paramref name="sortingOrder"/>, kept across scene loads and hidden until needed.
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

    /// An element spanning its anchors inside <paramref name="parent"/>, moved by <paramref name="offsetMin"/> and <paramref name="offsetMax"/>.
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

    /// An element of a fixed size whose pivot sits <paramref name="position"/> from the anchor point inside <paramref name="parent"/>.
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

    /// A plain coloured image on <paramref name="rect"/>.
    internal static UIImage Image(UIRect rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    /// A centred bold text filling <paramref name="rect"/>; it takes no presses, so they reach what lies below.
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

    /// A button on <paramref name="rect"/>'s image that runs <paramref name="clicked"/>.
    internal static UIButton Button(UIRect rect, UIImage image, Action clicked)
    {
        var button = rect.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.AddClickListener(clicked);
        return button;
    }
}
