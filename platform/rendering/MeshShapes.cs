using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Builds the simple shapes scenery, props and placeholders are made of. Every shape is centred on its own origin,
/// stands along +y, has unit normals pointing outward and one sub-mesh.
/// </summary>
public static class MeshShapes
{
    /// <summary>
    /// A box of the given size: 24 vertices (four per face, so the edges stay sharp) and 12 triangles.
    /// </summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        Span<(Vector3 Normal, Vector3 Up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        ];
        foreach (var (normal, up) in faces)
        {
            // Right as seen from outside the face, for a left-handed world.
            var right = Vector3.Cross(normal, up);
            var centre = normal * half;
            var u = right * half;
            var v = up * half;
            var a = builder.Vertex(centre - u - v, normal, new Vector2(0f, 0f));
            var b = builder.Vertex(centre - u + v, normal, new Vector2(0f, 1f));
            var c = builder.Vertex(centre + u + v, normal, new Vector2(1f, 1f));
            var d = builder.Vertex(centre + u - v, normal, new Vector2(1f, 0f));
            builder.Quad(a, b, c, d);
        }
        return builder.Build("Box");
    }

    /// <summary>
    /// A sphere of <paramref name="segments"/> slices around and <paramref name="rings"/> bands from pole to pole.
    /// </summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var builder = new MeshBuilder();
        var rows = new int[rings + 1][];
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            rows[ring] = LatitudeRow(builder, segments, polar, radius, Vector3.Zero, 1f - (float)ring / rings);
        }
        for (var ring = 0; ring < rings; ring++) Band(builder, rows[ring], rows[ring + 1]);
        return builder.Build("Sphere");
    }

    /// <summary>
    /// An upright cylinder with flat caps.
    /// </summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        var bottom = new int[segments + 1];
        var top = new int[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var around = Around(i, segments);
            var u = (float)i / segments;
            bottom[i] = builder.Vertex(around * radius - Vector3.UnitY * half, around, new Vector2(u, 0f));
            top[i] = builder.Vertex(around * radius + Vector3.UnitY * half, around, new Vector2(u, 1f));
        }
        Band(builder, top, bottom);
        Cap(builder, segments, radius, half, Vector3.UnitY);
        Cap(builder, segments, radius, -half, -Vector3.UnitY);
        return builder.Build("Cylinder");
    }

    /// <summary>
    /// An upright cone: a flat round base at the bottom and the tip at the top.
    /// </summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        var slope = radius / height;
        var baseRing = new int[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var around = Around(i, segments);
            baseRing[i] = builder.Vertex(around * radius - Vector3.UnitY * half, around + Vector3.UnitY * slope, new Vector2((float)i / segments, 0f));
        }
        for (var i = 0; i < segments; i++)
        {
            // One tip vertex per slice, so that each slice keeps its own slanted normal up to the point.
            var middle = Around(i + 0.5f, segments);
            var tip = builder.Vertex(Vector3.UnitY * half, middle + Vector3.UnitY * slope, new Vector2((i + 0.5f) / segments, 1f));
            builder.Triangle(baseRing[i], baseRing[i + 1], tip);
        }
        Cap(builder, segments, radius, -half, -Vector3.UnitY);
        return builder.Build("Cone");
    }

    /// <summary>
    /// An upright capsule: a cylinder with a half sphere on each end, <paramref name="height"/> tall in all
    /// (at least twice the radius).
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int rings = 8)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 1, nameof(rings));
        var builder = new MeshBuilder();
        var straight = MathF.Max(0f, height - 2f * radius) * 0.5f;
        var rows = new List<int[]>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * 0.5f * ring / rings;
            rows.Add(LatitudeRow(builder, segments, polar, radius, Vector3.UnitY * straight, 1f - 0.5f * ring / rings));
        }
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * 0.5f * (1f + (float)ring / rings);
            rows.Add(LatitudeRow(builder, segments, polar, radius, -Vector3.UnitY * straight, 0.5f - 0.5f * ring / rings));
        }
        for (var i = 0; i + 1 < rows.Count; i++) Band(builder, rows[i], rows[i + 1]);
        return builder.Build("Capsule");
    }

    /// <summary>
    /// A flat rectangle in the x-z plane facing +y, split into <paramref name="cellsX"/> by <paramref name="cellsZ"/> cells.
    /// </summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int cellsX = 1, int cellsZ = 1)
    {
        RequireAtLeast(cellsX, 1, nameof(cellsX));
        RequireAtLeast(cellsZ, 1, nameof(cellsZ));
        var builder = new MeshBuilder();
        var grid = new int[cellsX + 1, cellsZ + 1];
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                var u = (float)x / cellsX;
                var v = (float)z / cellsZ;
                grid[x, z] = builder.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++) builder.Quad(grid[x, z], grid[x, z + 1], grid[x + 1, z + 1], grid[x + 1, z]);
        }
        return builder.Build("Plane");
    }

    /// <summary>
    /// One row of vertices around the y axis at <paramref name="polar"/> radians from the top, offset by <paramref name="centre"/>.
    /// </summary>
    private static int[] LatitudeRow(MeshBuilder builder, int segments, float polar, float radius, Vector3 centre, float v)
    {
        var row = new int[segments + 1];
        var (sin, cos) = MathF.SinCos(polar);
        for (var i = 0; i <= segments; i++)
        {
            var normal = Around(i, segments) * sin + Vector3.UnitY * cos;
            row[i] = builder.Vertex(centre + normal * radius, normal, new Vector2((float)i / segments, v));
        }
        return row;
    }

    /// <summary>
    /// Stitches two rows of equal length into a band of quads.
    /// </summary>
    private static void Band(MeshBuilder builder, int[] upper, int[] lower)
    {
        for (var i = 0; i + 1 < upper.Length; i++) builder.Quad(upper[i], upper[i + 1], lower[i + 1], lower[i]);
    }

    /// <summary>
    /// A flat round cap at height <paramref name="y"/> facing <paramref name="normal"/>.
    /// </summary>
    private static void Cap(MeshBuilder builder, int segments, float radius, float y, Vector3 normal)
    {
        var centre = builder.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var ring = new int[segments];
        for (var i = 0; i < segments; i++)
        {
            var around = Around(i, segments);
            ring[i] = builder.Vertex(around * radius + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + around.X * 0.5f, 0.5f + around.Z * 0.5f));
        }
        for (var i = 0; i < segments; i++) builder.Triangle(centre, ring[i], ring[(i + 1) % segments]);
    }

    /// <summary>
    /// The unit direction in the x-z plane of slice <paramref name="slice"/> out of <paramref name="segments"/>.
    /// </summary>
    private static Vector3 Around(float slice, int segments)
    {
        var (sin, cos) = MathF.SinCos(2f * MathF.PI * slice / segments);
        return new Vector3(cos, 0f, sin);
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum) throw new ArgumentOutOfRangeException(name, value, $"A shape needs at least {minimum} {name}.");
    }
}
