using System.Text;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// One change to an input: where it lands (a fraction of the length, so a shrunk case moves to the start), how
/// much it touches and a byte to use. Every kind keeps the rest of the input as it was.
/// </summary>
internal readonly record struct Mutation(MutationKind Kind, double At, int Size, byte Value)
{
    private static readonly byte[][] InvalidUtf8 =
    [
        [0xFF], [0xC3, 0x28], [0xE2, 0x82], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xC0, 0xAF], [0x80],
    ];

    private static readonly string[] HugeNumbers =
    [
        "1e400", "-1e400", "99999999999999999999999", "-2147483649", "2147483648", "1.7976931348623157E+309", "NaN",
        "-0", "4.9e-325", "1" + new string('0', 400), "0x7fffffff", "Infinity",
    ];

    /// <summary>
    /// The input with this change made.
    /// </summary>
    public byte[] Apply(byte[] input)
    {
        var at = (int)(At * input.Length);
        return Kind switch
        {
            MutationKind.Truncate => input[..at],
            MutationKind.FlipBytes => Flip(input, at),
            MutationKind.Insert => Insert(input, at, Enumerable.Repeat(Value, Size).ToArray()),
            MutationKind.DeepNesting => Insert(input, at, Nesting()),
            MutationKind.HugeNumber => ReplaceNumber(input, at, HugeNumbers[Value % HugeNumbers.Length]),
            MutationKind.InvalidUtf8 => Insert(input, at, InvalidUtf8[Value % InvalidUtf8.Length]),
            MutationKind.DuplicateKey => DuplicateKey(input, at),
            MutationKind.Delete => [.. input[..at], .. input[Math.Min(input.Length, at + Size)..]],
            _ => input,
        };
    }

    private byte[] Flip(byte[] input, int at)
    {
        if (input.Length == 0) return input;
        var copy = (byte[])input.Clone();
        for (var i = 0; i < Math.Max(1, Size % 8); i++)
        {
            copy[(at + i * 31) % copy.Length] ^= (byte)(Value | 1);
        }
        return copy;
    }

    // Arrays, objects, both, or HTML elements, from a few levels to far deeper than any reader's nesting limit.
    private static readonly (string Open, string Close)[] Nestings =
        [("[", "]"), ("{\"a\":", "}"), ("[{\"a\":", "}]"), ("<div>", "</div>"), ("<ul><li>", "</li></ul>")];

    private byte[] Nesting()
    {
        var depth = 1 + Size * Size;
        var (open, close) = Nestings[Value % Nestings.Length];
        var text = new StringBuilder();
        for (var i = 0; i < depth; i++) text.Append(open);
        text.Append('1');
        if (Value % 2 == 0)
        {
            for (var i = 0; i < depth; i++) text.Append(close);
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    // The first run of digits from the position on becomes the huge or odd number; with none, the number is put there.
    private static byte[] ReplaceNumber(byte[] input, int at, string number)
    {
        var start = Array.FindIndex(input, at, b => b is >= (byte)'0' and <= (byte)'9');
        if (start < 0) return Insert(input, at, Encoding.ASCII.GetBytes(number));
        var end = start;
        while (end < input.Length && input[end] is >= (byte)'0' and <= (byte)'9' or (byte)'.' or (byte)'-' or (byte)'e' or (byte)'E') end++;
        return [.. input[..start], .. Encoding.ASCII.GetBytes(number), .. input[end..]];
    }

    // The first quoted key from the position on is written again, with another value, right after its own pair starts.
    private byte[] DuplicateKey(byte[] input, int at)
    {
        var text = Encoding.UTF8.GetString(input);
        var quote = text.IndexOf('"', Math.Min(at, text.Length));
        if (quote < 0) quote = text.IndexOf('"');
        if (quote < 0) return input;
        var endQuote = text.IndexOf('"', quote + 1);
        if (endQuote < 0 || endQuote + 1 >= text.Length || text[endQuote + 1] != ':') return Insert(input, 0, "{\"a\":1,\"a\":2}"u8.ToArray());
        var key = text[quote..(endQuote + 1)];
        var value = (Value % 4) switch { 0 => "0", 1 => "\"\"", 2 => "null", _ => "{}" };
        return Encoding.UTF8.GetBytes(text[..quote] + key + ":" + value + "," + text[quote..]);
    }

    private static byte[] Insert(byte[] input, int at, byte[] bytes) => [.. input[..at], .. bytes, .. input[at..]];
}

/// <summary>
/// The kinds of damage a file or a request meets.
/// </summary>
internal enum MutationKind
{
    Truncate,
    FlipBytes,
    Insert,
    DeepNesting,
    HugeNumber,
    InvalidUtf8,
    DuplicateKey,
    Delete,
}
