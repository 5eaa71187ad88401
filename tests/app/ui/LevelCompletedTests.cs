/*
 * Plays the end of a level from GameManager.LevelCompleted onward: the placing sets the reward,
 * the coins are counted and stored, and the player then takes five times the reward or declines.
 * Declining leads through the skin progress to a new skin or to the continue button. The placing
 * and the screen are static state, so a test that depends on a placing sets it before it completes
 * the level. Stored values are checked beside the displayed ones, because the screen could show a
 * total that was never saved.
 */
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.UI;

public sealed class LevelCompletedTests
{
    /// <summary>
    /// The placing counts from zero, and in these cases the reward is 100 less 10 for each place
    /// behind the first: placing 3 is the 4th and gets 100 - 30 = 70, placing 10 gets nothing. The
    /// 11th also covers an ending that is not "st".
    /// </summary>
    [Theory]
    [InlineData(0, 100, "1st")]
    [InlineData(3, 70, "4th")]
    [InlineData(10, 0, "11th")]
    public void ThePlacingSetsTheRewardAndItsText(int placing, int reward, string text)
    {
        using var level = new LevelUiFixture(level: 3, currency: 40);
        level.StartRace();
        // Set after the start and before LevelCompleted, which works out the text and the reward
        // from it.
        UISystem.playerPlacing = placing;

        GameManager.LevelCompleted();
        Assert.Equal(UI_SCREEN.FINISH, UISystem._uiScreen);
        Assert.Equal(text, UISystem._levelCompletedPlacing!.Text);
        // The swimmer the player raced with cheers on the screen.
        var swimmer = UISystem._levelCompletedUI!.Transform.GetChild(0).SceneObject;
        Assert.True(swimmer.GetComponent<Animator>()!.GetBool("Win"));
        Assert.Equal(new System.Numerics.Vector3(0f, 0.42f, 0f), swimmer.Transform.GetChild(0).LocalPosition);
        // The screen is FINISH while the reward is being counted and IDLE afterwards, so the
        // totals below are read once the count is over.
        Assert.True(level.Host.Until(() => UISystem._uiScreen == UI_SCREEN.IDLE, 600));

        Assert.Equal(40 + reward, level.StoredCurrency);
        Assert.Equal("REWARD: " + reward, UISystem._levelCurrency!.Text);
        // The level after the finished one is already stored, before the player presses anything.
        Assert.Equal(4, level.Engine.Settings.GetInt(GameProgressKeys.CurrentLevel));
        Assert.False(GameManager.enablePlayerMovement);
        Assert.False(UISystem._mainCanvas!.Enabled);
        // The reward coins fly to the coin total, which shows the new total once they are there.
        Assert.Equal(15, level.Engine.FindAll<Coin>().Count);
        // The total on the screen is compared only when the last coin is gone. The fifteen coins
        // fly in every case, even when the reward is 0.
        Assert.True(level.Host.Until(() => level.Engine.FindAll<Coin>().Count == 0, 600));
        Assert.Equal((40 + reward).ToString(), UISystem._currencyText!.Text);
        Assert.Empty(level.Faults);
    }

    [Fact]
    public void BeatingABossAfterAFourthPlaceInTheLastRacePaysTheWinnersReward()
    {
        // Placing 3 is left in the static field as if by an earlier race. Were it used, the boss
        // level would show "4th" and pay 70.
        using var level = new LevelUiFixture(level: 7, scene: SCENE_TYPE.Boss, currency: 40, beforeStart: _ => UISystem.playerPlacing = 3);
        level.StartRace();

        GameManager.LevelCompleted();

        Assert.Equal("1st", UISystem._levelCompletedPlacing!.Text);
        Assert.Equal(UISystem.FirstPlaceReward, UISystem._finishCurrency);
        Assert.Empty(level.Faults);
    }

    [Fact]
    public void TimesFiveKeepsTheCoinsOwnedAndPaysFiveRewards()
    {
        using var level = new LevelUiFixture(level: 3, currency: 50);
        level.StartRace();
        UISystem.playerPlacing = 1;
        GameManager.LevelCompleted();
        level.WaitForEndButtons();
        // The single reward is stored before the offer is taken, so the ad has to add four more:
        // 140 becomes 500.
        Assert.Equal(50 + 90, level.StoredCurrency);

        level.Tap(UISystem._coinsMultiplier);
        level.Frames(3);

        Assert.Equal(["double_coins"], level.Ads.Shown);
        Assert.Equal(50 + 5 * 90, level.StoredCurrency);
        Assert.Equal(50 + 5 * 90, UISystem._currency);
        Assert.Equal("REWARD: 450", UISystem._levelCurrency!.Text);
        Assert.Equal(UI_SCREEN.REWARD, UISystem._uiScreen);
        // A late second answer for the same offer pays nothing more.
        level.Ui.CoinsMultiplier(true);
        Assert.Equal(50 + 5 * 90, level.StoredCurrency);
        Assert.False(level.CanTap(UISystem._coinsMultiplier));
    }

    [Fact]
    public void TimesFiveBeforeTheCountEndsStillPaysFiveRewardsOnce()
    {
        using var level = new LevelUiFixture(level: 3, currency: 10);
        level.StartRace();
        UISystem.playerPlacing = 0;
        GameManager.LevelCompleted();
        // Five frames leave the count still running, so the offer is answered before the single
        // reward has been settled.
        level.Frames(5);

        level.Ui.CoinsMultiplier(true);
        // Lets the interrupted count run out. If it still paid its own reward, the total would be
        // 610 instead of 510.
        level.Seconds(3);

        Assert.Equal(10 + 5 * 100, level.StoredCurrency);
    }

