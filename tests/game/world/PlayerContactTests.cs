/*
 * Covers what happens when a racer touches something on the course: coins, boosts, gas, jellyfish,
 * rockets, mines, checkpoints, the boss's strike area and the finish. Each test opens its own
 * RaceFixture, brings an object and a racer together with Touch or Place, advances time, and reads
 * racer state, effect counts, sounds and saved progress. Player speed, currency, the danger flag
 * and the racer list are static, so they are read from their classes and not from the racer. Timed
 * effects are checked just before and just after they should end.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class PlayerContactTests
{
    [Fact]
    public void ThePlayerTakesACoinForOneCoinAndItsSoundWhileABotTakesItForNothing()
    {
        using var race = new RaceFixture();
        race.Go();

        var coin = race.Touch(race.Player, "Coin");
        Assert.Equal(1, UISystem._currency);
        Assert.Contains(SoundClips.Coin, race.Sounds());
        Assert.True(coin.IsDestroyed);
        Assert.Equal(1, race.Count(EffectNames.CoinAdd));

        // The bot's coin disappears as well, but the currency stays at the 1 earned by the player.
        var botsCoin = race.Touch(race.Bots[0], "Coin");
        Assert.Equal(1, UISystem._currency);
        Assert.True(botsCoin.IsDestroyed);
    }

    [Fact]
    public void TwoRacersOnOneCoinShareOneCoin()
    {
        using var race = new RaceFixture();
        // The bot is moved onto the player, so the coin meets two racers at once and could be
        // counted twice.
        RaceFixture.Place(race.Bots[0], race.Player.Transform.Position);

        race.Touch(race.Player, "Coin");

        Assert.Equal(1, UISystem._currency);
        Assert.Equal(1, race.Count(EffectNames.CoinAdd));
    }

    [Fact]
    public void EnergyBoostsThePlayerForASecondAndAHalf()
    {
        using var race = new RaceFixture();

        // The race has not been started here, so the boost works from the contact alone.
        var pickup = race.Touch(race.Player, "Energy");

        Assert.Equal(10.2f, Player.maxSpeed, 4);
        Assert.Contains(SoundClips.Energy, race.Sounds());
        Assert.Equal(1, race.Count(EffectNames.SpeedParticle));
        Assert.Equal(new Vector3(0, 1.2f, 0.3f), race.Engine.Find(EffectNames.BubbleParticle)!.Transform.LocalPosition);
        // The pickup outlives the touch briefly and is gone within 0.4 seconds.
        race.Seconds(0.4f);
        Assert.True(pickup.IsDestroyed);
        // Together 1.6 seconds have passed, just beyond the boost's 1.5.
        race.Seconds(1.2f);
        Assert.Equal(Player.MAX_SPEED, Player.maxSpeed);
    }

    [Fact]
    public void ASlowdownAndABoostOverlappingLeaveABotAtItsOwnTopSpeed()
    {
        using var race = new RaceFixture();
        var bot = race.Bots[0];
        // Top speeds differ between bots, so this one is kept to compare against after each
        // change.
        var top = bot._botMaxSpeed;

        // Gas halves the speed and energy doubles whatever it finds. With a top speed of 4.4 the
        // sequence is 2.2, 4.4 at one second, 2.2 at about 2.6 when the boost ends, and 4.4 at
        // about 3.2 when the gas wears off. Each effect must undo only its own share, or the bot
        // would end up too fast or too slow.
        race.Touch(bot, "Gas");
        Assert.Equal(top / 2, bot._botMaxSpeed, 4);
        Assert.Equal(1, race.Count(EffectNames.Dizzy));
        race.Seconds(1f);
        race.Touch(bot, "Energy");
        Assert.Equal(top, bot._botMaxSpeed, 4);
        race.Seconds(1.6f);
        Assert.Equal(top / 2, bot._botMaxSpeed, 4);
        race.Seconds(0.6f);

        Assert.Equal(top, bot._botMaxSpeed, 4);
    }

    [Fact]
    public void GasSlowsThePlayerToTwoForThreeSeconds()
    {
        using var race = new RaceFixture();

        race.Touch(race.Player, "Gas");
        Assert.Equal(Player.SlowedSpeed, Player.maxSpeed);
        // The checks at 2.9 and 3.1 seconds bracket the end of the slowdown.
        race.Seconds(2.9f);
        Assert.Equal(Player.SlowedSpeed, Player.maxSpeed);
        race.Seconds(0.2f);

        Assert.Equal(Player.MAX_SPEED, Player.maxSpeed);
        Assert.Equal(0, race.Count(EffectNames.Dizzy));
    }

    [Fact]
    public void AJellyfishShocksOnceThenFlashesBackToTheSkin()
    {
        using var race = new RaceFixture();
        var player = race.Player;
        // The material is remembered before the shock, because the renderer is switched to the
        // skeleton during it.
        var skin = player._skinMaterial;
        race.Go();

        var jelly = race.Touch(player, "Jelly");
        Assert.Equal(PLAYER_STATE.IDLE, player.State);
        Assert.False(player._vulnerable);
        Assert.False(player._playerArrow!.Enabled);
        Assert.Equal(1, jelly.GetComponent<Animator>()!.TriggerCount("Electrocute"));
        race.Seconds(0.3f);
        Assert.Equal(player._skeletonMaterial, player._renderer[0].Material);

        // At about 1.3 seconds the player is still not vulnerable, so a second jellyfish must add
        // no second sphere.
        race.Seconds(1f);
        race.Touch(player, "Jelly");
        Assert.Equal(1, race.Count(EffectNames.ElectricitySphere));

        // This brings the total to about 3.1 seconds, when skin, arrow and vulnerability are all
        // back.
        race.Seconds(1.8f);
        Assert.Equal(skin, player._renderer[0].Material);
        Assert.True(player._playerArrow.Enabled);
        Assert.True(player._vulnerable);
    }

    [Fact]
    public void ARocketPickupFiresATorpedoWhileOthersRace()
    {
        using var race = new RaceFixture();

        var pickup = race.Touch(race.Player, "Rocket");

        // The rocket pickup is worth a coin in addition to the torpedo.
        Assert.Equal(1, UISystem._currency);
        Assert.Contains(SoundClips.Pickup, race.Sounds());
        var torpedo = race.Engine.FindFirst<Rocket>()!;
        // The torpedo records who fired it, which ties it to the racer that took the pickup.
        Assert.Equal(race.Player, torpedo._shooter);
        Assert.Equal(1.1f, torpedo.Transform.Position.Y, 4);
        Assert.Equal(1, pickup.GetComponent<Animator>()!.TriggerCount("Disappear"));
        race.Seconds(0.4f);
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void ARocketPickupAloneInTheRaceGivesACoinAndFiresNothing()
    {
        using var race = new RaceFixture();
        // Only the player is left in the shared racer list, so there is nobody to aim at, although
        // the bots' objects still exist in the scene.
        GameManager._players.RemoveAll(racer => !racer.IsPlayer);

        var pickup = race.Touch(race.Player, "Rocket");

        Assert.Equal(1, UISystem._currency);
        Assert.Null(race.Engine.FindFirst<Rocket>());
        race.Seconds(0.4f);
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void AMineCollectibleDropsAMineThatRisesBesideTheRacer()
    {
        using var race = new RaceFixture();
        var bot = race.Bots[0];
        // Taken before the touch, since the mine's place is worked out from where the bot is at
        // that moment.
        var at = bot.Transform.Position;

        race.Touch(bot, "MineCollectible");

        // Single also fails if more than one mine was dropped.
        var mine = race.Engine.FindAllWithTag("Mine").Single().GetComponent<Obstacle>()!;
        // The mine starts 5 units below the bot, and its one path point lies at the same x and z
        // at height 1.4, so it rises straight up.
        Assert.Equal(at.Y - 5f, mine.Transform.Position.Y, 3);
        Assert.Equal([new Vector3(at.X, 1.4f, at.Z)], mine.movementPositions);
        Assert.Equal([35f], mine.movementSpeeds);
        Assert.Equal(10f, mine.playerDistance);
        // The pickup sound is for the player's pickups, and this one was taken by a bot.
        Assert.DoesNotContain(SoundClips.Pickup, race.Sounds());
    }

    [Fact]
    public void AMineBlowsUpWithItsRacerAndIsGone()
    {
        using var race = new RaceFixture();
        var bot = race.Bots[0];
        var top = bot._botMaxSpeed;

        var mine = race.Touch(bot, "Mine");
        // The mine's removal is checked one frame after the touch.
        race.Steps(1);

        Assert.True(mine.IsDestroyed);
        Assert.Equal(1, race.Count(EffectNames.MineExplosion));
        Assert.Equal(1, race.Count(EffectNames.Explosion));
        Assert.Contains(SoundClips.Explosion, race.Sounds());
        Assert.Equal(top / 2, bot._botMaxSpeed, 4);
    }

    [Fact]
    public void OnlyTheCheckpointOfThePlayersOwnRouteCounts()
    {
        var level = new LevelJson().Set("checkpoints", new JsonArray(LevelJson.Checkpoint(0, 20), LevelJson.Checkpoint(0, 40), LevelJson.Checkpoint(0, 60)));
        using var race = new RaceFixture(level);
        var player = race.Player;
        var checkpoints = race.Engine.FindWithTag(GameManager.CheckpointsTag)!.Transform;

        // Swimming into the second checkpoint while the first is still due must not advance the
        // route.
        RaceFixture.Place(player, checkpoints.GetChild(1).Position);
        race.Steps(2);
        Assert.Equal(0, player._currentCheckpoint);

        foreach (var index in new[] { 0, 1, 2, 2 })
        {
            // Moving 30 units aside between visits makes each arrival a fresh entry into the
            // checkpoint.
            RaceFixture.Place(player, new Vector3(30, 0.5f, 0));
            race.Steps(1);
            RaceFixture.Place(player, checkpoints.GetChild(index).Position);
            race.Steps(1);
        }

        // The index goes 0 → 1 → 2 and then stays at 2, because the last checkpoint is never
        // passed, not even on a second visit.
        Assert.Equal(2, player._currentCheckpoint);
    }

    [Fact]
    public void AnyChannelOfTheCheckpointBeingSwumToCountsAndTheRouteTakesIt()
    {
        var level = new LevelJson().Set("checkpoints", new JsonArray(LevelJson.Checkpoint(0, 20, (-5, 20), (5, 20)), LevelJson.Checkpoint(0, 40, (-5, 40), (5, 40)), LevelJson.Checkpoint(0, 60)));
        using var race = new RaceFixture(level);
        var player = race.Player;
        var groups = race.Engine.FindWithTag(GameManager.CheckpointsTag)!.Transform;

        foreach (var group in new[] { 0, 1 })
        {
            // Whichever point the route drew, the child swims through another channel of the same checkpoint.
            var gate = groups.GetChild(group);
            // A checkpoint has three channels: its own point and two children. The first one that
            // differs from the point drawn for the player is used, so the test holds for any draw.
            var channel = new[] { gate, gate.GetChild(0), gate.GetChild(1) }.First(point => point.Position != player._checkpoints[group]).Position;
            RaceFixture.Place(player, new Vector3(30, 0.5f, 0));
            race.Steps(1);
            RaceFixture.Place(player, channel);
            race.Steps(1);

            Assert.Equal(group + 1, player._currentCheckpoint);
            // The route is rewritten to the channel actually used, so later legs start from where
            // the player really swam.
            Assert.Equal(channel, player._checkpoints[group]);
        }
    }

    /// <summary>
    /// Each case starts inside the strike area. Only moving that area away may clear the flag;
    /// losing contact with a coin, a rocket or a gas cloud must not.
    /// </summary>
    [Theory]
    [InlineData("the strike area moves away", false)]
    [InlineData("a coin is taken", true)]
    [InlineData("a rocket is taken", true)]
    [InlineData("a gas cloud is left", true)]
    public void OnlyLeavingTheStrikeAreaEndsTheDanger(string happening, bool stillInDanger)
    {
        using var race = new RaceFixture();
        var area = race.Touch(race.Player, "BossArrow");
        Assert.True(Player.inDangerZone);

        switch (happening)
        {
            case "the strike area moves away":
                area.Transform.Position = new Vector3(50, 0, 50);
                break;
            case "a coin is taken":
                race.Touch(race.Player, "Coin");
                break;
            case "a rocket is taken":
                race.Touch(race.Player, "Rocket");
                break;
            case "a gas cloud is left":
                // The gas is touched and then moved off, so the player leaves a trigger that is
                // not the strike area.
                race.Touch(race.Player, "Gas").Transform.Position = new Vector3(-50, 0, 50);
                break;
        }
        // Two steps let the physics notice that the contact has ended.
        race.Steps(2);

        Assert.Equal(stillInDanger, Player.inDangerZone);
    }

    [Fact]
    public void CrossingTheFinishEndsThePlayersRaceAndReportsTheWinOnce()
    {
        using var race = new RaceFixture(sceneIndex: 2, difficulty: 3);
        var player = race.Player;
        race.Go();

        race.Touch(player, "Finish");
        // A second crossing must add neither more confetti nor another win.
        race.Touch(player, "Finish", "Second line");

        Assert.Equal(PLAYER_STATE.FINISH, player.State);
        Assert.False(GameManager.enablePlayerInput);
        Assert.Equal(2, race.Count(EffectNames.Confetti));
        Assert.Contains(SoundClips.Finish, race.Sounds());
        Assert.Contains(SoundClips.Cheer, race.Sounds());
        // The win is saved about 1.5 seconds after the crossing: still 3 at 1.4 and 4 at 1.6. A
        // double report would have made it 5.
        race.Seconds(1.4f);
        Assert.Equal(3, race.Engine.Settings.GetInt(GameProgressKeys.CurrentDifficulty));
        race.Seconds(0.2f);
        Assert.Equal(4, race.Engine.Settings.GetInt(GameProgressKeys.CurrentDifficulty));
        Assert.False(GameManager.enablePlayerMovement);
    }

    [Fact]
    public void ABotOrADeadPlayerAtTheFinishLineFinishesNothing()
    {
        using var race = new RaceFixture();
        race.Go();

        race.Touch(race.Bots[0], "Finish");
        // Dying first leaves the player in DEAD, and the finish must not overwrite that state.
        race.Player.Die();
        race.Touch(race.Player, "Finish", "Line");

        Assert.NotEqual(PLAYER_STATE.FINISH, race.Bots[0].State);
        Assert.Equal(PLAYER_STATE.DEAD, race.Player.State);
        Assert.Equal(0, race.Count(EffectNames.Confetti));
    }
}
