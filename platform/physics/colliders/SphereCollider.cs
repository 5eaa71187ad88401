/*
 * Places a ball in the world and keeps its centre and radius for ray tests, while the bounds and
 * core set alongside serve the sweep and the overlap tests, so rays and overlaps see the same last
 * placement.
 */
using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A ball; under uneven scale it keeps its round shape and grows with the largest axis.
/// </summary>
public sealed class SphereCollider : RoundCollider
{
    private Vector3 _worldCenter;
    private float _worldRadius;

    private protected override string ShapeName => "sphere";

    internal override void PlaceInWorld(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        _worldCenter = Vector3.Transform(Center, localToWorld);
        // Radius 0.5 under scale (1, -3, 2) gives 1.5; the absolute values keep a mirrored
        // object's radius from turning negative.
        _worldRadius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var extents = new Vector3(_worldRadius);
        WorldMin = _worldCenter - extents;
        WorldMax = _worldCenter + extents;
        Core = ConvexCore.Point(_worldCenter, _worldRadius);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        RayTests.Sphere(origin, direction, _worldCenter, _worldRadius, maxDistance, out distance, out normal);
}
