using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The backend of a run that plays itself: the window (or its headless twin) shows the game as ever, but the
/// autopilot's finger takes the place of the device's pointer, so its taps reach the screens as a player's do, and
/// a mouse moved over the window cannot get in its way.
/// </summary>
internal sealed class AutoplayBackend(IBackend shown, AutoplayFinger finger) : IBackend
{
    // Used for its pointer only: handing a pointer to the engine is what a backend's frame start does.
    private readonly HeadlessBackend _pointer = new();
    private bool _heldLastFrame;

    /// <summary>
    /// The backend that shows the game.
    /// </summary>
    public IBackend Shown => shown;

    /// <summary>
    /// The finger the autopilot moves.
    /// </summary>
    public AutoplayFinger Finger => finger;

    /// <inheritdoc />
    public bool CloseRequested => shown.CloseRequested;

    /// <inheritdoc />
    public bool InBackground => shown.InBackground;

    /// <inheritdoc />
    public bool Open(Engine engine) => shown.Open(engine);

    /// <inheritdoc />
    public double BeginFrame(Engine engine)
    {
        var seconds = shown.BeginFrame(engine);
        _pointer.ScreenWidth = engine.Pointer.ScreenWidth;
        _pointer.ScreenHeight = engine.Pointer.ScreenHeight;
        _pointer.PointerPosition = finger.Position;
        // The shown backend has just put the device's button in as the last state; the finger's own state of the
        // last frame goes back in first, so that this frame's press and release are the finger's, not the mouse's.
        _pointer.PointerHeld = _heldLastFrame;
        _pointer.BeginFrame(engine);
        _pointer.PointerHeld = finger.Held;
        _pointer.BeginFrame(engine);
        _heldLastFrame = finger.Held;
        return seconds;
    }

    /// <inheritdoc />
    public void Render(Engine engine) => shown.Render(engine);

    /// <inheritdoc />
    public void Dispose() => shown.Dispose();
}
