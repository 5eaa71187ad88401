using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The service layer's store of texts that must outlive the app: its own bookkeeping, the other modules'
/// settings and the game's progress. It keeps three generations of one JSON file in the persistent data
/// folder and mirrors every value into the engine's stored settings, so it can rebuild itself when every
/// file is lost.
/// </summary>
public static partial class SavedData
{
    /// <summary>
    /// The current save file.
    /// </summary>
    public const string SAVED_DATA_FILE = "saved_data.json";

    /// <summary>
    /// The file a save is written to before it replaces the current one.
    /// </summary>
    public const string SAVED_DATA_FILE_TEMP = "saved_data_temp.json";

    /// <summary>
    /// The previous current file.
    /// </summary>
    public const string SAVED_DATA_FILE_BACKUP = "saved_data_backup.json";

    /// <summary>
    /// Seconds after the first unsaved change at which the store saves itself.
    /// </summary>
    public const double AUTOSAVE_TIMEOUT = 1.0;

    /// <summary>
    /// Error reports sent to the event API at most per start.
    /// </summary>
    public const int ERROR_LIMIT = 5;

    /// <summary>
    /// Stored setting holding the persistent data folder seen at the last start.
    /// </summary>
    public const string PERSISTENT_DATA_PATH_KEY = "android_persistentDataPath";

    /// <summary>
    /// Stored setting that is "1" once the stored settings mirror the whole store.
    /// </summary>
    public const string HAS_BACKUP_KEY = "PlayerPref_has_backup";

    /// <summary>
    /// The analytics event that marks a store rebuilt from somewhere other than its current file.
    /// </summary>
    public const string RECOVERY_EVENT = "saved_data_recovered";

    /// <summary>
    /// The parameter of <see cref="RECOVERY_EVENT"/> that tells why.
    /// </summary>
    public const string RECOVERY_CAUSE_PARAMETER = "error_cause";

    /// <summary>
    /// Recovery cause: the persistent data folder is not the one of the last start.
    /// </summary>
    public const string CAUSE_DATA_PATH_CHANGED = "data_path_changed";

    /// <summary>
    /// Recovery cause: a save file exists but none could be read.
    /// </summary>
    public const string CAUSE_FILE_PARSE_FAILED = "file_parse_failed";

    /// <summary>
    /// Recovery cause: no save file exists.
    /// </summary>
    public const string CAUSE_FILE_DOES_NOT_EXIST = "file_does_not_exist";

    private const string PlayerIdCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int PlayerIdRandomLength = 13;

    private static Engine? _engine;
    private static string _event_api_url = new BuildSettings().event_api_url;

    /// <summary>
    /// The id of this install: the milliseconds of its first start, then 13 random letters and digits.
    /// </summary>
    public static string? player_id;

    /// <summary>
    /// True when the last <see cref="Init"/> found no earlier data of this install.
    /// </summary>
    public static bool first_run;

    /// <summary>
    /// How many times the store has been started on this install.
    /// </summary>
    public static int session_num;

    /// <summary>
    /// Unix time in seconds (UTC, with fraction) of the first start of this install; 0 until known.
    /// </summary>
    public static double first_launch_timestamp;

    /// <summary>
    /// The live store, in insertion order; absent before the first <see cref="Init"/>.
    /// </summary>
    internal static OrderedDictionary<string, string>? pairs;

    /// <summary>
    /// Seconds of frames over all runs of this install.
    /// </summary>
    internal static double total_play_time;

    /// <summary>
    /// Version code of the app at the first start of this install; 0 until known.
    /// </summary>
    internal static int first_launch_version_code;

    /// <summary>
    /// Set once <see cref="Init"/> has finished.
    /// </summary>
    internal static bool initialized;

    /// <summary>
    /// Error reports sent since the last <see cref="Init"/>.
    /// </summary>
    internal static int error_counter;

    /// <summary>
    /// A change waits for the autosave.
    /// </summary>
    internal static bool has_modifications;

    /// <summary>
    /// Seconds since the first change that waits for the autosave.
    /// </summary>
    internal static double time_since_first_modification;

