using System.Globalization;
using System.Text;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Client of the studio's remote log: a few short diagnostic records per run, each one fire-and-forget GET
/// with the record in the query. Sampled per install, capped per run, and switched on and pointed at its
/// endpoint by the app configuration each time one is applied.
/// </summary>
public static partial class SkalderWrapper
{
    /// <summary>
    /// The saved-data key of this install's sampling number.
    /// </summary>
    public const string SKALDER_TRACK_AMOUNT = "skalder_track_amount";

    private static Engine? _engine;

    /// <summary>
    /// The remote log endpoint's address, from the configuration.
    /// </summary>
    public static string logging_url = string.Empty;

    /// <summary>
    /// Whether records may be sent.
    /// </summary>
    public static bool enabled;

    /// <summary>
    /// Most records sent in one run.
    /// </summary>
    public static int max_events_per_session = 3;

    /// <summary>
    /// Records sent in this run; never reset, so the cap holds across every configuration applied.
    /// </summary>
    public static int events_logged;

    /// <summary>
    /// Whether <see cref="Init"/> has run at least once.
    /// </summary>
    public static bool initialized;

    /// <summary>
    /// Takes the remote-log settings of the configuration just applied and decides whether this install logs.
    /// </summary>
    public static void Init(Engine _engine)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        SkalderWrapper._engine = _engine;
        var settings = AppConfig.settings;
        logging_url = settings?.skalder_url ?? string.Empty;
        max_events_per_session = settings?.skalder_max_events ?? 0;

        double track_amount;
        if (SavedData.HasKey(SKALDER_TRACK_AMOUNT))
        {
            track_amount = SavedData.GetDouble(SKALDER_TRACK_AMOUNT, 0);
        }
        else
        {
            track_amount = _engine.Random.ValueDouble();
            SavedData.SetDouble(SKALDER_TRACK_AMOUNT, track_amount);
            _engine.Log.Log("Initializing skalder with track amount " + track_amount.ToString(CultureInfo.InvariantCulture));
        }

        enabled = settings is not null && track_amount <= settings.skalder_init_amount && settings.skalder_enabled;
        initialized = true;
    }

    /// <summary>
    /// Sends a record; records of type <see cref="LOG_TYPE_AD_LOADED"/> are too many to send and are dropped here.
    /// </summary>
    public static void Log(string _category, string _object, string _type, string _message, double _value)
    {
        if (_type == LOG_TYPE_AD_LOADED)
        {
            return;
        }

        LogEvent(_category, _object, _type, _message, _value);
    }

    /// <summary>
    /// Sends a record of a failure, which carries no value.
    /// </summary>
    public static void LogError(string _category, string _object, string _type, string _message) =>
        LogEvent(_category, _object, _type, _message, 0);

    /// <summary>
    /// Builds and sends one record, within the run's cap.
    /// </summary>
    public static void LogEvent(string _category, string _object, string _type, string _message, double _value)
    {
        if (_engine is null || !enabled || events_logged >= max_events_per_session || string.IsNullOrEmpty(logging_url) || !initialized)
        {
            return;
        }

        // Counted before sending: a record whose request fails still used up its place.
        events_logged++;
        var url = BuildRecordUrl(_category, _object, _type, _message, _value);
        var request = _engine.Web.Send(url);
        if (request.Result is WebRequestResult.ConnectionError or WebRequestResult.ProtocolError)
        {
            _engine.Log.Error("Error while requesting url: " + url + " with error: " + request.Error);
        }
    }

    /// <summary>
    /// Forgets the engine and every state so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _engine = null;
        logging_url = string.Empty;
        enabled = false;
        max_events_per_session = 3;
        events_logged = 0;
        initialized = false;
    }

    /// <summary>
    /// The record's address. Category, object and type are the log's own vocabulary and go in as they are;
    /// the other values are escaped as parts of a whole address.
    /// </summary>
    internal static string BuildRecordUrl(string _category, string _object, string _type, string _message, double _value)
    {
        var url = new StringBuilder(logging_url).Append('?')
            .Append("category=").Append(_category)
            .Append("&object=").Append(_object)
            .Append("&type=").Append(_type);
        if (_value != 0)
        {
            url.Append("&value=").Append(RecordText.Escape(_value.ToString("0.00", CultureInfo.InvariantCulture)));
        }

        url.Append("&msg=").Append(RecordText.Escape(_message))
            .Append("&plaform=").Append(RecordText.Escape(AppConfig.platform_name))
            .Append("&bundle_id=").Append(RecordText.Escape(SystemUtils.GetBundleID()))
            .Append("&app_version=").Append(RecordText.Escape(_engine?.App.Version))
            .Append("&production_app_id=").Append(RecordText.Escape(AppConfig.production_app_id));
        return url.ToString();
    }
}
