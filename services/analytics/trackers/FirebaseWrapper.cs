using System.Globalization;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Starts Firebase Analytics once its dependency check has passed and sends the ad events and milestones.
/// The level data places the component in a scene; it survives later scene loads.
/// </summary>
public sealed class FirebaseWrapper : Behaviour
{
    /// <summary>
    /// Ad event sent for every counted ad.
    /// </summary>
    public const string AD_FINISHED_EVENT = "ad_finished";

    /// <summary>
    /// Event with the day since install, sent for every counted ad.
    /// </summary>
    public const string AD_IMPRESSION_DAY_EVENT = "ad_impression_day";

    private static readonly int[] FinishedMilestones = [10, 20, 30, 40, 50];
    private static readonly int[] InstallDayMilestones = [2, 4, 6, 8, 10, 15, 20, 25];

    private static FirebaseAnalyticsSdk? _sdk;
    private Task<FirebaseDependencyStatus>? _dependency_check;

    /// <summary>
    /// Whether analytics collection is on.
    /// </summary>
    public static bool firebase_initialized;

    /// <summary>
    /// What the dependency check found; unavailable until it has answered.
    /// </summary>
    public FirebaseDependencyStatus dependency_status = FirebaseDependencyStatus.UnavailableOther;

    /// <summary>
    /// The default app, kept after a successful check.
    /// </summary>
    public FirebaseApp? app;

    /// <summary>
    /// Whether Firebase has been started.
    /// </summary>
    public static bool is_initialized => firebase_initialized;

    /// <summary>
    /// Sends an event without parameters, once Firebase has started.
    /// </summary>
    public static void TrackGenericEvent(string _name)
    {
        if (firebase_initialized)
        {
            _sdk?.LogEvent(_name);
        }
    }

    /// <summary>
    /// "ad_finished" with the network, the ad type and the running count, then the count's milestone, if any.
    /// </summary>
    public static void TrackAdImpressionEvent(string _ad_network_title, string _ad_type, string _count)
    {
        if (!firebase_initialized || _sdk is null)
        {
            return;
        }

        _sdk.LogEvent(AD_FINISHED_EVENT, new SdkParameter("ad_network", _ad_network_title), new SdkParameter("ad_type", _ad_type), new SdkParameter("finished_count", _count));
        if (int.TryParse(_count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && FinishedMilestones.Contains(count))
        {
            _sdk.LogEvent("ad_finished_" + _count);
        }
    }

    /// <summary>
    /// "ad_impression_day" with the day since install and, on the install day itself, the count's milestone, if any.
    /// </summary>
    public static void TrackAdDayImpressionEvents(long _day, string _count)
    {
        if (!firebase_initialized || _sdk is null)
        {
            return;
        }

        _sdk.LogEvent(AD_IMPRESSION_DAY_EVENT, new SdkParameter("day", _day.ToString(CultureInfo.InvariantCulture)));
        if (_day == 0 && int.TryParse(_count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && InstallDayMilestones.Contains(count))
        {
            _sdk.LogEvent("ad_finished_24h_" + _count);
        }
    }

    /// <summary>
    /// Forgets the SDK and the started state so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _sdk = null;
        firebase_initialized = false;
    }

    /// <summary>
    /// Keeps the wrapper across scene loads and asks the SDK to check its dependencies.
    /// </summary>
    protected override void OnStart()
    {
        Engine.KeepAcrossSceneLoads(SceneObject);
        Engine.Log.Log("Initializing Firebase Analytics");
        _dependency_check = Engine.AnalyticsSdks.Firebase.CheckAndFixDependenciesAsync();
    }

    /// <summary>
    /// Takes the dependency answer on the main thread once it has come.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_dependency_check is not { IsCompleted: true } check)
        {
            return;
        }

        _dependency_check = null;
        dependency_status = check.IsCompletedSuccessfully ? check.Result : FirebaseDependencyStatus.UnavailableOther;
        if (dependency_status != FirebaseDependencyStatus.Available)
        {
            Engine.Log.Error("Could not resolve all Firebase dependencies: " + dependency_status);
            return;
        }

        var sdk = Engine.AnalyticsSdks.Firebase;
        app = sdk.DefaultInstance;
        if (firebase_initialized)
        {
            return;
        }

        _sdk = sdk;
        firebase_initialized = true;
        sdk.SetAnalyticsCollectionEnabled(true);
        Engine.Log.Log("Firebase Analytics initialized");
    }
}
