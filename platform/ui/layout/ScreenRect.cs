using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// An upright rectangle on the screen in pixels, counted like the pointer: <see cref="X"/> and <see cref="Y"/> are its
/// lower-left corner, measured from the bottom left of the screen.
/// </summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>
    /// The upper edge's height from the bottom of the screen.
    /// </summary>
    public float Top => Y + Height;

    /// <summary>
    /// The right edge's distance from the left of the screen.
    /// </summary>
    public float Right => X + Width;

    /// <summary>
    /// True when <paramref name="point"/> lies inside or on the edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// The part both rectangles cover; empty (zero size) when they do not meet.
    /// </summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        var left = MathF.Max(X, other.X);
        var bottom = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var top = MathF.Min(Top, other.Top);
        return new ScreenRect(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }
}
