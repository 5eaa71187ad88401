using System.Collections.Concurrent;
using System.Diagnostics;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// Watches the inputs in flight. A call cannot be stopped from outside, so an input that outlasts the bound is
/// written down and reported, and the process ends: a hung reader would otherwise hold the run for ever.
/// </summary>
internal sealed class HangWatchdog : IDisposable
{
    private readonly ConcurrentDictionary<int, (long Started, byte[] Input)> _inFlight = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;

    public HangWatchdog(TimeSpan bound, Action<byte[]> onHang)
    {
        _thread = new Thread(() =>
        {
            while (!_stop.Token.WaitHandle.WaitOne(100))
            {
                var now = Stopwatch.GetTimestamp();
                foreach (var (_, (started, input)) in _inFlight)
                {
                    if (Stopwatch.GetElapsedTime(started, now) > bound) onHang(input);
                }
            }
        }) { IsBackground = true, Name = "fuzz watchdog" };
        _thread.Start();
    }

    /// <summary>
    /// Marks <paramref name="input"/> in flight on this thread until the returned scope ends.
    /// </summary>
    public Scope Watch(byte[] input)
    {
        _inFlight[Environment.CurrentManagedThreadId] = (Stopwatch.GetTimestamp(), input);
        return new Scope(this);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _stop.Dispose();
    }

    /// <summary>
    /// The time one input is watched.
    /// </summary>
    public readonly struct Scope(HangWatchdog watchdog) : IDisposable
    {
        public void Dispose() => watchdog._inFlight.TryRemove(Environment.CurrentManagedThreadId, out _);
    }
}
