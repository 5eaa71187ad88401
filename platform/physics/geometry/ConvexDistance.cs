using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The distance between two convex cores, found by walking a simplex of their difference shape toward the origin
/// (the Gilbert–Johnson–Keerthi method). One routine serves every pair of points, segments, triangles and boxes.
/// </summary>
internal static class ConvexDistance
{
    // Cores this close are touching; the search stops rather than chase float noise.
    private const float TouchingDistanceSquared = 1e-10f;

    // A new support point must improve the estimate by at least this fraction of it, or the search has converged.
    private const float RelativeProgress = 1e-5f;

    // Shapes meeting within this gap count as overlapping, so that resting contact does not flicker.
    private const float ContactTolerance = 1e-4f;

    // Every pair converges in a handful of iterations; the cap only guards against float cycling.
    private const int MaximumIterations = 32;

    private const float Degenerate = 1e-20f;

    /// <summary>
    /// True when the rounded shapes touch or overlap. Two boxes go to the separating-plane test: in float the
    /// search can stop short of the origin for a box inside a long, flat one and call the pair apart.
    /// </summary>
    public static bool Overlap(in ConvexCore a, in ConvexCore b)
    {
        if (a.IsSolidBox && b.IsSolidBox)
        {
            var (ax, ay, az) = a.BoxHalfAxes;
            var (bx, by, bz) = b.BoxHalfAxes;
            return BoxSeparation.Overlap(a.BoxCentre, [ax, ay, az], b.BoxCentre, [bx, by, bz], ContactTolerance);
        }
        return CoreDistance(a, b) <= a.Radius + b.Radius + ContactTolerance;
    }

    /// <summary>
    /// The smallest distance between the two cores, 0 when they intersect.
    /// </summary>
    public static float CoreDistance(in ConvexCore a, in ConvexCore b)
    {
        // The search starts from a simplex of one point of the difference shape, so every later estimate must beat a real point.
        Span<Vector3> simplex = stackalloc Vector3[4];
        var nearest = a.AnyPoint - b.AnyPoint;
        simplex[0] = nearest;
        var count = 1;
        var nearestSquared = nearest.LengthSquared();
        for (var iteration = 0; iteration < MaximumIterations; iteration++)
        {
            if (nearestSquared <= TouchingDistanceSquared) return 0f;
            var support = a.Support(-nearest) - b.Support(nearest);
            if (nearestSquared - Vector3.Dot(nearest, support) <= RelativeProgress * nearestSquared) break;

            simplex[count++] = support;
            var next = NearestOnSimplex(simplex, ref count);
            if (count == 4) return 0f;
            var nextSquared = next.LengthSquared();
            if (nextSquared >= nearestSquared) break;
            nearest = next;
            nearestSquared = nextSquared;
        }
        return MathF.Sqrt(nearestSquared);
    }

    /// <summary>
    /// The point of the simplex nearest the origin; the simplex keeps only the corners that span that point.
    /// A simplex of four that comes back with four corners encloses the origin.
    /// </summary>
    private static Vector3 NearestOnSimplex(Span<Vector3> simplex, ref int count) => count switch
    {
        1 => simplex[0],
        2 => NearestOnSegment(simplex, ref count),
        3 => NearestOnTriangle(simplex, ref count),
        _ => NearestOnTetrahedron(simplex, ref count),
    };

    private static Vector3 NearestOnSegment(Span<Vector3> simplex, ref int count)
    {
        var a = simplex[0];
        var b = simplex[1];
        var ab = b - a;
        var along = -Vector3.Dot(a, ab);
        var lengthSquared = ab.LengthSquared();
        if (along <= 0f || lengthSquared <= Degenerate)
        {
            count = 1;
            return a;
        }
        if (along >= lengthSquared)
        {
            simplex[0] = b;
            count = 1;
            return b;
        }
        return a + ab * (along / lengthSquared);
    }

