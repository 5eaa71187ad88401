namespace SwimRace.Game;

/// <summary>
/// The building catalogue, read from the text resource "Buildings_Data" at every scene start.
/// </summary>
public sealed class BuildingsData
{
    /// <summary>
    /// The catalogue of the current run, replaced at each scene start.
    /// </summary>
    public static BuildingsData? instance;

    /// <summary>
    /// Forgets the run's catalogue, as a new process would.
    /// </summary>
    internal static void ResetForTests() => instance = null;

    /// <summary>
    /// Every building the village offers, in catalogue order.
    /// </summary>
    public List<Building> buildings = [];

    /// <summary>
    /// The catalogue entry of <paramref name="type"/> (the last one when the data names it twice), or null.
    /// </summary>
    public Building? ReturnByType(BuildingType type) => buildings.LastOrDefault(building => building.buildingType == type.ToString());
}
