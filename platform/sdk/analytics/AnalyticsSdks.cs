namespace SwimRace.Platform;

/// The outside analytics SDKs the service layer calls, as stand-ins that log and record what they are asked.
public sealed class AnalyticsSdks
{
    internal AnalyticsSdks(EngineLog log, WebClient web)
    {
        var reporter = new SdkReporter(log, web, () => EventsUrl);
        Firebase = new FirebaseAnalyticsSdk(reporter);
        Singular = new SingularSdk(reporter);
        Facebook = new FacebookSdk(reporter);
    }

    /// Where the stand-ins show their calls, such as "http://127.0.0.1:8931/sdk/" (each service adds its name);
    /// empty to keep them in the log only.
    public string EventsUrl { get; set; } = string.Empty;

    /// Firebase Analytics.
    public FirebaseAnalyticsSdk Firebase { get; }

    /// Singular attribution.
    public SingularSdk Singular { get; }

    /// The Facebook SDK.
    public FacebookSdk Facebook { get; }
}
