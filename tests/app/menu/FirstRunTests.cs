/*
 * Plays one whole first run and checks what it left behind. FirstRun.InitializeAsync starts the
 * backend, writes a config that points to it, drives the game from scene to scene and copies its
 * findings into properties. The tests share that run through the class fixture and only read those
 * properties, so they can run in any order. Everything has to be recorded before InitializeAsync
 * returns, because the game and the backend are disposed there.
 */
using Brivel;
using SwimRace.Backend;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

/// <summary>
/// A first run as the app really starts, played by the autopilot against the local backend: the intro starts the
/// services, the menu opens and asks the personalised-ads question, the autopilot answers no, the ad networks start
/// for a child (no consent, child-directed), a race is played, and the home button brings the player back to the
/// menu, which does not ask again.
/// </summary>
public sealed class FirstRunTests(FirstRunTests.FirstRun run) : IClassFixture<FirstRunTests.FirstRun>
{
    [Fact]
    public void TheRunGoesFromTheIntroThroughTheQuestionAndARaceBackToTheMenuWithoutAnError()
    {
        Assert.Equal([IntroSceneDefinition.Name, MenuScene.Name, "level1", MenuScene.Name], run.ScenesSeen);
        Assert.True(run.QuestionAsked);
        Assert.False(run.QuestionAskedAgain);
        Assert.Empty(run.Errors);
        Assert.Equal(2, run.RunCount);
    }

    [Fact]
    public void TheAnswerNoStartsTheAdsForAChildWithoutConsent()
    {
        Assert.Equal(AdServices.STATE_ENABLED, run.AdState);
        // Age, consent and collected, in that order: both answers are no, yet the question counts
        // as answered. A key that was never saved would show up as -1, not 0.
        Assert.Equal((0, 0, 1), run.SavedAnswers);
        Assert.Contains("setConsent(false)", run.AdSdkCalls);
        Assert.Contains("setMetaData(AdMob_TFCD, true)", run.AdSdkCalls);
        Assert.Contains("setMetaData(AppLovin_AgeRestrictedUser, true)", run.AdSdkCalls);
    }

    [Fact]
    public void TheMenuMovesAndThePlayReachTheAnalyticsBackend()
    {
        Assert.Contains(("Game Navigation", "Map", null), run.Events);
        Assert.Contains(("Game Navigation", "Skin Selection", null), run.Events);
        Assert.Contains(("Game Progress", "Change Skin", "Player 0"), run.Events);
        Assert.Contains(("Game Navigation", "Start Game", null), run.Events);
    }

    /// <summary>
    /// The one run the checks share.
    /// </summary>
    public sealed class FirstRun : IAsyncLifetime
    {
        /// <summary>
        /// The wait for analytics ends once all of these have arrived, in whatever order. The
        /// action and label are nullable because a hit may lack them.
        /// </summary>
        private static readonly (string, string?, string?)[] ExpectedEvents =
        [
            ("Game Navigation", "Map", null), ("Game Navigation", "Skin Selection", null), ("Game Navigation", "Start Game", null),
        ];

        private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-first-run-").FullName;

        public List<string> ScenesSeen { get; } = [];

        public List<string> Errors { get; private set; } = [];

        public bool QuestionAsked { get; private set; }

        public bool QuestionAskedAgain { get; private set; }

        public int RunCount { get; private set; }

        public int AdState { get; private set; }

        public (int Age, int Consent, int Collected) SavedAnswers { get; private set; }

        public List<string> AdSdkCalls { get; private set; } = [];

        public List<(string Category, string? Action, string? Label)> Events { get; private set; } = [];

