namespace SwimRace.App;

/// The little curves the clips are written with, each a function of time in seconds.
internal static class Motion
{
    /// A wave between −1 and 1 that repeats every <paramref name="period"/> seconds, offset by <paramref name="phase"/> turns.
    public static float Wave(float time, float period, float phase = 0f) => MathF.Sin(MathF.Tau * (time / period + phase));

    /// Goes from 0 to 1 over <paramref name="duration"/> seconds, easing in and out, then stays at 1.
    public static float EaseIn(float time, float duration)
    {
        var t = Math.Clamp(time / duration, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// Rises from 0 to 1 and back to 0 over <paramref name="duration"/> seconds: a hop, a pop, a flash.
    public static float Bump(float time, float duration) => MathF.Sin(MathF.PI * Math.Clamp(time / duration, 0f, 1f));
}
