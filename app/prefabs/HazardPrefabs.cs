using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The hazards of the course: jellyfish and electric balls that sting (tag "Jelly"), gas barrels that leak (tag "Gas"),
/// sea mines (tag "Mine"), the mine a racer drops and the torpedo a racer fires. Each one's tag and trigger ball sit on
/// its root, with its animator. Hazards are built round their middle: place them on the water line.
/// </summary>
internal static class HazardPrefabs
{
    private const float JellyReach = 0.6f;
    private const float MineReach = 0.55f;

    // How far a pulsing hazard's look reaches round it, with room for a level that places it larger; the gas leak
    // always poses, as its cloud is what the racers swim into.
    private const float LookReach = 2.5f;
    private const float BarrelReach = 0.6f;

    /// <summary>
    /// How far the gas reaches once the cloud has spread.
    /// </summary>
    private const float CloudReach = 2f;

    /// <summary>
    /// How many puffs a second a leaking barrel sends up.
    /// </summary>
    private const float LeakPuffs = 10f;

    private static readonly Vector3 BarrelBase = new(0f, -0.55f, 0f);

    /// <summary>
    /// Registers the hazards: the ones level files place by path, and the dropped mine and the torpedo the racers spawn.
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var resources = engine.Resources;
        var bell = new Lazy<Mesh>(HazardModels.JellyBell);
        var tentacles = new Lazy<Mesh>(HazardModels.JellyTentacles);
        var core = new Lazy<Mesh>(HazardModels.ElectricCore);
        var shell = new Lazy<Mesh>(() => PickupModels.Bubble(Palette.Sky));
        var barrel = new Lazy<Mesh>(HazardModels.GasBarrel);
        var cloud = new Lazy<Mesh>(HazardModels.GasCloud);
        var mine = new Lazy<Mesh>(() => HazardModels.Mine(1f));
        var light = new Lazy<Mesh>(HazardModels.MineLight);
        var rocket = new Lazy<Mesh>(PickupModels.Rocket);
        var gasClips = HazardClips.GasLeak(BarrelReach, CloudReach, LeakPuffs);

