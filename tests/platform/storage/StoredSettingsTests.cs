namespace SwimRace.Platform.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly EngineLog _log = new() { WriteToStandardError = false };
    private readonly List<LogMessage> _errors = new();

    public StoredSettingsTests()
    {
        _log.MessageLogged += message =>
        {
            if (message.Type == LogType.Error)
            {
                _errors.Add(message);
            }
        };
    }

    private string SettingsPath => _folder.File("data/settings.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SavedValuesAreReadByTheNextRun()
    {
        var first = Open();
        first.SetInt("SceneIndex", 3);
        first.SetFloat("RewardProgress", 0.35f);
        first.SetString("player_id", "123ABCDEFGHIJKLM");
        first.SetString("acquiredInventory", "{\"acquiredSkins\":[0]}\n\u00e9");
        Assert.True(first.Save());

        var second = Open();

        Assert.Equal(3, second.GetInt("SceneIndex"));
        Assert.Equal(0.35f, second.GetFloat("RewardProgress"));
        Assert.Equal("123ABCDEFGHIJKLM", second.GetString("player_id"));
        Assert.Equal("{\"acquiredSkins\":[0]}\n\u00e9", second.GetString("acquiredInventory"));
        Assert.Empty(_errors);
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

        Assert.Equal(-1f, settings.GetFloat("count", -1f));
        Assert.Equal("none", settings.GetString("count", "none"));
        Assert.Equal(7, settings.GetInt("name", 7));
        Assert.Equal(7, settings.GetInt("missing", 7));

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
        Assert.Equal(string.Empty, settings.GetString("player_id", "fallback"));
    }

    [Fact]
    public void DeletionsReachTheFileAtTheNextSave()
    {
        var first = Open();
        first.SetInt("a", 1);
        first.SetInt("b", 2);
        first.Save();
        first.DeleteKey("a");
        first.Save();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        first.DeleteAll();
        first.Save();
        Assert.False(Open().HasKey("b"));
    }

    [Theory]
    [InlineData("{\"int\":{\"Currency\":12")]
    [InlineData("not json at all")]
    [InlineData("{\"int\":{\"Currency\":\"twelve\"}}")]
    [InlineData("null")]
    [InlineData("")]
    public void UnreadableFileIsKeptBesideAndTheStoreStartsEmpty(string badContent)
    {
        Directory.CreateDirectory(_folder.File("data"));
        File.WriteAllText(SettingsPath, badContent);

        var settings = Open();

        Assert.False(settings.HasKey("Currency"));
        var error = Assert.Single(_errors);
        Assert.Contains(SettingsPath, error.Message);
        var kept = Assert.Single(Directory.GetFiles(_folder.File("data"), "settings.json.corrupt-*"));
        Assert.Equal(badContent, File.ReadAllText(kept));
        Assert.False(File.Exists(SettingsPath));

        settings.SetInt("Currency", 1);
        Assert.True(settings.Save());
        Assert.Equal(1, Open().GetInt("Currency"));
        Assert.Equal(badContent, File.ReadAllText(kept));
    }

    [Fact]
    public void SaveThatCannotWriteIsReportedAndKeepsTheValues()
    {
        Directory.CreateDirectory(SettingsPath);
        var settings = Open();
        settings.SetInt("Currency", 40);

        Assert.False(settings.Save());

        Assert.Contains(SettingsPath, Assert.Single(_errors).Message);
        Assert.Equal(40, settings.GetInt("Currency"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    private StoredSettings Open() => new(SettingsPath, _log);
}
