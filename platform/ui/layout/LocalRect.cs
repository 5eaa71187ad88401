using System.Numerics;

namespace SwimRace.Platform;

/// A rectangle in an element's local space, y up: <see cref="X"/> and <see cref="Y"/> are its lower-left corner.
public readonly record struct LocalRect(float X, float Y, float Width, float Height)
{
    /// The lower-left corner.
    public Vector2 Min => new(X, Y);

    /// The upper-right corner.
    public Vector2 Max => new(X + Width, Y + Height);

    /// The middle of the rectangle.
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
}
