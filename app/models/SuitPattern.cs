namespace SwimRace.App;

/// <summary>
/// What is painted on (or fixed to) a swimmer's suit, which from the race camera shows on its back.
/// </summary>
internal enum SuitPattern
{
    /// <summary>
    /// One colour all over.
    /// </summary>
    Plain,

    /// <summary>
    /// Bands around the body.
    /// </summary>
    Stripes,

    /// <summary>
    /// Round spots.
    /// </summary>
    Dots,

    /// <summary>
    /// A big round badge on the back and the chest.
    /// </summary>
    Badge,

    /// <summary>
    /// A cape down the back.
    /// </summary>
    Cape,

    /// <summary>
    /// Two little wings on the back.
    /// </summary>
    Wings,
}
