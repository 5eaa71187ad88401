/*
 * Checks how buildings are bought and upgraded in the menu's building view, with coins, with ads
 * and across a restart. A test starts a MenuFixture with chosen coins, ads or saved inventory,
 * opens the view and taps a button looked up by its spot's name. It then compares the model on the
 * spot, the coins left, the inventory on disk and the button that follows. Much of this is read
 * from static state such as MainMenuUI.buyButtons and AcquiredInventory.instance, so the fixture
 * has to be made before anything is read.
 */
using Brivel;
using SwimRace.App.Tests.UI;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

public sealed class BuildingTests
{
    /// <summary>
    /// The saved text is compared character for character, so a change in field order or spacing
    /// breaks the tests that use this as much as a change in content.
    /// </summary>
    private const string NewPlayer = """{"acquiredBuildings":[],"acquiredSkins":[0],"lockedSkins":[]}""";

    [Fact]
    public void ANewInstallSavesAnInventoryWithoutBuildingsThatOwnsTheFirstSkinOnly()
    {
        using var menu = new MenuFixture(runCount: 1);

        Assert.Equal(NewPlayer, menu.InventoryOnDisk());
        Assert.All(MainMenuUI.placeholders, spot => Assert.Equal(0, spot.ChildCount));
    }

    [Fact]
    public void ExactlyTheHousesPriceBuildsItLeavesNoCoinsAndOffersTheUpgradeAtItsPriceNotUsableYet()
    {
        // 100 coins are exactly the first entry of the House's costs, 100, 250 and 500. The
        // purchase leaves 100 - 100 = 0, so the upgrade at 250 has to be shown but stay unusable.
        using var menu = new MenuFixture(runCount: 1, currency: 100);
        OpenBuildingView(menu);
        var buy = Button("House");
        Assert.True(buy.Interactable);
        Assert.Equal("100", Price(buy));
        Assert.Same(MainMenuUI._buyButtonEnabled, Face(buy).Sprite);
        Assert.False(Button("Safehouse").Interactable);
        Assert.Same(MainMenuUI._buyButtonDisabled, Face(Button("Safehouse")).Sprite);

        menu.Tap(buy);

        Assert.Equal(0, menu.Engine.Settings.GetInt(GameProgressKeys.Currency));
        Assert.Equal("0", MainMenuUI._currencyText!.Text);
        var model = menu.Named("House").Transform.GetChild(0).SceneObject;
        Assert.Equal("House 1", model.Name);
        Assert.Equal("Build", model.GetComponent<Animator>()!.CurrentClip);
        Assert.NotNull(menu.Engine.Find(EffectNames.HouseBuildParticle));
        Assert.True(menu.Playing(SoundClips.BuildingBuilt));
        Assert.Contains(("Game Progress", "Build", "House"), menu.Events);
        // A purchase replaces the button object, so it has to be looked up again; the variable
        // from before the tap still points to the old one.
        var upgrade = Button("House");
        Assert.NotSame(buy, upgrade);
        Assert.False(upgrade.Interactable);
        Assert.Equal("250", Price(upgrade));
        Assert.Same(MainMenuUI._upgradeButtonDisabled, Face(upgrade).Sprite);
        Assert.Equal("""{"acquiredBuildings":[{"cost":[100,250,500],"buildingType":"House","level":1}],"acquiredSkins":[0],"lockedSkins":[]}""", menu.InventoryOnDisk());
        // The catalogue keeps its own record: it still offers the House from the ground up.
        Assert.Equal(0, BuildingsData.instance!.ReturnByType(BuildingType.House)!.level);
        // The player's House is at level 1 while the catalogue's stays at 0, which holds only if
        // the two are separate objects. With a shared one, a purchase would also raise the
        // catalogue's level.
        Assert.NotSame(BuildingsData.instance.ReturnByType(BuildingType.House), AcquiredInventory.instance!.ReturnBuildingByType(BuildingType.House));
    }

