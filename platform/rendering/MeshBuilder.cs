using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Collects vertices and triangles for the procedural shapes; each triangle is wound so that it faces the side its
/// vertex normals point to, which keeps the winding right without working it out shape by shape.
/// </summary>
internal sealed class MeshBuilder
{
    // Triangles with less area than this are slivers at the poles of round shapes; they would draw nothing.
    private const float DegenerateArea = 1e-12f;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    /// <summary>
    /// Adds a vertex and returns its index.
    /// </summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Adds the triangle, wound clockwise as seen from the side its normals point to; slivers are left out.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < DegenerateArea) return;
        var outward = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, outward) >= 0f)
        {
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(a);
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>
    /// Adds the quad a-b-c-d (corners in order around it) as two triangles.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// The mesh of everything added, with 32-bit indices only when 16 bits do not reach.
    /// </summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            IndexFormat = _positions.Count > Mesh.MaxVerticesWith16BitIndices ? MeshIndexFormat.UInt32 : MeshIndexFormat.UInt16,
            Vertices = _positions.ToArray(),
        };
        mesh.Normals = _normals.ToArray();
        mesh.UVs = _uvs.ToArray();
        mesh.SetTriangles(_indices.ToArray(), 0);
        return mesh;
    }
}
