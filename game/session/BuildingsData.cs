namespace SwimRace.Game;

/// The building catalogue, read from the text resource "Buildings_Data" at every scene start.
public sealed class BuildingsData
{
    /// The catalogue of the current run, replaced at each scene start.
    public static BuildingsData? instance;

    /// Every building the village offers, in catalogue order.
    public List<Building> buildings = [];

    /// The catalogue entry of <paramref name="type"/> (the last one when the data names it twice), or null.
    public Building? ReturnByType(BuildingType type) => buildings.LastOrDefault(building => building.buildingType == type.ToString());
}
