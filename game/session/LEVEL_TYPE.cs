namespace SwimRace.Game;

/// The scenery of a level; it picks the water colour, the melody and the ambience.
public enum LEVEL_TYPE
{
    /// Open sea.
    OCEAN = 0,

    /// Sewer tunnels; their scenery is left unmerged.
    SEWER = 1,

    /// Jungle river.
    JUNGLE = 2,

    /// City canals.
    CITY = 3,

    /// Amazon river.
    AMAZONE = 4,
}
