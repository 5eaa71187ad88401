using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The little moves of the UI: pops, bounces, fades. Each returns a factor or a value for a time in seconds.
/// </summary>
internal static class UiMotion
{
    /// <summary>
    /// Grows from nothing past full size and settles, over <paramref name="seconds"/>.
    /// </summary>
    public static Func<float, float> PopIn(float seconds, float delay = 0f) => time =>
    {
        var t = Math.Clamp((time - delay) / seconds, 0f, 1f);
        if (t <= 0f) return 0f;
        // An overshoot that a child sees as a happy bounce.
        const float overshoot = 2.2f;
        var u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    };

    /// <summary>
    /// Shrinks from full size to nothing over <paramref name="seconds"/>.
    /// </summary>
    public static Func<float, float> PopOut(float seconds) => time => 1f - EaseInOut(Math.Clamp(time / seconds, 0f, 1f));

    /// <summary>
    /// Stays as it is.
    /// </summary>
    public static Func<float, float> Stay => _ => 1f;

    /// <summary>
    /// Stays hidden.
    /// </summary>
    public static Func<float, float> Gone => _ => 0f;

    /// <summary>
    /// Beats gently around full size, once every <paramref name="seconds"/>.
    /// </summary>
    public static Func<float, float> Pulse(float seconds, float amount) => time => 1f + amount * MathF.Sin(time / seconds * MathF.Tau);

    /// <summary>
    /// Swings sideways by <paramref name="distance"/>, once every <paramref name="seconds"/>.
    /// </summary>
    public static Func<float, Vector3> Sway(float seconds, float distance) => time => new Vector3(distance * MathF.Sin(time / seconds * MathF.Tau), 0f, 0f);

    /// <summary>
    /// Sets the alpha of every picture and word on the node.
    /// </summary>
    public static void SetAlpha(SceneObject node, float alpha)
    {
        foreach (var graphic in node.GetComponents<UIGraphic>()) graphic.Color = graphic.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    private static float EaseInOut(float t) => t * t * (3f - 2f * t);
}
