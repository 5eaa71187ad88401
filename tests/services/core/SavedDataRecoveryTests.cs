using SwimRace.Backend;
using Record = SwimRace.Backend.Record;

namespace Brivel.Tests.Core;

/// <summary>
/// Damaged and lost save files: the store takes the next readable generation or its mirror, reports each
/// unreadable file to the event API within its cap, and never throws.
/// </summary>
public sealed class SavedDataRecoveryTests : IClassFixture<BackendPair>, IDisposable
{
    private static readonly TimeSpan ReportWait = TimeSpan.FromSeconds(10);

    private readonly BackendPair _backends;
    private readonly ServiceTestHost _install;

    public SavedDataRecoveryTests(BackendPair backends)
    {
        _backends = backends;
        _backends.Reset();
        _install = new ServiceTestHost(backends.Settings());
    }

    public void Dispose() => _install.Dispose();

    public static TheoryData<string> Damages => ["empty", "truncated", "zeros", "not json", "other object", "array", "pair without key", "10 MB of garbage", "unreadable"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task DamagedCurrentFileGivesWayToTheBackup(string damage)
    {
        _install.StartStore();
        SavedData.SetInt("coins", 1);
        SavedData.Save();
        SavedData.SetInt("coins", 2);
        SavedData.Save();
        Damage(_install.PathOf(SavedData.SAVED_DATA_FILE), damage);

        _install.Restart();
        _install.StartStore();

        Assert.Equal(1, SavedData.GetInt("coins", 0));
        Assert.False(SavedData.first_run);
        Assert.Equal(2, SavedData.session_num);
        Assert.Empty(_install.RecoveryCauses());
        var report = Assert.Single(await ReportsAsync(1));
        Assert.StartsWith("title=test&bundle_id=com.brivel.swimrace.free&param1=saved_data_error_v2&param2=error_message&event_data=", report.Query);
        Assert.StartsWith("SavedData::GetSavedData: Failed To read " + _install.PathOf(SavedData.SAVED_DATA_FILE) + " ", EventData(report));
    }

    [Fact]
    public async Task DamagedCurrentFileGivesWayToTheTempFile()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 7);
        SavedData.Save();
        File.Copy(_install.PathOf(SavedData.SAVED_DATA_FILE), _install.PathOf(SavedData.SAVED_DATA_FILE_TEMP));
        Damage(_install.PathOf(SavedData.SAVED_DATA_FILE), "truncated");

        _install.Restart();
        _install.StartStore();

        Assert.Equal(7, SavedData.GetInt("coins", 0));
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
        Assert.Empty(await ReportsAsync(0));
    }

    [Fact]
    public async Task UnreadableFilesEverywhereComeBackFromTheMirrorWithOneReportEach()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 30);
        SavedData.Save();
        SavedData.Save();
        foreach (var file in new[] { SavedData.SAVED_DATA_FILE, SavedData.SAVED_DATA_FILE_TEMP, SavedData.SAVED_DATA_FILE_BACKUP })
        {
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
        _install.Engine.Settings.DeleteKey(SavedData.HAS_BACKUP_KEY);
        _install.Engine.Settings.Save();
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

        Assert.Equal(7, _install.Host.Errors.Count());
        Assert.Equal(5, (await ReportsAsync(5)).Count);
        await Task.Delay(300);
        Assert.Equal(5, _backends.Primary.Records(Endpoints.Event).Count);

        // A new start may report again; what the failing saves could not write is still in the mirror.
        SavedData.Init(_install.Engine);
        Assert.Equal(8, (await ReportsAsync(8)).Count);
        Assert.Equal(3, SavedData.GetInt("coins", 0));
    }

    private async Task<IReadOnlyList<Record>> ReportsAsync(int count)
    {
        var reports = await _backends.Primary.WaitForRecordsAsync(Endpoints.Event, count, count == 0 ? TimeSpan.FromMilliseconds(300) : ReportWait);
        return reports;
    }

    private static string EventData(Record report)
    {
        const string name = "event_data=";
        return Uri.UnescapeDataString(report.Query[(report.Query.IndexOf(name, StringComparison.Ordinal) + name.Length)..]);
    }

    private static void Damage(string path, string damage)
    {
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
                File.WriteAllBytes(path, new byte[100000]);
                break;
            case "not json":
                File.WriteAllText(path, "the swimmer ate the save file");
                break;
            case "other object":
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
