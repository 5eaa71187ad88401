namespace SwimRace.App;

/// <summary>
/// The little curves the clips are written with, each a function of time in seconds.
/// </summary>
internal static class Motion
{
    /// <summary>
    /// A wave between −1 and 1 that repeats every <paramref name="period"/> seconds, offset by <paramref name="phase"/> turns.
    /// </summary>
    public static float Wave(float time, float period, float phase = 0f) => MathF.Sin(MathF.Tau * (time / period + phase));

    /// <summary>
    /// Goes from 0 to 1 over <paramref name="duration"/> seconds, easing in and out, then stays at 1.
    /// </summary>
    public static float EaseIn(float time, float duration)
    {
        var t = Math.Clamp(time / duration, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Rises from 0 to 1 and back to 0 over <paramref name="duration"/> seconds: a hop, a pop, a flash.
    /// </summary>
    public static float Bump(float time, float duration) => MathF.Sin(MathF.PI * Math.Clamp(time / duration, 0f, 1f));
}
