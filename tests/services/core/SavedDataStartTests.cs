/*
 * Follows the store through its starts and checks the values, the files left on disk and the
 * mirror in the engine's settings. Restart plus StartStore plays a new process on the same folder,
 * while calling SavedData.Init again on the running engine plays the return to the main menu.
 * SavedData is static, so the host resets the process state when it is created, restarted and
 * disposed, which keeps one test's values out of the next. The last tests cover the edges: keys
 * found in the mirror alone, calls before any start, and clearing.
 */
using System.Text.RegularExpressions;

namespace Brivel.Tests.Core;

/// <summary>
/// Starting the store: a new install, a later start, the main menu's restart and a moved data folder.
/// </summary>
public sealed class SavedDataStartTests : IDisposable
{
    private readonly ServiceTestHost _install = new();

    public void Dispose() => _install.Dispose();

    [Fact]
    public void NewInstallWritesTheFileWithItsOwnKeysAndFillsTheMirror()
    {
        _install.StartStore();

        Assert.True(SavedData.first_run);
        Assert.Equal(1, SavedData.session_num);
        // The leading 250 equals the millisecond part of the host's fixed clock; the other 13
        // characters vary.
        Assert.Matches(new Regex("^250[0-9A-Z]{13}$"), SavedData.player_id);
        Assert.Equal(1714557600.25, SavedData.first_launch_timestamp);
        Assert.Equal(1000000, SavedData.first_launch_version_code);
        Assert.True(File.Exists(_install.PathOf(SavedData.SAVED_DATA_FILE)));
        // The first start leaves its temp file behind; a later start renames it away, as the next
        // test checks.
        Assert.True(File.Exists(_install.PathOf(SavedData.SAVED_DATA_FILE_TEMP)));
        // The order counts as well, because the file lists its pairs in it.
        Assert.Equal(["player_id", "session_num", "total_play_time", "first_launch_timestamp", "first_launch_version_code"], SavedData.pairs!.Keys);
        var settings = _install.Engine.Settings;
        Assert.Equal("1", settings.GetString(SavedData.HAS_BACKUP_KEY));
        Assert.Equal(_install.DataFolder, settings.GetString(SavedData.PERSISTENT_DATA_PATH_KEY));
        Assert.Equal(SavedData.player_id, settings.GetString("player_id"));
        Assert.Single(_install.LogLines("SavedData doesn't exist, creating new."));
        Assert.Empty(_install.RecoveryCauses());
    }

    [Fact]
    public void SecondStartCountsTheSessionAndKeepsThePreviousFileAsBackup()
    {
        _install.StartStore();
        var player = SavedData.player_id;
        SavedData.SetInt("coins", 40);
        SavedData.Save();
        // Must be read before the restart, since the next start saves and moves this text into the
        // backup.
        var previous = File.ReadAllText(_install.PathOf(SavedData.SAVED_DATA_FILE));

        _install.Restart();
        _install.StartStore();

        Assert.False(SavedData.first_run);
        Assert.Equal(2, SavedData.session_num);
        Assert.Equal(player, SavedData.player_id);
        Assert.Equal(40, SavedData.GetInt("coins", 0));
        Assert.Equal(previous, File.ReadAllText(_install.PathOf(SavedData.SAVED_DATA_FILE_BACKUP)));
        Assert.False(File.Exists(_install.PathOf(SavedData.SAVED_DATA_FILE_TEMP)));
        Assert.Empty(_install.RecoveryCauses());
    }

    /// <summary>
    /// There is no Save before the second Init, so Init itself must carry the pending changes over.
    /// It still counts as a new session.
    /// </summary>
    [Fact]
    public void RestartFromTheMenuKeepsChangesThatWaitedForTheAutosave()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 5);
        SavedData.SetString("currentSkin", "shark");

        SavedData.Init(_install.Engine);

        Assert.Equal(5, SavedData.GetInt("coins", 0));
        Assert.Equal("shark", SavedData.GetString("currentSkin", null));
        Assert.Equal(2, SavedData.session_num);
        Assert.False(SavedData.first_run);
    }

    // The files stayed in the old folder, so after a move the values come back from the mirror.
    [Fact]
    public void MovedDataFolderIsReportedAndRemembered()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 12);
        SavedData.Save();
        _install.Engine.Settings.SetString(SavedData.PERSISTENT_DATA_PATH_KEY, "/data/old-place");
        // Without this save the restart would drop the changed path and the start would see no
        // move.
        _install.Engine.Settings.Save();
        foreach (var file in new[] { SavedData.SAVED_DATA_FILE, SavedData.SAVED_DATA_FILE_TEMP, SavedData.SAVED_DATA_FILE_BACKUP })
        {
            File.Delete(_install.PathOf(file));
        }

        _install.Restart();
        _install.StartStore();

        // The path is compared before the file is looked for, so the causes arrive in this order.
        Assert.Equal([SavedData.CAUSE_DATA_PATH_CHANGED, SavedData.CAUSE_FILE_DOES_NOT_EXIST], _install.RecoveryCauses());
        // The new folder is stored, so the next start compares against it and not the old one.
        Assert.Equal(_install.DataFolder, _install.Engine.Settings.GetString(SavedData.PERSISTENT_DATA_PATH_KEY));
        Assert.Equal(2, SavedData.session_num);
        Assert.Equal(12, SavedData.GetInt("coins", 0));
    }

    [Fact]
    public void GettersFallBackToTheMirrorAndTheDefault()
    {
        _install.StartStore();
        // Written straight to the settings and not through the store, so the value can come from
        // nowhere but the mirror.
        _install.Engine.Settings.SetString("only_in_mirror", "17");

        Assert.Equal(17, SavedData.GetInt("only_in_mirror", 0));
        Assert.True(SavedData.HasKey("only_in_mirror"));
        Assert.Equal(-1, SavedData.GetInt("nowhere", -1));
        // The key exists, but its 16-character id does not fit an int, so the default is returned.
        Assert.Equal(9, SavedData.GetInt("player_id", 9));
        Assert.Equal(1.5, SavedData.GetDouble("nowhere", 1.5));
        Assert.Null(SavedData.GetString("nowhere", null));
        Assert.False(SavedData.HasKey("nowhere"));
    }

    /// <summary>
    /// StartStore is left out on purpose: setters and Save must do nothing, and getters must return
    /// the default without throwing.
    /// </summary>
    [Fact]
    public void SettersBeforeTheFirstStartStoreNothing()
    {
        SavedData.SetInt("coins", 5);
        SavedData.Save();

        Assert.False(SavedData.HasKey("coins"));
        Assert.Equal(0, SavedData.GetInt("coins", 0));
        Assert.False(File.Exists(_install.PathOf(SavedData.SAVED_DATA_FILE)));
    }

    [Fact]
    public void ClearDeletesOnlyTheCurrentFileAndEmptiesTheStore()
    {
        _install.StartStore();
        SavedData.SetInt("coins", 5);
        SavedData.Save();

        SavedData.Clear();

        Assert.False(File.Exists(_install.PathOf(SavedData.SAVED_DATA_FILE)));
        Assert.True(File.Exists(_install.PathOf(SavedData.SAVED_DATA_FILE_BACKUP)));
        Assert.Empty(SavedData.pairs!);
        // The pairs are empty, so the 5 comes from the mirror, which Clear leaves in place.
        Assert.Equal(5, SavedData.GetInt("coins", 0));
    }
}
