using System.Globalization;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Watches the frame rate for the whole run and reports it to analytics after the first and the fifth minute,
/// and later minute by minute whenever no hit has left for five minutes, so that one goes out every few minutes.
/// </summary>
public sealed class FPSTracker
{
    /// <summary>
    /// Category of the frame-rate events.
    /// </summary>
    public const string CATEGORY = "FPS";

    /// <summary>
    /// Seconds without a hit after which a minute's frame rate is sent.
    /// </summary>
    public const double SILENCE_BEFORE_MINUTE_REPORT = 300;

    private const double SecondsPerMinute = 60;

    private Engine? _engine;

    /// <summary>
    /// Seconds since <see cref="Init"/>.
    /// </summary>
    public double total_time;

    /// <summary>
    /// Seconds since the last full minute.
    /// </summary>
    public double last_minute_time;

    /// <summary>
    /// Frames since <see cref="Init"/>.
    /// </summary>
    public long total_frames;

    /// <summary>
    /// Frames since the last full minute.
    /// </summary>
    public long last_minute_frames;

    /// <summary>
    /// Full minutes reported so far.
    /// </summary>
    public long minutes_passed;

    /// <summary>
    /// Sets every counter to zero and takes the engine whose frames are counted.
    /// </summary>
    public void Init(Engine _engine)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        this._engine = _engine;
        total_time = 0;
        last_minute_time = 0;
        total_frames = 0;
        last_minute_frames = 0;
        minutes_passed = 0;
    }

    /// <summary>
    /// Counts the frame and, when a full minute has passed, decides what to report for it.
    /// </summary>
    public void Update()
    {
        if (_engine is null)
        {
            return;
        }

        // Real frame time: slow motion must not make the frame rate look higher than it is.
        var frame_seconds = _engine.Clock.UnscaledDeltaTime;
        total_time += frame_seconds;
        last_minute_time += frame_seconds;
        total_frames++;
        last_minute_frames++;
        if (total_time < (minutes_passed + 1) * SecondsPerMinute)
        {
            return;
        }

        minutes_passed++;
        var average = RoundedRate(total_frames, total_time);
        var last_minute = RoundedRate(last_minute_frames, last_minute_time);
        last_minute_time = 0;
        last_minute_frames = 0;

        if (minutes_passed == 1)
        {
            GoogleAnalytics.TrackEvent(CATEGORY, "After 1 min", null, average);
        }
        else if (minutes_passed == 5)
        {
            GoogleAnalytics.TrackEvent(CATEGORY, "After 5 min", null, average);
        }
        else if (GoogleAnalytics.time_from_last_call >= SILENCE_BEFORE_MINUTE_REPORT)
        {
            GoogleAnalytics.TrackEvent(CATEGORY, "Minute " + minutes_passed.ToString(CultureInfo.InvariantCulture), null, last_minute);
        }
    }

    /// <summary>
    /// Frames per second rounded to the nearest whole number, halves to the even neighbour.
    /// </summary>
    internal static int RoundedRate(double frames, double seconds) =>
        seconds > 0 ? (int)Math.Round(frames / seconds, MidpointRounding.ToEven) : 0;
}
