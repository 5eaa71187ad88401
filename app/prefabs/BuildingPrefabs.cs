using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The village's building models ("Buildings/House_1" to "Buildings/Lighthouse_3") and the burst where one goes up.
/// Every model stands still until its animator gets "Build", when it pops up out of the ground with a bounce; the
/// light of the tallest lighthouse turns all the while.
/// </summary>
internal static class BuildingPrefabs
{
    /// <summary>
    /// Seconds the pop from the ground takes.
    /// </summary>
    public const float BuildSeconds = 0.9f;

    private const float BeamLapSeconds = 6f;

    /// <summary>
    /// Registers the fifteen models and the burst.
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var resources = engine.Resources;
        var beam = new Lazy<Mesh>(LighthouseModels.Beam);
        foreach (var type in Enum.GetValues<BuildingType>())
        {
            for (var level = 1; level <= MenuInventory.TopLevel; level++)
            {
                var (kind, step) = (type, level);
                var mesh = new Lazy<Mesh>(() => BuildingModels.Build(kind, step));
                var turning = kind == BuildingType.Lighthouse && step == MenuInventory.TopLevel;
                resources.RegisterPrefab(MenuInventory.ModelPath(kind, step), e => Building(e, kind, step, mesh.Value, turning ? beam.Value : null, materials));
            }
        }
        resources.RegisterPrefab(EffectNames.PathOf(EffectNames.HouseBuildParticle), e => BuildBurst(e, materials));
    }

    private static SceneObject Building(Engine engine, BuildingType type, int level, Mesh mesh, Mesh? beam, PrefabMaterials materials)
    {
        var building = PrefabParts.Root(engine, type + " " + level);
        PrefabParts.Model(engine, "Model", building.Transform, mesh, materials.Painted);
        var still = new AnimationClip("Stand", 1f, loop: true);
        var build = new AnimationClip("Build", BuildSeconds) { Next = "Stand" }.Scale("", PopFromTheGround);
        if (beam is not null)
        {
            var light = PrefabParts.Model(engine, "Beam", building.Transform, beam, materials.Glowing, LighthouseModels.TopLamp);
            light.GetComponent<MeshRenderer>()!.CastShadows = false;
            still = new AnimationClip("Stand", BeamLapSeconds, loop: true).Turn("Beam", time => new Vector3(0f, 360f * time / BeamLapSeconds, 0f));
        }
        PrefabParts.Animated(building, new ClipRules().Add(still).Add(build).StartWith("Stand").OnTrigger(MenuInventory.BuildTrigger, "Build"));
        return building;
    }

    // Grows up out of the ground taller than it will stand, drops back a little wide, and settles: a happy bounce.
    private static Vector3 PopFromTheGround(float time)
    {
        var t = Math.Clamp(time / BuildSeconds, 0f, 1f);
        var rise = UiMotion.PopIn(BuildSeconds)(time);
        var squash = 1f + 0.12f * MathF.Sin(t * MathF.PI * 3f) * (1f - t);
        return new Vector3(Math.Max(0.05f, rise) * squash, Math.Max(0.01f, rise) / squash, Math.Max(0.05f, rise) * squash);
    }

    // Dust thrown out round the foot of the new building and gold stars shooting up over it.
    private static SceneObject BuildBurst(Engine engine, PrefabMaterials materials)
    {
        var burst = PrefabParts.Root(engine, EffectNames.HouseBuildParticle);
        var dust = Bursts.Once(engine, "Dust", burst.Transform, Pictures.Puff, 40, materials, Bursts.Upward);
        dust.StartColor = ParticleColor.TwoColors(Color.FromBytes(255, 245, 225), Color.FromBytes(225, 205, 170));
        dust.ConeAngle = 85f;
        dust.ShapeRadius = 3f;
        dust.StartLifetime = new FloatRange(0.6f, 1.2f);
        dust.StartSpeed = new FloatRange(3f, 7f);
        dust.StartSize = new FloatRange(1.5f, 3f);
        dust.GravityModifier = 0.3f;

        var stars = Bursts.Once(engine, "Stars", burst.Transform, Pictures.Star, 30, materials, Bursts.Upward);
        stars.StartColor = ParticleColor.TwoColors(Palette.Gold, Palette.Yellow);
        stars.ConeAngle = 40f;
        stars.StartLifetime = new FloatRange(0.8f, 1.4f);
        stars.StartSpeed = new FloatRange(10f, 18f);
        stars.StartSize = new FloatRange(0.8f, 1.5f);
        stars.GravityModifier = 1.5f;
        return burst;
    }
}
