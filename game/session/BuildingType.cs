namespace SwimRace.Game;

/// The five buildings of the menu village; their names are also the names of the building spots.
public enum BuildingType
{
    /// Bought with coins.
    House = 0,

    /// Bought with coins.
    Safehouse = 1,

    /// Bought with coins.
    Pier = 2,

    /// Built by watching an ad.
    Yacht = 3,

    /// Built by watching an ad.
    Lighthouse = 4,
}
