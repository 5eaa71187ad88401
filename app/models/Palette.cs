using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The bright, friendly colours the models are painted with, named so that a look reads like a description.
/// </summary>
internal static class Palette
{
    /// <summary>
    /// Pillar-box red.
    /// </summary>
    public static readonly Color Red = Color.FromBytes(235, 50, 45);

    /// <summary>
    /// Sunny orange.
    /// </summary>
    public static readonly Color Orange = Color.FromBytes(255, 140, 20);

    /// <summary>
    /// Lemon yellow.
    /// </summary>
    public static readonly Color Yellow = Color.FromBytes(255, 215, 30);

    /// <summary>
    /// Gold for coins and the crown.
    /// </summary>
    public static readonly Color Gold = Color.FromBytes(255, 190, 20);

    /// <summary>
    /// Grass green.
    /// </summary>
    public static readonly Color Green = Color.FromBytes(60, 190, 70);

    /// <summary>
    /// Lime green.
    /// </summary>
    public static readonly Color Lime = Color.FromBytes(160, 230, 40);

    /// <summary>
    /// Sea teal.
    /// </summary>
    public static readonly Color Teal = Color.FromBytes(20, 185, 170);

    /// <summary>
    /// Sky blue.
    /// </summary>
    public static readonly Color Sky = Color.FromBytes(80, 180, 250);

    /// <summary>
    /// Strong blue.
    /// </summary>
    public static readonly Color Blue = Color.FromBytes(40, 90, 230);

    /// <summary>
    /// Navy.
    /// </summary>
    public static readonly Color Navy = Color.FromBytes(25, 40, 110);

    /// <summary>
    /// Grape purple.
    /// </summary>
    public static readonly Color Purple = Color.FromBytes(150, 70, 220);

    /// <summary>
    /// Bubble-gum pink.
    /// </summary>
    public static readonly Color Pink = Color.FromBytes(255, 120, 190);

    /// <summary>
    /// Soft pink for the inside of ears and for jellyfish.
    /// </summary>
    public static readonly Color Blush = Color.FromBytes(255, 185, 215);

    /// <summary>
    /// Chocolate brown.
    /// </summary>
    public static readonly Color Brown = Color.FromBytes(130, 80, 40);

    /// <summary>
    /// Paper white.
    /// </summary>
    public static readonly Color White = Color.FromBytes(250, 250, 250);

    /// <summary>
    /// Pebble grey.
    /// </summary>
    public static readonly Color Grey = Color.FromBytes(150, 155, 165);

    /// <summary>
    /// Dark slate for mines and shark backs.
    /// </summary>
    public static readonly Color Slate = Color.FromBytes(70, 80, 100);

    /// <summary>
    /// Near black for pupils and hats.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(30, 30, 40);

    /// <summary>
    /// Light skin.
    /// </summary>
    public static readonly Color SkinLight = Color.FromBytes(255, 215, 180);

    /// <summary>
    /// Medium skin.
    /// </summary>
    public static readonly Color SkinMedium = Color.FromBytes(215, 160, 110);

    /// <summary>
    /// Dark skin.
    /// </summary>
    public static readonly Color SkinDark = Color.FromBytes(140, 90, 60);
}
