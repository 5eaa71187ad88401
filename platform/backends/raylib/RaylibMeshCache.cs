using System.Numerics;
using Raylib_cs;

namespace SwimRace.Platform;

/// The window's copies of engine meshes: each sub-mesh becomes one or more Raylib meshes, made on first use and
/// remade when the mesh changed. Raylib indexes with 16 bits, so a sub-mesh with more vertices than that reaches is
/// cut into pieces that each stay within it; a merged level of any size draws whole.
internal sealed unsafe class RaylibMeshCache : IDisposable
{
    private const int VerticesPerPiece = ushort.MaxValue + 1;
    private const long IdleFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    /// The Raylib meshes that draw sub-mesh <paramref name="subMesh"/> of <paramref name="mesh"/>; empty when it has no triangles.
    public Raylib_cs.Mesh[] Get(Mesh mesh, int subMesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            if (entry is not null) Unload(entry);
            entry = new Entry { Version = mesh.Version, SubMeshes = Upload(mesh) };
            _entries[mesh] = entry;
        }
        entry.LastUsedFrame = _frame;
        return subMesh < entry.SubMeshes.Length ? entry.SubMeshes[subMesh] : [];
    }

    /// Ends a frame: meshes left undrawn for long are released.
    public void EndFrame()
    {
        _frame++;
        if (_frame % IdleFramesBeforeRelease != 0) return;
        foreach (var (mesh, entry) in _entries.ToArray())
        {
            if (_frame - entry.LastUsedFrame < IdleFramesBeforeRelease) continue;
            Unload(entry);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }

    private static Raylib_cs.Mesh[][] Upload(Mesh mesh)
    {
        var normals = mesh.NormalSpan.Length > 0 ? mesh.NormalSpan.ToArray() : SmoothNormals(mesh);
        var pieces = new Raylib_cs.Mesh[mesh.SubMeshCount][];
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++) pieces[subMesh] = UploadSubMesh(mesh, subMesh, normals, remap);
        return pieces;
    }

    /// Cuts one sub-mesh into pieces of at most 65,536 vertices each, keeping only the vertices each piece uses.
    private static Raylib_cs.Mesh[] UploadSubMesh(Mesh mesh, int subMesh, Vector3[] normals, int[] remap)
    {
        var indices = mesh.IndexSpan(subMesh);
        var result = new List<Raylib_cs.Mesh>();
        var used = new List<int>();
        var pieceIndices = new List<ushort>();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var fresh = (remap[a] < 0 ? 1 : 0) + (remap[b] < 0 && b != a ? 1 : 0) + (remap[c] < 0 && c != a && c != b ? 1 : 0);
            if (used.Count + fresh > VerticesPerPiece)
            {
                result.Add(Build(mesh, normals, used, pieceIndices, remap));
                used.Clear();
                pieceIndices.Clear();
            }
            for (var corner = 0; corner < 3; corner++)
            {
                var index = indices[i + corner];
                if (remap[index] < 0)
                {
                    remap[index] = used.Count;
                    used.Add(index);
                }
                pieceIndices.Add((ushort)remap[index]);
            }
        }
        if (pieceIndices.Count > 0) result.Add(Build(mesh, normals, used, pieceIndices, remap));
        return result.ToArray();
    }

    private static Raylib_cs.Mesh Build(Mesh mesh, Vector3[] normals, List<int> used, List<ushort> indices, int[] remap)
    {
        var positions = mesh.VertexSpan;
        var colors = mesh.ColorSpan;
        var uvs = mesh.UVSpan;
        var piece = new Raylib_cs.Mesh { VertexCount = used.Count, TriangleCount = indices.Count / 3 };
        piece.Vertices = (float*)Raylib.MemAlloc((uint)(used.Count * 3 * sizeof(float)));
        piece.Normals = (float*)Raylib.MemAlloc((uint)(used.Count * 3 * sizeof(float)));
        piece.TexCoords = (float*)Raylib.MemAlloc((uint)(used.Count * 2 * sizeof(float)));
        if (colors.Length > 0) piece.Colors = (byte*)Raylib.MemAlloc((uint)(used.Count * 4));
        piece.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (var i = 0; i < used.Count; i++)
        {
            var source = used[i];
            var position = positions[source];
            var normal = normals[source];
            piece.Vertices[i * 3] = position.X;
            piece.Vertices[i * 3 + 1] = position.Y;
            piece.Vertices[i * 3 + 2] = position.Z;
            piece.Normals[i * 3] = normal.X;
            piece.Normals[i * 3 + 1] = normal.Y;
            piece.Normals[i * 3 + 2] = normal.Z;
            var uv = uvs.Length > 0 ? uvs[source] : Vector2.Zero;
            piece.TexCoords[i * 2] = uv.X;
            piece.TexCoords[i * 2 + 1] = 1f - uv.Y;
            if (colors.Length > 0)
            {
                var color = colors[source];
                piece.Colors[i * 4] = Color.ToByte(color.R);
                piece.Colors[i * 4 + 1] = Color.ToByte(color.G);
                piece.Colors[i * 4 + 2] = Color.ToByte(color.B);
                piece.Colors[i * 4 + 3] = Color.ToByte(color.A);
            }
            remap[source] = -1;
        }
        for (var i = 0; i < indices.Count; i++) piece.Indices[i] = indices[i];
        Raylib.UploadMesh(ref piece, false);
        return piece;
    }

    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        var copy = new Mesh { Vertices = mesh.VertexSpan.ToArray(), SubMeshCount = mesh.SubMeshCount, IndexFormat = MeshIndexFormat.UInt32 };
        for (var i = 0; i < mesh.SubMeshCount; i++) copy.SetTriangles(mesh.IndexSpan(i).ToArray(), i);
        copy.RecalculateNormals();
        return copy.Normals;
    }

    private static void Unload(Entry entry)
    {
        foreach (var pieces in entry.SubMeshes)
        {
            foreach (var piece in pieces) Raylib.UnloadMesh(piece);
        }
    }

    private sealed class Entry
    {
        public int Version;
        public Raylib_cs.Mesh[][] SubMeshes = [];
        public long LastUsedFrame;
    }
}
