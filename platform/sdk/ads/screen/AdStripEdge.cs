namespace SwimRace.Platform;

/// The screen edge along which a banner or a panel lies.
public enum AdStripEdge
{
    /// Along the top of the screen.
    Top,

    /// Along the bottom of the screen.
    Bottom,
}
