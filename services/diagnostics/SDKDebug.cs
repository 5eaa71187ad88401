using Brivel.Utils.Debug.Console;

namespace Brivel;

/// <summary>
/// The per-service debug log for testers: ad networks and the stats tracker write into it, and the
/// debug console's SDK debugging tabs show it. Messages wait here until the console takes them.
/// </summary>
public static class SDKDebug
{
    /// <summary>
    /// Messages kept while nothing takes them: the console takes them only while it is open, and a run with the
    /// console never opened would otherwise hold every message of the run.
    /// </summary>
    public const int LOG_QUEUE_LIMIT = 1000;

    /// <summary>
    /// Messages not yet shown, newest first; beyond <see cref="LOG_QUEUE_LIMIT"/> the oldest are dropped.
    /// </summary>
    public static readonly List<SDKLog> logQueue = new();

    /// <summary>
    /// The services registered so far, in registration order; each gets a switch row in the console.
    /// </summary>
    public static readonly List<ServiceName> activated_debug_services = new();

    /// <summary>
    /// Registers a service whose messages testers may switch on; its switch row appears at once when the
    /// console's SDK debugging tab exists, else when the tab is made.
    /// </summary>
    public static void InitDebugService(ServiceName _service)
    {
        activated_debug_services.Add(_service);
        ContentSDKDebugging.instance?.InitDebugEntry(_service);
    }

    /// <summary>
    /// Adds a message from a service at the front of the queue.
    /// </summary>
    public static void Log(ServiceName _service, string _message)
    {
        logQueue.Insert(0, new SDKLog(_service, _message ?? string.Empty));
        if (logQueue.Count > LOG_QUEUE_LIMIT) logQueue.RemoveRange(LOG_QUEUE_LIMIT, logQueue.Count - LOG_QUEUE_LIMIT);
    }

    /// <summary>
    /// Takes every waiting message, oldest first, and empties the queue.
    /// </summary>
    public static List<SDKLog> TakeOldestFirst()
    {
        var taken = new List<SDKLog>(logQueue);
        taken.Reverse();
        logQueue.Clear();
        return taken;
    }

    internal static void ResetForTests()
    {
        logQueue.Clear();
        activated_debug_services.Clear();
    }
}
