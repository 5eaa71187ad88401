/*
 * Checks the menu's map: how the current level sets its scroll position, bars and area pictures,
 * and how its button and way back move the camera. The level is stored by MenuFixture before the
 * menu opens, so the first two tests read the finished map straight after construction. The last
 * one presses real buttons and waits for each move before it checks.
 */
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

public sealed class MenuMapTests
{
    /// <summary>
    /// The bars fill by a fifth for each level passed: level 14 has 13 behind it, and 13 / 5 is two
    /// full bars and 0.6. Level 26 still shows all bars full, and level 27 starts over at 0.2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 0f, 0f, 0f, 0f }, 0)]
    [InlineData(6, 1, new[] { 1f, 0f, 0f, 0f }, 1)]
    [InlineData(14, 2, new[] { 1f, 1f, 0.6f, 0f }, 2)]
    [InlineData(21, 4, new[] { 1f, 1f, 1f, 1f }, 4)]
    [InlineData(26, 4, new[] { 1f, 1f, 1f, 1f }, 4)]
    [InlineData(27, 0, new[] { 0.2f, 0f, 0f, 0f }, 0)]
    public void TheMapScrollsToTheAreaBeingPlayedFillsTheBarsAndColoursTheAreasReached(int currentLevel, int area, float[] bars, int unlocked)
    {
        using var menu = new MenuFixture(runCount: 1, currentLevel: currentLevel);
        var map = menu.Engine.FindFirst<MainMenuUI>()!;

        Assert.Equal(map.minimapPositions[area], map.minimapContentRect!.AnchoredPosition.Y);
        Assert.Equal(0f, map.minimapContentRect.AnchoredPosition.X);
        Assert.Equal(bars, map.minimapSliders.Select(bar => MathF.Round(bar.Value, 4)));
        for (var i = 0; i < map.minimapImages.Count; i++)
        {
            var reached = i < unlocked;
            // A picture without a material shows its own colours; an area not reached carries a
            // material with saturation 0.
            Assert.Equal(reached, map.minimapImages[i].Material is null);
            Assert.Equal(reached, map.minimapImages[i].GetComponent<UIButton>()!.Interactable);
        }
    }

    [Fact]
    public void TheMapHasFiveSceneriesFourBarsAndAPositionForEachArea()
    {
        using var menu = new MenuFixture(runCount: 1);
        var map = menu.Engine.FindFirst<MainMenuUI>()!;

        Assert.Equal(4, map.minimapImages.Count);
        Assert.Equal(4, map.minimapSliders.Count);
        Assert.Equal(5, map.minimapPositions.Length);
        Assert.Equal(map.minimapPositions.OrderDescending(), map.minimapPositions);
        // The fixture starts at level 1, where no area is reached, so every picture must have its
        // grey material.
        Assert.All(map.minimapImages, picture => Assert.Equal(0f, picture.Material!.Saturation));
    }

    [Fact]
    public void TheMapButtonOpensTheMapAndItsWayBackReturnsToTheVillage()
    {
        using var menu = new MenuFixture(runCount: 1);

        menu.Tap(menu.Button(MenuCanvas.MapButtonName));
        menu.Seconds(1.5);
        Assert.Equal(MenuCameraView.Map, menu.Camera.Goal);
        Assert.False(menu.CanTap(menu.Button(MenuCanvas.PlayButtonName)));
        // Looked up beneath the map panel, so that it is the map's own way back.
        var back = menu.Named(MenuCanvas.MapPanelName).Transform.Find(MenuCanvas.BackName)!.SceneObject.GetComponent<UIButton>()!;

        menu.Tap(back);
        menu.Seconds(1.5);

        Assert.Equal(MenuCameraView.Village, menu.Camera.Goal);
        Assert.True(menu.CanTap(menu.Button(MenuCanvas.PlayButtonName)));
    }
}
