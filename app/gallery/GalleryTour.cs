using Brivel;
using Brivel.Utils.Debug.Console;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The pictures of the gallery and how each screen is reached: the autopilot plays, and the game's own operations
/// stand in for what would take a long race to happen by chance (the player's swimmer caught, the finish line reached).
/// </summary>
internal static class GalleryTour
{
    /// <summary>
    /// The start screen has its logo popped in and the hint pulsing by then.
    /// </summary>
    private const double StartScreenSettleSeconds = 1.2;

    /// <summary>
    /// After "GO!": the field has left the start line, the race HUD is in and the "GO!" has faded.
    /// </summary>
    private const double SceneryRaceSeconds = 2.5;

    /// <summary>
    /// After "GO!" in the busiest level: the field has spread out and the placings have been sorted.
    /// </summary>
    private const double BusyRaceSeconds = 4;

    /// <summary>
    /// An end screen has slid in and its texts have been filled by then.
    /// </summary>
    private const double EndScreenSettleSeconds = 0.8;

    /// <summary>
    /// The completed screen has counted up its reward and filled the skin progress by then.
    /// </summary>
    private const double ResultsSettleSeconds = 3;

    /// <summary>
    /// After "GO!" in the boss arena: the swimmer has left its start and the boss has come up.
    /// </summary>
    private const double BossFightSeconds = 2;

    /// <summary>
    /// After the boss locks its aim: its attack line has faded fully in.
    /// </summary>
    private const double AttackLineSettleSeconds = 0.3;

    /// <summary>
    /// The names of the main screens' pictures.
    /// </summary>
    public const string Start = "screen-start";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Race = "screen-race";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Results = "screen-results";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Revive = "screen-revive";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Failed = "screen-failed";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Boss = "screen-boss";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Console = "screen-console";

    /// <summary>
    /// The console has drawn its ads tab by then.
    /// </summary>
    private const double ConsoleSettleSeconds = 1;

    /// <summary>
    /// See <see cref="Start"/>: the privacy policy in the web view.
    /// </summary>
    public const string Privacy = "screen-privacy";

    /// <summary>
    /// See <see cref="Start"/>: the parental gate asking its question.
    /// </summary>
    public const string Gate = "screen-gate";

    /// <summary>
    /// The spinner has gone and the page has been laid out by then; the gate has popped in.
    /// </summary>
    private const double OverlaySettleSeconds = 0.6;

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Question = "screen-question";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Menu = "screen-menu";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Options = "screen-options";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Map = "screen-map";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Skins = "screen-skins";

    /// <summary>
    /// See <see cref="Start"/>.
    /// </summary>
    public const string Village = "screen-village";

    /// <summary>
    /// The skins the skin view shows as earned, the last of them still waiting for its ad.
    /// </summary>
    private const int EarnedSkins = 8;

    /// <summary>
    /// The buildings have popped up and their burst has faded by then.
    /// </summary>
    private const double BuildingsSettleSeconds = 3;

    /// <summary>
    /// A pop-up has popped in, or the camera has glided to its view, by then.
    /// </summary>
    private const double MenuSettleSeconds = 1.6;

    /// <summary>
    /// Every picture the tour takes, without the ".png".
    /// </summary>
    public static IReadOnlyList<string> Pictures { get; } =
        [Question, Menu, Options, Map, Skins, Village, .. GalleryLevels.SceneryOrder.Select(SceneryPicture), Start, Race, Boss, Revive, Failed, Results, Privacy, Gate, Console];

    /// <summary>
    /// The name of the picture of <paramref name="scenery"/>.
    /// </summary>
    public static string SceneryPicture(LEVEL_TYPE scenery) => "scenery-" + GalleryLevels.SceneryName(scenery);

