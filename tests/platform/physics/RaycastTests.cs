/*
 * Checks what a ray reports when it meets colliders: which one, how far away, where and with what
 * surface normal. Scenes are built through PhysicsScene and queried straight away, without running
 * a step first. The tests go from single shapes to choosing among several by distance, trigger
 * setting and layer, then to rays that start inside a shape, end short or are malformed.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Physics;

public sealed class RaycastTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("box shifted by its centre on a turned object")]
    [InlineData("long box stood on its end by a turn")]
    [InlineData("sphere on an unevenly scaled object")]
    [InlineData("capsule end")]
    [InlineData("capsule side")]
    [InlineData("quad mesh on a turned, scaled object")]
    public void ARayStopsWhereItMeetsTheShape(string shape)
    {
        using var scene = new PhysicsScene();
        var target = scene.Engine.CreateObject("target");
        // Each case places its shape so that the surface facing the ray lies at z = 5, which lets
        // one set of assertions serve them all.
        switch (shape)
        {
            case "box":
                target.Transform.Position = new Vector3(0f, 0f, 5.5f);
                target.AddComponent<BoxCollider>();
                break;
            case "box shifted by its centre on a turned object":
                target.Transform.Position = new Vector3(0f, 0f, 5f);
                target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
                // The quarter turn about y carries local -x to world +z, so the box's centre lands
                // at z = 5.5 and its near face at 5.
                target.AddComponent<BoxCollider>().Center = new Vector3(-0.5f, 0f, 0f);
                break;
            case "long box stood on its end by a turn":
                target.Transform.Position = new Vector3(0f, 0f, 7f);
                // The turn lays the 4-long side along z, so the box reaches 2 toward the ray: 7 -
                // 2 = 5.
                target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                target.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 1f);
                break;
            case "sphere on an unevenly scaled object":
                target.Transform.Position = new Vector3(0f, 0f, 6f);
                // The largest scale sets the radius, 0.5 × 2 = 1, and 6 - 1 = 5.
                target.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
                target.AddComponent<SphereCollider>();
                break;
            case "capsule end":
                target.Transform.Position = new Vector3(0f, 0f, 6.5f);
                var end = target.AddComponent<CapsuleCollider>();
                end.Axis = CapsuleAxis.Z;
                // Height includes the rounded ends: half of 3 taken from 6.5 leaves 5.
                end.Height = 3f;
                break;
            case "capsule side":
                target.Transform.Position = new Vector3(0f, 0f, 5.5f);
                var side = target.AddComponent<CapsuleCollider>();
                side.Axis = CapsuleAxis.X;
                side.Height = 4f;
                break;
            default:
                target.Transform.Position = new Vector3(0f, 0f, 5f);
                // The corners wind so that the quad's normal is +z; half a turn points it back at
                // the ray. The ray goes through the middle, on the edge shared by both triangles,
                // where neither may let it slip through.
                target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                target.Transform.LocalScale = new Vector3(2f);
                target.AddComponent<MeshCollider>().SetTriangles(
                    [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)],
                    [0, 1, 2, 0, 2, 3]);
                break;
        }

        // The direction is 3 long on purpose: the distance must come back as 5 world units, not as
        // a multiple of the direction.
        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, 100f, out var hit));

        Assert.Same(target.GetComponent<Collider>(), hit.Collider);
        Assert.Equal(5f, hit.Distance, 4);
        AssertNear(new Vector3(0f, 0f, 5f), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void TheNearestSolidStopsTheRay()
    {
        using var scene = new PhysicsScene();
        // The farther wall is created first, so returning the first collider found would fail.
        scene.Wall("far", new Vector3(0f, 0f, 6f));
        var near = scene.Wall("near", new Vector3(0f, 0f, 3f));

        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 4);
    }

    [Theory]
    [InlineData(TriggerHits.Ignore, "wall", 5.5f)]
    [InlineData(TriggerHits.Collide, "trigger", 2.5f)]
    public void TriggersStopTheRayOnlyWhenAskedTo(TriggerHits triggers, string expected, float distance)
    {
        using var scene = new PhysicsScene();
        // The trigger stands in front of the wall, so ignoring it shows as a hit on the wall
        // behind.
        scene.Wall("trigger", new Vector3(0f, 0f, 3f)).IsTrigger = true;
        scene.Wall("wall", new Vector3(0f, 0f, 6f));

        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit, triggers: triggers));

        Assert.Equal(expected, hit.Collider.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 4);
    }

    [Fact]
    public void AMaskedLayerIsSeenThrough()
    {
        using var scene = new PhysicsScene();
        scene.Wall("scenery", new Vector3(0f, 0f, 1f), layer: 7);
        scene.Wall("rock", new Vector3(0f, 0f, 4f));

        // The same two walls are asked with opposite masks: leaving out layer 7 reaches the rock
        // behind, and taking only layer 7 stops at the scenery. A mask for layer 3, where nothing
        // stands, finds no hit.
        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var past, LayerMask.Except(7)));
        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var onto, LayerMask.Of(7)));

        Assert.Equal("rock", past.Collider.SceneObject.Name);
        Assert.Equal("scenery", onto.Collider.SceneObject.Name);
        Assert.False(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out _, LayerMask.Of(3)));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void ARayFromInsideASolidPassesOutOfIt(string shape)
    {
        using var scene = new PhysicsScene();
        var own = scene.Engine.CreateObject("own hit box");
        // The cast gives the switch a common type; without it the three collider types have none
        // and the expression does not compile.
        _ = shape switch
        {
            "box" => (Collider)own.AddComponent<BoxCollider>(),
            "sphere" => own.AddComponent<SphereCollider>(),
            _ => own.AddComponent<CapsuleCollider>(),
        };
        scene.Wall("wall", new Vector3(0f, 0f, 3f));

        // The ray starts slightly off the centre but inside the shape, and must report the wall
        // beyond, not the shape it leaves.
        Assert.True(scene.Engine.Physics.Raycast(new Vector3(0f, 0.1f, 0.1f), Vector3.UnitZ, 10f, out var hit));

        Assert.Equal("wall", hit.Collider.SceneObject.Name);
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.7f, false)]
    public void TheRayReachesNoFurtherThanItsLength(float gap, bool blocked)
    {
        using var scene = new PhysicsScene();
        // Half the wall's thickness is added so that its near face is exactly the gap away. The
        // ray's 0.65 then falls between the two gaps tested.
        scene.Wall("wall", new Vector3(0f, 0f, gap + 0.5f));

        Assert.Equal(blocked, scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 0.65f, out _));
    }

    [Fact]
    public void ARaySeesCollidersWhereTheyAreNowAndOnlyWhileEnabled()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Wall("wall", new Vector3(0f, 0f, 3f));
        var physics = scene.Engine.Physics;
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var before));

        wall.Transform.Position = new Vector3(0f, 0f, 8f);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var moved));
        wall.Enabled = false;
        var hitWhileDisabled = physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out _);
        // Enabled again before the object is deactivated, so the next miss can only come from the
        // object being inactive.
        wall.Enabled = true;
        wall.SceneObject.SetActive(false);
        var hitWhileInactive = physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out _);

        Assert.Equal(2.5f, before.Distance, 4);
        Assert.Equal(7.5f, moved.Distance, 4);
        Assert.False(hitWhileDisabled);
        Assert.False(hitWhileInactive);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 1f, 10f)]
    [InlineData(0f, 0f, 1f, -1f)]
    public void ARayWithoutADirectionOrLengthHitsNothing(float x, float y, float z, float maxDistance)
    {
        using var scene = new PhysicsScene();
        // The wall stands in the way of a proper ray along z, so a miss comes from the bad input:
        // a zero direction, a NaN part, or a negative length with a good direction.
        scene.Wall("wall", new Vector3(0f, 0f, 3f));

        Assert.False(scene.Engine.Physics.Raycast(Vector3.Zero, new Vector3(x, y, z), maxDistance, out var hit));
        Assert.Null(hit.Collider);
    }

    /// <summary>
    /// Allows for rounding in turned and scaled shapes. A NaN in the actual value fails too,
    /// because the comparison is then false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
