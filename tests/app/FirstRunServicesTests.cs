/*
 * Plays the game twice on one data folder and checks what both runs left behind. The fixture
 * TwoRuns does the playing once, before the first test: it starts a backend, writes a
 * configuration for it, plays the first run, collects and clears the backend's records, then plays
 * the second. The game keeps much of its state in static members, so each run copies what matters
 * into a Run object while it is alive. The tests only read those two objects and the data folder,
 * and can run in any order.
 */
using System.Text.Json.Nodes;
using Brivel;
using SwimRace.Backend;
using SwimRace.Game;
using SwimRace.Platform;
using Record = SwimRace.Backend.Record;

namespace SwimRace.App.Tests;

/// <summary>
/// The service layer as the app really starts it, from the intro, against the local backend over loopback: a first
/// run waits for the player's privacy answer before any ad network starts, then a death is revived by a rewarded ad
/// of the in-house network, and every tracker's events reach the backend without a key in the clear; a second run on
/// the same data starts its ads from the saved answer without asking (and, the sound switched off in the first run,
/// skips the intro jingle).
/// </summary>
public sealed class FirstRunServicesTests(FirstRunServicesTests.TwoRuns runs) : IClassFixture<FirstRunServicesTests.TwoRuns>
{
    /// <summary>
    /// Distinctive values, so that a text search for them finds nothing but a real leak. Document
    /// writes them into the configuration.
    /// </summary>
    private const string SingularKey = "e2e-singular-api-key-7f3a";
    private const string SingularSecret = "e2e-singular-secret-9c1d";

    // The mediation app key and the in-house network key of the shipped configuration both begin so.
    private const string NetworkKeys = "swimrace_local";

    /// <summary>
    /// The network keys are searched for by their common beginning, so one entry covers both.
    /// </summary>
    private static readonly string[] Secrets = [SingularKey, SingularSecret, NetworkKeys];

