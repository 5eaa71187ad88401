/*
 * Plays a run of the app, harms or removes what it left on disk, restarts on the same folder and
 * checks what the store brings back. A save leaves up to three generations of the file (current,
 * temp and backup), and the engine's settings hold a mirror of the values, so the tests remove
 * different combinations to show which source steps in. Damage makes the broken files,
 * DeleteSettings takes the mirror away, and ReportsAsync with EventData reads the error reports
 * that reach the test backend. The backend is shared by the tests of the class and is therefore
 * reset before each of them, while the install is new every time.
 */
using SwimRace.Backend;
using Record = SwimRace.Backend.Record;

namespace Brivel.Tests.Core;

/// <summary>
/// Damaged and lost save files: the store takes the next readable generation or its mirror, reports each
/// unreadable file to the event API within its cap, and never throws.
/// </summary>
public sealed class SavedDataRecoveryTests : IClassFixture<BackendPair>, IDisposable
{
    /// <summary>
    /// The longest wait for expected reports to reach the backend.
    /// </summary>
    private static readonly TimeSpan ReportWait = TimeSpan.FromSeconds(10);

    private readonly BackendPair _backends;
    private readonly ServiceTestHost _install;

    public SavedDataRecoveryTests(BackendPair backends)
    {
        _backends = backends;
        // Reports left by an earlier test would otherwise be counted here, since the fixture
        // outlives a single test.
        _backends.Reset();
        _install = new ServiceTestHost(backends.Settings());
    }

    public void Dispose() => _install.Dispose();