    [Fact]
    public void TheLighthouseGoesUpThreeLevelsByAdsWithoutACoinAndThenHasNoButton()
    {
        using var menu = new MenuFixture(adsReady: true, runCount: 1, currency: 40);
        OpenBuildingView(menu);

        for (var level = 1; level <= MenuInventory.TopLevel; level++)
        {
            var ad = Button("Lighthouse");
            menu.Tap(ad);
            // The level is granted by the ad's answer and not by the tap itself, so a few frames
            // run before the result is read.
            menu.Host.Frames(3);
            Assert.Equal($"Lighthouse {level}", menu.Named("Lighthouse").Transform.GetChild(0).SceneObject.Name);
            Assert.Equal(level, AcquiredInventory.instance!.ReturnBuildingByType(BuildingType.Lighthouse)!.level);
            // After the last level the spot has no button, and Button would throw on the empty
            // match.
            if (level < MenuInventory.TopLevel)
            {
                // Once built, the ad button shows the upgrade-by-ad picture on its icon and no face of its own.
                var next = Button("Lighthouse");
                Assert.Same(MainMenuUI._upgradeAdSprite, Face(next).Sprite);
                Assert.Equal(0f, next.SceneObject.GetComponent<UIImage>()!.Color.A);
            }
        }

        Assert.Equal(40, menu.Engine.Settings.GetInt(GameProgressKeys.Currency));
        Assert.DoesNotContain(MainMenuUI.buyButtons, button => button.Name == "Lighthouse");
        // One ad for each of the three levels; the unchanged 40 coins above show that none was
        // paid for in another way.
        Assert.Equal(3, menu.Ads!.Shown.Count);
    }

    [Theory]
    [InlineData(AdOutcome.Refused)]
    [InlineData(AdOutcome.NoReward)]
    [InlineData(AdOutcome.NeverEnds)]
    public void AnAdNotWatchedToTheEndBuildsNothing(AdOutcome outcome)
    {
        using var menu = new MenuFixture(adsReady: true, runCount: 1, currency: 40);
        menu.Ads!.Outcome = outcome;
        OpenBuildingView(menu);

        menu.Tap(Button("Yacht"));
        menu.Seconds(2);

        Assert.Equal(0, menu.Named("Yacht").Transform.ChildCount);
        Assert.Null(AcquiredInventory.instance!.ReturnBuildingByType(BuildingType.Yacht));
        Assert.Equal(NewPlayer, menu.InventoryOnDisk());
        // With the answer in, the button is back for another try; an ad still showing keeps it away.
        Assert.Equal(outcome != AdOutcome.NeverEnds, MainMenuUI.buyButtons.Any(button => button.Name == "Yacht" && !button.IsDestroyed));
    }

    [Fact]
    public void OnePressAfterSeveralRefreshesBuildsOneLevel()
    {
        using var menu = new MenuFixture(runCount: 1, currency: 5_000);
        OpenBuildingView(menu);
        // Repeated refreshes must replace the buttons and not add to them. A leftover House button
        // would already fail the Single check below.
        for (var i = 0; i < 4; i++) MainMenuUI.RefreshBuyButton();
        Assert.Single(MainMenuUI.buyButtons, button => button.Name == "House");

        menu.Tap(Button("House"));
        menu.Host.Frames(2);

        Assert.Equal(1, AcquiredInventory.instance!.ReturnBuildingByType(BuildingType.House)!.level);
        // One level costs 100, so 5,000 becomes 4,900. Had the press counted twice, the second
        // level's 250 would have gone too, leaving 4,650.
        Assert.Equal(4_900, menu.Engine.Settings.GetInt(GameProgressKeys.Currency));
        Assert.Equal(MainMenuUI.buyButtons.Count, MainMenuUI.buyButtons.Select(button => button.Name).Distinct().Count());
    }

    [Fact]
    public void ASpotAtTheTopLevelGetsNoButtonEvenForARichPlayer()
    {
        // Level 3 is the last of the three costs, so no price is left to offer, however many coins
        // the player has.
        const string topHouse = """{"acquiredBuildings":[{"cost":[100,250,500],"buildingType":"House","level":3}],"acquiredSkins":[0],"lockedSkins":[]}""";
        using var menu = new MenuFixture(runCount: 1, currency: 1_000_000, savedInventory: topHouse);
        OpenBuildingView(menu);

        Assert.Equal("House 3", menu.Named("House").Transform.GetChild(0).SceneObject.Name);
        // The comparison covers the order of the list as well as the missing House.
        Assert.Equal(["Safehouse", "Pier", "Yacht", "Lighthouse"], MainMenuUI.buyButtons.Select(button => button.Name));
    }

