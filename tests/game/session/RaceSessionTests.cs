/*
 * Checks the race rules of GameManager: lanes and start state, placings, the choice of prey, the
 * win streak, timed effects and scene changes. Each test builds its own RaceFixture, which starts
 * a real level scene and runs one frame before the test goes on. Most tests then overwrite static
 * state such as _players, _level and the scores, call a GameManager method and read the result
 * from statics, settings or the active scene. The player's score is the static
 * Player._playerScore, while a bot's is its own _botScore. Because this state is shared by the
 * process, the fixture must be disposed so that it is reset for the next test.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class RaceSessionTests
{
    /// <summary>
    /// Pairs a scene index with the X positions of its bots in ascending order. Lanes lie 1.5 apart
    /// and 0 is absent from every row, so the middle lane stays free for the player.
    /// </summary>
    public static TheoryData<int, float[]> BotLanes => new()
    {
        { 1, [-1.5f, 1.5f] },
        { 2, [-1.5f, 1.5f] },
        { 3, [-1.5f, 1.5f, 3f] },
        { 4, [-3f, -1.5f, 1.5f, 3f] },
        { 5, [-3f, -1.5f, 1.5f, 3f, 4.5f] },
        { 6, [-4.5f, -3f, -1.5f, 1.5f, 3f, 4.5f] },
        { 7, [-4.5f, -3f, -1.5f, 1.5f, 3f, 4.5f] },
    };

    [Theory]
    [MemberData(nameof(BotLanes))]
    public void EachLevelRacesItsBotsInLanesAroundThePlayer(int sceneIndex, float[] lanes)
    {
        using var race = new RaceFixture(sceneIndex: sceneIndex);

        var bots = race.Bots;
        // The bots are listed in race order, not by lane, so the positions are sorted before the
        // comparison. Multiples of 1.5 this small are exact in a float, so no tolerance is needed.
        Assert.Equal(lanes, bots.Select(bot => bot.Transform.Position.X).Order());
        Assert.All(bots, bot => Assert.Equal(0.5f, bot.Transform.Position.Y, 4));
        // Comparing the distinct count with the full count fails as soon as two bots share an
        // object name; the next line does the same for the shown names.
        Assert.Equal(bots.Count, bots.Select(bot => bot.SceneObject.Name).Distinct().Count());
        Assert.Equal(bots.Count, bots.Select(bot => bot._playerName).Distinct().Count());
        Assert.All(bots, bot => Assert.Contains(bot._playerName, RaceContent.BotNames));
        Assert.Equal("(You)", race.Player._playerName);
        Assert.Equal(0.5f, race.Player.Transform.Position.Y, 4);
        Assert.Empty(race.Host.Errors);
    }

    [Fact]
    public void SceneStartRestoresProgressAndLeavesTheRaceWaitingForGo()
    {
        // The slowed clock is set before the scene starts, so the time scale of 1 checked below
        // proves that the start restored it.
        using var race = new RaceFixture(sceneIndex: 3, difficulty: 4, beforeStart: engine => engine.Clock.TimeScale = 0.1f);

        Assert.Equal(3, GameManager._level);
        Assert.Equal(4, GameManager.ReturnDifficulty());
        Assert.True(GameManager.enablePlayerInput);
        Assert.False(GameManager.enablePlayerMovement);
        Assert.False(GameManager.extraLifeUsed);
        Assert.Equal(1f, race.Engine.Clock.TimeScale);
        Assert.Equal(60, race.Engine.Clock.TargetFrameRate);
        Assert.Equal(ParticleColor.TwoColors(Color.FromHex("#1E90FF")!.Value, Color.FromHex("#87CEFA")!.Value), GameManager.currentGradient);
        Assert.All(race.Player.SceneObject.GetComponentsInChildren<ParticleSystem>(), system => Assert.Equal(GameManager.currentGradient, system.StartColor));
        // The third level has three bots, and the player makes four.
        Assert.Equal(4, GameManager._players.Count);
        Assert.NotNull(GameManager.mainCanvas);
        Assert.Equal(new Vector3(0, 10, -8), GameManager._cameraController!.cameraOffset);
    }

    [Fact]
    public void LevelAdvanceWrapsToTheFirstLevelAfterTheLastLevelScene()
    {
        // Five scenes: the intro, three levels, the menu.
        using var race = new RaceFixture(levelScenes: 3);

        var visited = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // The next scene index is read back from the settings. Starting at 1 it goes to 2,
            // then 3; index 4 is the menu, so the third call goes back to 1 and skips the intro at
            // 0.
            GameManager.SetSceneLevel();
            visited.Add(race.Engine.Settings.GetInt(GameProgressKeys.SceneIndex));
        }

        Assert.Equal([2, 3, 1], visited);
    }

    [Fact]
    public void PlacingsSortByScoreAndEqualScoresKeepTheirOrder()
    {
        using var race = new RaceFixture(sceneIndex: 3);
        var (a, b, c) = (race.Bots[0], race.Bots[1], race.Bots[2]);
        GameManager._players.Clear();
        // The player is listed before b and both score 12, so a sort that does not keep the order
        // of equals could swap them.
        GameManager._players.AddRange([a, race.Player, b, c]);
        a._botScore = 5f;
        Player._playerScore = 12f;
        b._botScore = 12f;
        c._botScore = 30f;

        GameManager.SortPlacings();

        Assert.Equal([c, race.Player, b, a], GameManager._players);
        // Placings count from 0, so 1 means second place, behind c with 30 points.
        Assert.Equal(1, UISystem.playerPlacing);
        Assert.NotNull(GameManager._crown);
    }

    [Fact]
    public void FinishedRacersRankAheadOfEveryoneStillSwimmingInTheOrderTheyFinished()
    {
        using var race = new RaceFixture(sceneIndex: 3);
        var (a, b, c) = (race.Bots[0], race.Bots[1], race.Bots[2]);
        GameManager._players.Clear();
        GameManager._players.AddRange([a, b, race.Player, c]);
        // Still swimming, b and c are ahead on score of the two who crossed the line: the player first, then a.
        Player._playerScore = 38f;
        a._botScore = 37f;
        b._botScore = 39.5f;
        c._botScore = 39.9f;

        // The placing is updated by the finish itself, before any call to SortPlacings.
        GameManager.RacerFinished(race.Player);
        Assert.Equal(0, UISystem.playerPlacing);
        GameManager.RacerFinished(a);
        // A second finish by the same racer must change nothing; if it were recorded again, the
        // player could drop behind a.
        GameManager.RacerFinished(race.Player);
        GameManager.SortPlacings();

        // The finishers keep their finishing order despite lower scores, then the swimmers follow
        // by score, c with 39.9 before b with 39.5.
        Assert.Equal([race.Player, a, c, b], GameManager._players);
        Assert.Equal(0, UISystem.playerPlacing);
    }

    [Fact]
    public void ThePlayerWhoSwamPastABotSinceTheLastSortIsNotHunted()
    {
        using var race = new RaceFixture(sceneIndex: 4);
        // The fourth level starts with four bots and the player. One racer is taken out because
        // the player can be prey in a race of four but not of five, as the HuntedRacers rows show.
        GameManager._players.RemoveAt(GameManager._players.Count - 1);
        Assert.Equal(4, GameManager._players.Count);
        foreach (var bot in GameManager._players.Where(racer => !racer.IsPlayer)) bot._botScore = 20f;
        Player._playerScore = 10f;
        GameManager.SortPlacings();
        Assert.Same(race.Player, GameManager.ReturnLastPlayer());

        // The child overtakes a bot; the placings have not been sorted since.
        Player._playerScore = 21f;
        // The player is still last in the unsorted list, but 21 points now beat this bot's 15. The
        // stale place must not make the player prey, and no bot is picked instead.
        GameManager._players.First(racer => !racer.IsPlayer)._botScore = 15f;

        Assert.Null(GameManager.ReturnLastPlayer());
    }

    [Fact]
    public void TheCrownFollowsTheLeaderFromTheSecondSort()
    {
        using var race = new RaceFixture(sceneIndex: 2);
        var leader = race.Bots[0];
        leader._botScore = 50f;

        GameManager.SortPlacings();
        // A frame passes between the sorts to show that the crown does not pick a target by
        // itself; the second sort gives it one.
        race.Steps(1);
        var crown = GameManager._crown!.GetComponent<Crown>()!;
        Assert.Null(crown._crownTarget);

        GameManager.SortPlacings();
        Assert.Equal(leader.Transform, crown._crownTarget);
    }

    /// <summary>
    /// Bots are numbered from 0 in placing order, so in "bbbbP" the last bot is b3. The player in
    /// last place is prey with four racers at level 4, but level 3 gives no prey. With five racers,
    /// or once the revive is used, the last bot is taken instead. A lone player or an empty list
    /// gives null.
    /// </summary>
    public static TheoryData<int, bool, int, string, string?> HuntedRacers => new()
    {
        // racers, revive used, level scene, placing order (P = player, b = bot), expected prey
        { 5, false, 6, "bbbbP", "b3" },
        { 4, false, 4, "bbbP", "P" },
        { 4, false, 3, "bbbP", null },
        { 4, true, 6, "bbbP", "b2" },
        { 3, false, 5, "bPb", "b1" },
        { 1, true, 6, "P", null },
        { 0, false, 6, "", null },
    };

    [Theory]
    [MemberData(nameof(HuntedRacers))]
    public void PredatorsHuntTheLastBotAndThePlayerOnlyInSmallLateRaces(int racers, bool reviveUsed, int level, string order, string? prey)
    {
        // Scene 6 supplies six bots, enough for the longest order, which needs four.
        using var race = new RaceFixture(sceneIndex: 6);
        var bots = race.Bots;
        var nextBot = 0;
        var named = new Dictionary<string, Player>();
        GameManager._players.Clear();
        foreach (var slot in order)
        {
            var racer = slot == 'P' ? race.Player : bots[nextBot];
            // The counter goes up only after the racer has been fetched with it, so the name and
            // the bot share the same number.
            named[slot == 'P' ? "P" : $"b{nextBot++}"] = racer;
            GameManager._players.Add(racer);
        }
        Assert.Equal(racers, GameManager._players.Count);
        GameManager.extraLifeUsed = reviveUsed;
        // The level is set directly, so a row can claim level 3 while the racers come from scene
        // 6.
        GameManager._level = level;

        var hunted = GameManager.ReturnLastPlayer();

        Assert.Equal(prey is null ? null : named[prey], hunted);
    }

    [Fact]
    public void AWinRaisesTheStreakOnceAndADeathResetsIt()
    {
        using var race = new RaceFixture(sceneIndex: 2, difficulty: 7);

        GameManager.LevelCompleted();
        // The repeated call must not count as another win: the streak goes from 7 to 8, not 9.
        GameManager.LevelCompleted();
        Assert.Equal(8, race.Engine.Settings.GetInt(GameProgressKeys.CurrentDifficulty));
        Assert.False(GameManager.enablePlayerMovement);

        // The failure clears the streak even though this race has already been counted as won.
        GameManager.LevelFailed();
        Assert.Equal(0, race.Engine.Settings.GetInt(GameProgressKeys.CurrentDifficulty));
        Assert.Equal(0, GameManager.ReturnDifficulty());
        Assert.False(GameManager.enablePlayerInput);
    }

    [Fact]
    public void ADelayedEffectAppearsLaterAndATimedOneGoes()
    {
        using var race = new RaceFixture();

        // A negative appearTime is a delay, here two seconds, and the call returns null because
        // nothing has been spawned yet.
        Assert.Null(GameManager.CreateFX(EffectNames.Explosion, new Vector3(1, 2, 3), null, destroyTime: 1f, appearTime: -2f));
        race.Seconds(1.9f);
        Assert.Equal(0, race.Count(EffectNames.Explosion));
        race.Seconds(0.2f);
        Assert.Equal(1, race.Count(EffectNames.Explosion));
        Assert.Equal(new Vector3(1, 2, 3), race.Engine.Find(EffectNames.Explosion)!.Transform.Position);
        // This reaches 3.2 s. The one second of life runs from the appearance at about 2 s, not
        // from the call, since the effect was still there at 2.1 s.
        race.Seconds(1.1f);
        Assert.Equal(0, race.Count(EffectNames.Explosion));
    }

    [Fact]
    public void AnEffectUnderAParentKeepsItsOwnPlacementThenTakesTheWorldPosition()
    {
        using var race = new RaceFixture();
        var parent = race.Player.Transform;

        var effect = GameManager.CreateFX(EffectNames.BloodBath, new Vector3(4, 5, 6), parent)!;

        Assert.Equal(parent, effect.Transform.Parent);
        // The parent is not at the origin, as racers swim at Y 0.5, so using the point as a local
        // offset would put the effect elsewhere.
        Assert.Equal(new Vector3(4, 5, 6), effect.Transform.Position);
    }

    [Fact]
    public void TappingTheFailedScreenTwiceReloadsTheLevelOnce()
    {
        using var race = new RaceFixture(sceneIndex: 2);
        var session = GameManager.instance!;
        var loads = 0;
        // Subscribed after the fixture has started the level, so the first load is not counted.
        race.Engine.Scenes.SceneLoaded += _ => loads++;

        session.StartRoutine(session.ReloadTimer(0f));
        session.StartRoutine(session.ReloadTimer(0f));
        race.Steps(2);
        Assert.Equal(1, race.Count(EffectNames.DisappearAnim));
        race.Seconds(0.3f);

        Assert.Equal(1, loads);
        Assert.Equal("Level 2", race.Engine.Scenes.Active.Name);
        // The reload builds a new session object, which shows that the scene was really rebuilt
        // and not just kept.
        Assert.NotSame(session, GameManager.instance);
    }

    [Fact]
    public void ContinueAndHomeInTheSameFrameLoadOneScene()
    {
        using var race = new RaceFixture(sceneIndex: 2);
        // Makes level 3 the one to continue to, so the result differs from both the running level
        // 2 and the menu.
        GameManager._level = 3;

        GameManager.NextLevel(false);
        GameManager.LoadMenu();
        race.Steps(1);

        // The first request wins, and the menu request made in the same frame is dropped.
        Assert.Equal("Level 3", race.Engine.Scenes.Active.Name);
    }
}
