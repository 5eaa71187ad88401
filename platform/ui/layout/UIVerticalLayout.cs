using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Stacks the active children of its element from the top down, each at its own height, as log lists and menus need;
/// optionally stretches them across its width and grows its own height to hold them all.
/// </summary>
public sealed class UIVerticalLayout : Component
{
    /// <summary>
    /// Gap between one child and the next.
    /// </summary>
    public float Spacing { get; set; }

    /// <summary>
    /// Room left free inside the element's edges.
    /// </summary>
    public LayoutPadding Padding { get; set; }

    /// <summary>
    /// Whether each child is stretched across the element's width, inside the padding.
    /// </summary>
    public bool StretchChildWidth { get; set; } = true;

    /// <summary>
    /// Whether the element's own height follows the stacked children, as a scroll view's content should.
    /// </summary>
    public bool FitHeightToChildren { get; set; } = true;

    /// <summary>
    /// Places the children, and sizes the element, now.
    /// </summary>
    internal void Arrange()
    {
        var top = Padding.Top;
        var placed = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            var rect = child.SceneObject.GetComponent<UIRect>();
            if (rect is null) continue;
            if (placed > 0) top += Spacing;
            var height = rect.Height;
            var pivot = rect.Pivot;
            var y = -top - (1f - pivot.Y) * height;
            if (StretchChildWidth)
            {
                var widthDelta = -(Padding.Left + Padding.Right);
                var x = Padding.Left + widthDelta * pivot.X;
                rect.Arrange(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(widthDelta, height), new Vector2(x, y));
            }
            else
            {
                var width = rect.Width;
                rect.Arrange(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(width, height), new Vector2(Padding.Left + pivot.X * width, y));
            }
            top += height;
            placed++;
        }
        if (!FitHeightToChildren) return;
        var own = GetComponent<UIRect>();
        if (own is null) return;
        var wanted = top + Padding.Bottom;
        var change = wanted - own.Height;
        if (MathF.Abs(change) > 0.0001f) own.SizeDelta += new Vector2(0f, change);
    }

    // The element's rectangle keeps the layout's components of its object at hand; this one coming or going changes them.
    internal override void OnActivationChanged() => UIRect.ForgetLayoutParts(SceneObject);

    internal override void OnDestroyedInternal() => UIRect.ForgetLayoutParts(SceneObject);
}
