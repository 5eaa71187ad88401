using SwimRace.Game;

namespace SwimRace.App.Tests;

/// <summary>
/// The racers' resource paths: the player's skins and the computer swimmers.
/// </summary>
internal static class PrefabCatalogue
{
    /// <summary>
    /// The player's skins and the computer swimmers.
    /// </summary>
    public static readonly string[] Racers =
    [
        .. Enumerable.Range(0, SwimmerLooks.Skins.Count).Select(PrefabPaths.PlayerSkin),
        .. Enumerable.Range(1, SwimmerLooks.Bots.Count).Select(PrefabPaths.Bot),
    ];
}
