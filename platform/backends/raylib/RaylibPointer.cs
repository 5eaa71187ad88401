using System.Numerics;
using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// The window's primary pointer for each frame. Where the system reports each press and release on its own
/// (<see cref="X11ButtonEvents"/>), none is lost: a press and its release that came within one frame are shown in
/// two frames, the press first, so the game sees every quick click and touchpad tap. Elsewhere it reads the mouse
/// button's state once per frame.
/// </summary>
internal sealed class RaylibPointer : IDisposable
{
    // A release the events never brought (the extension went quiet) must not leave the button held for ever: when the
    // window has seen the button up for this many frames in a row with nothing waiting, the press is over.
    private const int FramesUpBeforeRelease = 3;

    private readonly X11ButtonEvents? _events = X11ButtonEvents.TryOpen();
    private readonly Queue<(bool Down, Vector2 At)> _waiting = new();
    private bool _held;
    private int _framesSeenUp;

    /// <summary>
    /// Whether the pointer is down this frame and where it is, in window pixels from the top left.
    /// </summary>
    public (bool Held, Vector2 Position) Read()
    {
        var mouse = Raylib.GetMousePosition();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_events is null) return (down, mouse);

        var window = Raylib.GetWindowPosition();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _events.Drain((pressed, x, y) =>
        {
            var at = new Vector2(x - window.X, y - window.Y);
            // A press outside the window belongs to whatever is there; a release anywhere ends a press begun here.
            if (pressed && (at.X < 0f || at.Y < 0f || at.X >= width || at.Y >= height)) return;
            _waiting.Enqueue((pressed, at));
        });

        while (_waiting.TryDequeue(out var change))
        {
            if (change.Down == _held) continue;
            _held = change.Down;
            _framesSeenUp = 0;
            return (_held, _held ? change.At : mouse);
        }
        _framesSeenUp = _held && !down ? _framesSeenUp + 1 : 0;
        if (_framesSeenUp >= FramesUpBeforeRelease) _held = false;
        return (_held, mouse);
    }

    public void Dispose() => _events?.Dispose();
}
