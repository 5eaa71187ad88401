using System.Diagnostics;
using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The backend without a window: it draws nothing and plays nothing. By default frames follow each other at once
/// and each advances a fixed amount of time, so a frame is a call; set to keep real time, it paces frames at the
/// engine's target frame rate and reports the time that really passed, as a dedicated server runs.
/// The pointer is whatever the test or autopilot scripts.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    // The rate whose frame length the first real-time frame reports when the engine names none.
    private const int DefaultFrameRate = 60;

    private readonly Stopwatch _frameClock = new();
    private TimeSpan _previousFrameStart;
    private TimeSpan _nextFrameDue;

    /// <summary>
    /// Makes a headless backend with a screen of the given size in pixels.
    /// </summary>
    public HeadlessBackend(double frameSeconds = 1.0 / 60.0, int screenWidth = 540, int screenHeight = 960)
    {
        FrameSeconds = frameSeconds;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>
    /// Real seconds each frame claims to take.
    /// </summary>
    public double FrameSeconds { get; set; }

    /// <summary>
    /// Whether frames are paced at the engine's target frame rate and last as long as they really take; off, each
    /// frame starts at once and lasts <see cref="FrameSeconds"/>.
    /// </summary>
    public bool KeepsRealTime { get; set; }

    /// <summary>
    /// Screen width in pixels.
    /// </summary>
    public int ScreenWidth { get; set; }

    /// <summary>
    /// Screen height in pixels.
    /// </summary>
    public int ScreenHeight { get; set; }

    /// <summary>
    /// Whether the scripted pointer is down.
    /// </summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// Where the scripted pointer is, in pixels from the bottom left.
    /// </summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// Set to run the work done before drawing, as a window does every frame, for tests that look at what a frame
    /// would show; off, frames skip it as the headless backend draws nothing.
    /// </summary>
    public bool PreparesDrawing { get; set; }

    /// <summary>
    /// Mouse-wheel notches the next frame sees (positive scrolls up); used up by that frame.
    /// </summary>
    public float PointerScroll { get; set; }

    /// <summary>
    /// The keys' steering direction, held until changed (x right, y up, each -1 to 1).
    /// </summary>
    public Vector2 Steer { get; set; }

    /// <summary>
    /// Set to press the main button (Space) in the next frame; it is taken then.
    /// </summary>
    public bool MainPressed { get; set; }

    /// <summary>
    /// Set to press back (Escape) in the next frame; it is taken then.
    /// </summary>
    public bool BackPressed { get; set; }

    /// <summary>
    /// Set to make the host behave as if the window had lost the focus or been minimised.
    /// </summary>
    public bool InBackground { get; set; }

    /// <summary>
    /// Set to make the host behave as if the window was closed.
    /// </summary>
    public bool CloseRequested { get; set; }

    /// <inheritdoc />
    public bool Open(Engine engine) => true;

    /// <inheritdoc />
    public double BeginFrame(Engine engine)
    {
        var seconds = KeepsRealTime ? PacedFrameSeconds(engine.Clock.TargetFrameRate) : FrameSeconds;
        engine.Pointer.Update(PointerHeld, PointerPosition, ScreenWidth, ScreenHeight, PointerScroll);
        PointerScroll = 0f;
        var keysUsed = Steer != Vector2.Zero || MainPressed || BackPressed;
        engine.Controls.Update(Steer, MainPressed, BackPressed, keysUsed ? ControlDevice.Keyboard : null, engine.Pointer.Pressed);
        MainPressed = false;
        BackPressed = false;
        return seconds;
    }

    /// <inheritdoc />
    public void Render(Engine engine)
    {
        if (PreparesDrawing) engine.Rendering.PrepareToDraw();
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }

    // Waits for the frame's turn on a steady beat, so that short waits do not add up to a drift, and reports the
    // real time since the previous frame began. A frame that comes more than a beat late starts the beat again from
    // now rather than rushing the next ones to catch up. The first frame counts as one frame at the target rate; a
    // target of 0 or less runs frames as fast as they come, in real time all the same.
    private double PacedFrameSeconds(int targetFrameRate)
    {
        var pacing = targetFrameRate > 0;
        var beat = TimeSpan.FromSeconds(1.0 / (pacing ? targetFrameRate : DefaultFrameRate));
        if (!_frameClock.IsRunning)
        {
            _frameClock.Start();
            _previousFrameStart = TimeSpan.Zero;
            _nextFrameDue = beat;
            return beat.TotalSeconds;
        }

        var now = _frameClock.Elapsed;
        if (pacing && _nextFrameDue > now) Thread.Sleep(_nextFrameDue - now);
        var started = _frameClock.Elapsed;
        _nextFrameDue = started > _nextFrameDue + beat ? started + beat : _nextFrameDue + beat;
        var seconds = (started - _previousFrameStart).TotalSeconds;
        _previousFrameStart = started;
        return seconds;
    }
}
