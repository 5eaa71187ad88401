using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Triangles to draw: vertex positions with optional normals, colours and texture coordinates, and one or more
/// sub-meshes, each a list of triangles that a renderer draws with its own material.
/// Triangles are wound clockwise as seen from their front, the side the normals point to.
/// </summary>
public sealed partial class Mesh
{
    /// <summary>
    /// The most vertices 16-bit indices can address.
    /// </summary>
    public const int MaxVerticesWith16BitIndices = 65_536;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector2[] _uvs = [];
    private int[][] _subMeshes = [[]];

    /// <summary>
    /// Makes an empty mesh with one empty sub-mesh.
    /// </summary>
    public Mesh(string name = "") => Name = name;

    /// <summary>
    /// A name for logs and look-ups.
    /// </summary>
    public string Name { get; set; }

    /// <summary>
    /// The width of the indices; a mesh with more than 65,536 vertices needs <see cref="MeshIndexFormat.UInt32"/>.
    /// </summary>
    public MeshIndexFormat IndexFormat { get; set; } = MeshIndexFormat.UInt16;

    /// <summary>
    /// Counts the changes, so a backend knows when its copy is out of date.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// Number of vertices.
    /// </summary>
    public int VertexCount => _vertices.Length;

    /// <summary>
    /// Number of sub-meshes; setting it keeps the first ones and adds empty ones.
    /// </summary>
    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A mesh has at least one sub-mesh.");
            var resized = new int[value][];
            for (var i = 0; i < value; i++) resized[i] = i < _subMeshes.Length ? _subMeshes[i] : [];
            _subMeshes = resized;
            Version++;
        }
    }

    /// <summary>
    /// Vertex positions in the mesh's own space. Setting them drops triangles that no longer fit.
    /// </summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            var previousCount = _vertices.Length;
            _vertices = CopyInto(_vertices, value);
            // Every index fits the previous vertices, so only fewer vertices can leave a triangle pointing past the end.
            if (_vertices.Length < previousCount)
            {
                for (var i = 0; i < _subMeshes.Length; i++)
                {
                    if (_subMeshes[i].AsSpan().ContainsAnyInRange(_vertices.Length, int.MaxValue)) _subMeshes[i] = [];
                }
            }
            Version++;
        }
    }

    /// <summary>
    /// One unit normal per vertex, or empty.
    /// </summary>
    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set => _normals = CheckedPerVertex(_normals, value, nameof(Normals));
    }

    /// <summary>
    /// One colour per vertex, or empty for white.
    /// </summary>
    public Color[] Colors
    {
        get => (Color[])_colors.Clone();
        set => _colors = CheckedPerVertex(_colors, value, nameof(Colors));
    }

    /// <summary>
    /// One texture coordinate per vertex (0..1, from the texture's bottom left), or empty.
    /// </summary>
    public Vector2[] UVs
    {
        get => (Vector2[])_uvs.Clone();
        set => _uvs = CheckedPerVertex(_uvs, value, nameof(UVs));
    }

    /// <summary>
    /// The vertex positions without a copy, for drawing and merging.
    /// </summary>
    internal ReadOnlySpan<Vector3> VertexSpan => _vertices;

    /// <summary>
    /// The normals without a copy; empty when the mesh has none.
    /// </summary>
    internal ReadOnlySpan<Vector3> NormalSpan => _normals;

    /// <summary>
    /// The vertex colours without a copy; empty when the mesh has none.
    /// </summary>
    internal ReadOnlySpan<Color> ColorSpan => _colors;

    /// <summary>
    /// The texture coordinates without a copy; empty when the mesh has none.
    /// </summary>
    internal ReadOnlySpan<Vector2> UVSpan => _uvs;

    /// <summary>
    /// Three vertex indices per triangle of sub-mesh <paramref name="subMesh"/>.
    /// </summary>
    public int[] GetTriangles(int subMesh) => (int[])SubMeshIndices(subMesh).Clone();

    /// <summary>
    /// Every triangle of every sub-mesh in sub-mesh order, as a collision surface takes them.
    /// </summary>
    public int[] GetAllTriangles() => _subMeshes.SelectMany(indices => indices).ToArray();

    /// <summary>
    /// The indices of one sub-mesh without a copy.
    /// </summary>
    internal ReadOnlySpan<int> IndexSpan(int subMesh) => SubMeshIndices(subMesh);

    /// <summary>
    /// Sets the triangles of sub-mesh <paramref name="subMesh"/>: three indices into <see cref="Vertices"/> each.
    /// </summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        SubMeshIndices(subMesh);
        if (triangles.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': {triangles.Length} indices do not make whole triangles.", nameof(triangles));
        var limit = IndexFormat == MeshIndexFormat.UInt16 ? Math.Min(_vertices.Length, MaxVerticesWith16BitIndices) : _vertices.Length;
        foreach (var index in triangles)
        {
            if (index < 0 || index >= limit)
            {
                throw new ArgumentException(index >= _vertices.Length
                    ? $"Mesh '{Name}': index {index} lies past its {_vertices.Length} vertices."
                    : $"Mesh '{Name}': index {index} needs 32-bit indices.", nameof(triangles));
            }
        }
        _subMeshes[subMesh] = (int[])triangles.Clone();
        Version++;
    }

    /// <summary>
    /// Computes smooth normals from the triangles: each vertex gets the area-weighted mean of the faces around it.
    /// </summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[_vertices.Length];
        foreach (var indices in _subMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                // With clockwise winding in our left-handed axes, (b - a) x (c - a) points out of the front;
                // its length is twice the face's area, which weights large faces more.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        for (var i = 0; i < sums.Length; i++)
        {
            sums[i] = sums[i].LengthSquared() > 0f ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        }
        _normals = sums;
        Version++;
    }

    /// <summary>
    /// The smallest box around the vertices, in the mesh's own space; a zero box at the origin for no vertices.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            if (_vertices.Length == 0) return default;
            var min = _vertices[0];
            var max = _vertices[0];
            foreach (var vertex in _vertices)
            {
                min = Vector3.Min(min, vertex);
                max = Vector3.Max(max, vertex);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private int[] SubMeshIndices(int subMesh)
    {
        if ((uint)subMesh >= (uint)_subMeshes.Length) throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"Mesh '{Name}' has {_subMeshes.Length} sub-meshes.");
        return _subMeshes[subMesh];
    }

    private T[] CheckedPerVertex<T>(T[] current, T[] values, string what)
    {
        if (values.Length != 0 && values.Length != _vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {values.Length} {what} for {_vertices.Length} vertices.", what.ToLowerInvariant());
        }
        Version++;
        return CopyInto(current, values);
    }

    // A mesh whose vertices move every frame sets arrays of the same length each time; writing over the one it
    // already owns spares the collector a fresh array per frame. The mesh never hands its own arrays out.
    private static T[] CopyInto<T>(T[] current, T[] values)
    {
        if (current.Length != values.Length || current.Length == 0) return (T[])values.Clone();
        values.AsSpan().CopyTo(current);
        return current;
    }
}