    /// <summary>
    /// Each name must match a case in Damage, which throws on any other.
    /// </summary>
    public static TheoryData<string> Damages => ["empty", "truncated", "zeros", "not json", "other object", "array", "pair without key", "10 MB of garbage", "unreadable"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task DamagedCurrentFileGivesWayToTheBackupAndTheNewerMirror(string damage)
    {
        _install.StartStore();
        SavedData.SetInt("coins", 1);
        SavedData.Save();
        SavedData.SetInt("coins", 2);
        SavedData.Save();
        Damage(_install.PathOf(SavedData.SAVED_DATA_FILE), damage);

        _install.Restart();
        _install.StartStore();

        // The backup holds the save before the last; the mirror, flushed after the file, holds the last one.
        Assert.Equal(2, SavedData.GetInt("coins", 0));
        Assert.False(SavedData.first_run);
        Assert.Equal(2, SavedData.session_num);
        // The backup was readable, so the start does not count as a recovery from the mirror and
        // sends no recovery event.
        Assert.Empty(_install.RecoveryCauses());
        // One unreadable file gives one report; the backup was read without an error.
        var report = Assert.Single(await ReportsAsync(1));
        Assert.StartsWith("title=test&bundle_id=com.brivel.swimrace.free&param1=saved_data_error_v2&param2=error_message&event_data=", report.Query);
        // The file by its name: its folder holds the user's name on most systems.
        Assert.StartsWith("SavedData::GetSavedData: Failed To read " + SavedData.SAVED_DATA_FILE + " ", EventData(report));
        Assert.DoesNotContain(_install.DataFolder, EventData(report));
    }

    [Theory]
    [InlineData(SavedData.SAVED_DATA_FILE_TEMP)]
    [InlineData(SavedData.SAVED_DATA_FILE_BACKUP)]
    public void MissingCurrentFileAndSettingsGiveWayToTheOtherGenerations(string survivor)
    {
        _install.StartStore();
        var player = SavedData.player_id;
        SavedData.SetInt("coins", 30);
        SavedData.Save();
        // The second save pushes the file with 30 coins into the backup. With one save the backup
        // would still hold the state from before the coins were set, and the mirror that could
        // fill the gap is deleted below.
        SavedData.Save();
        if (survivor == SavedData.SAVED_DATA_FILE_TEMP)
        {
            // What a save leaves when it is killed between writing the temp file and renaming it.
            File.Move(_install.PathOf(SavedData.SAVED_DATA_FILE), _install.PathOf(SavedData.SAVED_DATA_FILE_TEMP));
            // Without this the backup could supply the same values and hide a temp file that was
            // ignored.
            File.Delete(_install.PathOf(SavedData.SAVED_DATA_FILE_BACKUP));
        }
        else
        {
            File.Delete(_install.PathOf(SavedData.SAVED_DATA_FILE));
        }

        // Works before the restart because a restart saves nothing on the way out, so the settings
        // files are not written again.
        DeleteSettings();

        // The second pass shows that the recovered state was kept: the session goes from 1 to 2
        // and then to 3 with the same player and coins.
        for (var start = 2; start <= 3; start++)
        {
            _install.Restart();
            _install.StartStore();

            Assert.False(SavedData.first_run);
            Assert.Equal(player, SavedData.player_id);
            Assert.Equal(start, SavedData.session_num);
            Assert.Equal(30, SavedData.GetInt("coins", 0));
            SavedData.Save();
        }
    }

    [Fact]
    public async Task InvalidUtf8InTheCurrentFileGivesWayToTheNextGeneration()
    {
        _install.StartStore();
        var player = SavedData.player_id!;
        SavedData.Save();
        var current = _install.PathOf(SavedData.SAVED_DATA_FILE);
        var bytes = File.ReadAllBytes(current);
        // Offset 5 lands inside the 16-character id, so the two bytes replaced leave the quotes
        // and the JSON structure whole and break nothing but the encoding.
        var at = bytes.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(player)) + 5;
        bytes[at] = 0xC3;
        bytes[at + 1] = 0x28;
        File.WriteAllBytes(current, bytes);

        _install.Restart();
        _install.StartStore();

        Assert.Equal(player, SavedData.player_id);
        Assert.Contains("UTF-8", EventData(Assert.Single(await ReportsAsync(1))));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    public async Task StoreWithoutAPlayerIdGetsANewOneAndReportsIt(string damage)
    {
        _install.StartStore();
        SavedData.SetInt("coins", 5);
        SavedData.Save();
        // The file is rebuilt with the store's own writer, so it stays readable and the player id
        // is its one defect.
        var pairs = SavedData.pairs!.Where(pair => pair.Key != "player_id").ToList();
        if (damage == "empty") pairs.Insert(0, KeyValuePair.Create("player_id", string.Empty));
        File.WriteAllBytes(_install.PathOf(SavedData.SAVED_DATA_FILE), SavedDataText.Pad(SavedDataText.Build(pairs)));
        // The mirror holds the id too and could supply it. The deletion has to be saved, because a
        // restart drops unsaved settings.
        _install.Engine.Settings.DeleteKey("player_id");
        _install.Engine.Settings.Save();

        _install.Restart();
        _install.StartStore();

        Assert.Matches("^[0-9]{3}[0-9A-Z]{13}$", SavedData.player_id);
        Assert.False(SavedData.first_run);
        // Losing the id does not make a new install: the session count goes on from 1 and the
        // coins stay.
        Assert.Equal(2, SavedData.session_num);
        Assert.Equal(5, SavedData.GetInt("coins", 0));
        Assert.Equal(SavedData.player_id, _install.Engine.Settings.GetString("player_id"));
        Assert.Contains("player id", EventData(Assert.Single(await ReportsAsync(1))));
    }

    /// <summary>
    /// No save is called after the recovery, so the start itself has to write the file. Neither key
    /// is read before the settings go, so copying over just the values asked for by getters would
    /// lose them.
    /// </summary>
    [Fact]
    public void RecoveryFromTheMirrorIsWrittenBackWholeSoLosingTheSettingsLaterCostsNothing()
    {
        _install.StartStore();
        var player = SavedData.player_id;
        SavedData.SetInt("coins", 30);
        SavedData.SetString("currentSkin", "shark");
        SavedData.Save();
        // File.Delete does nothing when the file is missing, so the list can name generations that
        // this run did not leave.
        foreach (var file in new[] { SavedData.SAVED_DATA_FILE, SavedData.SAVED_DATA_FILE_TEMP, SavedData.SAVED_DATA_FILE_BACKUP })
        {
            File.Delete(_install.PathOf(file));
        }

        _install.Restart();
        _install.StartStore();
        DeleteSettings();
        _install.Restart();
        _install.StartStore();

        Assert.False(SavedData.first_run);
        Assert.Equal(player, SavedData.player_id);
        Assert.Equal(30, SavedData.GetInt("coins", 0));
        Assert.Equal("shark", SavedData.GetString("currentSkin", null));
    }

    /// <summary>
    /// The backup is one save behind, with 10 coins and no skin, while the mirror has 30 and
    /// "shark". The start must merge the newer values and write them to the file, as the second
    /// restart has no mirror to fall back on.
    /// </summary>
    [Fact]
    public void RecoveryFromTheBackupTakesTheNewerMirrorAndWritesItBackWhole()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 10);
        SavedData.Save();
        SavedData.SetInt("coins", 30);
        SavedData.SetString("currentSkin", "shark");
        SavedData.Save();
        Damage(_install.PathOf(SavedData.SAVED_DATA_FILE), "truncated");

