/*
 * Plays a level through to its end and checks the map progress bar against the buttons that depend
 * on it. The bar is read before the start, GameManager.LevelCompleted ends the race, and timed
 * steps then show when the bar moves and when the buttons become usable. The paired levels lie 25
 * apart and must behave alike.
 */
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.UI;

public sealed class MapProgressBarTests
{
    /// <summary>
    /// Levels 1 and 26 both start at 0, and completing one moves the bar a fifth of the way, to
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(26)]
    public void AnOrdinaryLevelMakesTheButtonsUsableWhenTheBarArrives(int shownLevel)
    {
        using var level = new LevelUiFixture(shownLevel);
        var bar = level.Ui._miniMapProgressSlider!;
        Assert.Equal(0f, bar.Value);
        Assert.Same(level.Ui.miniMapSprite[0], level.Ui._firstIcon!.Sprite);
        Assert.Same(level.Ui.miniMapSprite[1], level.Ui._secondIcon!.Sprite);
        level.StartRace();
        GameManager.LevelCompleted();

        // At 1.9 seconds the bar has not moved, so the buttons must still be locked.
        level.Seconds(1.9);
        Assert.Equal(0f, bar.Value);
        Assert.False(UISystem._loseIt!.Interactable);
        level.WaitForEndButtons();

        Assert.Equal(0.2f, bar.Value, 1);
        Assert.True(UISystem._coinsMultiplier!.Interactable);
        Assert.Equal(0, bar.GetComponent<Animator>()!.TriggerCount("SetUnlock"));
        Assert.Equal(0f, level.Ui._secondIcon.Material!.Saturation);
    }

    [Fact]
    public void TheFifthLevelUnlocksTheNextAreaAndWaitsForItsAnimation()
    {
        using var level = new LevelUiFixture(5);
        var bar = level.Ui._miniMapProgressSlider!;
        Assert.Equal(0.8f, bar.Value);
        level.StartRace();
        GameManager.LevelCompleted();

        Assert.True(level.Host.Until(() => level.Ui._unlockSoundPlayed, 600));
        // Marks the frame where the unlock sound was seen; the wait of about 3.8 seconds below is
        // measured from here.
        var arrived = level.Engine.Clock.Time;
        Assert.Equal(1, bar.GetComponent<Animator>()!.TriggerCount("SetUnlock"));
        level.Seconds(1.1);
        Assert.Equal(1f, UISystem._iconMaterial!.Saturation);
        Assert.False(UISystem._loseIt!.Interactable);

        level.WaitForEndButtons();
        Assert.InRange(level.Engine.Clock.Time - arrived, 3.75, 3.85);
    }

    [Theory]
    [InlineData(23)]
    [InlineData(48)]
    public void AtTheEndOfTheMapTheBarIsHiddenButTheButtonsStillCome(int shownLevel)
    {
        using var level = new LevelUiFixture(shownLevel);
        Assert.False(level.Ui._miniMapProgressSlider!.SceneObject.ActiveSelf);
        level.StartRace();
        GameManager.LevelCompleted();

        level.WaitForEndButtons();
        Assert.True(UISystem._coinsMultiplier!.Interactable);
    }
}
