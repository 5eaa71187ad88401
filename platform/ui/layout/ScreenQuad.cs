using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Where an element lands on the screen: its four corners in pixels from the bottom left (bottom left, top left,
/// top right, bottom right of the element), which a turned element or a world-space canvas seen at an angle
/// makes into any convex shape.
/// </summary>
public readonly record struct ScreenQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>
    /// The smallest upright rectangle around the corners.
    /// </summary>
    public ScreenRect Bounds
    {
        get
        {
            var minX = MathF.Min(MathF.Min(BottomLeft.X, TopLeft.X), MathF.Min(TopRight.X, BottomRight.X));
            var maxX = MathF.Max(MathF.Max(BottomLeft.X, TopLeft.X), MathF.Max(TopRight.X, BottomRight.X));
            var minY = MathF.Min(MathF.Min(BottomLeft.Y, TopLeft.Y), MathF.Min(TopRight.Y, BottomRight.Y));
            var maxY = MathF.Max(MathF.Max(BottomLeft.Y, TopLeft.Y), MathF.Max(TopRight.Y, BottomRight.Y));
            return new ScreenRect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>
    /// True when <paramref name="point"/> lies inside the quad or on its edge, whichever way round its corners run.
    /// </summary>
    public bool Contains(Vector2 point)
    {
        var first = Side(BottomLeft, TopLeft, point);
        var second = Side(TopLeft, TopRight, point);
        var third = Side(TopRight, BottomRight, point);
        var fourth = Side(BottomRight, BottomLeft, point);
        var anyNegative = first < 0f || second < 0f || third < 0f || fourth < 0f;
        var anyPositive = first > 0f || second > 0f || third > 0f || fourth > 0f;
        return !(anyNegative && anyPositive) && Bounds.Width > 0f && Bounds.Height > 0f;
    }

    /// <summary>
    /// A point of the quad given as fractions of the element's width and height from its bottom-left corner.
    /// </summary>
    public Vector2 PointAt(float across, float up)
    {
        var bottom = Vector2.Lerp(BottomLeft, BottomRight, across);
        var top = Vector2.Lerp(TopLeft, TopRight, across);
        return Vector2.Lerp(bottom, top, up);
    }

    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