        public async Task InitializeAsync()
        {
            var configFolder = Directory.CreateDirectory(Path.Combine(_folder, "config")).FullName;
            // The backend has to start first, since its address is known only then and goes into
            // the config document. The game comes last, as it needs both.
            await using var backend = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = configFolder });
            var bundle = new BuildSettings().bundle_id;
            var document = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "app_config.android.json"));
            // The document's fixed address is swapped for the one this backend listens on, so the
            // app's requests reach this run's backend. The file is named after the bundle id.
            File.WriteAllText(Path.Combine(configFolder, bundle + ".android.json"), document.Replace("http://127.0.0.1:8931/", backend.BaseAddress.ToString()));
            // The handler is attached before the engine starts, otherwise the intro scene would be
            // missing from ScenesSeen. Being declared after the backend, the game is disposed
            // before it.
            using var game = new AutoplayRun(seed: 7, settingsFile: new BackendSettingsFile(_folder).Write(backend.BaseAddress), beforeStart: engine => engine.Scenes.SceneLoaded += scene => ScenesSeen.Add(scene.Name));

            game.Until(() => MainMenuUI._personalizedAdsUI is not null, "the personalised-ads question", 30);
            QuestionAsked = true;
            game.Until(() => AdServices.is_privacy_settings_collected, "the autopilot's answer", 30);
            game.Until(() => AdServices.state == AdServices.STATE_ENABLED, "the ad networks", 30);
            AdState = AdServices.state;

            // The scene buttons a child presses, each through the menu's own operation.
            MainMenuUI.ZoomOut();
            // Each move gets time to play out before the next one begins.
            game.Play(1.5);
            MainMenuUI.ZoomIn();
            MainMenuUI.SkinSelection(true);
            game.Play(1.5);
            MainMenuUI.SkinSelection(false);
            game.Play(1.5);

            game.Until(() => game.Engine.Scenes.Active.Name == "level1", "the first level", 30);
            // The race is the autopilot's; the way home is the player's.
            game.Until(() => UISystem._uiScreen == UI_SCREEN.FINISH, "the finish", 120);
            // From here the autopilot could press something other than home, so it is switched off
            // and FingerTaps takes over its finger.
            game.Engine.FindFirst<Autopilot>()!.Enabled = false;
            // The button must be both active and interactable, since a tap during the reward count
            // would come too early.
            game.Until(() => UISystem._loseIt is { IsActiveAndEnabled: true, Interactable: true }, "the end of the reward count", 30);
            FingerTaps.Tap(game, UISystem._loseIt!);
            // Comparing with true makes a missing button or animator count as not yet, so the wait
            // simply goes on.
            game.Until(() => UISystem._continueButtonLvlCompleted?.GetComponent<Animator>()?.GetBool("ContinueAppear") == true, "the continue and home buttons", 30);
            game.Play(0.5);
            FingerTaps.Tap(game, UISystem._continueHomeButton!);
            // The scene's name alone is not enough: the menu's own transform must be set as well
            // before its state is read.
            game.Until(() => game.Engine.Scenes.Active.Name == MenuScene.Name && MainMenuUI._transform is not null, "the menu again", 30);
            // Gives the menu a second in which it could ask again; without it, a missing question
            // would prove little.
            game.Play(1);
            QuestionAskedAgain = MainMenuUI._personalizedAdsUI is not null;
            // The default of -1 tells a key that was never saved from a stored 0.
            RunCount = SavedData.GetInt(GameProgressKeys.RunCount, -1);
            SavedAnswers = (SavedData.GetInt(AdServices.KEY_AGE_OVER_KIDS_PROTECTION_LIMIT, -1), SavedData.GetInt(AdServices.KEY_GAVE_CONSENT_TO_COLLECT_DATA, -1), SavedData.GetInt(AdServices.KEY_PRIVACY_SETTINGS_COLLECTED, -1));
            AdSdkCalls = [.. game.Engine.AdSdks.IronSource.Calls.Select(call => call.ToString())];
            // Copied into a new list, so the checks do not depend on the game, which is disposed
            // when this method ends.
            Errors = [.. game.Errors];
            Events = await EventsArrived(game, backend);
        }

        public Task DisposeAsync()
        {
            Directory.Delete(_folder, recursive: true);
            return Task.CompletedTask;
        }

        // The hits leave as the game's frames deliver them, so frames run while waiting.
        private static async Task<List<(string, string?, string?)>> EventsArrived(AutoplayRun run, LocalBackend backend)
        {
            // Real time, not game time. When it runs out, the events so far are returned without
            // an exception, and the test's own check then names the missing one.
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
            List<(string, string?, string?)> events;
            do
            {
                run.Engine.RunFrame();
                await Task.Delay(5);
                // The list is rebuilt from all the records on each pass, so nothing is counted
                // twice. OfType drops the nulls that EventOf returns for other hits.
                events = [.. backend.Records(Endpoints.Collect).Select(record => EventOf(record.Query)).OfType<(string, string?, string?)>()];
            }
            while (!ExpectedEvents.All(events.Contains) && DateTime.UtcNow < deadline);
            return events;
        }

        private static (string, string?, string?)? EventOf(string query)
        {
            // Splitting at the first equals sign only keeps later ones in the value, and the first
            // of repeated keys wins. Plus signs become spaces before unescaping, so an escaped
            // plus survives. For example, t=event&ec=Game+Navigation&ea=Map gives ("Game
            // Navigation", "Map", null).
            var fields = query.Split('&').Select(pair => pair.Split('=', 2)).Where(pair => pair.Length == 2)
                .GroupBy(pair => pair[0]).ToDictionary(group => group.Key, group => Uri.UnescapeDataString(group.First()[1].Replace('+', ' ')));
            if (!fields.TryGetValue("t", out var type) || type != "event" || !fields.TryGetValue("ec", out var category)) return null;
            return (category, fields.GetValueOrDefault("ea"), fields.GetValueOrDefault("el"));
        }
    }
}
