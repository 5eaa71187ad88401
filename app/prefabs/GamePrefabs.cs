using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Registers every prefab, material and effect the race spawns with the engine's resources: the one call the app
/// makes at start, before the first level is built.
/// </summary>
internal static class GamePrefabs
{
    /// <summary>
    /// Registers everything with <paramref name="engine"/>'s resources.
    /// </summary>
    public static void Register(Engine engine)
    {
        var materials = new PrefabMaterials();
        SwimmerPrefabs.Register(engine, materials);
        PredatorPrefabs.Register(engine, materials);
        BossPrefab.Register(engine, materials);
        PickupPrefabs.Register(engine, materials);
        HazardPrefabs.Register(engine, materials);
        WorldEffectPrefabs.Register(engine, materials);
        CrownPrefab.Register(engine, materials);
        PropPrefabs.Register(engine, materials);
        BuildingPrefabs.Register(engine, materials);
        JoystickPrefab.Register(engine);
    }
}
