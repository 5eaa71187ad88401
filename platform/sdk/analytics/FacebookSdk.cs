namespace SwimRace.Platform;

/// <summary>
/// Stand-in for the Facebook SDK as the game uses it: initialisation, its readiness query, the app id,
/// and the two data-use switches the ad mediation sets for children.
/// </summary>
public sealed class FacebookSdk
{
    private const string Service = "facebook";
    private const string DisplayName = "Facebook";

    private readonly SdkReporter _reporter;

    internal FacebookSdk(SdkReporter reporter) => _reporter = reporter;

    /// <summary>
    /// The Facebook app id of the build.
    /// </summary>
    public string AppId { get; set; } = string.Empty;

    /// <summary>
    /// Whether <see cref="Init"/> has run.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// How many times <see cref="Init"/> was called.
    /// </summary>
    public int InitCalls { get; private set; }

    /// <summary>
    /// Whether the advertiser id may be used for tracking; null until set.
    /// </summary>
    public bool? AdvertiserTrackingEnabled { get; private set; }

    /// <summary>
    /// The data processing options set last; null until set.
    /// </summary>
    public IReadOnlyList<string>? DataProcessingOptions { get; private set; }

    /// <summary>
    /// Initialises the SDK, without callbacks or an authentication answer.
    /// </summary>
    public void Init()
    {
        InitCalls++;
        IsInitialized = true;
        _reporter.Call(Service, DisplayName, "init", [new SdkParameter("app_id", AppId)]);
    }

    /// <summary>
    /// Allows or forbids tracking with the advertiser id.
    /// </summary>
    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
        AdvertiserTrackingEnabled = enabled;
        _reporter.Call(Service, DisplayName, "set_advertiser_tracking_enabled", [new SdkParameter("enabled", enabled ? "true" : "false")]);
    }

    /// <summary>
    /// Sets the data processing options; an empty list asks for none.
    /// </summary>
    public void SetDataProcessingOptions(IReadOnlyList<string> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DataProcessingOptions = options.ToArray();
        _reporter.Call(Service, DisplayName, "set_data_processing_options", [new SdkParameter("options", string.Join(",", options))]);
    }
}
