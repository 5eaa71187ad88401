using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Starts the Singular SDK with the configuration's key and secret, in its children's mode with limited
/// data sharing, and sends app-open, first-open and ad events. The level data places the component in a
/// scene; it sends "first_open" about five seconds after Singular started on the first run of the install.
/// </summary>
public sealed class SingularWrapper : Behaviour
{
    /// <summary>
    /// Event sent right after Singular starts.
    /// </summary>
    public const string APP_OPEN_EVENT = "app_open";

    /// <summary>
    /// Event sent once, on the first run of the install.
    /// </summary>
    public const string FIRST_OPEN_EVENT = "first_open";

    /// <summary>
    /// Ad event sent for every counted ad.
    /// </summary>
    public const string AD_FINISHED_EVENT = "ad_finished";

    /// <summary>
    /// Ad event sent for every counted ad of a network that pays.
    /// </summary>
    public const string AD_FINISHED_MONETISED_EVENT = "ad_finished_monetised";

    // The in-house network and a network whose ads earn nothing here; their ads are not monetised.
    private static readonly string[] UnmonetisedNetworks = ["Brivel", "Chartboost"];

    private static SingularSdk? _sdk;
    private static Engine? _engine;

    /// <summary>
    /// Whether the Singular SDK has been started.
    /// </summary>
    public static bool initialized;

    /// <summary>
    /// Whether "first_open" has been sent in this run.
    /// </summary>
    public static bool first_open_tracked;

    /// <summary>
    /// Seconds left before "first_open".
    /// </summary>
    public double first_open_timeout = 5;

    private bool _first_run_seen;

    /// <summary>
    /// Whether the Singular SDK has been started.
    /// </summary>
    public static bool is_initialized => initialized;

    /// <summary>
    /// Starts Singular once; with the key or the secret missing, stops all its tracking instead, until a later
    /// call has both.
    /// </summary>
    public static void Init(Engine _engine, string? _key, string? _secret)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        if (initialized)
        {
            return;
        }

        SingularWrapper._engine = _engine;
        var sdk = _sdk = _engine.AnalyticsSdks.Singular;
        if (string.IsNullOrEmpty(_key) || string.IsNullOrEmpty(_secret))
        {
            initialized = false;
            sdk.StopAllTracking();
            return;
        }

        if (sdk.IsAllTrackingStopped)
        {
            sdk.ResumeAllTracking();
        }

        sdk.SetCredentials(_key, _secret);
        sdk.SetLimitDataSharing(true);
        sdk.TrackingUnder13();
        if (!sdk.Initialize())
        {
            return;
        }

        initialized = true;
        _engine.Log.Log("Singular initialized");
        TrackEvent(APP_OPEN_EVENT);
    }

    /// <summary>
    /// Sends an event without attributes, once Singular has started.
    /// </summary>
    public static void TrackEvent(string _event)
    {
        if (initialized)
        {
            _sdk?.Event(_event);
        }
    }

    /// <summary>
    /// "ad_finished" with the network, the ad type and the running count.
    /// </summary>
    public static void TrackAdImpressionEvent(string _ad_network_title, string _ad_type, string _count)
    {
        if (!initialized || _sdk is null)
        {
            return;
        }

        _sdk.Event(AD_FINISHED_EVENT, new SdkParameter("ad_network", _ad_network_title), new SdkParameter("ad_type", _ad_type), new SdkParameter("finished_count", _count));
        _engine?.Log.Log("Singular TrackAdImpressionEvent");
    }

    /// <summary>
    /// "ad_finished_monetised" with the network and the ad type, for networks that pay.
    /// </summary>
    public static void TrackMonetisedAdImpressionEvent(string _ad_network_title, string _ad_type)
    {
        if (!initialized || _sdk is null || UnmonetisedNetworks.Contains(_ad_network_title, StringComparer.Ordinal))
        {
            return;
        }

        _sdk.Event(AD_FINISHED_MONETISED_EVENT, new SdkParameter("ad_network", _ad_network_title), new SdkParameter("ad_type", _ad_type));
        _engine?.Log.Log("Singular TrackMonetisedAdImpressionEvent");
    }

    /// <summary>
    /// Forgets the SDK and every state so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _sdk = null;
        _engine = null;
        initialized = false;
        first_open_tracked = false;
    }

    /// <summary>
    /// Counts down to "first_open" while Singular runs.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!initialized)
        {
            return;
        }

        // The menu starts the store again, after which the install's first run reads as a later one; a first run
        // seen once stays one for the rest of the run, so its first open is not lost.
        _first_run_seen |= SavedData.first_run;
        if (!first_open_tracked && _first_run_seen && first_open_timeout < 0)
        {
            TrackEvent(FIRST_OPEN_EVENT);
            first_open_tracked = true;
        }
        else
        {
            first_open_timeout -= Engine.Clock.UnscaledDeltaTime;
        }
    }
}
