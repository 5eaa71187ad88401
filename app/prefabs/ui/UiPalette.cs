using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The bright colours of the game's screens: strong faces for buttons a small hand finds, deep blue for words on light.
/// </summary>
internal static class UiPalette
{
    /// <summary>
    /// Buttons that go on: continue, revive, next.
    /// </summary>
    public static readonly Color Go = Color.FromBytes(67, 199, 74);
    /// <summary>
    /// Light water and sky.
    /// </summary>
    public static readonly Color Sky = Color.FromBytes(79, 195, 247);
    /// <summary>
    /// Deep water: the home button, fades.
    /// </summary>
    public static readonly Color Ocean = Color.FromBytes(30, 136, 229);
    /// <summary>
    /// Words on light panels.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(13, 43, 94);
    /// <summary>
    /// Coins.
    /// </summary>
    public static readonly Color Gold = Color.FromBytes(255, 193, 7);
    /// <summary>
    /// The rim of coins and medals.
    /// </summary>
    public static readonly Color GoldRim = Color.FromBytes(224, 140, 0);
    /// <summary>
    /// Bright fills: bars, stars, numbers.
    /// </summary>
    public static readonly Color Sun = Color.FromBytes(255, 214, 0);
    /// <summary>
    /// Banners and the countdown.
    /// </summary>
    public static readonly Color Orange = Color.FromBytes(255, 152, 0);
    /// <summary>
    /// The new skin and the skin progress.
    /// </summary>
    public static readonly Color Pink = Color.FromBytes(255, 95, 162);
    /// <summary>
    /// Buttons that show an ad for a present.
    /// </summary>
    public static readonly Color Purple = Color.FromBytes(156, 92, 255);
    /// <summary>
    /// Danger and hearts.
    /// </summary>
    public static readonly Color Red = Color.FromBytes(244, 67, 54);
    /// <summary>
    /// Quiet buttons that say no.
    /// </summary>
    public static readonly Color Calm = Color.FromBytes(120, 144, 190);
    /// <summary>
    /// Panels behind words.
    /// </summary>
    public static readonly Color Paper = Color.FromBytes(255, 251, 240);
    /// <summary>
    /// Words on colour, borders.
    /// </summary>
    public static readonly Color White = Color.White;
    /// <summary>
    /// The dimming over the game behind a screen.
    /// </summary>
    public static readonly Color Shade = Color.FromBytes(8, 24, 60, 150);

    /// <summary>
    /// A colour darker by <paramref name="amount"/> (0 to 1), for the lip under a button.
    /// </summary>
    public static Color Darker(Color color, float amount) => new(color.R * (1f - amount), color.G * (1f - amount), color.B * (1f - amount), color.A);

    /// <summary>
    /// A colour lighter by <paramref name="amount"/> (0 to 1).
    /// </summary>
    public static Color Lighter(Color color, float amount) =>
        new(color.R + (1f - color.R) * amount, color.G + (1f - color.G) * amount, color.B + (1f - color.B) * amount, color.A);
}
