using SwimRace.Platform;

namespace SwimRace.App;

/// The bright colours of the game's screens: strong faces for buttons a small hand finds, deep blue for words on light.
internal static class UiPalette
{
    /// Buttons that go on: continue, revive, next.
    public static readonly Color Go = Color.FromBytes(67, 199, 74);
    /// Light water and sky.
    public static readonly Color Sky = Color.FromBytes(79, 195, 247);
    /// Deep water: the home button, fades.
    public static readonly Color Ocean = Color.FromBytes(30, 136, 229);
    /// Words on light panels.
    public static readonly Color Ink = Color.FromBytes(13, 43, 94);
    /// Coins.
    public static readonly Color Gold = Color.FromBytes(255, 193, 7);
    /// The rim of coins and medals.
    public static readonly Color GoldRim = Color.FromBytes(224, 140, 0);
    /// Bright fills: bars, stars, numbers.
    public static readonly Color Sun = Color.FromBytes(255, 214, 0);
    /// Banners and the countdown.
    public static readonly Color Orange = Color.FromBytes(255, 152, 0);
    /// The new skin and the skin progress.
    public static readonly Color Pink = Color.FromBytes(255, 95, 162);
    /// Buttons that show an ad for a present.
    public static readonly Color Purple = Color.FromBytes(156, 92, 255);
    /// Danger and hearts.
    public static readonly Color Red = Color.FromBytes(244, 67, 54);
    /// Quiet buttons that say no.
    public static readonly Color Calm = Color.FromBytes(120, 144, 190);
    /// Panels behind words.
    public static readonly Color Paper = Color.FromBytes(255, 251, 240);
    /// Words on colour, borders.
    public static readonly Color White = Color.White;
    /// The dimming over the game behind a screen.
    public static readonly Color Shade = Color.FromBytes(8, 24, 60, 150);

    /// A colour darker by <paramref name="amount"/> (0 to 1), for the lip under a button.
    public static Color Darker(Color color, float amount) => new(color.R * (1f - amount), color.G * (1f - amount), color.B * (1f - amount), color.A);

    /// A colour lighter by <paramref name="amount"/> (0 to 1).
    public static Color Lighter(Color color, float amount) =>
        new(color.R + (1f - color.R) * amount, color.G + (1f - color.G) * amount, color.B + (1f - color.B) * amount, color.A);
}
