/*
 * Dresses a swimmer's head by adding painted shapes to a sketch that the caller owns and later
 * builds, so a hat becomes part of that mesh and cannot move on its own. Put picks the shapes by
 * the look's hat kind; Cap is the shared base under five of the kinds, and Mane belongs to the
 * unicorn horn alone. Positions are hand-fitted to a head ball of radius 0.24 centred at y = 0.22,
 * whose top is therefore at 0.46. Changing HeadCentre or HeadRadius does not refit them, as most
 * are plain numbers.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Puts each kind of hat on a swimmer's head. Shapes are placed in the head's frame: the origin at the top of the
/// neck, the face toward +z.
/// </summary>
internal static class Hats
{
    /// <summary>
    /// The centre of the head ball in the head's frame.
    /// </summary>
    public static readonly Vector3 HeadCentre = new(0f, 0.22f, 0f);

    /// <summary>
    /// The head ball's radius.
    /// </summary>
    public const float HeadRadius = 0.24f;

    /// <summary>
    /// Adds the hat of <paramref name="look"/> to <paramref name="head"/>.
    /// </summary>
    public static void Put(ModelSketch head, SwimmerLook look)
    {
        var colour = look.HatColor;
        // There is no default case: a kind without its own case leaves the head bare and raises no
        // error, so a new HatKind needs a case here.
        switch (look.Hat)
        {
            case HatKind.SwimCap:
                Cap(head, colour);
                // A little badge on the side of the cap, in the trim colour.
                head.AddPair(UnitShapes.Bead, look.Trim, new Vector3(0.2f, 0.34f, -0.06f), scale: new Vector3(0.03f, 0.1f, 0.1f));
                break;
            case HatKind.Cowboy:
                head.Add(UnitShapes.Drum, colour, new Vector3(0f, 0.4f, 0f), new Vector3(-6f, 0f, 0f), new Vector3(0.9f, 0.03f, 0.9f));
                head.AddPair(UnitShapes.Block, colour, new Vector3(0.4f, 0.45f, 0f), new Vector3(0f, 0f, -35f), new Vector3(0.14f, 0.03f, 0.6f));
                head.Add(UnitShapes.Drum, colour, new Vector3(0f, 0.54f, 0f), scale: new Vector3(0.38f, 0.24f, 0.36f));
                // The band is 0.01 wider than the crown in both directions, so it stands 0.005
                // proud all round; at equal size the two surfaces would coincide and flicker.
                head.Add(UnitShapes.Drum, Palette.Red, new Vector3(0f, 0.45f, 0f), scale: new Vector3(0.39f, 0.05f, 0.37f));
                break;
            case HatKind.Bandana:
                Cap(head, colour);
                head.Add(UnitShapes.Bead, Palette.White, new Vector3(0.12f, 0.4f, 0.12f), scale: new Vector3(0.06f));
                head.Add(UnitShapes.Bead, Palette.White, new Vector3(-0.1f, 0.44f, -0.04f), scale: new Vector3(0.06f));
                head.Add(UnitShapes.Bead, Palette.White, new Vector3(0.05f, 0.36f, -0.2f), scale: new Vector3(0.06f));
                head.AddPair(UnitShapes.Bead, colour, new Vector3(0.05f, 0.26f, -0.25f), scale: new Vector3(0.09f));
                head.AddPair(UnitShapes.Block, colour, new Vector3(0.08f, 0.12f, -0.27f), new Vector3(0f, 0f, 20f), new Vector3(0.06f, 0.2f, 0.03f));
                // The eye patch over the left eye and its strap.
                head.Add(UnitShapes.Drum, Palette.Ink, HeadCentre + new Vector3(-0.085f, 0.03f, 0.235f), new Vector3(90f, 0f, 0f), new Vector3(0.12f, 0.02f, 0.12f));
                // The strap is a thin disc right through the head, not a ring. At 0.5 across it is
                // just wider than the head ball's 0.48, so only its edge can come out; below that
                // it would sink in.
                head.Add(UnitShapes.Drum, Palette.Ink, HeadCentre + new Vector3(0f, 0.07f, 0f), new Vector3(0f, 0f, 20f), new Vector3(0.5f, 0.025f, 0.5f));
                break;
            case HatKind.Viking:
                Cap(head, colour);
                head.Add(UnitShapes.Drum, Palette.Yellow, new Vector3(0f, 0.25f, 0f), scale: new Vector3(0.53f, 0.05f, 0.53f));
                // The horn's middle is near the cap's edge, so the inner end is buried in the cap
                // while the roll of -55 carries the tip out and up, to about x = 0.39, y = 0.53.
                // AddPair flips the roll for the other side.
                head.AddPair(UnitShapes.Spike, Palette.White, new Vector3(0.27f, 0.44f, 0f), new Vector3(0f, 0f, -55f), new Vector3(0.1f, 0.3f, 0.1f));
                break;
            case HatKind.Party:
                head.Add(UnitShapes.Spike, colour, new Vector3(0f, 0.64f, 0f), new Vector3(-8f, 0f, 0f), new Vector3(0.32f, 0.44f, 0.32f));
                // Follows the cone's tip: half its height, 0.22, tilted back 8 degrees from y =
                // 0.64 ends near y = 0.86, z = -0.03. A change to the cone's height or tilt must
                // move the pompom too.
                head.Add(UnitShapes.Bead, Palette.Yellow, new Vector3(0f, 0.87f, -0.03f), scale: new Vector3(0.13f));
                head.Add(UnitShapes.Bead, Palette.Yellow, new Vector3(0.08f, 0.55f, 0.08f), scale: new Vector3(0.05f));
                head.Add(UnitShapes.Bead, Palette.Sky, new Vector3(-0.07f, 0.62f, 0.06f), scale: new Vector3(0.05f));
                head.Add(UnitShapes.Bead, Palette.Lime, new Vector3(0.02f, 0.56f, -0.12f), scale: new Vector3(0.05f));
                break;
            case HatKind.BunnyEars:
                head.AddPair(UnitShapes.Pill(0.07f, 0.44f), colour, new Vector3(0.1f, 0.64f, -0.02f), new Vector3(0f, 0f, -12f));
                // Shares the outer ear's height and lean but sits 0.05 further forward, so the
                // pink shows on the face side.
                head.AddPair(UnitShapes.Pill(0.04f, 0.32f), Palette.Blush, new Vector3(0.1f, 0.64f, 0.03f), new Vector3(0f, 0f, -12f));
                break;
            case HatKind.CatEars:
                head.AddPair(UnitShapes.Spike, colour, new Vector3(0.14f, 0.47f, 0f), new Vector3(0f, 0f, -18f), new Vector3(0.17f, 0.2f, 0.09f));
                head.AddPair(UnitShapes.Spike, Palette.Blush, new Vector3(0.14f, 0.46f, 0.03f), new Vector3(0f, 0f, -18f), new Vector3(0.09f, 0.12f, 0.05f));
                break;
            case HatKind.TopHat:
                head.Add(UnitShapes.Drum, colour, new Vector3(0f, 0.42f, 0f), scale: new Vector3(0.62f, 0.03f, 0.62f));
                head.Add(UnitShapes.Drum, colour, new Vector3(0f, 0.62f, 0f), scale: new Vector3(0.36f, 0.38f, 0.36f));
                head.Add(UnitShapes.Drum, Palette.Red, new Vector3(0f, 0.48f, 0f), scale: new Vector3(0.37f, 0.07f, 0.37f));
                break;
            case HatKind.ChefHat:
                head.Add(UnitShapes.Drum, colour, new Vector3(0f, 0.44f, 0f), scale: new Vector3(0.44f, 0.16f, 0.44f));
                head.Add(UnitShapes.Ball, colour, new Vector3(0f, 0.63f, 0f), scale: new Vector3(0.58f, 0.34f, 0.58f));
                head.AddPair(UnitShapes.Ball, colour, new Vector3(0.16f, 0.66f, 0.04f), scale: new Vector3(0.24f));
                break;
            case HatKind.Propeller:
                Cap(head, colour);
                head.Add(UnitShapes.Drum, Palette.Ink, new Vector3(0f, 0.52f, 0f), scale: new Vector3(0.04f, 0.12f, 0.04f));
                head.Add(UnitShapes.Block, Palette.Red, new Vector3(0f, 0.58f, 0f), new Vector3(0f, 30f, 0f), new Vector3(0.8f, 0.03f, 0.14f));
                // At 120 degrees this blade crosses the red one, at 30, squarely. The extra 0.005
                // of height keeps their faces from lying in one plane where they cross, which
                // would flicker.
                head.Add(UnitShapes.Block, Palette.Yellow, new Vector3(0f, 0.585f, 0f), new Vector3(0f, 120f, 0f), new Vector3(0.8f, 0.03f, 0.14f));
                break;
            case HatKind.Antennae:
                head.AddPair(UnitShapes.Drum, colour, new Vector3(0.1f, 0.55f, 0f), new Vector3(0f, 0f, -20f), new Vector3(0.03f, 0.3f, 0.03f));
                // Sits at the stalk's upper end: 0.15 along a 20 degree lean from (0.1, 0.55)
                // gives about (0.151, 0.691).
                head.AddPair(UnitShapes.Bead, look.Trim, new Vector3(0.155f, 0.71f, 0f), scale: new Vector3(0.11f));
                break;
            case HatKind.FrogEyes:
                Cap(head, colour);
                head.AddPair(UnitShapes.Ball, Palette.White, new Vector3(0.12f, 0.46f, 0.07f), scale: new Vector3(0.19f));
                head.AddPair(UnitShapes.Bead, Palette.Ink, new Vector3(0.12f, 0.48f, 0.16f), scale: new Vector3(0.08f));
                break;
            case HatKind.UnicornHorn:
                // The horn is gold whatever the look says, so HatColor has no effect on this kind.
                head.Add(UnitShapes.Spike, Palette.Gold, new Vector3(0f, 0.6f, 0.12f), new Vector3(25f, 0f, 0f), new Vector3(0.15f, 0.5f, 0.15f));
                Mane(head);
                break;
            case HatKind.HeroMask:
                head.Add(UnitShapes.Ball, Palette.Ink, new Vector3(0f, 0.31f, -0.02f), scale: new Vector3(0.5f, 0.38f, 0.5f));
                head.Add(UnitShapes.Spike, Palette.Ink, new Vector3(0f, 0.47f, 0.1f), new Vector3(35f, 0f, 0f), new Vector3(0.15f, 0.22f, 0.12f));
                // HatColor paints just these eye ovals. They are nearly sunk in the head: their
                // front is at z = 0.205 + 0.025 = 0.23 from its centre, and the skin there is at
                // about 0.222, so a small move back hides them.
                head.AddPair(UnitShapes.Ball, colour, HeadCentre + new Vector3(0.085f, 0.03f, 0.205f), scale: new Vector3(0.17f, 0.1f, 0.05f));
                break;
        }
    }

    /// <summary>
    /// A smooth cap over the top half of the head.
    /// </summary>
    private static void Cap(ModelSketch head, Color colour) =>
        head.Add(UnitShapes.Ball, colour, new Vector3(0f, 0.29f, -0.01f), scale: new Vector3(0.52f, 0.42f, 0.52f));

    /// <summary>
    /// A rainbow of tufts from the crown of the head down the back of the neck.
    /// </summary>
    private static void Mane(ModelSketch head)
    {
        Color[] rainbow = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Sky, Palette.Purple];
        for (var i = 0; i < rainbow.Length; i++)
        {
            // The angle is measured from straight up toward the back, 20 degrees for the first
            // tuft and 140 for the sixth, which lands low on the neck side at y = 0.03, z = -0.16.
            // A seventh colour would reach 164 degrees, almost under the head.
            var angle = (20f + 24f * i) * MathF.PI / 180f;
            // A radius of 0.25 puts each tuft's centre just outside the head's 0.24. Neighbours
            // are about 0.1 apart and 0.14 across, so they overlap into an unbroken mane.
            var at = HeadCentre + new Vector3(0f, MathF.Cos(angle) * 0.25f, -MathF.Sin(angle) * 0.25f);
            head.Add(UnitShapes.Bead, rainbow[i], at, scale: new Vector3(0.14f));
        }
    }
}
