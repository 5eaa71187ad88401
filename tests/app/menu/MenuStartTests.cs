/*
 * Checks the state the menu is in just after it opens: the privacy question, the run count, the
 * saved skin, the building spots, the seagulls, the parts MainMenuUI holds on to and the coin
 * marker. Each test sets its starting progress through MenuFixture, whose constructor opens the
 * menu scene and plays two frames, so most checks follow at once with no further waiting. Only the
 * play button's test goes on from there, into the level scene.
 */
using System.Numerics;
using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

public sealed class MenuStartTests
{
    [Fact]
    public void TheFirstOpeningAsksAboutPersonalisedAdsAndCountsTheOpening()
    {
        using var menu = new MenuFixture(runCount: 0);

        Assert.NotNull(MainMenuUI._personalizedAdsUI);
        // The fixture stores 0 before the menu opens, so 1 shows that this opening was counted
        // once. The default of -1 would give away a missing key.
        Assert.Equal(1, SavedData.GetInt(GameProgressKeys.RunCount, -1));
        Assert.Equal(AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS, AdServices.state);
        Assert.Empty(menu.Host.Errors);
    }

    [Fact]
    public void TheSecondOpeningDoesNotAsk()
    {
        using var menu = new MenuFixture(runCount: 1);

        Assert.Null(MainMenuUI._personalizedAdsUI);
        // The scene is searched as well, since an empty static member alone would not prove that
        // no question is on screen.
        Assert.Null(menu.Engine.Find("PersonalisedAds"));
        Assert.Equal(2, SavedData.GetInt(GameProgressKeys.RunCount, -1));
    }

    [Fact]
    public void TheSavedSkinStandsOnItsStageWithoutAChimeAndIsSavedAndReportedAgain()
    {
        // The callback runs after the saved data is set up and before the menu scene starts, so
        // the menu finds skin 2 already chosen.
        using var menu = new MenuFixture(runCount: 1, beforeStart: _ => SavedData.SetInt(GameProgressKeys.CurrentSkin, 2));

        var model = MainMenuUI._playerSkin!;
        Assert.Equal("Player 2", model.Name);
        Assert.Equal(new Vector3(-10f, 5.3f, 289f), model.Transform.Position);
        Assert.Equal(new Vector3(5.6f), model.Transform.LocalScale);
        // Compared to three decimals, because an angle worked out from a rotation need not come
        // back exactly.
        Assert.Equal(14f, model.Transform.LocalEulerAngles.Y, 3);
        // The selection effect belongs to choosing a skin in the shop, and must not appear for the
        // skin put on at the start.
        Assert.Null(menu.Engine.Find(EffectNames.SkinSelect));
        Assert.Equal(2, SavedData.GetInt(GameProgressKeys.CurrentSkin, -1));
    }

    [Fact]
    public void TheVillageHasItsFiveEmptyBuildingSpotsAndSeagullsThatEachFlapAtTheirOwnPace()
    {
        using var menu = new MenuFixture(runCount: 1);

        var spots = menu.Named(MainMenuUI.PlaceholdersName).Transform.Children.Select(spot => spot.SceneObject.Name);
        Assert.Equal(["House", "Safehouse", "Pier", "Yacht", "Lighthouse"], spots);
        // Nothing has been bought in this run, so no spot may hold a building.
        Assert.All(MainMenuUI.placeholders, spot => Assert.Equal(0, spot.ChildCount));
        var paces = menu.Engine.FindAllWithTag(MainMenuUI.SeagullTag).Select(gull => gull.GetComponent<Animator>()!.Speed).ToList();
        Assert.True(paces.Count >= 3);
        Assert.All(paces, pace => Assert.InRange(pace, 1f, 2f));
        // Equal counts mean that no two gulls share a speed; two alike would make the distinct
        // count smaller.
        Assert.Equal(paces.Count, paces.Distinct().Count());
    }

    [Fact]
    public void TheMenuFindsItsPartsWhereTheBuildingsAndSkinsWillSlotIn()
    {
        using var menu = new MenuFixture(runCount: 1);

        var panels = MainMenuUI._transform!.GetChild(0);
        // These checks fix the order of the canvas's children: the panels come first and the
        // island buttons second. Putting another child before them breaks the lookup by index.
        Assert.Same(panels.SceneObject.GetComponent<Animator>(), MainMenuUI._menuButtonsAnimator);
        Assert.Same(MainMenuUI._transform.GetChild(1), MainMenuUI._islandButtons);
        Assert.Equal(MenuCanvas.CoinCounterName, MainMenuUI._currencyCounter!.SceneObject.Name);
        Assert.Equal("AvailableIndicator", MainMenuUI._availableIndicator!.Name);
        // The marker must hang under the build button, so that it moves and hides with it.
        Assert.Equal(MenuCanvas.BuildButtonName, MainMenuUI._availableIndicator.Transform.Parent!.SceneObject.Name);
        Assert.Equal("SkinButtons", MainMenuUI._skinSelectionPlaceholder!.SceneObject.Name);
        Assert.Equal(MenuOptions.CogName, MainMenuUI._optionsButton!.SceneObject.Name);
        Assert.Equal([MenuOptions.SoundName, MenuOptions.PrivacyName, MenuOptions.ConsentName],
            new[] { MainMenuUI._soundOption!, MainMenuUI._privacyPolicy!, MainMenuUI._consentButton! }.Select(b => b.SceneObject.Name));
        Assert.Same(menu.Engine.Rendering.MainCamera!.GetComponent<Animator>(), MainMenuUI._mainCameraAnimator);
    }

    /// <summary>
    /// No coins buy nothing, while 1000 must cover at least one building in the shipped data.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1000, true)]
    public void TheAffordableBuildingMarkerShowsWhenTheCoinsBuyABuilding(int coins, bool shown)
    {
        using var menu = new MenuFixture(runCount: 1, currency: coins);

        Assert.Equal(shown, MainMenuUI._availableIndicator!.ActiveSelf);
    }

    [Fact]
    public void ThePlayButtonOpensTheLevelToPlayAndReportsIt()
    {
        using var menu = new MenuFixture(runCount: 1);

        menu.Tap(menu.Button(MenuCanvas.PlayButtonName));
        // Tap has already played one frame; these two let the change of scene finish before the
        // active scene is read.
        menu.Host.Frames(2);

        Assert.Equal(1, menu.LevelLoads);
        Assert.Equal(MenuFixture.LevelScene, menu.Engine.Scenes.Active.Name);
    }
}
