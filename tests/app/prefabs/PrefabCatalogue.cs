using SwimRace.Game;

namespace SwimRace.App.Tests;

/// <summary>
/// Every resource path the race spawns or a level file names, grouped as the tests need them.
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

    /// <summary>
    /// Effects the race spawns in the world.
    /// </summary>
    public static readonly string[] WorldEffects =
    [
        .. new[]
        {
            "Naming", "crown", "CoinAdd", "BubbleParticle", "SpeedParticle", "dizzyFX", "ElectricitySphere", "Explosion",
            "MineExplosion", "BloodBath", "Konfeti_Canon", "Torpedo", "Mine", "BossExplosion", "arenaObstacle",
        }.Select(PrefabPaths.Effect),
    ];

    /// <summary>
    /// Everything else a level file or the race places in the world.
    /// </summary>
    public static readonly string[] Placed =
    [
        .. LevelFile.PickupPrefabs.Values,
        .. LevelFile.PredatorPrefabs.Values,
        PrefabPaths.Jellyfish, PrefabPaths.ElectricSphere, PrefabPaths.GasLeak, PrefabPaths.Mine, PrefabPaths.FinishArch,
        Player.JetSkiPath,
        .. Enumerable.Range(0, SwimmerLooks.Skins.Count).Select(PrefabPaths.SkinForScreens),
    ];
}