    /// <summary>
    /// The closest point to the origin on a triangle, by its Voronoi regions.
    /// </summary>
    private static Vector3 NearestOnTriangle(Span<Vector3> simplex, ref int count)
    {
        var a = simplex[0];
        var b = simplex[1];
        var c = simplex[2];
        var ab = b - a;
        var ac = c - a;

        var d1 = -Vector3.Dot(ab, a);
        var d2 = -Vector3.Dot(ac, a);
        if (d1 <= 0f && d2 <= 0f) return Keep(simplex, ref count, a);

        var d3 = -Vector3.Dot(ab, b);
        var d4 = -Vector3.Dot(ac, b);
        if (d3 >= 0f && d4 <= d3) return Keep(simplex, ref count, b);

        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return Keep(simplex, ref count, a, b, a + ab * Ratio(d1, d1 - d3));

        var d5 = -Vector3.Dot(ab, c);
        var d6 = -Vector3.Dot(ac, c);
        if (d6 >= 0f && d5 <= d6) return Keep(simplex, ref count, c);

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return Keep(simplex, ref count, a, c, a + ac * Ratio(d2, d2 - d6));

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            return Keep(simplex, ref count, b, c, b + (c - b) * Ratio(d4 - d3, d4 - d3 + (d5 - d6)));
        }

        var sum = va + vb + vc;
        if (sum <= Degenerate) return NearestOnFlatTriangle(simplex, ref count);
        return a + ab * (vb / sum) + ac * (vc / sum);
    }

    /// <summary>
    /// A triangle whose corners lie on one line: its nearest point is on its longest edge.
    /// </summary>
    private static Vector3 NearestOnFlatTriangle(Span<Vector3> simplex, ref int count)
    {
        Span<Vector3> edge = stackalloc Vector3[2];
        var bestPoint = simplex[0];
        var bestSquared = float.PositiveInfinity;
        var bestCount = 1;
        Span<Vector3> bestCorners = stackalloc Vector3[2];
        for (var i = 0; i < 3; i++)
        {
            edge[0] = simplex[i];
            edge[1] = simplex[(i + 1) % 3];
            var edgeCount = 2;
            var point = NearestOnSegment(edge, ref edgeCount);
            var squared = point.LengthSquared();
            if (squared >= bestSquared) continue;
            bestSquared = squared;
            bestPoint = point;
            bestCount = edgeCount;
            edge[..edgeCount].CopyTo(bestCorners);
        }
        bestCorners[..bestCount].CopyTo(simplex);
        count = bestCount;
        return bestPoint;
    }

    /// <summary>
    /// The closest point to the origin on a tetrahedron: the origin itself when inside, else the nearest face's point.
    /// </summary>
    private static Vector3 NearestOnTetrahedron(Span<Vector3> simplex, ref int count)
    {
        Span<Vector3> face = stackalloc Vector3[3];
        Span<Vector3> bestCorners = stackalloc Vector3[3];
        var bestPoint = Vector3.Zero;
        var bestSquared = float.PositiveInfinity;
        var bestCount = 0;
        var outside = false;
        for (var opposite = 0; opposite < 4; opposite++)
        {
            var corner = 0;
            for (var i = 0; i < 4; i++)
            {
                if (i != opposite) face[corner++] = simplex[i];
            }
            if (!OriginBeyondFace(face[0], face[1], face[2], simplex[opposite])) continue;
            outside = true;
            var faceCount = 3;
            var point = NearestOnTriangle(face, ref faceCount);
            var squared = point.LengthSquared();
            if (squared >= bestSquared) continue;
            bestSquared = squared;
            bestPoint = point;
            bestCount = faceCount;
            face[..faceCount].CopyTo(bestCorners);
        }
        if (!outside) return Vector3.Zero;
        bestCorners[..bestCount].CopyTo(simplex);
        count = bestCount;
        return bestPoint;
    }

    /// <summary>
    /// True when the origin and the fourth corner lie on opposite sides of the face's plane,
    /// or the tetrahedron is too flat to tell.
    /// </summary>
    private static bool OriginBeyondFace(Vector3 a, Vector3 b, Vector3 c, Vector3 opposite)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var originSide = -Vector3.Dot(a, normal);
        var oppositeOffset = opposite - a;
        var oppositeSide = Vector3.Dot(oppositeOffset, normal);
        var flat = oppositeSide * oppositeSide <= 1e-12f * normal.LengthSquared() * oppositeOffset.LengthSquared();
        return flat || originSide * oppositeSide < 0f;
    }

    private static Vector3 Keep(Span<Vector3> simplex, ref int count, Vector3 corner)
    {
        simplex[0] = corner;
        count = 1;
        return corner;
    }

    private static Vector3 Keep(Span<Vector3> simplex, ref int count, Vector3 first, Vector3 second, Vector3 point)
    {
        simplex[0] = first;
        simplex[1] = second;
        count = 2;
        return point;
    }

    private static float Ratio(float part, float whole) => whole > 0f ? part / whole : 0f;
}
