namespace SwimRace.Platform;

/// Stand-in for the Firebase Analytics SDK: a dependency check, events with parameters and the
/// collection switch. It keeps every event it accepted so tests and testers can see what was sent.
public sealed class FirebaseAnalyticsSdk
{
    private const string Service = "firebase";
    private const string DisplayName = "Firebase Analytics";

    private readonly SdkReporter _reporter;
    private readonly List<SdkEvent> _events = new();

    internal FirebaseAnalyticsSdk(SdkReporter reporter) => _reporter = reporter;

    /// What the dependency check answers; available unless a test plays a device without the needed services.
    public FirebaseDependencyStatus DependencyAnswer { get; set; } = FirebaseDependencyStatus.Available;

    /// The default app, handed out once a check found the dependencies available; null before.
    public FirebaseApp? DefaultInstance { get; private set; }

    /// Whether events are collected and sent; on by default, as the SDK ships.
    public bool CollectionEnabled { get; private set; } = true;

    /// How many dependency checks were asked for.
    public int DependencyChecks { get; private set; }

    /// Every event accepted so far, oldest first.
    public IReadOnlyList<SdkEvent> Events => _events;

    /// Checks and repairs what the SDK needs on the device. The answer comes as a task so callers
    /// handle it on the main thread on a later frame, as with the real SDK.
    public Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyChecks++;
        var answer = DependencyAnswer;
        if (answer == FirebaseDependencyStatus.Available) DefaultInstance ??= new FirebaseApp(FirebaseApp.DefaultName);
        _reporter.Call(Service, DisplayName, "check_dependencies", [new SdkParameter("status", answer.ToString())]);
        return Task.FromResult(answer);
    }

    /// Switches the collection of events on or off.
    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        _reporter.Call(Service, DisplayName, "set_collection_enabled", [new SdkParameter("enabled", enabled ? "true" : "false")]);
    }

    /// Logs an event with its parameters; dropped while collection is off.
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
