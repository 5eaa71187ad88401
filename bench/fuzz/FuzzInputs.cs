using System.Text;
using CsCheck;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The inputs a fuzz run draws: mostly real seeds with one to four mutations, the rest JSON-like token soup and raw
/// bytes. Every part is a generator, so a failing input shrinks to a small one.
/// </summary>
internal static class FuzzInputs
{
    private static readonly string[] Tokens =
    [
        "{", "}", "[", "]", ":", ",", "\"", "\"a\"", "\"\"", "0", "-1", "1e999", "1.5", "null", "true", "false", " ", "\n",
        "\"\\u0000\"", "\"\\uD800\"", "\\", "/*", "*/", "//", "<", ">", "<html>", "</p>", "&amp;", "%00", "%2e%2e/", "?", "=", "&",
    ];

    /// <summary>
    /// Mutated seeds (about two thirds), token soup and raw bytes.
    /// </summary>
    public static Gen<byte[]> From(IReadOnlyList<byte[]> seeds)
    {
        var mutation = Gen.Select(Gen.Enum<MutationKind>(), Gen.Double.Unit, Gen.Int[0, 64], Gen.Byte,
            (kind, at, size, value) => new Mutation(kind, at, size, value));
        var mutated = Gen.Select(Gen.Int[0, seeds.Count - 1], mutation.Array[1, 4],
            (seed, changes) => changes.Aggregate(seeds[seed], (input, change) => change.Apply(input)));
        var soup = Gen.Int[0, Tokens.Length - 1].Array[0, 200]
            .Select(picks => Encoding.UTF8.GetBytes(string.Concat(picks.Select(pick => Tokens[pick]))));
        var raw = Gen.Byte.Array[0, 600];
        return Gen.Frequency((6, mutated), (2, soup), (1, raw));
    }

    /// <summary>
    /// A short printable picture of an input for the report: its length and its first bytes, escaped.
    /// </summary>
    public static string Describe(byte[] input)
    {
        var shown = new StringBuilder();
        foreach (var b in input.Take(240))
        {
            shown.Append(b is >= 0x20 and < 0x7F and not (byte)'\\' ? (char)b : $"\\x{b:X2}");
        }
        return $"{input.Length} bytes: {shown}{(input.Length > 240 ? "..." : string.Empty)}";
    }
}
