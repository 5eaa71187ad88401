/*
 * Drives the predators through their cycle of resting and charging, and checks whom they hunt, how
 * a bite lands and when the HUD arrow points at them. Tests add racers and a predator to the
 * fixture, call Begin so that everything starts in one frame, then step the world or force a
 * charge. Racers keep still, so distances change only through the predator. Placing, level and
 * extra-life use are static and are set before Begin, since they steer the choice of prey and
 * speed.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class EnemyTests : IDisposable
{
    private readonly HazardFixture _world = new();

    public void Dispose() => _world.Dispose();

    private (Enemy Enemy, Transform Jaw) Predator(ENEMY_TYPE type, Vector3 position)
    {
        var body = _world.Engine.CreateObject(type.ToString());
        // Kept inactive until the type and jaw bone are set, so the enemy is not activated half
        // configured.
        body.SetActive(false);
        body.Transform.Position = position;
        body.AddComponent<RigidBody>();
        body.AddComponent<Animator>();
        var jaw = _world.Engine.CreateObject("jaw", body.Transform);
        jaw.Transform.LocalPosition = new Vector3(0f, 0.3f, 1f);
        var enemy = body.AddComponent<Enemy>();
        enemy.enemyType = type;
        enemy.jawBone = jaw.Transform;
        body.SetActive(true);
        return (enemy, jaw.Transform);
    }

    /// <summary>
    /// Starts a charge at once; the prey is chosen a quarter of a second later.
    /// </summary>
    private static void Charge(Enemy enemy)
    {
        // Skips the rest by writing the state directly; the zeroed timer makes the charge count
        // from its beginning.
        enemy._enemyState = ENEMY_STATE.CHASING;
        enemy._timer = 0f;
    }

    [Fact]
    public void RestsThenChargesThenRestsAgain()
    {
        _world.Racer("player", new Vector3(0f, 0.5f, -50f), player: true);
        // The bot is needed: with the player as the only racer, the predator would not charge at
        // all.
        _world.Racer("bot", new Vector3(5f, 0.5f, -50f));
        var (enemy, _) = Predator(ENEMY_TYPE.SHARK, new Vector3(0f, 0.5f, 50f));
        _world.Begin();

        // The rest ends between frames 74 and 76, about 1.5 s in. The charge then ends between
        // frames 273 and 277, so it lasts about 4 s.
        _world.Steps(74);
        Assert.Equal(ENEMY_STATE.IDLE, enemy.State);
        Assert.InRange(enemy._currentSpeed, 0f, 2f);

        _world.Steps(2);
        Assert.Equal(ENEMY_STATE.CHASING, enemy.State);
        Assert.Equal(10.5f, enemy._maxSpeed);

        _world.Steps(197);
        Assert.Equal(ENEMY_STATE.CHASING, enemy.State);
        Assert.InRange(enemy._currentSpeed, 9f, 10.5f);

        _world.Steps(4);
        Assert.Equal(ENEMY_STATE.IDLE, enemy.State);
        Assert.Equal(2f, enemy._maxSpeed);
    }

    [Fact]
    public void WithOnlyThePlayerLeftItTurnsAwayAndKeepsItsSpeed()
    {
        _world.Racer("player", new Vector3(0f, 0.5f, -50f), player: true);
        var (enemy, _) = Predator(ENEMY_TYPE.CROCODILE, new Vector3(0f, 0.5f, 50f));
        _world.Begin();
        // Differs from the resting speed of 2, so an unchanged value at the end shows that nothing
        // adjusted it.
        enemy._currentSpeed = 3f;

        // Six seconds is well past the usual 1.5 s rest, so the state still being IDLE means that
        // no charge was begun.
        _world.Steps(300);
        var before = enemy.Transform.Position;
        _world.Steps(1);

        Assert.Equal(3f, enemy._currentSpeed);
        Assert.Equal(ENEMY_STATE.IDLE, enemy.State);
        Assert.Equal(3f * HazardFixture.Step, Vector3.Distance(before, enemy.Transform.Position), 4);
        // A yaw of 180 degrees faces -z, back down the course, reached to within one degree.
        Assert.InRange(Rotations.Angle(enemy.Transform.Rotation, Rotations.FromEuler(new Vector3(0f, 180f, 0f))), 0f, 1f);
    }

    /// <summary>
    /// For each species, the local position and Euler angles, in degrees, that the prey takes once
    /// it hangs from the jaw bone.
    /// </summary>
    public static TheoryData<ENEMY_TYPE, Vector3, Vector3> JawPlacements => new()
    {
        { ENEMY_TYPE.SHARK, new Vector3(0.0012f, 0.0978f, -0.0246f), Vector3.Zero },
        { ENEMY_TYPE.CROCODILE, new Vector3(-0.0038f, -0.0125f, 0.01f), new Vector3(-31f, 8f, -15f) },
        { ENEMY_TYPE.ANGLER, new Vector3(0.04f, 0f, 0f), new Vector3(-31f, 8f, -15f) },
    };

    [Theory]
    [MemberData(nameof(JawPlacements))]
    public void AChargeThatReachesItsPreyCarriesItInTheJawAndKillsIt(ENEMY_TYPE type, Vector3 jawPosition, Vector3 jawRotation)
    {
        _world.Sounds();
        // With the extra life used the player is not singled out as prey, so the predator goes for
        // the bot.
        GameManager.extraLifeUsed = true;
        _world.Racer("player", new Vector3(0f, 0.5f, -50f), player: true);
        // Placed 1.5 units ahead, close enough for the bite to come within the short wait below.
        var prey = _world.Racer("bot", new Vector3(0f, 0.5f, 1.5f));
        var (enemy, jaw) = Predator(type, new Vector3(0f, 0.5f, 0f));
        _world.Begin();
        Charge(enemy);

        Assert.True(_world.Host.Until(() => prey.State == PLAYER_STATE.DEAD, 30));

        Assert.Same(jaw, prey.Transform.Parent);
        Assert.True(Vector3.Distance(jawPosition, prey.Transform.LocalPosition) < 1e-5f);
        Assert.True(Rotations.Approximately(Rotations.FromEuler(jawRotation), prey.Transform.LocalRotation));
        Assert.Equal(1, enemy.GetComponent<Animator>()!.TriggerCount("Attack"));
        // The bite ends the charge straight away: state and top speed are back at their resting
        // values in the frame the prey dies.
        Assert.Equal(ENEMY_STATE.IDLE, enemy.State);
        Assert.Equal(2f, enemy._maxSpeed);
        Assert.Contains((SoundClips.Bite, 1f), _world.SoundsPlayed());
    }

    [Theory]
    [InlineData("resting")]
    [InlineData("held elsewhere")]
    [InlineData("finished")]
    [InlineData("dead")]
    public void NoBiteWhenResting_OrWhenThePreyIsHeldFinishedOrDead(string situation)
    {
        GameManager.extraLifeUsed = true;
        _world.Racer("player", new Vector3(0f, 0.5f, -50f), player: true);
        var prey = _world.Racer("bot", new Vector3(0f, 0.5f, 1.5f));
        var (enemy, _) = Predator(ENEMY_TYPE.SHARK, new Vector3(0f, 0.5f, 0f));
        var other = _world.Engine.CreateObject("another jaw");
        _world.Begin();
        // In the resting case no charge is forced, and the 30 frames (0.6 s) end before the 1.5 s
        // rest would. The other cases do charge, so there only the prey's condition can prevent
        // the bite.
        if (situation != "resting") Charge(enemy);
        if (situation == "held elsewhere") prey.Transform.SetParent(other.Transform);
        if (situation == "finished") prey._pState = PLAYER_STATE.FINISH;
        if (situation == "dead") prey._pState = PLAYER_STATE.DEAD;
        // Taken after the setup, because the finished and dead cases must keep the state given
        // above.
        var stateBefore = prey.State;

        _world.Steps(30);

        Assert.Equal(stateBefore, prey.State);
        Assert.Equal(0, enemy.GetComponent<Animator>()!.TriggerCount("Attack"));
        Assert.NotSame(enemy.jawBone, prey.Transform.Parent);
    }

    [Fact]
    public void APiranhaSwarmBitesWithEveryFishAndLeavesThePreyWhereItWas()
    {
        GameManager.extraLifeUsed = true;
        _world.Racer("player", new Vector3(0f, 0.5f, -50f), player: true);
        var prey = _world.Racer("bot", new Vector3(0f, 0.5f, 1.5f));
        var (enemy, jaw) = Predator(ENEMY_TYPE.PIRANHAS, new Vector3(0f, 0.5f, 0f));
        // The fish must be children before Begin, so that they are there when the swarm starts.
        var fish = Enumerable.Range(0, 3).Select(i => _world.Engine.CreateObject("fish " + i, enemy.Transform).AddComponent<Animator>()).ToList();
        enemy.SceneObject.AddComponent<Piranhas>();
        _world.Begin();
        Charge(enemy);

        Assert.True(_world.Host.Until(() => prey.State == PLAYER_STATE.DEAD, 30));

        // The prey is attached to the jaw here too, but keeps its place in the world instead of
        // snapping to a jaw offset; 0.6 units leaves room for the swarm's own movement.
        Assert.Same(jaw, prey.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.5f, 1.5f), prey.Transform.Position) < 0.6f);
        Assert.All(fish, one => Assert.Equal(1, one.TriggerCount("Attack")));
        // The attack is shown by the fish alone; the swarm's own animator is not triggered.
        Assert.Equal(0, enemy.GetComponent<Animator>()!.TriggerCount("Attack"));
    }

    /// <summary>
    /// Placings count from 0, so 1 is second. Only that placing combined with a bot as prey gives
    /// the boost; a hunted player in second place still faces the normal speed.
    /// </summary>
    [Theory]
    [InlineData(1, false, Enemy.CHARGING_BOOST)]
    [InlineData(0, false, Enemy.CHARGING_SPEED)]
    [InlineData(2, false, Enemy.CHARGING_SPEED)]
    [InlineData(1, true, Enemy.CHARGING_SPEED)]
    public void ChargesAreFasterWhenThePlayerIsSecondAndABotIsHunted(int playerPlacing, bool huntThePlayer, float expected)
    {
        UISystem.playerPlacing = playerPlacing;
        // From level scene 4 on, with few racers and no revive, the last-placed player is hunted; a revive spares it.
        GameManager._level = 4;
        GameManager.extraLifeUsed = !huntThePlayer;
        // The bot is 20 units further along the course, which makes the player the last of the
        // two.
        _world.Racer("bot", new Vector3(5f, 0.5f, 60f));
        _world.Racer("player", new Vector3(-5f, 0.5f, 40f), player: true);
        var (enemy, _) = Predator(ENEMY_TYPE.ANGLER, new Vector3(0f, 0.5f, -30f));
        _world.Begin();

        // The prey is chosen a quarter of a second in, so the first charge already runs at the chosen speed.
        Assert.True(_world.Host.Until(() => enemy.State == ENEMY_STATE.CHASING, 100));
        Assert.Equal(huntThePlayer, enemy._currentTarget!.IsPlayer);
        Assert.Equal(expected, enemy._maxSpeed);

        // A change of placing during a charge only sets the speed of the next one.
        UISystem.playerPlacing = 3;
        _world.Steps(20);
        // _chargingSpeed holds the value for the next charge and has already dropped, while
        // _maxSpeed keeps what the current one began with.
        Assert.Equal(Enemy.CHARGING_SPEED, enemy._chargingSpeed);
        Assert.Equal(expected, enemy._maxSpeed);
    }

    /// <summary>
    /// A HUD with the predator arrow template, and the race camera at the start looking down the course (+z).
    /// </summary>
    private SceneObject ArrowTemplateAndCamera()
    {
        // Has to be called before Begin, because the predator copies the arrow template when it
        // starts. The HUD object stays inactive and only supplies that template through
        // UISystem.instance.
        var hud = _world.Engine.CreateObject("Canvas");
        hud.SetActive(false);
        var ui = hud.AddComponent<UISystem>();
        var template = _world.Engine.CreateObject("EnemyArrow");
        template.AddComponent<Animator>();
        _world.Engine.CreateObject("arrow", template.Transform);
        ui.enemyIndicator = template;
        UISystem.instance = ui;

        var camera = _world.Engine.CreateObject("Main Camera");
        // The tag marks this as the main camera, whose view decides whether a predator is on
        // screen.
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 8f, -12f);
        camera.Transform.Rotation = Rotations.FromEuler(new Vector3(30f, 0f, 0f));
        camera.AddComponent<Camera>();
        return template;
    }

    /// <summary>
    /// Reads the animator's flag, not the object's active state; the predator must still have its
    /// indicator.
    /// </summary>
    private static bool ArrowShown(Enemy enemy) => enemy._pIndicator!.Widget.GetComponent<Animator>()!.GetBool(PositionIndicator.StateParameter);

    [Fact]
    public void StartPutsACopyOfTheHudArrowOnScreenPointingFromThePlayerToThePredator()
    {
        var template = ArrowTemplateAndCamera();
        var player = _world.Racer("player", Vector3.Zero, player: true);
        var (enemy, _) = Predator(ENEMY_TYPE.SHARK, new Vector3(0f, 0.5f, -40f));
        _world.Begin();

        Assert.NotNull(enemy._pIndicator);
        // It must be a copy, so that moving or hiding one predator's arrow leaves the HUD's
        // template alone.
        Assert.NotSame(template, enemy._pIndicator.Widget);
        Assert.Same(enemy.Transform, enemy._pIndicator._targetObject);
        Assert.Same(player.Transform, enemy._pIndicator._originObject);
    }

    [Fact]
    public void TheArrowShowsWhileThePredatorChargesOffScreenOnly()
    {
        ArrowTemplateAndCamera();
        GameManager.extraLifeUsed = true;
        _world.Racer("player", Vector3.Zero, player: true);
        // At 300 units the bot is out of reach: a charge of 4 s at 10.5 covers about 42 units, so
        // no bite cuts it short.
        _world.Racer("bot", new Vector3(0f, 0.5f, 300f));
        var (enemy, _) = Predator(ENEMY_TYPE.CROCODILE, new Vector3(-60f, 0.5f, -40f));
        _world.Begin();

        _world.Steps(20);
        Assert.Equal(ENEMY_STATE.IDLE, enemy.State);
        Assert.False(ArrowShown(enemy));

        Assert.True(_world.Host.Until(() => enemy.State == ENEMY_STATE.CHASING, 100));
        // One more frame lets the arrow follow the state change.
        _world.Steps(1);
        Assert.True(ArrowShown(enemy));
        var placed = enemy._pIndicator!.Widget.Transform.Position;
        _world.Steps(20);
        Assert.NotEqual(placed, enemy._pIndicator.Widget.Transform.Position);

        // The limit of 300 frames outlasts a full charge of about 200.
        Assert.True(_world.Host.Until(() => enemy.State == ENEMY_STATE.IDLE, 300));
        _world.Steps(1);
        Assert.False(ArrowShown(enemy));

        Assert.True(_world.Host.Until(() => enemy.State == ENEMY_STATE.CHASING, 100));
        // Moves the charging predator in front of the camera. It is still charging, so only being
        // on screen can hide the arrow; the view spans 0 to 1 on both axes.
        enemy.Transform.Position = new Vector3(0f, 0.5f, 20f);
        _world.Steps(1);
        Assert.True(enemy._screenPosition is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f });
        Assert.False(ArrowShown(enemy));
    }

    [Fact]
    public void ADroppedArrowIsHiddenAndNeverComesBack()
    {
        ArrowTemplateAndCamera();
        GameManager.extraLifeUsed = true;
        _world.Racer("player", Vector3.Zero, player: true);
        _world.Racer("bot", new Vector3(0f, 0.5f, 300f));
        var (enemy, _) = Predator(ENEMY_TYPE.SHARK, new Vector3(-60f, 0.5f, -40f));
        _world.Begin();
        Assert.True(_world.Host.Until(() => enemy.State == ENEMY_STATE.CHASING, 100));
        _world.Steps(1);
        // Kept in a local because RemoveIndicator clears the field, and the widget is still
        // examined afterwards.
        var widget = enemy._pIndicator!.Widget;
        Assert.True(widget.GetComponent<Animator>()!.GetBool(PositionIndicator.StateParameter));

        enemy.RemoveIndicator();
        // One second is well inside the 4 s charge, so the predator is still charging off screen,
        // where an arrow would normally show.
        _world.Steps(50);

        Assert.Null(enemy._pIndicator);
        Assert.False(widget.GetComponent<Animator>()!.GetBool(PositionIndicator.StateParameter));
    }
}
