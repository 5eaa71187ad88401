/*
 * Exercises the Rocket component in a HazardFixture world: whom it aims at, how it flies, when it
 * explodes or merely vanishes, and when the camera shakes. A test places its racers or boss first,
 * then creates the rocket and passes the shooter to SetTarget, and the rocket picks its victim
 * from the others. Flight tests call Begin only after that and then step the world. xUnit builds a
 * new instance for each case, so no case inherits racers from another.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class RocketTests : IDisposable
{
    private HazardFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A camera rig whose "Shake" triggers can be counted.
    /// </summary>
    private Animator CameraRig()
    {
        var rig = _world.Engine.CreateObject("Main Camera");
        rig.SetActive(false);
        var animator = rig.AddComponent<Animator>();
        // Both fields are static, so camera code needs no reference to this rig, and the animator
        // returned here is the one whose "Shake" count the test reads.
        CameraController.instance = rig.AddComponent<CameraController>();
        CameraController._animator = animator;
        return animator;
    }

    private Rocket Torpedo(Vector3 position)
    {
        var torpedo = _world.Engine.CreateObject("Torpedo");
        torpedo.Transform.Position = position;
        return torpedo.AddComponent<Rocket>();
    }

    /// <summary>
    /// Three racers in placing order, the player in the middle, far apart so nothing is hit by accident.
    /// </summary>
    private Player[] Podium() =>
    [
        _world.Racer("leader", new Vector3(0f, 0.5f, 60f)),
        _world.Racer("player", new Vector3(-20f, 0.5f, 30f), player: true),
        _world.Racer("last", new Vector3(20f, 0.5f, 0f)),
    ];

    /// <summary>
    /// Racer 0 leads the podium, so shooters 1 and 2 both aim at index 0, while the leader itself
    /// gets index 1. SetTarget settles this at once: neither Begin nor a step runs before the
    /// assertions.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void AimsAtTheLeaderOrAtTheSecondWhenTheShooterLeads(int shooter, int target)
    {
        var racers = Podium();
        var rocket = Torpedo(Vector3.Zero);

        rocket.SetTarget(racers[shooter]);

        Assert.True(rocket._beingShoot);
        Assert.Same(racers[target], rocket._target);
        Assert.Same(racers[target].Transform, rocket._targetTransform);
    }

    /// <summary>
    /// The shooter is never its own target, so with one racer the rocket stays unfired and thirty
    /// steps leave its position exactly unchanged.
    /// </summary>
    [Fact]
    public void WithNobodyElseInTheRaceTheRocketIsNotFired()
    {
        var alone = _world.Racer("player", Vector3.Zero, player: true);
        var rocket = Torpedo(new Vector3(0f, 1.1f, 5f));
        rocket.SetTarget(alone);
        _world.Begin();

        _world.Steps(30);

        Assert.False(rocket._beingShoot);
        Assert.Equal(new Vector3(0f, 1.1f, 5f), rocket.Transform.Position);
    }

    [Fact]
    public void ARaceRocketFliesAtFullSpeedFromTheFirstStep()
    {
        // The last racer shoots, so the target is the leader at x = 0, straight ahead of the
        // rocket. The whole step therefore goes into Z and can be compared with SPEED times the
        // step length.
        var racers = Podium();
        var rocket = Torpedo(new Vector3(0f, 1.1f, 0f));
        rocket.SetTarget(racers[2]);
        _world.Begin();

        var before = rocket.Transform.Position.Z;
        _world.Steps(1);

        Assert.Equal(Rocket.SPEED * HazardFixture.Step, rocket.Transform.Position.Z - before, 4);
    }

    [Fact]
    public void TurnsTowardItsTargetAndBlowsItUp()
    {
        var explosions = _world.CountEffect(EffectNames.Explosion);
        var racers = Podium();
        var rocket = Torpedo(new Vector3(0f, 1.1f, 0f));
        // The quarter turn points the rocket sideways while its target, the leader, stands ahead
        // at z = 60, so it can only hit by steering.
        rocket.Transform.Rotation = Rotations.FromEuler(new Vector3(0f, 90f, 0f));
        rocket.SetTarget(racers[1]);
        _world.Begin();

        // The limit of 600 makes a rocket that circles without hitting fail the test instead of
        // hanging it.
        Assert.True(_world.Host.Until(() => rocket.IsDestroyed, 600));

        Assert.Equal(1, explosions());
    }

    [Fact]
    public void ARocketWhoseTargetDiedOnTheWayVanishesWithoutAnExplosion()
    {
        var explosions = _world.CountEffect(EffectNames.Explosion);
        var racers = Podium();
        var rocket = Torpedo(new Vector3(0f, 1.1f, 0f));
        rocket.SetTarget(racers[2]);
        _world.Begin();
        _world.Steps(5);

        // The last racer fired, so racer 0 is the target. Its state changes in mid-flight, and a
        // single step must be enough to remove the rocket.
        racers[0]._pState = PLAYER_STATE.DEAD;
        _world.Steps(1);

        Assert.True(rocket.IsDestroyed);
        Assert.Equal(0, explosions());
    }

    [Fact]
    public void ARocketWhoseTargetIsGoneVanishes()
    {
        var racers = Podium();
        var rocket = Torpedo(new Vector3(0f, 1.1f, 0f));
        rocket.SetTarget(racers[2]);
        _world.Begin();

        // Here the target's object itself is destroyed rather than marked dead, and the rocket has
        // two steps to follow it.
        _world.Engine.Destroy(racers[0].SceneObject);
        _world.Steps(2);

        Assert.True(rocket.IsDestroyed);
    }

    /// <summary>
    /// The player is racer 1. Firing as racer 1 shakes once; racer 0 firing hits the player as
    /// runner-up and also shakes once; racer 2 firing hits the leader, which does not involve the
    /// player, so the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    public void TheCameraShakesWhenThePlayerFiresOrIsHit(int shooter, int shakes)
    {
        var shake = CameraRig();
        var racers = Podium();
        var rocket = Torpedo(new Vector3(0f, 1.1f, 20f));
        rocket.SetTarget(racers[shooter]);
        _world.Begin();

        Assert.True(_world.Host.Until(() => rocket.IsDestroyed, 600));

        Assert.Equal(shakes, shake.TriggerCount("Shake"));
    }

    [Fact]
    public void AnArenaRocketStartsFromStandstillReaches36UnitsASecondAndHitsTheBoss()
    {
        // The field initialiser has already built a race world, so it is released before the boss
        // world takes its place. Dispose later releases the replacement.
        _world.Dispose();
        _world = new HazardFixture(SCENE_TYPE.Boss);
        var shooter = _world.Racer("player", Vector3.Zero, player: true);
        var boss = _world.Engine.CreateObject("Boss");
        boss.Transform.Position = new Vector3(0f, 0.5f, 60f);
        var fight = boss.AddComponent<Boss>();
        var rocket = Torpedo(new Vector3(0f, 1.1f, 0f));
        rocket.SetTarget(shooter);
        _world.Begin();

        Assert.Same(boss.Transform, rocket._targetTransform);
        // The boss is no Player, so only the transform is set and _target stays null.
        Assert.Null(rocket._target);
        var first = rocket.Transform.Position.Z;
        _world.Steps(50);
        var second = rocket.Transform.Position.Z;
        _world.Steps(1);

        // The bound is 72 × Step², whereas one step at full speed covers 36 × Step. For any step
        // shorter than half a second, a rocket that moved at full speed straight away would exceed
        // it.
        Assert.InRange(first, 0f, 36f * HazardFixture.Step * HazardFixture.Step * 2f);
        Assert.Equal(36f * HazardFixture.Step, rocket.Transform.Position.Z - second, 3);
        Assert.True(_world.Host.Until(() => rocket.IsDestroyed, 200));
        Assert.Equal(3, Boss._currentHealth);
    }
}
