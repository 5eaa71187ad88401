using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The primary pointer (mouse button 0 or the first touch) and the screen it points at.
/// Positions are in screen pixels with the origin at the bottom left.
/// </summary>
public sealed class PointerInput
{
    private bool _wasHeld;

    /// <summary>
    /// True in the frame the pointer went down.
    /// </summary>
    public bool Pressed { get; private set; }

    /// <summary>
    /// True in the frame the pointer came up.
    /// </summary>
    public bool Released { get; private set; }

    /// <summary>
    /// True while the pointer is down.
    /// </summary>
    public bool Held { get; private set; }

    /// <summary>
    /// Where the pointer is, in pixels from the bottom left corner.
    /// </summary>
    public Vector2 Position { get; private set; }

    /// <summary>
    /// How far the mouse wheel turned in this frame, in notches: positive away from the player (to scroll up).
    /// </summary>
    public float ScrollDelta { get; private set; }

    /// <summary>
    /// True when something drawn over the game (a panel, an ad) took this frame's press,
    /// so the game's own touch handling must ignore it.
    /// </summary>
    public bool IsBlocked { get; private set; }

    /// <summary>
    /// Screen width in pixels.
    /// </summary>
    public int ScreenWidth { get; private set; } = 540;

    /// <summary>
    /// Screen height in pixels.
    /// </summary>
    public int ScreenHeight { get; private set; } = 960;

    /// <summary>
    /// Marks this frame's pointer as taken by an overlay.
    /// </summary>
    public void Block() => IsBlocked = true;

    /// <summary>
    /// Called by the backend at the start of each frame with the device's state.
    /// </summary>
    internal void Update(bool held, Vector2 position, int screenWidth, int screenHeight, float scrollDelta = 0f)
    {
        ScrollDelta = float.IsFinite(scrollDelta) ? scrollDelta : 0f;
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
