using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.UI;

/// <summary>
/// The keys play the level as a finger does: an arrow key is the first touch, Space presses the main
/// button of the screen on show, Escape goes home; the keys' names show only while the keys are in use.
/// </summary>
public sealed class KeyboardTests
{
    [Fact]
    public void AnArrowKeyIsTheFirstTouchThatStartsTheRace()
    {
        using var level = new LevelUiFixture(level: 3);
        level.Frames(2);
        Assert.Equal(UISystem.TouchStartText, UISystem._tutorialObject!.GetComponentInChildren<UIText>()!.Text);

        level.Host.Backend.Steer = new Vector2(0f, 1f);
        level.Frames(1);
        Assert.Equal(AnalogState.CLICKED, Analog.state);
        level.Seconds(2.8);
        Assert.True(GameManager.enablePlayerMovement);

        level.Host.Backend.Steer = Vector2.Zero;
        level.Frames(1);
        Assert.Equal(AnalogState.NOT_USED, Analog.state);
    }

    [Fact]
    public void SpaceRefusesTheBoosterAndTheStartHintThenNamesTheKeys()
    {
        using var level = new LevelUiFixture(level: 2);
        level.Frames(2);
        Assert.True(UISystem._boosterScreen!.ActiveSelf);

        level.Host.Backend.MainPressed = true;
        level.Frames(2);

        Assert.False(UISystem._boosterScreen.ActiveSelf);
        Assert.Null(Player.instance!._jetski);
        Assert.Equal(UISystem.KeysStartText, UISystem._tutorialObject!.GetComponentInChildren<UIText>()!.Text);
    }

    [Fact]
    public void SpacePressesTheMainButtonOfEachEndScreenAndEscapeGoesHome()
    {
        using var level = new LevelUiFixture(level: 3);
        level.StartRace();
        GameManager.LevelCompleted();
        level.WaitForEndButtons();
        var noThanks = UISystem._loseIt!.GetComponent<KeyHint>()!;
        Assert.False(noThanks.Shown);

        level.Host.Backend.MainPressed = true;
        level.Frames(2);
        Assert.Equal(UI_SCREEN.REWARD, UISystem._uiScreen);
        // Space was pressed: the keys are in use, and the button Space presses now names it.
        Assert.True(level.Host.Until(() => UISystem.MainButton() == UISystem._continueButtonLvlCompleted, 900));
        level.Frames(1);
        Assert.True(UISystem._continueButtonLvlCompleted!.GetComponent<KeyHint>()!.Shown);
        Assert.Equal("Space", UISystem._continueButtonLvlCompleted.GetComponent<KeyHint>()!.KeyName);
        Assert.False(noThanks.Shown);

        level.Host.Backend.BackPressed = true;
        level.Frames(2);
        Assert.Equal(1, level.Loads.GetValueOrDefault(GameManager.MenuSceneName));

        // A tap of the finger hides the keys' names again.
        level.Host.Tap(10f, 10f);
        level.Frames(1);
        Assert.False(level.Engine.Controls.KeysInUse);
    }
}
