using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The root of a tree of UI elements that is drawn and takes presses as one.
/// A screen-space canvas belongs at the root of its scene and covers the screen: its rectangle is the screen size
/// divided by its scale factor, so its elements' transform positions are screen pixels from the bottom left.
/// A world-space canvas is a panel placed by its transform and sized by its rectangle, seen through a camera.
/// A disabled canvas draws nothing and takes no presses.
/// </summary>
public sealed class Canvas : Component
{
    private bool _registered;
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? _placementBeforeScreenSpace;

    /// <summary>
    /// Where the canvas is drawn. Turning a screen-space canvas into a world-space one gives its transform back the
    /// placement it had before the screen took it over, so the order in which a canvas is set up does not matter.
    /// </summary>
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value) return;
            _renderMode = value;
            // Before the canvas is attached and registered, nothing has taken its transform over yet.
            if (!_registered) return;
            if (value == CanvasRenderMode.WorldSpace && _placementBeforeScreenSpace is { } placement)
            {
                Transform.LocalPosition = placement.Position;
                Transform.LocalRotation = placement.Rotation;
                Transform.LocalScale = placement.Scale;
            }
            _placementBeforeScreenSpace = null;
            RefreshNow();
        }
    }

    /// <summary>
    /// Canvases of the same kind are drawn in rising order of this number, later ones on top;
    /// screen-space canvases always lie over world-space ones.
    /// </summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// The camera a world-space canvas is seen through; when null, the camera the canvas sits under, else the main camera.
    /// The canvas shows, and takes presses, only while that camera's culling mask includes the canvas's layer.
    /// </summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>
    /// The screen pixels per canvas unit that the canvas scaler chose at the last layout; 1 without a scaler.
    /// </summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>
    /// The canvas's own rectangle.
    /// </summary>
    public UIRect Rect => UIRect.Of(SceneObject) ?? SceneObject.AddComponent<UIRect>();

    /// <summary>
    /// Order of registration, which breaks ties between equal sorting orders.
    /// </summary>
    internal long RegistrationNumber { get; set; }

    /// <summary>
    /// Brings the canvas in line with the current screen and scaler at once, and its elements with it.
    /// </summary>
    internal void RefreshNow()
    {
        if (IsDestroyed) return;
        Refresh(Engine.Pointer.ScreenWidth, Engine.Pointer.ScreenHeight, IsNested);
        Rect.PlaceChildren();
    }

    /// <summary>
    /// True when the canvas lies inside another one, whose element it then is: it neither covers the screen nor sorts.
    /// </summary>
    internal bool IsNested
    {
        get
        {
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                if (Of(node.SceneObject) is not null) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// The first live canvas on <paramref name="sceneObject"/>, or null: what <c>GetComponent&lt;Canvas&gt;()</c>
    /// finds, without the generic type test, as the layout asks it of every canvas every frame.
    /// </summary>
    internal static Canvas? Of(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Canvas canvas && !canvas.IsDestroyed) return canvas;
        }
        return null;
    }

    /// <summary>
    /// Brings the canvas's own rectangle in line with the screen; <paramref name="nested"/> tells whether it lies
    /// inside another canvas, which the layout already knows of every canvas it refreshes.
    /// </summary>
    internal void Refresh(int screenWidth, int screenHeight, bool nested)
    {
        var rect = Rect;
        if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay && !nested)
        {
            var scaler = GetComponent<CanvasScaler>();
            ScaleFactor = scaler is not null && scaler.Enabled ? scaler.ScaleFactorFor(screenWidth, screenHeight) : 1f;
            if (rect.Pivot != new Vector2(0.5f)) rect.Pivot = new Vector2(0.5f);
            rect.DriveSize(new Vector2(screenWidth / ScaleFactor, screenHeight / ScaleFactor));
            var transform = Transform;
            _placementBeforeScreenSpace ??= (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
            var centre = new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, 0f);
            if (transform.LocalPosition != centre) transform.LocalPosition = centre;
            var scale = new Vector3(ScaleFactor);
            if (transform.LocalScale != scale) transform.LocalScale = scale;
            if (transform.LocalRotation != Quaternion.Identity) transform.LocalRotation = Quaternion.Identity;
        }
        else
        {
            ScaleFactor = 1f;
            rect.DriveSize(null);
            rect.Place();
        }
    }

    internal override void OnActivationChanged()
    {
        if (_registered || IsDestroyed) return;
        _registered = true;
        Engine.Canvases.Register(this);
    }

    internal override void OnDestroyedInternal()
    {
        if (!_registered) return;
        _registered = false;
        Engine.Canvases.Unregister(this);
    }

    /// <summary>
    /// A copy registers itself as a canvas of its own.
    /// </summary>
    internal override Component CopyForTemplate()
    {
        var copy = (Canvas)base.CopyForTemplate();
        copy._registered = false;
        return copy;
    }
}
