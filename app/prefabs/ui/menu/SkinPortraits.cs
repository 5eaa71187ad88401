/*
 * Paints button pictures by laying flat shapes over one another on a 128-pixel square where y
 * grows upward, so later fills hide earlier ones and the order of the calls is part of the
 * picture. Of looks up a swimmer look by index and hands it to Painted, which draws card, water,
 * body, face and hat from back to front. Pattern and Hat are its two steps that branch on the
 * look, and both rely on the body and head positions set in Painted. NotEarned needs no look and
 * draws its padlock directly.
 */
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.Shape;

namespace SwimRace.App;

/// <summary>
/// The pictures on the skin buttons, painted from the same looks the swimmer models are built from: the swimmer from
/// the chest up in its suit and its pattern, its face, and its hat, which is what a child tells the skins apart by.
/// </summary>
internal static class SkinPortraits
{
    /// <summary>
    /// The side of a portrait in pixels.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// The portrait of skin <paramref name="skin"/>.
    /// </summary>
    public static Sprite Of(int skin) => Painted(skin, SwimmerLooks.Skins[skin]);

    /// <summary>
    /// The button of a skin not earned yet: a grey card with a padlock.
    /// </summary>
    public static Sprite NotEarned => UiArt.Icon("skin-not-earned", p =>
    {
        p.Fill(RoundedBox(64, 64, 62, 62, 22), UiPalette.Calm);
        p.Fill(RoundedBox(64, 66, 54, 54, 18), UiPalette.Lighter(UiPalette.Calm, 0.35f));
        // The shackle is a tall box with a narrower one cut out: half widths 20 and 11 leave legs
        // 9 pixels thick. The cut stops 2 pixels above the outer box's lower edge, and the lock
        // body painted next hides that closed end.
        p.Fill(Minus(RoundedBox(64, 74, 20, 24, 18), RoundedBox(64, 70, 11, 18, 10)), UiPalette.White);
        p.Fill(RoundedBox(64, 50, 28, 22, 6), UiPalette.White);
        p.Fill(Circle(64, 54, 6), UiPalette.Calm);
        p.Fill(RoundedBox(64, 44, 3, 8, 2), UiPalette.Calm);
    });

    /// <summary>
    /// The skin number goes into the icon's name, so each skin's picture has a name of its own,
    /// while all the colours come from the look. Coordinates are centred on 64, half of Size, and
    /// do not scale if Size changes.
    /// </summary>
    private static Sprite Painted(int skin, SwimmerLook look) => UiArt.Icon("skin-" + skin, p =>
    {
        var suit = Colour(look.Suit);
        var trim = Colour(look.Trim);
        var face = Colour(look.Skin);
        var hat = Colour(look.HatColor);
        p.Fill(RoundedBox(64, 64, 62, 62, 22), UiPalette.White);
        p.Fill(RoundedBox(64, 64, 56, 56, 18), UiPalette.Lighter(UiPalette.Sky, 0.45f));
        // The circle's top is at y = 8 + 36 = 44. Clipping it to the inner card, which starts at y
        // = 8, leaves a mound of water behind the swimmer and keeps the white frame clear.
        p.Fill(Within(Circle(64, 8, 36), RoundedBox(64, 64, 56, 56, 18)), UiPalette.Lighter(UiPalette.Ocean, 0.25f));

        var body = Within(RoundedBox(64, 18, 34, 30, 24), RoundedBox(64, 64, 56, 56, 18));
        // The cape has to be painted before the body to hang behind it. At the bottom it spans x =
        // 24 to 104 against the body's 30 to 98, so 6 pixels show on each side, and its upper
        // corners show above the rounded shoulders.
        if (look.Pattern == SuitPattern.Cape) p.Fill(Within(Polygon(new(24, 8), new(40, 48), new(88, 48), new(104, 8)), RoundedBox(64, 64, 56, 56, 18)), trim);
        p.Fill(body, suit);
        Pattern(p, look.Pattern, body, trim);

        p.Fill(Circle(64, 62, 27), face);
        p.Fill(Circle(55, 64, 4), UiPalette.Ink);
        p.Fill(Circle(73, 64, 4), UiPalette.Ink);
        // Only the part of the ring between y = 45 and 55 is kept. The ring's centre is at 56, so
        // what remains is its lower arc, a smile.
        p.Fill(Within(Ring(64, 56, 9, 3), RoundedBox(64, 50, 12, 5, 0)), UiPalette.Darker(face, 0.45f));
        // The hat comes last because some kinds cover the face: the bandana's patch and the hero
        // mask both hide eyes that are already painted.
        Hat(p, look.Hat, hat, trim);
    });

