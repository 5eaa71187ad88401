using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Every picture of the level UI, painted once by code and shared by all screens: icons, buttons, panels, markers
/// and the map areas.
/// </summary>
internal static class UiArt
{
    private const int IconSize = 128;
    private static readonly Dictionary<string, Sprite> Painted = new(StringComparer.Ordinal);
    private static readonly object PaintLock = new();

    /// <summary>
    /// A gold coin: the coin total, the reward and the flying coins.
    /// </summary>
    public static Sprite Coin => Icon("coin", p =>
    {
        p.Fill(Shape.Circle(64, 60, 58), UiPalette.GoldRim);
        p.Fill(Shape.Circle(64, 66, 56), UiPalette.Gold);
        p.Fill(Shape.Ring(64, 66, 42, 6), UiPalette.Lighter(UiPalette.Gold, 0.45f));
        p.Fill(Shape.Star(64, 66, 30, 13, 5), UiPalette.Lighter(UiPalette.Gold, 0.6f));
    });

    /// <summary>
    /// A house: the way back to the menu.
    /// </summary>
    public static Sprite Home => Icon("home", p =>
    {
        var roof = Shape.Polygon(new(14, 66), new(64, 114), new(114, 66));
        var body = Shape.RoundedBox(64, 44, 36, 34, 6);
        var door = Shape.RoundedBox(64, 30, 12, 20, 5);
        p.Fill(Shape.Minus(Shape.Union(roof, body), door), UiPalette.White);
    });

    /// <summary>
    /// The game's own picture for the window and the task bar: a sunny sea with a wave.
    /// </summary>
    public static Sprite AppIcon => Icon("app-icon", p =>
    {
        p.Fill(Shape.Circle(64, 64, 62), UiPalette.Sky);
        p.Fill(Shape.Circle(88, 88, 20), UiPalette.Sun);
        var sea = Shape.Within(Shape.Circle(64, 64, 62), point => point.Y - 58f - 8f * MathF.Sin(point.X / 12f));
        p.Fill(sea, UiPalette.Ocean);
        p.Fill(Shape.Within(Shape.Ring(64, 64, 62, 3), Shape.Circle(64, 64, 63)), UiPalette.White);
    });

    /// <summary>
    /// A waiting spinner in eight steps: an arc of a white ring, a little further round in each.
    /// </summary>
    public static List<Sprite> Spinner => [.. Enumerable.Range(0, SpinnerSteps).Select(step => Icon($"spinner-{step}", p =>
    {
        var heading = -step * MathF.Tau / SpinnerSteps;
        p.Fill(Shape.Ring(64, 64, 44, 14), UiPalette.Ink.WithAlpha(0.35f));
        p.Fill(Shape.Within(Shape.Ring(64, 64, 44, 14), point => Arc(point, heading)), UiPalette.White);
    }))];

    /// <summary>
    /// A play arrow: go on to the next level.
    /// </summary>
    public static Sprite Play => Icon("play", p => p.Fill(Shape.Grow(Shape.Polygon(new(36, 20), new(36, 108), new(108, 64)), 4), UiPalette.White));

    /// <summary>
    /// A round arrow: play the level again.
    /// </summary>
    public static Sprite Retry => Icon("retry", p =>
    {
        var ring = Shape.Ring(64, 64, 40, 18);
        var gap = Shape.Polygon(new(64, 64), new(128, 100), new(128, 128), new(84, 128));
        p.Fill(Shape.Minus(ring, gap), UiPalette.White);
        p.Fill(Shape.Polygon(new(70, 126), new(112, 100), new(74, 78)), UiPalette.White);
    });

    /// <summary>
    /// A screen with a play sign: this button shows an ad first.
    /// </summary>
    public static Sprite Video => Icon("video", p =>
    {
        p.Fill(Shape.RoundedBox(64, 64, 56, 42, 14), UiPalette.White);
        p.Fill(Shape.Polygon(new(50, 42), new(50, 86), new(88, 64)), UiPalette.Purple);
    });

    /// <summary>
    /// A heart: the extra life of the revive offer.
    /// </summary>
    public static Sprite Heart => Icon("heart", p =>
    {
        var heart = Shape.Union(Shape.Circle(42, 80, 30), Shape.Circle(86, 80, 30), Shape.Polygon(new(15, 72), new(64, 12), new(113, 72), new(64, 92)));
        p.Fill(Shape.Shift(heart, 0, -4), UiPalette.Darker(UiPalette.Red, 0.3f));
        p.Fill(heart, UiPalette.Red);
        p.Fill(Shape.Circle(40, 88, 10), UiPalette.Lighter(UiPalette.Red, 0.6f));
    });

