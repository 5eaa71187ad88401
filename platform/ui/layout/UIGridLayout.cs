using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Arranges the active children of its element in a grid of equal cells, row by row from the top left.
/// It sets each child's anchors, size and place at every layout, so the children's own values are overwritten.
/// </summary>
public sealed class UIGridLayout : Component
{
    /// <summary>
    /// Size of each cell.
    /// </summary>
    public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>
    /// Gap between cells, sideways and downwards.
    /// </summary>
    public Vector2 Spacing { get; set; }

    /// <summary>
    /// Room left free inside the element's edges.
    /// </summary>
    public LayoutPadding Padding { get; set; }

    /// <summary>
    /// How the number of columns is chosen.
    /// </summary>
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>
    /// Columns or rows for the fixed constraints; at least 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// The number of columns for <paramref name="childCount"/> children in the element's current width.
    /// </summary>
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

    /// <summary>
    /// Places the children now.
    /// </summary>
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
