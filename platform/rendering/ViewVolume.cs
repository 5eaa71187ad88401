using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// What a camera takes in at one moment: the space between its near and far planes inside its four sides. Taken
/// once per frame, it answers many "could this be on screen?" questions without building the camera's matrices again.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Matrix4x4 _worldToCamera;
    private readonly float _near;
    private readonly float _far;

    // Each side plane through the eye, as x (or y) = slope * depth in camera space, with the factor that turns the
    // signed gap to that line into a distance to the plane.
    private readonly float _slopeX;
    private readonly float _slopeY;
    private readonly float _toDistanceX;
    private readonly float _toDistanceY;

    internal ViewVolume(Matrix4x4 worldToCamera, float near, float far, float slopeX, float slopeY)
    {
        _worldToCamera = worldToCamera;
        _near = near;
        _far = far;
        _slopeX = slopeX;
        _slopeY = slopeY;
        _toDistanceX = 1f / MathF.Sqrt(1f + slopeX * slopeX);
        _toDistanceY = 1f / MathF.Sqrt(1f + slopeY * slopeY);
    }

    /// <summary>
    /// Whether any of the sphere around <paramref name="centre"/> with <paramref name="radius"/> may lie in view.
    /// It errs toward yes near the volume's corners, as a sphere-against-planes test does.
    /// </summary>
    public bool Touches(Vector3 centre, float radius)
    {
        var local = Vector3.Transform(centre, _worldToCamera);
        if (local.Z + radius < _near || local.Z - radius > _far) return false;
        if ((MathF.Abs(local.X) - _slopeX * local.Z) * _toDistanceX > radius) return false;
        return (MathF.Abs(local.Y) - _slopeY * local.Z) * _toDistanceY <= radius;
    }
}
