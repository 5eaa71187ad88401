namespace SwimRace.Platform;

/// <summary>
/// The screen edge along which a banner or a panel lies.
/// </summary>
public enum AdStripEdge
{
    /// <summary>
    /// Along the top of the screen.
    /// </summary>
    Top,

    /// <summary>
    /// Along the bottom of the screen.
    /// </summary>
    Bottom,
}
