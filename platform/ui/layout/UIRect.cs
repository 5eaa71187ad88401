using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle, beside the object's ordinary transform.
/// Anchors are fractions of the parent's rectangle (min at bottom left, max at top right); the pivot is a fraction of
/// this rectangle. The element's size is the anchored span of the parent plus <see cref="SizeDelta"/>, and its pivot
/// sits at <see cref="AnchoredPosition"/> from the anchor reference point (the anchors blended by the pivot).
/// The rectangle writes its place into the transform's local position, so transform positions of screen-space elements
/// are screen pixels; a position written to the transform directly is taken over as the new anchored position.
/// </summary>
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
    // The parent this rectangle was last placed under: the transform tells no one when it is moved to another.
    private Transform? _placedUnder;
    // The parent's rectangle as last found, and the parent and its number of components then. A rectangle found stays
    // the parent's first live one while it lives, since components are only ever added after it; a parent found
    // without one gains one only by adding a component, which changes its count, and the new rectangle says so too.
    private UIRect? _parentRect;
    private Transform? _parentRectOf;
    private int _parentComponentCount;
    // The layout's other components on this object, found when first needed; each of them says when it comes or goes.
    private LayoutParts? _parts;
    // Set when this rectangle's own rectangle, or its parent's, may have changed in a way the rectangles below have not
    // followed yet; the canvas's next layout then places this one and everything below it again.
    private bool _layoutStale = true;

    /// <summary>
    /// Lower-left anchor as a fraction of the parent's rectangle.
    /// </summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Place();
            _anchorMin = value;
            PlaceWithChildren();
        }
    }

    /// <summary>
    /// Upper-right anchor as a fraction of the parent's rectangle.
    /// </summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Place();
            _anchorMax = value;
            PlaceWithChildren();
        }
    }

    /// <summary>
    /// The point of this rectangle, as a fraction of its size, that is placed and that it turns and scales about.
    /// </summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Place();
            _pivot = value;
            PlaceWithChildren();
        }
    }

    /// <summary>
    /// Size added to the anchored span of the parent: the plain size when both anchors coincide.
    /// </summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Place();
            _sizeDelta = value;
            PlaceWithChildren();
        }
    }

    /// <summary>
    /// Where the pivot sits, in parent units, from the anchor reference point.
    /// </summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Place();
            return _anchoredPosition;
        }
        set
        {
            Place();
            _anchoredPosition = value;
            PlaceWithChildren();
        }
    }

    /// <summary>
    /// Lower-left corner's offset from the lower-left anchor.
    /// </summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            Place();
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            PlaceWithChildren();
        }
    }

    /// <summary>
    /// Upper-right corner's offset from the upper-right anchor.
    /// </summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            Place();
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            PlaceWithChildren();
        }
    }

    /// <summary>
    /// The rectangle's size in its own units.
    /// </summary>
    public Vector2 Size => _drivenSize ?? ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>
    /// Width of the rectangle in its own units.
    /// </summary>
    public float Width => Size.X;

    /// <summary>
    /// Height of the rectangle in its own units.
    /// </summary>
    public float Height => Size.Y;

    /// <summary>
    /// The rectangle in the object's local space: the pivot is the origin.
    /// </summary>
    public LocalRect Rect
    {
        get
        {
            var size = Size;
            return new LocalRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// The parent's rectangle, or null when the parent is not a UI element.
    /// </summary>
    public UIRect? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent is null) return null;
            if (parent == _parentRectOf)
            {
                if (_parentRect is { } known)
                {
                    if (!known.IsDestroyed) return known;
                }
                else if (parent.SceneObject.Components.Count == _parentComponentCount)
                {
                    return null;
                }
            }
            _parentRectOf = parent;
            _parentComponentCount = parent.SceneObject.Components.Count;
            _parentRect = Of(parent.SceneObject);
            return _parentRect;
        }
    }

    /// <summary>
    /// The four corners in world space, after bringing this element and its parents up to date:
    /// bottom left, top left, top right, bottom right.
    /// </summary>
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

    /// <summary>
    /// The first live rectangle on <paramref name="sceneObject"/>, or null: what <c>GetComponent&lt;UIRect&gt;()</c>
    /// finds, without the generic type test, as the layout asks it of every element every frame.
    /// </summary>
    internal static UIRect? Of(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is UIRect rect && !rect.IsDestroyed) return rect;
        }
        return null;
    }

    /// <summary>
    /// The layout's other components on this rectangle's object.
    /// </summary>
    internal LayoutParts Parts => _parts ??= LayoutParts.Of(SceneObject);

    /// <summary>
    /// Sets anchors, size and place together, as a layout group arranges its children; nothing moves when they match.
    /// </summary>
    internal void Arrange(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        Place();
        if (_anchorMin == anchorMin && _anchorMax == anchorMax && _sizeDelta == sizeDelta && _anchoredPosition == anchoredPosition) return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
        PlaceWithChildren();
    }

    /// <summary>
    /// Lets a canvas give its root rectangle the size of the screen; null hands the size back to the anchors.
    /// </summary>
    internal void DriveSize(Vector2? size)
    {
        if (_drivenSize == size) return;
        _drivenSize = size;
        _layoutStale = true;
    }

    /// <summary>
    /// True when a canvas sizes and places this rectangle itself.
    /// </summary>
    internal bool IsDriven => _drivenSize is not null;

    /// <summary>
    /// Writes this rectangle's place into the transform, taking over a position someone wrote there directly.
    /// </summary>
    internal void Place()
    {
        var parent = Transform.Parent;
        if (parent != _placedUnder)
        {
            // Under a new parent the reference point and a stretched size are new, and the rectangles below follow.
            _placedUnder = parent;
            _layoutStale = true;
        }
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

    /// <summary>
    /// Places this rectangle in the canvas's layout of the frame, where <paramref name="parentChanged"/> tells that the
    /// parent's rectangle changed since this one was last placed. A rectangle whose reference cannot have moved, and
    /// whose transform nobody wrote, is left as it is. True when the rectangles below must be placed again too.
    /// </summary>
    internal bool PlaceInLayout(bool parentChanged)
    {
        var local = Transform.LocalPosition;
        if (parentChanged || _layoutStale || !_placed || Transform.Parent != _placedUnder || new Vector2(local.X, local.Y) != _writtenLocalPosition)
        {
            Place();
        }
        return TakeLayoutStale() || parentChanged;
    }

    /// <summary>
    /// Whether the rectangles below must be placed again at this layout; asking clears it.
    /// </summary>
    internal bool TakeLayoutStale()
    {
        var stale = _layoutStale;
        _layoutStale = false;
        return stale;
    }

    /// <summary>
    /// Places the parents first, from the top down, so that world positions below are current.
    /// </summary>
    internal void PlaceWithParents()
    {
        ParentRect?.PlaceWithParents();
        Place();
    }

    /// <summary>
    /// Places every element below this one, top down.
    /// </summary>
    internal void PlaceChildren()
    {
        var children = Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var rect = Of(children[index].SceneObject);
            if (rect is null) continue;
            rect.Place();
            rect.PlaceChildren();
        }
    }

    /// <summary>
    /// Makes the layout look again for the components it works with on <paramref name="sceneObject"/>, one of which
    /// came or went.
    /// </summary>
    internal static void ForgetLayoutParts(SceneObject sceneObject)
    {
        if (Of(sceneObject) is { } rect) rect._parts = null;
    }

    internal override void OnActivationChanged()
    {
        _layoutStale = true;
        // The rectangles below may have found no parent rectangle before this one came.
        var children = Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (Of(children[index].SceneObject) is { } child) child._parentRectOf = null;
        }
    }

    internal override void OnDestroyedInternal()
    {
        // The rectangles below now count from another parent rectangle, or from none.
        var children = Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (Of(children[index].SceneObject) is { } child) child._layoutStale = true;
        }
    }

    internal override Component CopyForTemplate()
    {
        var copy = (UIRect)base.CopyForTemplate();
        copy._placedUnder = null;
        copy._parentRect = null;
        copy._parentRectOf = null;
        copy._parts = null;
        copy._layoutStale = true;
        return copy;
    }

    /// <summary>
    /// Moves this element to match a change that kept its anchored position, and its children with it.
    /// </summary>
    private void PlaceWithChildren()
    {
        Place();
        PlaceChildren();
    }

    /// <summary>
    /// The point of the parent's rectangle, in the parent's local space, that the anchored position counts from.
    /// </summary>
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
}
