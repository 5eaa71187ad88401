/*
 * Checks the menu button that pays coins for a watched ad. Each test sets the coins and the ad's
 * outcome through a MenuFixture, taps the button and runs a few frames for the answer to arrive.
 * It then compares the saved currency, the flying coins and the marker for affordable buildings.
 */
using SwimRace.App.Tests.UI;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

public sealed class CoinsForAnAdTests
{
    [Fact]
    public void AWatchedAdPaysTwoHundredCoinsThatFlyToTheCounterRisingInPitch()
    {
        using var menu = new MenuFixture(adsReady: true, runCount: 1, currency: 40);
        var counter = MainMenuUI._currencyText!;

        menu.Tap(MainMenuUI._currencyAdButton!);
        menu.Host.Frames(3);

        Assert.Equal(["reward_coins"], menu.Ads!.Shown);
        // The reward is saved at once, 40 + 200 = 240, while the counter still reads 40 until the
        // coins have landed.
        Assert.Equal(240, menu.Engine.Settings.GetInt(GameProgressKeys.Currency));
        var coins = menu.Engine.FindAll<Coin>();
        Assert.Equal(MainMenuUI.FlyingCoins, coins.Count);
        Assert.All(coins, coin => Assert.Same(MainMenuUI._transform, coin.Transform.Parent));
        // The 30 pitches run from 1.00 to 1 + 0.05 * 29 = 2.45. Sorting makes the order in which
        // the coins are found irrelevant, and rounding absorbs float error.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => MathF.Round(1f + 0.05f * i, 4)), coins.Select(coin => MathF.Round(coin._pitch, 4)).Order());
        var target = MainMenuUI._currencyCounter!.GetChild(0).Position;
        Assert.All(coins, coin => Assert.Equal(target, coin._endPosition[1]));
        Assert.Equal("40", counter.Text);

        Assert.True(menu.Host.Until(() => menu.Engine.FindAll<Coin>().Count == 0, 600));
        Assert.Equal("240", counter.Text);
        // The counter has grown from two digits to three, so the ad button must have moved to its
        // place beside the longer number.
        Assert.Equal(MainMenuUI.AdButtonBesideMoreDigits, MainMenuUI._currencyAdButton!.Transform.GetChild(0).SceneObject.GetComponent<UIRect>()!.AnchoredPosition);
    }

    [Theory]
    [InlineData(AdOutcome.NoReward)]
    [InlineData(AdOutcome.Refused)]
    public void AnAdNotWatchedToTheEndPaysNothing(AdOutcome outcome)
    {
        using var menu = new MenuFixture(adsReady: true, runCount: 1, currency: 40);
        menu.Ads!.Outcome = outcome;

        menu.Tap(MainMenuUI._currencyAdButton!);
        menu.Host.Frames(5);

        Assert.Equal(40, menu.Engine.Settings.GetInt(GameProgressKeys.Currency));
        Assert.Empty(menu.Engine.FindAll<Coin>());
    }

    [Fact]
    public void TheCoinsThatMakeABuildingAffordableShowTheMarker()
    {
        using var menu = new MenuFixture(adsReady: true, runCount: 1, currency: 0);
        Assert.False(MainMenuUI._availableIndicator!.ActiveSelf);

        menu.Tap(MainMenuUI._currencyAdButton!);
        menu.Host.Frames(3);

        Assert.Equal(GameManager.CheckAvailableItems(), MainMenuUI._availableIndicator.ActiveSelf);
    }
}
