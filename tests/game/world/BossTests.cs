/*
 * Exercises the boss fight on a headless world: damage and death, the coins each hit drops, the
 * timed strike, and the rockets placed round the arena. The constructor builds the HUD, player and
 * boss, then Begin starts them; tests call BossAppear to set the attack cycle going and advance
 * time in frames of 0.02 s. Much of what they read, such as Boss._bossState, the coin lists and
 * GameManager._rocketsBossLevel, is static, so Dispose resets it through the fixture.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class BossTests : IDisposable
{
    /// <summary>
    /// Only X and Z enter the distance checks, which measure across the water; the height plays no
    /// part in them.
    /// </summary>
    private static readonly Vector3 ArenaCentre = new(0f, 1.2f, 15f);

    private readonly HazardFixture _world = new(SCENE_TYPE.Boss);
    private readonly Func<int> _coinsDropped;
    private readonly Player _player;
    private readonly Boss _boss;
    private readonly Animator _animator;
    private readonly Material _line = new("attack line");

    public BossTests()
    {
        // Registers the coin prefab as well as the counter, so it has to come before any hit that
        // drops coins.
        _coinsDropped = _world.CountEffect(EffectNames.CoinPickup);
        _world.Engine.Resources.RegisterPrefab(UISystem.BossHealthSliderPath, engine =>
        {
            var bar = engine.CreateObject("BossHealthSlider");
            bar.AddComponent<UISlider>();
            return bar;
        });
        var hud = _world.Engine.CreateObject("Canvas");
        // The HUD object stays inactive: the tests need UISystem registered as the instance, not a
        // complete running interface.
        hud.SetActive(false);
        UISystem.instance = hud.AddComponent<UISystem>();

        _player = _world.Racer("player", new Vector3(0f, 0.5f, 0f), player: true);
        var boss = _world.Engine.CreateObject("Boss");
        // The boss is inactive while its model and line material are attached, so both are in
        // place when it is activated.
        boss.SetActive(false);
        boss.Transform.Position = new Vector3(0f, 0.5f, 15f);
        _animator = _world.Engine.CreateObject("model", boss.Transform).AddComponent<Animator>();
        _boss = boss.AddComponent<Boss>();
        _boss.attackLineMaterial = _line;
        boss.SetActive(true);
        _world.Begin();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FourHitsBeatTheBossAndThePlayerFinishesFiveSecondsLater()
    {
        // The boss takes four points of damage: hits one to three trigger "Damage", and the fourth
        // triggers "Dead" alone.
        _boss.BossAppear();
        for (var hit = 1; hit <= 3; hit++) _boss.GetDamage(1);
        Assert.Equal(3, _animator.TriggerCount("Damage"));
        Assert.Equal(0, _animator.TriggerCount("Dead"));
        Assert.NotEqual(BOSS_STATE.DEAD, Boss._bossState);

        _boss.GetDamage(1);
        Assert.Equal(1, _animator.TriggerCount("Dead"));
        Assert.Equal(BOSS_STATE.DEAD, Boss._bossState);

        // The two waits bracket the five-second delay: 4.9 s is still too early, and 5.1 s in
        // total is past it.
        _world.Host.Seconds(4.9);
        Assert.NotEqual(PLAYER_STATE.FINISH, _player.State);
        _world.Host.Seconds(0.2);
        Assert.Equal(PLAYER_STATE.FINISH, _player.State);
        Assert.True(_boss.IsDestroyed);
    }

    [Fact]
    public void ABeatenBossTakesNoMoreHits()
    {
        for (var hit = 1; hit <= 4; hit++) _boss.GetDamage(1);
        // Read after the fourth hit, so coins dropped by the killing blow are not mistaken for a
        // reaction to the fifth.
        var coins = _coinsDropped();

        _boss.GetDamage(1);

        Assert.Equal(1, _animator.TriggerCount("Dead"));
        Assert.Equal(coins, _coinsDropped());
    }

    [Fact]
    public void EachHitDropsFiveToNineCoinsThatHopOutAndLand12To20UnitsFromTheCentre()
    {
        // Three hits leave the boss alive, so the counts come from ordinary hits and not from the
        // killing one.
        var counts = new List<int>();
        for (var hit = 0; hit < 3; hit++)
        {
            var before = _coinsDropped();
            _boss.GetDamage(1);
            counts.Add(_coinsDropped() - before);
        }
        Assert.All(counts, count => Assert.InRange(count, 5, 9));

        // The three lists run in parallel, one index per coin. They are copied here because
        // entries leave the live lists as coins land, which would lose the landings and speeds
        // compared below.
        var coins = Boss._coins.ToList();
        var landings = Boss._coinsTargetPosition.ToList();
        var hopSpeeds = Boss._coinsSpeed.ToList();
        var peaks = new float[coins.Count];
        // The condition does double duty: while waiting for the live list to empty, it also
        // records the highest point each coin has reached.
        Assert.True(_world.Host.Until(() =>
        {
            for (var i = 0; i < coins.Count; i++) peaks[i] = MathF.Max(peaks[i], coins[i].Transform.Position.Y);
            return Boss._coins.Count == 0;
        }, 2000));

        for (var i = 0; i < coins.Count; i++)
        {
            // The comparison is exact, so a coin must be placed on its target at the end rather
            // than stop near it.
            Assert.Equal(landings[i], coins[i].Transform.Position);
            var fromCentre = Vector2.Distance(new Vector2(landings[i].X, landings[i].Z), new Vector2(ArenaCentre.X, ArenaCentre.Z));
            Assert.InRange(fromCentre, 12f, 20f);
            // The speed sets the ceiling checked next: a coin with speed 3 may rise to 1.2 + 6 =
            // 7.2, one with speed 5 to 11.2.
            Assert.InRange(hopSpeeds[i], 3f, 5f);
            // The hop rises well clear of the water but never above its nominal peak of 2·v.
            Assert.InRange(peaks[i], 3f, 1.2f + 2f * hopSpeeds[i]);
        }
    }

    [Fact]
    public void ACoinGrabbedInMidHopLeavesTheCoinLists()
    {
        _boss.GetDamage(1);
        // Ten frames are 0.2 s, enough to set the coins moving but too short for them to land.
        _world.Steps(10);
        var grabbed = Boss._coins[0];
        var count = Boss._coins.Count;

        _world.Engine.Destroy(grabbed);
        // The lists are updated by later frames, not by Destroy itself. All three must lose the
        // same entry, or the remaining coins would be paired with another coin's target and speed.
        _world.Steps(2);

        Assert.DoesNotContain(grabbed, Boss._coins);
        Assert.Equal(count - 1, Boss._coins.Count);
        Assert.Equal(Boss._coins.Count, Boss._coinsTargetPosition.Count);
        Assert.Equal(Boss._coins.Count, Boss._coinsSpeed.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStrikeKillsThePlayerOnlyInsideItsAreaAndHidesTheHealthBar(bool inside)
    {
        _boss.BossAppear();
        Player.inDangerZone = inside;

        // The times count from BossAppear: attacking with a half-transparent line at 6.5 s, no
        // kill yet at 7.3 s, and the strike over by 7.5 s.
        _world.Host.Seconds(6.5);
        Assert.Equal(BOSS_STATE.ATTACKING, Boss._bossState);
        Assert.InRange(_line.GetColor(Material.ColorProperty).A, 150f / 255f, 195f / 255f);
        _world.Host.Seconds(0.8);
        Assert.NotEqual(PLAYER_STATE.DEAD, _player.State);

        _world.Host.Seconds(0.2);
        Assert.Equal(inside, _player.State == PLAYER_STATE.DEAD);
        // The bar disappears only when the strike kills; a player outside the area keeps it.
        Assert.Equal(!inside, UISystem._bossSlider!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePlayerRevivedAfterAStrikeSeesTheHealthBarAgainAndTheFightGoesOn()
    {
        _boss.BossAppear();
        Player.inDangerZone = true;
        // Just past the strike, which lands between 7.3 and 7.5 s after the appearance.
        _world.Host.Seconds(7.6);
        Assert.Equal(PLAYER_STATE.DEAD, _player.State);
        Assert.False(UISystem._bossSlider!.SceneObject.ActiveSelf);

        // Cleared before the revival, so that the second strike cannot kill the player again and
        // the last assertion holds.
        Player.inDangerZone = false;
        _player.Revive();
        _world.Steps(1);

        Assert.True(UISystem._bossSlider.SceneObject.ActiveSelf);
        // Still one "Appear": reviving resumes the fight without replaying the entrance. The 8.5 s
        // that follow are long enough for a second attack.
        Assert.Equal(1, _animator.TriggerCount("Appear"));
        _world.Host.Seconds(8.5);
        Assert.Equal(2, _animator.TriggerCount("Attack"));
        Assert.NotEqual(PLAYER_STATE.DEAD, _player.State);
    }

    [Fact]
    public void NoStrikeComesAfterTheBossIsBeaten()
    {
        _boss.BossAppear();
        Player.inDangerZone = true;
        // At 5.5 s the attack is already charging, so the killing hits must cancel a strike under
        // way. The further 3 s reach 8.5 s, past the moment it would have landed.
        _world.Host.Seconds(5.5);
        Assert.Equal(BOSS_STATE.CHARGING, Boss._bossState);

        for (var hit = 1; hit <= 4; hit++) _boss.GetDamage(1);
        _world.Host.Seconds(3);

        Assert.NotEqual(PLAYER_STATE.DEAD, _player.State);
        Assert.Equal(0, _animator.TriggerCount("Attack"));
    }

    [Fact]
    public void SetRocketsPutsThreeRocketsRoundTheArenaAndReplacesThoseLeft()
    {
        var rockets = ArenaRockets();

        GameManager.SetRockets();
        // Copied so that the first three rockets can still be checked after the second call has
        // replaced them.
        var first = GameManager._rocketsBossLevel!.ToList();
        GameManager.SetRockets();
        _world.Steps(1);

        // The counter adds up spawns and never goes down, so two sets of three make 6 although
        // only three rockets remain.
        Assert.Equal(6, rockets());
        Assert.All(first, rocket => Assert.True(rocket.IsDestroyed));
        var placed = GameManager._rocketsBossLevel!;
        Assert.Equal(3, placed.Count);
        Assert.All(placed, rocket =>
        {
            var at = rocket.Transform.Position;
            Assert.Equal(2.2f, at.Y);
            Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(ArenaCentre.X, ArenaCentre.Z)), 7f, 17f);
        });

        GameManager.ClearRockets();
        _world.Steps(1);
        Assert.Empty(GameManager._rocketsBossLevel!);
        Assert.All(placed, rocket => Assert.True(rocket.IsDestroyed));
    }

    [Fact]
    public void TheLevelsRocketEventFiresAtTheAppearanceAndWhenTheRocketsAreUsedUpUntilTheBossIsBeaten()
    {
        var rockets = ArenaRockets();
        // The event is bound to its handler by method name; without this binding the boss's
        // request would place no rockets.
        GameManager.instance!.levelEvents = [new LevelEventBinding(LevelEvents.RocketsNeeded, nameof(GameManager.SetRockets))];
        _world.Steps(5);
        Assert.Equal(0, rockets());

        _boss.BossAppear();
        // No frame runs in between, so the rockets must be placed within the BossAppear call
        // itself.
        Assert.Equal(3, rockets());
        var placed = GameManager._rocketsBossLevel!.ToList();
        // A rocket counts as used either when its collider is disabled or when it is destroyed.
        // Two are used up here, one each way, and the third still holds back a new set.
        placed[0].GetComponent<Collider>()!.Enabled = false;
        _world.Engine.Destroy(placed[1]);
        _world.Steps(3);
        Assert.Equal(3, rockets());

        placed[2].GetComponent<Collider>()!.Enabled = false;
        _world.Steps(1);
        Assert.Equal(6, rockets());

        // The beaten boss leaves the rocket list empty, which would otherwise ask for a new set;
        // the spawn count must stay at 6.
        for (var hit = 1; hit <= 4; hit++) _boss.GetDamage(1);
        _world.Steps(3);
        Assert.Equal(6, rockets());
        Assert.Empty(GameManager._rocketsBossLevel!);
    }

    /// <summary>
    /// Counts the arena's rocket pickups as they are spawned, each a trigger ball like the game's.
    /// </summary>
    private Func<int> ArenaRockets()
    {
        // The returned function shares this variable with the prefab factory, so it reports the
        // spawns up to the moment it is called. The collider matters because tests disable it to
        // mark a rocket as used.
        var spawned = 0;
        _world.Engine.Resources.RegisterPrefab(GameManager.EffectsPath + EffectNames.Rocket, engine =>
        {
            spawned++;
            var rocket = engine.CreateObject("Rocket");
            rocket.Tag = "Rocket";
            rocket.AddComponent<SphereCollider>().IsTrigger = true;
            return rocket;
        });
        return () => spawned;
    }
}
