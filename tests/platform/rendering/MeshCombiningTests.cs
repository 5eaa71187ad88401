/*
 * Tests Mesh.Combine, which joins mesh pieces into one mesh, and the index format a mesh needs for
 * its vertex count. A piece names a mesh, one of its sub-meshes and a matrix that places it.
 * Combining either merges the triangles into one sub-mesh or keeps a sub-mesh for each piece; the
 * tests check counts, index offsets, placement and winding.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Rendering;

public sealed class MeshCombiningTests
{
    /// <summary>
    /// Unit box with 24 vertices and 36 indices. It is shared between tests, so a test must not
    /// change it.
    /// </summary>
    private static readonly Mesh Box = MeshShapes.Box(Vector3.One);

    [Fact]
    public void MergingPlacesEveryPieceByItsMatrixInOneSubMesh()
    {
        var pieces = new[]
        {
            new MeshPiece(Box, 0, Matrix4x4.CreateTranslation(10f, 0f, 0f)),
            new MeshPiece(Box, 0, Matrix4x4.CreateTranslation(0f, 0f, -10f)),
        };

        var merged = Mesh.Combine(pieces, mergeSubMeshes: true);

        Assert.Equal(1, merged.SubMeshCount);
        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(72, merged.GetTriangles(0).Length);
        // The boxes sit at x = 10 and z = -10 and reach half a unit each way, hence 10.5 and
        // -10.5.
        Assert.Equal(Bounds.FromMinMax(new Vector3(-0.5f, -0.5f, -10.5f), new Vector3(10.5f, 0.5f, 0.5f)), merged.Bounds);
        Assert.Equal(MeshIndexFormat.UInt16, merged.IndexFormat);
        // The second box's triangles point at its own vertices, past the first box's 24.
        Assert.All(merged.GetTriangles(0)[36..], index => Assert.InRange(index, 24, 47));
    }

    [Fact]
    public void KeepingSubMeshesGivesEachPieceItsOwn()
    {
        var twoPart = new Mesh("two part") { Vertices = Box.Vertices };
        twoPart.SubMeshCount = 2;
        twoPart.SetTriangles(Box.GetTriangles(0)[..18], 0);
        twoPart.SetTriangles(Box.GetTriangles(0)[18..], 1);
        var pieces = new[]
        {
            new MeshPiece(twoPart, 1, Matrix4x4.Identity),
            new MeshPiece(Box, 0, Matrix4x4.Identity),
            new MeshPiece(twoPart, 0, Matrix4x4.Identity),
        };

        var combined = Mesh.Combine(pieces, mergeSubMeshes: false);

        Assert.Equal(3, combined.SubMeshCount);
        // Sub-meshes follow the order of the pieces, not of the source: part 1 with 18 indices,
        // the box with 36, then part 0.
        Assert.Equal([18, 36, 18], Enumerable.Range(0, 3).Select(i => combined.GetTriangles(i).Length));
        Assert.Equal(Box.GetTriangles(0)[18..], combined.GetTriangles(0));
    }

    [Fact]
    public void NoPiecesGiveAnEmptyMeshWithOneSubMesh()
    {
        var empty = Mesh.Combine([], mergeSubMeshes: false);

        Assert.Equal(0, empty.VertexCount);
        Assert.Equal(1, empty.SubMeshCount);
        Assert.Empty(empty.GetTriangles(0));
    }

    [Fact]
    public void MoreThan65536VerticesSwitchTo32BitIndices()
    {
        // 129 x 129 = 16,641 vertices a plane; four and a bit planes pass what 16 bits address.
        var plane = MeshShapes.Plane(1f, 1f, 128, 128);
        var pieces = Enumerable.Range(0, 5).Select(i => new MeshPiece(plane, 0, Matrix4x4.CreateTranslation(i * 2f, 0f, 0f))).ToArray();

        var merged = Mesh.Combine(pieces, mergeSubMeshes: true);

        Assert.Equal(5 * plane.VertexCount, merged.VertexCount);
        Assert.Equal(MeshIndexFormat.UInt32, merged.IndexFormat);
        // 5 × 16,641 = 83,205 vertices, so the top index is 83,204; indices cut to 16 bits could
        // not exceed 65,535.
        Assert.Equal(merged.VertexCount - 1, merged.GetTriangles(0).Max());
    }

    [Fact]
    public void SixteenBitMeshesRefuseIndicesPastWhatTheyAddress()
    {
        var large = new Mesh { Vertices = new Vector3[70_000] };

        // 16-bit indices end at 65,535, so 69,999 is refused. After the format changes, the same
        // call only has to pass without throwing.
        Assert.Throws<ArgumentException>(() => large.SetTriangles([0, 1, 69_999], 0));
        large.IndexFormat = MeshIndexFormat.UInt32;
        large.SetTriangles([0, 1, 69_999], 0);
    }

    [Fact]
    public void AMirroringMatrixKeepsTrianglesFacingOutAndNormalsUnitUnderUnevenScale()
    {
        // The negative X scale flips the winding, so combining has to reverse the triangles. The
        // uneven scale also changes the length of normals, which must come back to 1.
        var mirrored = Matrix4x4.CreateScale(-1f, 3f, 1f);
        var merged = Mesh.Combine([new MeshPiece(MeshShapes.Sphere(0.5f, 8, 6), 0, mirrored)], mergeSubMeshes: true);
        var positions = merged.Vertices;
        var normals = merged.Normals;
        var triangles = merged.GetTriangles(0);

        Assert.All(normals, normal => Assert.Equal(1f, normal.Length(), 4));
        for (var i = 0; i < triangles.Length; i += 3)
        {
            // The sphere surrounds the origin, so a vertex's position also points outward. A
            // triangle of zero area would give 0 and fail too.
            var face = Vector3.Cross(positions[triangles[i + 1]] - positions[triangles[i]], positions[triangles[i + 2]] - positions[triangles[i]]);
            Assert.True(Vector3.Dot(face, positions[triangles[i]]) > 0f, $"triangle {i / 3} turned inward");
            Assert.True(Vector3.Dot(normals[triangles[i]], positions[triangles[i]]) > 0f, $"normal of vertex {triangles[i]} turned inward");
        }
    }
}
