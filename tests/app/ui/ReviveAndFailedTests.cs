/*
 * Follows the player's death through the revive offer to its possible ends: the countdown runs
 * out, an ad buys one more life, or a tap on the failed screen reloads the level. The tests call
 * the UISystem screens directly, then advance the fixture's clock and read the static UI and game
 * state.
 */
using SwimRace.Game;

namespace SwimRace.App.Tests.UI;

public sealed class ReviveAndFailedTests
{
    [Fact]
    public void TheReviveOfferCountsDownToTheFailedScreen()
    {
        using var level = new LevelUiFixture(level: 3);
        level.StartRace();

        level.Ui.ReviveScreen();
        Assert.True(UISystem._reviveScreen!.ActiveSelf);
        Assert.False(GameManager.enablePlayerInput);
        Assert.False(GameManager.enablePlayerMovement);
        Assert.Equal("3", UISystem._reviveTimer!.Text);
        // The extra 0.05 seconds keeps each reading clear of the moment the number changes: 2 at
        // 1.05, 1 at 2.05, and the failed screen at 3.05.
        level.Seconds(1.05);
        Assert.Equal("2", UISystem._reviveTimer.Text);
        level.Seconds(1);
        Assert.Equal("1", UISystem._reviveTimer.Text);
        level.Seconds(1);

        Assert.Equal(UI_SCREEN.FAILED, UISystem._uiScreen);
        Assert.True(UISystem._failedScreen!.ActiveSelf);
        Assert.False(UISystem._reviveScreen.ActiveSelf);
        Assert.False(UISystem._replay!.SceneObject.ActiveSelf);
        Assert.Null(Player.instance);
    }

    [Fact]
    public void RevivingOnceThenDyingAgainGoesToTheFailedScreenWithoutAnOffer()
    {
        using var level = new LevelUiFixture(level: 3);
        level.StartRace();
        level.Ui.ReviveScreen();
        level.Seconds(0.5);

        level.Tap(UISystem._reviveButton);
        // The scripted ad ends with a reward by default; these frames let the ad manager finish it
        // and call back.
        level.Frames(3);

        Assert.Equal(["purchase_live"], level.Ads.Shown);
        Assert.True(GameManager.extraLifeUsed);
        Assert.True(GameManager.enablePlayerInput);
        Assert.True(GameManager.enablePlayerMovement);
        Assert.False(UISystem._reviveScreen!.ActiveSelf);
        Assert.True(UISystem._levelIndicator!.SceneObject.ActiveSelf);
        // The stopped countdown never ends the level behind the player's back.
        level.Seconds(4);
        Assert.Equal(UI_SCREEN.IDLE, UISystem._uiScreen);

        // The extra life is spent, so the same call now leads straight to the failed screen, and
        // the single ad shown stays the only one.
        level.Ui.ReviveScreen();

        Assert.False(UISystem._reviveScreen.ActiveSelf);
        Assert.Equal(UI_SCREEN.FAILED, UISystem._uiScreen);
        Assert.Single(level.Ads.Shown);
    }

    [Fact]
    public void ATapOnTheFailedScreenReloadsTheLevelOnce()
    {
        using var level = new LevelUiFixture(level: 3);
        level.StartRace();
        level.Ui.FailedScreen();
        level.Frames(1);

        level.TapScreen();
        // More taps while the level fades out.
        level.TapScreen();
        level.Frames(5);
        level.TapScreen();
        // Gives the fade time to end and the load to happen; a second load from the extra taps
        // would be counted too.
        level.Seconds(1);

        Assert.Equal(1, level.Loads.GetValueOrDefault(LevelUiFixture.LevelScene));
        Assert.Equal(1, level.TotalLoads);
    }
}
