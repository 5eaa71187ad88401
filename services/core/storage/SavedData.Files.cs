namespace Brivel;

public static partial class SavedData
{
    /// <summary>
    /// The first readable of the current, temp and backup files of the persistent data folder, or an empty
    /// record when none can be read.
    /// </summary>
    internal static SavedDataParserPairs GetSavedData()
    {
        var folder = _engine!.App.PersistentDataPath;
        foreach (var name in new[] { SAVED_DATA_FILE, SAVED_DATA_FILE_TEMP, SAVED_DATA_FILE_BACKUP })
        {
            var record = ReadSavedData(Path.Combine(folder, name));
            if (record is not null)
            {
                return record;
            }
        }

        return new SavedDataParserPairs { pairs = [] };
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
        try
        {
            // On disk before it replaces anything, so a power cut cannot leave an empty current file.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(AddPadding(_data));
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Report("SavedData::SaveToFile: cannot write " + temp + " " + failure.Message);
            return;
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
    /// The file bytes of <paramref name="_file_data"/>, padded with a line feed and spaces to the fixed file length.
    /// </summary>
    internal static byte[] AddPadding(string _file_data) => SavedDataText.Pad(_file_data);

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
            if (SavedDataText.TryRead(File.ReadAllBytes(_path), out _, out error))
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
            "&param1=saved_data_error_v2&param2=error_message&event_data=" + Uri.EscapeDataString(_message);
        _engine.Web.Send(url);
    }

    private static void Report(string message)
    {
        _engine?.Log.Error(message);
        SendError(message);
    }
}
