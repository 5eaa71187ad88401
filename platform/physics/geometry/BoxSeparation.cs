using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Whether two turned boxes overlap, by looking for a plane between them along the fifteen directions that can
/// separate two boxes: the faces of each and the crossings of their edges. It is exact where the distance search
/// loses its way in float, as for a small box deep inside a long, flat one, and it needs no iterations.
/// </summary>
internal static class BoxSeparation
{
    // Below this squared length an edge crossing is two parallel edges, which the face directions already cover.
    private const float ParallelEdges = 1e-10f;

    /// <summary>
    /// True when the boxes (centre and half axes each) overlap or are less than <paramref name="tolerance"/> apart
    /// along every separating direction.
    /// </summary>
    public static bool Overlap(Vector3 firstCentre, ReadOnlySpan<Vector3> firstHalfAxes, Vector3 secondCentre, ReadOnlySpan<Vector3> secondHalfAxes, float tolerance)
    {
        var between = secondCentre - firstCentre;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(firstHalfAxes[i], between, firstHalfAxes, secondHalfAxes, tolerance)) return false;
            if (Separates(secondHalfAxes[i], between, firstHalfAxes, secondHalfAxes, tolerance)) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var crossing = Vector3.Cross(firstHalfAxes[i], secondHalfAxes[j]);
                if (crossing.LengthSquared() <= ParallelEdges * firstHalfAxes[i].LengthSquared() * secondHalfAxes[j].LengthSquared()) continue;
                if (Separates(crossing, between, firstHalfAxes, secondHalfAxes, tolerance)) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// True when the boxes' shadows on <paramref name="direction"/> (any length) leave a gap wider than the tolerance.
    /// </summary>
    private static bool Separates(Vector3 direction, Vector3 between, ReadOnlySpan<Vector3> firstHalfAxes, ReadOnlySpan<Vector3> secondHalfAxes, float tolerance)
    {
        var reach = 0f;
        for (var i = 0; i < 3; i++)
        {
            reach += MathF.Abs(Vector3.Dot(direction, firstHalfAxes[i])) + MathF.Abs(Vector3.Dot(direction, secondHalfAxes[i]));
        }
        return MathF.Abs(Vector3.Dot(direction, between)) > reach + tolerance * direction.Length();
    }
}
