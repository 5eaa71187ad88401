namespace SwimRace.Platform;

/// <summary>
/// The outside analytics SDKs the service layer calls, as stand-ins that log and record what they are asked.
/// </summary>
public sealed class AnalyticsSdks
{
    internal AnalyticsSdks(EngineLog log, WebClient web)
    {
        var reporter = new SdkReporter(log, web, () => EventsUrl);
        Firebase = new FirebaseAnalyticsSdk(reporter);
        Singular = new SingularSdk(reporter);
        Facebook = new FacebookSdk(reporter);
    }

    /// <summary>
    /// Where the stand-ins show their calls, such as "http://127.0.0.1:8931/sdk/" (each service adds its name);
    /// empty to keep them in the log only.
    /// </summary>
    public string EventsUrl { get; set; } = string.Empty;

    /// <summary>
    /// Firebase Analytics.
    /// </summary>
    public FirebaseAnalyticsSdk Firebase { get; }

    /// <summary>
    /// Singular attribution.
    /// </summary>
    public SingularSdk Singular { get; }

    /// <summary>
    /// The Facebook SDK.
    /// </summary>
    public FacebookSdk Facebook { get; }
}