    /// <summary>
    /// Takes every picture in one run: the first level with its start screen, race, revive offer and failed screen,
    /// the first level of each other scenery under way, the first boss about to strike, then the busiest level under
    /// way and its completed screen, the tester console open over it, and last the menu as it first opens, with its
    /// question, the village, the options, the map, the skin view with some skins earned and the village with every
    /// building at its top level. The menu comes last, so that the levels draw the same random
    /// numbers as a tour without it.
    /// </summary>
    public static void Take(GalleryRun run, GalleryLevels levels, string consolePhrase)
    {
        var (firstScenery, firstLevel) = levels.Sceneries[0];
        run.Visit(firstLevel, autopilot: false);
        run.WaitFor(StartScreenSettleSeconds);
        run.Shoot(Start);
        run.LetAutopilotPlay(true);
        RaceFor(run, SceneryRaceSeconds);
        run.Shoot(SceneryPicture(firstScenery));
        RevivedAndFailed(run);

        foreach (var (scenery, level) in levels.Sceneries.Skip(1))
        {
            run.Visit(level, autopilot: true);
            RaceFor(run, SceneryRaceSeconds);
            run.Shoot(SceneryPicture(scenery));
        }

        BossAboutToStrike(run, levels.FirstBoss);

        run.Visit(levels.Hardest, autopilot: true);
        RaceFor(run, BusyRaceSeconds);
        run.Shoot(Race);
        Completed(run);
        PrivacyPolicy(run);
        ParentalGate(run);
        OpenConsole(run, consolePhrase);
        TheMenu(run);
    }

    // Held back after a short swim, the swimmer cannot win the fight before the boss takes aim at it, so the picture
    // always finds the boss with its attack line out.
    private static void BossAboutToStrike(GalleryRun run, int buildIndex)
    {
        run.Visit(buildIndex, autopilot: true);
        RaceFor(run, BossFightSeconds);
        run.LetAutopilotPlay(false);
        run.WaitUntil(() => Game.Boss._bossState == BOSS_STATE.ATTACKING, "the boss's aim");
        run.WaitFor(AttackLineSettleSeconds);
        run.Shoot(Boss);
    }

    // The menu's first opening asks the personalised-ads question; the menu's own operations stand in for the taps.
    private static void TheMenu(GalleryRun run)
    {
        // The console opened before must not cover the menu.
        DebugConsole.instance?.Close();
        run.OpenMenu();
        run.WaitUntil(() => MainMenuUI._personalizedAdsUI is not null, "the personalised-ads question");
        run.WaitFor(MenuSettleSeconds);
        run.Shoot(Question);
        MainMenuUI.PersonalizedAdsButton(false);
        run.WaitFor(MenuSettleSeconds);
        run.Shoot(Menu);
        MainMenuUI.OptionsPop();
        run.WaitFor(MenuSettleSeconds);
        run.Shoot(Options);
        MainMenuUI.OptionsPop();
        MainMenuUI.MiniMapToggle();
        run.WaitFor(MenuSettleSeconds);
        run.Shoot(Map);
        MainMenuUI.ZoomIn();
        run.WaitFor(MenuSettleSeconds);
        SkinView(run);
        FullVillage(run);
    }

    // Skins come from level rewards; the gallery hands out the first few, the last one still waiting for its ad.
    private static void SkinView(GalleryRun run)
    {
        if (AcquiredInventory.instance is { } owned)
        {
            owned.acquiredSkins = [.. Enumerable.Range(0, EarnedSkins)];
            owned.lockedSkins = [EarnedSkins - 1];
        }
        MainMenuUI.SetupSkinMenu();
        MainMenuUI.SkinSelection(true);
        run.WaitFor(MenuSettleSeconds);
        MainMenuUI.ChangeCurrentSkin(3, false);
        run.WaitFor(MenuSettleSeconds);
        run.Shoot(Skins);
        MainMenuUI.SkinSelection(false);
        run.WaitFor(MenuSettleSeconds);
    }

    // Every building raised to its top level as the building ads would, seen from the building view.
    private static void FullVillage(GalleryRun run)
    {
        foreach (var type in Enum.GetValues<BuildingType>())
        {
            for (var level = 0; level < MenuInventory.TopLevel; level++) MenuInventory.Build(type, ad: true);
        }
        MainMenuUI.ZoomOut();
        run.WaitFor(BuildingsSettleSeconds);
        run.Shoot(Village);
        MainMenuUI.ZoomIn();
    }

