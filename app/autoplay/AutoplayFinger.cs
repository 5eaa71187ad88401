using System.Numerics;

namespace SwimRace.App;

/// The autopilot's finger on the screen: down or up, and where, in pixels from the bottom left like the pointer.
/// <see cref="AutoplayBackend"/> hands it to the engine in place of the device's pointer.
internal sealed class AutoplayFinger
{
    /// Whether the finger is on the screen.
    public bool Held { get; private set; }

    /// Where the finger is, or was last.
    public Vector2 Position { get; private set; }

    /// Puts the finger down at <paramref name="position"/>.
    public void Down(Vector2 position)
    {
        Position = position;
        Held = true;
    }

    /// Lifts the finger where it is.
    public void Up() => Held = false;
}
