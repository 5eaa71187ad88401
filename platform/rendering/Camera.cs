using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Looks into the world from its object's placement, along the object's forward (+z) with +y up, and draws what its
/// culling mask lets through. Converts between world points, viewport points (0..1 from the bottom left of the view)
/// and screen points (pixels from the bottom left); a point's z in viewport and screen space is its depth: the
/// distance in front of the camera along its forward.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>
    /// The tag that marks the main camera of a scene.
    /// </summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>
    /// Vertical field of view in degrees.
    /// </summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// Nothing nearer than this is drawn.
    /// </summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>
    /// Nothing farther than this is drawn.
    /// </summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>
    /// The 32 render layers this camera draws, bit n for layer n; all by default.
    /// </summary>
    public int CullingMask { get; set; } = LayerMask.AllLayers;

    /// <summary>
    /// The colour the view is cleared to before drawing.
    /// </summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// Cameras draw in order of rising depth, each over the picture of those before; only the first clears the screen.
    /// </summary>
    public float Depth { get; set; }

    /// <summary>
    /// A full-screen colour effect: when set, the finished picture of this camera is copied to the screen through it,
    /// tinted by its main colour and its saturation applied. Null draws straight to the screen.
    /// </summary>
    public Material? PostEffect { get; set; }

    /// <summary>
    /// Width over height of the screen the camera draws to.
    /// </summary>
    public float Aspect => Engine.Pointer.ScreenHeight > 0 ? (float)Engine.Pointer.ScreenWidth / Engine.Pointer.ScreenHeight : 1f;

    /// <summary>
    /// True when the culling mask lets layer <paramref name="layer"/> through.
    /// </summary>
    public bool Sees(int layer) => LayerMask.Includes(CullingMask, layer);

    /// <summary>
    /// Maps world points into the camera's space: +x right, +y up, +z forward (row-vector convention).
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>
    /// What the camera takes in now, for quick tests of whether something may be on screen.
    /// </summary>
    public ViewVolume ViewVolume
    {
        get
        {
            var (scaleX, scaleY) = LensScale();
            return new ViewVolume(WorldToCameraMatrix, NearClipPlane, FarClipPlane, 1f / scaleX, 1f / scaleY);
        }
    }

    /// <summary>
    /// Maps camera-space points to clip space, depth -1 at the near plane and 1 at the far plane (row-vector convention).
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var (scaleX, scaleY) = LensScale();
            var near = NearClipPlane;
            var far = FarClipPlane;
            return new Matrix4x4(
                scaleX, 0f, 0f, 0f,
                0f, scaleY, 0f, 0f,
                0f, 0f, (far + near) / (far - near), 1f,
                0f, 0f, -2f * far * near / (far - near), 0f);
        }
    }

    /// <summary>
    /// Where a world point appears in the view: x and y from 0 to 1 across it (bottom left 0, 0), z its depth.
    /// A point behind the camera has a negative depth.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint, WorldToCameraMatrix);
        var (scaleX, scaleY) = LensScale();
        var depth = MathF.Abs(local.Z) < 1e-12f ? 1e-12f : local.Z;
        return new Vector3(0.5f + 0.5f * local.X * scaleX / depth, 0.5f + 0.5f * local.Y * scaleY / depth, local.Z);
    }

    /// <summary>
    /// Where a world point appears on the screen, in pixels from the bottom left; z is its depth.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var viewport = WorldToViewportPoint(worldPoint);
        return new Vector3(viewport.X * Engine.Pointer.ScreenWidth, viewport.Y * Engine.Pointer.ScreenHeight, viewport.Z);
    }

    /// <summary>
    /// The world point at viewport position (x, y) and depth z in front of the camera.
    /// </summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var (scaleX, scaleY) = LensScale();
        var depth = viewportPoint.Z;
        var local = new Vector3((viewportPoint.X - 0.5f) * 2f * depth / scaleX, (viewportPoint.Y - 0.5f) * 2f * depth / scaleY, depth);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>
    /// The world point at screen pixel (x, y), counted from the bottom left, and depth z in front of the camera.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) =>
        ViewportToWorldPoint(new Vector3(screenPoint.X / ScreenWidth, screenPoint.Y / ScreenHeight, screenPoint.Z));

    /// <summary>
    /// The ray from the near plane through screen pixel (x, y), counted from the bottom left, into the world.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ViewportPointToRay(new Vector2(screenPoint.X / ScreenWidth, screenPoint.Y / ScreenHeight));

    /// <summary>
    /// The ray from the near plane through viewport point (x, y) into the world.
    /// </summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        var onNearPlane = ViewportToWorldPoint(new Vector3(viewportPoint, NearClipPlane));
        return new Ray(onNearPlane, Vector3.Normalize(onNearPlane - Transform.Position));
    }

    internal override void OnActivationChanged() => Engine.Rendering.Track(this, IsActiveAndEnabled);

    private protected override void OnEnabledChanged() => Engine.Rendering.Track(this, IsActiveAndEnabled);

    internal override void OnDestroyedInternal() => Engine.Rendering.Track(this, false);

    private float ScreenWidth => Math.Max(1, Engine.Pointer.ScreenWidth);

    private float ScreenHeight => Math.Max(1, Engine.Pointer.ScreenHeight);

    /// <summary>
    /// How far the lens spreads camera-space x and y per unit of depth, in half-views.
    /// </summary>
    private (float X, float Y) LensScale()
    {
        var scaleY = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        return (scaleY / Aspect, scaleY);
    }
}
