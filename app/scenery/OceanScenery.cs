/*
 * Builds the ocean's rocks, coral, island, buoy and grass from stretched, coloured shapes, and
 * lists them in a table that ties each build method to a name, a role and, for barriers, one or
 * more boxes. Each method fills its own ModelSketch and turns it into a mesh at the end, so no
 * method depends on another having run. Starfish is the exception in form: it builds no mesh but
 * draws into the sketch of the rock, pile, arch or island that calls it, so it must be called
 * before that sketch's Build. Some heights are fixed numbers and others follow the bed and water
 * levels, so a change of level does not move everything alike.
 */
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.SceneryEnvironment;

namespace SwimRace.App;

/// <summary>
/// The ocean's scenery: rocks, an arch and a palm island to swim round and through, a buoy, and bright coral heads
/// and sea grass breaking the surface.
/// </summary>
internal static class OceanScenery
{
    private static readonly Color Stone = Color.FromBytes(170, 155, 140);
    private static readonly Color StoneLight = Color.FromBytes(195, 180, 160);
    private static readonly Color StoneDark = Color.FromBytes(140, 130, 125);
    private static readonly Color CoralPink = Color.FromBytes(250, 135, 165);
    private static readonly Color CoralRose = Color.FromBytes(230, 105, 140);
    private static readonly Color CoralOrange = Color.FromBytes(255, 135, 60);
    private static readonly Color CoralYellow = Color.FromBytes(255, 210, 80);
    private static readonly Color CoralPurple = Color.FromBytes(170, 95, 225);
    private static readonly Color CoralLilac = Color.FromBytes(220, 170, 255);
    /// <summary>
    /// Also colours the weed on RockPile. A class cannot have a field and a method with the same
    /// name, so the "SeaGrass" piece is built by SeaGrassPatch.
    /// </summary>
    private static readonly Color SeaGrass = Color.FromBytes(60, 185, 95);
    private static readonly Color SeaGrassLight = Color.FromBytes(130, 220, 90);
    private static readonly Color Sand = Color.FromBytes(250, 225, 160);
    private static readonly Color SandLight = Color.FromBytes(255, 240, 190);

    /// <summary>
    /// The ocean's pieces.
    /// </summary>
    public static readonly SceneryPiece[] Pieces =
    [
        new("Rock", SceneryRole.Barrier, Rock, Bounds.FromMinMax(new(-1.3f, BedLevel, -1.15f), new(1.3f, 2.1f, 1.15f))),
        new("RockPile", SceneryRole.Barrier, RockPile, Bounds.FromMinMax(new(-1.5f, BedLevel, -1f), new(1.5f, 1.2f, 1f))),
        new("CoralArch", SceneryRole.Barrier, CoralArch,
            Bounds.FromMinMax(new(-2.7f, BedLevel, -0.8f), new(-1.15f, 2.4f, 0.8f)),
            Bounds.FromMinMax(new(1.15f, BedLevel, -0.8f), new(2.7f, 2.4f, 0.8f))),
        new("SandIsland", SceneryRole.Barrier, SandIsland, Bounds.FromMinMax(new(-3f, BedLevel, -2.5f), new(3f, 1.2f, 2.5f))),
        new("Buoy", SceneryRole.Barrier, Buoy, Bounds.FromMinMax(new(-0.6f, BedLevel, -0.6f), new(0.6f, WaterLevel + 1.9f, 0.6f))),
        new("BrainCoral", SceneryRole.Decoration, BrainCoral),
        new("BranchCoral", SceneryRole.Decoration, BranchCoral),
        new("TubeCoral", SceneryRole.Decoration, TubeCoral),
        new("SeaGrass", SceneryRole.Decoration, SeaGrassPatch),
    ];

    private static Mesh Rock()
    {
        var rock = new ModelSketch();
        // The rock's box takes its sides from this lump: 2.6 by 2.3 gives 1.3 and 1.15 either way.
        rock.Add(SceneryShapes.Lump, Stone, new Vector3(0f, 0.2f, 0f), scale: new Vector3(2.6f, 3.7f, 2.3f));
        rock.Add(SceneryShapes.Lump, StoneLight, new Vector3(0.9f, -0.2f, -0.6f), new Vector3(0f, 30f, 0f), new Vector3(1.5f, 2.4f, 1.4f));
        rock.Add(SceneryShapes.Lump, StoneDark, new Vector3(-0.9f, -0.4f, 0.5f), scale: new Vector3(1.4f, 2f, 1.4f));
        rock.Add(SceneryShapes.Lump, StoneLight, new Vector3(0.2f, 1.75f, 0.1f), scale: new Vector3(1.3f, 0.8f, 1.1f));
        // Tilting by -60 degrees about x turns the starfish's upper face mostly toward -z, to suit
        // the steep side of the rock.
        Starfish(rock, new Vector3(-0.35f, 1.2f, -1.05f), new Vector3(-60f, 0f, 0f), CoralOrange);
        return rock.Build("ocean rock");
    }

