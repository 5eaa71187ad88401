using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

/// What the player owns: buildings with their levels, the skins earned, and reward skins still waiting for an ad.
/// Saved as compact JSON under "acquiredInventory"; every change is saved at once.
public sealed class AcquiredInventory
{
    /// The live inventory of the run: the first one registered stays for the whole run.
    public static AcquiredInventory? instance;

    /// Owned buildings, in the order they were bought.
    public List<Building> acquiredBuildings = [];

    /// Skin numbers the player owns; a new player owns skin 0.
    public List<int> acquiredSkins = [];

    /// Reward skins unlocked by level rewards that still wait to be taken by watching an ad.
    public List<int> lockedSkins = [];

    /// The inventory of a player who has just installed the game.
    public static AcquiredInventory NewPlayer() => new() { acquiredSkins = [0] };

    /// Stores this inventory under "acquiredInventory" and flushes the saved-data store.
    public void SaveToJSON()
    {
        SavedData.SetString(GameProgressKeys.AcquiredInventory, JsonRecords.ToJson(this));
        SavedData.Save();
    }

    /// The first owned building of <paramref name="type"/>, or null when it is not built.
    public Building? ReturnBuildingByType(BuildingType type) => acquiredBuildings.FirstOrDefault(building => building.buildingType == type.ToString());
}
