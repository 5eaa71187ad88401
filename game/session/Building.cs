namespace SwimRace.Game;

/// <summary>
/// One building of the village: a catalogue entry in "Buildings_Data", or an owned building in the inventory.
/// </summary>
public sealed class Building
{
    /// <summary>
    /// Coin price of the next step by current level: index 0 builds, 1 and 2 upgrade.
    /// </summary>
    public List<int> cost = [];

    /// <summary>
    /// The <see cref="BuildingType"/> name, as the saved text holds it.
    /// </summary>
    public string buildingType = string.Empty;

    /// <summary>
    /// Upgrade level reached: 0 in the catalogue, 1 to 3 once built.
    /// </summary>
    public int level;

    // Parsed once from the name; not part of the saved text.
    private BuildingType? _buildingType;

    /// <summary>
    /// The building's type; an unknown name reads as <see cref="BuildingType.House"/>, the first type.
    /// </summary>
    public BuildingType ReturnType()
    {
        _buildingType ??= Enum.TryParse<BuildingType>(buildingType, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : BuildingType.House;
        return _buildingType.Value;
    }

    /// <summary>
    /// The upgrade level reached.
    /// </summary>
    public int ReturnLevel() => level;

    /// <summary>
    /// A record of its own with the same prices, type and level, so that raising one leaves the other as it was.
    /// </summary>
    public Building Copy() => new() { cost = [.. cost], buildingType = buildingType, level = level };
}
