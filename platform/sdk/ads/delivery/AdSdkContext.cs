namespace SwimRace.Platform;

/// <summary>
/// What every simulated ad SDK shares: the engine log, the seeded random source, the timers of its promises,
/// the queue to the main thread and the one full-screen ad screen.
/// </summary>
internal sealed class AdSdkContext
{
    internal AdSdkContext(EngineLog log, RandomSource random, MainThreadQueue queue, AdScreen screen)
    {
        Log = log;
        Random = random;
        Queue = queue;
        Screen = screen;
    }

    /// <summary>
    /// Where the SDKs write what they were asked.
    /// </summary>
    internal EngineLog Log { get; }

    /// <summary>
    /// The engine's seeded random source, for fill draws.
    /// </summary>
    internal RandomSource Random { get; }

    /// <summary>
    /// Loads and late events waiting for their time.
    /// </summary>
    internal SdkTimers Timers { get; } = new();

    /// <summary>
    /// Events on their way to the main thread.
    /// </summary>
    internal MainThreadQueue Queue { get; }

    /// <summary>
    /// The full-screen ad screen.
    /// </summary>
    internal AdScreen Screen { get; }
}
