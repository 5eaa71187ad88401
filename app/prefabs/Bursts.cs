using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Particle systems that throw out a handful of particles once and then fade, the stuff of every splash, sparkle and
/// bang. Every one of them fades out over its life and faces the way its node points (+z).
/// </summary>
internal static class Bursts
{
    /// <summary>
    /// Pitch that turns a node's +z straight up.
    /// </summary>
    public static readonly Vector3 Upward = new(-90f, 0f, 0f);

    // A burst empties its particles over this short moment rather than in one frame, so it reads as a spray.
    private const float BurstSeconds = 0.1f;

    /// <summary>
    /// A one-off burst of <paramref name="count"/> particles drawn as <paramref name="picture"/>, from a node under
    /// <paramref name="parent"/>; the caller sets sizes, speeds and colours.
    /// </summary>
    public static ParticleSystem Once(Engine engine, string name, Transform parent, Texture picture, int count, PrefabMaterials materials, Vector3 turn = default)
    {
        var burst = Stream(engine, name, parent, picture, count / BurstSeconds, BurstSeconds, materials, turn);
        burst.MaxParticles = count;
        return burst;
    }

    /// <summary>
    /// A stream of <paramref name="rate"/> particles a second for <paramref name="seconds"/>, then nothing more.
    /// </summary>
    public static ParticleSystem Stream(Engine engine, string name, Transform parent, Texture picture, float rate, float seconds, PrefabMaterials materials, Vector3 turn = default)
    {
        var system = PrefabParts.Node(engine, name, parent, turn: turn).AddComponent<ParticleSystem>();
        system.Material = materials.Particles(picture);
        system.Looping = false;
        system.Duration = seconds;
        system.EmissionRate = rate;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        return system;
    }
}
