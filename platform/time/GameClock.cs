namespace SwimRace.Platform;

/// <summary>
/// The one clock of the engine. Frame time, fixed steps and timed routines all read it, and the host advances it.
/// </summary>
public sealed class GameClock
{
    private float _fixedDeltaTime = 0.02f;
    private float _timeScale = 1f;
    private float _frameDeltaTime;
    private readonly Func<DateTime> _wallClock;

    internal GameClock(Func<DateTime> wallClock) => _wallClock = wallClock;

    /// <summary>
    /// Time in seconds since the last update, scaled by <see cref="TimeScale"/>.
    /// In a fixed step this is always the step length.
    /// </summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _frameDeltaTime;

    /// <summary>
    /// Real seconds since the last frame, not scaled and not capped.
    /// </summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>
    /// Length of one physics step in game seconds.
    /// </summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be longer than zero.");
            _fixedDeltaTime = value;
        }
    }

    /// <summary>
    /// How fast game time runs against real time: 1 normal, 0.5 slow motion, 0 stopped.
    /// It scales frame time, fixed steps and timed routines alike.
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            _timeScale = value;
        }
    }

    /// <summary>
    /// The longest frame the game simulates; a longer stall is cut so that catching up cannot snowball.
    /// </summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>
    /// Scaled game seconds since the engine started.
    /// </summary>
    public double Time { get; private set; }

    /// <summary>
    /// Real seconds since the engine started, as the host measured them.
    /// </summary>
    public double UnscaledTime { get; private set; }

    /// <summary>
    /// Frames begun since the engine started.
    /// </summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// The frame rate the window backend paces itself to.
    /// </summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// True while the engine runs fixed steps.
    /// </summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// The local wall-clock time (the host's clock; tests may supply their own).
    /// </summary>
    public DateTime Now => _wallClock().ToLocalTime();

    /// <summary>
    /// The wall-clock time in UTC.
    /// </summary>
    public DateTime UtcNow => _wallClock().ToUniversalTime();

    /// <summary>
    /// Advances the clock by one frame of <paramref name="realSeconds"/> and returns the scaled game seconds of the frame.
    /// </summary>
    internal float BeginFrame(double realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)Math.Max(0, realSeconds);
        UnscaledTime += UnscaledDeltaTime;
        _frameDeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * _timeScale;
        Time += _frameDeltaTime;
        return _frameDeltaTime;
    }
}
