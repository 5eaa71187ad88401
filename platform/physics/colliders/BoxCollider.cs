using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A box that turns and scales with its object.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private Vector3 _worldCenter;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _worldHalfSize;

    /// <summary>
    /// The middle of the box in the object's local space.
    /// </summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>
    /// The box's full size along the object's local axes, before the object's scale.
    /// </summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f && value.Z >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box size cannot be negative.");
            _size = value;
            MarkShapeChanged();
        }
    }

    internal override void PlaceInWorld(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        _worldCenter = Vector3.Transform(_center, localToWorld);
        _worldRotation = rotation;
        _worldHalfSize = Vector3.Abs(_size * lossyScale) * 0.5f;
        var halfX = Vector3.Transform(Vector3.UnitX, rotation) * _worldHalfSize.X;
        var halfY = Vector3.Transform(Vector3.UnitY, rotation) * _worldHalfSize.Y;
        var halfZ = Vector3.Transform(Vector3.UnitZ, rotation) * _worldHalfSize.Z;
        var extents = Vector3.Abs(halfX) + Vector3.Abs(halfY) + Vector3.Abs(halfZ);
        WorldMin = _worldCenter - extents;
        WorldMax = _worldCenter + extents;
        Core = ConvexCore.Box(_worldCenter, halfX, halfY, halfZ);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        RayTests.OrientedBox(origin, direction, _worldCenter, _worldRotation, _worldHalfSize, maxDistance, out distance, out normal);
}
