/*
 * Tests how a Camera maps between world, viewport and screen points, and what it can see. The
 * constructor gives a test its own HeadlessHost and camera, moved and turned away from the axes so
 * that a skipped translation or rotation changes the results. Tests then build points from the
 * camera's Forward, Right and Up, or send points out and back. Expected pixels rest on a 540 by
 * 960 screen, except where a test resizes it.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public CameraTests()
    {
        var cameraObject = _host.Engine.CreateObject("camera");
        cameraObject.Transform.Position = new Vector3(1f, 2f, -5f);
        cameraObject.Transform.Rotation = Rotations.FromEuler(new Vector3(20f, 30f, 0f));
        _camera = cameraObject.AddComponent<Camera>();
        _host.Frames(1);
    }

    [Fact]
    public void APointAheadLandsInTheMiddleAtItsDistance()
    {
        var ahead = _camera.Transform.Position + _camera.Transform.Forward * 7f;

        var viewport = _camera.WorldToViewportPoint(ahead);

        // Viewport x and y run from 0 to 1 across the screen, while z is the distance along the
        // view in world units.
        Assert.Equal(0.5f, viewport.X, 4);
        Assert.Equal(0.5f, viewport.Y, 4);
        Assert.Equal(7f, viewport.Z, 4);
    }

    /// <summary>
    /// Offsets are along the camera's own axes. At 3 behind the camera, a radius of 1 stays out of
    /// view but 3.5 reaches past the camera to what lies ahead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 7f, 0.1f, true)]
    [InlineData(0f, 0f, -3f, 1f, false)]
    [InlineData(0f, 0f, -3f, 3.5f, true)]
    [InlineData(0f, 0f, 1200f, 1f, false)]
    [InlineData(30f, 0f, 7f, 1f, false)]
    [InlineData(-30f, 0f, 7f, 1f, false)]
    [InlineData(0f, 30f, 7f, 1f, false)]
    [InlineData(0f, 0f, 0.1f, 0.25f, true)]
    public void AViewVolumeTellsWhatMayBeOnScreen(float right, float up, float ahead, float radius, bool seen)
    {
        var view = _camera.ViewVolume;
        var centre = _camera.Transform.Position + _camera.Transform.Right * right + _camera.Transform.Up * up + _camera.Transform.Forward * ahead;

        Assert.Equal(seen, view.Touches(centre, radius));
    }

    [Fact]
    public void ASphereJustOutsideTheEdgeOfTheViewIsSeenOnceItsRadiusReachesIn()
    {
        var edge = _camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 10f));
        // The side of the view slants, so this point is 2·cos(half the horizontal angle) from it,
        // slightly under 2: more than 1.5, but within a radius of 2.
        var outside = edge + _camera.Transform.Right * 2f;

        Assert.False(_camera.ViewVolume.Touches(outside, 1.5f));
        Assert.True(_camera.ViewVolume.Touches(outside, 2f));
    }

    [Fact]
    public void RightAndUpOfTheViewLandRightAndUpOnTheScreenWithTheOriginBottomLeft()
    {
        var ahead = _camera.Transform.Position + _camera.Transform.Forward * 7f;

        var right = _camera.WorldToScreenPoint(ahead + _camera.Transform.Right);
        var up = _camera.WorldToScreenPoint(ahead + _camera.Transform.Up);

        Assert.True(right.X > 540 / 2f, $"a point right of the view landed at x {right.X}");
        Assert.Equal(960 / 2f, right.Y, 2);
        Assert.True(up.Y > 960 / 2f, $"a point above the view landed at y {up.Y}");
        Assert.Equal(540 / 2f, up.X, 2);
    }

    [Fact]
    public void TheEdgesOfTheViewMatchTheFieldOfViewAndTheScreenShape()
    {
        var depth = 4f;
        // FieldOfView is the full vertical angle in degrees; π / 360 halves it and turns it into
        // radians at once. The width then follows from 540 / 960 = 0.5625.
        var halfHeight = depth * MathF.Tan(_camera.FieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * 540f / 960f;
        var centre = _camera.Transform.Position + _camera.Transform.Forward * depth;

        var topRight = _camera.WorldToViewportPoint(centre + _camera.Transform.Right * halfWidth + _camera.Transform.Up * halfHeight);

        Assert.Equal(1f, topRight.X, 4);
        Assert.Equal(1f, topRight.Y, 4);
    }

    public static TheoryData<float, float, float> ScreenPoints => new()
    {
        { 0f, 0f, 1f },
        { 540f, 960f, 30f },
        { 123f, 700f, 5.5f },
        { 270f, 480f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void ScreenPointsGoToTheWorldAndBack(float x, float y, float depth)
    {
        var world = _camera.ScreenToWorldPoint(new Vector3(x, y, depth));

        var back = _camera.WorldToScreenPoint(world);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);
    }

    [Fact]
    public void TheRayThroughAScreenPointPassesThroughWhatIsDrawnThere()
    {
        var target = new Vector3(3f, 0.5f, 4f);
        var screen = _camera.WorldToScreenPoint(target);

        var ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Distance along the ray to the point nearest the target. It is in world units only
        // because the direction has length 1, as asserted next.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);

        Assert.Equal(1f, ray.Direction.Length(), 4);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
        // The ray starts on the near plane, not at the camera's position.
        Assert.Equal(_camera.NearClipPlane, Vector3.Dot(ray.Origin - _camera.Transform.Position, _camera.Transform.Forward), 3);
    }

    [Fact]
    public void TheViewFollowsTheScreenSize()
    {
        var ahead = _camera.Transform.Position + _camera.Transform.Forward * 7f;
        _host.Backend.ScreenWidth = 1000;
        _host.Backend.ScreenHeight = 500;
        // One frame runs between resizing and reading. The middle of 1000 by 500 is then (500,
        // 250).
        _host.Frames(1);

        var screen = _camera.WorldToScreenPoint(ahead);

        Assert.Equal(500f, screen.X, 2);
        Assert.Equal(250f, screen.Y, 2);
    }

    [Fact]
    public void TheCullingMaskSelectsLayersBitByBit()
    {
        _camera.CullingMask = LayerMask.Of(0, 5, 31);

        Assert.Equal([0, 5, 31], Enumerable.Range(0, SceneObject.LayerCount).Where(_camera.Sees));

        // Bits 0 and 5 move to 11 and 16; bit 31 would become 42 and falls off the 32-bit mask.
        _camera.CullingMask <<= 11;
        Assert.Equal([11, 16], Enumerable.Range(0, SceneObject.LayerCount).Where(_camera.Sees));
    }

    [Fact]
    public void TheMainCameraIsTheLiveOneTaggedSo()
    {
        // The constructor's camera is live but was not given the main tag, so it does not count.
        Assert.Null(_host.Engine.Rendering.MainCamera);

        var main = _host.Engine.CreateObject("main");
        main.Tag = Camera.MainCameraTag;
        var mainCamera = main.AddComponent<Camera>();
        Assert.Same(mainCamera, _host.Engine.Rendering.MainCamera);

        main.SetActive(false);
        Assert.Null(_host.Engine.Rendering.MainCamera);
    }

    public void Dispose() => _host.Dispose();
}
