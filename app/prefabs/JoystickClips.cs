using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// How the joystick looks: faint while it waits for a finger, bright and a little bigger while the bool
/// "analogState" holds, which the joystick sets while a finger is down.
/// </summary>
internal static class JoystickClips
{
    private const float RestingAlpha = 0.3f;
    private const float HeldAlpha = 0.9f;
    private const float GrowSeconds = 0.15f;

    /// <summary>
    /// The joystick's clips.
    /// </summary>
    public static ClipRules Rules { get; } = new ClipRules()
        .Add(new AnimationClip("Resting", 1f, loop: true)
            .Animate("", _ => RestingAlpha, SetAlpha))
        .Add(new AnimationClip("Held", GrowSeconds)
            .Animate("", t => RestingAlpha + (HeldAlpha - RestingAlpha) * Motion.EaseIn(t, GrowSeconds), SetAlpha)
            .Scale("", t => 1f + 0.1f * Motion.EaseIn(t, GrowSeconds)))
        .StartWith("Resting")
        .WhenBool(Analog.AnalogStateParameter, true, "Held");

    /// <summary>
    /// Fades every picture of the joystick together.
    /// </summary>
    private static void SetAlpha(SceneObject joystick, float alpha)
    {
        foreach (var image in joystick.GetComponentsInChildren<UIImage>(includeInactive: true)) image.Color = image.Color.WithAlpha(alpha);
    }
}
