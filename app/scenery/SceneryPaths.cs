using SwimRace.Game;

namespace SwimRace.App;

/// <summary>
/// Where the scenery pieces live among the resources: "Scenery/{set}/{piece}", one set per level type (for example "Scenery/Ocean/CoralArch").
/// </summary>
internal static class SceneryPaths
{
    /// <summary>
    /// The folder all scenery sets share.
    /// </summary>
    public const string Root = "Scenery";

    /// <summary>
    /// The name of the set that dresses levels of <paramref name="levelType"/>.
    /// </summary>
    public static string SetName(LEVEL_TYPE levelType) => levelType switch
    {
        LEVEL_TYPE.OCEAN => "Ocean",
        LEVEL_TYPE.SEWER => "Sewer",
        LEVEL_TYPE.JUNGLE => "Jungle",
        LEVEL_TYPE.CITY => "City",
        LEVEL_TYPE.AMAZONE => "Amazon",
        _ => throw new ArgumentOutOfRangeException(nameof(levelType), levelType, "No scenery set for this level type."),
    };

    /// <summary>
    /// The resource path of piece <paramref name="piece"/> of the set for <paramref name="levelType"/>.
    /// </summary>
    public static string Piece(LEVEL_TYPE levelType, string piece) => $"{Root}/{SetName(levelType)}/{piece}";
}
