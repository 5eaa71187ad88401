using System.Numerics;

namespace SwimRace.App;

/// <summary>
/// The gentle swell of the water: three long, low waves crossing at different angles and paces, so the surface
/// never settles into a pattern the eye catches. Heights are taken at world points, so the water can move along
/// with the camera while its waves stay where they are.
/// </summary>
internal sealed class WaterWaves
{
    // Direction, length (units), share of the full height, and pace relative to the set speed.
    private static readonly (Vector2 Direction, float Length, float Share, float Pace)[] Swells =
    [
        (Vector2.Normalize(new Vector2(0.3f, 1f)), 9f, 0.5f, 1f),
        (Vector2.Normalize(new Vector2(-1f, 0.6f)), 6.5f, 0.32f, 0.8f),
        (Vector2.Normalize(new Vector2(0.9f, -0.4f)), 4.3f, 0.18f, 1.25f),
    ];

    /// <summary>
    /// Waves that rise at most <paramref name="height"/> above the still line and travel at <paramref name="speed"/> units a second.
    /// </summary>
    public WaterWaves(float height, float speed)
    {
        Height = height;
        Speed = speed;
    }

    /// <summary>
    /// The highest the water rises above (or falls below) its still line.
    /// </summary>
    public float Height { get; }

    /// <summary>
    /// How fast the waves travel.
    /// </summary>
    public float Speed { get; }

    /// <summary>
    /// The water's height above its still line at world point (<paramref name="x"/>, <paramref name="z"/>) at
    /// <paramref name="time"/> seconds, with the slope there (rise per unit along x and along z) for lighting.
    /// </summary>
    public float Sample(float x, float z, float time, out Vector2 slope)
    {
        var height = 0f;
        slope = Vector2.Zero;
        foreach (var (direction, length, share, pace) in Swells)
        {
            var number = MathF.Tau / length;
            var phase = number * (direction.X * x + direction.Y * z - Speed * pace * time);
            var (sin, cos) = MathF.SinCos(phase);
            var amplitude = Height * share;
            height += amplitude * sin;
            slope += direction * (amplitude * number * cos);
        }
        return height;
    }
}
