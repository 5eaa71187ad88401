/*
 * Checks that MeshCombiner.CombineMesh gathers the scenery of one layer into a single object, with
 * one sub-mesh for each material, and removes the pieces it used. Each test builds small scenes
 * from unit boxes through Piece, calls the combiner once and reads the merged renderer, mesh and
 * collider. Where the fate of the old objects matters, a frame is run before looking for them. The
 * box mesh and the two materials are static and shared by the tests, so neither a test nor the
 * combiner may change them.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class MeshCombinerTests
{
    /// <summary>
    /// One unit on each side and centred on its origin, with 12 triangles and so 36 indices; the
    /// counts below build on these numbers.
    /// </summary>
    private static readonly Mesh Box = MeshShapes.Box(Vector3.One);
    private static readonly Material Sand = new("sand");
    private static readonly Material Rock = new("rock");

    [Fact]
    public void PiecesSharingAMaterialMergeIntoOneSubMeshAndAnotherMaterialGetsTheNext()
    {
        using var host = new HeadlessHost();
        Piece(host.Engine, "sand 1", 7, Box, [Sand], new Vector3(10f, 0f, 0f));
        Piece(host.Engine, "rock", 7, Box, [Rock], new Vector3(0f, 0f, 20f));
        Piece(host.Engine, "sand 2", 7, Box, [Sand], new Vector3(-10f, 0f, 0f));
        // Shares the rock material but lies on layer 0. It must survive and add nothing to the
        // rock sub-mesh, since the layer decides what is merged.
        var swimmer = Piece(host.Engine, "swimmer", 0, Box, [Rock], Vector3.Zero);

        var merged = MeshCombiner.CombineMesh(host.Engine, 7, generateCollider: false, castShadows: false, "CombinedWithoutCollider");
        host.Frames(1);

        var renderer = merged.GetComponent<MeshRenderer>()!;
        Assert.Equal("CombinedWithoutCollider", merged.Name);
        Assert.Equal("CombinedWithoutCollider", renderer.Mesh!.Name);
        Assert.Equal(7, merged.Layer);
        // Materials stand in the order they were first met, and a sub-mesh has the index of its
        // material. The second sand piece comes after the rock but still joins sub-mesh 0.
        Assert.Equal([Sand, Rock], renderer.Materials);
        Assert.Equal(2, renderer.Mesh.SubMeshCount);
        // Two sand boxes of 36 indices each; the single rock box leaves 36 in the next sub-mesh.
        // The bounds checked below reach half a box beyond the outermost centres, for example x 10
        // + 0.5.
        Assert.Equal(2 * 36, renderer.Mesh.GetTriangles(0).Length);
        Assert.Equal(36, renderer.Mesh.GetTriangles(1).Length);
        // The pieces keep their places in the world inside the merged mesh.
        Assert.Equal(Bounds.FromMinMax(new Vector3(-10.5f, -0.5f, -0.5f), new Vector3(10.5f, 0.5f, 20.5f)), renderer.Mesh.Bounds);
        Assert.False(renderer.CastShadows);
        Assert.True(renderer.ReceiveShadows);
        Assert.True(renderer.IsStatic);
        Assert.Null(merged.GetComponent<MeshCollider>());
        Assert.Null(host.Engine.Find("sand 1"));
        Assert.Null(host.Engine.Find("rock"));
        Assert.False(swimmer.IsDestroyed);
        // The merged object is the only renderer left on the layer; a surviving piece would be
        // drawn twice in the same place.
        Assert.Single(host.Engine.FindAll<MeshRenderer>(), r => r.SceneObject.Layer == 7);
    }

    [Fact]
    public void WithAColliderTheMergedMeshIsAlsoTheLevelsCollisionSurface()
    {
        using var host = new HeadlessHost();
        Piece(host.Engine, "wall 1", 12, Box, [Rock], new Vector3(0f, 0f, 5f));
        Piece(host.Engine, "wall 2", 12, Box, [Sand], new Vector3(0f, 0f, 9f));

        var merged = MeshCombiner.CombineMesh(host.Engine, 12, generateCollider: true, castShadows: true, "CombinedWithCollider");
        host.Frames(1);

        var collider = merged.GetComponent<MeshCollider>()!;
        // Two boxes of 12 triangles. The walls have different materials, so the collider must take
        // in both sub-meshes and not just the first.
        Assert.Equal(24, collider.TriangleCount);
        Assert.True(merged.GetComponent<MeshRenderer>()!.CastShadows);
        Assert.True(host.Engine.Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitZ, 20f, out var hit));
        // The nearer wall is centred at z 5 and half a unit deep on each side, so its face is met
        // at 4.5. The ray is long enough for the far wall too, whose face is at 8.5.
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void ALayerWithoutSceneryStillGetsItsEmptyObject()
    {
        using var host = new HeadlessHost();

        // With nothing on the layer the result is still a full object with renderer, mesh and
        // collider, all empty, so a caller can use them without a special case.
        var merged = MeshCombiner.CombineMesh(host.Engine, 12, generateCollider: true, castShadows: false, "CombinedWithCollider");

        Assert.Same(merged, host.Engine.Find("CombinedWithCollider"));
        var mesh = merged.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(merged.GetComponent<MeshRenderer>()!.Materials);
        Assert.Equal(0, merged.GetComponent<MeshCollider>()!.TriangleCount);
    }

    [Fact]
    public void SubMeshesBeyondTheMaterialListAndPiecesWithoutAMaterialAreLeftOut()
    {
        using var host = new HeadlessHost();
        var threePart = new Mesh("three part") { Vertices = Box.Vertices };
        // The count is raised first so that indexes 1 and 2 exist when their triangles are set.
        threePart.SubMeshCount = 3;
        var triangles = Box.GetTriangles(0);
        // Splits the box's 36 indices into parts of 6, 12 and 18, so the lengths alone tell which
        // parts came through.
        threePart.SetTriangles(triangles[..6], 0);
        threePart.SetTriangles(triangles[6..18], 1);
        threePart.SetTriangles(triangles[18..], 2);
        // Three sub-meshes but only two materials: the last part, with 18 indices, has nothing to
        // be drawn with and is dropped.
        Piece(host.Engine, "three part", 7, threePart, [Sand, Rock], Vector3.Zero);
        Piece(host.Engine, "unpainted", 7, Box, [null], Vector3.Zero);

        var merged = MeshCombiner.CombineMesh(host.Engine, 7, generateCollider: false, castShadows: false, "CombinedWithoutCollider");

        var renderer = merged.GetComponent<MeshRenderer>()!;
        Assert.Equal([Sand, Rock], renderer.Materials);
        // Had the unpainted box been taken in, its 36 indices would show up here as a longer or an
        // additional sub-mesh.
        Assert.Equal([6, 12], Enumerable.Range(0, renderer.Mesh!.SubMeshCount).Select(k => renderer.Mesh.GetTriangles(k).Length));
    }

    [Fact]
    public void AnEmptyGroupAboveSceneryGoesAndItsOtherChildrenStayWhereTheyAre()
    {
        using var host = new HeadlessHost();
        // Has no renderer of its own and only holds others together. The merge empties it of
        // scenery, so it is removed along with the reef.
        var group = host.Engine.CreateObject("Scenery");
        group.Transform.Position = new Vector3(100f, 0f, 0f);
        Piece(host.Engine, "reef", 7, Box, [Sand], new Vector3(1f, 0f, 0f), group.Transform);
        // No scenery, yet a child of the group that goes. It has to be detached to outlive its
        // parent, and its local (0, 0, 3) must turn into the world position (100, 0, 3).
        var buoy = host.Engine.CreateObject("buoy", group.Transform);
        buoy.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        var painted = Piece(host.Engine, "painted group", 0, Box, [Rock], Vector3.Zero);
        Piece(host.Engine, "shell", 7, Box, [Sand], new Vector3(0f, 1f, 0f), painted.Transform);

        MeshCombiner.CombineMesh(host.Engine, 7, generateCollider: false, castShadows: false, "CombinedWithoutCollider");
        host.Frames(1);

        Assert.True(group.IsDestroyed);
        Assert.False(buoy.IsDestroyed);
        Assert.Null(buoy.Transform.Parent);
        Assert.Equal(new Vector3(100f, 0f, 3f), buoy.Transform.Position);
        // A parent with looks of its own is scenery itself and stays.
        Assert.False(painted.IsDestroyed);
    }

    /// <summary>
    /// The position is local: it equals the world position without a parent and is relative to the
    /// parent otherwise. The material list may hold null, which stands for an unpainted piece.
    /// </summary>
    private static SceneObject Piece(Engine engine, string name, int layer, Mesh mesh, Material?[] materials, Vector3 position, Transform? parent = null)
    {
        var piece = engine.CreateObject(name, parent);
        piece.Layer = layer;
        piece.Transform.LocalPosition = position;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return piece;
    }
}
