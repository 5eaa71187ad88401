using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// How the hazards move: a jellyfish pulses and jolts on the trigger "Electrocute", an electric ball crackles and
/// flares on it, a gas barrel bobs until "StartLeak" lets its cloud spread (and its trigger ball with it), a mine
/// blinks its light.
/// </summary>
internal static class HazardClips
{
    /// <summary>
    /// The jellyfish's bell squashes and stretches as it swims; a sting makes it jolt.
    /// </summary>
    public static ClipRules Jellyfish { get; } = new ClipRules()
        .Add(new AnimationClip("Pulse", 1.6f, loop: true)
            .Scale("Bell", t => new Vector3(1f + 0.08f * Motion.Wave(t, 1.6f), 1f - 0.1f * Motion.Wave(t, 1.6f), 1f + 0.08f * Motion.Wave(t, 1.6f)))
            .Turn("Tentacles", t => new Vector3(8f * Motion.Wave(t, 1.6f, 0.25f), 0f, 6f * Motion.Wave(t, 3.2f))))
        .Add(new AnimationClip("Zap", 0.6f) { Next = "Pulse" }
            .Scale("Bell", t => 1f + 0.2f * MathF.Abs(Motion.Wave(t, 0.15f)))
            .Turn("Tentacles", t => new Vector3(20f * Motion.Wave(t, 0.1f), 0f, 20f * Motion.Wave(t, 0.12f))))
        .StartWith("Pulse")
        .OnTrigger("Electrocute", "Zap");

    /// <summary>
    /// The electric ball's core flickers; a sting makes it flare.
    /// </summary>
    public static ClipRules ElectricSphere { get; } = new ClipRules()
        .Add(new AnimationClip("Crackle", 0.3f, loop: true)
            .Scale("Core", t => 1f + 0.08f * Motion.Wave(t, 0.15f))
            .Turn("Core", t => new Vector3(0f, 1200f * t, 0f)))
        .Add(new AnimationClip("Flare", 0.4f) { Next = "Crackle" }
            .Scale("Core", t => 1f + 0.5f * Motion.Bump(t, 0.4f)))
        .StartWith("Crackle")
        .OnTrigger("Electrocute", "Flare");

    /// <summary>
    /// The mine's light blinks once a second.
    /// </summary>
    public static ClipRules Mine { get; } = new ClipRules()
        .Add(new AnimationClip("Blink", 1f, loop: true).Scale("Light", t => 1f + 0.5f * MathF.Max(0f, Motion.Wave(t, 1f))))
        .StartWith("Blink");

    /// <summary>
    /// A gas barrel: bobbing with its cloud hidden, then on "StartLeak" the cloud spreads, the trigger ball grows from
    /// <paramref name="barrelReach"/> to <paramref name="cloudReach"/> and puffs (<paramref name="puffs"/> a second) rise.
    /// </summary>
    public static ClipRules GasLeak(float barrelReach, float cloudReach, float puffs) => new ClipRules()
        .Add(new AnimationClip("Wait", 1.5f, loop: true)
            .Turn("Barrel", t => new Vector3(0f, 0f, 4f * Motion.Wave(t, 1.5f)))
            .Scale("Cloud", _ => 0.01f))
        .Add(new AnimationClip("Leak", 1.2f) { Next = "Leaking" }
            .Turn("Barrel", t => new Vector3(0f, 0f, 10f * Motion.Wave(t, 0.2f)))
            .Scale("Cloud", t => MathF.Max(0.01f, Motion.EaseIn(t, 1.2f)))
            .Animate("", t => barrelReach + (cloudReach - barrelReach) * Motion.EaseIn(t, 1.2f), SetReach)
            .Animate("Puffs", _ => puffs, SetPuffs))
        .Add(new AnimationClip("Leaking", 2f, loop: true)
            .Scale("Cloud", t => 1f + 0.06f * Motion.Wave(t, 2f))
            .Animate("", _ => cloudReach, SetReach)
            .Animate("Puffs", _ => puffs, SetPuffs))
        .StartWith("Wait")
        .OnTrigger("StartLeak", "Leak");

    private static void SetReach(SceneObject gas, float radius)
    {
        if (gas.GetComponent<SphereCollider>() is { } ball) ball.Radius = radius;
    }

    private static void SetPuffs(SceneObject puffs, float rate)
    {
        if (puffs.GetComponent<ParticleSystem>() is { } system) system.EmissionRate = rate;
    }
}
