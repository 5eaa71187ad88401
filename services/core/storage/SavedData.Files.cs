using System.Buffers;
using System.Globalization;
using SwimRace.Platform;

namespace Brivel;

public static partial class SavedData
{
    private static readonly string[] Generations = [SAVED_DATA_FILE, SAVED_DATA_FILE_TEMP, SAVED_DATA_FILE_BACKUP];

    /// <summary>
    /// The first readable of the current, temp and backup files of the persistent data folder, or an empty
    /// record when none can be read.
    /// </summary>
    internal static SavedDataParserPairs GetSavedData() => ReadGenerations(out _);

    /// <summary>
    /// As <see cref="GetSavedData"/>, with the name of the file the record came from; none when none could be read.
    /// </summary>
    internal static SavedDataParserPairs ReadGenerations(out string? _source)
    {
        var folder = _engine!.App.PersistentDataPath;
        foreach (var name in Generations)
        {
            var record = ReadSavedData(Path.Combine(folder, name));
            if (record is not null)
            {
                _source = name;
                return record;
            }
        }

        _source = null;
        return new SavedDataParserPairs { pairs = [] };
    }

    // Whether a save file exists at all: at the path of the last start or among the generations of this folder.
    private static bool AnyGenerationExists(string _path)
    {
        var folder = _engine!.App.PersistentDataPath;
        return File.Exists(_path) || Generations.Any(name => File.Exists(Path.Combine(folder, name)));
    }

    // After a recovery from an older generation the mirror may hold newer values: it is flushed after the file at
    // every save, so it is at least as new as the backup unless the generation's own counters say otherwise. Keys
    // only the mirror holds are taken in any case, so the store written next is whole.
    private static void TakeFromMirror(StoredSettings _settings, bool _mirror_is_whole)
    {
        var mirror_wins = _mirror_is_whole && !IsNewerThanMirror(_settings);
        foreach (var (key, value) in _settings.Texts)
        {
            if (key is PERSISTENT_DATA_PATH_KEY or HAS_BACKUP_KEY)
            {
                continue;
            }

            if (mirror_wins || !pairs!.ContainsKey(key))
            {
                pairs![key] = value;
            }
        }
    }

    // The store's own counters only grow from one save to the next: more sessions, or as many and more play time.
    private static bool IsNewerThanMirror(StoredSettings _settings)
    {
        static long Counter(string? text) =>
            long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;

        var file = (Counter(pairs!.GetValueOrDefault("session_num")), Counter(pairs!.GetValueOrDefault("total_play_time")));
        var mirror = (Counter(_settings.GetString("session_num", string.Empty)), Counter(_settings.GetString("total_play_time", string.Empty)));
        return file.CompareTo(mirror) > 0;
    }

    // A current file that could not be read is kept beside for a look later; left in place, the next save would
    // move it over the backup, which may be the very generation the store was rebuilt from.
    private static void SetAsideUnreadableCurrentFile()
    {
        var current = Path.Combine(_engine!.App.PersistentDataPath, SAVED_DATA_FILE);
        if (!File.Exists(current))
        {
            return;
        }

        var stamp = current + ".corrupt-" + _engine.Clock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var kept = stamp;
        for (var copy = 2; File.Exists(kept); copy++)
        {
            kept = stamp + "-" + copy.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(current, kept);
            _engine.Log.Log("SavedData::Init: kept the unreadable " + current + " as " + kept);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Error("SavedData::Init: cannot set aside the unreadable " + current + " " + failure.Message);
        }
    }

