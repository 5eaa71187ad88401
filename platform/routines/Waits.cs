namespace SwimRace.Platform;

/// <summary>
/// Something a timed routine can yield to pause itself. Yielding null waits one frame.
/// </summary>
public abstract class RoutineWait
{
    /// <summary>
    /// True once the routine may go on; checked once per frame after the frame in which it yielded.
    /// </summary>
    internal abstract bool IsOver(GameClock clock);

    /// <summary>
    /// Called when the routine yields this wait, to note the start time.
    /// </summary>
    internal virtual void Begin(GameClock clock)
    {
    }
}

/// <summary>
/// Waits a number of seconds of scaled game time; at time scale 0 it never ends.
/// </summary>
public sealed class WaitSeconds(float seconds) : RoutineWait
{
    private double _until;

    /// <summary>
    /// The length of the wait in game seconds.
    /// </summary>
    public float Seconds { get; } = seconds;

    internal override void Begin(GameClock clock) => _until = clock.Time + Seconds;

    // A hair of tolerance so that a wait of 2 s over frames that sum to 2 s in floating point ends on that frame.
    internal override bool IsOver(GameClock clock) => clock.Time >= _until - 1e-7;
}

/// <summary>
/// Waits until a condition becomes true, checking once per frame.
/// </summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    internal override bool IsOver(GameClock clock) => condition();
}