    /// <summary>
    /// (Re)loads the store from the files of the persistent data folder of <paramref name="_engine"/>, or from
    /// the stored settings when none can be read, and saves it. <paramref name="_settings"/> gives the event
    /// API's address; a later call without them keeps the address of the earlier one.
    /// </summary>
    public static void Init(Engine _engine, BuildSettings? _settings = null)
    {
        ArgumentNullException.ThrowIfNull(_engine);

        // Values changed since the last save would otherwise be shadowed by the older ones on disk.
        if (initialized && has_modifications)
        {
            Save();
        }

        SavedData._engine = _engine;
        if (_settings is not null)
        {
            _event_api_url = _settings.event_api_url;
        }

        pairs = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        player_id = null;
        has_modifications = false;
        session_num = 1;
        total_play_time = 0;
        first_launch_timestamp = 0;
        first_launch_version_code = 0;
        error_counter = 0;

        var settings = _engine.Settings;
        var folder = _engine.App.PersistentDataPath;
        var path = Path.Combine(folder, SAVED_DATA_FILE);
        var previous_folder = settings.GetString(PERSISTENT_DATA_PATH_KEY, folder);
        if (previous_folder != folder)
        {
            ReportRecovery(CAUSE_DATA_PATH_CHANGED);
            path = Path.Combine(previous_folder, SAVED_DATA_FILE);
            settings.SetString(PERSISTENT_DATA_PATH_KEY, folder);
        }

        // Every generation is looked at, whether or not the current file is there: a save killed between writing
        // the temp file and renaming it, or a current file deleted by hand, leaves the data in the others.
        var record = ReadGenerations(out var source);
        foreach (var pair in record.pairs!)
        {
            pairs[pair!.k!] = pair.v ?? string.Empty;
        }

        var from_mirror = pairs.Count == 0;
        var has_backup = settings.GetString(HAS_BACKUP_KEY, "0") != "0";
        if (!from_mirror || has_backup)
        {
            var recovered = source != SAVED_DATA_FILE;
            if (recovered)
            {
                TakeFromMirror(settings, has_backup);
            }

            first_run = false;
            player_id = GetString("player_id", null);
            session_num = GetInt("session_num", 0) + 1;
            total_play_time = GetInt("total_play_time", 0);
            first_launch_timestamp = GetDouble("first_launch_timestamp", 0);
            first_launch_version_code = GetInt("first_launch_version_code", 0);
            if (string.IsNullOrEmpty(player_id))
            {
                // An empty id would go out as the analytics client id of every install that lost it.
                player_id = NewPlayerId(_engine.Clock.UtcNow);
                Report("SavedData::Init: the store held no player id; this install has a new one");
            }

            if (from_mirror)
            {
                ReportRecovery(AnyGenerationExists(path) ? CAUSE_FILE_PARSE_FAILED : CAUSE_FILE_DOES_NOT_EXIST);
            }

            // The mirror is made whole again at once, and after a recovery the file too (by the save below), so a
            // second fault later still finds everything in the other.
            if (recovered || !has_backup)
            {
                foreach (var (key, value) in pairs)
                {
                    settings.SetString(key, value);
                }
            }

            if (recovered)
            {
                SetAsideUnreadableCurrentFile();
            }
        }
        else
        {
            first_run = true;
            var now = _engine.Clock.UtcNow;
            first_launch_timestamp = (now - DateTime.UnixEpoch).TotalSeconds;
            first_launch_version_code = SystemUtils.ConvertVersionStringToCode(_engine.App.Version);
            _engine.Log.Log("SavedData doesn't exist, creating new.");
            player_id = NewPlayerId(now);
            settings.SetString(PERSISTENT_DATA_PATH_KEY, folder);
        }

        // Set before the save flushes the mirror, so the flag reaches the disk with the values it vouches for.
        settings.SetString(HAS_BACKUP_KEY, "1");
        Save();
        initialized = true;
    }

    /// <summary>
    /// Counts play time and saves one <see cref="AUTOSAVE_TIMEOUT"/> after the first of a run of changes.
    /// </summary>
    public static void Update()
    {
        if (_engine is null || !initialized)
        {
            return;
        }

        // Real frame time: a slowed-down game must not hold back the autosave.
        var frame_seconds = _engine.Clock.UnscaledDeltaTime;
        total_play_time += frame_seconds;
        if (!has_modifications)
        {
            return;
        }

        time_since_first_modification += frame_seconds;
        if (time_since_first_modification >= AUTOSAVE_TIMEOUT)
        {
            Save();
        }
    }

    /// <summary>
    /// Writes the store to its file now and flushes the stored-settings mirror.
    /// </summary>
    public static void Save()
    {
        if (_engine is null || pairs is null)
        {
            return;
        }

        SetString("player_id", player_id);
        SetInt("session_num", session_num);
        SetInt("total_play_time", (int)Math.Round(total_play_time, MidpointRounding.ToEven));
        SetDouble("first_launch_timestamp", first_launch_timestamp);
        SetInt("first_launch_version_code", first_launch_version_code);
        SaveToFile(SavedDataText.Build(pairs));
        _engine.Settings.Save();
        has_modifications = false;
    }

    /// <summary>
    /// Deletes the current save file and empties the store; the temp and backup files and the stored-settings
    /// mirror stay.
    /// </summary>
    public static void Clear()
    {
        if (_engine is null)
        {
            return;
        }

        var path = Path.Combine(_engine.App.PersistentDataPath, SAVED_DATA_FILE);
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Error("SavedData::Clear: cannot delete " + path + " " + failure.Message);
        }

        pairs?.Clear();
    }

    /// <summary>
    /// Forgets the engine and every value so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _engine = null;
        _event_api_url = new BuildSettings().event_api_url;
        pairs = null;
        player_id = null;
        first_run = false;
        session_num = 0;
        total_play_time = 0;
        first_launch_timestamp = 0;
        first_launch_version_code = 0;
        initialized = false;
        error_counter = 0;
        has_modifications = false;
        time_since_first_modification = 0;
    }

    private static void ReportRecovery(string cause) =>
        _engine!.AnalyticsSdks.Firebase.LogEvent(RECOVERY_EVENT, new SdkParameter(RECOVERY_CAUSE_PARAMETER, cause));

    // Random from the system, not the game's seeded source: two installs must never share an id.
    private static string NewPlayerId(DateTime now)
    {
        var id = new StringBuilder(3 + PlayerIdRandomLength);
        id.Append(now.Millisecond.ToString("D3", CultureInfo.InvariantCulture));
        for (var i = 0; i < PlayerIdRandomLength; i++)
        {
            id.Append(PlayerIdCharacters[RandomNumberGenerator.GetInt32(PlayerIdCharacters.Length)]);
        }

        return id.ToString();
    }
}
