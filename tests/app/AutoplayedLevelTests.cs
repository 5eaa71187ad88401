using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// The whole road of a first run played by the autopilot: the intro starts the services, the menu's play button opens
/// level 1, the swimmer swims its route to the finish, and the completed screen counts the reward and fills the skin
/// progress up to the continue button. The services talk to the local backend, which records the analytics hits.
/// </summary>
public sealed class AutoplayedLevelTests(AutoplayedLevelTests.FirstLevel level) : IClassFixture<AutoplayedLevelTests.FirstLevel>
{
    [Fact]
    public void TheAutopilotPlaysFromTheMenuThroughTheFirstLevelToTheContinueButtonWithoutAnError()
    {
        Assert.Equal([IntroSceneDefinition.Name, MenuScene.Name, "level1"], level.ScenesSeen);
        Assert.Empty(level.Errors);
    }

    [Fact]
    public void TheWinIsStoredAndTheNextLevelIsSetUp()
    {
        var stored = level.Stored;

        // The coins picked up on the way are kept, and the placing's reward comes on top.
        Assert.Equal(UISystem.LevelReward(level.Placing), level.Reward);
        Assert.Equal(level.CoinsPickedUp + level.Reward, stored.GetInt(GameProgressKeys.Currency, -1));
        Assert.Equal(2, stored.GetInt(GameProgressKeys.CurrentLevel, -1));
        Assert.Equal(2, stored.GetInt(GameProgressKeys.SceneIndex, -1));
        Assert.Equal(1, stored.GetInt(GameProgressKeys.CurrentDifficulty, -1));
        Assert.Equal(0.34f, stored.GetFloat(GameProgressKeys.RewardProgress, -1f), 4);
    }

    [Fact]
    public void TheStartOfPlayAndTheLevelsStartAndEndReachTheAnalyticsBackend()
    {
        Assert.Contains(("Game Navigation", "Start Game", null), level.Events);
        Assert.Contains(("Game Progress", "Level Started", "Level 1"), level.Events);
        Assert.Contains(("Game Progress", "Level Completed", "Level 1"), level.Events);
    }

    /// <summary>
    /// One run of the first level against the local backend, shared by the checks above.
    /// </summary>
    public sealed class FirstLevel : IAsyncLifetime
    {
        private static readonly (string, string?, string?)[] ExpectedEvents =
        [
            ("Game Navigation", "Start Game", null), ("Game Progress", "Level Started", "Level 1"), ("Game Progress", "Level Completed", "Level 1"),
        ];

        private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-autoplay-backend-").FullName;

        public List<string> ScenesSeen { get; } = [];

        public List<string> Errors { get; private set; } = [];

        public int CoinsPickedUp { get; private set; }

        public int Placing { get; private set; }

        public int Reward { get; private set; }

        public StoredSettings Stored { get; private set; } = null!;

        public List<(string Category, string? Action, string? Label)> Events { get; private set; } = [];

        public async Task InitializeAsync()
        {
            await using var backend = await AnalyticsBackend.StartAsync(_folder);
            using (var run = new AutoplayRun(seed: 11, settingsFile: backend.SettingsFile, beforeStart: engine => engine.Scenes.SceneLoaded += scene => ScenesSeen.Add(scene.Name)))
            {
                run.Until(() => UISystem._uiScreen == UI_SCREEN.FINISH, "the finish");
                // The reward is not counted yet: the total shown is the coins of the run.
                CoinsPickedUp = UISystem._currency;
                Placing = UISystem.playerPlacing;
                Reward = UISystem._finishCurrency;
                run.Until(ContinueShown, "the continue button");
                // The autopilot would go on to level 2; the level's outcome is what is checked.
                run.Engine.Destroy(run.Engine.Find("Autopilot"));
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

        private static bool ContinueShown() =>
            UISystem._continueButtonLvlCompleted is { IsDestroyed: false } next && next.GetComponent<Animator>()?.GetBool("ContinueAppear") == true;
    }
}
