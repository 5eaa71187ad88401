using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A ball swept along a core, a point for the sphere and a segment for the capsule: whatever the core, the shape is
/// placed by its centre and rounded by the ball's radius, so both keep them here.
/// </summary>
public abstract class RoundCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>
    /// The middle of the shape in the object's local space.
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
    /// The radius of the swept ball, before the object's scale.
    /// </summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, $"A {ShapeName} radius cannot be negative.");
            _radius = value;
            MarkShapeChanged();
        }
    }

    /// <summary>
    /// The shape's name as a rejected radius reports it.
    /// </summary>
    private protected abstract string ShapeName { get; }
}
