namespace SwimRace.Platform;

/// Where text sits in its rectangle: the vertical band, then the horizontal side.
public enum TextAlignment
{
    /// Top edge, left side.
    UpperLeft,

    /// Top edge, centred.
    UpperCenter,

    /// Top edge, right side.
    UpperRight,

    /// Middle, left side.
    MiddleLeft,

    /// Middle, centred.
    MiddleCenter,

    /// Middle, right side.
    MiddleRight,

    /// Bottom edge, left side.
    LowerLeft,

    /// Bottom edge, centred.
    LowerCenter,

    /// Bottom edge, right side.
    LowerRight,
}
