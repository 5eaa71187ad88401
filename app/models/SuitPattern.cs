namespace SwimRace.App;

/// What is painted on (or fixed to) a swimmer's suit, which from the race camera shows on its back.
internal enum SuitPattern
{
    /// One colour all over.
    Plain,

    /// Bands around the body.
    Stripes,

    /// Round spots.
    Dots,

    /// A big round badge on the back and the chest.
    Badge,

    /// A cape down the back.
    Cape,

    /// Two little wings on the back.
    Wings,
}
