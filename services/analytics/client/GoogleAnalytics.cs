using System.Globalization;
using System.Text;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The service layer's analytics client: screen views and events become measurement-protocol hits, each sent
/// as one fire-and-forget GET. Hits made before the configuration has loaded are held with their age, and the
/// first frame with a loaded configuration decides, once per run, whether they go out or analytics stays off.
/// </summary>
public static class GoogleAnalytics
{
    /// <summary>
    /// Analytics is off: before <see cref="Init"/>, or the configuration has no tracking id.
    /// </summary>
    public const int STATE_DISABLED = 0;

    /// <summary>
    /// Waiting for the configuration; hits are held.
    /// </summary>
    public const int STATE_INITIALIZING = 1;

    /// <summary>
    /// Hits are sent at once.
    /// </summary>
    public const int STATE_ENABLED = 2;

    /// <summary>
    /// This install is sampled out for the run; hits are dropped.
    /// </summary>
    public const int STATE_SKIPPED = 3;

    /// <summary>
    /// The saved-data key of this install's sampling number.
    /// </summary>
    public const string GA_TRACK_AMOUNT = "google_analytics_track_amount";

    /// <summary>
    /// The event value that stands for no value.
    /// </summary>
    public const int NO_VALUE = int.MinValue;

    /// <summary>
    /// Everything of the collection address after its host.
    /// </summary>
    public const string COLLECT_PATH = "collect?v=1&ds=app&tid=";

    /// <summary>
    /// The engine the SDK build targets, written into the global session event.
    /// </summary>
    public const string SDK_ENGINE_NAME = "SwimRacePlatform";

    private const string GA_ID_PLACEHOLDER = "*ga_id*";
    private const string APP_VERSION_PLACEHOLDER = "*app_version*";

    private static Engine? _engine;
    private static string _analytics_url = new BuildSettings().analytics_url;

    /// <summary>
    /// The current state, one of the STATE_ constants.
    /// </summary>
    public static int state = STATE_DISABLED;

    /// <summary>
    /// The tracking id; the placeholder until the client is enabled.
    /// </summary>
    public static string ga_id = GA_ID_PLACEHOLDER;

    /// <summary>
    /// Hits built while initialising, oldest first; null when none are held.
    /// </summary>
    public static List<URLStackItem>? url_stack;

    /// <summary>
    /// This install's sampling number, in [0, 1).
    /// </summary>
    public static double device_track_amount;

    /// <summary>
    /// Seconds since the last hit left; the frame-rate tracker reads it to keep hits coming every few minutes.
    /// </summary>
    public static double time_from_last_call;

    /// <summary>
    /// The start of every hit address: the collection endpoint and the fixed protocol part.
    /// </summary>
    public static string URL_BASE => _analytics_url + COLLECT_PATH;

    /// <summary>
    /// Draws or reads this install's sampling number and starts holding hits until the configuration has loaded.
    /// <paramref name="_settings"/> gives the collection endpoint; a later call without them keeps the earlier one.
    /// </summary>
    public static void Init(Engine _engine, BuildSettings? _settings = null)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        GoogleAnalytics._engine = _engine;
        if (_settings is not null)
        {
            _analytics_url = _settings.analytics_url;
        }

        if (SavedData.HasKey(GA_TRACK_AMOUNT))
        {
            device_track_amount = SavedData.GetDouble(GA_TRACK_AMOUNT, 0);
        }
        else
        {
            device_track_amount = _engine.Random.ValueDouble();
            SavedData.SetDouble(GA_TRACK_AMOUNT, device_track_amount);
            _engine.Log.Log("Initializing google analytics with track amount " + device_track_amount.ToString(CultureInfo.InvariantCulture));
        }

