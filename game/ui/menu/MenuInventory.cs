using System.Globalization;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The buildings of the menu village: shows every building the player owns on its spot, the spot named after the
/// building's type.
/// </summary>
public sealed class MenuInventory
{
    /// <summary>
    /// Where the building models live; the type's name, "_" and the level follow (Buildings/House_2).
    /// </summary>
    public const string BuildingsPath = "Buildings/";

    /// <summary>
    /// The first menu inventory of the run.
    /// </summary>
    public static MenuInventory? instance;

    /// <summary>
    /// Forgets the run's menu inventory, as a new process would.
    /// </summary>
    internal static void ResetForTests() => instance = null;

    /// <summary>
    /// Shows the owned buildings on the <paramref name="placeholdersCount"/> spots of the menu; a village without spots
    /// has nothing to show them on.
    /// </summary>
    public MenuInventory(int placeholdersCount)
    {
        if (placeholdersCount > 0 && AcquiredInventory.instance is { } owned)
        {
            foreach (var building in owned.acquiredBuildings) InstantiateBuilding(building.ReturnType(), building.ReturnLevel());
        }
        instance ??= this;
    }

    /// <summary>
    /// Puts the model of <paramref name="type"/> at <paramref name="level"/> on its spot, in place of what stood there,
    /// keeping the model's own placement on the spot. Null when the spot or the model is missing.
    /// </summary>
    public static SceneObject? InstantiateBuilding(BuildingType type, int level)
    {
        var engine = GameManager.instance is { IsDestroyed: false } session ? session.Engine : null;
        if (engine?.Find(type.ToString()) is not { } spot) return null;
        if (spot.Transform.ChildCount > 0) engine.Destroy(spot.Transform.GetChild(0).SceneObject);
        var path = BuildingsPath + type + "_" + level.ToString(CultureInfo.InvariantCulture);
        if (!engine.Resources.Exists(path))
        {
            engine.Log.Warning($"MenuInventory.InstantiateBuilding: no building model '{path}'.");
            return null;
        }
        return engine.Resources.Spawn(path, spot.Transform);
    }
}
