namespace Brivel;

/// Where a banner is placed on the screen.
public enum BannerPosition
{
    /// Along the top edge.
    TOP = 0,

    /// Along the bottom edge.
    BOTTOM = 1,
}
