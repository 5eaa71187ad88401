/*
 * Models the river's scenery out of simple coloured shapes. The Pieces table ties each name and
 * role to a builder method and gives the barriers a box as well; each builder fills a new
 * ModelSketch and returns the mesh built from it. Heights are mostly taken from the shared bed,
 * water and land levels, so parts meet the river bed and surface wherever those lie. The boxes are
 * written by hand and not measured from the meshes, so a change to a barrier's shape calls for a
 * look at its box too.
 */
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.SceneryEnvironment;

namespace SwimRace.App;

/// <summary>
/// The Amazon's scenery: muddy banks under thick green, a giant tree, mangroves, a hut on stilts and driftwood to
/// swim round, and reeds, giant lily pads, bright bromeliads and a toucan on its perch to look at.
/// A bank has its waterside face at x = 0 and its land toward +x: turn it 180 degrees for the left bank.
/// </summary>
internal static class AmazonScenery
{
    /// <summary>
    /// The length of a bank piece along the river; banks tile at this spacing.
    /// </summary>
    public const float Length = 8f;

    /// <summary>
    /// Sets both the mesh and the box of the mud bank, so the two widen together.
    /// </summary>
    private const float BankWidth = 6f;

    private static readonly Color Mud = Color.FromBytes(170, 120, 75);
    private static readonly Color MudDark = Color.FromBytes(145, 100, 65);
    private static readonly Color Grass = Color.FromBytes(120, 185, 60);
    private static readonly Color Leaf = Color.FromBytes(55, 160, 65);
    private static readonly Color LeafLight = Color.FromBytes(115, 200, 75);
    private static readonly Color LeafDark = Color.FromBytes(35, 125, 60);
    private static readonly Color Bark = Color.FromBytes(165, 140, 110);
    /// <summary>
    /// Used well beyond roots: also for the hut's stilts and door, the reed heads, the bromeliads'
    /// stump and the toucan's perch, so a new shade here shows in most of the pieces.
    /// </summary>
    private static readonly Color Root = Color.FromBytes(130, 95, 60);
    private static readonly Color Driftwood = Color.FromBytes(205, 180, 145);
    private static readonly Color Plank = Color.FromBytes(190, 135, 80);
    private static readonly Color Thatch = Color.FromBytes(235, 195, 95);
    private static readonly Color Reed = Color.FromBytes(165, 200, 80);
    private static readonly Color PadRim = Color.FromBytes(195, 90, 70);
    private static readonly Color Pad = Color.FromBytes(95, 175, 65);

    /// <summary>
    /// The Amazon's pieces.
    /// </summary>
    public static readonly SceneryPiece[] Pieces =
    [
        new("MudBank", SceneryRole.Barrier, MudBank, Bounds.FromMinMax(new(0f, BedLevel, -Length / 2f), new(BankWidth, LandLevel + 0.3f, Length / 2f))),
        new("KapokTree", SceneryRole.Barrier, KapokTree, Bounds.FromMinMax(new(-1.5f, BedLevel, -1.5f), new(1.5f, 3f, 1.5f))),
        new("MangroveRoots", SceneryRole.Barrier, MangroveRoots, Bounds.FromMinMax(new(-1.5f, BedLevel, -1.5f), new(1.5f, 2.4f, 1.5f))),
        new("StiltHut", SceneryRole.Barrier, StiltHut, Bounds.FromMinMax(new(-1.9f, BedLevel, -1.5f), new(1.5f, 4f, 1.5f))),
        new("Driftwood", SceneryRole.Barrier, DriftwoodLog, Bounds.FromMinMax(new(-0.6f, BedLevel, -2.4f), new(0.9f, WaterLevel + 0.5f, 2.4f))),
        new("Reeds", SceneryRole.Decoration, Reeds),
        new("GiantLilyPads", SceneryRole.Decoration, GiantLilyPads),
        new("Bromeliads", SceneryRole.Decoration, Bromeliads),
        new("ToucanPerch", SceneryRole.Decoration, ToucanPerch),
    ];

