using static SwimRace.App.Palette;

namespace SwimRace.App;

/// <summary>
/// The looks of every swimmer in the game: the player's skins, in skin-number order, and the computer swimmers.
/// No two share both a hat and a suit colour, so a child tells them apart at a glance.
/// </summary>
internal static class SwimmerLooks
{
    /// <summary>
    /// The player's skins; skin number n is entry n. Skin 0 is the one every player starts with.
    /// </summary>
    public static readonly IReadOnlyList<SwimmerLook> Skins =
    [
        new("Classic", Red, Yellow, SkinLight, HatKind.SwimCap, Yellow, SuitPattern.Plain),
        new("Sailor", Blue, White, SkinMedium, HatKind.SwimCap, White, SuitPattern.Stripes),
        new("Cowboy", Orange, Brown, SkinLight, HatKind.Cowboy, Brown, SuitPattern.Badge),
        new("Pirate", White, Red, SkinDark, HatKind.Bandana, Red, SuitPattern.Stripes),
        new("Viking", Green, Yellow, SkinLight, HatKind.Viking, Grey, SuitPattern.Plain),
        new("Party", Purple, Yellow, SkinMedium, HatKind.Party, Pink, SuitPattern.Dots),
        new("Bunny", Pink, White, SkinLight, HatKind.BunnyEars, White, SuitPattern.Dots),
        new("Kitty", Grey, White, SkinDark, HatKind.CatEars, Grey, SuitPattern.Badge),
        new("Top Hat", Ink, White, SkinMedium, HatKind.TopHat, Ink, SuitPattern.Badge),
        new("Chef", White, Sky, SkinLight, HatKind.ChefHat, White, SuitPattern.Dots),
        new("Propeller", Teal, Orange, SkinDark, HatKind.Propeller, Orange, SuitPattern.Stripes),
        new("Alien", Lime, Purple, Lime, HatKind.Antennae, Lime, SuitPattern.Dots),
        new("Froggy", Green, Lime, SkinMedium, HatKind.FrogEyes, Green, SuitPattern.Badge),
        new("Tiger", Orange, Ink, SkinLight, HatKind.CatEars, Orange, SuitPattern.Stripes),
        new("Bee", Yellow, Ink, SkinDark, HatKind.Antennae, Ink, SuitPattern.Wings),
        new("Unicorn", Blush, Purple, SkinLight, HatKind.UnicornHorn, White, SuitPattern.Dots),
        new("Hero", Blue, Red, SkinMedium, HatKind.HeroMask, Red, SuitPattern.Cape),
    ];

    /// <summary>
    /// The computer swimmers a level may race against, each in its own bright cap and suit.
    /// </summary>
    public static readonly IReadOnlyList<SwimmerLook> Bots =
    [
        new("Bot 1", Orange, White, SkinMedium, HatKind.SwimCap, Orange, SuitPattern.Plain),
        new("Bot 2", Teal, Yellow, SkinLight, HatKind.SwimCap, Teal, SuitPattern.Stripes),
        new("Bot 3", Purple, Lime, SkinDark, HatKind.SwimCap, Purple, SuitPattern.Plain),
        new("Bot 4", Lime, Blue, SkinLight, HatKind.SwimCap, Lime, SuitPattern.Dots),
        new("Bot 5", Pink, Navy, SkinMedium, HatKind.SwimCap, Pink, SuitPattern.Plain),
        new("Bot 6", Sky, Red, SkinDark, HatKind.SwimCap, Navy, SuitPattern.Stripes),
    ];
}
