using System.Numerics;

namespace SwimRace.Platform;

public sealed partial class Mesh
{
    /// <summary>
    /// Merges pieces into one new mesh, each placed by its matrix. With <paramref name="mergeSubMeshes"/> all pieces
    /// land in a single sub-mesh; without, piece k becomes sub-mesh k. The result switches to 32-bit indices when it
    /// has more vertices than 16 bits can address, so large scenery never wraps its indices.
    /// Normals, colours and texture coordinates are kept when every piece has them.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<MeshPiece> pieces, bool mergeSubMeshes, string name = "Combined")
    {
        var vertexCount = 0;
        var keepNormals = pieces.Count > 0;
        var keepColors = pieces.Count > 0;
        var keepUVs = pieces.Count > 0;
        foreach (var piece in pieces)
        {
            piece.Mesh.SubMeshIndices(piece.SubMesh);
            vertexCount += piece.Mesh.VertexCount;
            keepNormals &= piece.Mesh._normals.Length > 0;
            keepColors &= piece.Mesh._colors.Length > 0;
            keepUVs &= piece.Mesh._uvs.Length > 0;
        }

        var vertices = new Vector3[vertexCount];
        var normals = keepNormals ? new Vector3[vertexCount] : [];
        var colors = keepColors ? new Color[vertexCount] : [];
        var uvs = keepUVs ? new Vector2[vertexCount] : [];
        var subMeshes = new List<int[]>();
        var merged = new List<int>();
        var offset = 0;
        foreach (var piece in pieces)
        {
            var source = piece.Mesh;
            var normalMatrix = NormalMatrix(piece.Transform);
            for (var i = 0; i < source.VertexCount; i++)
            {
                vertices[offset + i] = Vector3.Transform(source._vertices[i], piece.Transform);
                if (keepNormals) normals[offset + i] = SafeNormalize(Vector3.TransformNormal(source._normals[i], normalMatrix));
                if (keepColors) colors[offset + i] = source._colors[i];
                if (keepUVs) uvs[offset + i] = source._uvs[i];
            }

            // A matrix that mirrors (negative determinant) would turn the triangles inside out; flip their winding back.
            var mirrored = piece.Transform.GetDeterminant() < 0f;
            var indices = source._subMeshes[piece.SubMesh];
            var placed = new int[indices.Length];
            for (var i = 0; i < indices.Length; i += 3)
            {
                placed[i] = indices[i] + offset;
                placed[i + 1] = indices[mirrored ? i + 2 : i + 1] + offset;
                placed[i + 2] = indices[mirrored ? i + 1 : i + 2] + offset;
            }
            if (mergeSubMeshes) merged.AddRange(placed);
            else subMeshes.Add(placed);
            offset += source.VertexCount;
        }
        if (mergeSubMeshes || subMeshes.Count == 0) subMeshes = [merged.ToArray()];

        var result = new Mesh(name)
        {
            IndexFormat = vertexCount > MaxVerticesWith16BitIndices ? MeshIndexFormat.UInt32 : MeshIndexFormat.UInt16,
        };
        result._vertices = vertices;
        result._normals = normals;
        result._colors = colors;
        result._uvs = uvs;
        result._subMeshes = subMeshes.ToArray();
        result.Version++;
        return result;
    }

    /// <summary>
    /// The matrix that carries normals along with <paramref name="transform"/>: its inverse transposed, so that
    /// uneven scale does not tilt them.
    /// </summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;

    private static Vector3 SafeNormalize(Vector3 value) => value.LengthSquared() > 0f ? Vector3.Normalize(value) : Vector3.UnitY;
}
