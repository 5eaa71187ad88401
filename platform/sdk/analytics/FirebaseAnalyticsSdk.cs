namespace SwimRace.Platform;

/// <summary>
/// Stand-in for the Firebase Analytics SDK: a dependency check, events with parameters and the
/// collection switch. It keeps every event it accepted so tests and testers can see what was sent.
/// </summary>
public sealed class FirebaseAnalyticsSdk
{
    private const string Service = "firebase";
    private const string DisplayName = "Firebase Analytics";

    private readonly SdkReporter _reporter;
    private readonly List<SdkEvent> _events = new();

    internal FirebaseAnalyticsSdk(SdkReporter reporter) => _reporter = reporter;

    /// <summary>
    /// What the dependency check answers; available unless a test plays a device without the needed services.
    /// </summary>
    public FirebaseDependencyStatus DependencyAnswer { get; set; } = FirebaseDependencyStatus.Available;

    /// <summary>
    /// The default app, handed out once a check found the dependencies available; null before.
    /// </summary>
    public FirebaseApp? DefaultInstance { get; private set; }

    /// <summary>
    /// Whether events are collected and sent; on by default, as the SDK ships.
    /// </summary>
    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>
    /// How many dependency checks were asked for.
    /// </summary>
    public int DependencyChecks { get; private set; }

    /// <summary>
    /// Every event accepted so far, oldest first.
    /// </summary>
    public IReadOnlyList<SdkEvent> Events => _events;

    /// <summary>
    /// Checks and repairs what the SDK needs on the device. The answer comes as a task so callers
    /// handle it on the main thread on a later frame, as with the real SDK.
    /// </summary>
    public Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyChecks++;
        var answer = DependencyAnswer;
        if (answer == FirebaseDependencyStatus.Available) DefaultInstance ??= new FirebaseApp(FirebaseApp.DefaultName);
        _reporter.Call(Service, DisplayName, "check_dependencies", [new SdkParameter("status", answer.ToString())]);
        return Task.FromResult(answer);
    }

    /// <summary>
    /// Switches the collection of events on or off.
    /// </summary>
    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        _reporter.Call(Service, DisplayName, "set_collection_enabled", [new SdkParameter("enabled", enabled ? "true" : "false")]);
    }

    /// <summary>
    /// Logs an event with its parameters; dropped while collection is off.
    /// </summary>
    public void LogEvent(string name, params SdkParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!CollectionEnabled)
        {
            _reporter.Refused(DisplayName, "event " + name, "collection is switched off");
            return;
        }
        var accepted = new SdkEvent(name, parameters.ToArray());
        _events.Add(accepted);
        _reporter.Event(Service, DisplayName, name, accepted.Parameters);
    }
}
