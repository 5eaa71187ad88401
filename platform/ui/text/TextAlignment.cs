namespace SwimRace.Platform;

/// <summary>
/// Where text sits in its rectangle: the vertical band, then the horizontal side.
/// </summary>
public enum TextAlignment
{
    /// <summary>
    /// Top edge, left side.
    /// </summary>
    UpperLeft,

    /// <summary>
    /// Top edge, centred.
    /// </summary>
    UpperCenter,

    /// <summary>
    /// Top edge, right side.
    /// </summary>
    UpperRight,

    /// <summary>
    /// Middle, left side.
    /// </summary>
    MiddleLeft,

    /// <summary>
    /// Middle, centred.
    /// </summary>
    MiddleCenter,

    /// <summary>
    /// Middle, right side.
    /// </summary>
    MiddleRight,

    /// <summary>
    /// Bottom edge, left side.
    /// </summary>
    LowerLeft,

    /// <summary>
    /// Bottom edge, centred.
    /// </summary>
    LowerCenter,

    /// <summary>
    /// Bottom edge, right side.
    /// </summary>
    LowerRight,
}
