/*
 * Describes the jungle as a table of pieces, each with a name, a role, a method that builds its
 * mesh and, for barriers, a box around its solid part; decorations get no box. The build methods
 * share one pattern: fill a ModelSketch with stretched, coloured shapes, giving turns in degrees,
 * then call Build with a label. They share no changing state, so they can run in any order. The
 * boxes are written by hand apart from the shapes, so a change to a barrier's shapes needs a
 * matching look at its box.
 */
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.SceneryEnvironment;

namespace SwimRace.App;

/// <summary>
/// The jungle's scenery: grassy river banks, round trees and palms, a floating log and mossy rocks to swim round,
/// and vines, bushes, ferns and lily pads (with a frog) to look at.
/// A bank has its waterside face at x = 0 and its land toward +x: turn it 180 degrees for the left bank.
/// </summary>
internal static class JungleScenery
{
    /// <summary>
    /// The length of a bank piece along the river; banks tile at this spacing.
    /// </summary>
    public const float Length = 8f;

    /// <summary>
    /// Sets both the mesh in Bank and the bank's box in Pieces, so the two widen together.
    /// </summary>
    private const float BankWidth = 6f;

    private static readonly Color Earth = Color.FromBytes(165, 110, 65);
    private static readonly Color Grass = Color.FromBytes(105, 195, 70);
    private static readonly Color GrassLight = Color.FromBytes(150, 220, 85);
    private static readonly Color Leaf = Color.FromBytes(60, 170, 70);
    private static readonly Color LeafLight = Color.FromBytes(110, 205, 80);
    private static readonly Color LeafDark = Color.FromBytes(40, 140, 65);
    private static readonly Color Trunk = Color.FromBytes(145, 95, 55);
    private static readonly Color Wood = Color.FromBytes(225, 185, 120);
    private static readonly Color Stone = Color.FromBytes(165, 165, 155);
    private static readonly Color StoneDark = Color.FromBytes(135, 140, 130);
    private static readonly Color Pad = Color.FromBytes(80, 180, 75);
    private static readonly Color Petal = Color.FromBytes(255, 150, 205);
    private static readonly Color Frog = Color.FromBytes(120, 215, 80);

    /// <summary>
    /// The jungle's pieces.
    /// </summary>
    public static readonly SceneryPiece[] Pieces =
    [
        new("Bank", SceneryRole.Barrier, Bank, Bounds.FromMinMax(new(0f, BedLevel, -Length / 2f), new(BankWidth, LandLevel + 0.3f, Length / 2f))),
        new("Tree", SceneryRole.Barrier, Tree, Bounds.FromMinMax(new(-0.5f, BedLevel, -0.5f), new(0.5f, 3.5f, 0.5f))),
        new("PalmTree", SceneryRole.Barrier, Palm, Bounds.FromMinMax(new(-0.45f, BedLevel, -0.45f), new(0.45f, 2.5f, 0.45f))),
        new("Log", SceneryRole.Barrier, Log, Bounds.FromMinMax(new(-0.5f, BedLevel, -2.6f), new(0.5f, WaterLevel + 0.5f, 2.6f))),
        new("MossyRock", SceneryRole.Barrier, MossyRock, Bounds.FromMinMax(new(-1.2f, BedLevel, -1.1f), new(1.2f, 1.8f, 1.1f))),
        new("HangingVines", SceneryRole.Decoration, HangingVines),
        new("Bush", SceneryRole.Decoration, Bush),
        new("Fern", SceneryRole.Decoration, Fern),
        new("LilyPads", SceneryRole.Decoration, LilyPads),
    ];

