using System.Numerics;

namespace SwimRace.Platform;

/// Arranges the active children of its element in a grid of equal cells, row by row from the top left.
/// It sets each child's anchors, size and place at every layout, so the children's own values are overwritten.
public sealed class UIGridLayout : Component
{
    /// Size of each cell.
    public Vector2 CellSize { get; set; } = new(100f);

    /// Gap between cells, sideways and downwards.
    public Vector2 Spacing { get; set; }

    /// Room left free inside the element's edges.
    public LayoutPadding Padding { get; set; }

    /// How the number of columns is chosen.
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// Columns or rows for the fixed constraints; at least 1.
    public int ConstraintCount { get; set; } = 2;

    /// The number of columns for <paramref name="childCount"/> children in the element's current width.
    public int ColumnCount(int childCount)
    {
        var count = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return count;
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (childCount + count - 1) / count);
            default:
                var width = GetComponent<UIRect>()?.Width ?? 0f;
                var room = width - Padding.Left - Padding.Right + Spacing.X;
                var step = CellSize.X + Spacing.X;
                return step <= 0f ? Math.Max(1, childCount) : Math.Max(1, (int)MathF.Floor(room / step + 0.001f));
        }
    }

    /// Places the children now.
    internal void Arrange()
    {
        var children = new List<UIRect>();
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            var rect = child.SceneObject.GetComponent<UIRect>();
            if (rect is not null) children.Add(rect);
        }
        var columns = ColumnCount(children.Count);
        var topLeft = new Vector2(0f, 1f);
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            var column = index % columns;
            var row = index / columns;
            var left = Padding.Left + column * (CellSize.X + Spacing.X);
            var top = Padding.Top + row * (CellSize.Y + Spacing.Y);
            var pivot = child.Pivot;
            var position = new Vector2(left + pivot.X * CellSize.X, -top - (1f - pivot.Y) * CellSize.Y);
            child.Arrange(topLeft, topLeft, CellSize, position);
        }
    }

    // The element's rectangle keeps the layout's components of its object at hand; this one coming or going changes them.
    internal override void OnActivationChanged() => UIRect.ForgetLayoutParts(SceneObject);

    internal override void OnDestroyedInternal() => UIRect.ForgetLayoutParts(SceneObject);
}
