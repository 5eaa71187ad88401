/*
 * Sends a second tap or callback into a UI that is already leaving its state, then counts the
 * effects: scene loads, animator triggers, unlocked skins, spawned objects. Some tests tap at
 * screen points, others call UISystem directly, to reach moments that a tap could not. The fixture
 * clears its load counts after the start, so one load means one transition.
 */
using SwimRace.Game;

namespace SwimRace.App.Tests.UI;

/// <summary>
/// Taps that come while the UI is between two states: each action happens once.
/// </summary>
public sealed class TransitionTapTests
{
    [Fact]
    public void ContinueTappedTwiceLoadsTheNextLevelOnce()
    {
        using var level = CompletedAndClaimed(skinsUnlocked: 16);

        // Measured once, before the first tap, so that the second tap lands on the same spot
        // whatever the first did to the button.
        var continueButton = level.WhereIs(UISystem._continueButtonLvlCompleted);
        level.TapAt(continueButton);
        level.TapAt(continueButton);
        level.Frames(3);

        Assert.Equal(1, level.TotalLoads);
        Assert.Equal(1, level.Loads.GetValueOrDefault(LevelUiFixture.NextLevelScene));
    }

    [Fact]
    public void NoThanksTappedTwiceRunsTheSkinStepOnce()
    {
        // Starting from 0.68, this one completed level carries the reward progress to the claim of
        // a skin.
        using var level = new LevelUiFixture(level: 3, rewardProgress: 0.68f);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();

        // Two direct calls and a tap all ask for the reward step; one animator trigger and one new
        // skin show that only one got through.
        level.Ui.RewardScreen();
        level.Ui.RewardScreen();
        level.Tap(UISystem._loseIt);
        Assert.True(level.Host.Until(() => UISystem._uiScreen == UI_SCREEN.REWARD_CLAIM, 600));
        level.Seconds(1);

        Assert.Equal(1, UISystem._levelCompletedAnimator!.TriggerCount("RewardTransition"));
        Assert.Equal(1, Brivel.SavedData.GetInt(GameProgressKeys.SkinsUnlocked, 0));
        Assert.Equal([0, 1], AcquiredInventory.instance!.acquiredSkins);
    }

    [Fact]
    public void ReviveTappedAfterItsCountdownEndedDoesNothing()
    {
        using var level = new LevelUiFixture(level: 3);
        level.StartRace();
        level.Ui.ReviveScreen();
        var revive = UISystem._reviveButton;
        // Just past the three-second countdown, so the failed screen is already up.
        level.Seconds(3.1);
        Assert.Equal(UI_SCREEN.FAILED, UISystem._uiScreen);

        // Stands for an ad reward that arrives too late: it must neither spend the extra life nor
        // let the player move again.
        level.Ui.ReviveByAd(true);
        Assert.False(level.CanTap(revive));

        Assert.Empty(level.Ads.Shown);
        Assert.False(GameManager.extraLifeUsed);
        Assert.False(GameManager.enablePlayerMovement);
        Assert.True(UISystem._failedScreen!.ActiveSelf);
    }

    [Fact]
    public void HomeThenContinueLeavesOnce()
    {
        using var level = CompletedAndClaimed(skinsUnlocked: 16);

        var home = level.WhereIs(UISystem._continueHomeButton);
        var continueButton = level.WhereIs(UISystem._continueButtonLvlCompleted);
        // Both points were measured before this tap. The first choice must win, so the only load
        // is the menu and not the next level.
        level.TapAt(home);
        level.TapAt(continueButton);
        level.Frames(3);

        Assert.Equal(1, level.TotalLoads);
        Assert.Equal(1, level.Loads.GetValueOrDefault(GameManager.MenuSceneName));
    }

    [Fact]
    public void BoosterTakenAndRefusedStartsTheLevelOnce()
    {
        using var level = new LevelUiFixture(2);

        // The refusal comes first and starts the level. The late reward must not add a jet ski,
        // nor spawn a second joystick and logo.
        level.Ui.UseBooster(false);
        level.Ui.BoosterByAd(true);

        Assert.Null(Player.instance!._jetski);
        Assert.Single(level.Engine.FindAll<Analog>());
        Assert.Single(level.Engine.FindAll<SwimRace.Platform.Animator>(), a => a.SceneObject.Name == EffectNames.GameLogo);
    }

    /// <summary>
    /// Plays level 3 to the point where the reward has been declined and the continue button takes
    /// taps. The caller owns the returned fixture and must dispose of it.
    /// </summary>
    private static LevelUiFixture CompletedAndClaimed(int skinsUnlocked)
    {
        var level = new LevelUiFixture(level: 3, skinsUnlocked: skinsUnlocked);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();
        level.Tap(UISystem._loseIt);
        level.Seconds(0.5);
        Assert.True(level.CanTap(UISystem._continueButtonLvlCompleted));
        return level;
    }
}