    private static Mesh Bank()
    {
        var bank = new ModelSketch();
        // The centre is midway between bed and land and the height is their difference, so the
        // earth fills exactly that span, with x from 0 to 6 and z from -4 to 4.
        bank.Add(SceneryShapes.Block, Earth, new Vector3(BankWidth / 2f, (BedLevel + LandLevel) * 0.5f, 0f), scale: new Vector3(BankWidth, LandLevel - BedLevel, Length));
        // Shifting the centre back by 0.1 and widening by 0.2 makes the turf overhang the water by
        // 0.2 while its back edge stays flush at x = 6. Its underside dips 0.005 into the earth,
        // so no gap shows.
        bank.Add(SceneryShapes.Block, Grass, new Vector3(BankWidth / 2f - 0.1f, LandLevel + 0.12f, 0f), scale: new Vector3(BankWidth + 0.2f, 0.25f, Length));
        for (var i = 0; i < 2; i++)
        {
            // Gives the middle of each half of the bank: z = -2, then 2. The lip below is 4.3 long
            // for a spacing of 4, so the lumps overlap each other and reach 0.15 past both ends,
            // which hides the seam between tiled banks.
            var z = -Length / 2f + Length / 2f * (i + 0.5f);
            // A rolling lip of grass over the water's edge, and stones where the bank meets the water.
            bank.Add(SceneryShapes.Lump, i % 2 == 0 ? Grass : GrassLight, new Vector3(0.05f, LandLevel + 0.05f, z), scale: new Vector3(0.8f, 0.5f, 4.3f));
            bank.Add(SceneryShapes.Bead, i % 2 == 0 ? Stone : StoneDark, new Vector3(-0.15f, WaterLevel, z + 1.2f), scale: new Vector3(0.8f, 0.6f, 0.9f));
            bank.Add(SceneryShapes.Blade, GrassLight, new Vector3(1.6f + i % 2, LandLevel + 0.5f, z), scale: new Vector3(0.35f, 0.8f, 0.35f));
        }
        return bank.Build("jungle bank");
    }

    private static Mesh Tree()
    {
        var tree = new ModelSketch();
        // The trunk runs from y = -1.5 to 3.5, and the tree's box stops at that same 3.5, so the
        // canopy centred at 4.4 is left out of the box.
        tree.Add(SceneryShapes.Post, Trunk, new Vector3(0f, 1f, 0f), scale: new Vector3(0.8f, 5f, 0.8f));
        for (var root = 0; root < 3; root++)
        {
            // Spaces the roots 120 degrees apart, 0.45 from the trunk's axis, at the waterline.
            var (sin, cos) = MathF.SinCos(MathF.Tau / 3f * root);
            tree.Add(SceneryShapes.Bead, Trunk, new Vector3(sin * 0.45f, WaterLevel, cos * 0.45f), scale: new Vector3(0.6f, 0.5f, 0.6f));
        }
        SceneryParts.Canopy(tree, new Vector3(0f, 4.4f, 0f), 1.8f, Leaf, LeafLight, LeafDark);
        // These are absolute positions, not offsets from the canopy, so they must be moved along
        // with it. They all lie on the -z side, the side the frog in LilyPads faces.
        foreach (var fruit in (ReadOnlySpan<Vector3>)[new(0.9f, 3.9f, -1.3f), new(-1.1f, 4.2f, -1f), new(0.2f, 4.8f, -1.5f)])
        {
            tree.Add(SceneryShapes.Dot, Palette.Orange, fruit, scale: new Vector3(0.35f));
        }
        return tree.Build("jungle tree");
    }

    private static Mesh Palm()
    {
        var palm = new ModelSketch();
        // Starting at BedLevel makes the palm stand in the river, and the lump added next wraps
        // its foot at the waterline.
        SceneryParts.PalmTree(palm, new Vector3(0f, BedLevel, 0f), 6.2f, new Vector2(-1f, 0.4f));
        palm.Add(SceneryShapes.Lump, Trunk, new Vector3(0f, WaterLevel, 0f), scale: new Vector3(0.8f, 0.35f, 0.8f));
        return palm.Build("jungle palm");
    }

