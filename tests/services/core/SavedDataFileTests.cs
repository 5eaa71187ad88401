/*
 * Checks the exact text SavedData writes to its file and what SavedDataText accepts when reading
 * it. The tests of whole files start the store on a private install, set values, save, and then
 * compare the file's content or restart and read the values through the getters. Pair builds the
 * expected text of one entry, so the layout is spelled out here and not taken from the code being
 * tested. The last two tests skip the store and give raw bytes to the two readers. Number
 * formatting depends on the current culture, so the class pins it for the length of a test.
 */
using System.Globalization;
using System.Text;

namespace Brivel.Tests.Core;

/// <summary>
/// The save file's text, byte for byte, and what reads back from it.
/// </summary>
public sealed class SavedDataFileTests : IDisposable
{
    private readonly ServiceTestHost _install = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch and Dispose can put it back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public SavedDataFileTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _install.Dispose();
    }

    /// <summary>
    /// The first five pairs are written by the store itself and stand ahead of the caller's keys,
    /// which follow in the order they were set. The timestamp is the host's fixed clock, 2024-05-01
    /// 10:00:00.250 UTC, in Unix seconds.
    /// </summary>
    [Fact]
    public void FileIsHeadPairsTailAndPaddingToOneHundredThousandCharacters()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 12);
        SavedData.SetString("inventory", "{\"rocket\":2,\"skins\":[1,3]}");
        SavedData.Save();

        var expected = new StringBuilder("{\n\t\"pairs\":[")
            .Append(Pair("player_id", SavedData.player_id!)).Append(',')
            .Append(Pair("session_num", "1")).Append(',')
            .Append(Pair("total_play_time", "0")).Append(',')
            .Append(Pair("first_launch_timestamp", "1714557600.25")).Append(',')
            .Append(Pair("first_launch_version_code", "1000000")).Append(',')
            .Append(Pair("coins", "12")).Append(',')
            // An object value has its quotes escaped, exactly as earlier versions of the store wrote it.
            .Append(Pair("inventory", "{\\\"rocket\\\":2,\\\"skins\\\":[1,3]}"))
            .Append("\n\t]\n}\n");
        // The text here is plain ASCII, so 100000 characters are also 100000 bytes in the file.
        expected.Append(' ', 100000 - expected.Length);

        var written = File.ReadAllBytes(_install.PathOf(SavedData.SAVED_DATA_FILE));
        Assert.Equal(Encoding.UTF8.GetBytes(expected.ToString()), written);
    }

    [Fact]
    public void TextOfOneHundredThousandCharactersOrMoreIsWrittenWithoutPadding()
    {
        _install.StartStore();
        SavedData.SetString("big", new string('x', 100000));
        SavedData.Save();

        var text = File.ReadAllText(_install.PathOf(SavedData.SAVED_DATA_FILE));
        Assert.True(text.Length > 100000);
        // The closing line feed seen in a padded file is absent here, so it belongs to the padding
        // and not to the JSON.
        Assert.EndsWith("\n\t]\n}", text);
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("C:\\swim\\race")]
    [InlineData("{\"name\":\"Sam \\\"the shark\\\"\"}")]
    [InlineData("{\\\"already\\\":\\\"escaped\\\"}")]
    [InlineData("line\nbreak\ttab\r\u0001\u001f end")]
    [InlineData("schwimmen über 🐟")]
    public void AnyTextReadsBackUnchangedAndLaterSavesStillWork(string value)
    {
        _install.StartStore();
        SavedData.SetString("value", value);
        SavedData.Save();
        // A second save writes the value out again, so escaping that piled up from one save to the
        // next would show in the text read back.
        SavedData.SetInt("coins", 3);
        SavedData.Save();

        _install.Restart();
        _install.StartStore();

        Assert.Equal(value, SavedData.GetString("value", null));
        Assert.Equal(3, SavedData.GetInt("coins", 0));
        Assert.Equal(2, SavedData.session_num);
        Assert.Empty(_install.Host.Errors);
    }

    /// <summary>
    /// UTF-8 has no encoding for half a surrogate pair, so the character becomes U+FFFD on the way
    /// to the file. The value changes, but the file still parses and the next start logs no error.
    /// </summary>
    [Fact]
    public void LoneSurrogateIsStoredAsReplacementCharacterWithoutBreakingTheFile()
    {
        _install.StartStore();
        SavedData.SetString("broken", "a\ud800b");
        SavedData.Save();

        _install.Restart();
        _install.StartStore();

        Assert.Equal("a\ufffdb", SavedData.GetString("broken", null));
        Assert.Empty(_install.Host.Errors);
    }

    [Fact]
    public void FileInTheEarlierFormatReadsBackAsBefore()
    {
        // This start also fills the mirror with a generated player id and session 1. The asserts
        // expect the values of the file instead: its id, and session 4 + 1 = 5.
        _install.StartStore();
        var earlier = "{\n\t\"pairs\":[" +
            Pair("player_id", "123ABCDEFGHIJKLM") + "," +
            Pair("session_num", "4") + "," +
            Pair("inventory", "{\\\"rocket\\\":2}") + "," +
            Pair("json_value", "{\\\"a\\\":1}") +
            "\n\t]\n}";
        // The padding follows the closing brace directly, so a reader must not insist on a line
        // feed there.
        File.WriteAllText(_install.PathOf(SavedData.SAVED_DATA_FILE), earlier.PadRight(100000));

        _install.Restart();
        _install.StartStore();

        Assert.Equal("123ABCDEFGHIJKLM", SavedData.player_id);
        Assert.Equal(5, SavedData.session_num);
        Assert.Equal("{\"rocket\":2}", SavedData.GetString("inventory", null));
        Assert.Equal("{\"a\":1}", SavedData.GetJSON("json_value", null));
    }

    [Fact]
    public void JsonStoredWithSetJsonReadsBackWithGetJson()
    {
        const string inventory = "{\"coins\":10,\"names\":[\"a\",\"b\"]}";
        _install.StartStore();
        SavedData.SetJSON("inventory", inventory);
        SavedData.Save();

        _install.Restart();
        _install.StartStore();

        Assert.Equal(inventory, SavedData.GetJSON("inventory", null));
    }

    /// <summary>
    /// The halves tell the rounding modes apart: rounding away from zero would turn 2.5 into 3, and
    /// truncating would turn 3.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(3.49, "3")]
    public void PlayTimeIsSavedInWholeSecondsRoundingHalvesToEven(double seconds, string saved)
    {
        _install.StartStore();
        SavedData.total_play_time = seconds;
        SavedData.Save();

        Assert.Contains(Pair("total_play_time", saved), File.ReadAllText(_install.PathOf(SavedData.SAVED_DATA_FILE)));
    }

    /// <summary>
    /// The store writes doubles in the current culture, here with a comma. An invariant parse that
    /// takes the comma as a group separator would read "2,75" as 275, so the reader has to treat it
    /// as a decimal sign.
    /// </summary>
    [Fact]
    public void DoublesWrittenWithADecimalCommaReadBackAnywhere()
    {
        _install.StartStore();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        SavedData.SetDouble("speed", 2.75);
        SavedData.Save();
        Assert.Contains(Pair("speed", "2,75"), File.ReadAllText(_install.PathOf(SavedData.SAVED_DATA_FILE)));

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _install.Restart();
        _install.StartStore();

        Assert.Equal(2.75, SavedData.GetDouble("speed", 0));
    }

    /// <summary>
    /// A missing or null "v", unknown members and a leading byte order mark are accepted. A
    /// missing, null or non-string "k", a numeric "v", a "pairs" that is no array, text after the
    /// object and an unclosed object are refused.
    /// </summary>
    [Theory]
    [InlineData("{\"pairs\":[{\"k\":\"a\",\"v\":\"1\"},{\"k\":\"b\"}]}", true)]
    [InlineData("\ufeff{\"pairs\":[]}", true)]
    [InlineData("{\"version\":2,\"pairs\":[{\"k\":\"a\",\"extra\":{\"x\":[1,{}]},\"v\":null}]}", true)]
    [InlineData("{\"pairs\":[null]}", false)]
    [InlineData("{\"pairs\":null}", false)]
    [InlineData("{\"pairs\":{}}", false)]
    [InlineData("{\"pairs\":[1]}", false)]
    [InlineData("{\"pairs\":[{\"v\":\"1\"}]}", false)]
    [InlineData("{\"pairs\":[{\"k\":null}]}", false)]
    [InlineData("{\"pairs\":[{\"k\":1}]}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\",\"v\":2}]}", false)]
    [InlineData("{\"pairs\":[]} and more", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\"}]", false)]
    [InlineData("[]", false)]
    [InlineData("", false)]
    public void TheCheckOfEverySaveAgreesWithTheReader(string text, bool readable)
    {
        // Fifty trailing spaces stand in for the padding of a real file, so the empty case is a
        // file of blanks.
        var file = Encoding.UTF8.GetBytes(text.PadRight(text.Length + 50));

        Assert.Equal(readable, SavedDataText.TryRead(file, out _, out _));
        Assert.Equal(readable, SavedDataText.IsReadable(file, out var error));
        // The error text must be empty exactly when the file is readable.
        Assert.Equal(readable, error.Length == 0);
    }

    [Fact]
    public void TheCheckOfEverySaveRefusesTextThatIsNotUtf8()
    {
        // 0xC3 opens a two-byte sequence and needs a byte from 0x80 to 0xBF next; 0x28 is not one.
        // The JSON around it is well formed, so the encoding is the sole reason to refuse.
        byte[] file = [.. "{\"pairs\":[{\"k\":\"a\",\"v\":\""u8, 0xC3, 0x28, .. "\"}]}"u8];

        Assert.False(SavedDataText.TryRead(file, out _, out _));
        Assert.False(SavedDataText.IsReadable(file, out var error));
        Assert.Contains("UTF-8", error);
    }

    /// <summary>
    /// Nothing is escaped here, so callers pass the value as it must stand in the file. The comma
    /// between pairs is also left to them.
    /// </summary>
    private static string Pair(string key, string value) =>
        "\n\t\t{\n\t\t\t\"k\":\"" + key + "\",\n\t\t\t\"v\":\"" + value + "\"\n\t\t}";
}
