using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The race camera's shake on the trigger "Shake", for the animator on the camera rig. The camera follows the player
/// by setting its own position every step, so the shake only tips the view a little back and forth and leaves the
/// position alone; when it ends the view is put back exactly as it was.
/// </summary>
internal static class CameraClips
{
    private const float ShakeSeconds = 0.35f;

    /// <summary>
    /// The rig's clips: still until a shake.
    /// </summary>
    public static ClipRules Rules { get; } = new ClipRules()
        .Add(new AnimationClip("Still", 0f))
        .Add(new AnimationClip("Shake", ShakeSeconds) { Next = "Still" }
            .Turn("", t => Shaking(t)))
        .StartWith("Still")
        .OnTrigger("Shake", "Shake");

    /// <summary>
    /// A quick jitter of a degree or two that dies away.
    /// </summary>
    private static Vector3 Shaking(float time)
    {
        var fading = 1f - Motion.EaseIn(time, ShakeSeconds);
        return new Vector3(1.8f * Motion.Wave(time, 0.07f), 1.4f * Motion.Wave(time, 0.09f, 0.3f), 0f) * fading;
    }
}
