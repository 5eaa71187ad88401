namespace SwimRace.Platform;

/// The one clock of the engine. Frame time, fixed steps and timed routines all read it, and the host advances it.
public sealed class GameClock
{
    private float _fixedDeltaTime = 0.02f;
    private float _timeScale = 1f;
    private float _frameDeltaTime;
    private readonly Func<DateTime> _wallClock;

    internal GameClock(Func<DateTime> wallClock) => _wallClock = wallClock;

    /// Time in seconds since the last update, scaled by <see cref="TimeScale"/>.
    /// In a fixed step this is always the step length.
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _frameDeltaTime;

    /// Real seconds since the last frame, not scaled and not capped.
    public float UnscaledDeltaTime { get; private set; }

    /// Length of one physics step in game seconds.
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be longer than zero.");
            _fixedDeltaTime = value;
        }
    }

    /// How fast game time runs against real time: 1 normal, 0.5 slow motion, 0 stopped.
    /// It scales frame time, fixed steps and timed routines alike.
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            _timeScale = value;
        }
    }

    /// The longest frame the game simulates; a longer stall is cut so that catching up cannot snowball.
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// Scaled game seconds since the engine started.
    public double Time { get; private set; }

    /// Real seconds since the engine started, as the host measured them.
    public double UnscaledTime { get; private set; }

    /// Frames begun since the engine started.
    public int FrameCount { get; private set; }

    /// The frame rate the window backend paces itself to.
    public int TargetFrameRate { get; set; } = 60;

    /// True while the engine runs fixed steps.
    public bool InFixedStep { get; internal set; }

    /// The local wall-clock time (the host's clock; tests may supply their own).
    public DateTime Now => _wallClock().ToLocalTime();

    /// The wall-clock time in UTC.
    public DateTime UtcNow => _wallClock().ToUniversalTime();

    /// Advances the clock by one frame of <paramref name="realSeconds"/> and returns the scaled game seconds of the frame.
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