    [Fact]
    public void TheButtonsAppearHalfASecondAfterTheViewOpensOverTheirSpotsAndGoWhenItCloses()
    {
        using var menu = new MenuFixture(runCount: 1, currency: 100);
        MainMenuUI.ZoomOut();
        // Just short of the half second, so a button made at once or too early is caught here. The
        // two seconds that follow take the view well past it.
        menu.Seconds(0.4);
        Assert.Empty(MainMenuUI.buyButtons);
        menu.Seconds(2);

        var camera = menu.Engine.Rendering.MainCamera!;
        foreach (var button in MainMenuUI.buyButtons)
        {
            // The spot lies in the world and the button on the screen, so the spot is projected
            // through the camera first. The button has to share its X and sit BuyButtonLift above
            // its Y, to one decimal place.
            var spot = camera.WorldToScreenPoint(menu.Named(button.Name).Transform.Position);
            Assert.Equal(spot.X, button.Transform.Position.X, 1);
            Assert.Equal(spot.Y + MainMenuUI.BuyButtonLift, button.Transform.Position.Y, 1);
        }
        Assert.Equal(5, MainMenuUI.buyButtons.Count);

        menu.Tap(menu.Button(MenuCanvas.BuildingViewBackName));
        menu.Host.Frames(1);
        Assert.Empty(MainMenuUI.buyButtons);
        // An empty list alone would not show that the button objects are gone, so the engine is
        // also searched for buttons still parented to the island buttons.
        Assert.DoesNotContain(menu.Engine.FindAll<UIButton>(), button => button.SceneObject.Transform.Parent == MainMenuUI._islandButtons);
        // The marker on the building button says a building is affordable.
        Assert.True(MainMenuUI._availableIndicator!.ActiveSelf);
    }

    [Fact]
    public void AViewClosedBeforeItsButtonsAppearShowsNone()
    {
        using var menu = new MenuFixture(runCount: 1, currency: 100);
        MainMenuUI.ZoomOut();
        // The view closes at 0.2 s, before the buttons are due. The further second runs past the
        // half-second mark, so a delayed appearance that had not been called off would show up.
        menu.Seconds(0.2);
        MainMenuUI.ZoomIn();
        menu.Seconds(1);

        Assert.Empty(MainMenuUI.buyButtons);
    }

    [Fact]
    public void TheVillageOnDiskGrowsWithEachStepAndStandsAgainAfterARestart()
    {
        var folder = Directory.CreateTempSubdirectory("swimrace-village-").FullName;
        try
        {
            // 350 coins pay for exactly two steps, 100 + 250. The first fixture is disposed before
            // the second opens the same folder, so the second can know the village only from what
            // was saved.
            using (var menu = new MenuFixture(runCount: 1, currency: 350, dataFolder: folder))
            {
                OpenBuildingView(menu);
                menu.Tap(Button("House"));
                Assert.Contains("""{"cost":[100,250,500],"buildingType":"House","level":1}""", menu.InventoryOnDisk());
                menu.Tap(Button("House"));
                Assert.Equal("""{"acquiredBuildings":[{"cost":[100,250,500],"buildingType":"House","level":2}],"acquiredSkins":[0],"lockedSkins":[]}""", menu.InventoryOnDisk());
                Assert.Equal(0, menu.Engine.Settings.GetInt(GameProgressKeys.Currency));
            }

            using (var again = new MenuFixture(runCount: 1, dataFolder: folder))
            {
                Assert.Equal("House 2", again.Named("House").Transform.GetChild(0).SceneObject.Name);
                // A building restored from disk is in its standing clip; "Build" is what plays
                // right after a purchase.
                Assert.Equal("Stand", again.Named("House").Transform.GetChild(0).SceneObject.GetComponent<Animator>()!.CurrentClip);
                Assert.Equal(2, AcquiredInventory.instance!.ReturnBuildingByType(BuildingType.House)!.level);
            }
        }
        finally
        {
            // Runs even when a check above fails, so that no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void OpenBuildingView(MenuFixture menu)
    {
        menu.Tap(menu.Button(MenuCanvas.BuildButtonName));
        // The buttons appear half a second after the view opens, so a shorter wait could leave
        // Button with nothing to find.
        menu.Seconds(1.5);
    }

    /// <summary>
    /// Single throws when there is no live button of that name or more than one, so each lookup
    /// also checks that the spot has exactly one. Call it again after a purchase, as the earlier
    /// button has been replaced.
    /// </summary>
    private static UIButton Button(string type) =>
        MainMenuUI.buyButtons.Single(button => button.Name == type && !button.IsDestroyed).GetComponent<UIButton>()!;

    private static string Price(UIButton button) => button.SceneObject.GetComponentInChildren<UIText>()!.Text;

    /// <summary>
    /// The picture is on the button's first child, not on the button's own image, which is fully
    /// transparent for an upgrade by ad.
    /// </summary>
    private static UIImage Face(UIButton button) => button.Transform.GetChild(0).SceneObject.GetComponent<UIImage>()!;
}
