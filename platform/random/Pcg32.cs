namespace SwimRace.Platform;

/// <summary>
/// The PCG32 generator (permuted congruential, XSH-RR output, 64-bit state) as published by its author.
/// Its sequence depends on nothing but the seed, so a seeded race plays the same on every machine and runtime.
/// </summary>
internal struct Pcg32
{
    private const ulong Multiplier = 6364136223846793005UL;

    private ulong _state;
    private readonly ulong _increment;

    /// <summary>
    /// Seeds the generator the way the reference implementation's seeding routine does.
    /// </summary>
    public Pcg32(ulong initialState, ulong streamSelector)
    {
        _state = 0;
        _increment = (streamSelector << 1) | 1UL;
        NextUInt();
        _state += initialState;
        NextUInt();
    }

    /// <summary>
    /// The next 32 random bits.
    /// </summary>
    public uint NextUInt()
    {
        var previous = _state;
        _state = unchecked(previous * Multiplier + _increment);
        var xorShifted = (uint)(((previous >> 18) ^ previous) >> 27);
        var rotation = (int)(previous >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }
}
