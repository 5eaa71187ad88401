using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The backend without a window: it draws nothing, plays nothing, and advances a fixed amount of time per frame.
/// The pointer is whatever the test or autopilot scripts.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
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
    /// Set to make the host behave as if the window was closed.
    /// </summary>
    public bool CloseRequested { get; set; }

    /// <inheritdoc />
    public bool Open(Engine engine) => true;

    /// <inheritdoc />
    public double BeginFrame(Engine engine)
    {
        engine.Pointer.Update(PointerHeld, PointerPosition, ScreenWidth, ScreenHeight);
        return FrameSeconds;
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
}