    private static Mesh Log()
    {
        var log = new ModelSketch();
        var y = WaterLevel + 0.05f;
        // A post stands along y, so a 90 degree turn about x lays it along z from -2.5 to 2.5. Its
        // radius of 0.45 puts the top at WaterLevel + 0.5, the top of the log's box.
        log.Add(SceneryShapes.Post, Trunk, new Vector3(0f, y, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.9f, 5f, 0.9f));
        foreach (var end in (ReadOnlySpan<float>)[-2.52f, 2.52f])
        {
            // Thin discs of pale wood sit just outside the trunk's ends; being 0.75 wide against
            // 0.9, they leave a ring of bark around them.
            log.Add(SceneryShapes.Post, Wood, new Vector3(0f, y, end), new Vector3(90f, 0f, 0f), new Vector3(0.75f, 0.04f, 0.75f));
        }
        // A negative turn about z leans the top toward +x, so this branch stub points out and up
        // from the log's side.
        log.Add(SceneryShapes.Post, Trunk, new Vector3(0.45f, y + 0.3f, 0.8f), new Vector3(0f, 0f, -55f), new Vector3(0.25f, 0.8f, 0.25f));
        log.Add(SceneryShapes.Lump, Leaf, new Vector3(0f, y + 0.42f, -1f), scale: new Vector3(0.6f, 0.2f, 1.3f));
        // A red mushroom with white spots: the kind of detail a child points at.
        log.Add(SceneryShapes.Post, Palette.White, new Vector3(-0.1f, y + 0.55f, 1.4f), scale: new Vector3(0.12f, 0.3f, 0.12f));
        // The cap's underside is at y + 0.595 and the stem ends at y + 0.7, so the cap hides the
        // stem's top.
        log.Add(SceneryShapes.Lump, Palette.Red, new Vector3(-0.1f, y + 0.72f, 1.4f), scale: new Vector3(0.42f, 0.25f, 0.42f));
        log.Add(SceneryShapes.Dot, Palette.White, new Vector3(-0.02f, y + 0.82f, 1.32f), scale: new Vector3(0.08f));
        return log.Build("log");
    }

    private static Mesh MossyRock()
    {
        var rock = new ModelSketch();
        rock.Add(SceneryShapes.Lump, Stone, new Vector3(0f, 0f, 0f), scale: new Vector3(2.3f, 3.6f, 2.1f));
        rock.Add(SceneryShapes.Lump, StoneDark, new Vector3(0.8f, -0.4f, 0.4f), scale: new Vector3(1.3f, 2f, 1.3f));
        // Caps the main lump: both end at y = 1.8, which is also the box's top, but the moss is
        // wider than the stone at that height and so shows as a covering.
        rock.Add(SceneryShapes.Lump, Grass, new Vector3(0f, 1.55f, 0.1f), scale: new Vector3(1.7f, 0.5f, 1.5f));
        rock.Add(SceneryShapes.Lump, GrassLight, new Vector3(0.7f, 0.55f, 0.3f), scale: new Vector3(0.9f, 0.3f, 0.9f));
        return rock.Build("mossy rock");
    }

    private static Mesh HangingVines()
    {
        var vines = new ModelSketch();
        const float Branch = 4.3f;
        // Turned 90 degrees about z, the branch lies along x from -2 to 3, which covers the vines
        // at x = -1.6 to 2.
        vines.Add(SceneryShapes.Post, Trunk, new Vector3(0.5f, Branch, 0f), new Vector3(0f, 0f, 90f), new Vector3(0.35f, 5f, 0.35f));
        for (var i = 0; i < 5; i++)
        {
            var x = -1.6f + 0.9f * i;
            // The remainder runs 0, 3, 2, 1, 0, giving uneven lengths of 1.8, 2.85, 2.5, 2.15 and
            // 1.8 that are the same on every build. The longest vine ends at y = 1.45.
            var length = 1.8f + 0.35f * ((i * 3) % 4);
            vines.Add(SceneryShapes.Rod, Leaf, new Vector3(x, Branch - length * 0.5f, 0f), scale: new Vector3(0.08f, length, 0.08f));
            for (var leaf = 1; leaf <= 2; leaf++)
            {
                var side = leaf % 2 == 0 ? 1f : -1f;
                // The leaves hang at 0.4 and 0.8 of the vine's length, on opposite sides and
                // tilted opposite ways.
                vines.Add(SceneryShapes.Bead, leaf % 2 == 0 ? LeafLight : Leaf, new Vector3(x, Branch - length * leaf / 2.5f, side * 0.12f),
                    new Vector3(side * 35f, 0f, 0f), new Vector3(0.14f, 0.1f, 0.35f));
            }
        }
        return vines.Build("hanging vines");
    }

