namespace SwimRace.Platform;

/// <summary>
/// The game's seeded random numbers. One seed always gives the same draws, on every machine and
/// .NET version, so tests and replays can fix it.
/// </summary>
public sealed class RandomSource
{
    // The stream constant of the reference generator's default initialiser.
    private const ulong Stream = 0xda3e39cb94b95bdbUL;

    private const float TwoToThe24 = 16777216f;
    private const float LargestTwentyFourBitValue = 16777215f;
    private const double TwoToThe53 = 9007199254740992.0;
    private const double TwoToThe26 = 67108864.0;

    private Pcg32 _generator;

    /// <summary>
    /// Creates the source whose draws are fixed by <paramref name="seed"/>.
    /// </summary>
    public RandomSource(int seed)
    {
        _generator = new Pcg32((uint)seed, Stream);
    }

    /// <summary>
    /// A float drawn uniformly from [0, 1).
    /// </summary>
    public float Value() => (_generator.NextUInt() >> 8) / TwoToThe24;

    /// <summary>
    /// A double drawn uniformly from [0, 1), for per-install sampling numbers that are kept as doubles.
    /// </summary>
    public double ValueDouble()
    {
        double high = _generator.NextUInt() >> 5;
        double low = _generator.NextUInt() >> 6;
        return (high * TwoToThe26 + low) / TwoToThe53;
    }

    /// <summary>
    /// A float drawn uniformly from [min, max] with both ends possible; the bounds may come in either order.
    /// </summary>
    public float Range(float min, float max)
    {
        var fraction = (_generator.NextUInt() >> 8) / LargestTwentyFourBitValue;
        var value = min + (max - min) * fraction;

        // Rounding in the sum must not step outside the range.
        return GameMath.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>
    /// A whole number drawn uniformly from min to max, both included; the bounds may come in either order.
    /// </summary>
    public int RangeInclusive(int min, int max)
    {
        if (min > max)
        {
            (min, max) = (max, min);
        }

        var span = (ulong)((long)max - min) + 1;
        if (span > uint.MaxValue)
        {
            return unchecked((int)_generator.NextUInt());
        }

        return (int)(min + (long)Below((uint)span));
    }

    /// <summary>
    /// One element of <paramref name="items"/>, each equally likely.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
        {
            throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        }

        return items[RangeInclusive(0, items.Count - 1)];
    }

    /// <summary>
    /// Puts <paramref name="items"/> in a random order, every order equally likely.
    /// </summary>
    public void Shuffle<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = RangeInclusive(0, last);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    // A number in [0, bound) without the bias a plain modulo has (multiply-and-reject method).
    private uint Below(uint bound)
    {
        var product = (ulong)_generator.NextUInt() * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = unchecked(0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)_generator.NextUInt() * bound;
                low = (uint)product;
            }
        }

        return (uint)(product >> 32);
    }
}
