/*
 * Checks how saved progress (skin, inventory and coins) is read when a level starts, and what
 * happens when it is missing or unusable. Tests write saved values in `beforeStart`, because the
 * level reads them while `RaceFixture` starts it. The live inventory is shared through the static
 * `AcquiredInventory.instance`, and `GameManager.ReturnInventory` hands out the one the current
 * level uses.
 */
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class GameProgressStoreTests
{
    private const string NewPlayerInventory = "{\"acquiredBuildings\":[],\"acquiredSkins\":[0],\"lockedSkins\":[]}";

    [Fact]
    public void AFirstStartReadsTheDefaultsAndSavesTheNewPlayersInventory()
    {
        using var race = new RaceFixture(freshInstall: true);

        Assert.Equal(1, GameManager._level);
        Assert.Equal(0, GameManager.ReturnDifficulty());
        Assert.Equal(0, GameManager.skinSelected);
        Assert.Equal("Player 0", race.Player.SceneObject.Name);
        Assert.Equal(NewPlayerInventory, SavedData.GetString(GameProgressKeys.AcquiredInventory, null));
        var saved = File.ReadAllText(Path.Combine(race.Host.DataFolder, "saved_data.json"));
        Assert.Contains("acquiredSkins", saved);
    }

    /// <summary>
    /// The first level's inventory is both the static instance and what `ReturnInventory` gives.
    /// After a save and a move to the next level the two part: the static instance stays, while the
    /// new level reads its own copy from the saved text. The added skin 5 shows that the copy comes
    /// from the save.
    /// </summary>
    [Fact]
    public void TheSavedSkinAndInventoryAreRestoredAndTheFirstLiveInventoryStaysForTheRun()
    {
        using var race = new RaceFixture(sceneIndex: 2, beforeStart: _ =>
        {
            SavedData.SetInt(GameProgressKeys.CurrentSkin, 1);
            SavedData.SetString(GameProgressKeys.AcquiredInventory,
                "{\"acquiredBuildings\":[{\"cost\":[100,200,300],\"buildingType\":\"House\",\"level\":2}],\"acquiredSkins\":[0,1],\"lockedSkins\":[2]}");
        });
        var live = AcquiredInventory.instance!;

        Assert.Equal("Player 1", race.Player.SceneObject.Name);
        Assert.Same(live, GameManager.ReturnInventory());
        Assert.Equal(2, live.ReturnBuildingByType(BuildingType.House)!.ReturnLevel());
        Assert.Equal([0, 1], live.acquiredSkins);

        live.acquiredSkins.Add(5);
        live.SaveToJSON();
        GameManager.NextLevel(true);
        race.Steps(1);

        Assert.Same(live, AcquiredInventory.instance);
        Assert.NotSame(live, GameManager.ReturnInventory());
        Assert.Equal([0, 1, 5], GameManager.ReturnInventory()!.acquiredSkins);
    }

    [Fact]
    public void ASavedSkinThisBuildLacksFallsBackToTheFirstSwimmer()
    {
        using var race = new RaceFixture(beforeStart: _ => SavedData.SetInt(GameProgressKeys.CurrentSkin, 40));

        Assert.Equal("Player 0", race.Player.SceneObject.Name);
        Assert.Empty(race.Host.Errors);
    }

    [Fact]
    public void AnUnreadableSavedInventoryIsReportedAndTheLevelStillStarts()
    {
        // The text breaks off after the colon, so parsing fails; the level then starts with the
        // new player's inventory, which owns skin 0 only.
        using var race = new RaceFixture(beforeStart: _ => SavedData.SetString(GameProgressKeys.AcquiredInventory, "{\"acquiredSkins\":"));

        Assert.Contains(race.ErrorTexts, text => text.Contains("acquiredInventory"));
        Assert.Equal([0], AcquiredInventory.instance!.acquiredSkins);
        Assert.NotNull(race.Player);
    }

    public static TheoryData<int, string, bool> Affordability => new()
    {
        // coins, owned buildings (type:level), some building affordable; the catalogue: House 100/200/300, Lighthouse 500/900/1500
        { 99, "", false },
        { 100, "", true },
        { 199, "House:1", false },
        { 200, "House:1", true },
        { 10000, "House:3,Lighthouse:3", false },
        { 500, "House:3", true },
        { 1499, "House:3,Lighthouse:2", false },
    };

    /// <summary>
    /// A building owned at level n costs `cost[n]` next, and one not owned costs `cost[0]`. With
    /// House at 1 the next step is 200, so 199 coins fail and 200 suffice. At level 3 nothing is
    /// left to buy, so even 10000 coins find nothing once both buildings are complete.
    /// </summary>
    [Theory]
    [MemberData(nameof(Affordability))]
    public void ABuildingIsAffordableByTheCostOfItsNextStep(int coins, string owned, bool affordable)
    {
        using var race = new RaceFixture();
        race.Engine.Settings.SetInt(GameProgressKeys.Currency, coins);
        var inventory = AcquiredInventory.instance!;
        // An empty `owned` gives no entries at all, so that row runs with no buildings.
        foreach (var entry in owned.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            var catalogue = BuildingsData.instance!.ReturnByType(Enum.Parse<BuildingType>(parts[0]))!;
            inventory.acquiredBuildings.Add(new Building { cost = [.. catalogue.cost], buildingType = parts[0], level = int.Parse(parts[1]) });
        }

        Assert.Equal(affordable, GameManager.CheckAvailableItems());
    }
}