    /// <summary>
    /// The solid block starts at x = 0.6 and ends at BankWidth; the round lumps fill the strip in
    /// front of it, down to the waterside face at x = 0 where the box begins.
    /// </summary>
    private static Mesh MudBank()
    {
        var bank = new ModelSketch();
        bank.Add(SceneryShapes.Block, Mud, new Vector3(BankWidth / 2f + 0.3f, (BedLevel + LandLevel) * 0.5f, 0f), scale: new Vector3(BankWidth - 0.6f, LandLevel - BedLevel, Length));
        // The grass is 0.2 wider than the mud on the same centre, so it overhangs by 0.1 on each
        // side, and its underside dips just below LandLevel to leave no gap.
        bank.Add(SceneryShapes.Block, Grass, new Vector3(BankWidth / 2f + 0.3f, LandLevel + 0.12f, 0f), scale: new Vector3(BankWidth - 0.4f, 0.25f, Length));
        for (var i = 0; i < 2; i++)
        {
            // Centres the two halves of the piece at z = -2 and 2. The lumps below are 4.6 long,
            // so they overlap in the middle and run 0.3 past each end, which covers the joint
            // between tiled banks.
            var z = -Length / 2f + Length / 2f * (i + 0.5f);
            // Round mud at the water's edge, so the bank slopes into the river instead of standing like a wall.
            bank.Add(SceneryShapes.Lump, i % 2 == 0 ? Mud : MudDark, new Vector3(0.6f, WaterLevel + 0.1f, z), scale: new Vector3(1.6f, 1.8f, 4.6f));
            bank.Add(SceneryShapes.Bead, i % 2 == 0 ? Leaf : LeafLight, new Vector3(1.4f + i % 2 * 1.5f, LandLevel + 0.5f, z + 0.5f), scale: new Vector3(1.6f, 1.1f, 1.9f));
            // The root points down and out over the river, toward -x. The direction only aims the
            // rod; its length is the 1.1 in the scale.
            bank.AddAlong(SceneryShapes.Rod, Root, new Vector3(0.2f, WaterLevel + 0.7f, z - 1.4f), new Vector3(-1f, -1.2f, 0.2f), new Vector3(0.12f, 1.1f, 0.12f));
        }
        return bank.Build("mud bank");
    }

    /// <summary>
    /// The box in Pieces stops at y = 3 and 1.5 from the axis, so it covers the trunk and
    /// buttresses but not the branch and crown overhead.
    /// </summary>
    private static Mesh KapokTree()
    {
        var tree = new ModelSketch();
        tree.Add(SceneryShapes.Post, Bark, new Vector3(0f, 2.8f, 0f), scale: new Vector3(1.2f, 8.6f, 1.2f));
        for (var buttress = 0; buttress < 4; buttress++)
        {
            // The buttresses stand on the diagonals, at 45, 135, 225 and 315 degrees. The same yaw
            // places each one and turns it, so its long z side points away from the trunk; it
            // reaches about 1.24 along x and z, inside the box.
            var yaw = 45f + 90f * buttress;
            var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
            tree.Add(SceneryShapes.Lump, Root, new Vector3(sin * 0.8f, WaterLevel - 0.1f, cos * 0.8f), new Vector3(0f, yaw, 0f), new Vector3(0.4f, 2.6f, 1.9f));
        }
        // Tilted 60 degrees toward +x, the branch starts inside the trunk and ends near (2.2,
        // 6.9), within the clump of leaves added below. Move the two together.
        tree.Add(SceneryShapes.Post, Bark, new Vector3(1.2f, 6.3f, 0.3f), new Vector3(0f, 0f, -60f), new Vector3(0.35f, 2.4f, 0.35f));
        SceneryParts.Canopy(tree, new Vector3(0f, 7.4f, 0f), 3f, Leaf, LeafLight, LeafDark);
        tree.Add(SceneryShapes.Lump, LeafLight, new Vector3(2.1f, 6.9f, 0.4f), scale: new Vector3(2.4f, 1.2f, 2.2f));
        return tree.Build("kapok tree");
    }