    /// <summary>
    /// Decorates the suit after it is filled and before the face, which may overlap the upper
    /// marks. A pattern with no case here leaves the suit plain; Cape is handled in Painted because
    /// it belongs behind the body.
    /// </summary>
    private static void Pattern(PixelPainter p, SuitPattern pattern, Func<Vector2, float> body, Color trim)
    {
        switch (pattern)
        {
            case SuitPattern.Stripes:
                // Bands are centred on y = 4, 16 and 28. Each is 80 pixels wide against the body's
                // 68, so clipping to the body is what gives them its outline.
                for (var y = 4; y < 40; y += 12) p.Fill(Within(RoundedBox(64, y, 40, 3, 0), body), trim);
                break;
            case SuitPattern.Dots:
                foreach (var (x, y) in new[] { (46f, 12f), (64f, 26f), (82f, 12f), (52f, 36f), (78f, 36f) }) p.Fill(Within(Circle(x, y, 5), body), trim);
                break;
            case SuitPattern.Badge:
                p.Fill(Star(64, 22, 13, 6, 5), trim);
                break;
            case SuitPattern.Wings:
                // Not clipped to the body, unlike the stripes and dots: the circles reach x = 22
                // and 106, 8 pixels past the body on each side, so the wings stick out.
                p.Fill(Union(Circle(34, 34, 12), Circle(94, 34, 12)), UiPalette.White.WithAlpha(0.85f));
                break;
        }
    }

