/*
 * Pins down what setting a mesh's arrays does: the values are copied, the version rises, and
 * triangles survive only while their vertices exist. Both tests start from a plane of one cell,
 * which has four vertices and six indices.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Rendering;

public sealed class MeshVertexUpdateTests
{
    [Fact]
    public void ArraysSetAgainWithTheSameLengthAreCopiedSoTheCallerMayKeepWritingItsOwn()
    {
        var mesh = MeshShapes.Plane(1f, 1f, 1, 1);
        var positions = mesh.Vertices;
        var colors = new Color[positions.Length];
        mesh.Vertices = positions;
        mesh.Colors = colors;
        var version = mesh.Version;

        // Writing after the set shows that the mesh holds its own values. Only the second set,
        // with arrays of the same length, brings the new ones in.
        positions[0] = new Vector3(9f, 9f, 9f);
        colors[0] = Color.White;
        Assert.NotEqual(positions[0], mesh.Vertices[0]);
        Assert.NotEqual(Color.White, mesh.Colors[0]);

        mesh.Vertices = positions;
        mesh.Colors = colors;
        Assert.Equal(positions[0], mesh.Vertices[0]);
        Assert.Equal(Color.White, mesh.Colors[0]);
        Assert.True(mesh.Version > version);
    }

    [Fact]
    public void FewerVerticesDropTrianglesThatPointPastTheEndButMoreKeepThem()
    {
        var mesh = MeshShapes.Plane(1f, 1f, 1, 1);
        var positions = mesh.Vertices;
        var triangles = mesh.GetTriangles(0);

        mesh.Vertices = [.. positions, Vector3.One];
        Assert.Equal(triangles, mesh.GetTriangles(0));

        // Without the last vertex, index 3 points past the end.
        mesh.Vertices = positions[..^1];
        Assert.Empty(mesh.GetTriangles(0));
    }
}
