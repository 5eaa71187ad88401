/*
 * Starts the game as a separate process twice on one data folder and damages the files in between.
 * InitializeAsync first starts a local backend and writes the settings override that points the
 * services at it; both runs use that override. Progress is compared through Saved, which reads the
 * files from disk after each process has ended, so nothing in the test's own memory can stand in
 * for a lost save.
 */
using System.Text.Json;
using Brivel;
using SwimRace.Backend;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// The real executable plays a while by itself, its data folder is damaged as a player's machine can damage it, and
/// the executable is started on it again: the player, level, coins and inventory are all still there.
/// </summary>
public sealed class DamagedSaveRestartTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance for each theory case, so each kind of damage starts from an
    /// empty folder and its own backend.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-damaged-save-").FullName;
    private LocalBackend _backend = null!;
    private string _overrides = null!;

    private string DataFolder => Path.Combine(_folder, "data");

    public async Task InitializeAsync()
    {
        // The services talk to a backend of this test, never to whatever listens on the usual port.
        _backend = await LocalBackend.StartAsync(new BackendOptions());
        // The address ends in a slash, so paths are appended directly; only the event address is
        // given without it.
        var root = _backend.BaseAddress.ToString();
        _overrides = Path.Combine(_folder, "settings.override.json");
        File.WriteAllText(_overrides, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["config_url_1"] = root + "config/",
            ["config_url_2"] = root + "config/",
            ["analytics_url"] = root,
            ["event_api_url"] = root.TrimEnd('/'),
            ["sdk_events_url"] = root + "sdk/",
        }));
    }

    public async Task DisposeAsync()
    {
        await _backend.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("current save and settings deleted")]
    [InlineData("current save truncated, settings not UTF-8")]
    public void TheRestartedGameFindsThePlayerItLeft(string damage)
    {
        Run("--fast", "--autoplay", "--seconds", "70", "--seed", "3");
        var before = Saved();
        // A guard for the comparisons below: if the first run had won nothing, a game that lost
        // its save and started afresh could show the same level and coins.
        Assert.True(before.Level > 1 && before.Coins > 0, $"the autopilot won no level (level {before.Level}, {before.Coins} coins)");

        var current = Path.Combine(DataFolder, SavedData.SAVED_DATA_FILE);
        var settings = Path.Combine(DataFolder, "settings.json");
        if (damage == "current save and settings deleted")
        {
            // With both files gone, the next start has to find the values somewhere else.
            File.Delete(current);
            File.Delete(settings);
        }
        else
        {
            var text = File.ReadAllText(current).TrimEnd();
            // Trailing white space is trimmed first so that the cut falls inside the record: 400
            // characters of text leave 200.
            File.WriteAllText(current, text[..(text.Length / 2)]);
            var bytes = File.ReadAllBytes(settings);
            // The byte 0xFF never occurs in valid UTF-8, so changing this one byte is enough to
            // make the file undecodable while its length stays the same.
            bytes[bytes.Length / 2] = 0xFF;
            File.WriteAllBytes(settings, bytes);
        }

        // No autopilot this time: the game only starts and saves, so level and coins must come out
        // equal.
        Run("--frames", "30");
        var after = Saved();

        Assert.Equal(before.PlayerId, after.PlayerId);
        Assert.Equal(before.Level, after.Level);
        Assert.Equal(before.Coins, after.Coins);
        Assert.Equal(before.Inventory, after.Inventory);
        // The session number has to rise, which shows that the second start counted on from the
        // old save: after session 1 it must be at least 2.
        Assert.True(after.Session > before.Session, $"session {after.Session} after {before.Session}");
    }

    private void Run(params string[] arguments)
    {
        var (exit, output) = AppProcess.RunWithoutWindow(["--headless", "--data-dir", DataFolder, "--settings", _overrides, .. arguments]);
        Assert.True(exit == AppRunner.ExitOk, $"exit {exit}: {output}");
    }

    // What the files in the data folder hold now, read as the next start reads them.
    private (string? PlayerId, int Level, int Coins, string? Inventory, int Session) Saved()
    {
        var settings = new StoredSettings(Path.Combine(DataFolder, "settings.json"), new EngineLog { WriteToStandardError = false });
        Assert.True(SavedDataText.TryRead(File.ReadAllBytes(Path.Combine(DataFolder, SavedData.SAVED_DATA_FILE)), out var record, out var error), error);
        // ToDictionary throws on a repeated key, so a save holding the same key twice fails the
        // test.
        var pairs = record.pairs!.ToDictionary(pair => pair!.k!, pair => pair!.v);
        // Level and coins come from the settings file, the rest from the save record. A missing
        // player_id throws, a missing inventory gives null, and a null session number counts as 0.
        return (
            pairs["player_id"],
            settings.GetInt(GameProgressKeys.CurrentLevel, GameProgressKeys.CurrentLevelDefault),
            settings.GetInt(GameProgressKeys.Currency, GameProgressKeys.CurrencyDefault),
            pairs.GetValueOrDefault(GameProgressKeys.AcquiredInventory),
            int.Parse(pairs["session_num"] ?? "0", System.Globalization.CultureInfo.InvariantCulture));
    }
}
