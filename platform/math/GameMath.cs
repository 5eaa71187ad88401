using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Number and vector helpers for movement, easing and rounding in game code.
/// </summary>
public static class GameMath
{
    // Below this the spring's time constant would divide by almost nothing.
    private const float ShortestSmoothTime = 0.0001f;

    // Relative tolerance of Approximately, with the same value as the floor near zero.
    private const float Tolerance = 1e-6f;

    // Two points closer than this are the same point for gameplay purposes.
    private const float VectorTolerance = 1e-5f;

    /// <summary>
    /// The value a fraction <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>;
    /// t is clamped to [0, 1], so a large frame time never overshoots the target.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>
    /// The value a fraction <paramref name="t"/> of the way from a to b, extrapolating for t outside [0, 1].
    /// </summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The point a fraction <paramref name="t"/> of the way from a to b, with t clamped to [0, 1].
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>
    /// <paramref name="value"/> kept within [min, max].
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// <paramref name="value"/> kept within [min, max].
    /// </summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// <paramref name="value"/> kept within [0, 1].
    /// </summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>
    /// <paramref name="current"/> moved toward <paramref name="target"/> by at most
    /// <paramref name="maxDelta"/>, landing exactly on the target when it is that close.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var remaining = target - current;
        return MathF.Abs(remaining) <= maxDelta ? target : current + MathF.Sign(remaining) * maxDelta;
    }

    /// <summary>
    /// <paramref name="current"/> moved in a straight line toward <paramref name="target"/> by at most
    /// <paramref name="maxDistance"/>, landing exactly on the target when it is that close.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var remaining = target - current;
        var distance = remaining.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + remaining / distance * maxDistance;
    }

    /// <summary>
    /// One step of a critically damped spring from <paramref name="current"/> toward
    /// <paramref name="target"/>: it reaches the target in roughly <paramref name="smoothTime"/>
    /// seconds without overshooting. <paramref name="velocity"/> carries the spring's speed from
    /// step to step and <paramref name="maxSpeed"/> caps it.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(ShortestSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var decay = SpringDecay(omega * deltaTime);
        var maxChange = maxSpeed * smoothTime;
        var change = Clamp(current - target, -maxChange, maxChange);
        var reachableTarget = current - change;
        var pull = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        var next = reachableTarget + (change + pull) * decay;

        // Landing past the target would make the spring swing back; stop on it instead.
        if (target - current > 0f == next > target)
        {
            velocity = 0f;
            return target;
        }

        return next;
    }

    /// <summary>
    /// One step of a critically damped spring for a point; see the float version.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(ShortestSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var decay = SpringDecay(omega * deltaTime);
        var maxChange = maxSpeed * smoothTime;
        var change = current - target;
        var changeLength = change.Length();
        if (changeLength > maxChange)
        {
            change = change / changeLength * maxChange;
        }

        var reachableTarget = current - change;
        var pull = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        var next = reachableTarget + (change + pull) * decay;

        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }

        return next;
    }

    /// <summary>
    /// <paramref name="value"/> rounded to the nearest whole number, halves going to the even neighbour
    /// (0.5 to 0, 1.5 to 2, 2.5 to 2).
    /// </summary>
    public static int RoundHalfToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// Whether two floats are equal up to rounding noise: within a millionth of the larger one,
    /// or within a millionth absolutely near zero.
    /// </summary>
    public static bool Approximately(float a, float b)
    {
        var allowed = MathF.Max(Tolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Tolerance);
        return MathF.Abs(a - b) <= allowed;
    }

    /// <summary>
    /// Whether two points are closer than a hundred-thousandth of a unit.
    /// </summary>
    public static bool Approximately(Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(a, b) < VectorTolerance * VectorTolerance;

    // A cheap, accurate stand-in for e^-x over the range a frame step produces.
    private static float SpringDecay(float x) => 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
}
