/*
 * Checks the scenery sets of each level type, from the table of pieces through the spawned objects
 * to the merged level meshes. The theories take level types from the enum and pieces from the
 * registered sets, so additions are covered without new rows. Each test registers the scenery in a
 * fresh headless engine and spawns by the path made from level type and name. Layer numbers link
 * the tests: a piece spawns on the layer of its role, and the merge test gathers whole layers by
 * the same numbers.
 */
using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Scenery;

public sealed class SceneryContentTests
{
    // A level holds dozens of pieces, so each stays small; the biggest (the coral arch) is near this.
    private const int MostVerticesAPiece = 1300;

    /// <summary>
    /// Built from the enum and not from the sets, so a level type that has no set fails on the
    /// lookup.
    /// </summary>
    public static TheoryData<LEVEL_TYPE> LevelTypes => [.. Enum.GetValues<LEVEL_TYPE>()];

    public static TheoryData<LEVEL_TYPE, string> Pieces
    {
        get
        {
            var pieces = new TheoryData<LEVEL_TYPE, string>();
            foreach (var (levelType, set) in SceneryContent.Sets)
            {
                foreach (var piece in set) pieces.Add(levelType, piece.Name);
            }
            return pieces;
        }
    }

    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void EveryLevelTypeHasASetOfSixToTenPiecesEachUnderItsOwnPath(LEVEL_TYPE levelType)
    {
        var pieces = SceneryContent.Sets[levelType];

        Assert.InRange(pieces.Length, 6, 10);
        // The name is the part of the path that tells the pieces of one level type apart, so a
        // repeated name would give two pieces the same path.
        Assert.Equal(pieces.Length, pieces.Select(piece => piece.Name).Distinct().Count());
        Assert.Contains(pieces, piece => piece.Role == SceneryRole.Barrier);
        Assert.Contains(pieces, piece => piece.Role == SceneryRole.Decoration);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void APieceSpawnsWithoutFaultOnItsRolesLayerAsOneSmallColouredMesh(LEVEL_TYPE levelType, string name)
    {
        using var host = new HeadlessHost();
        SceneryContent.Register(host.Engine);
        var piece = SceneryContent.Sets[levelType].Single(candidate => candidate.Name == name);

        var spawned = host.Engine.Resources.Spawn(SceneryPaths.Piece(levelType, name));
        host.Frames(1);

        Assert.NotNull(spawned);
        Assert.DoesNotContain(host.Messages, message => message.Type != LogType.Log);
        // Barriers belong on layer 12 and decoration on layer 7. The merge test passes the same
        // numbers, so a change here has to be made there too.
        Assert.Equal(piece.Role == SceneryRole.Barrier ? 12 : 7, spawned.Layer);
        // One renderer for every piece, so a sewer level, which is not merged, draws each piece once.
        var renderer = Assert.Single(spawned.GetComponentsInChildren<MeshRenderer>());
        var mesh = renderer.Mesh!;
        Assert.Equal(1, mesh.SubMeshCount);
        // One colour per vertex: the pieces share a material, so the mesh itself has to carry its
        // colours.
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.InRange(mesh.VertexCount, 1, MostVerticesAPiece);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void ABarrierStopsSwimmersAtTheWaterLineWithinItsLooksAndDecorationNeverDoes(LEVEL_TYPE levelType, string name)
    {
        using var host = new HeadlessHost();
        SceneryContent.Register(host.Engine);
        var spawned = host.Engine.Resources.Spawn(SceneryPaths.Piece(levelType, name))!;
        // The mesh bounds and the boxes below are compared as they stand, with no transform
        // applied to either.
        var looks = spawned.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        var colliders = spawned.GetComponentsInChildren<Collider>();

        if (SceneryContent.Sets[levelType].Single(piece => piece.Name == name).Role == SceneryRole.Decoration)
        {
            // Decoration must have no collider at all, not even a trigger, and the box checks
            // below do not apply to it.
            Assert.Empty(colliders);
            return;
        }
        Assert.NotEmpty(colliders);
        Assert.All(colliders, collider =>
        {
            var box = Assert.IsType<BoxCollider>(collider);
            Assert.False(box.IsTrigger);
            // From below the deepest wave to well above a swimmer, so nobody slips over or under it...
            Assert.True(box.Center.Y - box.Size.Y / 2f <= SceneryEnvironment.WaterLevel - 0.5f, $"{name}: the box starts above the water");
            Assert.True(box.Center.Y + box.Size.Y / 2f >= SceneryEnvironment.WaterLevel + 0.4f, $"{name}: the box ends below a swimmer");
            // ... and no wider than what is drawn, so nothing stops a swimmer in open water.
            var slack = new Vector3(0.3f, float.PositiveInfinity, 0.3f);
            // The larger of two corners equals the box's corner only if the box lies inside on
            // each axis. With looks starting at x -1, the limit is -1.3: a box from -1.2 passes,
            // one from -1.5 does not. The infinite slack on y turns the limit into minus infinity,
            // so height is left out here.
            Assert.True(Vector3.Max(box.Center - box.Size / 2f, looks.Min - slack) == box.Center - box.Size / 2f, $"{name}: the box sticks out of the piece");
            // The same test for the upper corner, with the smaller of the two and the slack added.
            Assert.True(Vector3.Min(box.Center + box.Size / 2f, looks.Max + slack) == box.Center + box.Size / 2f, $"{name}: the box sticks out of the piece");
        });
    }

    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void MergingAWholeSetLeavesOneDrawPerLayerInItsOwnColours(LEVEL_TYPE levelType)
    {
        using var host = new HeadlessHost();
        SceneryContent.Register(host.Engine);
        var pieces = SceneryContent.Sets[levelType];
        for (var i = 0; i < pieces.Length; i++)
        {
            var spawned = host.Engine.Resources.Spawn(SceneryPaths.Piece(levelType, pieces[i].Name))!;
            // Pieces stand 10 units apart along z, so the merge has to gather meshes from
            // different places.
            spawned.Transform.Position = new Vector3(0f, 0f, 10f * i);
        }

        var decoration = MeshCombiner.CombineMesh(host.Engine, 7, false, false, "CombinedWithoutCollider");
        // Only this call passes true as its third argument, and only its result is asked for a
        // mesh collider below.
        var walls = MeshCombiner.CombineMesh(host.Engine, 12, true, false, "CombinedWithCollider");
        host.Frames(1);

        // Every piece shares one material, so each layer merges into a single sub-mesh: one draw.
        Assert.Equal(2, host.Engine.FindAll<MeshRenderer>().Count);
        foreach (var merged in (SceneObject[])[decoration, walls])
        {
            var mesh = merged.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.Equal(1, mesh.SubMeshCount);
            // The colours have to survive the merge one for one, or the shared material would
            // leave the pieces without their own paint.
            Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        }
        Assert.True(walls.GetComponent<MeshCollider>()!.TriangleCount > 0);
        // The barriers' boxes must be gone once the merged collider stands in for them, so
        // swimmers do not meet the same wall twice.
        Assert.Empty(host.Engine.FindAll<BoxCollider>());
    }
}
