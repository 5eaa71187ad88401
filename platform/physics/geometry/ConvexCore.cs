using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The convex heart of a shape in world space, with a rounding radius around it:
/// a sphere is a point with a radius, a capsule a segment with a radius, a box or a mesh triangle has none.
/// Overlap tests measure the distance between two cores and compare it with the two radii.
/// </summary>
internal readonly struct ConvexCore
{
    private readonly CoreKind _kind;

    // Point: P0. Segment: P0 to P1. Triangle: P0, P1, P2. Box: centre P0 and half axes P1, P2, P3.
    private readonly Vector3 _p0;
    private readonly Vector3 _p1;
    private readonly Vector3 _p2;
    private readonly Vector3 _p3;

    private ConvexCore(CoreKind kind, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float radius)
    {
        _kind = kind;
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
        _p3 = p3;
        Radius = radius;
    }

    private enum CoreKind
    {
        Point,
        Segment,
        Triangle,
        Box,
    }

    /// <summary>
    /// How far the shape reaches beyond its core.
    /// </summary>
    public float Radius { get; }

    /// <summary>
    /// A point that belongs to the core, where the distance search starts.
    /// </summary>
    public Vector3 AnyPoint => _p0;

    /// <summary>
    /// True for a box whose three half axes all have length, which <see cref="BoxSeparation"/> can test.
    /// </summary>
    public bool IsSolidBox => _kind == CoreKind.Box && _p1.LengthSquared() > 0f && _p2.LengthSquared() > 0f && _p3.LengthSquared() > 0f;

    /// <summary>
    /// A box's centre.
    /// </summary>
    public Vector3 BoxCentre => _p0;

    /// <summary>
    /// A box's three half axes.
    /// </summary>
    public (Vector3 X, Vector3 Y, Vector3 Z) BoxHalfAxes => (_p1, _p2, _p3);

    public static ConvexCore Point(Vector3 point, float radius) => new(CoreKind.Point, point, default, default, default, radius);

    public static ConvexCore Segment(Vector3 start, Vector3 end, float radius) => new(CoreKind.Segment, start, end, default, default, radius);

    public static ConvexCore Triangle(Vector3 a, Vector3 b, Vector3 c) => new(CoreKind.Triangle, a, b, c, default, 0f);

    /// <summary>
    /// A box from its centre and its three half axes (each a unit axis times the half size along it).
    /// </summary>
    public static ConvexCore Box(Vector3 center, Vector3 halfAxisX, Vector3 halfAxisY, Vector3 halfAxisZ) =>
        new(CoreKind.Box, center, halfAxisX, halfAxisY, halfAxisZ, 0f);

    /// <summary>
    /// The point of the core that lies farthest along <paramref name="direction"/>.
    /// </summary>
    public Vector3 Support(Vector3 direction)
    {
        switch (_kind)
        {
            case CoreKind.Point:
                return _p0;
            case CoreKind.Segment:
                return Vector3.Dot(_p0, direction) >= Vector3.Dot(_p1, direction) ? _p0 : _p1;
            case CoreKind.Triangle:
                var d0 = Vector3.Dot(_p0, direction);
                var d1 = Vector3.Dot(_p1, direction);
                var d2 = Vector3.Dot(_p2, direction);
                if (d0 >= d1 && d0 >= d2) return _p0;
                return d1 >= d2 ? _p1 : _p2;
            default:
                return _p0
                    + (Vector3.Dot(_p1, direction) >= 0f ? _p1 : -_p1)
                    + (Vector3.Dot(_p2, direction) >= 0f ? _p2 : -_p2)
                    + (Vector3.Dot(_p3, direction) >= 0f ? _p3 : -_p3);
        }
    }
}
