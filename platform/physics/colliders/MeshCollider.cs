using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A surface of triangles in the object's local space, such as merged level scenery.
/// It is a surface, not a volume: rays hit its triangles from either side, and a shape overlaps it where it
/// touches a triangle, not while it floats wholly inside a closed mesh.
/// </summary>
public sealed class MeshCollider : Collider
{
    private TriangleTree _triangles = TriangleTree.Empty;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Matrix4x4 _normalToWorld = Matrix4x4.Identity;
    private bool _invertible = true;

    /// <summary>
    /// Number of triangles the collider holds.
    /// </summary>
    public int TriangleCount => _triangles.TriangleCount;

    /// <summary>
    /// Replaces the triangles: <paramref name="positions"/> in local space and three indices into them per triangle.
    /// The lists are copied; an index outside the positions or a count that is not a multiple of three is refused.
    /// </summary>
    public void SetTriangles(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices)
    {
        _triangles = TriangleTree.From(positions, indices);
        MarkShapeChanged();
    }

    /// <summary>
    /// The triangles in local space; copies of the collider share them, as they share mesh data.
    /// </summary>
    internal TriangleTree Triangles => _triangles;

    /// <summary>
    /// False while the object is scaled flat, when its local space cannot be reached from the world.
    /// </summary>
    internal bool Invertible => _invertible;

    /// <summary>
    /// The placement of the last physics look, from local space to the world.
    /// </summary>
    internal Matrix4x4 LocalToWorld => _localToWorld;

    /// <summary>
    /// The inverse of <see cref="LocalToWorld"/>; valid while <see cref="Invertible"/>.
    /// </summary>
    internal Matrix4x4 WorldToLocal => _worldToLocal;

    internal override void PlaceInWorld(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        _localToWorld = localToWorld;
        _invertible = Matrix4x4.Invert(localToWorld, out _worldToLocal);
        _normalToWorld = Matrix4x4.Transpose(_worldToLocal);
        (WorldMin, WorldMax) = AlignedBoxes.Transformed(_triangles.Min, _triangles.Max, localToWorld);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (!_invertible) return false;

        // An affine map keeps the ray's parameter: distance along the world ray equals the parameter along the local one.
        var localOrigin = Vector3.Transform(origin, _worldToLocal);
        var localDirection = Vector3.TransformNormal(direction, _worldToLocal);
        if (!_triangles.Raycast(localOrigin, localDirection, maxDistance, out distance, out var triangle)) return false;

        _triangles.Corners(triangle, out var a, out var b, out var c);
        var surface = Vector3.TransformNormal(Vector3.Cross(b - a, c - a), _normalToWorld);
        var length = surface.Length();
        surface = length > 0f ? surface / length : -direction;
        normal = Vector3.Dot(surface, direction) > 0f ? -surface : surface;
        return true;
    }
}
