using System.Numerics;

namespace SwimRace.Platform.Tests.Physics;

/// <summary>
/// A collider keeps the body that carries it between steps and its world shape while its object stands still;
/// these show that both follow changes to the hierarchy, the bodies and the placement.
/// </summary>
public sealed class CarryingBodyTests
{
    [Fact]
    public void ABodyAddedToTheParentAfterTheColliderWasSteppedCarriesIt()
    {
        using var scene = new PhysicsScene();
        scene.Wall("wall", Vector3.Zero);
        var raft = scene.Engine.CreateObject("raft");
        scene.Record(raft);
        var net = Trigger(scene, "net", raft.Transform);
        scene.Steps(3);
        Assert.Empty(scene.Notices);

        raft.AddComponent<RigidBody>().IsKinematic = true;

        Assert.Equal(["net enter wall", "raft enter wall", "wall enter net"], scene.NoticesOver(1).Order());
        Assert.Same(raft.GetComponent<RigidBody>(), net.AttachedBody);
    }

    [Fact]
    public void AColliderMovedUnderAnotherBodyIsCarriedByThatOne()
    {
        using var scene = new PhysicsScene();
        scene.Wall("wall", Vector3.Zero);
        var (_, hitBox) = scene.Swimmer("first", new Vector3(20f, 0f, 0f));
        var (second, _) = scene.Swimmer("second", new Vector3(0.5f, 0f, 30f));
        scene.Steps(2);
        scene.Notices.Clear();

        // Under the second swimmer, which stands beside the wall, the hit box comes to the wall and its notices go there.
        second.MovePosition(new Vector3(0.5f, 0f, 0f));
        hitBox.Transform.SetParent(second.Transform, keepWorldPlacement: false);

        // The second swimmer's object hears of both its hit boxes.
        Assert.Equal(["first hitbox enter wall", "second enter wall", "second enter wall", "second hitbox enter wall", "wall enter first hitbox", "wall enter second hitbox"],
            scene.NoticesOver(1).Order());
    }

    [Fact]
    public void AColliderTakenOutFromUnderItsBodyNoLongerMeetsOnesWithoutABody()
    {
        using var scene = new PhysicsScene();
        scene.Wall("wall", Vector3.Zero);
        var (_, hitBox) = scene.Swimmer("swimmer", new Vector3(0.5f, 0f, 0f));
        Assert.Equal(3, scene.NoticesOver(1).Count);

        hitBox.Transform.SetParent(null);

        // The leave goes to the body that heard the enter.
        Assert.Equal(["swimmer hitbox leave wall", "swimmer leave wall", "wall leave swimmer hitbox"], scene.NoticesOver(1).Order());
        Assert.Empty(scene.NoticesOver(3));
    }

    [Fact]
    public void DestroyingTheNearestBodyHandsTheColliderToTheOneAbove()
    {
        using var scene = new PhysicsScene();
        scene.Wall("wall", Vector3.Zero);
        var raft = scene.Engine.CreateObject("raft");
        raft.AddComponent<RigidBody>().IsKinematic = true;
        scene.Record(raft);
        var net = Trigger(scene, "net", raft.Transform);

        // The nearest body carries the collider even while it is switched off, and then the pair does not count.
        var own = net.SceneObject.AddComponent<RigidBody>();
        own.Enabled = false;
        scene.Steps(3);
        Assert.Empty(scene.Notices);

        // The body goes at the end of the next frame, after that frame's step.
        scene.Engine.Destroy(own);
        Assert.Empty(scene.NoticesOver(1));

        Assert.Equal(["net enter wall", "raft enter wall", "wall enter net"], scene.NoticesOver(1).Order());
    }

    [Fact]
    public void TwoCollidersOfOneBodyMeetOnceOneMovesUnderAnotherBody()
    {
        using var scene = new PhysicsScene();
        var (body, _) = scene.Swimmer("swimmer", Vector3.Zero);
        var fin = Trigger(scene, "fin", body.Transform);
        var rival = scene.Engine.CreateObject("rival");
        rival.Transform.Position = new Vector3(0f, 0f, 40f);
        rival.AddComponent<RigidBody>().IsKinematic = true;
        scene.Record(rival);
        scene.Steps(3);
        Assert.Empty(scene.Notices);

        fin.Transform.SetParent(rival.Transform);

        Assert.Equal(["fin enter swimmer hitbox", "rival enter swimmer hitbox", "swimmer enter fin", "swimmer hitbox enter fin"], scene.NoticesOver(1).Order());
    }

    [Fact]
    public void AColliderFollowsItsParentBetweenStepsAndTakesAnEditedSize()
    {
        using var scene = new PhysicsScene();
        var parent = scene.Engine.CreateObject("parent");
        var child = scene.Engine.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var box = child.AddComponent<BoxCollider>();
        scene.Steps(1);
        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var before));
        Assert.Equal(4.5f, before.Distance, 4);

        // No step runs in between: the ray and the bounds see the parent's move, and the new size, at once.
        parent.Transform.Position = new Vector3(0f, 0f, 2f);
        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var moved));
        Assert.Equal(6.5f, moved.Distance, 4);

        box.Size = new Vector3(1f, 1f, 3f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1.5f), box.Bounds.Extents);
        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var grown));
        Assert.Equal(5.5f, grown.Distance, 4);

        // Put back exactly where it was, the collider is where it was.
        parent.Transform.Position = Vector3.Zero;
        box.Size = Vector3.One;
        Assert.True(scene.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var back));
        Assert.Equal(before.Distance, back.Distance);
        Assert.Equal(before.Point, back.Point);
    }

    /// <summary>
    /// A unit trigger box at the origin of a new child of <paramref name="parent"/>, with a recorder.
    /// </summary>
    private static BoxCollider Trigger(PhysicsScene scene, string name, Transform parent)
    {
        var sceneObject = scene.Engine.CreateObject(name, parent);
        scene.Record(sceneObject);
        var box = sceneObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }
}
