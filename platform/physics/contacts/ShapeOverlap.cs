/*
 * Gives the exact answer for pairs whose world boxes already overlap, on a path chosen by which
 * sides are meshes. The mesh paths carry a world box into mesh space, collect the triangles near
 * it, then compare those in world space as convex cores and stop at the first touch. Everything is
 * read from the colliders' last placement, so they must be refreshed before a pair is tested.
 */
using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Decides whether two placed colliders touch. Convex shapes compare core distance with their radii;
/// a mesh is tested triangle by triangle, only near the other shape.
/// </summary>
internal sealed class ShapeOverlap
{
    /// <summary>
    /// Scratch lists reused between calls, so each is cleared before collecting. A mesh pair needs
    /// both, because the second is refilled while the first is still being enumerated.
    /// </summary>
    private readonly List<int> _nearFirst = new();
    private readonly List<int> _nearSecond = new();

    /// <summary>
    /// True when the shapes of <paramref name="first"/> and <paramref name="second"/>, as last placed, touch.
    /// </summary>
    public bool Touch(Collider first, Collider second)
    {
        if (first is MeshCollider firstMesh)
        {
            return second is MeshCollider secondMesh ? MeshTouchesMesh(firstMesh, secondMesh) : MeshTouchesConvex(firstMesh, second);
        }
        // Touching is symmetric, so the sides can be swapped to put the mesh first.
        if (second is MeshCollider mesh) return MeshTouchesConvex(mesh, first);
        return ConvexDistance.Overlap(first.Core, second.Core);
    }

    private bool MeshTouchesConvex(MeshCollider mesh, Collider convex)
    {
        // A mesh scaled flat has no inverse to bring the other box into its space, so it touches
        // nothing.
        if (!mesh.Invertible) return false;
        var (localMin, localMax) = AlignedBoxes.Transformed(convex.WorldMin, convex.WorldMax, mesh.WorldToLocal);
        _nearFirst.Clear();
        mesh.Triangles.Collect(localMin, localMax, _nearFirst);
        foreach (var triangle in _nearFirst)
        {
            if (ConvexDistance.Overlap(WorldTriangle(mesh, triangle), convex.Core)) return true;
        }
        return false;
    }

    private bool MeshTouchesMesh(MeshCollider first, MeshCollider second)
    {
        if (!first.Invertible || !second.Invertible) return false;
        // A shared point lies in both world boxes, so only triangles near their intersection
        // matter: x ranges 0 to 4 and 3 to 9 leave 3 to 4.
        var sharedMin = Vector3.Max(first.WorldMin, second.WorldMin);
        var sharedMax = Vector3.Min(first.WorldMax, second.WorldMax);
        var (localMin, localMax) = AlignedBoxes.Transformed(sharedMin, sharedMax, first.WorldToLocal);
        _nearFirst.Clear();
        first.Triangles.Collect(localMin, localMax, _nearFirst);
        foreach (var triangle in _nearFirst)
        {
            var core = WorldTriangle(first, triangle, out var worldMin, out var worldMax);
            var (otherMin, otherMax) = AlignedBoxes.Transformed(worldMin, worldMax, second.WorldToLocal);
            _nearSecond.Clear();
            second.Triangles.Collect(otherMin, otherMax, _nearSecond);
            foreach (var other in _nearSecond)
            {
                if (ConvexDistance.Overlap(core, WorldTriangle(second, other))) return true;
            }
        }
        return false;
    }

    private static ConvexCore WorldTriangle(MeshCollider mesh, int triangle) => WorldTriangle(mesh, triangle, out _, out _);

    private static ConvexCore WorldTriangle(MeshCollider mesh, int triangle, out Vector3 min, out Vector3 max)
    {
        mesh.Triangles.Corners(triangle, out var a, out var b, out var c);
        var placement = mesh.LocalToWorld;
        a = Vector3.Transform(a, placement);
        b = Vector3.Transform(b, placement);
        c = Vector3.Transform(c, placement);
        (min, max) = AlignedBoxes.AroundTriangle(a, b, c);
        return ConvexCore.Triangle(a, b, c);
    }
}