        resources.RegisterPrefab(PrefabPaths.Jellyfish, e => Jellyfish(e, bell.Value, tentacles.Value, materials));
        resources.RegisterPrefab(PrefabPaths.ElectricSphere, e => ElectricSphere(e, core.Value, shell.Value, materials));
        resources.RegisterPrefab(PrefabPaths.GasLeak, e => GasLeak(e, barrel.Value, cloud.Value, gasClips, materials));
        resources.RegisterPrefab(PrefabPaths.Mine, e => Mine(e, mine.Value, light.Value, materials));
        resources.RegisterPrefab(EffectNames.PathOf(EffectNames.Mine), e =>
        {
            // Dropped by a racer: it waits below the water, and the racer sends it up along a path of its own.
            var dropped = Mine(e, mine.Value, light.Value, materials);
            dropped.AddComponent<Obstacle>();
            return dropped;
        });
        resources.RegisterPrefab(EffectNames.PathOf(EffectNames.Torpedo), e => Torpedo(e, rocket.Value, materials));
    }

    private static SceneObject Jellyfish(Engine engine, Mesh bell, Mesh tentacles, PrefabMaterials materials)
    {
        var jelly = PrefabParts.Root(engine, "Jellyfish", "Jelly");
        PrefabParts.TriggerBall(jelly, JellyReach);
        PrefabParts.Model(engine, "Bell", jelly.Transform, bell, materials.Painted);
        PrefabParts.Model(engine, "Tentacles", jelly.Transform, tentacles, materials.Painted, new Vector3(0f, -0.1f, 0f));
        // Sparkles that start when the jellyfish reaches the end of its path.
        var sparks = Sparks(engine, jelly.Transform, materials);
        sparks.PlayOnAwake = false;
        PrefabParts.Animated(jelly, HazardClips.Jellyfish, LookReach);
        return jelly;
    }

    private static SceneObject ElectricSphere(Engine engine, Mesh core, Mesh shell, PrefabMaterials materials)
    {
        var sphere = PrefabParts.Root(engine, "Electric Sphere", "Jelly");
        PrefabParts.TriggerBall(sphere, JellyReach);
        PrefabParts.Model(engine, "Core", sphere.Transform, core, materials.Glowing);
        PrefabParts.Model(engine, "Shell", sphere.Transform, shell, materials.Glass, scale: new Vector3(1.2f));
        Sparks(engine, sphere.Transform, materials);
        PrefabParts.Animated(sphere, HazardClips.ElectricSphere, LookReach);
        return sphere;
    }

    private static SceneObject GasLeak(Engine engine, Mesh barrel, Mesh cloud, ClipRules clips, PrefabMaterials materials)
    {
        var gas = PrefabParts.Root(engine, "Gas Leak", "Gas");
        PrefabParts.TriggerBall(gas, BarrelReach);
        PrefabParts.Model(engine, "Barrel", gas.Transform, barrel, materials.Painted, BarrelBase);
        PrefabParts.Model(engine, "Cloud", gas.Transform, cloud, materials.Glass, new Vector3(0f, 0.2f, 0f));
        var puffs = PrefabParts.Node(engine, "Puffs", gas.Transform, new Vector3(0f, 0.6f, 0f), new Vector3(-90f, 0f, 0f)).AddComponent<ParticleSystem>();
        puffs.Material = materials.Particles(Pictures.Puff);
        puffs.EmissionRate = 0f;
        puffs.StartColor = ParticleColor.TwoColors(Color.FromBytes(170, 240, 90, 200), Color.FromBytes(120, 210, 60, 200));
        puffs.StartLifetime = new FloatRange(1.2f, 2f);
        puffs.StartSpeed = new FloatRange(0.4f, 0.9f);
        puffs.StartSize = new FloatRange(0.5f, 1f);
        puffs.ShapeRadius = 0.5f;
        puffs.ConeAngle = 40f;
        puffs.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        PrefabParts.Animated(gas, clips);
        return gas;
    }

    private static SceneObject Mine(Engine engine, Mesh body, Mesh light, PrefabMaterials materials)
    {
        var mine = PrefabParts.Root(engine, "Mine", "Mine");
        PrefabParts.TriggerBall(mine, MineReach);
        PrefabParts.Model(engine, "Model", mine.Transform, body, materials.Painted);
        PrefabParts.Model(engine, "Light", mine.Transform, light, materials.Glowing, new Vector3(0f, 0.6f, 0f));
        PrefabParts.Animated(mine, HazardClips.Mine, LookReach);
        return mine;
    }

    private static SceneObject Torpedo(Engine engine, Mesh rocket, PrefabMaterials materials)
    {
        var torpedo = PrefabParts.Root(engine, EffectNames.Torpedo);
        // The rocket model stands nose up; lying it down points its nose along +z, the way the torpedo flies.
        PrefabParts.Model(engine, "Model", torpedo.Transform, rocket, materials.Painted, turn: new Vector3(90f, 0f, 0f));
        var trail = PrefabParts.Node(engine, "Trail", torpedo.Transform, new Vector3(0f, 0f, -0.6f), new Vector3(0f, 180f, 0f)).AddComponent<ParticleSystem>();
        trail.Material = materials.Particles(Pictures.Bubble);
        trail.EmissionRate = 40f;
        trail.StartLifetime = new FloatRange(0.4f, 0.8f);
        trail.StartSpeed = new FloatRange(0.5f, 1.5f);
        trail.StartSize = new FloatRange(0.12f, 0.3f);
        trail.ConeAngle = 25f;
        trail.SimulationSpace = ParticleSimulationSpace.World;
        trail.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        torpedo.AddComponent<Rocket>();
        return torpedo;
    }

    /// <summary>
    /// Crackling yellow and blue stars around a hazard.
    /// </summary>
    private static ParticleSystem Sparks(Engine engine, Transform parent, PrefabMaterials materials)
    {
        var sparks = PrefabParts.Node(engine, "Sparks", parent).AddComponent<ParticleSystem>();
        sparks.Material = materials.Particles(Pictures.Star);
        sparks.EmissionRate = 14f;
        sparks.StartColor = ParticleColor.TwoColors(Palette.Yellow, Palette.Sky);
        sparks.StartLifetime = new FloatRange(0.2f, 0.4f);
        sparks.StartSpeed = new FloatRange(0.5f, 1.2f);
        sparks.StartSize = new FloatRange(0.15f, 0.3f);
        sparks.ShapeRadius = 0.6f;
        sparks.ConeAngle = 180f;
        return sparks;
    }
}
