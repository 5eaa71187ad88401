using System.Security.Cryptography;
using System.Text;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The check of the phrase that opens the debug console against the digest the build settings hold. Only digests
/// are compared, in constant time, so neither the phrase nor how much of it was right can be learnt from the check.
/// </summary>
public static class DebugConsoleKey
{
    /// <summary>
    /// The length of a SHA-512 digest written as lower-case hexadecimal.
    /// </summary>
    public const int DIGEST_LENGTH = 128;

    /// <summary>
    /// The SHA-512 digest of the text's UTF-8 bytes, two lower-case hexadecimal digits per byte.
    /// </summary>
    public static string computeHash(string _text) => Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes(_text ?? string.Empty)));

    /// <summary>
    /// Whether <paramref name="_key"/> is a digest the console can be opened with: 128 lower-case hexadecimal characters.
    /// </summary>
    public static bool IsValidKey(string? _key) =>
        _key is { Length: DIGEST_LENGTH } && _key.All(character => character is (>= '0' and <= '9') or (>= 'a' and <= 'f'));

    /// <summary>
    /// Whether <paramref name="_phrase"/> produces <paramref name="_key"/>; never with no key or a malformed one.
    /// </summary>
    public static bool Matches(string _phrase, string? _key)
    {
        if (!IsValidKey(_key)) return false;
        var digest = Encoding.ASCII.GetBytes(computeHash(_phrase));
        return CryptographicOperations.FixedTimeEquals(digest, Encoding.ASCII.GetBytes(_key!));
    }
}
