/*
 * Exercises Obstacle, the moving hazard, by stepping a small simulated world and reading the
 * hazard's position, rotation and effects. Tests build the hazard through the Hazard helper,
 * adjust its public fields, call Begin on the shared HazardFixture and then advance frame by
 * frame. Hazards and racers are set up before Begin, and only then do steps count. The cases cover
 * when a hazard may start, how its speed eases, what happens at the end of a path, looping,
 * turning, and a mine configured at run time.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class ObstacleTests : IDisposable
{
    private readonly HazardFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a hazard as a root object carrying the tag and the Obstacle, with the animator and
    /// particles on a child model. An empty path yields empty position and speed arrays, which the
    /// rotation and mine tests rely on.
    /// </summary>
    private (Obstacle Obstacle, Animator Animator, ParticleSystem Particles) Hazard(string tag, Vector3 start, params Vector3[] path)
    {
        var hazard = _world.Engine.CreateObject(tag);
        hazard.Tag = tag;
        hazard.Transform.Position = start;
        var inner = _world.Engine.CreateObject("model", hazard.Transform);
        var animator = inner.AddComponent<Animator>();
        var particles = inner.AddComponent<ParticleSystem>();
        // Without this, particles could already be playing, and IsPlaying would no longer prove
        // that the obstacle started the sparks.
        particles.PlayOnAwake = false;
        var obstacle = hazard.AddComponent<Obstacle>();
        obstacle.playerDistance = 10f;
        obstacle.movementPositions = path;
        // Speeds run parallel to the path, one entry per point, so each leg has a speed of 50.
        obstacle.movementSpeeds = path.Select(_ => 50f).ToArray();
        return (obstacle, animator, particles);
    }

    [Fact]
    public void WaitsUntilThePlayerComesWithinItsDistanceThenSetsOff()
    {
        var player = _world.Racer("player", Vector3.Zero, player: true);
        var start = new Vector3(0f, 0f, 20f);
        var (obstacle, _, _) = Hazard("Jelly", start, new Vector3(5f, 0f, 20f));
        _world.Begin();

        // The player is 20 units away and the trigger distance is 10, so fifty frames must change
        // nothing.
        _world.Steps(50);
        Assert.Equal(start, obstacle.Transform.Position);

        // The gap is now 20 − 10.5 = 9.5, just under 10. The first frame after that still leaves
        // the hazard in place and the second moves it, so setting off takes one frame before
        // motion shows.
        player.Transform.Position = new Vector3(0f, 0f, 10.5f);
        _world.Steps(1);
        Assert.Equal(start, obstacle.Transform.Position);
        _world.Steps(1);
        Assert.NotEqual(start, obstacle.Transform.Position);
    }

    [Fact]
    public void HoldsStillWhileTheRaceIsHalted()
    {
        var start = new Vector3(0f, 0f, 20f);
        // No player racer exists here, a case in which a hazard otherwise moves at once, so the
        // halted flag alone must be what holds it.
        var (obstacle, _, _) = Hazard("Jelly", start, new Vector3(5f, 0f, 20f));
        _world.Begin();
        GameManager.enablePlayerMovement = false;

        _world.Steps(50);

        Assert.Equal(start, obstacle.Transform.Position);
    }

    [Fact]
    public void MovesAtOnceWhenTheSceneHasNoPlayerRacer()
    {
        // At 100 units the hazard is far outside its distance of 10 from the origin, yet with no
        // player to wait for the distance does not matter.
        var start = new Vector3(0f, 0f, 100f);
        var (obstacle, _, _) = Hazard("Jelly", start, new Vector3(5f, 0f, 100f));
        _world.Begin();

        _world.Steps(1);

        Assert.NotEqual(start, obstacle.Transform.Position);
    }

    [Fact]
    public void EasesUpTowardThePointSpeedAndStopsOnThePoint()
    {
        var point = new Vector3(0f, 0f, 30f);
        var (obstacle, _, _) = Hazard("Jelly", Vector3.Zero, point);
        _world.Begin();

        _world.Steps(1);
        // The speed eases by lerp(speed, 50, dt) each frame, so the first frame covers 50·dt·dt.
        Assert.Equal(50f * HazardFixture.Step * HazardFixture.Step, obstacle.Transform.Position.Z, 4);

        // Checked on every frame rather than only at the end, so a brief overshoot past z = 30 or
        // a speed above 50 fails even if the hazard later settles.
        for (var frame = 0; frame < 400; frame++)
        {
            _world.Steps(1);
            Assert.InRange(obstacle._currentSpeed, 0f, 50f);
            Assert.InRange(obstacle.Transform.Position.Z, 0f, point.Z);
        }
        Assert.InRange(Vector3.Distance(obstacle.Transform.Position, point), 0f, 0.2f);
    }

    /// <summary>
    /// The tag alone picks the ending: Gas fires the leak trigger once, Jelly starts its particles,
    /// and an untagged hazard does neither.
    /// </summary>
    [Theory]
    [InlineData("Gas", 1, false)]
    [InlineData("Jelly", 0, true)]
    [InlineData("Untagged", 0, false)]
    public void APathWithoutLoopEndsAtItsLastPointWithTheLeakOrTheSparks(string tag, int leaks, bool sparks)
    {
        var last = new Vector3(4f, 0f, 3f);
        var (obstacle, animator, particles) = Hazard(tag, Vector3.Zero, new Vector3(4f, 0f, 0f), last);
        _world.Begin();

        _world.Steps(300);

        // A finished path is emptied, not merely left behind, so afterwards there is no point to
        // head for.
        Assert.Empty(obstacle.movementPositions);
        Assert.InRange(Vector3.Distance(obstacle.Transform.Position, last), 0f, 0.2f);
        Assert.Equal(leaks, animator.TriggerCount("StartLeak"));
        Assert.Equal(sparks, particles.IsPlaying);

        // Sixty more frames show that the end is handled once: no drift and no second leak
        // trigger.
        var resting = obstacle.Transform.Position;
        _world.Steps(60);
        Assert.Equal(resting, obstacle.Transform.Position);
        Assert.Equal(leaks, animator.TriggerCount("StartLeak"));
    }

    [Fact]
    public void ALoopNeverWaitsJumpsBackToItsFirstPointAndSpinsEveryFrame()
    {
        // The player stands 500 units away, far beyond the distance of 10, so any movement proves
        // that looping skips the wait.
        _world.Racer("player", new Vector3(0f, 0f, -500f), player: true);
        var first = new Vector3(0f, 0f, 2f);
        var (obstacle, _, _) = Hazard("Untagged", Vector3.Zero, first, new Vector3(0f, 0f, 6f));
        obstacle._loop = true;
        obstacle._loopRotationVector = new Vector3(0f, 3f, 0f);
        _world.Begin();
        var yawBefore = Rotations.ToEuler(obstacle.Transform.Rotation).Y;

        _world.Steps(10);
        // Ten frames at 3 degrees each add 30 degrees of yaw, whatever the frame length.
        Assert.InRange(Rotations.Angle(Rotations.FromEuler(new Vector3(0f, yawBefore + 30f, 0f)), obstacle.Transform.Rotation), 0f, 0.01f);

        // Index 1 means the first point was reached and the second is now the target. The return
        // to 0 marks the end of the lap, and the limit of 1000 keeps a stuck hazard from hanging
        // the test.
        Assert.True(_world.Host.Until(() => obstacle._currentPosition == 1, 1000));
        Assert.True(_world.Host.Until(() => obstacle._currentPosition == 0, 1000));
        // Exact equality is the proof of a jump: easing back from z = 6 would leave the hazard
        // somewhere between the points at this moment.
        Assert.Equal(first, obstacle.Transform.Position);
        Assert.Equal(2, obstacle.movementPositions.Length);
    }

    [Fact]
    public void TurnsThroughItsRotationsAndHoldsTheLast()
    {
        // With no path, only the rotation arrays can act on the hazard.
        var (obstacle, _, _) = Hazard("Untagged", Vector3.Zero);
        obstacle.movementRotations = [new Vector3(0f, 90f, 0f), new Vector3(0f, 180f, 0f)];
        obstacle.rotationSpeeds = [5f, 5f];
        _world.Begin();

        Assert.True(_world.Host.Until(() => obstacle._currentRotation == 1, 2000));
        // The index advances once the turn is close, not exact, so up to 7 is allowed around 90
        // degrees.
        Assert.InRange(Rotations.Angle(obstacle.Transform.Rotation, Rotations.FromEuler(new Vector3(0f, 90f, 0f))), 0f, 7f);

        // Long after the second turn the index is still 1, so the list of rotations neither wraps
        // around nor runs past its end.
        _world.Steps(1500);
        Assert.Equal(1, obstacle._currentRotation);
        Assert.InRange(Rotations.Angle(obstacle.Transform.Rotation, Rotations.FromEuler(new Vector3(0f, 180f, 0f))), 0f, 7f);
    }

    /// <summary>
    /// An activation of 10 replaces the mine's distance of 4, while 0 leaves the 4 in place.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(0f, 4f)]
    public void ADroppedMineRisesToItsPointOnceThePlayerIsNear(float activation, float expectedDistance)
    {
        // The player is 3.5 units above the mine, inside both 4 and 10, so the mine sets off in
        // either case.
        _world.Racer("player", new Vector3(3f, 0.5f, 0f), player: true);
        var (mine, _, _) = Hazard("Mine", new Vector3(3f, -3f, 0f));
        mine.playerDistance = 4f;
        var surface = new Vector3(3f, 1.4f, 0f);

        // The hazard was built without a path, so its single speed of 35 and its single point both
        // come from this call.
        mine.SetObstacle(35f, surface, activation);
        _world.Begin();
        _world.Steps(120);

        Assert.Equal(expectedDistance, mine.playerDistance);
        Assert.Equal([35f], mine.movementSpeeds);
        Assert.InRange(Vector3.Distance(mine.Transform.Position, surface), 0f, 0.2f);
    }
}
