/*
 * Checks how racers move: bot top speeds, how bots adapt to the player's position, routes,
 * blocking by scenery, and the player's joystick. Most tests set positions in a RaceFixture, call
 * Go and then let seconds pass, since racers stay still before Go. Player input comes from
 * StickDriver, a small component that calls Move on each fixed step. LongCourse, Block and Stick
 * build the course, the obstacles and the input the tests share.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class PlayerMovementTests
{
    [Theory]
    [InlineData(0, 4.2f, 4.8f)]
    [InlineData(10, 5.1f, 7.2f)]
    public void ABotsTopSpeedGrowsWithTheWinStreak(int difficulty, float low, float high)
    {
        var speeds = new List<float>();
        // Five seeds with six bots each give the 30 speeds counted below, so the range is tested
        // on more than one draw.
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            using var race = new RaceFixture(sceneIndex: 6, difficulty: difficulty, seed: seed);
            speeds.AddRange(race.Bots.Select(bot => bot._botMaxSpeed));
        }

        Assert.Equal(30, speeds.Count);
        Assert.All(speeds, speed => Assert.InRange(speed, low, high));
        // The spread must exceed a third of the range, for example 0.2 between 4.2 and 4.8.
        Assert.True(speeds.Max() - speeds.Min() > (high - low) / 3, "the top speeds are drawn, not fixed");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BelowLevelTenABotBehindSwimsAtFiveAndOneAheadAtItsTopSpeed(bool botBehind)
    {
        using var race = LongCourse(shownLevel: 9);
        var bot = race.Bots[0];
        RaceFixture.Place(race.Player, new Vector3(0, 0.5f, botBehind ? 10 : -10));
        RaceFixture.Place(bot, new Vector3(0, 0.5f, 0));
        race.Go();

        race.Steps(1);
        // Below level ten there is no catch-up bonus, even for the bot that is behind.
        Assert.Equal(0f, bot._speedMultiplier);
        Assert.Equal(1f, bot._animatorTarget);
        // Ahead, the bot starts at the floor of 4 and eases up to its top speed.
        Assert.Equal(botBehind ? 5f : 4f, bot._speed);

        // Long enough to settle, short enough that a bot behind is still behind.
        race.Seconds(botBehind ? 1.5f : 8f);
        Assert.Equal(botBehind ? 5f : bot._botMaxSpeed, bot._speed, 2);
        Assert.Equal(botBehind, bot._botScore < Player._playerScore);
    }

    [Fact]
    public void FromLevelTenABotOnePointBehindCatchesUpBySixPercent()
    {
        using var race = LongCourse(shownLevel: 10);
        // The bot trails by exactly 40 units, so it is one point behind and the bonus is 0.06. The
        // animation target follows as 1 + 0.06.
        var bot = race.Bots[0];
        // A score point is a tenth of the leg to the checkpoint: 40 units on this course of one 400-unit leg.
        RaceFixture.Place(race.Player, new Vector3(0, 0.5f, 50));
        RaceFixture.Place(bot, new Vector3(0, 0.5f, 10));
        race.Go();

        race.Steps(1);

        Assert.Equal(0.06f, bot._speedMultiplier, 4);
        Assert.Equal(1.06f, bot._animatorTarget, 4);
    }

    [Fact]
    public void ABotAtItsLastCheckpointStopsAndGlidesToRestFacingAhead()
    {
        var level = new LevelJson().Set("checkpoints", new JsonArray(LevelJson.Checkpoint(0, 40)));
        using var race = new RaceFixture(level);
        var bot = race.Bots[0];
        // The bot starts 1.9 to the side of its only checkpoint, which is close enough to count as
        // reached on the first step.
        RaceFixture.Place(bot, new Vector3(1.9f, 0.5f, 40f));
        // The turned heading and the speed of 4 give the bot something to lose, so the glide to
        // rest and the turn to face ahead can be seen.
        bot.Transform.EulerAngles = new Vector3(0, 70, 0);
        bot._speed = 4f;
        race.Go();

        race.Steps(1);
        Assert.Equal(PLAYER_STATE.FINISH, bot.State);
        Assert.Equal(0f, bot._animator!.GetFloat("Speed"));

        race.Seconds(6f);
        Assert.Equal(PLAYER_STATE.FINISH, bot.State);
        Assert.True(bot._speed < 0.01f);
        Assert.True(Rotations.Angle(bot.Transform.Rotation, Quaternion.Identity) < 1f);
    }

    [Fact]
    public void BotsSwimTheirOwnRouteFromCheckpointToCheckpoint()
    {
        var level = new LevelJson().Set("checkpoints", new JsonArray(LevelJson.Checkpoint(0, 20, (-6, 20), (6, 20)), LevelJson.Checkpoint(0, 40)));
        // Scene 6 brings six bots, enough to expect different choices among the three alternatives
        // of the first checkpoint.
        using var race = new RaceFixture(level, sceneIndex: 6);
        race.Go();

        // Level with the player, the bots swim at their own top speeds; the widest way to an alternative is about 23 units.
        race.Seconds(6.5f);
        Assert.All(race.Bots, bot => Assert.Equal(1, bot._currentCheckpoint));
        var routes = race.Bots.Select(bot => bot._checkpoints[0].X).Distinct().Count();
        Assert.True(routes > 1, "each bot draws its own route among the alternatives");

        race.Seconds(10f);
        Assert.All(race.Bots, bot => Assert.Equal(PLAYER_STATE.FINISH, bot.State));
    }

    [Fact]
    public void ThePlayerStopsShortOfAWallButSwimsThroughSceneryOnLayerSeven()
    {
        using var race = new RaceFixture();
        var player = race.Player;
        RaceFixture.Place(player, new Vector3(0, 0.5f, 0));
        // The wall is one unit thick, so its near face is at z = 4.5. The player should stop
        // between 3.85 and 4, which is 0.65 short of the face with a margin of 0.15.
        var wall = Block(race.Engine, z: 5f, layer: 12);
        var reeds = Block(race.Engine, z: 10f, layer: 7);
        var stick = Stick(race.Engine, MathF.PI / 2f);
        race.Go();

        race.Seconds(4f);
        var stoppedAt = player.Transform.Position.Z;
        Assert.InRange(stoppedAt, 4.5f - 0.65f, 4.5f - 0.65f + 0.15f);
        // Exact equality after another second rules out creeping or jitter against the wall while
        // the stick is still held.
        race.Seconds(1f);
        Assert.Equal(stoppedAt, player.Transform.Position.Z);

        // With the wall gone, the player meets the reeds, whose far side is at 10.5. Passing z =
        // 12 proves it swam through them.
        race.Engine.DestroyNow(wall);
        race.Seconds(4f);
        Assert.True(player.Transform.Position.Z > 12f, "scenery on layer 7 never blocks");
        Assert.NotNull(reeds);
        Assert.NotNull(stick);
    }

    [Fact]
    public void ATriggerAheadDoesNotStopThePlayer()
    {
        using var race = new RaceFixture();
        RaceFixture.Place(race.Player, new Vector3(0, 0.5f, 0));
        // The block stands across the path like a wall, but as a trigger it must not hold the
        // player back.
        Block(race.Engine, z: 3f, layer: 0).GetComponent<BoxCollider>()!.IsTrigger = true;
        Stick(race.Engine, MathF.PI / 2f);
        race.Go();

        race.Seconds(3f);

        Assert.True(race.Player.Transform.Position.Z > 5f);
    }

    [Fact]
    public void ReleasingTheStickSlowsThePlayerToAStopFacingTheLastDirection()
    {
        using var race = new RaceFixture();
        var player = race.Player;
        var stick = Stick(race.Engine, 0f);
        race.Go();

        race.Seconds(2f);
        Assert.Equal(PLAYER_STATE.SWIMMING, player.State);
        Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.UnitX) > 0.99f, "angle 0 faces +x");

        // The driver keeps calling Move with held set to false, and it is through those calls that
        // the player slows down.
        stick.Held = false;
        race.Seconds(4f);
        // After four seconds the player should be at rest, so one more second may not change x at
        // two decimals.
        var x = player.Transform.Position.X;
        race.Seconds(1f);
        Assert.Equal(PLAYER_STATE.IDLE, player.State);
        Assert.Equal(x, player.Transform.Position.X, 2);
        Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void NobodyMovesBeforeGo()
    {
        using var race = new RaceFixture(sceneIndex: 4);
        var start = GameManager._players.Select(racer => racer.Transform.Position).ToList();
        // The stick is held the whole time, so the player stands still because the race has not
        // started, not for lack of input.
        Stick(race.Engine, MathF.PI / 2f);

        race.Seconds(2f);

        Assert.Equal(start, GameManager._players.Select(racer => racer.Transform.Position));
    }

    [Fact]
    public void ARacersBodyNeverKeepsAVelocity()
    {
        using var race = new RaceFixture();
        var body = race.Player._rb!;
        // A velocity left on the body would push the racer in addition to its own movement; within
        // two steps it must be back to zero.
        body.Velocity = new Vector3(3, 0, 3);

        race.Steps(2);

        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// A single checkpoint 400 units away makes one long leg, so distances turn into score points
    /// at a fixed rate and nobody arrives during a test.
    /// </summary>
    private static RaceFixture LongCourse(int shownLevel) =>
        new(new LevelJson().Set("checkpoints", new JsonArray(LevelJson.Checkpoint(0, 400))), shownLevel: shownLevel);

    private static SceneObject Block(Engine engine, float z, int layer)
    {
        var block = engine.CreateObject("Block " + layer);
        block.Layer = layer;
        block.Transform.Position = new Vector3(0, 0.5f, z);
        // Ten units wide and four high, the block cannot be passed at the side by a player
        // swimming along x = 0. Its depth of 1 puts the near face half a unit before z.
        block.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 1);
        return block;
    }

    private static StickDriver Stick(Engine engine, float angle)
    {
        var driver = engine.CreateObject("Stick").AddComponent<StickDriver>();
        driver.Angle = angle;
        return driver;
    }

    /// <summary>
    /// Holds the joystick in one direction: the player's racer moves each fixed step while racing, as the joystick moves it.
    /// </summary>
    private sealed class StickDriver : Behaviour
    {
        /// <summary>
        /// In radians: 0 points along +x and π/2 along +z.
        /// </summary>
        public float Angle;
        public bool Held = true;

        protected override void OnFixedStep()
        {
            // Move is called only while the race runs and input is allowed. Held is passed on even
            // when false, so releasing the stick reaches the player too.
            if (GameManager.enablePlayerMovement && GameManager.enablePlayerInput) Player.instance?.Move(Angle, Held);
        }
    }
}