    private static Mesh MangroveRoots()
    {
        var mangrove = new ModelSketch();
        // The height where the roots meet and the trunk begins; trunk and crown are placed from
        // it, so changing it lifts the whole tree. The box's top of 2.4 is a separate number.
        const float Knee = 2.2f;
        for (var root = 0; root < 6; root++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / 6f * root + 0.3f);
            // Feet stand on the bed 1.35 from the axis and knees gather at 0.25, so the roots
            // splay outward as they go down. The post between them sits at the midpoint and is as
            // long as the distance between the two ends.
            var foot = new Vector3(sin * 1.35f, BedLevel, cos * 1.35f);
            var knee = new Vector3(sin * 0.25f, Knee, cos * 0.25f);
            mangrove.AddAlong(SceneryShapes.Post, Root, (foot + knee) * 0.5f, knee - foot, new Vector3(0.3f, Vector3.Distance(foot, knee), 0.3f));
        }
        // Runs from 2.1 to 4.5, starting 0.1 below the knees so that it overlaps the tops of the
        // roots.
        mangrove.Add(SceneryShapes.Post, Root, new Vector3(0f, Knee + 1.1f, 0f), scale: new Vector3(0.55f, 2.4f, 0.55f));
        SceneryParts.Canopy(mangrove, new Vector3(0f, Knee + 2.6f, 0f), 1.6f, Leaf, LeafLight, LeafDark);
        return mangrove.Build("mangrove");
    }

    private static Mesh StiltHut()
    {
        var hut = new ModelSketch();
        // The middle height of the floor slab. The slab is 0.2 thick, so the walls, centred 0.85
        // above with a height of 1.5, start exactly on its upper face at Floor + 0.1.
        const float Floor = 2.2f;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f)])
        {
            hut.Add(SceneryShapes.Post, Root, new Vector3(x, (BedLevel + Floor) * 0.5f, z), scale: new Vector3(0.25f, Floor - BedLevel, 0.25f));
        }
        hut.Add(SceneryShapes.Block, Plank, new Vector3(0f, Floor, 0f), scale: new Vector3(3.2f, 0.2f, 3.2f));
        hut.Add(SceneryShapes.Block, Color.FromBytes(220, 170, 105), new Vector3(0f, Floor + 0.85f, 0f), scale: new Vector3(2.5f, 1.5f, 2.5f));
        // The wall's face is at z = -1.25; centring a 0.05 thick door at -1.27 lets it stand
        // slightly proud, so the two surfaces do not coincide. The window on the river side uses
        // the same offset.
        hut.Add(SceneryShapes.Block, Root, new Vector3(0f, Floor + 0.7f, -1.27f), scale: new Vector3(0.7f, 1.1f, 0.05f));
        hut.Add(SceneryShapes.Block, Color.FromBytes(90, 65, 45), new Vector3(-1.27f, Floor + 1f, 0f), scale: new Vector3(0.05f, 0.55f, 0.7f));
        hut.Add(SceneryShapes.Cone, Thatch, new Vector3(0f, Floor + 2.35f, 0f), scale: new Vector3(4.1f, 1.8f, 4.1f));
        hut.Add(SceneryShapes.Dot, Color.FromBytes(215, 170, 70), new Vector3(0f, Floor + 3.2f, 0f), scale: new Vector3(0.35f));
        // A ladder down to the river on the side that faces the course.
        foreach (var z in (ReadOnlySpan<float>)[-0.35f, 0.35f])
        {
            // The rails lean 0.25 toward the hut for each unit of height. They stick out past the
            // floor on the -x side, which is why the hut's box reaches -1.9 there but only 1.5 on
            // the other side.
            hut.AddAlong(SceneryShapes.Rod, Plank, new Vector3(-1.75f, (WaterLevel + Floor) * 0.5f, z), new Vector3(0.25f, 1f, 0f), new Vector3(0.08f, Floor - WaterLevel + 0.4f, 0.08f));
        }
        for (var rung = 0; rung < 3; rung++)
        {
            var y = WaterLevel + 0.45f + 0.45f * rung;
            // Follows the lean of the rails: starting at their centre, x shifts by 0.25 for each
            // unit of height. This factor and the centre must match the rails above, or the rungs
            // leave them.
            var x = -1.75f + (y - (WaterLevel + Floor) * 0.5f) * 0.25f;
            // Turned 90 degrees about x, the rod lies along z, and its length of 0.7 is the gap
            // between the rails at -0.35 and 0.35.
            hut.Add(SceneryShapes.Rod, Plank, new Vector3(x, y, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.07f, 0.7f, 0.07f));
        }
        return hut.Build("stilt hut");
    }

    private static Mesh DriftwoodLog()
    {
        var log = new ModelSketch();
        var y = WaterLevel + 0.05f;
        var points = (ReadOnlySpan<Vector3>)[new(0f, y, -2.3f), new(0.3f, y + 0.05f, -0.6f), new(0f, y, 0.9f), new(0.4f, y - 0.05f, 2.3f)];
        // Joins each point to the next, so four points give three segments. They taper from 0.75
        // to 0.65 and 0.55 thick.
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            // The extra 0.2 of length pushes each end 0.1 past its point, and the lump at the far
            // point rounds off the bend between two segments.
            log.AddAlong(SceneryShapes.Post, Driftwood, (from + to) * 0.5f, to - from, new Vector3(0.75f - 0.1f * i, Vector3.Distance(from, to) + 0.2f, 0.75f - 0.1f * i));
            log.Add(SceneryShapes.Lump, Driftwood, to, scale: new Vector3(0.7f - 0.1f * i));
        }
        log.AddAlong(SceneryShapes.Post, Driftwood, new Vector3(0.65f, y + 0.35f, -0.2f), new Vector3(1f, 0.9f, 0.4f), new Vector3(0.22f, 1.2f, 0.22f));
        log.Add(SceneryShapes.Lump, LeafLight, new Vector3(0.2f, y + 0.35f, 0.4f), scale: new Vector3(0.5f, 0.2f, 0.7f));
        return log.Build("driftwood");
    }

    private static Mesh Reeds()
    {
        var reeds = new ModelSketch();
        for (var i = 0; i < 7; i++)
        {
            // A turn of 2.4 radians, about 137.5 degrees, for each reed while the radius grows
            // from 0.25 to 0.79 scatters the clump in a spiral without visible rows.
            var (sin, cos) = MathF.SinCos(2.4f * i);
            var radius = 0.25f + 0.09f * i;
            var foot = new Vector3(sin * radius, WaterLevel - 0.6f, cos * radius);
            var lean = new Vector3(sin * 0.15f, 1f, cos * 0.15f);
            var height = 2f + 0.1f * (i % 4);
            // Shapes are placed by their centre, so going half the height along the lean keeps the
            // reed's lower end at its foot, 0.6 under water. The lean must be normalized for this,
            // as its raw length is more than 1.
            var middle = foot + Vector3.Normalize(lean) * (height * 0.5f);
            reeds.AddAlong(SceneryShapes.Blade, i % 3 == 0 ? Grass : Reed, middle, lean, new Vector3(0.1f, height, 0.1f));
            if (i % 2 == 0)
            {
                // Every second reed carries a seed head, centred at 0.5 + 0.42 = 0.92 of its
                // height and turned along the same lean.
                reeds.AddAlong(SceneryShapes.Dot, Root, middle + Vector3.Normalize(lean) * (height * 0.42f), lean, new Vector3(0.17f, 0.5f, 0.17f));
            }
        }
        return reeds.Build("reeds");
    }

    private static Mesh GiantLilyPads()
    {
        var pads = new ModelSketch();
        var water = WaterLevel;
        // Each entry is x, z and diameter. The spacing leaves roughly 0.3 of open water between
        // the first pad and each of the others.
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(0f, 0f, 2.3f), (2f, 1f, 1.6f), (-1.4f, 1.5f, 1.2f)])
        {
            // The rim stands up round the pad, reddish on its outside.
            pads.Add(SceneryShapes.Post, PadRim, new Vector3(x, water + 0.05f, z), scale: new Vector3(size, 0.16f, size));
            // The green disc rests on the rim's upper face, at 0.05 + 0.08 = 0.13 above the water,
            // and is 7 percent smaller, so a reddish edge stays visible.
            pads.Add(SceneryShapes.Post, Pad, new Vector3(x, water + 0.14f, z), scale: new Vector3(size * 0.93f, 0.02f, size * 0.93f));
        }
        // The flower sits on the upper face of the third pad; its x and z repeat that pad's entry
        // and have to move with it.
        SceneryParts.Lotus(pads, new Vector3(-1.4f, water + 0.15f, 1.5f), Palette.White, Palette.Blush);
        return pads.Build("giant lily pads");
    }

    private static Mesh Bromeliads()
    {
        var plants = new ModelSketch();
        // The stump runs from the bed to 0.4 above the water. The thin pale disc added next lies
        // on its upper end as the cut wood.
        plants.Add(SceneryShapes.Post, Root, new Vector3(0f, (BedLevel + WaterLevel + 0.4f) * 0.5f, 0f), scale: new Vector3(1.1f, WaterLevel + 0.4f - BedLevel, 1.1f));
        plants.Add(SceneryShapes.Post, Driftwood, new Vector3(0f, WaterLevel + 0.41f, 0f), scale: new Vector3(0.95f, 0.02f, 0.95f));
        // The first plant grows on top of the stump, the second beside it at the waterline.
        foreach (var (centre, colour) in (ReadOnlySpan<(Vector3, Color)>)[(new(0.1f, WaterLevel + 0.45f, 0f), Palette.Red), (new(0.9f, WaterLevel - 0.05f, 0.6f), Palette.Orange)])
        {
            for (var leaf = 0; leaf < 6; leaf++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau / 6f * leaf);
                var direction = new Vector3(sin * 0.6f, 1f, cos * 0.6f);
                // The leaf is 0.8 long but its centre is only 0.35 out, so its base starts 0.05
                // behind the plant's centre and the six leaves join there.
                plants.AddAlong(SceneryShapes.Blade, leaf % 2 == 0 ? colour : Leaf, centre + Vector3.Normalize(direction) * 0.35f, direction, new Vector3(0.25f, 0.8f, 0.12f));
            }
            plants.Add(SceneryShapes.Dot, Palette.Yellow, centre + new Vector3(0f, 0.2f, 0f), scale: new Vector3(0.22f));
        }
        return plants.Build("bromeliads");
    }

    private static Mesh ToucanPerch()
    {
        var perch = new ModelSketch();
        const float Branch = 2.6f;
        perch.Add(SceneryShapes.Post, Root, new Vector3(0f, (BedLevel + Branch) * 0.5f, 0f), scale: new Vector3(0.35f, Branch - BedLevel, 0.35f));
        // Laid along z, the branch reaches 0.8 each way, and the clump of leaves sits on its +z
        // end.
        perch.Add(SceneryShapes.Post, Root, new Vector3(0f, Branch, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.2f, 1.6f, 0.2f));
        perch.Add(SceneryShapes.Lump, LeafLight, new Vector3(0f, Branch + 0.1f, 0.8f), scale: new Vector3(0.5f, 0.3f, 0.6f));
        // The toucan looks across the river, so its beak shows side-on from the camera behind the swimmers.
        var bird = perch.Within(new Vector3(0f, Branch + 0.45f, -0.2f));
        bird.Add(SceneryShapes.Lump, Palette.Ink, Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(0.45f, 0.7f, 0.45f));
        bird.Add(SceneryShapes.Lump, Palette.White, new Vector3(-0.12f, 0.12f, 0f), scale: new Vector3(0.3f, 0.35f, 0.35f));
        bird.Add(SceneryShapes.Lump, Palette.Ink, new Vector3(0f, 0.42f, 0f), scale: new Vector3(0.38f));
        // The beak points toward -x and slightly down; its thick end starts inside the head so
        // that no gap shows.
        bird.AddAlong(SceneryShapes.Cone, Palette.Orange, new Vector3(-0.42f, 0.42f, 0f), new Vector3(-1f, -0.15f, 0f), new Vector3(0.22f, 0.6f, 0.2f));
        bird.Add(SceneryShapes.Dot, Palette.Yellow, new Vector3(-0.2f, 0.47f, -0.14f), scale: new Vector3(0.12f));
        // The pupil is set further toward -z than the yellow ring so that it shows through it. The
        // eye is modelled on this side alone.
        bird.Add(SceneryShapes.Dot, Palette.Ink, new Vector3(-0.22f, 0.48f, -0.18f), scale: new Vector3(0.06f));
        bird.Add(SceneryShapes.Lump, Palette.Ink, new Vector3(0.2f, -0.35f, 0f), new Vector3(0f, 0f, -30f), new Vector3(0.2f, 0.5f, 0.3f));
        return perch.Build("toucan perch");
    }
}
