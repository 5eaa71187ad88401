/*
 * Tests the enter and leave notices given when colliders start and stop overlapping during physics
 * steps. PhysicsScene builds walls and swimmers with recorders that write lines such as "wall
 * enter swimmer hitbox", and NoticesOver runs steps and returns the lines written in them. A
 * swimmer is a body with its hit box on a child object, so one overlap with a wall gives three
 * lines: from the body's object, the hit box's object and the wall. The behaviours nested at the
 * end throw, switch off, spawn or record inside the engine's callbacks.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Physics;

public sealed class TriggerNoticeTests
{
    [Fact]
    public void ASwimmerCrossingAWallIsToldOnceOnEntryAndOnceOnLeavingOnBothSides()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Wall("wall", Vector3.Zero);
        // This second recorder on the wall is switched off, and the expected lists hold a single
        // line from the wall, so a disabled behaviour must stay silent.
        scene.Record(wall.SceneObject).Enabled = false;
        scene.Swimmer("swimmer", new Vector3(-2.9f, 0f, 0f), velocityPerStep: new Vector3(0.4f, 0f, 0f));

        // ToList runs the twenty steps once and keeps a list of notices for each; a lazy sequence
        // would step the scene again whenever it was read.
        var byStep = Enumerable.Range(1, 20).Select(_ => scene.NoticesOver(1)).ToList();

        // The unit boxes overlap from x = -0.9 (step 5) until x = 1.1 (step 10) puts them apart.
        string[] entered = ["swimmer enter wall", "swimmer hitbox enter wall", "wall enter swimmer hitbox"];
        string[] left = ["swimmer hitbox leave wall", "swimmer leave wall", "wall leave swimmer hitbox"];
        Assert.Equal(entered.Order(), byStep[4].Order());
        Assert.Equal(left.Order(), byStep[9].Order());
        // Between steps 5 and 10 the swimmer is still inside the wall, so this also shows that an
        // ongoing overlap is not reported again.
        Assert.All(byStep.Where((_, index) => index is not (4 or 9)), Assert.Empty);
    }

    public enum Ending
    {
        DisableHitBox,
        DeactivateHitBoxObject,
        DestroyHitBoxObject,
        DisableWall,
    }

    /// <summary>
    /// Two lines instead of three are expected where the hit box's object is deactivated or
    /// destroyed: its own recorder goes with it, while the body's object above it and the wall
    /// still hear the leave.
    /// </summary>
    [Theory]
    [InlineData(Ending.DisableHitBox, new[] { "swimmer hitbox leave wall", "swimmer leave wall", "wall leave swimmer hitbox" })]
    [InlineData(Ending.DeactivateHitBoxObject, new[] { "swimmer leave wall", "wall leave swimmer hitbox" })]
    [InlineData(Ending.DestroyHitBoxObject, new[] { "swimmer leave wall", "wall leave swimmer hitbox" })]
    [InlineData(Ending.DisableWall, new[] { "swimmer hitbox leave wall", "swimmer leave wall", "wall leave swimmer hitbox" })]
    public void TakingAColliderOutEndsItsOverlapWithOneLeaveAfterTheNextStep(Ending ending, string[] expected)
    {
        using var scene = new PhysicsScene();
        var wall = scene.Wall("wall", Vector3.Zero);
        var (_, hitBox) = scene.Swimmer("swimmer", new Vector3(0.5f, 0f, 0f));
        Assert.Equal(3, scene.NoticesOver(1).Count);

        switch (ending)
        {
            case Ending.DisableHitBox: hitBox.Enabled = false; break;
            case Ending.DeactivateHitBoxObject: hitBox.SceneObject.SetActive(false); break;
            case Ending.DestroyHitBoxObject: scene.Engine.DestroyNow(hitBox.SceneObject); break;
            case Ending.DisableWall: wall.Enabled = false; break;
        }
        // Still just the three enters: taking a collider out gives no notice by itself, and the
        // leave waits for the next step.
        Assert.Equal(3, scene.Notices.Count);

        Assert.Equal(expected.Order(), scene.NoticesOver(1).Order());
        Assert.Empty(scene.NoticesOver(5));
    }

    [Fact]
    public void AColliderSwitchedBackOnInsideTheWallEntersAgain()
    {
        using var scene = new PhysicsScene();
        scene.Wall("wall", Vector3.Zero);
        var (_, hitBox) = scene.Swimmer("swimmer", new Vector3(0.5f, 0f, 0f));
        scene.Steps(1);

        // Off and on again between two steps, with nothing moved. The step still reports an end
        // and a new start, three leaves and then three enters, instead of treating the overlap as
        // unbroken.
        hitBox.Enabled = false;
        hitBox.Enabled = true;

        var notices = scene.NoticesOver(1);
        Assert.Equal(6, notices.Count);
        Assert.All(notices.Take(3), notice => Assert.Contains(" leave ", notice));
        Assert.All(notices.Skip(3), notice => Assert.Contains(" enter ", notice));
    }

    [Fact]
    public void CrossingFromOneAreaStraightIntoAnotherTellsTheLeaveFirst()
    {
        using var scene = new PhysicsScene();
        // The second area is tracked first, so ordering by collider alone would put its enter first.
        scene.Wall("second area", new Vector3(2f, 0f, 0f)).IsTrigger = true;
        scene.Wall("first area", Vector3.Zero).IsTrigger = true;
        var (body, _) = scene.Swimmer("swimmer", Vector3.Zero);
        scene.Steps(1);

        // The areas end at x = 0.5 and begin at x = 1.5, so this single move ends one overlap and
        // starts the other in the same step.
        body.MovePosition(new Vector3(2f, 0f, 0f));
        var notices = scene.NoticesOver(1).Where(notice => notice.StartsWith("swimmer hitbox", StringComparison.Ordinal)).ToList();

        Assert.Equal(["swimmer hitbox leave first area", "swimmer hitbox enter second area"], notices);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillHear()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Wall("wall", Vector3.Zero);
        // Added after the wall's built-in recorder and before the next one, so there is a listener
        // on either side of the exception.
        wall.SceneObject.AddComponent(new Thrower());
        scene.Record(wall.SceneObject);
        scene.Swimmer("swimmer", new Vector3(0.5f, 0f, 0f));

        scene.Steps(1);

        // The wall has two recorders around the thrower; both hear the enter, and so does the swimmer's side.
        Assert.Equal(["swimmer enter wall", "swimmer hitbox enter wall", "wall enter swimmer hitbox", "wall enter swimmer hitbox"], scene.Notices.Order());
        Assert.Single(scene.Host.Messages, message => message.Type == LogType.Exception && message.Message.Contains("thrown on enter swimmer hitbox"));
    }

    [Fact]
    public void AHandlerThatSwitchesAColliderOffHearsItsLeaveInTheSameRound()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Wall("wall", Vector3.Zero);
        var (_, hitBox) = scene.Swimmer("swimmer", new Vector3(0.5f, 0f, 0f));
        // Turns the hit box off while the enters are being told. The enters still waiting are
        // delivered first and the leaves follow in the same step, so the three listeners each get
        // a matching pair.
        wall.SceneObject.AddComponent(new SwitchOffOnEnter(hitBox));

        // The wall was tracked first, so it hears first.
        Assert.Equal(["wall enter swimmer hitbox", "swimmer hitbox enter wall", "swimmer enter wall",
            "wall leave swimmer hitbox", "swimmer hitbox leave wall", "swimmer leave wall"], scene.NoticesOver(1));
        Assert.Empty(scene.NoticesOver(3));
    }

    [Fact]
    public void PairsWithoutABodyAndCollidersOfOneBodyNeverMeet()
    {
        using var scene = new PhysicsScene();
        scene.Wall("wall", Vector3.Zero);
        // Drifts from x = -3 to 3 in 30 steps of 0.2, right through the wall, and neither is given
        // a body here. The swimmer at 20 stays out of reach.
        var drifting = scene.Wall("drifting trigger", new Vector3(-3f, 0f, 0f));
        drifting.IsTrigger = true;
        var (_, hitBox) = scene.Swimmer("swimmer", new Vector3(20f, 0f, 0f));
        // Shares the hit box's parent, so both colliders belong to the swimmer's body and must not
        // be reported to each other.
        var sameBodyPart = scene.Engine.CreateObject("fin", hitBox.SceneObject.Transform.Parent);
        sameBodyPart.AddComponent<SphereCollider>();

        for (var step = 0; step < 30; step++)
        {
            drifting.Transform.Position += new Vector3(0.2f, 0f, 0f);
            scene.Steps(1);
        }

        Assert.Empty(scene.Notices);
    }

    [Fact]
    public void ACopyOfASwimmerTakesPartOnItsOwn()
    {
        using var scene = new PhysicsScene();
        scene.Wall("wall", Vector3.Zero);
        scene.Wall("far wall", new Vector3(10f, 0f, 0f));
        var (original, _) = scene.Swimmer("swimmer", new Vector3(0.5f, 0f, 0f));
        scene.Steps(1);
        scene.Notices.Clear();

        // Half a unit from the far wall's centre and over ten from the first wall, so the copy can
        // only meet the far one.
        scene.Engine.Resources.Copy(original.SceneObject, new Vector3(10.5f, 0f, 0f), Quaternion.Identity);
        scene.Steps(1);

        // The copy's own recorders write to copies of the list; the walls' recorders show what happened.
        Assert.Equal(["far wall enter swimmer hitbox"], scene.Notices);
    }

    [Fact]
    public void ABehaviourSpawnedDuringAStepStartsBeforeItHearsOfAnOverlap()
    {
        using var scene = new PhysicsScene();
        scene.Wall("wall", Vector3.Zero);
        var spawner = scene.Engine.CreateObject("spawner").AddComponent<SpawnerOnFirstStep>();

        // The first step does the spawning. The new object appears at the origin, inside the wall,
        // so it has an overlap to hear of from the start.
        scene.Steps(2);

        Assert.Equal(["start", "enter wall"], spawner.Spawned!.Events);
    }

    /// <summary>
    /// These strings must match the switch labels below: an arrangement without a label falls
    /// through to the closed-mesh case.
    /// </summary>
    [Theory]
    [InlineData("sphere beside the corner of a turned box", false)]
    [InlineData("sphere on the corner of a turned box", true)]
    [InlineData("box corner beside the edge of a turned box", false)]
    [InlineData("box corner into the edge of a turned box", true)]
    [InlineData("sphere beside the end of a capsule", false)]
    [InlineData("sphere on the end of a capsule", true)]
    [InlineData("sphere beside a triangle", false)]
    [InlineData("sphere on a triangle", true)]
    [InlineData("sphere inside a closed mesh", false)]
    [InlineData("sphere through the side of a closed mesh", true)]
    public void OverlapFollowsTheShapesNotTheirBoxes(string arrangement, bool overlaps)
    {
        using var scene = new PhysicsScene();
        var solid = scene.Engine.CreateObject("solid");
        var trigger = scene.Engine.CreateObject("trigger");
        trigger.AddComponent<RigidBody>().IsKinematic = true;
        scene.Record(trigger);
        // 45 degrees about Y points an edge of the unit box along X, at √0.5 = 0.707 from the
        // centre.
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

        switch (arrangement)
        {
            case "sphere beside the corner of a turned box" or "sphere on the corner of a turned box":
                solid.Transform.Rotation = quarterTurn;
                solid.AddComponent<BoxCollider>();
                trigger.AddComponent<SphereCollider>().Radius = 0.25f;
                // The edge at 0.707 plus the radius of 0.25 reaches x = 0.957, so 0.94 touches and
                // 0.96 does not.
                trigger.Transform.Position = new Vector3(overlaps ? 0.94f : 0.96f, 0f, 0f);
                break;
            case "box corner beside the edge of a turned box" or "box corner into the edge of a turned box":
                solid.Transform.Rotation = quarterTurn;
                solid.AddComponent<BoxCollider>();
                trigger.AddComponent<BoxCollider>();
                // The turned box ends where x + z = 0.707. The other box's nearest corner is (0.3,
                // 0.3), sum 0.6, inside it, or (0.4, 0.4), sum 0.8, outside, though their bounding
                // boxes overlap both times.
                trigger.Transform.Position = overlaps ? new Vector3(0.8f, 0f, 0.8f) : new Vector3(0.9f, 0f, 0.9f);
                break;
            case "sphere beside the end of a capsule" or "sphere on the end of a capsule":
                var capsule = solid.AddComponent<CapsuleCollider>();
                capsule.Height = 3f;
                trigger.AddComponent<SphereCollider>();
                // With radii of 0.5 the upper cap is centred at y = 1. The sphere's centre is
                // √(0.7² + 0.6²) = 0.92 from it, less than the radii together, or √(0.8² + 0.7²) =
                // 1.06, more than them.
                trigger.Transform.Position = overlaps ? new Vector3(0.7f, 1.6f, 0f) : new Vector3(0.8f, 1.7f, 0f);
                break;
            case "sphere beside a triangle" or "sphere on a triangle":
                solid.AddComponent<MeshCollider>().SetTriangles([new(-1f, 0f, -1f), new(1f, 0f, -1f), new(0f, 0f, 1f)], [0, 1, 2]);
                trigger.AddComponent<SphereCollider>();
                // The miss sits by a corner of the bounding box that the triangle leaves empty:
                // the slanted edge is 1.16 away.
                trigger.Transform.Position = overlaps ? new Vector3(0f, 0.45f, 0f) : new Vector3(1.2f, 0f, 1.2f);
                break;
            default:
                var (positions, indices) = Cube(4f);
                solid.AddComponent<MeshCollider>().SetTriangles(positions, indices);
                trigger.AddComponent<SphereCollider>();
                // The mesh counts as a surface, not a volume: a sphere at the centre touches no
                // triangle, while at 1.8 it reaches the side at x = 2.
                trigger.Transform.Position = overlaps ? new Vector3(1.8f, 0f, 0f) : Vector3.Zero;
                break;
        }
        trigger.GetComponent<Collider>()!.IsTrigger = true;

        scene.Steps(1);

        string[] expected = overlaps ? ["trigger enter solid"] : [];
        Assert.Equal(expected, scene.Notices);
    }

    /// <summary>
    /// The twelve outward-wound triangles of a cube of side <paramref name="size"/> around the origin.
    /// </summary>
    internal static (Vector3[] Positions, int[] Indices) Cube(float size)
    {
        var h = size / 2f;
        Vector3[] positions =
        [
            new(-h, -h, -h), new(h, -h, -h), new(h, h, -h), new(-h, h, -h),
            new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h),
        ];
        // Corners 0 to 3 lie at z = -h and 4 to 7 at z = h. Triangle (0, 2, 1) has its cross
        // product along -Z, out of the cube; a changed triangle must keep that sense.
        int[] indices =
        [
            0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4,
            3, 7, 6, 3, 6, 2, 0, 4, 7, 0, 7, 3, 1, 2, 6, 1, 6, 5,
        ];
        return (positions, indices);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("thrown on enter " + other.SceneObject.Name);
    }

    private sealed class SwitchOffOnEnter(Collider target) : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => target.Enabled = false;
    }

    private sealed class SpawnerOnFirstStep : Behaviour
    {
        public StartWatcher? Spawned { get; private set; }

        protected override void OnFixedStep()
        {
            // The callback runs again at the next step, and without this check it would spawn a
            // second object and replace the watched one.
            if (Spawned is not null) return;
            var spawned = Engine.CreateObject("spawned");
            spawned.AddComponent<RigidBody>().IsKinematic = true;
            spawned.AddComponent<SphereCollider>().IsTrigger = true;
            Spawned = spawned.AddComponent<StartWatcher>();
        }
    }

    /// <summary>
    /// Keeps the start and the enters in one list, so that their order can be compared.
    /// </summary>
    private sealed class StartWatcher : Behaviour
    {
        public List<string> Events { get; } = new();

        protected override void OnStart() => Events.Add("start");

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.SceneObject.Name);
    }
}
