namespace SwimRace.Bench.Fuzz;

/// <summary>
/// How a reader ended on one input: read, refused with the reason it gave, or (for stores) lost what a readable
/// copy still held.
/// </summary>
internal readonly record struct FuzzOutcome(FuzzVerdict Verdict, string Detail)
{
    public static FuzzOutcome Read { get; } = new(FuzzVerdict.Read, string.Empty);

    public static FuzzOutcome Refused(string reason) => new(FuzzVerdict.Refused, reason);

    public static FuzzOutcome Lost(string what) => new(FuzzVerdict.Lost, what);
}

/// <summary>
/// The three clear ends of one input; anything a reader throws instead is a crash.
/// </summary>
internal enum FuzzVerdict
{
    Read,
    Refused,
    Lost,
}
