using System.Collections.Concurrent;

namespace SwimRace.Platform;

/// <summary>
/// Callbacks of the outside ad SDKs waiting for the main thread. An SDK may raise an event from any thread and at
/// any moment (a timer, a button press, a network answer); it lands here and runs in the engine's frame, so that no
/// handler of the game or the service layer ever runs beside the frame loop.
/// </summary>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(string Source, Action Callback)> _waiting = new();
    private readonly Engine _engine;

    internal MainThreadQueue(Engine engine) => _engine = engine;

    /// <summary>
    /// Queues <paramref name="callback"/> of the SDK named <paramref name="source"/>; safe from any thread.
    /// </summary>
    internal void Post(string source, Action callback) => _waiting.Enqueue((source, callback));

    /// <summary>
    /// Runs <paramref name="callback"/> of <paramref name="source"/> now, on the main thread, logging what it throws.
    /// </summary>
    internal void Run(string source, Action callback) => _engine.Guard(source, callback);

    /// <summary>
    /// Runs the callbacks that were waiting when the delivery began, oldest first. Callbacks posted while it runs
    /// wait for the next frame, so that an event answered by another event cannot keep the frame from ending.
    /// A callback that throws is logged and does not keep the others from running.
    /// </summary>
    internal void Deliver()
    {
        var count = _waiting.Count;
        for (var i = 0; i < count && _waiting.TryDequeue(out var item); i++)
        {
            _engine.Guard(item.Source, item.Callback);
        }
    }
}
