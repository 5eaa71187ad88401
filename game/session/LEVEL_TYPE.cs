namespace SwimRace.Game;

/// <summary>
/// The scenery of a level; it picks the water colour, the melody and the ambience.
/// </summary>
public enum LEVEL_TYPE
{
    /// <summary>
    /// Open sea.
    /// </summary>
    OCEAN = 0,

    /// <summary>
    /// Sewer tunnels; their scenery is left unmerged.
    /// </summary>
    SEWER = 1,

    /// <summary>
    /// Jungle river.
    /// </summary>
    JUNGLE = 2,

    /// <summary>
    /// City canals.
    /// </summary>
    CITY = 3,

    /// <summary>
    /// Amazon river.
    /// </summary>
    AMAZONE = 4,
}
