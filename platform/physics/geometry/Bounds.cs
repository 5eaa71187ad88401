using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// An axis-aligned box in world space: where a collider can be, for quick containment and overlap checks
/// (a camera follow box, a broad-phase test).
/// </summary>
/// <param name="Center">The middle of the box.</param>
/// <param name="Extents">Half the size along each axis; never negative.</param>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>
    /// The full size along each axis.
    /// </summary>
    public Vector3 Size => Extents * 2f;

    /// <summary>
    /// The corner with the smallest coordinates.
    /// </summary>
    public Vector3 Min => Center - Extents;

    /// <summary>
    /// The corner with the largest coordinates.
    /// </summary>
    public Vector3 Max => Center + Extents;

    /// <summary>
    /// The box spanned by two opposite corners.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>
    /// True when <paramref name="point"/> lies inside the box or on its surface.
    /// </summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>
    /// True when the two boxes share at least one point; boxes that only touch count.
    /// </summary>
    public bool Intersects(Bounds other)
    {
        var min = Min;
        var max = Max;
        var otherMin = other.Min;
        var otherMax = other.Max;
        return min.X <= otherMax.X && max.X >= otherMin.X
            && min.Y <= otherMax.Y && max.Y >= otherMin.Y
            && min.Z <= otherMax.Z && max.Z >= otherMin.Z;
    }
}
