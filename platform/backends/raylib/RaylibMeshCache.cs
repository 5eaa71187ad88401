using System.Numerics;
using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// The window's copies of engine meshes: each sub-mesh becomes one or more Raylib meshes, made on first use and
/// remade when the mesh changed. Raylib indexes with 16 bits, so a sub-mesh with more vertices than that reaches is
/// cut into pieces that each stay within it; a merged level of any size draws whole.
/// Only the card keeps the vertices: the engine mesh is the copy a change starts from, so Raylib's own copy of them
/// would be a third one held for nothing. A mesh that changed once (the waving water changes every frame) is expected
/// to change again; while its triangles stay the same, its new vertices are written over the card's in place.
/// </summary>
internal sealed unsafe class RaylibMeshCache : IDisposable
{
    private const int VerticesPerPiece = ushort.MaxValue + 1;
    private const long IdleFramesBeforeRelease = 600;

    // The card's vertex buffers, in the order Raylib's mesh upload makes them.
    private const int PositionBuffer = 0;
    private const int TexCoordBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private float[] _staging = [];
    private byte[] _stagingColors = [];
    private long _frame;

    /// <summary>
    /// The Raylib meshes that draw sub-mesh <paramref name="subMesh"/> of <paramref name="mesh"/>; empty when it has no triangles.
    /// </summary>
    public Raylib_cs.Mesh[] Get(Mesh mesh, int subMesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = Upload(mesh, changing: false);
            _entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            if (entry.Layout is { } layout && layout.Fits(mesh))
            {
                Refresh(mesh, entry.SubMeshes, layout);
                entry.Version = mesh.Version;
            }
            else
            {
                Unload(entry);
                entry = Upload(mesh, changing: true);
                _entries[mesh] = entry;
            }
        }
        entry.LastUsedFrame = _frame;
        return subMesh < entry.SubMeshes.Length ? entry.SubMeshes[subMesh] : [];
    }

    /// <summary>
    /// Ends a frame: meshes left undrawn for long are released.
    /// </summary>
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

    /// <summary>
    /// Uploads every sub-mesh of <paramref name="mesh"/>; one that is <paramref name="changing"/> keeps the layout
    /// that lets its next vertices go over the card's in place.
    /// </summary>
    private static Entry Upload(Mesh mesh, bool changing)
    {
        var normals = mesh.NormalSpan.Length > 0 ? mesh.NormalSpan : SmoothNormals(mesh);
        var pieces = new Raylib_cs.Mesh[mesh.SubMeshCount][];
        var sources = new int[mesh.SubMeshCount][][];
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            (pieces[subMesh], sources[subMesh]) = UploadSubMesh(mesh, subMesh, normals, remap, changing);
        }
        return new Entry
        {
            Version = mesh.Version,
            SubMeshes = pieces,
            Layout = changing ? new Layout(mesh, sources) : null,
        };
    }

    /// <summary>
    /// Cuts one sub-mesh into pieces of at most 65,536 vertices each, keeping only the vertices each piece uses;
    /// returns the pieces with, for a <paramref name="changing"/> mesh, the engine vertex behind each vertex of each.
    /// </summary>
    private static (Raylib_cs.Mesh[] Pieces, int[][] Sources) UploadSubMesh(Mesh mesh, int subMesh, ReadOnlySpan<Vector3> normals, int[] remap, bool changing)
    {
        var indices = mesh.IndexSpan(subMesh);
        var result = new List<Raylib_cs.Mesh>();
        var sources = new List<int[]>();
        var used = new List<int>();
        var pieceIndices = new List<ushort>();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var fresh = (remap[a] < 0 ? 1 : 0) + (remap[b] < 0 && b != a ? 1 : 0) + (remap[c] < 0 && c != a && c != b ? 1 : 0);
            if (used.Count + fresh > VerticesPerPiece)
            {
                result.Add(Build(mesh, normals, used, pieceIndices, remap, changing));
                if (changing) sources.Add(used.ToArray());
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
        if (pieceIndices.Count > 0)
        {
            result.Add(Build(mesh, normals, used, pieceIndices, remap, changing));
            if (changing) sources.Add(used.ToArray());
        }
        return (result.ToArray(), sources.ToArray());
    }

    private static Raylib_cs.Mesh Build(Mesh mesh, ReadOnlySpan<Vector3> normals, List<int> used, List<ushort> indices, int[] remap, bool changing)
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
            WritePosition(piece.Vertices, i, positions[source]);
            WritePosition(piece.Normals, i, normals[source]);
            WriteTexCoord(piece.TexCoords, i, uvs.Length > 0 ? uvs[source] : Vector2.Zero);
            if (colors.Length > 0) WriteColor(piece.Colors, i, colors[source]);
            remap[source] = -1;
        }
        for (var i = 0; i < indices.Count; i++) piece.Indices[i] = indices[i];
        Raylib.UploadMesh(ref piece, changing);
        // Drawing reads the card's buffers alone; only the indices stay, since drawing asks whether there are any.
        ReleaseVertexCopies(ref piece);
        return piece;
    }

    /// <summary>
    /// Writes the vertices of <paramref name="mesh"/> over the card's copies of its pieces, which have the same triangles.
    /// </summary>
    private void Refresh(Mesh mesh, Raylib_cs.Mesh[][] subMeshes, Layout layout)
    {
        var positions = mesh.VertexSpan;
        var normals = mesh.NormalSpan.Length > 0 ? mesh.NormalSpan : SmoothNormals(mesh);
        var colors = mesh.ColorSpan;
        var uvs = mesh.UVSpan;
        for (var subMesh = 0; subMesh < subMeshes.Length; subMesh++)
        {
            for (var p = 0; p < subMeshes[subMesh].Length; p++)
            {
                var piece = subMeshes[subMesh][p];
                var sources = layout.Sources[subMesh][p];
                if (_staging.Length < sources.Length * 3) _staging = new float[sources.Length * 3];
                fixed (float* staging = _staging)
                {
                    for (var i = 0; i < sources.Length; i++) WritePosition(staging, i, positions[sources[i]]);
                    Raylib.UpdateMeshBuffer(piece, PositionBuffer, staging, sources.Length * 3 * sizeof(float), 0);
                    for (var i = 0; i < sources.Length; i++) WritePosition(staging, i, normals[sources[i]]);
                    Raylib.UpdateMeshBuffer(piece, NormalBuffer, staging, sources.Length * 3 * sizeof(float), 0);
                    for (var i = 0; i < sources.Length; i++) WriteTexCoord(staging, i, uvs.Length > 0 ? uvs[sources[i]] : Vector2.Zero);
                    Raylib.UpdateMeshBuffer(piece, TexCoordBuffer, staging, sources.Length * 2 * sizeof(float), 0);
                }
                if (colors.Length == 0) continue;
                if (_stagingColors.Length < sources.Length * 4) _stagingColors = new byte[sources.Length * 4];
                fixed (byte* staging = _stagingColors)
                {
                    for (var i = 0; i < sources.Length; i++) WriteColor(staging, i, colors[sources[i]]);
                    Raylib.UpdateMeshBuffer(piece, ColorBuffer, staging, sources.Length * 4, 0);
                }
            }
        }
    }

    private static void WritePosition(float* target, int vertex, Vector3 value)
    {
        target[vertex * 3] = value.X;
        target[vertex * 3 + 1] = value.Y;
        target[vertex * 3 + 2] = value.Z;
    }

    private static void WriteTexCoord(float* target, int vertex, Vector2 value)
    {
        target[vertex * 2] = value.X;
        target[vertex * 2 + 1] = 1f - value.Y;
    }

    private static void WriteColor(byte* target, int vertex, Color value)
    {
        target[vertex * 4] = Color.ToByte(value.R);
        target[vertex * 4 + 1] = Color.ToByte(value.G);
        target[vertex * 4 + 2] = Color.ToByte(value.B);
        target[vertex * 4 + 3] = Color.ToByte(value.A);
    }

    private static void ReleaseVertexCopies(ref Raylib_cs.Mesh piece)
    {
        Raylib.MemFree(piece.Vertices);
        Raylib.MemFree(piece.Normals);
        Raylib.MemFree(piece.TexCoords);
        Raylib.MemFree(piece.Colors);
        piece.Vertices = null;
        piece.Normals = null;
        piece.TexCoords = null;
        piece.Colors = null;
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
        public Layout? Layout;
        public long LastUsedFrame;
    }

    /// <summary>
    /// How a changing mesh was cut into pieces: the triangles it had, whether it had colours, and for each piece the
    /// engine vertex behind each of its vertices. New vertices fit the card's buffers while all of that still holds.
    /// </summary>
    private sealed class Layout
    {
        private readonly int _vertexCount;
        private readonly bool _hasColors;
        private readonly int[][] _triangles;

        public Layout(Mesh mesh, int[][][] sources)
        {
            _vertexCount = mesh.VertexCount;
            _hasColors = mesh.ColorSpan.Length > 0;
            _triangles = new int[mesh.SubMeshCount][];
            for (var i = 0; i < _triangles.Length; i++) _triangles[i] = mesh.IndexSpan(i).ToArray();
            Sources = sources;
        }

        /// <summary>
        /// For each sub-mesh and each of its pieces, the engine vertex behind each piece vertex.
        /// </summary>
        public int[][][] Sources { get; }

        public bool Fits(Mesh mesh)
        {
            if (mesh.VertexCount != _vertexCount || mesh.SubMeshCount != _triangles.Length || (mesh.ColorSpan.Length > 0) != _hasColors) return false;
            for (var i = 0; i < _triangles.Length; i++)
            {
                if (!mesh.IndexSpan(i).SequenceEqual(_triangles[i])) return false;
            }
            return true;
        }
    }
}
