namespace SwimRace.Platform;

/// <summary>
/// Colours that blend from stop to stop over a time from 0 to 1, such as a particle's colour over its life.
/// </summary>
public sealed class Gradient
{
    private readonly GradientKey[] _keys;

    /// <summary>
    /// Makes a gradient through the given stops (in any order); no stops gives plain white.
    /// </summary>
    public Gradient(params GradientKey[] keys) => _keys = keys.OrderBy(key => key.Time).ToArray();

    /// <summary>
    /// A gradient from one colour at 0 to another at 1.
    /// </summary>
    public static Gradient Between(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    /// <summary>
    /// The stops in time order.
    /// </summary>
    public IReadOnlyList<GradientKey> Keys => _keys;

    /// <summary>
    /// The colour at <paramref name="time"/>, clamped to 0..1: the stops' colours blended linearly between them.
    /// </summary>
    public Color Evaluate(float time)
    {
        if (_keys.Length == 0) return Color.White;
        if (time <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time > next.Time) continue;
            var previous = _keys[i - 1];
            var span = next.Time - previous.Time;
            return span <= 0f ? next.Color : Color.Lerp(previous.Color, next.Color, (time - previous.Time) / span);
        }
        return _keys[^1].Color;
    }
}
