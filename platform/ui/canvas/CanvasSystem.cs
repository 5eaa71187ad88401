using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Keeps the UI canvases: lays them out, hands them the pointer at the start of each frame before any behaviour
/// updates (so that a press on a panel is blocked from the game), feeds typed keys to the text field being edited,
/// and queues the immediate-mode labels drawn over everything.
/// </summary>
public sealed class CanvasSystem : IPointerSystem
{
    private readonly Engine _engine;
    // World-space canvases under screen-space ones, each kind by sorting order, ties by registration.
    private static readonly Comparison<Canvas> DrawingOrder = (a, b) =>
    {
        var byMode = (a.RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1).CompareTo(b.RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1);
        if (byMode != 0) return byMode;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.RegistrationNumber.CompareTo(b.RegistrationNumber);
    };

    // Handed to the pointer router in the frames it does not look at graphics; it never changes.
    private static readonly List<CanvasDrawItem> NoDrawItems = [];

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layoutRoots = new();
    private readonly List<ImmediateLabel> _labels = new();
    private readonly PointerRouter _router;
    private long _registrations;

    internal CanvasSystem(Engine engine)
    {
        _engine = engine;
        _router = new PointerRouter(this);
    }

    /// <summary>
    /// Keys typed for text fields; the backend types into it, and so may tests.
    /// </summary>
    public TextEntryInput TextEntry { get; } = new();

    /// <summary>
    /// The text field being edited, or null.
    /// </summary>
    public UIInputField? FocusedField { get; private set; }

    /// <summary>
    /// The labels asked for during this frame, in the order asked; emptied at the start of the next frame.
    /// </summary>
    public IReadOnlyList<ImmediateLabel> Labels => _labels;

    /// <summary>
    /// Asks for a label over everything else in this frame only: call it every frame it should show.
    /// <paramref name="rect"/> is in screen pixels from the bottom left, like the pointer.
    /// </summary>
    public void DrawLabel(ScreenRect rect, string text, int fontSize, Color color, TextAlignment alignment = TextAlignment.UpperLeft) =>
        _labels.Add(new ImmediateLabel(rect, text ?? string.Empty, fontSize, color, alignment));

    /// <summary>
    /// Runs the layout of every canvas now: the canvases follow the screen, layout groups place their children and
    /// scroll views keep their content in view. It runs by itself at the start of each frame and before drawing.
    /// </summary>
    public void UpdateLayout()
    {
        var width = _engine.Pointer.ScreenWidth;
        var height = _engine.Pointer.ScreenHeight;
        // The layout runs every frame, so its list of canvases is kept rather than made anew each time. It visits every
        // active element, because a position written straight to a transform tells no one and is taken over here; only
        // the elements that something moved are placed again.
        FillRootCanvases(_layoutRoots);
        foreach (var canvas in _layoutRoots)
        {
            canvas.Refresh(width, height, nested: false);
            var rect = canvas.Rect;
            LayOut(canvas.Transform, rect.Parts, parentChanged: rect.TakeLayoutStale());
        }
        _layoutRoots.Clear();
    }