        state = STATE_INITIALIZING;
        time_from_last_call = 0;
    }

    /// <summary>
    /// Ages the held hits and, on the first frame with a loaded configuration, decides whether analytics runs.
    /// </summary>
    public static void Update()
    {
        if (_engine is null)
        {
            return;
        }

        // Real frame time: hits wait in real time, whatever the game's time scale.
        var frame_seconds = _engine.Clock.UnscaledDeltaTime;
        time_from_last_call += frame_seconds;
        if (state != STATE_INITIALIZING)
        {
            return;
        }

        if (url_stack is not null)
        {
            var frame_milliseconds = frame_seconds * 1000f;
            foreach (var item in url_stack)
            {
                item.time += frame_milliseconds;
            }
        }

        if (AppConfig.state != AppConfig.STATE_LOADED)
        {
            return;
        }

        var settings = AppConfig.settings!;
        if (SavedData.first_run)
        {
            TrackGlobalSession();
        }

        if (device_track_amount > settings.ga_track_amount)
        {
            state = STATE_SKIPPED;
            url_stack = null;
            return;
        }

        _engine.Log.Log("Google analytics enabled");
        if (string.IsNullOrEmpty(settings.ga_id))
        {
            state = STATE_DISABLED;
            url_stack = null;
            return;
        }

        ga_id = settings.ga_id;
        state = STATE_ENABLED;
        FlushHeldHits();
    }

    /// <summary>
    /// Reports that the player sees the screen <paramref name="_page"/>.
    /// </summary>
    public static void TrackPageview(string _page)
    {
        if (state != STATE_INITIALIZING && state != STATE_ENABLED)
        {
            return;
        }

        var version = state == STATE_ENABLED ? AppVersion() : APP_VERSION_PLACEHOLDER;
        SendData("screenview", "cd=" + _page + "&an=app&av=" + version);
    }

    /// <summary>
    /// Reports an event; the action and label are left out when not given, the value when it is <see cref="NO_VALUE"/>.
    /// </summary>
    public static void TrackEvent(string _category, string? _action = null, string? _label = null, int _value = NO_VALUE)
    {
        if (state != STATE_INITIALIZING && state != STATE_ENABLED)
        {
            return;
        }

        var parameters = new StringBuilder("ec=").Append(_category);
        if (!string.IsNullOrEmpty(_action))
        {
            parameters.Append("&ea=").Append(_action);
        }

        if (!string.IsNullOrEmpty(_label))
        {
            parameters.Append("&el=").Append(_label);
        }

        if (_value != NO_VALUE)
        {
            parameters.Append("&ev=").Append(_value.ToString(CultureInfo.InvariantCulture));
        }

        SendData("event", parameters.ToString());
    }

    /// <summary>
    /// Sends the install's first-run event to the company-wide tracking id, whatever this client's state and sampling.
    /// </summary>
    internal static void TrackGlobalSession()
    {
        var global_ga_id = AppConfig.settings?.global_ga_id;
        if (_engine is null || string.IsNullOrEmpty(global_ga_id))
        {
            return;
        }

        var url = new StringBuilder(URL_BASE)
            .Append(global_ga_id)
            .Append("&ds=app&t=event&cid=").Append(SavedData.player_id)
            .Append("&ec=App&ea=Version&el=").Append(SDK_ENGINE_NAME).Append('_').Append(AppConfig.PACKAGE_VERSION)
            .Append("&an=").Append(SystemUtils.GetBundleID())
            .Append("&sr=").Append(ScreenResolution())
            .ToString();
        _engine.Web.Send(url);
    }

    /// <summary>
    /// Builds the hit address and sends it, or holds it while initialising. Values go in as they are:
    /// the collection endpoint reads them raw, and the web layer escapes what an address cannot carry.
    /// </summary>
    internal static void SendData(string _type, string _params)
    {
        var resolution = ScreenResolution();
        var url = new StringBuilder(URL_BASE)
            .Append(ga_id)
            .Append("&t=").Append(_type)
            .Append("&cid=").Append(SavedData.player_id)
            .Append('&').Append(_params)
            .Append("&ua=").Append(GenerateUserAgent())
            .Append("&sr=").Append(resolution)
            .Append("&vp=").Append(resolution)
            .ToString();

        if (state == STATE_ENABLED)
        {
            CallURL(url);
        }
        else if (state == STATE_INITIALIZING)
        {
            (url_stack ??= new List<URLStackItem>()).Add(new URLStackItem { url = url, time = 0 });
        }
    }

    /// <summary>
    /// Sends one hit, with the running A/B test's ids, without waiting for an answer.
    /// </summary>
    internal static void CallURL(string _url)
    {
        if (_engine is null)
        {
            return;
        }

        if (ABTesting.state == ABTesting.STATE_ENABLED)
        {
            _url += "&xid=" + ABTesting.test_id.ToString(CultureInfo.InvariantCulture) + "&xvar=" + ABTesting.variant_id.ToString(CultureInfo.InvariantCulture);
        }

        _engine.Web.Send(_url);
        time_from_last_call = 0;
    }

    /// <summary>
    /// The user-agent text of every hit.
    /// </summary>
    internal static string GenerateUserAgent() => "Brivel/1 (Android; " + (_engine?.App.DeviceModel ?? string.Empty) + ")";

    /// <summary>
    /// Forgets the engine and every state so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _engine = null;
        _analytics_url = new BuildSettings().analytics_url;
        state = STATE_DISABLED;
        ga_id = GA_ID_PLACEHOLDER;
        url_stack = null;
        device_track_amount = 0;
        time_from_last_call = 0;
    }

    // Every held hit goes out in this frame, oldest first, with the time it waited.
    private static void FlushHeldHits()
    {
        var held = url_stack;
        url_stack = null;
        if (held is null)
        {
            return;
        }

        var version = AppVersion();
        foreach (var item in held)
        {
            var url = item.url.Replace(GA_ID_PLACEHOLDER, ga_id, StringComparison.Ordinal)
                .Replace(APP_VERSION_PLACEHOLDER, version, StringComparison.Ordinal);
            CallURL(url + "&qt=" + ((int)item.time).ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string AppVersion() => _engine?.App.Version ?? string.Empty;

    private static string ScreenResolution()
    {
        var pointer = _engine?.Pointer;
        return pointer is null ? "0x0" : pointer.ScreenWidth.ToString(CultureInfo.InvariantCulture) + "x" + pointer.ScreenHeight.ToString(CultureInfo.InvariantCulture);
    }
}
