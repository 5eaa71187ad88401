/*
 * Feeds BuildSettings.Load a shipped file and an optional overrides file, and checks the merged
 * result, the warnings and the failures. Two tests read the real app/settings.json of the
 * repository; the rest write small JSON files into a temp folder that Dispose removes. Log
 * messages are gathered in a list, so a test can demand silence as well as a particular warning.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// <summary>
/// The shipped build settings and a tester's overrides.
/// </summary>
public sealed class BuildSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "swimrace-settings-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog _log = new() { WriteToStandardError = false };
    private readonly List<LogMessage> _messages = new();

    public BuildSettingsTests()
    {
        Directory.CreateDirectory(_folder);
        _log.MessageLogged += _messages.Add;
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ShippedFileHoldsTheDefaultsWithEveryAddressOnLoopback()
    {
        var shipped = RepositoryFiles.PathOf("app/settings.json");
        var settings = BuildSettings.Load(shipped, null, _log);

        // The comparison is by value between two separate instances, so a default changed in the
        // class must be changed in the shipped file too. The literals that follow also catch a
        // change made to both.
        Assert.Equal(new BuildSettings(), settings);
        Assert.Equal("com.brivel.swimrace.free", settings.bundle_id);
        Assert.Equal("http://127.0.0.1:8931/config/", settings.config_url_1);
        Assert.Equal("http://127.0.0.1:8932/config/", settings.config_url_2);
        Assert.Equal("http://127.0.0.1:8931", settings.event_api_url);
        Assert.Equal("http://127.0.0.1:8931/", settings.analytics_url);
        // The in-house ad SDK shares its data in an app group of the fourth publisher account.
        Assert.Equal("group." + settings.bundle_id_prefix_ostrel + ".ads", settings.brivel_ads_shared_data_name);
        // Unknown keys are reported as warnings, so an empty list also shows that the shipped file
        // has none.
        Assert.Empty(_messages);
    }

    [Fact]
    public void ShippedFileNamesEverySetting()
    {
        using var shipped = System.Text.Json.JsonDocument.Parse(File.ReadAllText(RepositoryFiles.PathOf("app/settings.json")));

        // Both name lists are sorted, so the order in the file is free, but a key missing from the
        // file or one without a public property fails.
        var keys = shipped.RootElement.EnumerateObject().Select(property => property.Name).Order();
        Assert.Equal(typeof(BuildSettings).GetProperties().Select(property => property.Name).Order(), keys);
    }

    [Fact]
    public void OverridesReplaceOnlyTheKeysTheyGive()
    {
        var shipped = Write("shipped.json", "{\"bundle_id\":\"com.brivel.swimrace.free\",\"app_version\":\"1.0.0\"}");
        var overrides = Write("tester.json", "{\"app_version\":\"2.3.4\",\"config_url_1\":\"http://127.0.0.1:9000/config/\"}");

        var settings = BuildSettings.Load(shipped, overrides, _log);

        Assert.Equal("com.brivel.swimrace.free", settings.bundle_id);
        Assert.Equal("2.3.4", settings.app_version);
        Assert.Equal("http://127.0.0.1:9000/config/", settings.config_url_1);
        // Neither file gives this key, so the default of the class comes through. The order of
        // precedence is overrides, then shipped file, then class default: app_version ends as
        // 2.3.4 and not 1.0.0.
        Assert.Equal("http://127.0.0.1:8932/config/", settings.config_url_2);
    }

    [Fact]
    public void UnknownKeyIsAWarningAndIgnored()
    {
        var shipped = Write("shipped.json", "{}");
        var overrides = Write("tester.json", "{\"bundel_id\":\"typo\"}");

        var settings = BuildSettings.Load(shipped, overrides, _log);

        // The misspelt key must leave bundle_id at its default and must not stop the load.
        Assert.Equal(new BuildSettings(), settings);
        var warning = Assert.Single(_messages);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Contains("bundel_id", warning.Message);
        // The warning has to name the file as well as the key, because two files take part in a
        // load.
        Assert.Contains(overrides, warning.Message);
    }

    /// <summary>
    /// The cases fail at different stages: reading the file, parsing it, the type of the root, the
    /// type of a value, and a repeated key. An array is valid JSON and so gets past the parser, but
    /// is refused as a root.
    /// </summary>
    [Theory]
    [InlineData(null, "Cannot read")]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"bundle_id\":", "not valid JSON")]
    [InlineData("[\"bundle_id\"]", "must hold one JSON object")]
    [InlineData("{\"app_version\":2}", "\"app_version\" a value that is not a text")]
    [InlineData("{\"app_version\":null}", "\"app_version\" a value that is not a text")]
    [InlineData("{ \"bundle_id\":\"\",\"bundle_id\": \"com.ostrel.swimrace\" }", "Duplicate")]
    public void UnusableOverridesFileIsAClearError(string? content, string reason)
    {
        var shipped = Write("shipped.json", "{}");
        // With null content nothing is written, so the path points at a file that does not exist.
        var overrides = content is null ? Path.Combine(_folder, "missing.json") : Write("tester.json", content);

        var failure = Assert.Throws<BuildSettingsException>(() => BuildSettings.Load(shipped, overrides, _log));

        Assert.Contains(overrides, failure.Message);
        Assert.Contains(reason, failure.Message);
    }

    private string Write(string name, string content)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, content);
        return path;
    }
}
