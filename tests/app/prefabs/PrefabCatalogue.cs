using SwimRace.Game;

namespace SwimRace.App.Tests;

/// Every resource path the race spawns or a level file names, grouped as the tests need them.
internal static class PrefabCatalogue
{
    /// The player's skins and the computer swimmers.
    public static readonly string[] Racers =
    [
        .. Enumerable.Range(0, SwimmerLooks.Skins.Count).Select(PrefabPaths.PlayerSkin),
        .. Enumerable.Range(1, SwimmerLooks.Bots.Count).Select(PrefabPaths.Bot),
    ];

    /// Effects the race spawns in the world.
    public static readonly string[] WorldEffects =
    [
        .. new[]
        {
            "Naming", "crown", "CoinAdd", "BubbleParticle", "SpeedParticle", "dizzyFX", "ElectricitySphere", "Explosion",
            "MineExplosion", "BloodBath", "Konfeti_Canon", "Torpedo", "Mine", "BossExplosion", "arenaObstacle",
        }.Select(PrefabPaths.Effect),
    ];

    /// Everything else a level file or the race places in the world.
    public static readonly string[] Placed =
    [
        .. LevelFile.PickupPrefabs.Values,
        .. LevelFile.PredatorPrefabs.Values,
        PrefabPaths.Jellyfish, PrefabPaths.ElectricSphere, PrefabPaths.GasLeak, PrefabPaths.Mine, PrefabPaths.FinishArch,
        Player.JetSkiPath,
        .. Enumerable.Range(0, SwimmerLooks.Skins.Count).Select(PrefabPaths.SkinForScreens),
    ];
}
