using System.Numerics;

namespace SwimRace.Platform;

/// The backend without a window: it draws nothing, plays nothing, and advances a fixed amount of time per frame.
/// The pointer is whatever the test or autopilot scripts.
public sealed class HeadlessBackend : IBackend
{
    /// Makes a headless backend with a screen of the given size in pixels.
    public HeadlessBackend(double frameSeconds = 1.0 / 60.0, int screenWidth = 540, int screenHeight = 960)
    {
        FrameSeconds = frameSeconds;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// Real seconds each frame claims to take.
    public double FrameSeconds { get; set; }

    /// Screen width in pixels.
    public int ScreenWidth { get; set; }

    /// Screen height in pixels.
    public int ScreenHeight { get; set; }

    /// Whether the scripted pointer is down.
    public bool PointerHeld { get; set; }

    /// Where the scripted pointer is, in pixels from the bottom left.
    public Vector2 PointerPosition { get; set; }

    /// Set to run the work done before drawing, as a window does every frame, for tests that look at what a frame
    /// would show; off, frames skip it as the headless backend draws nothing.
    public bool PreparesDrawing { get; set; }

    /// Set to make the host behave as if the window was closed.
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
