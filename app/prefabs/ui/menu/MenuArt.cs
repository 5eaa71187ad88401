using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.Shape;

namespace SwimRace.App;

/// <summary>
/// The pictures of the main menu, painted once by code: the icons of its buttons, which a child reads without words,
/// and the five sceneries of the level map.
/// </summary>
internal static class MenuArt
{
    /// <summary>
    /// The side of a map picture in pixels.
    /// </summary>
    public const int MapPictureSize = 200;

    /// <summary>
    /// A hammer over a little house: the building view.
    /// </summary>
    public static Sprite Build => UiArt.Icon("menu-build", p =>
    {
        p.Fill(Polygon(new(20, 56), new(64, 96), new(108, 56)), UiPalette.White);
        p.Fill(RoundedBox(64, 38, 34, 22, 4), UiPalette.White);
        p.Fill(RoundedBox(64, 28, 9, 12, 3), UiPalette.Orange);
        p.Fill(Line(new(78, 70), new(112, 112), 9), UiPalette.Darker(UiPalette.Orange, 0.45f));
        p.Fill(RoundedBox(106, 110, 16, 8, 3), UiPalette.Ink);
    });

    /// <summary>
    /// A folded map with a dotted path to a cross: the level map.
    /// </summary>
    public static Sprite Map => UiArt.Icon("menu-map", p =>
    {
        p.Fill(Polygon(new(14, 26), new(46, 14), new(82, 26), new(114, 14), new(114, 102), new(82, 114), new(46, 102), new(14, 114)), UiPalette.White);
        p.Fill(Line(new(46, 14), new(46, 102), 3), UiPalette.Calm);
        p.Fill(Line(new(82, 26), new(82, 114), 3), UiPalette.Calm);
        foreach (var (x, y) in new[] { (28f, 40f), (40f, 52f), (54f, 60f), (68f, 66f), (80f, 76f) }) p.Fill(Circle(x, y, 4), UiPalette.Red);
        p.Fill(Line(new(88, 80), new(104, 96), 6), UiPalette.Red);
        p.Fill(Line(new(88, 96), new(104, 80), 6), UiPalette.Red);
    });

    /// <summary>
    /// A swimsuit on a hanger: the skins.
    /// </summary>
    public static Sprite Skins => UiArt.Icon("menu-skins", p =>
    {
        p.Fill(Ring(64, 108, 10, 5), UiPalette.White);
        p.Fill(Polygon(new(30, 92), new(52, 98), new(64, 86), new(76, 98), new(98, 92), new(90, 60), new(88, 18), new(40, 18), new(38, 60)), UiPalette.White);
        p.Fill(Star(64, 52, 16, 7, 5), UiPalette.Pink);
    });

    /// <summary>
    /// A cog wheel: the options.
    /// </summary>
    public static Sprite Options => UiArt.Icon("menu-options", p =>
    {
        p.Fill(Minus(Union(Star(64, 64, 52, 40, 8, 0f), Circle(64, 64, 42)), Circle(64, 64, 16)), UiPalette.White);
    });

    /// <summary>
    /// A loudspeaker with sound waves: sound is on.
    /// </summary>
    public static Sprite SoundOn => UiArt.Icon("menu-sound-on", p =>
    {
        Speaker(p);
        p.Fill(Within(Ring(58, 64, 26, 7), Polygon(new(64, 64), new(128, 10), new(128, 118))), UiPalette.White);
        p.Fill(Within(Ring(58, 64, 46, 7), Polygon(new(64, 64), new(128, 0), new(128, 128))), UiPalette.White);
    });

    /// <summary>
    /// A loudspeaker crossed out: sound is off.
    /// </summary>
    public static Sprite SoundOff => UiArt.Icon("menu-sound-off", p =>
    {
        Speaker(p);
        p.Fill(Line(new(84, 44), new(114, 84), 9), UiPalette.Red);
        p.Fill(Line(new(84, 84), new(114, 44), 9), UiPalette.Red);
    });

    /// <summary>
    /// A shield with a tick: the privacy policy, for grown-ups.
    /// </summary>
    public static Sprite Privacy => UiArt.Icon("menu-privacy", p =>
    {
        p.Fill(Polygon(new(64, 118), new(106, 100), new(100, 44), new(64, 10), new(28, 44), new(22, 100)), UiPalette.White);
        p.Fill(Line(new(44, 64), new(60, 48), 9), UiPalette.Go);
        p.Fill(Line(new(60, 48), new(88, 84), 9), UiPalette.Go);
    });