        _install.Restart();
        _install.StartStore();

        Assert.Equal(30, SavedData.GetInt("coins", 0));
        // The damaged file is kept beside, so the good backup is not pushed out by it.
        Assert.Single(Directory.GetFiles(_install.DataFolder, SavedData.SAVED_DATA_FILE + ".corrupt-*"));
        // Had the damaged file been rotated like a normal one, the backup would now be the
        // truncated text.
        Assert.True(SavedDataText.TryRead(File.ReadAllBytes(_install.PathOf(SavedData.SAVED_DATA_FILE_BACKUP)), out _, out _));

        DeleteSettings();
        _install.Restart();
        _install.StartStore();

        Assert.Equal(30, SavedData.GetInt("coins", 0));
        Assert.Equal("shark", SavedData.GetString("currentSkin", null));
    }

    [Fact]
    public async Task DamagedCurrentFileGivesWayToTheTempFile()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 7);
        SavedData.Save();
        // File.Copy throws if the target exists. It does not, because the save before it renamed
        // its temp file into place.
        File.Copy(_install.PathOf(SavedData.SAVED_DATA_FILE), _install.PathOf(SavedData.SAVED_DATA_FILE_TEMP));
        Damage(_install.PathOf(SavedData.SAVED_DATA_FILE), "truncated");

        _install.Restart();
        _install.StartStore();

        Assert.Equal(7, SavedData.GetInt("coins", 0));
        // Just the truncated current file is reported, as the temp file that follows it is
        // readable.
        Assert.Single(await ReportsAsync(1));
    }

    [Fact]
    public async Task LostFilesComeBackFromTheMirror()
    {
        _install.StartStore();
        var player = SavedData.player_id;
        SavedData.SetInt("coins", 30);
        SavedData.SetString("currentSkin", "shark");
        SavedData.Save();
        foreach (var file in new[] { SavedData.SAVED_DATA_FILE, SavedData.SAVED_DATA_FILE_TEMP, SavedData.SAVED_DATA_FILE_BACKUP })
        {
            File.Delete(_install.PathOf(file));
        }

        _install.Restart();
        _install.StartStore();

        Assert.Equal([SavedData.CAUSE_FILE_DOES_NOT_EXIST], _install.RecoveryCauses());
        Assert.False(SavedData.first_run);
        Assert.Equal(player, SavedData.player_id);
        Assert.Equal(2, SavedData.session_num);
        Assert.Equal(30, SavedData.GetInt("coins", 0));
        Assert.Equal("shark", SavedData.GetString("currentSkin", null));
        // A missing file is not an unreadable one: it causes a recovery event but no error report.
        Assert.Empty(await ReportsAsync(0));
    }

    /// <summary>
    /// All three generations exist and fail to parse, which gives three reports but a single
    /// recovery cause.
    /// </summary>
    [Fact]
    public async Task UnreadableFilesEverywhereComeBackFromTheMirrorWithOneReportEach()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 30);
        SavedData.Save();
        SavedData.Save();
        foreach (var file in new[] { SavedData.SAVED_DATA_FILE, SavedData.SAVED_DATA_FILE_TEMP, SavedData.SAVED_DATA_FILE_BACKUP })
        {
            // The temp file does not exist after a save; Damage then creates it.
            Damage(_install.PathOf(file), "not json");
        }

        _install.Restart();
        _install.StartStore();

        Assert.Equal([SavedData.CAUSE_FILE_PARSE_FAILED], _install.RecoveryCauses());
        Assert.Equal(30, SavedData.GetInt("coins", 0));
        Assert.Equal(3, (await ReportsAsync(3)).Count);
    }

    [Fact]
    public void NoFileAndNoMirrorIsANewInstall()
    {
        _install.StartStore();
        var player = SavedData.player_id;
        // This flag alone turns the mirror off. The mirrored values, the old player id among them,
        // stay in the settings and must not be picked up.
        _install.Engine.Settings.DeleteKey(SavedData.HAS_BACKUP_KEY);
        _install.Engine.Settings.Save();
        // A first start leaves the current file and a temp file but no backup, so these two
        // deletions remove every generation.
        File.Delete(_install.PathOf(SavedData.SAVED_DATA_FILE));
        File.Delete(_install.PathOf(SavedData.SAVED_DATA_FILE_TEMP));

        _install.Restart();
        _install.StartStore();

        Assert.True(SavedData.first_run);
        Assert.Equal(1, SavedData.session_num);
        Assert.NotEqual(player, SavedData.player_id);
    }

    [Fact]
    public async Task AtMostFiveReportsPerStartWhileEveryErrorIsLogged()
    {
        _install.StartStore();
        SavedData.Save();
        Damage(_install.PathOf(SavedData.SAVED_DATA_FILE), "not json");
        Damage(_install.PathOf(SavedData.SAVED_DATA_FILE_BACKUP), "not json");
        // A folder where the temp file belongs makes every save fail.
        File.Delete(_install.PathOf(SavedData.SAVED_DATA_FILE_TEMP));
        Directory.CreateDirectory(_install.PathOf(SavedData.SAVED_DATA_FILE_TEMP));

        _install.Restart();
        _install.StartStore();
        for (var save = 0; save < 4; save++)
        {
            SavedData.SetInt("coins", save);
            SavedData.Save();
        }

        // The start logs three errors, for two unreadable files and its own failing save, and the
        // loop adds four: 3 + 4 = 7.
        Assert.Equal(7, _install.Host.Errors.Count());
        Assert.Equal(5, (await ReportsAsync(5)).Count);
        // Gives a sixth report time to arrive before the count is checked again.
        await Task.Delay(300);
        Assert.Equal(5, _backends.Primary.Records(Endpoints.Event).Count);

        // A new start may report again (the unreadable backup and the failing save; the unreadable current file was
        // set aside); what the failing saves could not write is still in the mirror.
        SavedData.Init(_install.Engine);
        // The backend's count runs on across starts: 5 from before plus 2 from this one.
        Assert.Equal(7, (await ReportsAsync(7)).Count);
        Assert.Equal(3, SavedData.GetInt("coins", 0));
    }

    /// <summary>
    /// Removes the mirror from disk. The settings backup has to go as well, or the engine could
    /// restore the values from it.
    /// </summary>
    private void DeleteSettings()
    {
        File.Delete(_install.PathOf("settings.json"));
        File.Delete(_install.PathOf("settings_backup.json"));
    }

    /// <summary>
    /// The count is the total since the backend was reset, not since the last call. When no report
    /// is expected the limit is 300 milliseconds, so such a test does not sit through the full ten
    /// seconds.
    /// </summary>
    private async Task<IReadOnlyList<Record>> ReportsAsync(int count)
    {
        var reports = await _backends.Primary.WaitForRecordsAsync(Endpoints.Event, count, count == 0 ? TimeSpan.FromMilliseconds(300) : ReportWait);
        return reports;
    }

    /// <summary>
    /// Takes everything after the name up to the end of the query, so event_data has to be the last
    /// parameter.
    /// </summary>
    private static string EventData(Record report)
    {
        const string name = "event_data=";
        return Uri.UnescapeDataString(report.Query[(report.Query.IndexOf(name, StringComparison.Ordinal) + name.Length)..]);
    }

    /// <summary>
    /// Replaces the file at the path with a broken one, or creates it if there is none.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        // The old text is read before the delete because "truncated" needs it. The delete itself
        // clears the path for the symbolic link, which cannot be created over an existing file.
        var good = File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        File.Delete(path);
        switch (damage)
        {
            case "empty":
                File.WriteAllText(path, string.Empty);
                break;
            case "truncated":
                // Cut inside the JSON, not in the padding behind it, which would leave the file whole.
                File.WriteAllText(path, good[..(good.TrimEnd().Length / 2)]);
                break;
            case "zeros":
                // The same length as a normal padded file, so the size gives no hint of the
                // damage.
                File.WriteAllBytes(path, new byte[100000]);
                break;
            case "not json":
                File.WriteAllText(path, "the swimmer ate the save file");
                break;
            case "other object":
                // Valid JSON whose pairs sit under another name; it must be refused and not read
                // as an empty store.
                File.WriteAllText(path, "{\"saves\":[{\"k\":\"coins\",\"v\":\"9\"}]}");
                break;
            case "array":
                File.WriteAllText(path, "[{\"k\":\"coins\",\"v\":\"9\"}]");
                break;
            case "pair without key":
                File.WriteAllText(path, "{\"pairs\":[{\"v\":\"9\"}]}");
                break;
            case "10 MB of garbage":
                var garbage = new byte[10 * 1024 * 1024];
                // The fixed seed produces the same bytes on repeated runs, so a failure can be
                // reproduced.
                new Random(4).NextBytes(garbage);
                File.WriteAllBytes(path, garbage);
                break;
            case "unreadable":
                // The system refuses to read this file whoever asks, root included.
                File.CreateSymbolicLink(path, "/proc/self/mem");
                break;
            default:
                throw new ArgumentException("unknown damage " + damage, nameof(damage));
        }
    }
}
