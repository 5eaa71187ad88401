using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The crown that floats over the leading racer: its crown component moves it, its animator turns and bobs the
/// model and gives it a flourish on the trigger "Refresh" each time it goes to a new leader.
/// </summary>
internal static class CrownPrefab
{
    // Small enough to leave the leader's name tag, just under it, in view.
    private const float CrownSize = 0.7f;

    /// <summary>
    /// Spinning and bobbing over the leader, and the pop and twirl of a new leader.
    /// </summary>
    public static ClipRules Clips { get; } = new ClipRules()
        .Add(new AnimationClip("Float", 2f, loop: true)
            .Turn("Model", t => new Vector3(0f, 180f * t, 0f))
            .Move("Model", t => new Vector3(0f, 0.1f * Motion.Wave(t, 2f), 0f)))
        .Add(new AnimationClip("Refresh", 0.5f) { Next = "Float" }
            .Scale("Model", t => 1f + 0.5f * Motion.Bump(t, 0.5f))
            .Turn("Model", t => new Vector3(0f, 720f * Motion.EaseIn(t, 0.5f), 0f)))
        .StartWith("Float")
        .OnTrigger("Refresh", "Refresh");

    /// <summary>
    /// Registers the effect "crown".
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var mesh = new Lazy<Mesh>(CrownModel.Build);
        engine.Resources.RegisterPrefab(EffectNames.PathOf(EffectNames.Crown), e =>
        {
            var crown = PrefabParts.Root(e, EffectNames.Crown);
            var model = PrefabParts.Model(e, "Model", crown.Transform, mesh.Value, materials.Painted, scale: new Vector3(CrownSize));
            var glitter = Bursts.Stream(e, "Glitter", model.Transform, Pictures.Star, 4f, 1f, materials, Bursts.Upward);
            glitter.Looping = true;
            glitter.SimulationSpace = ParticleSimulationSpace.Local;
            glitter.StartColor = Palette.Yellow;
            glitter.ShapeRadius = 0.5f;
            glitter.StartLifetime = new FloatRange(0.4f, 0.7f);
            glitter.StartSpeed = new FloatRange(0.2f, 0.5f);
            glitter.StartSize = new FloatRange(0.12f, 0.22f);
            PrefabParts.Animated(crown, Clips);
            crown.AddComponent<Crown>();
            return crown;
        });
    }
}