    /// <summary>
    /// Where an element's rectangle lands on the screen, in pixels from the bottom left.
    /// An element on no drawn canvas, or behind its world-space canvas's camera, lands nowhere: all corners at zero.
    /// </summary>
    public ScreenQuad GetScreenQuad(UIRect rect)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (canvas is null) return default;
        var root = RootOf(canvas);
        rect.PlaceWithParents();
        return ProjectorFor(root) is { } projector ? Project(rect, projector) ?? default : default;
    }

    /// <summary>
    /// The topmost graphic that takes presses at <paramref name="screenPoint"/> (pixels from the bottom left), or null.
    /// </summary>
    public UIGraphic? RaycastAt(Vector2 screenPoint) => Topmost(CollectDrawItems(), screenPoint)?.Graphic;

    /// <summary>
    /// Ends the editing of the focused text field, which raises its end-of-editing event.
    /// </summary>
    public void EndEditing()
    {
        var field = FocusedField;
        if (field is null) return;
        FocusedField = null;
        field.IsFocused = false;
        if (!field.IsDestroyed) field.RaiseEndEdit();
    }

    void IPointerSystem.HandlePointer(PointerInput pointer)
    {
        _labels.Clear();
        // A fault in one odd UI tree is logged; the game's frame goes on. Caught inline, as this runs every frame.
        try
        {
            // Most frames neither press nor release anything, and then only the layout matters, not what lies where.
            var items = NoDrawItems;
            if (_router.WillLookAtGraphics(pointer)) items = CollectDrawItems();
            else UpdateLayout();
            DeliverTypedKeys();
            _router.Handle(pointer, items);
        }
        catch (Exception exception)
        {
            _engine.Log.Exception(new BehaviourException(this, exception));
        }
    }

    /// <summary>
    /// Every graphic to draw this frame, bottom first: world-space canvases, then screen-space ones, each by sorting
    /// order, each in tree order. Runs the layout first, so what is drawn is where presses land.
    /// </summary>
    internal List<CanvasDrawItem> CollectDrawItems()
    {
        UpdateLayout();
        var items = new List<CanvasDrawItem>();
        var tints = new Dictionary<UIGraphic, Color>(ReferenceEqualityComparer.Instance);
        var roots = new List<Canvas>();
        FillRootCanvases(roots);
        foreach (var canvas in roots)
        {
            if (ProjectorFor(canvas) is not { } projector) continue;
            Collect(canvas.Transform, canvas, projector, clip: null, items, tints);
        }
        return items;
    }

    /// <summary>
    /// The topmost item that takes presses at <paramref name="point"/>.
    /// </summary>
    internal static CanvasDrawItem? Topmost(List<CanvasDrawItem> items, Vector2 point)
    {
        for (var index = items.Count - 1; index >= 0; index--)
        {
            var item = items[index];
            if (item.Graphic.RaycastTarget && item.Covers(point)) return item;
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        canvas.RegistrationNumber = _registrations++;
        _canvases.Add(canvas);
        // Elements made under a new canvas in the same frame must already see its size.
        canvas.Refresh(_engine.Pointer.ScreenWidth, _engine.Pointer.ScreenHeight, canvas.IsNested);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// Makes <paramref name="field"/> the one that receives typed keys, ending the editing of another.
    /// </summary>
    internal void Focus(UIInputField field)
    {
        if (FocusedField == field) return;
        EndEditing();
        FocusedField = field;
        field.IsFocused = true;
    }

    private void DeliverTypedKeys()
    {
        var keys = TextEntry.TakePending();
        var field = FocusedField;
        if (field is null) return;
        if (!field.IsActiveAndEnabled || !field.Interactable)
        {
            EndEditing();
            return;
        }
        foreach (var key in keys)
        {
            if (field.Apply(key)) continue;
            EndEditing();
            return;
        }
    }

    /// <summary>
    /// Fills <paramref name="roots"/> with the canvases that are not inside another canvas, enabled and active, in drawing order.
    /// </summary>
    private void FillRootCanvases(List<Canvas> roots)
    {
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled || canvas.IsNested) continue;
            roots.Add(canvas);
        }
        roots.Sort(DrawingOrder);
    }

    private static Canvas RootOf(Canvas canvas)
    {
        var root = canvas;
        for (var node = canvas.Transform.Parent; node is not null; node = node.Parent)
        {
            var above = node.SceneObject.GetComponent<Canvas>();
            if (above is not null) root = above;
        }
        return root;
    }

    /// <summary>
    /// Maps world points of the canvas to screen pixels, or null when the canvas cannot be seen.
    /// </summary>
    private Func<Vector3, Vector2?>? ProjectorFor(Canvas canvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay) return point => new Vector2(point.X, point.Y);
        var camera = canvas.WorldCamera ?? canvas.SceneObject.GetComponentInParent<Camera>() ?? _engine.Rendering.MainCamera;
        if (camera is null || !camera.IsActiveAndEnabled || !camera.Sees(canvas.SceneObject.Layer)) return null;
        return point =>
        {
            var screen = camera.WorldToScreenPoint(point);
            return screen.Z > camera.NearClipPlane ? new Vector2(screen.X, screen.Y) : null;
        };
    }

    private static ScreenQuad? Project(UIRect rect, Func<Vector3, Vector2?> projector)
    {
        var local = rect.Rect;
        var matrix = rect.Transform.LocalToWorldMatrix;
        Vector2? Corner(float x, float y) => projector(Vector3.Transform(new Vector3(x, y, 0f), matrix));
        var bottomLeft = Corner(local.X, local.Y);
        var topLeft = Corner(local.X, local.Y + local.Height);
        var topRight = Corner(local.X + local.Width, local.Y + local.Height);
        var bottomRight = Corner(local.X + local.Width, local.Y);
        if (bottomLeft is null || topLeft is null || topRight is null || bottomRight is null) return null;
        return new ScreenQuad(bottomLeft.Value, topLeft.Value, topRight.Value, bottomRight.Value);
    }

    /// <summary>
    /// Lays out one element and everything active below it, top down: its layout groups place its children, each child
    /// is placed in it (again only where something moved it, or when <paramref name="parentChanged"/> says that this
    /// element's rectangle changed), then its scroll view keeps the content in view.
    /// </summary>
    private static void LayOut(Transform node, LayoutParts parts, bool parentChanged)
    {
        if (parts.Grid is { Enabled: true } grid) grid.Arrange();
        if (parts.Stack is { Enabled: true } stack) stack.Arrange();
        parts.Field?.ShowText();
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            var sceneObject = child.SceneObject;
            if (!sceneObject.ActiveSelf) continue;
            if (UIRect.Of(sceneObject) is { } rect) LayOut(child, rect.Parts, rect.PlaceInLayout(parentChanged));
            else LayOut(child, LayoutParts.Of(sceneObject), parentChanged);
        }
        if (parts.Scroll is { Enabled: true, IsDragging: false } scroll) scroll.KeepContentInView();
    }

    private static void Collect(Transform node, Canvas canvas, Func<Vector3, Vector2?> projector, ScreenRect? clip, List<CanvasDrawItem> items, Dictionary<UIGraphic, Color> tints)
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveSelf) return;
        var nested = sceneObject.GetComponent<Canvas>();
        if (nested is not null && nested != canvas && !nested.Enabled) return;

        var rect = sceneObject.GetComponent<UIRect>();
        if (rect is not null)
        {
            foreach (var button in sceneObject.GetComponents<UIButton>())
            {
                if (button.Enabled && button.TargetGraphic is { } target) tints[target] = button.CurrentTint;
            }
            ScreenQuad? quad = null;
            foreach (var graphic in sceneObject.GetComponents<UIGraphic>())
            {
                if (!graphic.Enabled) continue;
                quad ??= Project(rect, projector);
                if (quad is null) break;
                var tint = tints.TryGetValue(graphic, out var stateTint) ? stateTint : Color.White;
                items.Add(new CanvasDrawItem(graphic, quad.Value, clip, graphic.DrawColor(tint)));
            }
            var mask = sceneObject.GetComponent<UIMask>();
            if (mask is not null && mask.Enabled)
            {
                quad ??= Project(rect, projector);
                var bounds = quad?.Bounds ?? default;
                clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
            }
        }
        foreach (var child in node.Children) Collect(child, canvas, projector, clip, items, tints);
    }
}
