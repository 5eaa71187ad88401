namespace Brivel;

/// <summary>
/// Where a banner is placed on the screen.
/// </summary>
public enum BannerPosition
{
    /// <summary>
    /// Along the top edge.
    /// </summary>
    TOP = 0,

    /// <summary>
    /// Along the bottom edge.
    /// </summary>
    BOTTOM = 1,
}
