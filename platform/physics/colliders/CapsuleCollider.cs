using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A pill: a cylinder with round ends, along one local axis. Its length grows with the scale along that axis,
/// its radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : RoundCollider
{
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;
    private Vector3 _worldStart;
    private Vector3 _worldEnd;
    private float _worldRadius;

    /// <summary>
    /// The full length from end to end, round ends included, before the object's scale;
    /// a height below twice the radius makes a ball.
    /// </summary>
    public float Height
    {
        get => _height;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule height cannot be negative.");
            _height = value;
            MarkShapeChanged();
        }
    }

    /// <summary>
    /// The local axis the capsule stretches along.
    /// </summary>
    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            MarkShapeChanged();
        }
    }

    private protected override string ShapeName => "capsule";

    internal override void PlaceInWorld(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        var (localAxis, axisScale, radiusScale) = _axis switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Y => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        _worldRadius = Radius * radiusScale;
        var halfSegment = MathF.Max(_height * axisScale * 0.5f - _worldRadius, 0f);
        var center = Vector3.Transform(Center, localToWorld);
        var offset = Vector3.Transform(localAxis, rotation) * halfSegment;
        _worldStart = center - offset;
        _worldEnd = center + offset;
        var extents = new Vector3(_worldRadius);
        WorldMin = Vector3.Min(_worldStart, _worldEnd) - extents;
        WorldMax = Vector3.Max(_worldStart, _worldEnd) + extents;
        Core = ConvexCore.Segment(_worldStart, _worldEnd, _worldRadius);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        RayTests.Capsule(origin, direction, _worldStart, _worldEnd, _worldRadius, maxDistance, out distance, out normal);
}
