namespace SwimRace.Platform;

/// Stand-in for the Facebook SDK as the game uses it: initialisation, its readiness query, the app id,
/// and the two data-use switches the ad mediation sets for children.
public sealed class FacebookSdk
{
    private const string Service = "facebook";
    private const string DisplayName = "Facebook";

    private readonly SdkReporter _reporter;

    internal FacebookSdk(SdkReporter reporter) => _reporter = reporter;

    /// The Facebook app id of the build.
    public string AppId { get; set; } = string.Empty;

    /// Whether <see cref="Init"/> has run.
    public bool IsInitialized { get; private set; }

    /// How many times <see cref="Init"/> was called.
    public int InitCalls { get; private set; }

    /// Whether the advertiser id may be used for tracking; null until set.
    public bool? AdvertiserTrackingEnabled { get; private set; }

    /// The data processing options set last; null until set.
    public IReadOnlyList<string>? DataProcessingOptions { get; private set; }

    /// Initialises the SDK, without callbacks or an authentication answer.
    public void Init()
    {
        InitCalls++;
        IsInitialized = true;
        _reporter.Call(Service, DisplayName, "init", [new SdkParameter("app_id", AppId)]);
    }

    /// Allows or forbids tracking with the advertiser id.
    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
        AdvertiserTrackingEnabled = enabled;
        _reporter.Call(Service, DisplayName, "set_advertiser_tracking_enabled", [new SdkParameter("enabled", enabled ? "true" : "false")]);
    }

    /// Sets the data processing options; an empty list asks for none.
    public void SetDataProcessingOptions(IReadOnlyList<string> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DataProcessingOptions = options.ToArray();
        _reporter.Call(Service, DisplayName, "set_data_processing_options", [new SdkParameter("options", string.Join(",", options))]);
    }
}
