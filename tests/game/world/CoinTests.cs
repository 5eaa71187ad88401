/*
 * Follows a reward coin across the screen: it appears near the start point, moves to a burst
 * point, then flies to the counter, where it refreshes the total, plays its sound and is
 * destroyed. The gameplay flag decides which counter is refreshed and from where:
 * UISystem._currency in a level, the stored setting in the menu.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class CoinTests : IDisposable
{
    private static readonly Vector3 ScreenCentre = new(500f, 1000f, 0f);
    private static readonly Vector3 Counter = new(120f, 1900f, 0f);

    private readonly HazardFixture _world = new();

    public CoinTests() => _world.Sounds();

    public void Dispose() => _world.Dispose();

    private Coin FlyingCoin(bool gameplay, float pitch)
    {
        var coin = _world.Engine.CreateObject("Coin").AddComponent<Coin>();
        coin.SetStartPositions(ScreenCentre, Counter, pitch, gameplay);
        return coin;
    }

    private UIText CounterText()
    {
        var text = _world.Engine.CreateObject("coin total").AddComponent<UIText>();
        // Starts at "0", a value no test expects after arrival, so an early or missing refresh
        // shows up.
        text.Text = "0";
        return text;
    }

    [Fact]
    public void BurstsOutNearWhereTheRewardWasWonThenFliesToTheCounterAndChimesThere()
    {
        var shown = CounterText();
        UISystem._currencyText = shown;
        UISystem._currency = 157;
        var coin = FlyingCoin(gameplay: true, pitch: 1.07f);

        var start = coin.Transform.Position;
        var burst = coin._endPosition[0];
        foreach (var point in new[] { start, burst })
        {
            // Start and burst point are each scattered by -50 to 49 units per axis round the given
            // position.
            Assert.InRange(point.X - ScreenCentre.X, -50f, 49f);
            Assert.InRange(point.Y - ScreenCentre.Y, -50f, 49f);
        }

        var previous = start;
        var frames = 0;
        while (!coin.IsDestroyed && frames++ < 300)
        {
            // Speed and target are read before the frame, since the coin may change both during
            // it. At speed 600 the limit below is 600 * 2 * 0.02, or 24 units a frame.
            var speed = coin._speed;
            var target = coin._currentTarget;
            _world.Steps(1);
            if (coin.IsDestroyed) break;
            var now = coin.Transform.Position;
            Assert.Equal(0f, now.Z);
            Assert.InRange(Vector3.Distance(previous, now), 0f, speed * 2f * HazardFixture.Step + 1e-3f);
            // On leaving the burst point the coin gets a fresh speed between 600 and 999.
            if (target == 0 && coin._currentTarget == 1) Assert.InRange(coin._speed, 600f, 999f);
            previous = now;
        }

        Assert.True(coin.IsDestroyed);
        Assert.Equal("157", shown.Text);
        Assert.Contains((SoundClips.Coin, 1.07f), _world.SoundsPlayed());
    }

    [Fact]
    public void AMenuCoinRefreshesTheMenuCounterFromTheStoredTotal()
    {
        var level = CounterText();
        var menu = CounterText();
        UISystem._currencyText = level;
        MainMenuUI._currencyText = menu;
        _world.Engine.Settings.SetInt(GameProgressKeys.Currency, 230);
        var coin = FlyingCoin(gameplay: false, pitch: 1.5f);

        Assert.True(_world.Host.Until(() => coin.IsDestroyed, 300));

        Assert.Equal("230", menu.Text);
        // The level counter stays untouched, which shows that a menu coin does not write to both.
        Assert.Equal("0", level.Text);
        Assert.Contains((SoundClips.Coin, 1.5f), _world.SoundsPlayed());
    }

    [Fact]
    public void ACoinShowsNothingUntilItArrives()
    {
        var shown = CounterText();
        UISystem._currencyText = shown;
        UISystem._currency = 9;
        var coin = FlyingCoin(gameplay: true, pitch: 1f);

        // Five frames are 0.1 s, too short for the coin to cover the roughly 980 units to the
        // counter.
        _world.Steps(5);

        Assert.False(coin.IsDestroyed);
        Assert.Equal("0", shown.Text);
        Assert.Empty(_world.SoundsPlayed());
    }
}
