namespace SwimRace.Platform;

/// <summary>
/// Stand-in for the Singular attribution SDK: key and secret, children's mode, limited data sharing,
/// events with attributes, and stopping and resuming all tracking. The secret is kept for the
/// initialisation only and never logged, shown or sent; the key is logged and sent by its last four characters only.
/// </summary>
public sealed class SingularSdk
{
    private const string Service = "singular";
    private const string DisplayName = "Singular";

    private readonly SdkReporter _reporter;
    private readonly List<SdkEvent> _events = new();
    private string _apiSecret = string.Empty;

    internal SingularSdk(SdkReporter reporter) => _reporter = reporter;

    /// <summary>
    /// The API key given last; empty before any.
    /// </summary>
    public string ApiKey { get; private set; } = string.Empty;

    /// <summary>
    /// Whether a non-empty API secret has been given; the secret itself is not readable.
    /// </summary>
    public bool HasApiSecret => _apiSecret.Length > 0;

    /// <summary>
    /// Whether the SDK shares only the data the law allows for the user.
    /// </summary>
    public bool LimitedDataSharing { get; private set; }

    /// <summary>
    /// Whether the user has been declared under 13, which puts the SDK in its children's mode.
    /// </summary>
    public bool IsUnder13 { get; private set; }

    /// <summary>
    /// Whether <see cref="Initialize"/> succeeded.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Whether all tracking is stopped; a stopped SDK drops every event.
    /// </summary>
    public bool IsAllTrackingStopped { get; private set; }

    /// <summary>
    /// Every event accepted so far, oldest first.
    /// </summary>
    public IReadOnlyList<SdkEvent> Events => _events;

    /// <summary>
    /// Sets the key and secret the next initialisation uses.
    /// </summary>
    public void SetCredentials(string? apiKey, string? apiSecret)
    {
        ApiKey = apiKey ?? string.Empty;
        _apiSecret = apiSecret ?? string.Empty;
        _reporter.Call(Service, DisplayName, "set_credentials", [new SdkParameter("api_key", KeyMask.LastFour(ApiKey)), new SdkParameter("api_secret", HasApiSecret ? "(set)" : "(empty)")]);
    }

    /// <summary>
    /// Limits the data shared about the user, or lifts the limit.
    /// </summary>
    public void SetLimitDataSharing(bool limited)
    {
        LimitedDataSharing = limited;
        _reporter.Call(Service, DisplayName, "limit_data_sharing", [new SdkParameter("limited", limited ? "true" : "false")]);
    }

    /// <summary>
    /// Declares the user to be under 13.
    /// </summary>
    public void TrackingUnder13()
    {
        IsUnder13 = true;
        _reporter.Call(Service, DisplayName, "tracking_under_13", []);
    }

    /// <summary>
    /// Starts the SDK with the credentials given; false, with an error in the log, when the key or the secret is missing.
    /// </summary>
    public bool Initialize()
    {
        if (ApiKey.Length == 0 || !HasApiSecret)
        {
            _reporter.Refused(DisplayName, "initialisation", "the API key or secret is missing");
            return false;
        }
        IsInitialized = true;
        _reporter.Call(Service, DisplayName, "initialize", [
            new SdkParameter("api_key", KeyMask.LastFour(ApiKey)),
            new SdkParameter("limited_data_sharing", LimitedDataSharing ? "true" : "false"),
            new SdkParameter("under_13", IsUnder13 ? "true" : "false"),
        ]);
        return true;
    }

    /// <summary>
    /// Stops all tracking until <see cref="ResumeAllTracking"/>.
    /// </summary>
    public void StopAllTracking()
    {
        IsAllTrackingStopped = true;
        _reporter.Call(Service, DisplayName, "stop_all_tracking", []);
    }

    /// <summary>
    /// Lets tracking run again after <see cref="StopAllTracking"/>.
    /// </summary>
    public void ResumeAllTracking()
    {
        IsAllTrackingStopped = false;
        _reporter.Call(Service, DisplayName, "resume_all_tracking", []);
    }

    /// <summary>
    /// Sends an event with its attributes; dropped before initialisation and while tracking is stopped.
    /// </summary>
    public void Event(string name, params SdkParameter[] attributes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!IsInitialized || IsAllTrackingStopped)
        {
            _reporter.Refused(DisplayName, "event " + name, IsInitialized ? "all tracking is stopped" : "the SDK is not initialised");
            return;
        }
        var accepted = new SdkEvent(name, attributes.ToArray());
        _events.Add(accepted);
        _reporter.Event(Service, DisplayName, name, accepted.Parameters);
    }
}
