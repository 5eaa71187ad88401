namespace SwimRace.Platform;

/// <summary>
/// A number drawn afresh for each particle, uniformly between two bounds; one number is a range of one value.
/// </summary>
/// <param name="Min">The smallest value.</param>
/// <param name="Max">The largest value.</param>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>
    /// A range of exactly one value.
    /// </summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>
    /// A value drawn from the range.
    /// </summary>
    internal float Pick(RandomSource random) => Min == Max ? Min : Min + (Max - Min) * random.Value();
}