    private static Mesh RockPile()
    {
        var pile = new ModelSketch();
        pile.Add(SceneryShapes.Lump, Stone, new Vector3(-0.6f, -0.3f, 0f), scale: new Vector3(1.8f, 2.8f, 1.7f));
        pile.Add(SceneryShapes.Lump, StoneDark, new Vector3(0.7f, -0.5f, 0.2f), new Vector3(0f, 40f, 0f), new Vector3(1.6f, 2.4f, 1.5f));
        pile.Add(SceneryShapes.Lump, StoneLight, new Vector3(0.1f, 0.6f, -0.3f), scale: new Vector3(1.2f, 1.1f, 1.1f));
        pile.Add(SceneryShapes.Lump, SeaGrass, new Vector3(0.8f, 0.55f, 0.3f), scale: new Vector3(0.9f, 0.25f, 0.8f));
        // No turn is needed here, because the starfish lies at the level summit of the light
        // stone, whose top is at y = 1.15.
        Starfish(pile, new Vector3(0.15f, 1.13f, -0.3f), Vector3.Zero, CoralPink);
        return pile.Build("ocean rock pile");
    }

    private static Mesh CoralArch()
    {
        var arch = new ModelSketch();
        // The sign multiplies only x, so one set of numbers makes two mirrored halves. The big
        // lumps step inward as they rise, from x = 1.9 to 1.45 to 0.65. Only the legs are boxed,
        // from 1.15 to 2.7 on each side, which leaves an opening 2.3 wide between the boxes;
        // widening a leg inward means changing its box too.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            arch.Add(SceneryShapes.Lump, CoralRose, new Vector3(side * 1.9f, -0.4f, 0f), scale: new Vector3(1.6f, 2.6f, 1.6f));
            arch.Add(SceneryShapes.Lump, CoralPink, new Vector3(side * 1.9f, 1.3f, 0f), scale: new Vector3(1.35f, 2f, 1.35f));
            arch.Add(SceneryShapes.Lump, CoralPink, new Vector3(side * 1.45f, 2.65f, 0f), scale: new Vector3(1.4f, 1.15f, 1.3f));
            arch.Add(SceneryShapes.Lump, CoralRose, new Vector3(side * 0.65f, 3.05f, 0f), scale: new Vector3(1.5f, 1f, 1.25f));
            arch.Add(SceneryShapes.Bead, CoralYellow, new Vector3(side * 1.6f, 3.3f, 0.2f), scale: new Vector3(0.5f));
            arch.Add(SceneryShapes.Bead, CoralPurple, new Vector3(side * 2.3f, 2.2f, -0.4f), scale: new Vector3(0.55f, 0.45f, 0.55f));
        }
        // The two innermost lumps just overlap at x = 0, and this one covers their joint.
        arch.Add(SceneryShapes.Lump, CoralPink, new Vector3(0f, 3.15f, 0f), scale: new Vector3(1.2f, 0.95f, 1.2f));
        foreach (var (x, lean) in (ReadOnlySpan<(float, float)>)[(-0.4f, 20f), (0.2f, -10f), (0.7f, -30f)])
        {
            arch.Add(SceneryShapes.Post, CoralOrange, new Vector3(x, 3.75f, 0f), new Vector3(0f, 0f, lean), new Vector3(0.15f, 0.7f, 0.15f));
            // Puts the bead on the leaning post's tip. A positive lean moves the top toward -x,
            // hence the minus, and 0.35 is half the post's length: x = -0.4 with a lean of 20
            // gives about -0.52. The height stays at the upright tip's 4.1, at most about 0.05 too
            // high, which the bead's size covers.
            arch.Add(SceneryShapes.Dot, CoralYellow, new Vector3(x - MathF.Sin(lean * MathF.PI / 180f) * 0.35f, 4.1f, 0f), scale: new Vector3(0.25f));
        }
        Starfish(arch, new Vector3(-1.9f, 1.4f, -0.65f), new Vector3(-80f, 0f, 0f), CoralYellow);
        return arch.Build("coral arch");
    }

    private static Mesh SandIsland()
    {
        var island = new ModelSketch();
        // Much of this lump lies low: its centre is at y = -0.7 and its top at 1. The island's box
        // is 0.2 narrower on each side than the lump's greatest width, which it has only at its
        // centre height.
        island.Add(SceneryShapes.Lump, Sand, new Vector3(0f, -0.7f, 0f), scale: new Vector3(6.4f, 3.4f, 5.4f));
        island.Add(SceneryShapes.Lump, SandLight, new Vector3(0.5f, 0.15f, 0.3f), scale: new Vector3(4.4f, 1.9f, 3.7f));
        island.Add(SceneryShapes.Lump, StoneLight, new Vector3(-2.2f, 0.4f, -1.2f), scale: new Vector3(1f, 0.8f, 0.9f));
        // The sand here reaches about y = 1.09, so starting the palm at 0.9 sinks its foot into
        // the island.
        SceneryParts.PalmTree(island, new Vector3(0.8f, 0.9f, 0.4f), 3.6f, new Vector2(-1.2f, -0.3f));
        Starfish(island, new Vector3(-0.9f, 0.95f, -1.2f), new Vector3(-25f, 0f, 0f), CoralPink);
        return island.Build("sand island");
    }

    private static Mesh Buoy()
    {
        var buoy = new ModelSketch();
        buoy.Add(SceneryShapes.Tube, Palette.Red, new Vector3(0f, WaterLevel, 0f), scale: new Vector3(1.15f, 0.9f, 1.15f));
        // The band is 0.02 wider than the red body, so its surface stands clear of the red instead
        // of coinciding with it.
        buoy.Add(SceneryShapes.Tube, Palette.White, new Vector3(0f, WaterLevel + 0.1f, 0f), scale: new Vector3(1.17f, 0.3f, 1.17f));
        buoy.Add(SceneryShapes.Cone, Palette.Red, new Vector3(0f, WaterLevel + 0.7f, 0f), scale: new Vector3(1.05f, 0.5f, 1.05f));
        // The mast ends at WaterLevel + 1.8, inside the yellow ball, whose lower edge is at about
        // + 1.63.
        buoy.Add(SceneryShapes.Post, Palette.White, new Vector3(0f, WaterLevel + 1.2f, 0f), scale: new Vector3(0.16f, 1.2f, 0.16f));
        buoy.Add(SceneryShapes.Lump, Palette.Yellow, new Vector3(0f, WaterLevel + 1.85f, 0f), scale: new Vector3(0.45f));
        // The mooring line is centred midway between bed and water and is as long as the distance
        // between them, so it always joins the two.
        buoy.Add(SceneryShapes.Post, StoneDark, new Vector3(0f, (BedLevel + WaterLevel) * 0.5f, 0f), scale: new Vector3(0.08f, WaterLevel - BedLevel, 0.08f));
        return buoy.Build("buoy");
    }

    private static Mesh BrainCoral()
    {
        var coral = new ModelSketch();
        coral.Add(SceneryShapes.Lump, CoralPink, new Vector3(0f, 0.2f, 0f), scale: new Vector3(2f, 1.6f, 2f));
        for (var i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / 5f * i);
            // The ridge's turn of 72 degrees per step equals the angle used for its position, so
            // each ridge runs outward from the top; change the count in both places. At 0.5 from
            // the axis the coral's surface is near y = 0.89 and the ridges reach 0.97, so only
            // their upper part shows.
            coral.Add(SceneryShapes.Bead, CoralRose, new Vector3(sin * 0.5f, 0.82f, cos * 0.5f), new Vector3(0f, 72f * i, 0f), new Vector3(0.25f, 0.3f, 0.9f));
        }
        coral.Add(SceneryShapes.Lump, CoralYellow, new Vector3(1.15f, 0.35f, -0.45f), scale: new Vector3(0.9f, 0.9f, 0.9f));
        return coral.Build("brain coral");
    }

    private static Mesh BranchCoral()
    {
        var coral = new ModelSketch();
        coral.Add(SceneryShapes.Lump, CoralOrange, new Vector3(0f, WaterLevel, 0f), scale: new Vector3(1f, 0.5f, 1f));
        coral.Add(SceneryShapes.Post, CoralOrange, new Vector3(0f, 0.45f, 0f), scale: new Vector3(0.3f, 1.8f, 0.3f));
        for (var i = 0; i < 5; i++)
        {
            var yaw = 72f * i;
            var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
            // Each branch starts 0.2 higher than the last and is 0.08 shorter, from 1.2 down to
            // 0.88, which narrows the coral toward the top.
            var height = WaterLevel + 0.1f + 0.2f * i;
            // The sideways part has length 1, so a rise of 1.4 makes every branch climb at about
            // 54 degrees. The vector is not of unit length and is normalised before being used to
            // measure distances.
            var direction = new Vector3(sin, 1.4f, cos);
            var length = 1.2f - 0.08f * i;
            // A post is placed by its centre, so moving half a length out from the stem's axis
            // puts the branch's lower end on the axis. Another half length from there is the tip,
            // where the bead goes.
            var middle = new Vector3(0f, height, 0f) + Vector3.Normalize(direction) * (length * 0.5f);
            coral.AddAlong(SceneryShapes.Post, CoralOrange, middle, direction, new Vector3(0.2f, length, 0.2f));
            coral.Add(SceneryShapes.Bead, CoralYellow, middle + Vector3.Normalize(direction) * (length * 0.5f), scale: new Vector3(0.3f));
        }
        // Covers the end of the stem, which stops at y = 1.35.
        coral.Add(SceneryShapes.Lump, CoralYellow, new Vector3(0f, 1.4f, 0f), scale: new Vector3(0.35f));
        return coral.Build("branch coral");
    }

    private static Mesh TubeCoral()
    {
        var coral = new ModelSketch();
        foreach (var (x, z, top, width) in (ReadOnlySpan<(float, float, float, float)>)
            [(0f, 0f, 1.5f, 0.55f), (0.6f, 0.3f, 1.1f, 0.45f), (-0.5f, 0.4f, 1.25f, 0.45f), (0.2f, -0.6f, 0.95f, 0.4f), (-0.6f, -0.4f, 0.8f, 0.35f)])
        {
            // The third value in each row is the height of the tube's mouth, not its length. The
            // length is measured from the bed, so each tube stands on the bed whatever its mouth
            // height, which must stay above BedLevel.
            var height = top - BedLevel;
            coral.Add(SceneryShapes.Post, CoralPurple, new Vector3(x, BedLevel + height * 0.5f, z), scale: new Vector3(width, height, width));
            // The lip is a quarter wider than its tube and centred on the mouth, so it rises 0.06
            // above it: a tube 0.55 wide gets a lip of about 0.69.
            coral.Add(SceneryShapes.Post, CoralLilac, new Vector3(x, top, z), scale: new Vector3(width * 1.25f, 0.12f, width * 1.25f));
        }
        return coral.Build("tube coral");
    }

    private static Mesh SeaGrassPatch()
    {
        var grass = new ModelSketch();
        foreach (var (x, z, sway) in (ReadOnlySpan<(float, float, float)>)[(0f, 0f, 1f), (0.5f, 0.35f, -1f), (-0.45f, 0.25f, 1f), (0.15f, -0.5f, -1f), (-0.3f, -0.35f, 1f)])
        {
            var at = new Vector3(x, BedLevel + 0.3f, z);
            for (var blade = 0; blade < 4; blade++)
            {
                // The lean alternates between 12 and -8 degrees, so a stalk zigzags but drifts to
                // one side overall; a sway of -1 mirrors it.
                var lean = sway * (blade % 2 == 0 ? 12f : -8f);
                grass.Add(SceneryShapes.Blade, blade % 2 == 0 ? SeaGrass : SeaGrassLight, at, new Vector3(0f, 0f, lean), new Vector3(0.22f, 0.85f, 0.12f));
                // Moves up to the next blade only after this one is added, because this blade's
                // lean decides where the next one goes. A step of 0.42 is about half a blade's
                // height of 0.85, so the four blades overlap into one stalk. With a lean of 12, x
                // shifts by about -0.08.
                at += new Vector3(-MathF.Sin(lean * MathF.PI / 180f) * 0.4f, 0.42f, 0f);
            }
        }
        return grass.Build("sea grass");
    }

    /// <summary>
    /// A five-armed starfish lying flat at <paramref name="position"/>, turned by <paramref name="turn"/> to sit on a slope.
    /// </summary>
    private static void Starfish(ModelSketch sketch, Vector3 position, Vector3 turn, Color colour)
    {
        // Shapes added to this inner sketch use the starfish's own coordinates and land in the
        // caller's sketch, placed and turned as a whole, so the arms can be laid out flat around
        // zero.
        var star = sketch.Within(position, turn);
        star.Add(SceneryShapes.Bead, colour, Vector3.Zero, scale: new Vector3(0.25f, 0.1f, 0.25f));
        for (var arm = 0; arm < 5; arm++)
        {
            var yaw = 72f * arm;
            var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
            // Each arm is 0.45 long and centred 0.2 out, so its inner end passes just beyond the
            // middle and joins the others under the central bead, while its tip reaches 0.425. Arm
            // 1, at 72 degrees, is centred at about x = 0.19, z = 0.06.
            star.Add(SceneryShapes.Bead, colour, new Vector3(sin * 0.2f, 0f, cos * 0.2f), new Vector3(0f, yaw, 0f), new Vector3(0.13f, 0.08f, 0.45f));
        }
    }
}
