using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A window onto content larger than itself: dragging moves the content, which stays within the viewport's edges,
/// and the normalised position tells or sets how far it is scrolled. Give the viewport a <see cref="UIMask"/> to clip
/// the content to it.
/// </summary>
public sealed class UIScrollView : Component, IDragHandler
{
    private const float NoRoom = 0.001f;

    private UIRect? _viewport;

    /// <summary>
    /// The rectangle that moves; usually a child of the viewport.
    /// </summary>
    public UIRect? Content { get; set; }

    /// <summary>
    /// The rectangle the content is seen through; the scroll view's own rectangle when not set.
    /// </summary>
    public UIRect? Viewport
    {
        get => _viewport ?? GetComponent<UIRect>();
        set => _viewport = value;
    }

    /// <summary>
    /// Whether the content moves sideways.
    /// </summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>
    /// Whether the content moves up and down.
    /// </summary>
    public bool Vertical { get; set; } = true;

    /// <summary>
    /// True while a drag moves the content.
    /// </summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// How far the content is scrolled, per axis from 0 to 1: 0 shows its left or bottom edge, 1 its right or top edge.
    /// An axis along which the content fits the viewport reads 0 and ignores what is set.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>
    /// How far the content is scrolled sideways: 0 at its left edge, 1 at its right edge.
    /// </summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(axis: 0);
        set => SetNormalized(axis: 0, value);
    }

    /// <summary>
    /// How far the content is scrolled up and down: 0 at its bottom edge, 1 at its top edge.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(axis: 1);
        set => SetNormalized(axis: 1, value);
    }

    void IDragHandler.BeginDrag(Vector2 position) => IsDragging = true;

    void IDragHandler.Drag(Vector2 screenDelta)
    {
        var viewport = Viewport;
        if (Content is null || viewport is null) return;
        var screenSize = Engine.Canvases.GetScreenQuad(viewport).Bounds;
        var size = viewport.Size;
        // Screen pixels to viewport units, whatever the canvas scale or a world-space canvas's distance.
        var unitsPerPixel = new Vector2(
            screenSize.Width > 0f ? size.X / screenSize.Width : 0f,
            screenSize.Height > 0f ? size.Y / screenSize.Height : 0f);
        var move = screenDelta * unitsPerPixel;
        if (!Horizontal) move.X = 0f;
        if (!Vertical) move.Y = 0f;
        MoveContent(move);
        KeepContentInView();
    }

    void IDragHandler.EndDrag() => IsDragging = false;

    /// <summary>
    /// Moves the content back inside the viewport's edges where it strayed, as after rows were removed.
    /// </summary>
    internal void KeepContentInView()
    {
        if (Content is null || Viewport is null) return;
        var (contentMin, contentMax) = ContentBounds();
        var view = Viewport.Rect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var viewMin = axis == 0 ? view.X : view.Y;
            var viewSize = axis == 0 ? view.Width : view.Height;
            var min = axis == 0 ? contentMin.X : contentMin.Y;
            var max = axis == 0 ? contentMax.X : contentMax.Y;
            var pivot = axis == 0 ? Content.Pivot.X : Content.Pivot.Y;
            if (max - min < viewSize)
            {
                // Content smaller than the view keeps its pivot's side against the view's matching edge.
                var grow = viewSize - (max - min);
                min -= grow * pivot;
                max += grow * (1f - pivot);
            }
            var shift = 0f;
            if (min > viewMin) shift = viewMin - min;
            else if (max < viewMin + viewSize) shift = viewMin + viewSize - max;
            if (axis == 0) offset.X = shift;
            else offset.Y = shift;
        }
        if (offset != Vector2.Zero) MoveContent(offset);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null || Viewport is null) return 0f;
        var (contentMin, contentMax) = ContentBounds();
        var view = Viewport.Rect;
        var viewMin = axis == 0 ? view.X : view.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var min = axis == 0 ? contentMin.X : contentMin.Y;
        var hidden = (axis == 0 ? contentMax.X : contentMax.Y) - min - viewSize;
        if (hidden <= NoRoom) return 0f;
        return (viewMin - min) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || Viewport is null || float.IsNaN(value)) return;
        var (contentMin, contentMax) = ContentBounds();
        var view = Viewport.Rect;
        var viewMin = axis == 0 ? view.X : view.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var min = axis == 0 ? contentMin.X : contentMin.Y;
        var hidden = (axis == 0 ? contentMax.X : contentMax.Y) - min - viewSize;
        if (hidden <= NoRoom) return;
        var wantedMin = viewMin - GameMath.Clamp01(value) * hidden;
        MoveContent(axis == 0 ? new Vector2(wantedMin - min, 0f) : new Vector2(0f, wantedMin - min));
    }

    /// <summary>
    /// The content's rectangle in the viewport's local space.
    /// </summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var viewport = Viewport!;
        viewport.PlaceWithParents();
        Content!.PlaceWithParents();
        var rect = Content.Rect;
        var toView = Content.Transform.LocalToWorldMatrix * viewport.Transform.WorldToLocalMatrix;
        var a = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), toView);
        var b = Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f), toView);
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Moves the content by an offset in viewport units.
    /// </summary>
    private void MoveContent(Vector2 viewportOffset)
    {
        var content = Content!;
        var viewport = Viewport!;
        var parent = content.Transform.Parent;
        var world = Vector3.TransformNormal(new Vector3(viewportOffset, 0f), viewport.Transform.LocalToWorldMatrix);
        var local = parent is null ? world : Vector3.TransformNormal(world, parent.WorldToLocalMatrix);
        content.AnchoredPosition += new Vector2(local.X, local.Y);
    }

    // The element's rectangle keeps the layout's components of its object at hand; this one coming or going changes them.
    internal override void OnActivationChanged() => UIRect.ForgetLayoutParts(SceneObject);

    internal override void OnDestroyedInternal() => UIRect.ForgetLayoutParts(SceneObject);
}
