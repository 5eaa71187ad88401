using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Keeps a world-space canvas that rides on a camera filling that camera's view, whatever the screen: the canvas
/// sits <see cref="Distance"/> in front of the camera, scaled so that its rectangle's height is the view's height,
/// and each screen on it is scaled so that a layout made <see cref="ReferenceHeight"/> units high fills it.
/// </summary>
internal sealed class WorldCanvasFit : Behaviour
{
    /// <summary>
    /// How far in front of the camera the canvas floats, in world units.
    /// </summary>
    public float Distance { get; set; } = 2f;

    /// <summary>
    /// The height, in canvas units, the screens on the canvas are laid out for.
    /// </summary>
    public float ReferenceHeight { get; set; } = 960f;

    /// <summary>
    /// Whether the fit sizes the canvas itself to the screen's shape; otherwise someone else sets its size.
    /// </summary>
    public bool SizeFromScreen { get; set; }

    /// <summary>
    /// Places the canvas and its screens for the current screen and camera.
    /// </summary>
    public void Fit()
    {
        var camera = SceneObject.GetComponentInParent<Camera>();
        var canvas = GetComponent<Canvas>();
        if (camera is null || canvas is null) return;
        var rect = canvas.Rect;
        if (SizeFromScreen)
        {
            var size = new Vector2(ReferenceHeight * camera.Aspect, ReferenceHeight);
            if (rect.SizeDelta != size) rect.SizeDelta = size;
        }
        if (rect.Height <= 0f) return;

        var viewHeight = 2f * Distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var placement = new Vector3(0f, 0f, Distance);
        if (Transform.LocalPosition != placement) Transform.LocalPosition = placement;
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
        var scale = new Vector3(viewHeight / rect.Height);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;

        var screenScale = rect.Height / ReferenceHeight;
        var screenSize = rect.Size / screenScale;
        foreach (var child in Transform.Children)
        {
            var screen = child.SceneObject.GetComponent<UIRect>();
            if (screen is null) continue;
            if (screen.AnchorMin != UIAnchor.Centre) screen.AnchorMin = UIAnchor.Centre;
            if (screen.AnchorMax != UIAnchor.Centre) screen.AnchorMax = UIAnchor.Centre;
            if (screen.SizeDelta != screenSize) screen.SizeDelta = screenSize;
            if (screen.AnchoredPosition != Vector2.Zero) screen.AnchoredPosition = Vector2.Zero;
            var childScale = new Vector3(screenScale);
            if (child.LocalScale != childScale) child.LocalScale = childScale;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => Fit();

    /// <inheritdoc />
    protected override void OnUpdate() => Fit();
}