    [Fact]
    public void ThirdLevelFillsTheSkinProgressAndUnlocksTheNextSkin()
    {
        // 0.68 plus 0.34 for this level passes 1, so the bar fills. With four skins unlocked, the
        // next one is number 5.
        using var level = new LevelUiFixture(level: 3, rewardProgress: 0.68f, skinsUnlocked: 4);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();

        level.Tap(UISystem._loseIt);
        Assert.Equal(UI_SCREEN.REWARD, UISystem._uiScreen);
        Assert.True(level.Host.Until(() => UISystem._uiScreen == UI_SCREEN.REWARD_CLAIM, 600));

        Assert.Equal("100%", UISystem._progressPercentage!.Text);
        Assert.Equal(1f, UISystem._progressImage!.FillAmount);
        // The default of -1 tells a progress that was saved as 0 from one that was never saved.
        Assert.Equal(0f, level.Engine.Settings.GetFloat(GameProgressKeys.RewardProgress, -1f));
        Assert.Equal(5, Brivel.SavedData.GetInt(GameProgressKeys.SkinsUnlocked, 0));
        Assert.Contains(5, AcquiredInventory.instance!.acquiredSkins);
        // The new skin is in both lists at once: it belongs to the player's inventory but cannot
        // be worn until its ad is watched.
        Assert.Contains(5, AcquiredInventory.instance.lockedSkins);
        Assert.Equal(1, UISystem._levelCompletedAnimator!.TriggerCount("ClaimReward"));
        // The claim buttons are tried a second after the screen appears, once they have had time
        // to come in.
        level.Seconds(1);
        Assert.True(level.CanTap(UISystem._actionButtons[0]));
        Assert.True(level.CanTap(UISystem._actionButtons[1]));
    }

    [Fact]
    public void TakingTheNewSkinByAdWearsItAndGoesOn()
    {
        using var level = new LevelUiFixture(level: 3, rewardProgress: 0.68f, skinsUnlocked: 4);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();
        level.Tap(UISystem._loseIt);
        Assert.True(level.Host.Until(() => UISystem._uiScreen == UI_SCREEN.REWARD_CLAIM, 600));
        level.Seconds(1);

        level.Tap(UISystem._actionButtons[0]);
        level.Frames(3);

        Assert.Equal(5, Brivel.SavedData.GetInt(GameProgressKeys.CurrentSkin, 0));
        // Watching the ad takes the skin off the locked list and leaves it among the acquired
        // ones.
        Assert.DoesNotContain(5, AcquiredInventory.instance!.lockedSkins);
        Assert.Contains(5, AcquiredInventory.instance.acquiredSkins);
        // Going on means a single scene load.
        Assert.Equal(1, level.TotalLoads);
    }

    [Fact]
    public void AnOrdinaryLevelStoresTheProgressAndShowsTheContinueButton()
    {
        using var level = new LevelUiFixture(level: 3, rewardProgress: 0f);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();

        level.Tap(UISystem._loseIt);
        Assert.True(level.Host.Until(() => UISystem._uiScreen == UI_SCREEN.IDLE, 600));

        // Starting from 0, one level brings the progress to 0.34, well short of a skin, so no skin
        // is unlocked below.
        Assert.Equal(0.34f, level.Engine.Settings.GetFloat(GameProgressKeys.RewardProgress), 3);
        // The bar shows what is saved.
        Assert.Equal("34%", UISystem._progressPercentage!.Text);
        Assert.Equal(0.34f, UISystem._progressImage!.FillAmount, 3);
        Assert.True(UISystem._continueButtonLvlCompleted!.GetComponent<Animator>()!.GetBool("ContinueAppear"));
        Assert.Equal(0, Brivel.SavedData.GetInt(GameProgressKeys.SkinsUnlocked, 0));
        level.Seconds(0.5);
        Assert.True(level.CanTap(UISystem._continueButtonLvlCompleted));
    }

    [Fact]
    public void WithEveryRewardSkinUnlockedNoThanksGoesStraightToContinue()
    {
        // Sixteen unlocked skins leave none to earn. The 200 coins and the 100 for first place
        // make up the price mentioned below.
        using var level = new LevelUiFixture(level: 3, rewardProgress: 0.68f, skinsUnlocked: 16, currency: 200);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();

        level.Tap(UISystem._loseIt);

        // Checked right after the tap without waiting: there is no bar to fill, so the screen is
        // idle at once.
        Assert.Equal(UI_SCREEN.IDLE, UISystem._uiScreen);
        Assert.Equal(1, UISystem._levelCompletedAnimator!.TriggerCount("Idle"));
        Assert.Equal(0, UISystem._levelCompletedAnimator.TriggerCount("RewardTransition"));
        Assert.True(UISystem._continueButtonLvlCompleted!.GetComponent<Animator>()!.GetBool("ContinueAppear"));
        // With no skin left to earn, the progress stays as it was instead of growing to 1.02.
        Assert.Equal(0.68f, level.Engine.Settings.GetFloat(GameProgressKeys.RewardProgress), 3);
        Assert.Equal(16, Brivel.SavedData.GetInt(GameProgressKeys.SkinsUnlocked, 0));
        // 300 coins buy the house of the building data: the marker on the home button says so.
        Assert.True(UISystem._availableIndicator!.ActiveSelf);
    }
}
