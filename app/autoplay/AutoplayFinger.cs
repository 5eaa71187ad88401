using System.Numerics;

namespace SwimRace.App;

/// <summary>
/// The autopilot's finger on the screen: down or up, and where, in pixels from the bottom left like the pointer.
/// <see cref="AutoplayBackend"/> hands it to the engine in place of the device's pointer.
/// </summary>
internal sealed class AutoplayFinger
{
    /// <summary>
    /// Whether the finger is on the screen.
    /// </summary>
    public bool Held { get; private set; }

    /// <summary>
    /// Where the finger is, or was last.
    /// </summary>
    public Vector2 Position { get; private set; }

    /// <summary>
    /// Puts the finger down at <paramref name="position"/>.
    /// </summary>
    public void Down(Vector2 position)
    {
        Position = position;
        Held = true;
    }

    /// <summary>
    /// Lifts the finger where it is.
    /// </summary>
    public void Up() => Held = false;
}
