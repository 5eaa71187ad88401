using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Follows one press at a time from the pointer going down to its release. A press that lands on a graphic that takes
/// presses belongs to the UI for its whole length, so every frame of it is blocked from the game. The element that
/// handles it is the nearest one at or above the graphic: a button there clicks when the press is released over that
/// same button; a press that moves farther than the drag threshold becomes a drag of the nearest scroll view above,
/// which cancels the click. A press anywhere that is not on the field being edited ends its editing.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// How far, in pixels, a press must move before it counts as a drag.
    /// </summary>
    public const float DragThreshold = 10f;

    private readonly CanvasSystem _canvases;
    private bool _ownsPress;
    private IPressHandler? _pressHandler;
    private IDragHandler? _dragHandler;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    public PointerRouter(CanvasSystem canvases) => _canvases = canvases;

    /// <summary>
    /// True when <see cref="Handle"/> will look up what lies under the pointer: at a press, and at the release of a press it owns.
    /// </summary>
    public bool WillLookAtGraphics(PointerInput pointer) => pointer.Pressed || (_ownsPress && !pointer.Held);

    public void Handle(PointerInput pointer, List<CanvasDrawItem> items)
    {
        var position = pointer.Position;
        if (pointer.Pressed)
        {
            Press(pointer, items, position);
            return;
        }
        if (!_ownsPress) return;
        pointer.Block();
        if (pointer.Held)
        {
            Move(position);
            return;
        }
        Release(items, position);
    }

    private void Press(PointerInput pointer, List<CanvasDrawItem> items, Vector2 position)
    {
        Abandon();
        var hit = CanvasSystem.Topmost(items, position);
        var pressHandler = hit is { } landed ? Nearest<IPressHandler>(landed.Graphic) : null;
        if (_canvases.FocusedField is { } focused && !ReferenceEquals(pressHandler, focused)) _canvases.EndEditing();
        if (hit is null) return;

        pointer.Block();
        _ownsPress = true;
        _pressPosition = position;
        _lastPosition = position;
        _pressHandler = pressHandler;
        _dragHandler = Nearest<IDragHandler>(hit.Value.Graphic);
        _pressHandler?.PointerDown(position);
    }

    private void Move(Vector2 position)
    {
        if (_dragHandler is not null && IsAlive(_dragHandler))
        {
            if (!_dragging && Vector2.Distance(position, _pressPosition) >= DragThreshold)
            {
                _dragging = true;
                if (_pressHandler is not null && !ReferenceEquals(_pressHandler, _dragHandler))
                {
                    if (!IsDestroyed(_pressHandler)) _pressHandler.PointerUp(releasedOverThis: false);
                    _pressHandler = null;
                }
                _dragHandler.BeginDrag(_pressPosition);
            }
            if (_dragging && position != _lastPosition) _dragHandler.Drag(position - _lastPosition);
        }
        _lastPosition = position;
    }

    private void Release(List<CanvasDrawItem> items, Vector2 position)
    {
        Move(position);
        if (_dragging && _dragHandler is not null && !IsDestroyed(_dragHandler)) _dragHandler.EndDrag();
        if (_pressHandler is not null && !IsDestroyed(_pressHandler))
        {
            var now = CanvasSystem.Topmost(items, position);
            var over = now is { } landed && ReferenceEquals(Nearest<IPressHandler>(landed.Graphic), _pressHandler);
            _pressHandler.PointerUp(over);
        }
        Reset();
    }

    /// <summary>
    /// Ends a press whose release never came, so that nothing stays held down.
    /// </summary>
    private void Abandon()
    {
        if (_dragging && _dragHandler is not null && !IsDestroyed(_dragHandler)) _dragHandler.EndDrag();
        if (_pressHandler is not null && !IsDestroyed(_pressHandler)) _pressHandler.PointerUp(releasedOverThis: false);
        Reset();
    }

    private void Reset()
    {
        _ownsPress = false;
        _pressHandler = null;
        _dragHandler = null;
        _dragging = false;
    }

    /// <summary>
    /// The nearest live, enabled handler at or above <paramref name="graphic"/>'s object.
    /// </summary>
    private static T? Nearest<T>(UIGraphic graphic) where T : class
    {
        for (var node = graphic.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is T handler && component.IsActiveAndEnabled) return handler;
            }
        }
        return null;
    }

    private static bool IsAlive(object handler) => handler is Component { IsActiveAndEnabled: true };

    private static bool IsDestroyed(object handler) => handler is Component { IsDestroyed: true };
}