    /// <summary>
    /// The jet ski of the booster offer.
    /// </summary>
    public static Sprite JetSki => Icon("jetski", p =>
    {
        p.Fill(Shape.Line(new(16, 26), new(116, 26), 10), UiPalette.Sky);
        var hull = Shape.Polygon(new(10, 52), new(26, 32), new(112, 32), new(122, 50), new(92, 62), new(20, 62));
        p.Fill(Shape.Grow(hull, 2), UiPalette.Darker(UiPalette.Red, 0.35f));
        p.Fill(hull, UiPalette.Red);
        p.Fill(Shape.RoundedBox(50, 68, 24, 8, 6), UiPalette.Ink);
        p.Fill(Shape.Line(new(84, 60), new(96, 92), 8), UiPalette.Ink);
        p.Fill(Shape.Line(new(88, 92), new(108, 92), 8), UiPalette.Ink);
        p.Fill(Shape.Polygon(new(22, 52), new(30, 40), new(60, 40), new(54, 52)), UiPalette.Sun);
    });

    /// <summary>
    /// A touch with rings around it: the hint to touch the screen.
    /// </summary>
    public static Sprite Finger => Icon("finger", p =>
    {
        p.Fill(Shape.Ring(64, 64, 52, 6), UiPalette.White.WithAlpha(0.45f));
        p.Fill(Shape.Ring(64, 64, 38, 7), UiPalette.White.WithAlpha(0.7f));
        p.Fill(Shape.Circle(64, 64, 24), UiPalette.White);
        p.Fill(Shape.Circle(64, 64, 16), UiPalette.Sun);
    });

    /// <summary>
    /// A medal with ribbons, for the placing on the level-completed screen.
    /// </summary>
    public static Sprite Medal => Icon("medal", p =>
    {
        p.Fill(Shape.Polygon(new(34, 60), new(18, 2), new(40, 12), new(54, 0), new(64, 56)), UiPalette.Ocean);
        p.Fill(Shape.Polygon(new(94, 60), new(110, 2), new(88, 12), new(74, 0), new(64, 56)), UiPalette.Red);
        p.Fill(Shape.Circle(64, 74, 52), UiPalette.GoldRim);
        p.Fill(Shape.Circle(64, 78, 48), UiPalette.Gold);
        p.Fill(Shape.Ring(64, 78, 38, 4), UiPalette.Lighter(UiPalette.Gold, 0.5f));
    });

    /// <summary>
    /// A bright star for cheering decoration.
    /// </summary>
    public static Sprite Star => Icon("star", p =>
    {
        p.Fill(Shape.Shift(Shape.Star(64, 64, 60, 26, 5), 0, -4), UiPalette.GoldRim);
        p.Fill(Shape.Star(64, 66, 58, 25, 5), UiPalette.Sun);
    });

    /// <summary>
    /// The gift of the skin progress, greyed: the part still to win.
    /// </summary>
    public static Sprite GiftShadow => Icon("gift-shadow", p => Gift(p, UiPalette.Calm.WithAlpha(0.55f), UiPalette.Calm.WithAlpha(0.55f)));

    /// <summary>
    /// The gift of the skin progress in colour: the part won.
    /// </summary>
    public static Sprite GiftFull => Icon("gift", p => Gift(p, UiPalette.Pink, UiPalette.Sun));

