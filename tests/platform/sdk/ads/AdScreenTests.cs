/*
 * Exercises the full-screen ad: its countdown, its close button, its hold on game time and input,
 * and the card's texts. An ad opens through TryOpen with a client, and the screen tells that
 * client when the countdown ends, the card is clicked or the ad closes. The state goes from
 * CountingDown to Finished to Closed, or straight to Closed where closing early is allowed. Tests
 * either call the screen directly or tap its parts where they are drawn.
 */
namespace SwimRace.Platform.Tests;

public sealed class AdScreenTests : IDisposable
{
    private readonly AdSdkScene _scene = new();
    private readonly RecordingScreenClient _client = new();

    private AdScreen Screen => _scene.Sdks.Screen;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AnAdThatMustBeWatchedClosesOnlyOnceItsCountdownHasRunOut()
    {
        Assert.True(Screen.TryOpen(new AdScreenContent("Interstitial", "Test", 2f, CloseDuringCountdown: false), _client));

        Assert.Equal(AdScreenState.CountingDown, Screen.State);
        // A refused press returns false and changes nothing, so the client hears of no close until
        // the countdown is over.
        Assert.False(Screen.PressClose());
        _scene.Seconds(1.0);
        Assert.Equal(1, Screen.CountdownNumber);
        Assert.False(Screen.CloseEnabled);

        _scene.Seconds(1.0);
        Assert.Equal(AdScreenState.Finished, Screen.State);
        Assert.Equal(1, _client.CountdownsOver);
        Assert.True(Screen.PressClose());
        Assert.Equal(AdScreenState.Closed, Screen.State);
        // The value passed to Closed says whether the ad was watched to its end, which is what a
        // reward depends on.
        Assert.Equal([true], _client.Closes);
    }

    [Fact]
    public void AnAdClosedDuringItsCountdownIsReportedUnwatchedAndNeverFinishes()
    {
        Screen.TryOpen(new AdScreenContent("Rewarded video", "Test", 8f, CloseDuringCountdown: true, Rewarded: true), _client);
        _scene.Seconds(3.0);

        Assert.True(Screen.PressClose());
        // Three seconds and ten more go well past the countdown of 8, so a countdown still running
        // after the close would show up here.
        _scene.Seconds(10.0);

        Assert.Equal([false], _client.Closes);
        Assert.Equal(0, _client.CountdownsOver);
    }

    [Fact]
    public void ASecondAdIsRefusedWhileOneCoversTheScreen()
    {
        Screen.TryOpen(new AdScreenContent("Interstitial", "Test", 1f, false), _client);

        var other = new RecordingScreenClient();
        Assert.False(Screen.TryOpen(new AdScreenContent("Rewarded video", "Test", 1f, true), other));
        // The refused ad must not replace the content of the one that is showing.
        Assert.Equal("Interstitial", Screen.Content!.Title);
    }

    [Fact]
    public void GameTimeStandsStillBehindTheAdWhileItsCountdownRunsOnRealTime()
    {
        _scene.Engine.Clock.TimeScale = 0.5f;
        var gameTimeBefore = _scene.Engine.Clock.Time;
        Screen.TryOpen(new AdScreenContent("Interstitial", "Test", 1f, false), _client);

        // The time scale is 0.5, so a countdown on game time would need two real seconds, and with
        // game time halted it would never end.
        _scene.Seconds(1.0);

        Assert.Equal(AdScreenState.Finished, Screen.State);
        Assert.Equal(gameTimeBefore, _scene.Engine.Clock.Time);
        Screen.PressClose();
        _scene.Frames(1);
        Assert.True(_scene.Engine.Clock.Time > gameTimeBefore);
        // Closing must give back the game's own time scale, not simply 1, as the game may have
        // been in slow motion when the ad opened.
        Assert.Equal(0.5f, _scene.Engine.Clock.TimeScale);
        Assert.Equal(1f / 3f, _scene.Engine.Clock.MaximumDeltaTime);
    }

    [Fact]
    public void NoPressReachesTheGameWhileAnAdCoversIt()
    {
        Screen.TryOpen(new AdScreenContent("Interstitial", "Test", 5f, false), _client);
        _scene.Frames(1);

        _scene.Host.Tap(100, 100);
        _scene.Host.Tap(270, 480);

        // Both taps are blocked for the game, wherever they land on the ad. Only the one on the
        // card counts as a click for the client.
        Assert.Equal(0, _scene.Game.Seen);
        Assert.Equal(2, _scene.Game.Blocked);
        Assert.Equal(1, _client.Clicks); // the middle of the screen is the card itself
    }

    [Fact]
    public void TheCloseButtonWhereItIsDrawnClosesTheAdOnlyOnceItWorks()
    {
        Screen.TryOpen(new AdScreenContent("Interstitial", "Test", 2f, false), _client);
        _scene.Frames(1);

        // The button is already drawn during the countdown, but a tap on it has no effect yet.
        _scene.Tap("AdSdkScreen", "Close");
        Assert.True(Screen.IsOpen);

        _scene.Seconds(2.0);
        _scene.Tap("AdSdkScreen", "Close");
        Assert.False(Screen.IsOpen);
        Assert.Equal([true], _client.Closes);
        // Either outcome is accepted: the canvas object is gone, or it still exists but is
        // inactive.
        Assert.False(_scene.Engine.Find("AdSdkScreen")?.ActiveSelf ?? false);
    }

    [Fact]
    public void TheCardNamesTheAdTypeCountsDownAndPromisesTheReward()
    {
        Screen.TryOpen(new AdScreenContent("Rewarded video", "Test network", 3f, true, Rewarded: true), _client);
        _scene.Frames(1);

        Assert.Equal("Rewarded video", _scene.ScreenText("Title"));
        Assert.Equal("3", _scene.ScreenText("Number"));
        Assert.Equal("X", _scene.ScreenText("Label"));
        _scene.Seconds(3.0);
        // The card shows 0 at the end and stays open, with the hint now confirming the reward.
        Assert.Equal("0", _scene.ScreenText("Number"));
        Assert.Equal("Reward earned!", _scene.ScreenText("Hint"));

        _scene.Tap("AdSdkScreen", "Card");
        Assert.Equal(1, _client.Clicks);
    }
}
