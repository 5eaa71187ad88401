/*
 * Builds each basic shape through Build and checks what a mesh must satisfy to be lit and culled
 * correctly: its counts, unit normals and winding. The Shapes table supplies the expected counts
 * and must stay in step with the segment numbers that Build passes. Two further tests check the
 * bounds of a box and of the shortest capsule.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Rendering;

public sealed class MeshShapesTests
{
    /// <summary>
    /// The 12 + 1 repeats the first column at the seam. The sphere's 8 - 1 comes from its pole
    /// rows, which have one triangle per segment instead of two: 2 * 12 + 6 * 24 = 168 triangles,
    /// or 504 indices.
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        // name, vertices, indices
        { "box", 24, 36 },
        { "sphere", (8 + 1) * (12 + 1), 6 * 12 * (8 - 1) },
        { "cylinder", 2 * (12 + 1) + 2 * (12 + 1), 12 * 12 },
        { "cone", (12 + 1) + 12 + (12 + 1), 6 * 12 },
        { "capsule", 2 * (4 + 1) * (12 + 1), 6 * 12 * (2 * 4 - 1) + 6 * 12 },
        { "plane", 4 * 5, 6 * 3 * 4 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesHaveTheirCountsUnitNormalsAndOutwardFacingClockwiseTriangles(string name, int vertices, int indices)
    {
        var mesh = Build(name);
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var triangles = mesh.GetTriangles(0);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(indices, triangles.Length);
        Assert.Equal(vertices, mesh.UVs.Length);
        Assert.All(normals, normal => Assert.Equal(1f, normal.Length(), 4));
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // Clockwise seen from the front in our left-handed axes: (b - a) x (c - a) points out of the front.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // The three normals are summed so that smooth and flat shading both give an average
            // direction. A triangle without area has a zero cross product and fails too, because
            // the comparison is strict.
            Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0f, $"{name}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void ABoxSpansItsSizeAroundItsOrigin()
    {
        var bounds = MeshShapes.Box(new Vector3(2f, 4f, 6f)).Bounds;

        Assert.Equal(Vector3.Zero, bounds.Center);
        Assert.Equal(new Vector3(2f, 4f, 6f), bounds.Size);
    }

    [Fact]
    public void ACapsuleAsShortAsItsWidthIsASphere()
    {
        // The height of 1 is exactly twice the radius of 0.5, so nothing is left for a straight
        // middle part.
        var bounds = MeshShapes.Capsule(0.5f, 1f, 12, 4).Bounds;

        Assert.Equal(1f, bounds.Size.Y, 4);
        Assert.Equal(1f, bounds.Size.X, 4);
    }

    private static Mesh Build(string name) => name switch
    {
        "box" => MeshShapes.Box(Vector3.One),
        "sphere" => MeshShapes.Sphere(0.5f, 12, 8),
        "cylinder" => MeshShapes.Cylinder(0.5f, 2f, 12),
        "cone" => MeshShapes.Cone(0.5f, 1f, 12),
        "capsule" => MeshShapes.Capsule(0.5f, 2f, 12, 4),
        _ => MeshShapes.Plane(10f, 10f, 3, 4),
    };
}
