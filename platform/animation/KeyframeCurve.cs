namespace SwimRace.Platform;

/// <summary>
/// A value over time given by a few keys, for clips that are easier to describe as "1.2 at 0.1 s, 1 at 0.25 s"
/// than as a formula. Between two keys the value moves in a straight line, or eases in and out when
/// <see cref="Smooth"/> is set; before the first key and after the last it holds that key's value.
/// </summary>
public sealed class KeyframeCurve
{
    private readonly (float Time, float Value)[] _keys;

    /// <summary>
    /// Makes a curve from keys in order of time; at least one key is needed.
    /// </summary>
    public KeyframeCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (!(keys[i].Time >= keys[i - 1].Time)) throw new ArgumentException("Curve keys must be in order of time.", nameof(keys));
        }
        _keys = (ValueTuple<float, float>[])keys.Clone();
    }

    /// <summary>
    /// Whether the value eases in and out between keys instead of moving at a constant rate.
    /// </summary>
    public bool Smooth { get; init; }

    /// <summary>
    /// The time of the last key: how long the curve takes.
    /// </summary>
    public float Duration => _keys[^1].Time;

    /// <summary>
    /// The value at <paramref name="time"/> seconds.
    /// </summary>
    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (endTime, endValue) = _keys[i];
            if (time >= endTime) continue;
            var (startTime, startValue) = _keys[i - 1];
            var fraction = (time - startTime) / (endTime - startTime);
            if (Smooth) fraction = fraction * fraction * (3f - 2f * fraction);
            return startValue + (endValue - startValue) * fraction;
        }
        return _keys[^1].Value;
    }
}