    /// <summary>
    /// The chequered flag at the finish end of the race progress bar.
    /// </summary>
    public static Sprite Flag => Icon("flag", p =>
    {
        p.Fill(Shape.Line(new(24, 8), new(24, 120), 10), UiPalette.Ink);
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                var color = (row + column) % 2 == 0 ? UiPalette.White : UiPalette.Ink;
                p.Fill(Shape.RoundedBox(38 + column * 17, 108 - row * 14, 8.5f, 7f, 0), color);
            }
        }
    });

    /// <summary>
    /// A red cross: a racer that is out of the race.
    /// </summary>
    public static Sprite Cross => Icon("cross", p =>
    {
        p.Fill(Shape.Circle(64, 64, 56), UiPalette.White);
        p.Fill(Shape.Line(new(38, 38), new(90, 90), 18), UiPalette.Red);
        p.Fill(Shape.Line(new(38, 90), new(90, 38), 18), UiPalette.Red);
    });

    /// <summary>
    /// A red dot with "!": something in the menu can be bought.
    /// </summary>
    public static Sprite Alert => Icon("alert", p =>
    {
        p.Fill(Shape.Circle(64, 64, 60), UiPalette.White);
        p.Fill(Shape.Circle(64, 64, 52), UiPalette.Red);
        p.Fill(Shape.Line(new(64, 56), new(64, 98), 16), UiPalette.White);
        p.Fill(Shape.Circle(64, 34, 9), UiPalette.White);
    });

    /// <summary>
    /// A computer swimmer's marker on the race progress bar.
    /// </summary>
    public static Sprite BotMarker => Icon("bot-marker", p =>
    {
        p.Fill(Shape.Circle(64, 64, 58), UiPalette.White);
        p.Fill(Shape.Circle(64, 64, 46), UiPalette.Purple);
    });

    /// <summary>
    /// The player's marker on the race progress bar, with a star.
    /// </summary>
    public static Sprite PlayerMarker => Icon("player-marker", p =>
    {
        p.Fill(Shape.Circle(64, 64, 60), UiPalette.White);
        p.Fill(Shape.Circle(64, 64, 50), UiPalette.Go);
        p.Fill(Shape.Star(64, 66, 34, 15, 5), UiPalette.Sun);
    });

    /// <summary>
    /// A fin in a red disc: the predator.
    /// </summary>
    public static Sprite PredatorBadge => Icon("predator", p =>
    {
        p.Fill(Shape.Circle(64, 64, 60), UiPalette.White);
        p.Fill(Shape.Circle(64, 64, 52), UiPalette.Red);
        p.Fill(Shape.Polygon(new(30, 40), new(74, 104), new(98, 40)), UiPalette.White);
        p.Fill(Shape.RoundedBox(64, 36, 42, 6, 6), UiPalette.White);
    });

    /// <summary>
    /// A pointer tip at the top edge of its square, so that the square turned about its centre points the tip anywhere.
    /// </summary>
    public static Sprite PointerTip => Icon("pointer-tip", p => p.Fill(Shape.Grow(Shape.Polygon(new(46, 100), new(64, 124), new(82, 100)), 2), UiPalette.Red));

    /// <summary>
    /// A soft white glow behind the placing of the level-completed screen.
    /// </summary>
    public static Sprite Glow => Icon("glow", p =>
    {
        for (var ring = 0; ring < 8; ring++) p.Fill(Shape.Circle(64, 64, 62 - ring * 7), UiPalette.White.WithAlpha(0.12f));
    });

    /// <summary>
    /// The five map areas: beach, sailing boat, jungle, city, river temple.
    /// </summary>
    public static List<Sprite> MapAreas =>
    [
        Icon("area-beach", p =>
        {
            AreaDisc(p, UiPalette.Sky);
            p.Fill(Shape.Within(Shape.Circle(64, -8, 62), Shape.Circle(64, 64, 55)), UiPalette.Lighter(UiPalette.Orange, 0.5f));
            p.Fill(Shape.Line(new(62, 40), new(70, 94), 9), UiPalette.Darker(UiPalette.Orange, 0.4f));
            p.Fill(Shape.Union(Shape.Circle(50, 96, 18), Shape.Circle(88, 96, 18), Shape.Circle(70, 106, 16)), UiPalette.Go);
        }),
        Icon("area-boat", p =>
        {
            AreaDisc(p, UiPalette.Ocean);
            p.Fill(Shape.Polygon(new(30, 46), new(98, 46), new(86, 30), new(42, 30)), UiPalette.Red);
            p.Fill(Shape.Polygon(new(66, 52), new(66, 108), new(100, 52)), UiPalette.White);
            p.Fill(Shape.Polygon(new(60, 52), new(60, 96), new(34, 52)), UiPalette.Sun);
        }),
        Icon("area-jungle", p =>
        {
            AreaDisc(p, UiPalette.Darker(UiPalette.Go, 0.35f));
            p.Fill(Shape.RoundedBox(64, 36, 8, 24, 4), UiPalette.Darker(UiPalette.Orange, 0.5f));
            p.Fill(Shape.Union(Shape.Circle(44, 72, 24), Shape.Circle(84, 72, 24), Shape.Circle(64, 94, 26)), UiPalette.Lighter(UiPalette.Go, 0.25f));
        }),
        Icon("area-city", p =>
        {
            AreaDisc(p, UiPalette.Purple);
            p.Fill(Shape.RoundedBox(40, 54, 14, 34, 3), UiPalette.Sky);
            p.Fill(Shape.RoundedBox(66, 64, 14, 46, 3), UiPalette.White);
            p.Fill(Shape.RoundedBox(92, 48, 14, 28, 3), UiPalette.Sun);
        }),
        Icon("area-temple", p =>
        {
            AreaDisc(p, UiPalette.Darker(UiPalette.Sky, 0.2f));
            p.Fill(Shape.Polygon(new(22, 34), new(64, 104), new(106, 34)), UiPalette.Orange);
            p.Fill(Shape.RoundedBox(64, 46, 10, 12, 3), UiPalette.Darker(UiPalette.Orange, 0.5f));
            p.Fill(Shape.Line(new(14, 22), new(114, 22), 10), UiPalette.Sky);
        }),
    ];

    /// <summary>
    /// A rounded button face with a darker lip under it and a soft shine on top, <paramref name="width"/> by
    /// <paramref name="height"/> pixels.
    /// </summary>
    public static Sprite Button(Color face, int width, int height) => Paint($"button-{face}-{width}x{height}", width, height, p =>
    {
        var lip = height * 0.1f;
        var radius = height * 0.45f;
        var halfWidth = width / 2f - 2f;
        var halfHeight = (height - lip) / 2f - 2f;
        p.Fill(Shape.RoundedBox(width / 2f, halfHeight + 2f, halfWidth, halfHeight, radius), UiPalette.Darker(face, 0.3f));
        p.Fill(Shape.RoundedBox(width / 2f, halfHeight + 2f + lip, halfWidth, halfHeight, radius), face);
        p.Fill(Shape.RoundedBox(width / 2f, height - lip - halfHeight * 0.45f, halfWidth - radius * 0.5f, halfHeight * 0.28f, halfHeight * 0.28f), UiPalette.White.WithAlpha(0.28f));
    });

    /// <summary>
    /// A round button face with a lip, <paramref name="size"/> pixels across.
    /// </summary>
    public static Sprite RoundButton(Color face, int size) => Paint($"round-{face}-{size}", size, size, p =>
    {
        var radius = size * 0.46f;
        p.Fill(Shape.Circle(size / 2f, size / 2f - size * 0.04f, radius), UiPalette.Darker(face, 0.3f));
        p.Fill(Shape.Circle(size / 2f, size / 2f + size * 0.02f, radius), face);
        p.Fill(Shape.RoundedBox(size / 2f, size * 0.76f, radius * 0.55f, size * 0.08f, size * 0.08f), UiPalette.White.WithAlpha(0.3f));
    });

    /// <summary>
    /// A rounded panel with a white border, <paramref name="width"/> by <paramref name="height"/> pixels.
    /// </summary>
    public static Sprite Panel(Color fill, int width, int height, float radius) => Paint($"panel-{fill}-{width}x{height}-{radius}", width, height, p =>
    {
        p.Fill(Shape.RoundedBox(width / 2f, height / 2f, width / 2f - 1f, height / 2f - 1f, radius), UiPalette.White);
        p.Fill(Shape.RoundedBox(width / 2f, height / 2f, width / 2f - radius * 0.18f - 2f, height / 2f - radius * 0.18f - 2f, radius * 0.82f), fill);
    });

    /// <summary>
    /// A plain rounded bar or pill without a border.
    /// </summary>
    public static Sprite Pill(Color fill, int width, int height) => Paint($"pill-{fill}-{width}x{height}", width, height,
        p => p.Fill(Shape.RoundedBox(width / 2f, height / 2f, width / 2f - 1f, height / 2f - 1f, height / 2f - 1f), fill));

    /// <summary>
    /// A plain disc.
    /// </summary>
    public static Sprite Disc(Color fill) => Icon($"disc-{fill}", p => p.Fill(Shape.Circle(64, 64, 62), fill));

    private static void Gift(PixelPainter p, Color box, Color ribbon)
    {
        p.Fill(Shape.RoundedBox(64, 46, 46, 40, 8), box);
        p.Fill(Shape.RoundedBox(64, 92, 54, 12, 6), box);
        p.Fill(Shape.RoundedBox(64, 58, 9, 52, 2), ribbon);
        p.Fill(Shape.Union(Shape.Ring(46, 112, 12, 7), Shape.Ring(82, 112, 12, 7)), ribbon);
    }

    private static void AreaDisc(PixelPainter p, Color sea)
    {
        p.Fill(Shape.Circle(64, 64, 62), UiPalette.White);
        p.Fill(Shape.Circle(64, 64, 55), sea);
    }

    internal static Sprite Icon(string name, Action<PixelPainter> paint) => Paint(name, IconSize, IconSize, paint);

    internal static Sprite Paint(string name, int width, int height, Action<PixelPainter> paint)
    {
        lock (PaintLock)
        {
            if (Painted.TryGetValue(name, out var known)) return known;
            var painter = new PixelPainter(width, height);
            paint(painter);
            var sprite = painter.ToSprite(name);
            Painted[name] = sprite;
            return sprite;
        }
    }

    private const int SpinnerSteps = 8;

    // Roughly how far a point lies outside the third of a circle round (64, 64) centred on the heading, in pixels at
    // the spinner's ring.
    private static float Arc(Vector2 point, float heading)
    {
        var offset = point - new Vector2(64f, 64f);
        var turn = MathF.Atan2(offset.Y, offset.X) - heading;
        turn = MathF.Atan2(MathF.Sin(turn), MathF.Cos(turn));
        return (MathF.Abs(turn) - MathF.PI / 3f) * 44f;
    }
}
