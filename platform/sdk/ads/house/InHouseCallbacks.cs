namespace SwimRace.Platform;

/// <summary>
/// The callback addresses the game registered with the in-house ad SDK: per ad kind, a scene object and one method
/// name per event, in the order the registration call lists them. Events of a kind that has no registration are logged
/// and dropped, as the SDK has no one to tell.
/// </summary>
internal sealed class InHouseCallbacks
{
    private static readonly InHouseEvent[] StaticOrder =
        [InHouseEvent.Loaded, InHouseEvent.Opened, InHouseEvent.Clicked, InHouseEvent.Closed, InHouseEvent.NoFill, InHouseEvent.Error];

    private static readonly InHouseEvent[] VideoOrder =
        [InHouseEvent.Loaded, InHouseEvent.Opened, InHouseEvent.Closed, InHouseEvent.Completed, InHouseEvent.Clicked, InHouseEvent.NoFill, InHouseEvent.Error];

    private static readonly InHouseEvent[] PanelOrder =
        [InHouseEvent.Loaded, InHouseEvent.Opened, InHouseEvent.Clicked, InHouseEvent.NoFill, InHouseEvent.Error];

    private readonly AndroidJava _java;
    private readonly EngineLog _log;
    private readonly Dictionary<InHouseAdKind, (string ObjectName, Dictionary<InHouseEvent, string> Methods)> _registered = new();
    private (string ObjectName, string Method)? _productionAppIdRequest;

    internal InHouseCallbacks(AndroidJava java, EngineLog log)
    {
        _java = java;
        _log = log;
    }

    /// <summary>
    /// True once the game has said where to ask for the production app id.
    /// </summary>
    internal bool CanRequestProductionAppId => _productionAppIdRequest is not null;

    /// <summary>
    /// How many method names a registration for <paramref name="kind"/> lists after the object name.
    /// </summary>
    internal static int MethodCount(InHouseAdKind kind) => Order(kind).Length;

    /// <summary>
    /// Keeps the addresses of one registration call: the object name, then the method names in the kind's order.
    /// </summary>
    internal void Register(InHouseAdKind kind, string objectName, IReadOnlyList<string> methods)
    {
        var order = Order(kind);
        var byEvent = new Dictionary<InHouseEvent, string>();
        for (var i = 0; i < order.Length; i++) byEvent[order[i]] = methods[i];
        _registered[kind] = (objectName, byEvent);
    }

    /// <summary>
    /// Keeps the address at which the SDK asks for the production app id.
    /// </summary>
    internal void RegisterProductionAppIdRequest(string objectName, string method) => _productionAppIdRequest = (objectName, method);

    /// <summary>
    /// Calls the game back with <paramref name="what"/> for an ad of <paramref name="kind"/>.
    /// </summary>
    internal void Send(InHouseAdKind kind, InHouseEvent what, string message = "")
    {
        if (!_registered.TryGetValue(kind, out var target) || !target.Methods.TryGetValue(what, out var method))
        {
            _log.Warning($"In-house ad SDK: no callback registered for {kind} {what}; dropped");
            return;
        }
        _java.SendMessage(target.ObjectName, method, message);
    }

    /// <summary>
    /// Asks the game for the production app id; false when it has not said where to ask.
    /// </summary>
    internal bool RequestProductionAppId()
    {
        if (_productionAppIdRequest is not { } request) return false;
        _java.SendMessage(request.ObjectName, request.Method, string.Empty);
        return true;
    }

    private static InHouseEvent[] Order(InHouseAdKind kind) => kind switch
    {
        InHouseAdKind.Interstitial => StaticOrder,
        InHouseAdKind.Panel => PanelOrder,
        _ => VideoOrder,
    };
}
