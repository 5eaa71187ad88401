using System.Text;

namespace Brivel;

/// <summary>
/// Escaping of remote-log values as parts of a whole address: characters an address may not hold become
/// "%" and two hex digits of their UTF-8 bytes, while the address's own delimiters stay as they are.
/// </summary>
internal static class RecordText
{
    // Letters, digits, "-._~" and the delimiters an address may carry, except "#": left raw it would end the
    // query there and every field after the value would never reach the log.
    private const string KeptPunctuation = "-._~:/?[]@!$&'()*+,;=";

    /// <summary>
    /// <paramref name="value"/> escaped; a missing value is empty.
    /// </summary>
    internal static string Escape(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return string.Empty;
        }

        var escaped = new StringBuilder(value.Length);
        Span<byte> bytes = stackalloc byte[4];
        for (var i = 0; i < value.Length; i++)
        {
            var character = value[i];
            if (char.IsAsciiLetterOrDigit(character) || KeptPunctuation.Contains(character))
            {
                escaped.Append(character);
                continue;
            }

            var length = char.IsHighSurrogate(character) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])
                ? Encoding.UTF8.GetBytes(value.AsSpan(i++, 2), bytes)
                : Encoding.UTF8.GetBytes(value.AsSpan(i, 1), bytes);
            for (var b = 0; b < length; b++)
            {
                escaped.Append('%').Append(bytes[b].ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        return escaped.ToString();
    }
}
