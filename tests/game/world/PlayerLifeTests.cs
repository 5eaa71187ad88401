/*
 * Follows racers through death, revival and the jet ski. Tests call Die, Revive or UseJetSki
 * directly on a racer in a RaceFixture and then advance time to see effects begin and end. A dead
 * bot is taken out of the race and destroyed, whereas the dead player stays in the racer list so
 * that it can be revived. A death also reaches shared state such as the input flag and the saved
 * difficulty, which is why those are read as well.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class PlayerLifeTests
{
    /// <summary>
    /// The kind of predator decides how the death is shown: a crocodile sets the Dead flag,
    /// piranhas fire the Drowning trigger.
    /// </summary>
    [Theory]
    [InlineData(ENEMY_TYPE.CROCODILE, "Dead")]
    [InlineData(ENEMY_TYPE.PIRANHAS, "Drowning")]
    public void ABotKilledByAPredatorLeavesTheRaceAndIsGoneTwoSecondsLater(ENEMY_TYPE predator, string animation)
    {
        using var race = new RaceFixture(sceneIndex: 3);
        // The predator must be in place before Die, because the death animation depends on it.
        Predator(race.Engine, predator);
        var bot = race.Bots[0];
        // The tag is held here because the bot's death destroys it.
        var tag = bot._nameTag!;

        bot.Die();
        race.Steps(1);

        Assert.Equal(PLAYER_STATE.DEAD, bot.State);
        Assert.True(animation == "Dead" ? bot._animator!.GetBool("Dead") : bot._animator!.TriggerCount("Drowning") == 1);
        Assert.DoesNotContain(bot, GameManager._players);
        Assert.True(tag.IsDestroyed);
        Assert.True(bot._hitbox!.IsDestroyed);
        Assert.True(bot._rb!.IsKinematic);
        Assert.Equal(1, race.Count(EffectNames.BloodBath));
        // Any sound in the range from FirstDeath to LastDeath will do, but exactly one may play.
        Assert.Single(race.Sounds(), sound => sound is >= SoundClips.FirstDeath and <= SoundClips.LastDeath);
        // With the single step above, the checks fall just under and just over two seconds.
        race.Seconds(1.9f);
        Assert.False(bot.IsDestroyed);
        race.Seconds(0.2f);
        Assert.True(bot.IsDestroyed);
        Assert.Equal(0, GameManager.ReturnDifficulty());
    }

    [Fact]
    public void ARacerThatFinishedCannotDie()
    {
        using var race = new RaceFixture();
        race.Go();
        // Reaching the finish puts the player in FINISH, and from then on Die must have no effect.
        race.Touch(race.Player, "Finish");

        race.Player.Die();

        Assert.Equal(PLAYER_STATE.FINISH, race.Player.State);
        Assert.False(GameManager.enablePlayerInput);
        Assert.Equal(0, race.Count(EffectNames.BloodBath));
    }

    [Fact]
    public void ThePlayersDeathFailsTheLevelOnceAndTheReviveBringsItBackWhereItDied()
    {
        using var race = new RaceFixture(sceneIndex: 2, difficulty: 5);
        var player = race.Player;
        race.Go();
        RaceFixture.Place(player, new Vector3(2, 0.5f, 7));
        player.Transform.EulerAngles = new Vector3(0, 30, 0);

        player.Die();
        // The second call must change nothing, which the single BloodBath below confirms.
        player.Die();
        Assert.Equal(PLAYER_STATE.DEAD, player.State);
        Assert.False(GameManager.enablePlayerInput);
        // The failed level resets the saved win streak from 5 to 0.
        Assert.Equal(0, race.Engine.Settings.GetInt(GameProgressKeys.CurrentDifficulty));
        Assert.False(player._nameTag!.ActiveSelf);
        Assert.False(player._playerArrow!.Enabled);
        // Unlike a bot, the player is kept in the list after dying.
        Assert.Contains(player, GameManager._players);
        Assert.Equal(1, race.Count(EffectNames.BloodBath));

        // The close-up runs its course, the swimmer is carried off in a jaw, then revived.
        race.Seconds(5f);
        // Time runs at normal speed again once the close-up is over, so the later waits last as
        // long as they say.
        Assert.Equal(1f, race.Engine.Clock.TimeScale);
        var jaw = race.Engine.CreateObject("Jaw");
        jaw.Transform.Position = new Vector3(9, 1, 9);
        // The player now hangs under another object and far from its place of death, so Revive has
        // to detach it and restore both the position (2, 0.5, 7) and the yaw of 30 from what was
        // kept at death.
        player.Transform.SetParent(jaw.Transform);
        player.Transform.Position = jaw.Transform.Position;
        GameManager.extraLifeUsed = true;
        player.Revive();
        race.Steps(1);

        Assert.Null(player.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(2, 0.5f, 7), player.Transform.Position) < 1e-4f, player.Transform.Position.ToString());
        Assert.Equal(30f, player.Transform.EulerAngles.Y, 2);
        Assert.Equal(PLAYER_STATE.IDLE, player.State);
        Assert.False(player._rb!.IsKinematic);
        Assert.True(GameManager.enablePlayerInput);
        Assert.True(player._nameTag.ActiveSelf);
        Assert.True(player._playerArrow.Enabled);
        // Revival comes with the same boosted speed as an energy pickup, and it has worn off after
        // 1.6 seconds.
        Assert.Equal(10.2f, Player.maxSpeed, 4);
        Assert.Equal(1, player._animator!.TriggerCount("Revive"));
        race.Seconds(1.6f);
        Assert.Equal(Player.MAX_SPEED, Player.maxSpeed);
    }

    [Fact]
    public void TheJetSkiLiftsThePlayerAndSinksItsWaterParticlesOnceEvenAfterARevive()
    {
        using var race = new RaceFixture();
        var player = race.Player;
        var water = player.SceneObject.GetComponentsInChildren<ParticleSystem>().Select(system => system.Transform).ToList();
        // Heights are read before mounting, so they serve as the baseline for both later
        // comparisons.
        var waterHeights = water.Select(node => node.Position.Y).ToList();
        var height = player.Transform.Position.Y;

        player.UseJetSki();

        Assert.Equal("jet ski", player._jetski!.Name);
        Assert.Equal(player.Transform, player._jetski.Transform.Parent);
        Assert.Equal(height + 0.7f, player.Transform.Position.Y, 4);
        Assert.Equal(Player.JetSkiSpeed, Player.maxSpeed);
        Assert.True(player._animator!.GetBool("jetskiUsed"));
        // The particles are children of the player: they rise 0.7 with it and are sunk by 0.8,
        // ending 0.1 below where they began.
        Assert.Equal(waterHeights.Select(y => y + 0.7f - 0.8f), water.Select(node => node.Position.Y), new FloatNear());

        race.Go();
        player.Die();
        race.Seconds(5f);
        player.Revive();
        race.Steps(1);

        // Revival must not mount a second jet ski or sink the water again, which would put it 0.9
        // below the start instead of 0.1.
        Assert.Single(player.SceneObject.Transform.Children, child => child.SceneObject.Name == "jet ski");
        Assert.Equal(waterHeights.Select(y => y + 0.7f - 0.8f), water.Select(node => node.Position.Y), new FloatNear());
        Assert.Equal(new Vector3(0, 0.4f, 0.3f), race.Engine.Find(EffectNames.BubbleParticle)!.Transform.LocalPosition);
        race.Seconds(1.6f);
        Assert.Equal(Player.MAX_SPEED, Player.maxSpeed);
    }

    [Fact]
    public void WhileThePlayerRidesAJetSkiBotsNeverOutswimTheirTopSpeed()
    {
        using var race = new RaceFixture();
        var bot = race.Bots[0];
        race.Player.UseJetSki();
        // The player is put 30 units ahead, the situation in which a bot would want to speed up.
        RaceFixture.Place(race.Player, new Vector3(0, 0.5f, 30));
        race.Go();

        race.Seconds(1f);

        Assert.True(bot._speed <= bot._botMaxSpeed);
        Assert.True(bot._speed >= 2f);
    }

    private static void Predator(Engine engine, ENEMY_TYPE type)
    {
        var holder = engine.CreateObject("Predator");
        // The holder is switched off before Enemy is added, and Enemy.instance is then set by
        // hand, so only the predator's type matters to the test.
        holder.SetActive(false);
        var predator = holder.AddComponent<Enemy>();
        predator.enemyType = type;
        Enemy.instance = predator;
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values within 1e-4 count as equal, and equal values must share a hash code. A constant
        /// is the simple way to keep that rule with a tolerance.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
