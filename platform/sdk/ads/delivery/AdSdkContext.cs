namespace SwimRace.Platform;

/// What every simulated ad SDK shares: the engine log, the seeded random source, the timers of its promises,
/// the queue to the main thread and the one full-screen ad screen.
internal sealed class AdSdkContext
{
    internal AdSdkContext(EngineLog log, RandomSource random, MainThreadQueue queue, AdScreen screen)
    {
        Log = log;
        Random = random;
        Queue = queue;
        Screen = screen;
    }

    /// Where the SDKs write what they were asked.
    internal EngineLog Log { get; }

    /// The engine's seeded random source, for fill draws.
    internal RandomSource Random { get; }

    /// Loads and late events waiting for their time.
    internal SdkTimers Timers { get; } = new();

    /// Events on their way to the main thread.
    internal MainThreadQueue Queue { get; }

    /// The full-screen ad screen.
    internal AdScreen Screen { get; }
}
