using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// What the player owns: buildings with their levels, the skins earned, and reward skins still waiting for an ad.
/// Saved as compact JSON under "acquiredInventory"; every change is saved at once.
/// </summary>
public sealed class AcquiredInventory
{
    /// <summary>
    /// The live inventory of the run: the first one registered stays for the whole run.
    /// </summary>
    public static AcquiredInventory? instance;

    /// <summary>
    /// Forgets the run's inventory, as a new process would.
    /// </summary>
    internal static void ResetForTests() => instance = null;

    /// <summary>
    /// Owned buildings, in the order they were bought.
    /// </summary>
    public List<Building> acquiredBuildings = [];

    /// <summary>
    /// Skin numbers the player owns; a new player owns skin 0.
    /// </summary>
    public List<int> acquiredSkins = [];

    /// <summary>
    /// Reward skins unlocked by level rewards that still wait to be taken by watching an ad.
    /// </summary>
    public List<int> lockedSkins = [];

    /// <summary>
    /// The inventory of a player who has just installed the game.
    /// </summary>
    public static AcquiredInventory NewPlayer() => new() { acquiredSkins = [0] };

    /// <summary>
    /// Stores this inventory under "acquiredInventory" and flushes the saved-data store.
    /// </summary>
    public void SaveToJSON()
    {
        SavedData.SetString(GameProgressKeys.AcquiredInventory, JsonRecords.ToJson(this));
        SavedData.Save();
    }

    /// <summary>
    /// The first owned building of <paramref name="type"/>, or null when it is not built.
    /// </summary>
    public Building? ReturnBuildingByType(BuildingType type) => acquiredBuildings.FirstOrDefault(building => building.buildingType == type.ToString());
}
