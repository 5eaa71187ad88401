namespace SwimRace.App;

/// <summary>
/// What a swimmer wears on its head: the first thing a child sees of a swimmer from behind.
/// </summary>
internal enum HatKind
{
    /// <summary>
    /// A smooth swim cap.
    /// </summary>
    SwimCap,

    /// <summary>
    /// A wide-brimmed cowboy hat.
    /// </summary>
    Cowboy,

    /// <summary>
    /// A pirate's knotted bandana with an eye patch.
    /// </summary>
    Bandana,

    /// <summary>
    /// A round helmet with two horns.
    /// </summary>
    Viking,

    /// <summary>
    /// A pointed party hat with a pompom.
    /// </summary>
    Party,

    /// <summary>
    /// Two tall bunny ears.
    /// </summary>
    BunnyEars,

    /// <summary>
    /// Two pointed cat ears.
    /// </summary>
    CatEars,

    /// <summary>
    /// A tall top hat with a band.
    /// </summary>
    TopHat,

    /// <summary>
    /// A puffy chef's hat.
    /// </summary>
    ChefHat,

    /// <summary>
    /// A cap with a propeller on top.
    /// </summary>
    Propeller,

    /// <summary>
    /// Two springy antennae with balls on the ends.
    /// </summary>
    Antennae,

    /// <summary>
    /// Two big frog eyes on a green cap.
    /// </summary>
    FrogEyes,

    /// <summary>
    /// A unicorn horn with a rainbow mane.
    /// </summary>
    UnicornHorn,

    /// <summary>
    /// A hero's eye mask with a swept quiff.
    /// </summary>
    HeroMask,
}
