namespace Brivel;

/// <summary>
/// The per-service debug log for testers: ad networks and the stats tracker write into it, and the
/// debug console's SDK debugging tabs show it. Messages wait here until the console takes them.
/// </summary>
public static class SDKDebug
{
    /// <summary>
    /// Messages not yet shown, newest first. Unbounded: the console takes them when it is opened.
    /// </summary>
    public static readonly List<SDKLog> logQueue = new();

    /// <summary>
    /// The services registered so far, in registration order; each gets a switch row in the console.
    /// </summary>
    public static readonly List<ServiceName> activated_debug_services = new();

    /// <summary>
    /// Registers a service whose messages testers may switch on.
    /// </summary>
    public static void InitDebugService(ServiceName _service) => activated_debug_services.Add(_service);

    /// <summary>
    /// Adds a message from a service at the front of the queue.
    /// </summary>
    public static void Log(ServiceName _service, string _message) => logQueue.Insert(0, new SDKLog(_service, _message ?? string.Empty));

    internal static void ResetForTests()
    {
        logQueue.Clear();
        activated_debug_services.Clear();
    }
}
