/*
 * Builds the level UI from its prefabs and checks what UISystem and the player rely on: that the
 * lookups by position find their elements, that texts fit their boxes, that the camera canvas
 * covers the view, and that effects leave touches alone. A prefab change that moves or reorders
 * children can break these lookups without any compile error, so it should be checked here first.
 */
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.UI;

/// <summary>
/// The level UI finds its elements by their place in the canvases, so the prefabs' layout is part of the contract.
/// </summary>
public sealed class UiPrefabLayoutTests
{
    [Fact]
    public void TheLevelUiFindsEveryElementOfThePrefabs()
    {
        using var level = new LevelUiFixture(2);

        // Static fields belong to UISystem as a whole and the others to this instance; the
        // fixture's Initialize call has to have filled them all. A new element looked up by
        // position belongs in this list.
        object?[] found =
        [
            UISystem._replay, UISystem._levelIndicator, UISystem._currencyText, UISystem._boosterScreen, UISystem._reviveScreen,
            UISystem._reviveButton, UISystem._reviveTimer, UISystem._failedScreen, UISystem._levelCompletedUI, UISystem._levelCompletedAnimator,
            UISystem._levelCompletedPlacing, UISystem._levelCurrency, UISystem._coinsMultiplier, UISystem._loseIt,
            UISystem._continueButtonLvlCompleted, UISystem._continueHomeButton, UISystem._availableIndicator, UISystem._pSystem,
            UISystem._rewardUI, UISystem._progressPercentage, UISystem._progressImage, UISystem._rewardCharge, UISystem._skinUnlockedScreen,
            level.Ui._miniMapProgressSlider, level.Ui._firstIcon, level.Ui._secondIcon, UISystem._iconMaterial, level.Ui.enemyIndicator,
        ];
        Assert.All(found, Assert.NotNull);
        Assert.Equal(2, UISystem._placingIndicator.Length);
        Assert.Equal(2, UISystem._boosterButtons.Length);
        Assert.Equal(2, UISystem._actionButtons.Length);
        Assert.Equal(UISystem.MapAreaCount, level.Ui.miniMapSprite.Count);
        // A lookup by position can find the wrong element without returning null, so the two
        // buttons must also be different objects.
        Assert.NotSame(UISystem._coinsMultiplier, UISystem._loseIt);
        // The race progress bar is the level canvas's first slider, with its markers' parent as its second child.
        Assert.Same(level.Ui.Transform.GetChild(1).SceneObject.GetComponent<UISlider>(), level.Ui.SceneObject.GetComponentInChildren<UISlider>(includeInactive: true));
        // The swimmer the player raced with stands on the level-completed screen as its first child.
        Assert.Equal("Player 0", UISystem._levelCompletedUI!.Transform.GetChild(0).SceneObject.Name);
        // Catches lookups that threw or logged a UISystem error but left every field above filled.
        Assert.Empty(level.Faults);
    }

    [Fact]
    public void EveryWordOfTheScreensFitsItsBoxAlsoWithTheLongestTextsTheLevelUiWrites()
    {
        // Four digits of coins: what a child's savings come to.
        using var level = new LevelUiFixture(12, currency: 9_999);
        // Written straight into the fields, so the widest texts are measured without playing to a
        // state that shows them.
        UISystem._levelCurrency!.Text = "REWARD: 500";
        UISystem._levelIndicator!.Text = "Level 12";
        UISystem._placingIndicator[0].Text = "7";
        UISystem._placingIndicator[1].Text = "/7";

        // Inactive objects are included because most screens are hidden at the start, and their
        // texts must fit as well.
        var texts = level.Engine.FindAll<UIText>(includeInactive: true);
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.True(text.Layout.Width <= text.Rect.Width && text.Layout.Height <= text.Rect.Height,
            $"'{text.Text}' on '{text.SceneObject.Name}' takes {text.Layout.Width:0}x{text.Layout.Height:0} of its {text.Rect.Width:0}x{text.Rect.Height:0}"));
    }

    [Fact]
    public void TheCameraCanvasFillsTheViewAtThreeAndAHalfScreens()
    {
        using var level = new LevelUiFixture(2);
        var screen = level.Engine.Pointer;
        var canvas = level.Engine.Rendering.MainCamera!.SceneObject.GetComponentInChildren<Canvas>()!;

        Assert.Equal(CanvasRenderMode.WorldSpace, canvas.RenderMode);
        // The canvas is 3.5 screens wide and high, yet the booster screen must cover exactly one:
        // its bounds as seen through the camera start at 0,0 and have the screen's size.
        Assert.Equal(new System.Numerics.Vector2(3.5f * screen.ScreenWidth, 3.5f * screen.ScreenHeight), canvas.Rect.Size);
        var booster = level.Engine.Canvases.GetScreenQuad(UISystem._boosterScreen!.GetComponent<UIRect>()!).Bounds;
        // Zero decimals compares whole pixels, which absorbs the rounding of the projection.
        Assert.Equal(0f, booster.X, 0);
        Assert.Equal(0f, booster.Y, 0);
        Assert.Equal(screen.ScreenWidth, booster.Width, 0);
        Assert.Equal(screen.ScreenHeight, booster.Height, 0);
    }

    [Fact]
    public void TheStartScreenEffectsLetTheFirstTouchThroughToTheJoystick()
    {
        using var level = new LevelUiFixture(3);
        // Halfway across and a fifth of the way up from the bottom edge, where the first touch is
        // expected.
        var centre = new System.Numerics.Vector2(level.Engine.Pointer.ScreenWidth / 2f, level.Engine.Pointer.ScreenHeight * 0.2f);

        // Null means that no UI graphic takes the touch at this point.
        Assert.Null(level.Engine.Canvases.RaycastAt(centre));
        level.TouchJoystick();
        // The countdown is looked up only after the touch that starts it; its graphics must not be
        // raycast targets, or they would take touches meant for the joystick.
        var countdown = level.Engine.Find(EffectNames.Countdown)!;
        Assert.DoesNotContain(countdown.GetComponentsInChildren<UIGraphic>(), graphic => graphic.RaycastTarget);
    }
}