    /// <summary>
    /// A screen with a heart: whether ads may be chosen for the player, for grown-ups.
    /// </summary>
    public static Sprite Consent => UiArt.Icon("menu-consent", p =>
    {
        p.Fill(RoundedBox(64, 70, 50, 36, 10), UiPalette.White);
        p.Fill(RoundedBox(64, 22, 22, 6, 3), UiPalette.White);
        p.Fill(Union(Circle(54, 76, 11), Circle(74, 76, 11), Polygon(new(44, 72), new(64, 50), new(84, 72))), UiPalette.Red);
    });

    /// <summary>
    /// An arrow back to the village.
    /// </summary>
    public static Sprite Back => UiArt.Icon("menu-back", p =>
    {
        p.Fill(Polygon(new(18, 64), new(62, 106), new(62, 80), new(108, 80), new(108, 48), new(62, 48), new(62, 22)), UiPalette.White);
    });

    /// <summary>
    /// A plus: more coins for an ad.
    /// </summary>
    public static Sprite Plus => UiArt.Icon("menu-plus", p =>
    {
        p.Fill(Line(new(64, 22), new(64, 106), 26), UiPalette.White);
        p.Fill(Line(new(22, 64), new(106, 64), 26), UiPalette.White);
    });

    /// <summary>
    /// A tick: yes.
    /// </summary>
    public static Sprite Yes => UiArt.Icon("menu-yes", p =>
    {
        p.Fill(Line(new(24, 66), new(52, 38), 18), UiPalette.White);
        p.Fill(Line(new(52, 38), new(104, 96), 18), UiPalette.White);
    });

    /// <summary>
    /// A cross: no, or close.
    /// </summary>
    public static Sprite No => UiArt.Icon("menu-no", p =>
    {
        p.Fill(Line(new(30, 30), new(98, 98), 18), UiPalette.White);
        p.Fill(Line(new(30, 98), new(98, 30), 18), UiPalette.White);
    });

    /// <summary>
    /// A bar standing up, <paramref name="width"/> by <paramref name="height"/> pixels, round at both ends.
    /// </summary>
    public static Sprite UprightBar(Color fill, int width, int height) => UiArt.Paint($"menu-bar-{fill}-{width}x{height}", width, height,
        p => p.Fill(RoundedBox(width / 2f, height / 2f, width / 2f - 1f, height / 2f - 1f, width / 2f - 1f), fill));

    /// <summary>
    /// The pixel size of a building button's face.
    /// </summary>
    public static readonly (int Width, int Height) BuildingButtonFace = (124, 58);

    /// <summary>
    /// A coin on a green pill: a building the coins can buy; its price is written beside the coin.
    /// </summary>
    public static Sprite BuyEnabled => BuildingButton("menu-buy-on", UiPalette.Go, upgrade: false, usable: true);

    /// <summary>
    /// The same in grey: not enough coins yet.
    /// </summary>
    public static Sprite BuyDisabled => BuildingButton("menu-buy-off", UiPalette.Calm, upgrade: false, usable: false);

    /// <summary>
    /// An arrow up on an orange pill: an upgrade the coins can buy.
    /// </summary>
    public static Sprite UpgradeEnabled => BuildingButton("menu-upgrade-on", UiPalette.Orange, upgrade: true, usable: true);

    /// <summary>
    /// The same in grey: not enough coins yet.
    /// </summary>
    public static Sprite UpgradeDisabled => BuildingButton("menu-upgrade-off", UiPalette.Calm, upgrade: true, usable: false);

    /// <summary>
    /// A play sign with an arrow up: an upgrade that an ad pays for.
    /// </summary>
    public static Sprite UpgradeByAd => UiArt.Icon("menu-upgrade-ad", p =>
    {
        p.Fill(Circle(64, 64, 60), UiPalette.Purple);
        p.Fill(RoundedBox(56, 56, 38, 30, 10), UiPalette.White);
        p.Fill(Polygon(new(46, 38), new(46, 74), new(74, 56)), UiPalette.Purple);
        p.Fill(Circle(98, 98, 24), UiPalette.Go);
        p.Fill(Polygon(new(98, 116), new(82, 98), new(92, 98), new(92, 84), new(104, 84), new(104, 98), new(114, 98)), UiPalette.White);
    });

    private static Sprite BuildingButton(string name, Color face, bool upgrade, bool usable)
    {
        var (width, height) = BuildingButtonFace;
        return UiArt.Paint(name, width, height, p =>
        {
            var radius = height / 2f - 2f;
            p.Fill(RoundedBox(width / 2f, height / 2f - 3f, width / 2f - 2f, height / 2f - 5f, radius), UiPalette.Darker(face, 0.3f));
            p.Fill(RoundedBox(width / 2f, height / 2f + 2f, width / 2f - 2f, height / 2f - 5f, radius), face);
            var mark = usable ? UiPalette.Gold : UiPalette.Lighter(UiPalette.Calm, 0.4f);
            if (upgrade)
            {
                p.Fill(Polygon(new(34, 60), new(12, 36), new(26, 36), new(26, 14), new(42, 14), new(42, 36), new(56, 36)), UiPalette.White);
            }
            else
            {
                p.Fill(Circle(34, 37, 22), UiPalette.Darker(mark, 0.2f));
                p.Fill(Circle(34, 39, 19), mark);
                p.Fill(Star(34, 39, 10, 4.5f, 5), UiPalette.Lighter(mark, 0.5f));
            }
        });
    }

