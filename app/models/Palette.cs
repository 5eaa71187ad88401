using SwimRace.Platform;

namespace SwimRace.App;

/// The bright, friendly colours the models are painted with, named so that a look reads like a description.
internal static class Palette
{
    /// Pillar-box red.
    public static readonly Color Red = Color.FromBytes(235, 50, 45);

    /// Sunny orange.
    public static readonly Color Orange = Color.FromBytes(255, 140, 20);

    /// Lemon yellow.
    public static readonly Color Yellow = Color.FromBytes(255, 215, 30);

    /// Gold for coins and the crown.
    public static readonly Color Gold = Color.FromBytes(255, 190, 20);

    /// Grass green.
    public static readonly Color Green = Color.FromBytes(60, 190, 70);

    /// Lime green.
    public static readonly Color Lime = Color.FromBytes(160, 230, 40);

    /// Sea teal.
    public static readonly Color Teal = Color.FromBytes(20, 185, 170);

    /// Sky blue.
    public static readonly Color Sky = Color.FromBytes(80, 180, 250);

    /// Strong blue.
    public static readonly Color Blue = Color.FromBytes(40, 90, 230);

    /// Navy.
    public static readonly Color Navy = Color.FromBytes(25, 40, 110);

    /// Grape purple.
    public static readonly Color Purple = Color.FromBytes(150, 70, 220);

    /// Bubble-gum pink.
    public static readonly Color Pink = Color.FromBytes(255, 120, 190);

    /// Soft pink for the inside of ears and for jellyfish.
    public static readonly Color Blush = Color.FromBytes(255, 185, 215);

    /// Chocolate brown.
    public static readonly Color Brown = Color.FromBytes(130, 80, 40);

    /// Paper white.
    public static readonly Color White = Color.FromBytes(250, 250, 250);

    /// Pebble grey.
    public static readonly Color Grey = Color.FromBytes(150, 155, 165);

    /// Dark slate for mines and shark backs.
    public static readonly Color Slate = Color.FromBytes(70, 80, 100);

    /// Near black for pupils and hats.
    public static readonly Color Ink = Color.FromBytes(30, 30, 40);

    /// Light skin.
    public static readonly Color SkinLight = Color.FromBytes(255, 215, 180);

    /// Medium skin.
    public static readonly Color SkinMedium = Color.FromBytes(215, 160, 110);

    /// Dark skin.
    public static readonly Color SkinDark = Color.FromBytes(140, 90, 60);
}
