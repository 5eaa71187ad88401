namespace Brivel;

/// The per-service debug log for testers: ad networks and the stats tracker write into it, and the
/// debug console's SDK debugging tabs show it. Messages wait here until the console takes them.
public static class SDKDebug
{
    /// Messages not yet shown, newest first. Unbounded: the console takes them when it is opened.
    public static readonly List<SDKLog> logQueue = new();

    /// The services registered so far, in registration order; each gets a switch row in the console.
    public static readonly List<ServiceName> activated_debug_services = new();

    /// Registers a service whose messages testers may switch on.
    public static void InitDebugService(ServiceName _service) => activated_debug_services.Add(_service);

    /// Adds a message from a service at the front of the queue.
    public static void Log(ServiceName _service, string _message) => logQueue.Insert(0, new SDKLog(_service, _message ?? string.Empty));

    internal static void ResetForTests()
    {
        logQueue.Clear();
        activated_debug_services.Clear();
    }
}
