/*
 * Drives the real game headlessly with the autopilot on and checks the choices it makes at side
 * screens and in the menu. Each test owns one AutoplayRun, whose beforeStart writes saved progress
 * after the engine is built but before the game starts, so the first scene already sees it. Until
 * then runs frames up to the screen or scene of interest, failing after a limit counted in play
 * seconds, and the asserts read the game's static state or the stored settings. That static state
 * is process-wide, which is why the run must be disposed.
 */
using Brivel;
using SwimRace.Game;

namespace SwimRace.App.Tests;

/// <summary>
/// What the autopilot does in the menu, and on the screens a race can show besides the finish, on the real level 1.
/// </summary>
public sealed class AutopilotTests
{
    /// <summary>
    /// Build index of level 1; starting a run there skips the intro and the menu.
    /// </summary>
    private const int FirstLevel = 1;

    [Fact]
    public void OnAnEvenLevelTheAutopilotRefusesTheBoosterAndTheRaceStartsWithoutTheJetSki()
    {
        // The scene is still level 1; the stored level number 2 is what makes the level even.
        using var run = new AutoplayRun(firstScene: FirstLevel, beforeStart: engine => engine.Settings.SetInt(GameProgressKeys.CurrentLevel, 2));
        run.Until(() => UISystem._boosterScreen is { ActiveInHierarchy: true }, "the booster offer");

        run.Until(() => GameManager.enablePlayerMovement, "the start of the race");
        var start = Player.instance!.Transform.Position;
        run.Play(2);

        // Passes when the screen is missing, destroyed or merely hidden.
        Assert.False(UISystem._boosterScreen is { IsDestroyed: false, ActiveInHierarchy: true });
        Assert.Null(Player.instance._jetski);
        Assert.True(Player.instance.Transform.Position.Z > start.Z + 5f, $"the swimmer only reached {Player.instance.Transform.Position} from {start}");
    }

    [Fact]
    public void WhenTheLevelUnlocksANewSkinTheAutopilotGoesOnToTheNextLevelWithoutTakingIt()
    {
        // One win adds 0.34, so 0.68 becomes 1.02 and passes the full mark that unlocks a skin.
        using var run = new AutoplayRun(firstScene: FirstLevel, beforeStart: engine => engine.Settings.SetFloat(GameProgressKeys.RewardProgress, 0.68f));
        run.Until(() => UISystem._uiScreen == UI_SCREEN.REWARD_CLAIM, "the new skin's screen");

        run.Until(() => run.SceneIndex == FirstLevel + 1, "the next level", seconds: 5);

        // The unlock is counted although the skin is not put on.
        Assert.Equal(1, Brivel.SavedData.GetInt(GameProgressKeys.SkinsUnlocked, 0));
        Assert.Equal(GameProgressKeys.CurrentSkinDefault, Brivel.SavedData.GetInt(GameProgressKeys.CurrentSkin, GameProgressKeys.CurrentSkinDefault));
    }

    [Fact]
    public void InTheMenuTheAutopilotBuildsTheCheapestBuildingTheCoinsBuyThenGoesBackAndPlays()
    {
        using var run = new AutoplayRun(beforeStart: engine => engine.Settings.SetInt(GameProgressKeys.Currency, 350));
        run.Until(() => AcquiredInventory.instance?.ReturnBuildingByType(BuildingType.House) is not null, "the House");

        run.Until(() => run.SceneIndex == FirstLevel, "the first level", seconds: 20);

        // The House costs 100: 350 - 100 = 250. The -1 default makes a missing key fail.
        Assert.Equal(250, run.Engine.Settings.GetInt(GameProgressKeys.Currency, -1));
        Assert.Equal(["House"], AcquiredInventory.instance!.acquiredBuildings.Select(building => building.buildingType));
        Assert.Equal(1, AcquiredInventory.instance.acquiredBuildings[0].level);
    }

    [Fact]
    public void WithTheCoinsForABuildingTheAutopilotGoesHomeFromTheCompletedScreenAndBuildsIt()
    {
        // 180 coins already cover the House, but starting in the level leaves no chance to spend
        // them before the finish.
        using var run = new AutoplayRun(firstScene: FirstLevel, beforeStart: engine => engine.Settings.SetInt(GameProgressKeys.Currency, 180));
        run.Until(() => UISystem._uiScreen == UI_SCREEN.FINISH, "the finish", seconds: 120);

        run.Until(() => AcquiredInventory.instance?.ReturnBuildingByType(BuildingType.House) is not null, "the House", seconds: 60);

        Assert.Equal("Menu", run.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void OnTheFailedScreenTheAutopilotTapsAndTheLevelStartsOverAfterTheLossIsStored()
    {
        // Starts above zero so that the reset to 0 by the loss can be seen.
        using var run = new AutoplayRun(firstScene: FirstLevel, beforeStart: engine => engine.Settings.SetInt(GameProgressKeys.CurrentDifficulty, 3));
        run.Until(() => GameManager.enablePlayerMovement, "the start of the race");
        var firstSession = GameManager.instance;
        // The extra life is spent, so the death goes straight to the failed screen.
        GameManager.extraLifeUsed = true;
        Player.instance!.Die();
        run.Until(() => UISystem._uiScreen == UI_SCREEN.FAILED, "the failed screen");

        // The restart keeps the same scene index, so only a new, live GameManager instance shows
        // that it happened.
        run.Until(() => GameManager.instance is { IsDestroyed: false } session && session != firstSession, "the level's new start", seconds: 5);

        Assert.Equal(FirstLevel, run.SceneIndex);
        Assert.Equal(0, run.Engine.Settings.GetInt(GameProgressKeys.CurrentDifficulty, -1));
        Assert.False(GameManager.extraLifeUsed);
    }

    [Fact]
    public void InTheMenuTheAutopilotClosesTheOptionsLeavesTheMapAndPressesPlay()
    {
        // Starts at the intro, since the privacy question must be answered before the menu is
        // disturbed.
        using var run = new AutoplayRun(firstScene: 0);
        run.Until(() => AdServices.is_privacy_settings_collected, "the answer to the first-run question", seconds: 30);
        MainMenuUI.OptionsPop();
        MainMenuUI.MiniMapToggle();

        run.Until(() => run.SceneIndex == FirstLevel, "the first level", seconds: 30);

        Assert.False(MainMenuUI._optionsEnabled);
        // The question was answered, and the autopilot's answer was no.
        Assert.False(AdServices.consent_to_collect_data);
    }
}