    private static void RaceFor(GalleryRun run, double seconds)
    {
        run.WaitUntil(() => GameManager.enablePlayerMovement, "\"GO!\"");
        run.WaitFor(seconds);
    }

    // The predator would catch the player's swimmer only by chance, so the gallery lets it die where it swims; the
    // death close-up and the revive offer follow as after any bite. Held back, the autopilot cannot tap the failed
    // screen away before it is pictured.
    private static void RevivedAndFailed(GalleryRun run)
    {
        Player.instance?.Die();
        run.WaitUntil(() => UISystem._reviveScreen is { IsDestroyed: false, ActiveInHierarchy: true }, "the revive offer");
        run.WaitFor(EndScreenSettleSeconds);
        run.Shoot(Revive);
        run.LetAutopilotPlay(false);
        run.WaitUntil(() => UISystem._uiScreen == UI_SCREEN.FAILED, "the failed screen");
        run.WaitFor(EndScreenSettleSeconds);
        run.Shoot(Failed);
    }

    // A tester's hands: seven taps on the hot zone and the phrase typed, then the ads tab; closed again afterwards, so a
    // data folder given to the gallery does not keep it open. The ad slots load only once the player has answered the
    // privacy question, which the tour gives here as the menu's question does (a child, no data collected): earlier,
    // between-scenes ads would cover the other pictures.
    private static void OpenConsole(GalleryRun run, string phrase)
    {
        AdServices.SetAgeOverKidsProtectionLimit(false);
        AdServices.SetDataCollectionConsent(false);
        AdServices.PrivacySettingsCollected();
        run.WaitUntil(() => AdServices.state == AdServices.STATE_ENABLED && AdServices.unique_ads.Any(ad => ad.state == AdData.STATE_LOADED), "a loaded ad slot");
        run.TapHotZone(DebugConsole.CLICK_THRESHOLD);
        run.WaitUntil(() => DebugConsole.instance is { input_active: true }, "the console's text field");
        run.TypeLine(phrase);
        run.WaitUntil(() => DebugConsole.instance is { console_active: true }, "the open console");
        DebugConsole.instance!.console!.ShowTab("Ads");
        run.WaitFor(ConsoleSettleSeconds);
        run.Shoot(Console);
        run.TypeLine("close");
    }

    // The player's swimmer finishes where it swims, as it does when a boss falls; held back, the autopilot cannot
    // tap the completed screen away before it is pictured.
    private static void Completed(GalleryRun run)
    {
        Player.instance?.Finish();
        run.WaitUntil(() => UISystem._levelCompletedUI is { IsDestroyed: false, ActiveInHierarchy: true }, "the completed screen");
        run.LetAutopilotPlay(false);
        run.WaitFor(ResultsSettleSeconds);
        run.Shoot(Results);
    }

    // The policy is opened as the menu's privacy button does, from the address the configuration and the publisher
    // account give; a page that cannot be loaded is pictured as its failure screen, and the log says why.
    private static void PrivacyPolicy(GalleryRun run)
    {
        var view = run.Engine.WebView;
        PrivacyPolicyController.Show();
        run.WaitUntil(() => view.State != WebViewState.Loading, "the privacy policy page");
        if (view.State != WebViewState.Showing)
        {
            run.Engine.Log.Warning("Gallery: the privacy policy could not be loaded (is the local backend running?): " + view.FailureReason);
        }
        run.WaitFor(OverlaySettleSeconds);
        run.Shoot(Privacy);
        view.Close();
        if (run.Engine.FindFirst<PrivacyPolicyPopupController>() is { } popup) run.Engine.DestroyNow(popup.SceneObject);
    }

    // The gate is opened as a locked button opens it, over the completed screen's scenery.
    private static void ParentalGate(GalleryRun run)
    {
        var gate = run.Engine.Resources.Spawn(ParentalGatePrefab.Path);
        run.Frame();
        gate?.GetComponentInChildren<Brivel.ParentalGate>()?.Show(null);
        run.WaitFor(OverlaySettleSeconds);
        run.Shoot(Gate);
        run.Engine.DestroyNow(gate);
    }
}
