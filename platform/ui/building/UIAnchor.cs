using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The points of a parent an element can be anchored to (and pivot on), by name: 0 is the left or bottom edge,
/// 1 the right or top edge.
/// </summary>
public static class UIAnchor
{
    /// <summary>
    /// The middle.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// The middle of the top edge.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// The middle of the bottom edge.
    /// </summary>
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// The middle of the left edge.
    /// </summary>
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>
    /// The middle of the right edge.
    /// </summary>
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// The top-left corner.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// The top-right corner.
    /// </summary>
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// The bottom-left corner.
    /// </summary>
    public static readonly Vector2 BottomLeft = Vector2.Zero;

    /// <summary>
    /// The bottom-right corner.
    /// </summary>
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
