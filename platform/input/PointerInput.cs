using System.Numerics;

namespace SwimRace.Platform;

/// The primary pointer (mouse button 0 or the first touch) and the screen it points at.
/// Positions are in screen pixels with the origin at the bottom left.
public sealed class PointerInput
{
    private bool _wasHeld;

    /// True in the frame the pointer went down.
    public bool Pressed { get; private set; }

    /// True in the frame the pointer came up.
    public bool Released { get; private set; }

    /// True while the pointer is down.
    public bool Held { get; private set; }

    /// Where the pointer is, in pixels from the bottom left corner.
    public Vector2 Position { get; private set; }

    /// True when something drawn over the game (a panel, an ad) took this frame's press,
    /// so the game's own touch handling must ignore it.
    public bool IsBlocked { get; private set; }

    /// Screen width in pixels.
    public int ScreenWidth { get; private set; } = 540;

    /// Screen height in pixels.
    public int ScreenHeight { get; private set; } = 960;

    /// Marks this frame's pointer as taken by an overlay.
    public void Block() => IsBlocked = true;

    /// Called by the backend at the start of each frame with the device's state.
    internal void Update(bool held, Vector2 position, int screenWidth, int screenHeight)
    {
        Pressed = held && !_wasHeld;
        Released = !held && _wasHeld;
        Held = held;
        _wasHeld = held;
        Position = position;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        IsBlocked = false;
    }
}