    /// <summary>
    /// The picture of a map area: the scenery of <paramref name="scenery"/> in a round frame.
    /// </summary>
    public static Sprite Scenery(LEVEL_TYPE scenery) => UiArt.Paint("menu-map-" + scenery, MapPictureSize, MapPictureSize, p =>
    {
        var frame = Circle(100, 100, 92);
        p.Fill(Circle(100, 100, 99), UiPalette.White);
        switch (scenery)
        {
            case LEVEL_TYPE.OCEAN:
                p.Fill(frame, UiPalette.Sky);
                p.Fill(Within(RoundedBox(100, 40, 100, 44, 0), frame), UiPalette.Ocean);
                p.Fill(Within(Circle(96, 30, 64), frame), UiPalette.Lighter(UiPalette.Orange, 0.55f));
                p.Fill(Line(new(96, 80), new(110, 146), 9), UiPalette.Darker(UiPalette.Orange, 0.4f));
                p.Fill(Union(Circle(86, 146, 20), Circle(130, 146, 20), Circle(108, 160, 18)), UiPalette.Go);
                p.Fill(Circle(150, 164, 16), UiPalette.Sun);
                break;
            case LEVEL_TYPE.SEWER:
                p.Fill(frame, UiPalette.Darker(UiPalette.Calm, 0.45f));
                p.Fill(Within(Circle(100, 80, 76), frame), UiPalette.Darker(UiPalette.Calm, 0.2f));
                p.Fill(Within(Circle(100, 80, 58), frame), UiPalette.Darker(UiPalette.Ink, 0.1f));
                p.Fill(Within(RoundedBox(100, 36, 100, 36, 0), frame), Color.FromBytes(110, 190, 80));
                p.Fill(RoundedBox(44, 130, 24, 12, 6), UiPalette.Lighter(UiPalette.Calm, 0.3f));
                p.Fill(Circle(120, 40, 8), UiPalette.Sun);
                break;
            case LEVEL_TYPE.JUNGLE:
                p.Fill(frame, UiPalette.Darker(UiPalette.Go, 0.45f));
                p.Fill(Within(Polygon(new(70, 0), new(130, 0), new(112, 100), new(92, 100)), frame), UiPalette.Sky);
                p.Fill(Union(Circle(48, 126, 34), Circle(150, 124, 36), Circle(100, 160, 34)), UiPalette.Lighter(UiPalette.Go, 0.2f));
                p.Fill(RoundedBox(48, 70, 8, 34, 4), UiPalette.Darker(UiPalette.Orange, 0.5f));
                p.Fill(RoundedBox(150, 70, 8, 34, 4), UiPalette.Darker(UiPalette.Orange, 0.5f));
                p.Fill(Circle(70, 50, 9), UiPalette.Red);
                break;
            case LEVEL_TYPE.CITY:
                p.Fill(frame, UiPalette.Lighter(UiPalette.Purple, 0.35f));
                p.Fill(RoundedBox(56, 104, 22, 56, 4), UiPalette.Sky);
                p.Fill(RoundedBox(102, 118, 22, 70, 4), UiPalette.White);
                p.Fill(RoundedBox(148, 96, 20, 46, 4), UiPalette.Sun);
                p.Fill(Within(RoundedBox(100, 30, 100, 34, 0), frame), UiPalette.Ocean);
                for (var row = 0; row < 3; row++) p.Fill(RoundedBox(102, 90 + row * 28, 10, 7, 2), UiPalette.Calm);
                break;
            default:
                p.Fill(frame, Color.FromBytes(255, 200, 120));
                p.Fill(Polygon(new(40, 70), new(100, 168), new(160, 70)), UiPalette.Orange);
                p.Fill(RoundedBox(100, 84, 14, 16, 4), UiPalette.Darker(UiPalette.Orange, 0.5f));
                p.Fill(Within(RoundedBox(100, 34, 100, 36, 0), frame), Color.FromBytes(120, 170, 110));
                p.Fill(Circle(40, 150, 18), UiPalette.Go);
                break;
        }
    });

    private static void Speaker(PixelPainter p)
    {
        p.Fill(RoundedBox(30, 64, 14, 18, 4), UiPalette.White);
        p.Fill(Polygon(new(30, 64), new(70, 104), new(70, 24)), UiPalette.White);
    }
}