    /// <summary>
    /// The pairs of the save file at <paramref name="_path"/>; none, silently, when it is missing, and none,
    /// with a report, when it cannot be read or is not a save file.
    /// </summary>
    internal static SavedDataParserPairs? ReadSavedData(string _path)
    {
        if (!File.Exists(_path))
        {
            return null;
        }

        string error;
        try
        {
            if (SavedDataText.TryRead(File.ReadAllBytes(_path), out var record, out error))
            {
                return record;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error = failure.Message;
        }

        Report("SavedData::GetSavedData: Failed To read " + _path + " " + error);
        return null;
    }

    /// <summary>
    /// Writes the padded text to the temp file, checks it reads back, and only then makes it the current
    /// file, keeping the previous current file as the backup.
    /// </summary>
    internal static void SaveToFile(string _data)
    {
        var folder = _engine!.App.PersistentDataPath;
        var temp = Path.Combine(folder, SAVED_DATA_FILE_TEMP);
        var current = Path.Combine(folder, SAVED_DATA_FILE);
        var length = SavedDataText.PaddedByteCount(_data);
        var file = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            SavedDataText.Pad(_data, file);
            // On disk before it replaces anything, so a power cut cannot leave an empty current file.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(file, 0, length);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Report("SavedData::SaveToFile: cannot write " + temp + " " + failure.Message);
            return;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(file);
        }

        if (!IsJsonFileValid(temp))
        {
            return;
        }

        try
        {
            if (File.Exists(current))
            {
                File.Replace(temp, current, Path.Combine(folder, SAVED_DATA_FILE_BACKUP));
            }
            else
            {
                File.Copy(temp, current, overwrite: true);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Report("SavedData::SaveToFile: cannot replace " + current + " " + failure.Message);
        }
    }

    /// <summary>
    /// Whether the file at <paramref name="_path"/> reads back as a save file; a report says why not.
    /// </summary>
    internal static bool IsJsonFileValid(string _path)
    {
        if (!File.Exists(_path))
        {
            Report("SavedData::IsJsonFileValid: saved data doesn't exists");
            return false;
        }

        string error;
        try
        {
            if (IsReadable(_path, out error))
            {
                return true;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error = failure.Message;
        }

        Report("SavedData::IsJsonFileValid: " + error);
        return false;
    }

    /// <summary>
    /// Reports a file error to the studio's event API, at most <see cref="ERROR_LIMIT"/> times per start,
    /// without waiting for an answer.
    /// </summary>
    internal static void SendError(string _message)
    {
        if (error_counter >= ERROR_LIMIT || _engine is null)
        {
            return;
        }

        error_counter++;
        // Escaped: a parser's message quotes the file's own characters, which must not reshape the query.
        var url = _event_api_url + "/v3/insert/temp_event?title=test&bundle_id=" + Uri.EscapeDataString(SystemUtils.GetBundleID()) +
            "&param1=saved_data_error_v2&param2=error_message&event_data=" + Uri.EscapeDataString(WithoutDataFolder(_message));
        _engine.Web.Send(url);
    }

    // Every save reads its file back, into a reused buffer: a new 100 kB array each time would keep the collector busy.
    private static bool IsReadable(string _path, out string _error)
    {
        using var handle = File.OpenHandle(_path);
        var length = checked((int)RandomAccess.GetLength(handle));
        var file = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var read = 0;
            while (read < length)
            {
                var count = RandomAccess.Read(handle, file.AsSpan(read, length - read), read);
                if (count == 0)
                {
                    break;
                }

                read += count;
            }

            return SavedDataText.IsReadable(file.AsSpan(0, read), out _error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(file);
        }
    }

    // The report names files by their names alone: the folder holds the user's name on most systems, and the
    // system's own error texts spell it out in full.
    private static string WithoutDataFolder(string message)
    {
        var folder = _engine!.App.PersistentDataPath;
        foreach (var prefix in new[] { Path.GetFullPath(folder), folder })
        {
            message = message.Replace(Path.TrimEndingDirectorySeparator(prefix) + Path.DirectorySeparatorChar, string.Empty, StringComparison.Ordinal);
        }

        return message;
    }

    private static void Report(string message)
    {
        _engine?.Log.Error(message);
        SendError(message);
    }
}
