using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Small clips that many objects share: bobbing on the water, spinning, shivering, a swimmer waving from an end
/// screen. Each moves the animator's own node or named children, as its summary says.
/// </summary>
internal static class EffectClips
{
    /// <summary>
    /// Bobs the animator's own node gently up and down.
    /// </summary>
    public static ClipRules Bobbing { get; } = new ClipRules()
        .Add(new AnimationClip("Bob", 1.2f, loop: true).Move("", t => new Vector3(0f, 0.1f * Motion.Wave(t, 1.2f), 0f)))
        .StartWith("Bob");

    /// <summary>
    /// Turns the animator's own node round and round about its vertical axis, once every two seconds.
    /// </summary>
    public static ClipRules Spinning { get; } = new ClipRules()
        .Add(new AnimationClip("Spin", 2f, loop: true).Turn("", t => new Vector3(0f, 180f * t, 0f)))
        .StartWith("Spin");

    /// <summary>
    /// A standing swimmer waves its right arm and sways, for the end screens.
    /// </summary>
    public static ClipRules Waving { get; } = new ClipRules()
        .Add(new AnimationClip("Wave", 1.2f, loop: true)
            .Turn("Body/Arm R", t => new Vector3(0f, 0f, 150f + 25f * Motion.Wave(t, 0.6f)))
            .Turn("Body/Arm L", _ => new Vector3(0f, 0f, -10f))
            .Turn("Body", t => new Vector3(0f, 0f, 4f * Motion.Wave(t, 1.2f))))
        .StartWith("Wave");

    /// <summary>
    /// Makes the animator's own node shiver in size, as crackling electricity does.
    /// </summary>
    public static ClipRules Flickering { get; } = new ClipRules()
        .Add(new AnimationClip("Flicker", 0.2f, loop: true).Scale("", t => 1f + 0.06f * Motion.Wave(t, 0.1f)))
        .StartWith("Flicker");
}
