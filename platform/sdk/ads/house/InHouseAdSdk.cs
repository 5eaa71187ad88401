namespace SwimRace.Platform;

/// <summary>
/// Stand-in for the studio's own Android ad SDK, which the game reaches through the Java bridge under
/// <see cref="BridgeClassName"/>. It records every call and every setter, fills or reports no fill on load after the
/// network's delay, shows interstitials and both kinds of video on the ad screen and its panel along the bottom of
/// the screen, and answers through the callback names the game registered.
/// </summary>
public sealed class InHouseAdSdk
{
    /// <summary>
    /// The fully qualified Java class of the SDK's bridge.
    /// </summary>
    public const string BridgeClassName = "com.brivel.ads.BrivelAdsBridge";

    private const string LogPrefix = "In-house ad SDK: ";

    private readonly AdSdkContext _context;
    private readonly List<AdSdkCall> _calls = new();
    private readonly List<AdSdkCall> _setters = new();
    private readonly InHouseCallbacks _callbacks;
    private readonly InHouseFullScreenAds _fullScreen;
    private readonly InHousePanel _panel;

    internal InHouseAdSdk(AdSdkContext context, AndroidJava java)
    {
        _context = context;
        _callbacks = new InHouseCallbacks(java, context.Log);
        _fullScreen = new InHouseFullScreenAds(context, Network, _callbacks);
        _panel = new InHousePanel(context, Network, _callbacks);
        java.Register(new InHouseAdSdkClass(java, this));
    }

    /// <summary>
    /// The simulated network behind the SDK.
    /// </summary>
    public SimulatedAdNetwork Network { get; } = new();

    /// <summary>
    /// The panel on screen.
    /// </summary>
    public AdStrip Panel => _panel.Strip;

    /// <summary>
    /// Every call the bridge class received, oldest first.
    /// </summary>
    public IReadOnlyList<AdSdkCall> Calls => _calls;

    /// <summary>
    /// The configuration setters among them, in the order received.
    /// </summary>
    public IReadOnlyList<AdSdkCall> Setters => _setters;

    /// <summary>
    /// Whether the SDK has been started.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The production app id the game answered with last; empty before any answer.
    /// </summary>
    public string ProductionAppId { get; private set; } = string.Empty;

    /// <summary>
    /// Whether a video waits in the cache shared by rewarded videos and video interstitials.
    /// </summary>
    public bool VideoCached => _fullScreen.VideoCached;

    /// <summary>
    /// The error text the SDK reports for a show failure armed on <see cref="Network"/>; a text containing
    /// "TIMEOUT_ERROR" plays a show that timed out.
    /// </summary>
    public string ShowErrorMessage
    {
        get => _fullScreen.ShowErrorMessage;
        set => _fullScreen.ShowErrorMessage = value ?? string.Empty;
    }

    /// <summary>
    /// The SDK asks the game for the production app id, as it does once after its start; false when the game has
    /// not registered where to ask.
    /// </summary>
    public bool RequestProductionAppId() => _callbacks.RequestProductionAppId();

    /// <summary>
    /// The callback addresses the game registered.
    /// </summary>
    internal InHouseCallbacks Callbacks => _callbacks;

    internal void Record(string method, IReadOnlyList<JavaValue> arguments, bool isSetter)
    {
        var call = new AdSdkCall(method, arguments.Select(argument => argument.ToString()).ToArray());
        _calls.Add(call);
        if (isSetter) _setters.Add(call);
        _context.Log.Log(LogPrefix + call);
    }

    internal void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _callbacks.RequestProductionAppId();
    }

    internal void Apply(string setter, JavaValue value)
    {
        switch (setter)
        {
            case "setCloseableVideo":
                _fullScreen.CloseableVideo = value.BooleanValue;
                break;
            case "interstitialVideoDuration":
                _fullScreen.VideoInterstitialSeconds = value.IntValue;
                break;
            case "setProductionAppId":
                ProductionAppId = value.StringValue ?? string.Empty;
                break;
        }
    }

    internal void Print(string? tag, string? message) => _context.Log.Log((tag ?? "null") + ": " + (message ?? "null"));

    internal void Load(InHouseAdKind kind)
    {
        if (!StartedFor(kind)) return;
        if (kind == InHouseAdKind.Panel) _panel.Load();
        else _fullScreen.Load(kind);
    }

    internal void Show(InHouseAdKind kind)
    {
        if (!StartedFor(kind)) return;
        if (kind == InHouseAdKind.Panel) _panel.Show();
        else _fullScreen.Show(kind);
    }

    internal void HidePanel() => _panel.Hide();

    // Before its start the SDK has no ads to give and says so through the kind's error callback.
    private bool StartedFor(InHouseAdKind kind)
    {
        if (IsInitialized) return true;
        _callbacks.Send(kind, InHouseEvent.Error, "NOT_INITIALIZED");
        return false;
    }
}