    private static Mesh Bush()
    {
        var bush = new ModelSketch();
        SceneryParts.Canopy(bush, new Vector3(0f, WaterLevel + 0.5f, 0f), 1.1f, Leaf, LeafLight, LeafDark);
        // The flowers have fixed heights while the canopy follows WaterLevel, so moving one means
        // adjusting the other.
        foreach (var flower in (ReadOnlySpan<Vector3>)[new(0.6f, 1.3f, -0.6f), new(-0.5f, 1.5f, -0.4f), new(0.1f, 1.75f, 0.1f), new(-0.8f, 1f, 0.3f)])
        {
            bush.Add(SceneryShapes.Bead, Petal, flower, scale: new Vector3(0.28f));
        }
        return bush.Build("bush");
    }

    private static Mesh Fern()
    {
        var fern = new ModelSketch();
        var heart = new Vector3(0f, WaterLevel + 0.2f, 0f);
        for (var i = 0; i < 7; i++)
        {
            // The same angle places the frond in radians and turns it in degrees, so each frond
            // points away from the heart; the -30 pitch lifts its outer end. With seven fronds,
            // the first and last are neighbours of the same green.
            var yaw = 360f / 7f * i;
            var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
            fern.Add(SceneryShapes.Bead, i % 2 == 0 ? Leaf : LeafLight, heart + new Vector3(sin * 0.7f, 0.35f, cos * 0.7f), new Vector3(-30f, yaw, 0f), new Vector3(0.4f, 0.07f, 1.7f));
        }
        fern.Add(SceneryShapes.Lump, LeafDark, heart, scale: new Vector3(0.5f, 0.4f, 0.5f));
        return fern.Build("fern");
    }

    private static Mesh LilyPads()
    {
        var pads = new ModelSketch();
        // With pads 0.05 thick, this centre height keeps their undersides 0.005 above the water.
        var top = WaterLevel + 0.03f;
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(0f, 0f, 1.3f), (1.2f, 0.6f, 1f), (-0.6f, -1.1f, 1.1f)])
        {
            pads.Add(SceneryShapes.Post, Pad, new Vector3(x, top, z), scale: new Vector3(size, 0.05f, size));
        }
        // The flower repeats the x and z of the second pad and must move with it.
        SceneryParts.Lotus(pads, new Vector3(1.2f, top, 0.6f), Petal, Petal);
        // A frog on the big pad, looking at the swimmers coming up behind.
        var frog = new Vector3(0f, top + 0.18f, 0f);
        pads.Add(SceneryShapes.Lump, Frog, frog, scale: new Vector3(0.5f, 0.35f, 0.55f));
        pads.AddPair(SceneryShapes.Dot, Palette.White, frog + new Vector3(0.13f, 0.2f, -0.15f), scale: new Vector3(0.17f));
        // The pupils sit further toward -z than the whites and stand out about 0.025 in front of
        // them, so they are not buried.
        pads.AddPair(SceneryShapes.Dot, Palette.Ink, frog + new Vector3(0.14f, 0.22f, -0.22f), scale: new Vector3(0.08f));
        return pads.Build("lily pads");
    }
}
