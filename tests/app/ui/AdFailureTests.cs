/*
 * Drives the real level screens through a fixture whose ads end as the test chooses. A test brings
 * up a screen with an ad button, sets the outcome before the tap that asks for the ad, lets time
 * pass, and then reads the static UI and game state together with what was stored. Two of them go
 * on to set the outcome to Reward and tap again, which proves that the offer still works and does
 * not merely look open. Which outcome ends an offer differs by screen: an ad closed early fails
 * the revive and lets a booster level start, while a refused one leaves both offers open.
 */
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.UI;

/// <summary>
/// Ads that are refused, never end or end without their reward: the screen stays usable, nothing is granted twice
/// and no coin is lost.
/// </summary>
public sealed class AdFailureTests
{
    /// <summary>
    /// Longer than the ad manager waits for an ad that never ends.
    /// </summary>
    private const double PastTheAdSafetyTime = 62;

    [Theory]
    [InlineData(AdOutcome.Refused)]
    [InlineData(AdOutcome.NoReward)]
    [InlineData(AdOutcome.NeverEnds)]
    public void TimesFiveWithoutItsRewardLeavesTheCoinsAndTheOffer(AdOutcome outcome)
    {
        using var level = new LevelUiFixture(level: 3, currency: 30);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();
        level.Ads.Outcome = outcome;

        level.Tap(UISystem._coinsMultiplier);
        // An ad that never ends is given up only after the safety time, so that case has to run
        // past it; the other outcomes answer almost at once.
        level.Seconds(outcome == AdOutcome.NeverEnds ? PastTheAdSafetyTime : 0.2);

        // The reward for the placing was paid before the offer, so a failed ad must leave 30 + 100
        // = 130.
        Assert.Equal(30 + 100, level.StoredCurrency);
        Assert.Equal(UI_SCREEN.IDLE, UISystem._uiScreen);
        Assert.True(level.CanTap(UISystem._coinsMultiplier));
        Assert.True(level.CanTap(UISystem._loseIt));

        level.Ads.Outcome = AdOutcome.Reward;
        level.Tap(UISystem._coinsMultiplier);
        level.Frames(3);
        // Five rewards in total, not five on top of the first: 530, where paying the full five
        // again would give 630.
        Assert.Equal(30 + 500, level.StoredCurrency);
    }

