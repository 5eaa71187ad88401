namespace SwimRace.App;

/// What a swimmer wears on its head: the first thing a child sees of a swimmer from behind.
internal enum HatKind
{
    /// A smooth swim cap.
    SwimCap,

    /// A wide-brimmed cowboy hat.
    Cowboy,

    /// A pirate's knotted bandana with an eye patch.
    Bandana,

    /// A round helmet with two horns.
    Viking,

    /// A pointed party hat with a pompom.
    Party,

    /// Two tall bunny ears.
    BunnyEars,

    /// Two pointed cat ears.
    CatEars,

    /// A tall top hat with a band.
    TopHat,

    /// A puffy chef's hat.
    ChefHat,

    /// A cap with a propeller on top.
    Propeller,

    /// Two springy antennae with balls on the ends.
    Antennae,

    /// Two big frog eyes on a green cap.
    FrogEyes,

    /// A unicorn horn with a rainbow mane.
    UnicornHorn,

    /// A hero's eye mask with a swept quiff.
    HeroMask,
}
