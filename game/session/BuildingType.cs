namespace SwimRace.Game;

/// <summary>
/// The five buildings of the menu village; their names are also the names of the building spots.
/// </summary>
public enum BuildingType
{
    /// <summary>
    /// Bought with coins.
    /// </summary>
    House = 0,

    /// <summary>
    /// Bought with coins.
    /// </summary>
    Safehouse = 1,

    /// <summary>
    /// Bought with coins.
    /// </summary>
    Pier = 2,

    /// <summary>
    /// Built by watching an ad.
    /// </summary>
    Yacht = 3,

    /// <summary>
    /// Built by watching an ad.
    /// </summary>
    Lighthouse = 4,
}
