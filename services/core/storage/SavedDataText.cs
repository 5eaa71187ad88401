using System.Buffers;
using System.Globalization;
using System.Text;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The JSON text of the save file: how the store's pairs are written and read back.
/// Every key and value is written as a proper JSON string, so any text survives a save; a text without
/// backslashes or control characters comes out exactly as earlier versions of the store wrote it.
/// </summary>
internal static class SavedDataText
{
    /// <summary>
    /// The length every save file is padded to, so that a normal save always writes the same amount.
    /// </summary>
    public const int PaddedLength = 100000;

    private const string Head = "{\n\t\"pairs\":[";
    private const string PairStart = "\n\t\t{\n\t\t\t\"k\":\"";
    private const string BetweenKeyAndValue = "\",\n\t\t\t\"v\":\"";
    private const string PairEnd = "\"\n\t\t}";
    private const string Tail = "\n\t]\n}";

    private static readonly SearchValues<byte> JsonWhiteSpace = SearchValues.Create(" \t\r\n"u8);
    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];
    private static readonly UTF8Encoding FileEncoding = new(encoderShouldEmitUTF8Identifier: false);

    // Reading refuses what writing would mend: bytes that are no UTF-8 make the file unreadable, so the next
    // generation is tried instead of a player id that two bad bytes quietly changed.
    private static readonly UTF8Encoding StrictFileEncoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The JSON text of <paramref name="pairs"/> in their order, before padding.
    /// </summary>
    public static string Build(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        var text = new StringBuilder(4096);
        text.Append(Head);
        var first = true;
        foreach (var (key, value) in pairs)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            text.Append(PairStart);
            AppendEscaped(text, key);
            text.Append(BetweenKeyAndValue);
            AppendEscaped(text, value);
            text.Append(PairEnd);
        }

        return text.Append(Tail).ToString();
    }

    /// <summary>
    /// The bytes of the file that holds <paramref name="text"/>: UTF-8, followed by a line feed and spaces up to
    /// <see cref="PaddedLength"/> characters, or unpadded when the text is that long already.
    /// </summary>
    public static byte[] Pad(string text)
    {
        // The padding is counted in characters and each of its characters is one byte, so it is appended to
        // the encoded text rather than to the text itself.
        var padding = text.Length >= PaddedLength ? 0 : PaddedLength - text.Length;
        var encodedLength = FileEncoding.GetByteCount(text);
        var file = new byte[encodedLength + padding];
        FileEncoding.GetBytes(text, file);
        if (padding > 0)
        {
            file[encodedLength] = (byte)'\n';
            file.AsSpan(encodedLength + 1).Fill((byte)' ');
        }

        return file;
    }

    /// <summary>
    /// Reads the bytes of a save file; false with the reader's reason when they are not UTF-8, not JSON or not a list of pairs.
    /// </summary>
    public static bool TryRead(byte[] file, out SavedDataParserPairs record, out string error)
    {
        var content = file.AsSpan();
        if (content.StartsWith(Utf8ByteOrderMark))
        {
            content = content[Utf8ByteOrderMark.Length..];
        }

        // JSON allows white space after the value, so the padding can go before the parser sees it; the
        // parser would otherwise step through the padding one byte at a time.
        content = content[..(content.LastIndexOfAnyExcept(JsonWhiteSpace) + 1)];
        string text;
        try
        {
            text = StrictFileEncoding.GetString(content);
        }
        catch (DecoderFallbackException)
        {
            record = new SavedDataParserPairs();
            error = "the file is not valid UTF-8 text";
            return false;
        }

        return TryParse(text, out record, out error);
    }

    private static bool TryParse(string text, out SavedDataParserPairs record, out string error)
    {
        record = new SavedDataParserPairs();
        try
        {
            record = JsonRecords.FromJson<SavedDataParserPairs>(text);
        }
        catch (JsonRecordException failure)
        {
            error = failure.Message;
            return false;
        }

        if (record.pairs is null)
        {
            error = "the file holds no list of pairs";
            return false;
        }

        if (record.pairs.Any(pair => pair?.k is null))
        {
            error = "the file holds a pair without a key";
            return false;
        }

        error = string.Empty;
        return true;
    }

    private static void AppendEscaped(StringBuilder text, string value)
    {
        foreach (var character in value)
        {
            switch (character)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                case < ' ':
                    text.Append("\\u").Append(((int)character).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    text.Append(character);
                    break;
            }
        }
    }
}
