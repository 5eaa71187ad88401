using System.Numerics;

namespace SwimRace.Platform;

/// The rectangle of a UI element inside its parent's rectangle, beside the object's ordinary transform.
/// Anchors are fractions of the parent's rectangle (min at bottom left, max at top right); the pivot is a fraction of
/// this rectangle. The element's size is the anchored span of the parent plus <see cref="SizeDelta"/>, and its pivot
/// sits at <see cref="AnchoredPosition"/> from the anchor reference point (the anchors blended by the pivot).
/// The rectangle writes its place into the transform's local position, so transform positions of screen-space elements
/// are screen pixels; a position written to the transform directly is taken over as the new anchored position.
public sealed class UIRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;
    private Vector2 _writtenLocalPosition;
    private bool _placed;
    private Vector2? _drivenSize;

    /// Lower-left anchor as a fraction of the parent's rectangle.
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeLayout(() => _anchorMin = value);
    }

    /// Upper-right anchor as a fraction of the parent's rectangle.
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeLayout(() => _anchorMax = value);
    }

    /// The point of this rectangle, as a fraction of its size, that is placed and that it turns and scales about.
    public Vector2 Pivot
    {
        get => _pivot;
        set => ChangeLayout(() => _pivot = value);
    }

    /// Size added to the anchored span of the parent: the plain size when both anchors coincide.
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => ChangeLayout(() => _sizeDelta = value);
    }

    /// Where the pivot sits, in parent units, from the anchor reference point.
    public Vector2 AnchoredPosition
    {
        get
        {
            Place();
            return _anchoredPosition;
        }
        set => ChangeLayout(() => _anchoredPosition = value);
    }

    /// Lower-left corner's offset from the lower-left anchor.
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            ChangeLayout(() =>
            {
                _sizeDelta = offsetMax - value;
                _anchoredPosition = value + _sizeDelta * _pivot;
            });
        }
    }

    /// Upper-right corner's offset from the upper-right anchor.
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            ChangeLayout(() =>
            {
                _sizeDelta = value - offsetMin;
                _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            });
        }
    }

    /// The rectangle's size in its own units.
    public Vector2 Size => _drivenSize ?? ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    /// Width of the rectangle in its own units.
    public float Width => Size.X;

    /// Height of the rectangle in its own units.
    public float Height => Size.Y;

    /// The rectangle in the object's local space: the pivot is the origin.
    public LocalRect Rect
    {
        get
        {
            var size = Size;
            return new LocalRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// The parent's rectangle, or null when the parent is not a UI element.
    public UIRect? ParentRect => Transform.Parent?.SceneObject.GetComponent<UIRect>();

    /// The four corners in world space, after bringing this element and its parents up to date:
    /// bottom left, top left, top right, bottom right.
    public Vector3[] GetWorldCorners()
    {
        PlaceWithParents();
        var rect = Rect;
        var matrix = Transform.LocalToWorldMatrix;
        return
        [
            Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix),
            Vector3.Transform(new Vector3(rect.X, rect.Y + rect.Height, 0f), matrix),
            Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f), matrix),
            Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y, 0f), matrix),
        ];
    }

    /// Sets anchors, size and place together, as a layout group arranges its children; nothing moves when they match.
    internal void Arrange(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        Place();
        if (_anchorMin == anchorMin && _anchorMax == anchorMax && _sizeDelta == sizeDelta && _anchoredPosition == anchoredPosition) return;
        ChangeLayout(() =>
        {
            _anchorMin = anchorMin;
            _anchorMax = anchorMax;
            _sizeDelta = sizeDelta;
            _anchoredPosition = anchoredPosition;
        });
    }

    /// Lets a canvas give its root rectangle the size of the screen; null hands the size back to the anchors.
    internal void DriveSize(Vector2? size) => _drivenSize = size;

    /// True when a canvas sizes and places this rectangle itself.
    internal bool IsDriven => _drivenSize is not null;

    /// Writes this rectangle's place into the transform, taking over a position someone wrote there directly.
    internal void Place()
    {
        if (IsDriven) return;
        var local = Transform.LocalPosition;
        var reference = AnchorReference();
        var current = new Vector2(local.X, local.Y);
        if (!_placed || current != _writtenLocalPosition) _anchoredPosition = current - reference;
        _placed = true;
        var target = reference + _anchoredPosition;
        _writtenLocalPosition = target;
        if (target != current) Transform.LocalPosition = new Vector3(target, local.Z);
    }

    /// Places the parents first, from the top down, so that world positions below are current.
    internal void PlaceWithParents()
    {
        ParentRect?.PlaceWithParents();
        Place();
    }

    /// Places every element below this one, top down.
    internal void PlaceChildren()
    {
        foreach (var child in Transform.Children)
        {
            var rect = child.SceneObject.GetComponent<UIRect>();
            if (rect is null) continue;
            rect.Place();
            rect.PlaceChildren();
        }
    }

    /// The point of the parent's rectangle, in the parent's local space, that the anchored position counts from.
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var parentRect = parent.Rect;
        var blendX = GameMath.LerpUnclamped(_anchorMin.X, _anchorMax.X, _pivot.X);
        var blendY = GameMath.LerpUnclamped(_anchorMin.Y, _anchorMax.Y, _pivot.Y);
        return new Vector2(parentRect.X + parentRect.Width * blendX, parentRect.Y + parentRect.Height * blendY);
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    /// Applies a change that keeps the anchored position, then moves this element and its children to match.
    private void ChangeLayout(Action change)
    {
        Place();
        change();
        Place();
        PlaceChildren();
    }
}
