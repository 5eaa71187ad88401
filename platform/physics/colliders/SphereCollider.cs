using System.Numerics;

namespace SwimRace.Platform;

/// A ball; under uneven scale it keeps its round shape and grows with the largest axis.
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private Vector3 _worldCenter;
    private float _worldRadius;

    /// The middle of the ball in the object's local space.
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    /// The radius before the object's scale.
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere radius cannot be negative.");
            _radius = value;
            MarkShapeChanged();
        }
    }

    internal override void PlaceInWorld(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        _worldCenter = Vector3.Transform(_center, localToWorld);
        _worldRadius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var extents = new Vector3(_worldRadius);
        WorldMin = _worldCenter - extents;
        WorldMax = _worldCenter + extents;
        Core = ConvexCore.Point(_worldCenter, _worldRadius);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        RayTests.Sphere(origin, direction, _worldCenter, _worldRadius, maxDistance, out distance, out normal);
}
