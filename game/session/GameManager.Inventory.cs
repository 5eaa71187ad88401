/*
 * Loads the building catalogue and the player's saved inventory, and tells whether the balance
 * covers any building step. LoadInventories replaces the catalogue on each call but registers the
 * inventory it has read only when none is live yet. CheckAvailableItems pairs the two by building
 * name and returns false until a catalogue is loaded. Missing or unreadable text becomes an empty
 * catalogue or a new player's inventory.
 */
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// The text resource with the building catalogue.
    /// </summary>
    public const string BuildingsDataPath = "Buildings_Data";

    private const int TopUpgradeIndex = 2;

    /// <summary>
    /// True when the player can afford at least one building: the next step of an owned one, or the first of one not owned.
    /// </summary>
    public static bool CheckAvailableItems()
    {
        var catalogue = BuildingsData.instance;
        if (catalogue is null) return false;
        var balance = UISystem.ReturnCurrency();
        var owned = AcquiredInventory.instance ?? _acquiredInventory;
        foreach (var building in catalogue.buildings)
        {
            var record = owned?.acquiredBuildings.FirstOrDefault(b => b.buildingType == building.buildingType);
            if (record is not null)
            {
                var level = record.level;
                // The level reached is the index of the next price: level 1 reads cost[1]. Level 3
                // clamps to 2 but fails the level test below, so a fully upgraded building never
                // counts; a negative level reads cost[0].
                var step = Math.Clamp(level, 0, TopUpgradeIndex);
                if (level <= TopUpgradeIndex && step < record.cost.Count && record.cost[step] <= balance) return true;
            }
            else if (building.cost.Count > 0 && building.cost[0] <= balance)
            {
                return true;
            }
        }
        return false;
    }

    private void LoadInventories()
    {
        BuildingsData.instance = ReadBuildingsData();

        _acquiredInventory = SavedData.HasKey(GameProgressKeys.AcquiredInventory) ? ReadSavedInventory() : null;
        if (_acquiredInventory is null)
        {
            _acquiredInventory = AcquiredInventory.NewPlayer();
            _acquiredInventory.SaveToJSON();
        }
        // An inventory registered earlier stays, and _acquiredInventory is then a separate object.
        // Saving the registered one makes the stored text match the live state.
        AcquiredInventory.instance ??= _acquiredInventory;
        AcquiredInventory.instance.SaveToJSON();
    }

    private BuildingsData ReadBuildingsData()
    {
        var text = Engine.Resources.Load<TextAsset>(BuildingsDataPath);
        if (text is null) return new BuildingsData();
        try
        {
            return JsonRecords.FromJson<BuildingsData>(text.Text);
        }
        catch (JsonRecordException failure)
        {
            Engine.Log.Error($"GameManager: the resource '{BuildingsDataPath}' is unreadable: {failure.Message}");
            return new BuildingsData();
        }
    }

    private AcquiredInventory? ReadSavedInventory()
    {
        var json = SavedData.GetJSON(GameProgressKeys.AcquiredInventory, null);
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            var inventory = JsonRecords.FromJson<AcquiredInventory>(json);
            // Lists left null by the parse become empty, so code that searches them, such as
            // CheckAvailableItems, needs no null check.
            inventory.acquiredBuildings ??= [];
            inventory.acquiredSkins ??= [];
            inventory.lockedSkins ??= [];
            return inventory;
        }
        catch (JsonRecordException failure)
        {
            Engine.Log.Error($"GameManager: the saved '{GameProgressKeys.AcquiredInventory}' is unreadable, starting from a new inventory: {failure.Message}");
            return null;
        }
    }
}