    /// <summary>
    /// Paints over the finished head, a circle of radius 27 around (64, 62) with its top at y = 89,
    /// so moving the head means moving the hats too. A kind with no case paints nothing and leaves
    /// the head bare.
    /// </summary>
    private static void Hat(PixelPainter p, HatKind hat, Color colour, Color trim)
    {
        var dark = UiPalette.Darker(colour, 0.3f);
        switch (hat)
        {
            case HatKind.SwimCap:
                // A circle slightly larger than the head, cut off below y = 88 - 18 = 70, makes a
                // dome that stops just above the eyes, whose tops are at 68. The bandana, viking,
                // propeller and frog hats use the same construction.
                p.Fill(Within(Circle(64, 64, 29), RoundedBox(64, 88, 40, 18, 0)), colour);
                p.Fill(RoundedBox(64, 71, 26, 3, 3), dark);
                break;
            case HatKind.Cowboy:
                p.Fill(RoundedBox(64, 84, 46, 6, 6), colour);
                p.Fill(RoundedBox(64, 98, 22, 14, 8), colour);
                p.Fill(RoundedBox(64, 90, 22, 3, 0), trim);
                break;
            case HatKind.Bandana:
                p.Fill(Within(Circle(64, 64, 29), RoundedBox(64, 88, 40, 16, 0)), colour);
                p.Fill(Polygon(new(88, 80), new(104, 70), new(100, 88)), colour);
                // Radius 7 covers the left eye of radius 4 completely; the strap is then drawn
                // from the patch toward the edge of the head.
                p.Fill(Circle(55, 64, 7), UiPalette.Ink);
                p.Fill(Line(new(40, 76), new(60, 66), 3), UiPalette.Ink);
                break;
            case HatKind.Viking:
                p.Fill(Within(Circle(64, 66, 30), RoundedBox(64, 90, 40, 18, 0)), colour);
                p.Fill(Polygon(new(36, 78), new(22, 104), new(40, 86)), UiPalette.White);
                p.Fill(Polygon(new(92, 78), new(106, 104), new(88, 86)), UiPalette.White);
                break;
            case HatKind.Party:
                p.Fill(Polygon(new(44, 82), new(64, 122), new(84, 82)), colour);
                p.Fill(Circle(64, 120, 7), trim);
                break;
            case HatKind.BunnyEars:
                p.Fill(RoundedBox(50, 100, 8, 22, 8), colour);
                p.Fill(RoundedBox(78, 100, 8, 22, 8), colour);
                p.Fill(RoundedBox(50, 100, 4, 16, 4), UiPalette.Pink);
                p.Fill(RoundedBox(78, 100, 4, 16, 4), UiPalette.Pink);
                break;
            case HatKind.CatEars:
                p.Fill(Polygon(new(40, 78), new(44, 104), new(60, 86)), colour);
                p.Fill(Polygon(new(88, 78), new(84, 104), new(68, 86)), colour);
                p.Fill(Polygon(new(45, 83), new(47, 97), new(55, 87)), UiPalette.Pink);
                p.Fill(Polygon(new(83, 83), new(81, 97), new(73, 87)), UiPalette.Pink);
                break;
            case HatKind.TopHat:
                p.Fill(RoundedBox(64, 84, 34, 4, 4), colour);
                p.Fill(RoundedBox(64, 104, 20, 20, 3), colour);
                p.Fill(RoundedBox(64, 90, 20, 4, 0), UiPalette.Red);
                break;
            case HatKind.ChefHat:
                p.Fill(RoundedBox(64, 86, 24, 8, 3), colour);
                // The middle puff reaches y = 112 + 16 = 128, the upper edge of the picture, so
                // this hat has no room to grow upward.
                p.Fill(Union(Circle(50, 104, 14), Circle(78, 104, 14), Circle(64, 112, 16)), colour);
                p.Fill(RoundedBox(64, 86, 24, 1, 0), UiPalette.Calm);
                break;
            case HatKind.Propeller:
                p.Fill(Within(Circle(64, 64, 29), RoundedBox(64, 88, 40, 18, 0)), colour);
                p.Fill(RoundedBox(64, 96, 2, 8, 1), UiPalette.Ink);
                p.Fill(RoundedBox(50, 104, 14, 4, 4), UiPalette.Red);
                p.Fill(RoundedBox(78, 104, 14, 4, 4), UiPalette.Sky);
                break;
            case HatKind.Antennae:
                p.Fill(Line(new(54, 84), new(44, 110), 4), colour);
                p.Fill(Line(new(74, 84), new(84, 110), 4), colour);
                p.Fill(Circle(44, 112, 7), trim);
                p.Fill(Circle(84, 112, 7), trim);
                break;
            case HatKind.FrogEyes:
                p.Fill(Within(Circle(64, 64, 29), RoundedBox(64, 88, 40, 18, 0)), colour);
                p.Fill(Circle(48, 92, 12), colour);
                p.Fill(Circle(80, 92, 12), colour);
                p.Fill(Circle(48, 94, 7), UiPalette.White);
                p.Fill(Circle(80, 94, 7), UiPalette.White);
                p.Fill(Circle(48, 94, 3), UiPalette.Ink);
                p.Fill(Circle(80, 94, 3), UiPalette.Ink);
                break;
            case HatKind.UnicornHorn:
                p.Fill(Polygon(new(56, 86), new(64, 122), new(72, 86)), UiPalette.Sun);
                p.Fill(Union(Circle(38, 76, 8), Circle(40, 62, 8)), UiPalette.Pink);
                p.Fill(Union(Circle(90, 76, 8), Circle(88, 62, 8)), UiPalette.Sky);
                p.Fill(Circle(46, 86, 7), UiPalette.Purple);
                break;
            case HatKind.HeroMask:
                // The mask spans y = 58 to 72 and hides both eyes, so white ones are painted again
                // on top of it at nearly the same places.
                p.Fill(RoundedBox(64, 65, 27, 7, 6), colour);
                p.Fill(Circle(55, 65, 3), UiPalette.White);
                p.Fill(Circle(73, 65, 3), UiPalette.White);
                p.Fill(Polygon(new(44, 84), new(64, 98), new(84, 84), new(70, 88)), UiPalette.Ink);
                break;
        }
    }

    // The models' colours as the UI paints them, fully opaque.
    private static Color Colour(Color model) => model.WithAlpha(1f);
}
