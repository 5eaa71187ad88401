/*
 * Checks the price test of the menu and the copying of building records. CostCheck reads the coins
 * from the settings, so that test needs a host with saved data and a menu session, while the copy
 * test works on plain objects.
 */
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class BuildingCostTests : IDisposable
{
    public BuildingCostTests() => ProcessState.Reset();

    public void Dispose() => ProcessState.Reset();

    /// <summary>
    /// Equal coins are enough: 100 covers 100 and leaves 0 when bought. With buy false the coins
    /// stay untouched even if they suffice.
    /// </summary>
    [Theory]
    [InlineData(99, 100, false, false, 99)]
    [InlineData(100, 100, false, true, 100)]
    [InlineData(99, 100, true, false, 99)]
    [InlineData(100, 100, true, true, 0)]
    [InlineData(350, 100, true, true, 250)]
    public void ACostIsCoveredWhenTheCoinsReachItAndPaidOnlyWhenBought(int coins, int cost, bool buy, bool covered, int left)
    {
        using var host = new HeadlessHost();
        SavedData.Init(host.Engine);
        host.Engine.Resources.Register(GameManager.BuildingsDataPath, new TextAsset("{\"buildings\":[]}"));
        host.Engine.Resources.RegisterPrefab(GameManager.SoundManagerPath, engine => engine.CreateObject("SoundManager"));
        // The resources are registered first so that they are available once the session is added.
        host.Engine.CreateObject("Session").AddComponent(new GameManager { sceneType = SCENE_TYPE.Menu });
        host.Engine.Settings.SetInt(GameProgressKeys.Currency, coins);

        Assert.Equal(covered, MainMenuUI.CostCheck(cost, buy));
        Assert.Equal(left, host.Engine.Settings.GetInt(GameProgressKeys.Currency));
    }

    [Fact]
    public void ACopiedBuildingRisesWithoutRaisingTheCatalogueRecord()
    {
        var record = new Building { cost = [100, 250, 500], buildingType = "House" };

        var owned = record.Copy();
        owned.level++;
        // Changing the copy's price shows that the cost array is copied too and not shared with
        // the record.
        owned.cost[0] = 1;

        Assert.Equal((0, 100), (record.level, record.cost[0]));
        Assert.Equal((1, BuildingType.House), (owned.level, owned.ReturnType()));
    }
}
