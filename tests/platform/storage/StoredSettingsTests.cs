/*
 * Tests StoredSettings on real files in a temporary folder. Opening a second store on the same
 * path plays the next run of the game, so whatever it returns has come from disk. A save leaves
 * the previous file behind as a backup, and loading falls back to another file when the current
 * one is missing or unreadable; a damaged file is set aside under a name with "corrupt-" in it.
 * The stores of a test share one log, so the error counts cover all of them together.
 */
namespace SwimRace.Platform.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly EngineLog _log = new() { WriteToStandardError = false };
    private readonly List<LogMessage> _messages = new();

    public StoredSettingsTests()
    {
        // Subscribed before any store is opened, because loading can already log errors and
        // warnings.
        _log.MessageLogged += _messages.Add;
    }

    /// <summary>
    /// Filtered anew at each read; warnings, such as the one for a missing file, do not count.
    /// </summary>
    private List<LogMessage> Errors => _messages.Where(m => m.Type == LogType.Error).ToList();

    private string SettingsPath => _folder.File("data/settings.json");

    private string BackupPath => _folder.File("data/settings_backup.json");

    private string TempPath => _folder.File("data/settings_temp.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SavedValuesAreReadByTheNextRun()
    {
        var first = Open();
        first.SetInt("SceneIndex", 3);
        first.SetFloat("RewardProgress", 0.35f);
        first.SetString("player_id", "123ABCDEFGHIJKLM");
        // Quotes, a line break and a non-ASCII letter must all survive being written as JSON text.
        first.SetString("acquiredInventory", "{\"acquiredSkins\":[0]}\n\u00e9");
        Assert.True(first.Save());

        var second = Open();

        Assert.Equal(3, second.GetInt("SceneIndex"));
        Assert.Equal(0.35f, second.GetFloat("RewardProgress"));
        Assert.Equal("123ABCDEFGHIJKLM", second.GetString("player_id"));
        Assert.Equal("{\"acquiredSkins\":[0]}\n\u00e9", second.GetString("acquiredInventory"));
        Assert.Empty(Errors);
        // A first save has no earlier file to keep, so there is no backup, and the temporary file
        // must be gone as well.
        Assert.Equal(["settings.json"], Directory.GetFiles(_folder.File("data")).Select(Path.GetFileName));
    }

    [Fact]
    public void UnsavedChangesStayInMemoryOnly()
    {
        var first = Open();
        first.SetInt("Currency", 10);
        first.Save();
        first.SetInt("Currency", 99);

        Assert.Equal(99, first.GetInt("Currency"));
        Assert.Equal(10, Open().GetInt("Currency"));
    }

    /// <summary>
    /// A third has no short decimal form, so too few written digits would change it, and JSON has
    /// no number for NaN or infinity. Comparing bits catches a change in the last place that a
    /// tolerance would let pass.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-123456.789f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void FloatsSurviveARestartBitForBit(float value)
    {
        var first = Open();
        first.SetFloat("value", value);
        first.Save();

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("value")));
    }

    [Fact]
    public void GetterOfAnotherTypeGivesTheFallback()
    {
        var settings = Open();
        settings.SetInt("count", 5);
        settings.SetString("name", "5");

        // Nothing is converted between types: the integer 5 is not read as 5.0, nor the text "5"
        // as a number. The fallback comes back as if the key were absent.
        Assert.Equal(-1f, settings.GetFloat("count", -1f));
        Assert.Equal("none", settings.GetString("count", "none"));
        Assert.Equal(7, settings.GetInt("name", 7));
        Assert.Equal(7, settings.GetInt("missing", 7));

        // A key holds one value of one type. Setting a float replaces the integer 5, so GetInt now
        // gives its default of 0.
        settings.SetFloat("count", 2.5f);
        Assert.Equal(0, settings.GetInt("count"));
        Assert.Equal(2.5f, settings.GetFloat("count"));
        Assert.True(settings.HasKey("count"));
    }

    [Fact]
    public void MissingTextIsStoredAsEmpty()
    {
        var settings = Open();
        settings.SetString("player_id", null);

        Assert.True(settings.HasKey("player_id"));
        // The fallback is for absent keys; this key exists and holds empty text.
        Assert.Equal(string.Empty, settings.GetString("player_id", "fallback"));
    }

    [Fact]
    public void DeletionsReachTheFileAtTheNextSave()
    {
        var first = Open();
        first.SetInt("a", 1);
        first.SetInt("b", 2);
        first.Save();
        // Deleting changes only this store's memory. The checks open new stores, so they see the
        // deletion only because Save has written it.
        first.DeleteKey("a");
        first.Save();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        // The previous save still held b and is now the backup. An empty but valid current file
        // must win over it, or deleted keys would come back.
        first.DeleteAll();
        first.Save();
        Assert.False(Open().HasKey("b"));
    }

    /// <summary>
    /// Damage a settings file can suffer on a player's machine, and what it leaves in the file.
    /// </summary>
    public static TheoryData<string> Damages => ["truncated", "empty", "not json", "null", "wrong value type", "no object", "other object", "missing map", "invalid UTF-8"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void UnreadableFileIsKeptBesideAndTheStoreStartsEmpty(string damage)
    {
        // No store has saved here yet, so the folder must exist before the bytes can be written.
        Directory.CreateDirectory(_folder.File("data"));
        var badContent = Damaged(damage);
        File.WriteAllBytes(SettingsPath, badContent);

        var settings = Open();

        Assert.False(settings.HasKey("Currency"));
        // There is no backup to fall back on, and that absence must not add a second error.
        var error = Assert.Single(Errors);
        Assert.Contains(SettingsPath, error.Message);
        var kept = Assert.Single(Directory.GetFiles(_folder.File("data"), "settings.json.corrupt-*"));
        Assert.Equal(badContent, File.ReadAllBytes(kept));
        // The damaged file is moved, not copied, which frees the name for the save below.
        Assert.False(File.Exists(SettingsPath));

        settings.SetInt("Currency", 1);
        Assert.True(settings.Save());
        Assert.Equal(1, Open().GetInt("Currency"));
        // Saving afterwards must not touch the file set aside, so its bytes are compared once
        // more.
        Assert.Equal(badContent, File.ReadAllBytes(kept));
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileAsTheSecondGeneration()
    {
        var settings = Open();
        settings.SetInt("Currency", 10);
        settings.Save();
        settings.SetInt("Currency", 20);
        settings.Save();

        Assert.Equal(20, Open().GetInt("Currency"));
        // The backup has the same format as the current file, so a store opened directly on its
        // path can read it. It holds 10, the value before the second save.
        Assert.Equal(10, new StoredSettings(BackupPath, _log).GetInt("Currency"));
        Assert.False(File.Exists(TempPath));
    }

    [Theory]
    [InlineData("missing")]
    [MemberData(nameof(Damages))]
    public void DamagedOrDeletedFileGivesWayToTheSecondGeneration(string damage)
    {
        var first = Open();
        first.SetInt("CurrentLevel", 7);
        first.SetInt("Currency", 250);
        first.SetFloat("RewardProgress", 0.5f);
        first.SetString("player_id", "123ABCDEFGHIJKLM");
        first.Save();
        // The second save turns the first file into the backup, with the same values. Without it
        // there would be nothing to fall back on.
        first.Save();
        // For "missing" it ends here; the other cases write damaged bytes under the same name.
        File.Delete(SettingsPath);
        if (damage != "missing") File.WriteAllBytes(SettingsPath, Damaged(damage));

        var second = Open();

        Assert.Equal(7, second.GetInt("CurrentLevel"));
        Assert.Equal(250, second.GetInt("Currency"));
        Assert.Equal(0.5f, second.GetFloat("RewardProgress"));
        Assert.Equal("123ABCDEFGHIJKLM", second.GetString("player_id"));
        // Damage is an error and its file is kept; a file that is simply gone is worth a warning.
        Assert.Equal(damage == "missing" ? 0 : 1, Errors.Count);
        Assert.Equal(damage == "missing" ? 0 : 1, Directory.GetFiles(_folder.File("data"), "settings.json.corrupt-*").Length);
        Assert.Contains(_messages, m => m.Message.Contains("settings_backup.json", StringComparison.Ordinal));

        // The next save makes a current file again and leaves the generation it was read from alone.
        Assert.True(second.Save());
        Assert.Equal(250, Open().GetInt("Currency"));
        Assert.Equal(250, new StoredSettings(BackupPath, _log).GetInt("Currency"));
    }

    [Fact]
    public void FileLeftBetweenWriteAndRenameIsReadWhenTheCurrentOneIsGone()
    {
        var first = Open();
        first.SetInt("Currency", 30);
        first.Save();
        // Imitates a run that stopped after writing the temporary file but before renaming it.
        // With a single save there is no backup either, so 30 can only come from the temporary
        // file.
        File.Move(SettingsPath, TempPath);

        Assert.Equal(30, Open().GetInt("Currency"));
    }

    [Fact]
    public void BothGenerationsDamagedStartsEmptyAndKeepsBoth()
    {
        var first = Open();
        first.SetInt("Currency", 30);
        first.Save();
        // Makes the backup, so that both files exist and can be damaged below. Each then yields
        // its own error and its own kept copy.
        first.Save();
        File.WriteAllText(SettingsPath, "{\"int\":");
        File.WriteAllText(BackupPath, "[]");

        var second = Open();

        Assert.False(second.HasKey("Currency"));
        Assert.Equal(2, Errors.Count);
        Assert.Single(Directory.GetFiles(_folder.File("data"), "settings.json.corrupt-*"));
        Assert.Single(Directory.GetFiles(_folder.File("data"), "settings_backup.json.corrupt-*"));
    }

    [Fact]
    public void SaveThatCannotWriteIsReportedAndKeepsTheValues()
    {
        // A directory under the file's name makes the write fail without any need to change
        // permissions.
        Directory.CreateDirectory(SettingsPath);
        var settings = Open();
        settings.SetInt("Currency", 40);

        Assert.False(settings.Save());

        // Opening and saving may log only one error between them, and it must name the path.
        Assert.Contains(SettingsPath, Assert.Single(Errors).Message);
        Assert.Equal(40, settings.GetInt("Currency"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// Each call builds a new store that reads the disk; stores opened earlier keep their own
    /// values in memory.
    /// </summary>
    private StoredSettings Open() => new(SettingsPath, _log);

    /// <summary>
    /// Gives bytes rather than a string, because a string could not carry the invalid UTF-8. A
    /// single flaw condemns the whole file: "missing map" has a readable Currency of 12, yet the
    /// tests expect no value from it. A name without an entry here throws, so an addition to
    /// Damages needs one as well.
    /// </summary>
    private static byte[] Damaged(string damage) => damage switch
    {
        "truncated" => "{\n  \"int\": {\n    \"Currency\": 12"u8.ToArray(),
        "empty" => [],
        "not json" => "the swimmer ate the settings"u8.ToArray(),
        "null" => "null"u8.ToArray(),
        "wrong value type" => "{\"int\":{\"Currency\":\"twelve\"},\"float\":{},\"text\":{}}"u8.ToArray(),
        "no object" => "[1,2,3]"u8.ToArray(),
        // Valid JSON that is not a settings file: a tool or a half-finished edit may leave one.
        "other object" => "{\"saves\":{\"Currency\":12}}"u8.ToArray(),
        "missing map" => "{\"int\":{\"Currency\":12},\"float\":{}}"u8.ToArray(),
        // Two bytes that no UTF-8 text holds, inside a value.
        "invalid UTF-8" => [.. "{\"int\":{},\"float\":{},\"text\":{\"player_id\":\"123"u8, 0xC3, 0x28, .. "ABCDEFGHIJKL\"}}"u8],
        _ => throw new ArgumentException("unknown damage " + damage, nameof(damage)),
    };
}
