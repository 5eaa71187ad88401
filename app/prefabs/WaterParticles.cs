using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The water a racer stirs up, as three particle systems in the order the racer takes them: the wave fronts it leaves
/// while swimming, the bubbles around it, and the round ripples of a swimmer floating still. The racer sets how many
/// of each it sends out and gives them the level's water colour; here they only fade as they age.
/// </summary>
internal static class WaterParticles
{
    /// <summary>
    /// How far above a racer's own node the ripples lie: just over the water.
    /// </summary>
    public const float Height = WaterLine.AboveNode + 0.25f;

    private static readonly Gradient Fading = new(new GradientKey(0f, Color.White.WithAlpha(0.9f)), new GradientKey(1f, Color.White.WithAlpha(0f)));

    /// <summary>
    /// Adds the ripple, bubble and round-ripple systems under <paramref name="racer"/>, in that order.
    /// </summary>
    public static void Add(Engine engine, Transform racer, PrefabMaterials materials)
    {
        var ripple = System(engine, "Ripple", racer, new Vector3(0f, Height, 0.4f), default, materials.Particles(Pictures.Wave));
        ripple.StartLifetime = new FloatRange(0.8f, 1.1f);
        ripple.StartSpeed = new FloatRange(0.05f, 0.2f);
        ripple.StartSize = new FloatRange(0.9f, 1.3f);
        ripple.ShapeRadius = 0.15f;

        // Pointed up, so the bubbles rise.
        var bubbles = System(engine, "Bubbles", racer, new Vector3(0f, Height - 0.2f, 0f), new Vector3(-90f, 0f, 0f), materials.Particles(Pictures.Bubble));
        bubbles.StartLifetime = new FloatRange(0.6f, 1.2f);
        bubbles.StartSpeed = new FloatRange(0.3f, 0.7f);
        bubbles.StartSize = new FloatRange(0.08f, 0.18f);
        bubbles.ShapeRadius = 0.45f;
        bubbles.ConeAngle = 30f;

        var round = System(engine, "RoundRipple", racer, new Vector3(0f, Height, 0f), default, materials.Particles(Pictures.Ring));
        round.StartLifetime = new FloatRange(1.4f, 1.8f);
        round.StartSpeed = 0f;
        round.StartSize = new FloatRange(1.2f, 1.7f);
    }

    private static ParticleSystem System(Engine engine, string name, Transform racer, Vector3 position, Vector3 turn, Material material)
    {
        var system = PrefabParts.Node(engine, name, racer, position, turn).AddComponent<ParticleSystem>();
        system.Material = material;
        system.EmissionRate = 0f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.ColorOverLifetime = Fading;
        system.MaxParticles = 64;
        return system;
    }
}