    [Fact]
    public void AnAdButtonWhoseAdIsNotReadyIsGreyedWithASpinnerAndATapSaysSo()
    {
        using var level = new LevelUiFixture(level: 3);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();
        var button = UISystem._coinsMultiplier!;
        var readiness = button.GetComponent<AdButtonReadiness>()!;
        var face = button.GetComponent<UIImage>()!;
        // Kept while the ad is ready, so that the end of the test can show the very same colour
        // coming back.
        var readyColour = face.Color;
        Assert.True(readiness.Ready);

        // Puts every ad slot back to loading, so no other slot can serve the button. The frames
        // that follow let the button notice.
        foreach (var slot in Brivel.AdServices.unique_ads) slot.SetStartedLoading();
        level.Frames(2);
        Assert.False(readiness.Ready);
        Assert.NotEqual(readyColour, face.Color);
        Assert.True(button.Transform.Find("AdSpinner")!.SceneObject.ActiveSelf);

        level.Tap(button);
        Assert.True(readiness.SayingNotReady);
        // The tap was answered with the message alone; no ad was asked for.
        Assert.Empty(level.Ads.Shown);
        // Half a second more than the message stays, so its end does not hang on a single frame.
        level.Seconds(AdButtonReadiness.MessageSeconds + 0.5);
        Assert.False(readiness.SayingNotReady);

        foreach (var slot in Brivel.AdServices.unique_ads) slot.SetLoaded();
        level.Frames(2);
        Assert.True(readiness.Ready);
        Assert.Equal(readyColour, face.Color);
        Assert.False(button.Transform.Find("AdSpinner")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(AdOutcome.Refused)]
    [InlineData(AdOutcome.NeverEnds)]
    public void AReviveAdThatNeverPaysLeavesTheOfferOpenForAnotherTry(AdOutcome outcome)
    {
        using var level = new LevelUiFixture(level: 3);
        level.StartRace();
        // Opens the offer directly, without having the swimmer fail first.
        level.Ui.ReviveScreen();
        level.Ads.Outcome = outcome;

        level.Tap(UISystem._reviveButton);
        level.Seconds(outcome == AdOutcome.NeverEnds ? PastTheAdSafetyTime : 4);

        // The press stopped the countdown: the offer waits for another press, or the home button.
        Assert.True(UISystem._reviveScreen!.ActiveSelf);
        Assert.NotEqual(UI_SCREEN.FAILED, UISystem._uiScreen);
        // The extra life counts as used only once an ad has paid for it; the rewarded second try
        // below sets it.
        Assert.False(GameManager.extraLifeUsed);
        Assert.True(level.CanTap(UISystem._reviveButton));
        Assert.True(level.CanTap(UISystem._replay));

        level.Ads.Outcome = AdOutcome.Reward;
        level.Tap(UISystem._reviveButton);
        level.Frames(3);
        Assert.True(GameManager.extraLifeUsed);
        Assert.False(UISystem._reviveScreen.ActiveSelf);
    }

    /// <summary>
    /// Closing the ad early is an answer, unlike a refusal or an ad that hangs: it gives up the
    /// revive and the level is failed.
    /// </summary>
    [Fact]
    public void AReviveAdClosedEarlyEndsTheLevel()
    {
        using var level = new LevelUiFixture(level: 3);
        level.StartRace();
        level.Ui.ReviveScreen();
        level.Ads.Outcome = AdOutcome.NoReward;

        level.Tap(UISystem._reviveButton);
        level.Frames(3);

        Assert.Equal(UI_SCREEN.FAILED, UISystem._uiScreen);
        Assert.False(GameManager.extraLifeUsed);
        level.Seconds(4);
        // Even four seconds later no scene has been loaded, so the player stays on the failed
        // screen.
        Assert.Equal(0, level.TotalLoads);
    }

    /// <summary>
    /// A refused ad keeps the booster screen open, so the player can still choose. An ad closed
    /// early uses up the offer, and the level starts without the jet ski.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Refused, false)]
    [InlineData(AdOutcome.NoReward, true)]
    public void ABoosterAdWithoutItsRewardGivesNoJetSki(AdOutcome outcome, bool levelStarts)
    {
        using var level = new LevelUiFixture(level: 2);
        level.Ads.Outcome = outcome;

        level.Tap(UISystem._boosterButtons[0]);
        level.Frames(3);

        Assert.Null(Player.instance!._jetski);
        // The joystick exists only once the level has started, so its presence tells the two cases
        // apart.
        Assert.Equal(levelStarts, Analog.instance is not null);
        Assert.Equal(!levelStarts, level.CanTap(UISystem._boosterButtons[1]));
    }

    [Theory]
    [InlineData(AdOutcome.Refused)]
    [InlineData(AdOutcome.NoReward)]
    public void ASkinAdWithoutItsRewardKeepsTheSkinLockedAndTheScreenUsable(AdOutcome outcome)
    {
        // A completed level adds 0.34 to the progress, so 0.68 fills the bar and brings up the
        // screen that offers the skin.
        using var level = new LevelUiFixture(level: 3, rewardProgress: 0.68f);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();
        level.Tap(UISystem._loseIt);
        Assert.True(level.Host.Until(() => UISystem._uiScreen == UI_SCREEN.REWARD_CLAIM, 600));
        level.Seconds(1);
        level.Ads.Outcome = outcome;

        level.Tap(UISystem._actionButtons[0]);
        level.Frames(3);

        Assert.Equal(0, Brivel.SavedData.GetInt(GameProgressKeys.CurrentSkin, 0));
        // With no reward skin unlocked before, the one on offer is number 1. It stays locked, and
        // the skin worn is still 0.
        Assert.Contains(1, AcquiredInventory.instance!.lockedSkins);
        // Taking the skin would load the next scene, so no load means that the screen is still
        // waiting for a choice.
        Assert.Equal(0, level.TotalLoads);
        Assert.True(level.CanTap(UISystem._actionButtons[0]));
        Assert.True(level.CanTap(UISystem._actionButtons[1]));
    }
}
