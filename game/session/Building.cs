namespace SwimRace.Game;

/// One building of the village: a catalogue entry in "Buildings_Data", or an owned building in the inventory.
public sealed class Building
{
    /// Coin price of the next step by current level: index 0 builds, 1 and 2 upgrade.
    public List<int> cost = [];

    /// The <see cref="BuildingType"/> name, as the saved text holds it.
    public string buildingType = string.Empty;

    /// Upgrade level reached: 0 in the catalogue, 1 to 3 once built.
    public int level;

    // Parsed once from the name; not part of the saved text.
    private BuildingType? _buildingType;

    /// The building's type; an unknown name reads as <see cref="BuildingType.House"/>, the first type.
    public BuildingType ReturnType()
    {
        _buildingType ??= Enum.TryParse<BuildingType>(buildingType, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : BuildingType.House;
        return _buildingType.Value;
    }

    /// The upgrade level reached.
    public int ReturnLevel() => level;
}
