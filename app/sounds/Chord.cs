namespace SwimRace.App;

/// <summary>
/// A chord of a tune's progression, written as musicians write it ("C", "Am", "G7", "Bb"): its root and the
/// notes above the root.
/// </summary>
internal readonly record struct Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<char, int> NaturalNotes = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>
    /// The chord named <paramref name="name"/>, its root in the octave from C3 (note 48) up.
    /// </summary>
    public static Chord Parse(string name)
    {
        var root = 48 + NaturalNotes[name[0]];
        var rest = name[1..];
        if (rest.StartsWith('#')) { root++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { root--; rest = rest[1..]; }
        int[] intervals = rest switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            _ => throw new FormatException($"Unknown chord '{name}'."),
        };
        return new Chord(root, intervals);
    }

    /// <summary>
    /// The chord's note <paramref name="index"/> counted up from the root, going round into higher octaves.
    /// </summary>
    public int Note(int index, int octaveShift = 0) =>
        Root + 12 * octaveShift + Intervals[index % Intervals.Length] + 12 * (index / Intervals.Length);

    /// <summary>
    /// The fifth above the root.
    /// </summary>
    public int Fifth => Root + 7;
}
