namespace SwimRace.Platform;

/// A number drawn afresh for each particle, uniformly between two bounds; one number is a range of one value.
/// <param name="Min">The smallest value.</param>
/// <param name="Max">The largest value.</param>
public readonly record struct FloatRange(float Min, float Max)
{
    /// A range of exactly one value.
    public static implicit operator FloatRange(float value) => new(value, value);

    /// A value drawn from the range.
    internal float Pick(RandomSource random) => Min == Max ? Min : Min + (Max - Min) * random.Value();
}
