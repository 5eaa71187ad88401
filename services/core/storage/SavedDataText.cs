using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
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
        var file = new byte[PaddedByteCount(text)];
        Pad(text, file);
        return file;
    }

    /// <summary>
    /// How many bytes <see cref="Pad(string)"/> makes of <paramref name="text"/>.
    /// </summary>
    public static int PaddedByteCount(string text) => FileEncoding.GetByteCount(text) + PaddingLength(text);

    /// <summary>
    /// Writes the bytes of <see cref="Pad(string)"/> to the start of <paramref name="file"/>, which holds at least
    /// <see cref="PaddedByteCount"/> of them, so a save can reuse one buffer instead of a new 100 kB array each time.
    /// </summary>
    public static void Pad(string text, Span<byte> file)
    {
        var encodedLength = FileEncoding.GetBytes(text, file);
        var padding = PaddingLength(text);
        if (padding > 0)
        {
            file[encodedLength] = (byte)'\n';
            file.Slice(encodedLength + 1, padding - 1).Fill((byte)' ');
        }
    }

    // The padding is counted in characters and each of its characters is one byte, so it is appended to the encoded
    // text rather than to the text itself.
    private static int PaddingLength(string text) => text.Length >= PaddedLength ? 0 : PaddedLength - text.Length;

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

    /// <summary>
    /// Whether <see cref="TryRead"/> would read the bytes of a save file, checked in one pass without building the
    /// record: UTF-8 text holding an object whose "pairs" are a list of objects, each with a text "k" and a text, a
    /// null or no "v". It is the check of every save, so it must not cost a second parse of the file.
    /// </summary>
    public static bool IsReadable(ReadOnlySpan<byte> file, out string error)
    {
        if (file.StartsWith(Utf8ByteOrderMark))
        {
            file = file[Utf8ByteOrderMark.Length..];
        }

        file = file[..(file.LastIndexOfAnyExcept(JsonWhiteSpace) + 1)];
        if (!Utf8.IsValid(file))
        {
            error = "the file is not valid UTF-8 text";
            return false;
        }

        var reader = new Utf8JsonReader(file);
        try
        {
            error = ReadShape(ref reader);
            return error.Length == 0;
        }
        catch (JsonException failure)
        {
            error = failure.Message;
            return false;
        }
    }

    // The reason the shape is wrong, or empty when it is right; a reader that meets broken JSON throws.
    private static string ReadShape(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return "the file holds no object";
        }

        var hasPairs = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isPairs = reader.ValueTextEquals("pairs"u8);
            reader.Read();
            if (!isPairs)
            {
                reader.Skip();
                continue;
            }

            hasPairs = reader.TokenType == JsonTokenType.StartArray;
            if (reader.TokenType == JsonTokenType.Null)
            {
                continue;
            }

            if (!hasPairs)
            {
                return "the pairs of the file are no list";
            }

            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType != JsonTokenType.StartObject || !ReadPair(ref reader))
                {
                    return "the file holds a pair without a key";
                }
            }
        }

        // Only white space may follow the object.
        while (reader.Read())
        {
        }

        return hasPairs ? string.Empty : "the file holds no list of pairs";
    }

    // Reads one pair object up to its end; false when its key is missing or either member is no text.
    private static bool ReadPair(ref Utf8JsonReader reader)
    {
        var hasKey = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isKey = reader.ValueTextEquals("k"u8);
            var isValue = reader.ValueTextEquals("v"u8);
            reader.Read();
            if (isKey)
            {
                hasKey = reader.TokenType == JsonTokenType.String;
                if (!hasKey && reader.TokenType != JsonTokenType.Null)
                {
                    return false;
                }
            }
            else if (isValue && reader.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
            {
                return false;
            }
            else
            {
                reader.Skip();
            }
        }

        return hasKey;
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