    [Fact]
    public void TheFirstRunStartsNoAdNetworkUntilThePlayerHasAnswered()
    {
        var first = runs.First;
        Assert.True(first.ConfigLoadedBeforeTheAnswer);
        Assert.True(first.FacebookReadyBeforeTheAnswer);
        Assert.Equal(AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS, first.StateBeforeTheAnswer);
        // The configuration was loaded and two more seconds were played by then, so zero means the
        // networks were held back, not merely slow.
        Assert.Equal(0, first.NetworksBeforeTheAnswer);
        Assert.Equal(AdServices.STATE_ENABLED, first.StateAfterTheAnswer);
        Assert.Contains("AdServices.WaitForPrivacySettings: Initialized successfully!", first.Log);
        // The check before this one rules out an IndexOf of -1. If no line starts with "Bundle ID:
        // ", FindIndex gives -1 and the comparison fails, so a missing line cannot pass as the
        // right order.
        Assert.True(first.Log.IndexOf("AdServices.WaitForPrivacySettings: Initialized successfully!") < first.Log.FindIndex(line => line.StartsWith("Bundle ID: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheIntroStartsTheFacebookSdkOnceAndOpensTheMenuOnceAfterItsJingle()
    {
        var first = runs.First;
        Assert.Equal(1, first.FacebookInits);
        // The list holds every scene load in order, repeats included. A menu opened twice would
        // fail here, and so would a revive that loaded the level again.
        Assert.Equal([IntroSceneDefinition.Name, MenuScene.Name, "level1"], first.ScenesSeen);
        // The menu may open up to a tenth of a second after the jingle's end, but not before it.
        Assert.InRange(first.MenuOpenedAt, IntroJingle.Clip.Length, IntroJingle.Clip.Length + 0.1);
    }

    [Fact]
    public void ADeathIsRevivedByARewardedAdOfTheInHouseNetwork()
    {
        var first = runs.First;
        Assert.True(first.Revived);
        Assert.Equal(1, first.RewardedVideosShown);
        Assert.Empty(first.Errors);
    }

    [Fact]
    public void TheTrackersEventsReachTheBackend()
    {
        var records = runs.First.Records;
        // Takes the records of exactly this path and unescapes their queries, so the expected
        // texts below can be written with plain spaces and signs.
        string[] Queries(string path) => [.. records.Where(record => record.Path == path).Select(record => Uri.UnescapeDataString(record.Query))];

        // The closing & after ad_count=1 matters: without it a count of 10 would match too.
        Assert.Contains(Queries("/tracker"), query => query.StartsWith("action=show&ad_network=Brivel&ad_type=video&ad_count=1&", StringComparison.Ordinal)
            && query.Contains("&ad_location=purchase_live&", StringComparison.Ordinal));
        Assert.Contains(Queries("/tracker"), query => query.StartsWith("action=finished&ad_network=Brivel&ad_type=video", StringComparison.Ordinal));

        var firebase = Queries("/sdk/firebase");
        Assert.Contains("call=set_collection_enabled&enabled=true", firebase);
        Assert.Contains("event=ad_finished&ad_network=Brivel&ad_type=video&finished_count=1", firebase);
        Assert.Contains("event=ad_impression_day&day=0", firebase);

        var singular = Queries("/sdk/singular");
        Assert.Contains("call=tracking_under_13", singular);
        // These two events must arrive exactly once, whereas Contains would also accept repeats.
        Assert.Single(singular, "event=app_open");
        Assert.Single(singular, "event=first_open");
        Assert.Contains("event=ad_finished&ad_network=Brivel&ad_type=video&finished_count=1", singular);
        // The in-house network's ads earn nothing.
        Assert.DoesNotContain(singular, query => query.StartsWith("event=ad_finished_monetised", StringComparison.Ordinal));

        var hits = Queries("/collect");
        Assert.Contains(hits, hit => hit.Contains("&t=screenview&", StringComparison.Ordinal) && hit.Contains("&cd=Loader&", StringComparison.Ordinal));
        Assert.Single(hits, hit => hit.Contains("&ec=Config Loaded&", StringComparison.Ordinal));
        Assert.Single(records, record => record.Endpoint == Endpoints.Log && record.Query.Contains("type=config_loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void NoKeyIsInTheClearInTheBackendTheLogsOrTheSavedFiles()
    {
        foreach (var run in new[] { runs.First, runs.Second })
        {
            // The raw text can be searched without unescaping, because the keys consist of
            // letters, digits, hyphens and underscores, which URL escaping leaves unchanged.
            Assert.DoesNotContain(run.Records, record => Secrets.Any(secret => (record.Path + record.Query + record.Body).Contains(secret, StringComparison.Ordinal)));
            Assert.DoesNotContain(run.Log.Concat(run.DebugLog), line => Secrets.Any(secret => line.Contains(secret, StringComparison.Ordinal)));
        }
        // The masked forms must be there. This shows that the SDKs did receive the keys, so the
        // absence checked above is not just that of a service that never started.
        Assert.Contains(runs.First.Log, line => line == "Singular call initialize (api_key=" + KeyMask.LastFour(SingularKey) + ", limited_data_sharing=true, under_13=true)");
        Assert.Contains(runs.First.DebugLog, line => line == "IronSource Mediation: Initialized with app key: " + KeyMask.LastFour("swimrace_local_app_key"));
        // Files whose names begin with app_config are left out, because the configuration document
        // itself carries the keys.
        foreach (var file in Directory.EnumerateFiles(runs.DataFolder).Where(file => !Path.GetFileName(file).StartsWith("app_config", StringComparison.Ordinal)))
        {
            var text = File.ReadAllText(file);
            Assert.DoesNotContain(Secrets, secret => text.Contains(secret, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void WithTheSoundSwitchedOffTheIntroOpensTheMenuInTheFirstFrame()
    {
        // Only the first two scenes are compared, since the autopilot goes on from the menu while
        // the run lasts.
        Assert.Equal([IntroSceneDefinition.Name, MenuScene.Name], runs.Second.ScenesSeen.Take(2));
        // The range is centred on one frame at 60 frames a second: 1/60 is about 0.017, between
        // 0.008 and 0.025. A menu opened in the second frame, at 0.033, would fail.
        Assert.InRange(runs.Second.MenuOpenedAt, 0.5 / 60, 1.5 / 60);
        Assert.Equal(1, runs.Second.FacebookInits);
    }

    [Fact]
    public void ASecondRunEnablesAdsFromTheSavedAnswerWithoutAsking()
    {
        var second = runs.Second;
        // In the second run nobody answers, so this is the state reached from the saved answer
        // alone.
        Assert.Equal(AdServices.STATE_ENABLED, second.StateAfterTheAnswer);
        Assert.True(second.AnswerWasSaved);
        Assert.DoesNotContain(second.Records, record => record.Path == "/sdk/singular" && record.Query == "event=first_open");
        // Finish turns a missing id into an empty string, and two empty ids would be equal, so
        // this is checked before the comparison.
        Assert.NotEmpty(second.PlayerId);
        Assert.Equal(runs.First.PlayerId, second.PlayerId);
    }

    /// <summary>
    /// What one run showed.
    /// </summary>
    public sealed class Run
    {
        public bool ConfigLoadedBeforeTheAnswer { get; set; }

        public bool FacebookReadyBeforeTheAnswer { get; set; }

        public int StateBeforeTheAnswer { get; set; }

        public int NetworksBeforeTheAnswer { get; set; }

        public int StateAfterTheAnswer { get; set; }

        /// <summary>
        /// Filled in by the second run only; it stays false in the first.
        /// </summary>
        public bool AnswerWasSaved { get; set; }

        public int FacebookInits { get; set; }

        public List<string> ScenesSeen { get; } = [];

        /// <summary>
        /// Seconds on the engine's unscaled clock; 0 means that the menu has not opened yet.
        /// </summary>
        public double MenuOpenedAt { get; set; }

        public bool Revived { get; set; }

        public int RewardedVideosShown { get; set; }

        public string PlayerId { get; set; } = string.Empty;

        public List<string> Errors { get; set; } = [];

        /// <summary>
        /// The engine's own messages, in order; DebugLog holds the separate queue of SDKDebug.
        /// </summary>
        public List<string> Log { get; set; } = [];

        public List<string> DebugLog { get; set; } = [];

        public IReadOnlyList<Record> Records { get; set; } = [];
    }

    /// <summary>
    /// A first run and a second run of the same install, shared by the checks above.
    /// </summary>
    public sealed class TwoRuns : IAsyncLifetime
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-first-run-").FullName;

        public Run First { get; } = new();

        public Run Second { get; } = new();

        public string DataFolder => Path.Combine(_folder, "data");

        public async Task InitializeAsync()
        {
            var configFolder = Directory.CreateDirectory(Path.Combine(_folder, "config")).FullName;
            Directory.CreateDirectory(DataFolder);
            var settings = new BackendSettingsFile(_folder);
            // The backend lives only as long as this method. By the time the tests run it is gone,
            // which is why the records are kept in the Run objects.
            await using var backend = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = configFolder });
            // Written after the backend has started, because the document contains its address,
            // and before the first run, which fetches it. The file is named after the bundle id
            // and platform.
            File.WriteAllText(Path.Combine(configFolder, settings.BundleId + ".android.json"), Document(backend.BaseAddress));
            var settingsFile = settings.Write(backend.BaseAddress);

            PlayFirstRun(settingsFile);
            First.Records = await Settled(backend);
            // Cleared only after the first run's records have settled, so a late request of the
            // first run is not counted as one of the second.
            backend.ClearRecords();
            PlaySecondRun(settingsFile);
            Second.Records = await Settled(backend);
        }

        public Task DisposeAsync()
        {
            Directory.Delete(_folder, recursive: true);
            return Task.CompletedTask;
        }

        // The shipped configuration, with this backend's address and a Singular key and secret, so that Singular starts.
        private static string Document(Uri backend)
        {
            var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "app_config.android.json"));
            // The address is replaced in the text before parsing, so every place that uses it
            // changes at once. Both addresses end in a slash, which keeps the paths after them
            // intact. If the shipped address were ever changed, Replace would quietly do nothing
            // and the runs would miss this backend.
            var document = JsonNode.Parse(shipped.Replace("http://127.0.0.1:8931/", backend.ToString()))!;
            document["settings"]!["singular_api_key"] = SingularKey;
            document["settings"]!["singular_api_secret"] = SingularSecret;
            return document.ToJsonString();
        }

        private void PlayFirstRun(string settingsFile)
        {
            using var run = Start(settingsFile, First);
            run.Until(() => AppConfig.state == AppConfig.STATE_LOADED && run.Engine.AnalyticsSdks.Facebook.IsInitialized, "the configuration and the Facebook SDK");
            // Time for the ad manager to start its networks, were it allowed to.
            run.Play(2);
            // Read again after the two seconds rather than assumed from the wait above, together
            // with the ad state that belongs to the same moment.
            First.ConfigLoadedBeforeTheAnswer = AppConfig.state == AppConfig.STATE_LOADED;
            First.FacebookReadyBeforeTheAnswer = run.Engine.AnalyticsSdks.Facebook.IsInitialized;
            First.StateBeforeTheAnswer = AdServices.state;
            First.NetworksBeforeTheAnswer = AdServices.ad_services.Count;

            // The player's one answer, as the menu's question gives it: a child, no data collected.
            AdServices.SetAgeOverKidsProtectionLimit(false);
            AdServices.SetDataCollectionConsent(false);
            // Comes after both answers are set; the wait below then shows that ads become enabled.
            AdServices.PrivacySettingsCollected();
            run.Until(() => AdServices.state == AdServices.STATE_ENABLED, "ads enabled");
            First.StateAfterTheAnswer = AdServices.state;

            // Both conditions must hold before the swimmer dies: the race is under way, and an ad
            // for this location is loaded, without which there would be no video to earn the
            // revive.
            run.Until(() => GameManager.enablePlayerMovement && AdServices.CanShowAd(AdLocation.KEYWORD_PURCHASE_LIVE), "the race with a rewarded ad loaded");
            Player.instance!.Die();
            // The pattern is also false while the button is null, so the wait can begin before the
            // offer exists.
            run.Until(() => UISystem._reviveButton is { IsActiveAndEnabled: true, Interactable: true }, "the revive offer");
            run.Play(0.5);
            Tap(run, UISystem._reviveButton!);
            run.Until(() => run.Engine.AdSdks.Screen.State == AdScreenState.Finished, "the end of the rewarded video");
            // The ad is closed only once it has finished. An assertion failing here, inside the
            // fixture, fails all the tests of the class.
            Assert.True(run.Engine.AdSdks.Screen.PressClose());
            run.Until(() => GameManager.extraLifeUsed && GameManager.enablePlayerMovement, "the revive");
            // False when there is no player, when it has been destroyed or when it is still dead.
            First.Revived = Player.instance is { IsDestroyed: false, State: not PLAYER_STATE.DEAD };
            First.RewardedVideosShown = AdServices.rewarded_videos_shown;
            // Singular's first open comes five seconds after it started.
            run.Until(() => SingularWrapper.first_open_tracked, "the first open");
            // The player switches the sound off, as the menu's sound button does, before leaving.
            SavedData.SetInt(GameProgressKeys.SoundSetting, 0);
            Finish(run, First);
        }

        private void PlaySecondRun(string settingsFile)
        {
            using var run = Start(settingsFile, Second);
            run.Until(() => AdServices.state == AdServices.STATE_ENABLED, "ads enabled from the saved answer");
            Second.StateAfterTheAnswer = AdServices.state;
            // Both flags are needed: one says that an answer is known, the other that the player
            // may still change it.
            Second.AnswerWasSaved = AdServices.is_privacy_settings_collected && AdServices.allow_to_change_privacy_settings;
            // Longer than the five seconds after which the first open is sent, so a second first
            // open would have reached the backend by the end of the run.
            run.Play(6);
            Finish(run, Second);
        }

        /// <summary>
        /// Both runs use the same seed and data folder. The handler is attached before the engine
        /// starts, so the intro's own loading is recorded as well.
        /// </summary>
        private AutoplayRun Start(string settingsFile, Run seen) => new(seed: 12, settingsFile: settingsFile, dataFolder: DataFolder, beforeStart: engine =>
            engine.Scenes.SceneLoaded += scene =>
            {
                seen.ScenesSeen.Add(scene.Name);
                // The test for 0 keeps the time of the first opening if the menu is loaded again
                // later.
                if (scene.Name == MenuScene.Name && seen.MenuOpenedAt == 0) seen.MenuOpenedAt = engine.Clock.UnscaledTime;
            });

        private static void Finish(AutoplayRun run, Run seen)
        {
            seen.FacebookInits = run.Engine.AnalyticsSdks.Facebook.InitCalls;
            seen.PlayerId = SavedData.player_id ?? string.Empty;
            seen.Errors = [.. run.Errors];
            // Copied into new lists, because the run and its engine are gone when the tests read
            // them.
            seen.Log = [.. run.Messages.Select(message => message.Message)];
            seen.DebugLog = [.. SDKDebug.logQueue.Select(line => line.message)];
            // The autopilot would go on playing; what the run sent is what is checked, so it all leaves before the
            // run ends, which would abort what is still on its way.
            run.Engine.Destroy(run.Engine.Find("Autopilot"));
            run.Frame();
            // Waits at most ten seconds for the requests under way, without playing further
            // frames; after that the engine quits whether or not they are done.
            var patience = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (run.Engine.Web.InFlight > 0 && DateTime.UtcNow < patience) Thread.Sleep(5);
            run.Engine.Quit();
        }

        // A tap of the autopilot's finger, which the autopilot lifts on the next frame.
        private static void Tap(AutoplayRun run, UIButton button)
        {
            // The point at half the width and half the height of the button as it lies on the
            // screen.
            var middle = run.Engine.Canvases.GetScreenQuad(button.GetComponent<UIRect>()!).PointAt(0.5f, 0.5f);
            ((AutoplayBackend)run.Engine.Backend).Finger.Down(middle);
            // Two frames make one tap: the button sees the finger down in the first and lifted in
            // the second.
            run.Frame();
            run.Frame();
        }

        // The requests have all left; the backend has recorded them once nothing more comes.
        private static async Task<IReadOnlyList<Record>> Settled(LocalBackend backend)
        {
            // Starts at -1 so that the loop runs at least once, even when there are no records
            // yet.
            var count = -1;
            var records = backend.Records();
            // Ends when 300 milliseconds pass without a new record: 40 records, then 43, then 43
            // again returns the 43.
            while (records.Count != count)
            {
                count = records.Count;
                await Task.Delay(300);
                records = backend.Records();
            }
            return records;
        }
    }
}
