using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// The first boss level as a child meets it after six won races: the app starts with its intro and services, the
/// menu's play button opens the boss arena, the octopus comes up at "GO!", and the autopilot dodges its strikes and
/// fires rockets at it until it is beaten (a strike may end a try; the autopilot refuses the revive and the level
/// starts over), then the completed screen counts the reward. The services talk to the local backend.
/// </summary>
public sealed class BossLevelTests(BossLevelTests.BossFight fight) : IClassFixture<BossLevelTests.BossFight>
{
    /// <summary>
    /// The build index of the first boss arena: straight after the sixth race.
    /// </summary>
    private const int FirstBossScene = 7;

    [Fact]
    public void TheMenuOpensTheBossArenaWhichTheAutopilotWinsWithoutAnError()
    {
        Assert.Equal([IntroSceneDefinition.Name, MenuScene.Name, "level6boss"], fight.ScenesSeen.Distinct());
        Assert.Empty(fight.Errors);
        Assert.Equal(PLAYER_STATE.FINISH, fight.FinalState);
    }

    [Fact]
    public void TheBossComesUpAtGoWithItsHealthBarAndTheLevelsRocketsAndFallsToFourHits()
    {
        Assert.InRange(fight.AppearedAfterGo, 0.5, 1.0);
        Assert.True(fight.HealthBarShownAtAppearance);
        Assert.Equal(3, fight.RocketsAtAppearance);
        Assert.Equal(0, fight.BossHealthAtEnd);
    }

    [Fact]
    public void TheWinIsStoredAndTheRaceAfterTheBossIsSetUp()
    {
        var stored = fight.Stored;

        Assert.Equal(fight.CoinsPickedUp + fight.Reward, stored.GetInt(GameProgressKeys.Currency, -1));
        Assert.Equal(UISystem.LevelReward(0), fight.Reward);
        Assert.Equal(FirstBossScene + 1, stored.GetInt(GameProgressKeys.SceneIndex, -1));
        Assert.Equal(FirstBossScene + 1, stored.GetInt(GameProgressKeys.CurrentLevel, -1));
        Assert.Equal(1, stored.GetInt(GameProgressKeys.CurrentDifficulty, -1));
        Assert.True(fight.CoinsPickedUp >= 5, $"the hits dropped coins to pick up, but only {fight.CoinsPickedUp} were");
    }

    [Fact]
    public void TheBossLevelsStartAndWinReachTheAnalyticsBackend()
    {
        Assert.Contains(("Game Progress", "Level Started", "Level 7"), fight.Events);
        Assert.Contains(("Game Progress", "Level Completed", "Level 7"), fight.Events);
    }

    /// <summary>
    /// One fight against the local backend, shared by the checks above.
    /// </summary>
    public sealed class BossFight : IAsyncLifetime
    {
        // A try lasts under a minute; several tries fit.
        private const double LongestFightSeconds = 600;

        private static readonly (string, string?, string?)[] ExpectedEvents =
        [
            ("Game Progress", "Level Started", "Level 7"), ("Game Progress", "Level Completed", "Level 7"),
        ];

        private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-boss-backend-").FullName;

        public List<string> ScenesSeen { get; } = [];

        public List<string> Errors { get; private set; } = [];

        public double AppearedAfterGo { get; private set; }

        public bool HealthBarShownAtAppearance { get; private set; }

        public int RocketsAtAppearance { get; private set; }

        public int BossHealthAtEnd { get; private set; }

        public PLAYER_STATE FinalState { get; private set; }

        public int CoinsPickedUp { get; private set; }

        public int Reward { get; private set; }

        public StoredSettings Stored { get; private set; } = null!;

        public List<(string Category, string? Action, string? Label)> Events { get; private set; } = [];

        public async Task InitializeAsync()
        {
            await using var backend = await AnalyticsBackend.StartAsync(_folder);
            using (var run = new AutoplayRun(seed: 13, settingsFile: backend.SettingsFile, beforeStart: AfterSixRaces))
            {
                run.Until(() => GameManager.enablePlayerMovement && GameManager.instance?.sceneType == SCENE_TYPE.Boss, "\"GO!\" in the boss arena");
                var go = run.Engine.Clock.Time;
                run.Until(() => Boss._appeared, "the boss's appearance", seconds: 5);
                AppearedAfterGo = run.Engine.Clock.Time - go;
                HealthBarShownAtAppearance = UISystem._bossSlider is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true };
                RocketsAtAppearance = GameManager._rocketsBossLevel?.Count(rocket => !rocket.IsDestroyed) ?? 0;

                run.Until(() => Player.instance?.State == PLAYER_STATE.FINISH, "the boss's defeat", LongestFightSeconds);
                BossHealthAtEnd = Boss._currentHealth;
                FinalState = Player.instance!.State;
                run.Until(() => UISystem._uiScreen == UI_SCREEN.FINISH, "the completed screen");
                CoinsPickedUp = UISystem._currency;
                Reward = UISystem._finishCurrency;
                run.Until(ContinueShown, "the continue button");
                // The autopilot would go on to the next race; the boss level's outcome is what is checked.
                run.Engine.FindFirst<Autopilot>()!.Enabled = false;
                Errors = [.. run.Errors];
                Events = await backend.EventsArrived(run, ExpectedEvents);
                Stored = run.QuitAndReadStoredSettings();
            }
        }

        public Task DisposeAsync()
        {
            Directory.Delete(_folder, recursive: true);
            return Task.CompletedTask;
        }

        // What six won races leave stored, so the menu's play button opens the first boss arena.
        private void AfterSixRaces(Engine engine)
        {
            engine.Settings.SetInt(GameProgressKeys.SceneIndex, FirstBossScene);
            engine.Settings.SetInt(GameProgressKeys.CurrentLevel, FirstBossScene);
            engine.Scenes.SceneLoaded += scene => ScenesSeen.Add(scene.Name);
        }

        private static bool ContinueShown() =>
            UISystem._continueButtonLvlCompleted is { IsDestroyed: false } next && next.GetComponent<Animator>()?.GetBool("ContinueAppear") == true;
    }
}
