/*
 * Models the sewer's pieces in code and lists them in Pieces, which SceneryContent registers under
 * the sewer's resource paths. A piece's builder runs once, when the piece is first spawned, and
 * its mesh is then shared by later copies, so builders take no arguments and work in the piece's
 * own space. Each builder collects scaled, turned and coloured unit shapes in a fresh ModelSketch
 * and ends by building them into one mesh. The collision boxes are not derived from the meshes:
 * they stand beside the builders' names in Pieces and have to be changed together with the sizes
 * used in the builders.
 */
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.SceneryEnvironment;

namespace SwimRace.App;

/// <summary>
/// The sewer's scenery: warm brick walls and pillars, big bright pipes, a walkway with a railing, and the friendly
/// odds and ends of a cartoon sewer (a waterfall from an outlet, a ladder, a lamp, a rubber duck).
/// Wall pieces have their waterside face at x = 0 and their back toward +x: turn them 180 degrees for the left side.
/// Sewer races are not merged, so each piece is one mesh and one draw.
/// </summary>
internal static class SewerScenery
{
    /// <summary>
    /// The length of a wall or walkway piece along the channel; they tile at this spacing.
    /// </summary>
    public const float Length = 8f;

    /// <summary>
    /// Measured from the course floor, without the coping. The wall, pillar and ladder follow this
    /// value, but the bend, outlet, grate and lamp use heights of their own and have to be moved by
    /// hand if it changes.
    /// </summary>
    private const float WallTop = 3.2f;
    /// <summary>
    /// The brick height and length are spacings that include the joint; the wall's visible brick
    /// faces are smaller by Mortar.
    /// </summary>
    private const float BrickHeight = 0.5f;
    private const float BrickLength = 1.8f;
    private const float Mortar = 0.08f;

    private static readonly Color MortarColour = Color.FromBytes(215, 190, 160);
    private static readonly Color[] Bricks = [Color.FromBytes(215, 105, 75), Color.FromBytes(235, 130, 85), Color.FromBytes(200, 95, 80)];
    private static readonly Color Coping = Color.FromBytes(200, 195, 185);
    private static readonly Color Moss = Color.FromBytes(110, 190, 80);
    private static readonly Color PipeGreen = Color.FromBytes(70, 190, 130);
    private static readonly Color PipeGreenDark = Color.FromBytes(50, 150, 105);
    private static readonly Color PipeYellow = Color.FromBytes(255, 200, 60);
    private static readonly Color PipeOrange = Color.FromBytes(245, 145, 45);
    private static readonly Color Iron = Color.FromBytes(120, 130, 140);
    private static readonly Color Splash = Color.FromBytes(175, 225, 255);
    private static readonly Color Stone = Color.FromBytes(185, 175, 160);

    /// <summary>
    /// The sewer's pieces.
    /// </summary>
    public static readonly SceneryPiece[] Pieces =
    [
        new("BrickWall", SceneryRole.Barrier, BrickWall, Bounds.FromMinMax(new(0f, BedLevel, -Length / 2f), new(1.2f, WallTop + 0.25f, Length / 2f))),
        new("BrickPillar", SceneryRole.Barrier, BrickPillar, Bounds.FromMinMax(new(-0.75f, BedLevel, -0.75f), new(0.75f, WallTop + 0.25f, 0.75f))),
        new("Walkway", SceneryRole.Barrier, Walkway, Bounds.FromMinMax(new(-1.6f, BedLevel, -Length / 2f), new(0f, LandLevel + 0.9f, Length / 2f))),
        new("PipeStraight", SceneryRole.Barrier, PipeStraight, Bounds.FromMinMax(new(-0.8f, BedLevel, -Length / 2f), new(0.8f, WaterLevel + 0.8f, Length / 2f))),
        new("PipeBend", SceneryRole.Barrier, PipeBend, Bounds.FromMinMax(new(-1.2f, BedLevel, -0.6f), new(1.2f, 3.2f, 0.6f))),
        new("PipeOutlet", SceneryRole.Decoration, PipeOutlet),
        new("Grate", SceneryRole.Decoration, Grate),
        new("Ladder", SceneryRole.Decoration, Ladder),
        new("Lamp", SceneryRole.Decoration, Lamp),
        new("RubberDuck", SceneryRole.Decoration, RubberDuck),
    ];

    /// <summary>
    /// A solid mortar-coloured block with single brick faces laid over its waterside; the joints
    /// are simply the block showing between them. The other sides get no bricks.
    /// </summary>
    private static Mesh BrickWall()
    {
        var wall = new ModelSketch();
        // The block fills the full depth from BedLevel to WallTop, -0.5 to 3.2, so the wall stays
        // closed below the last row of bricks.
        wall.Add(SceneryShapes.Block, MortarColour, new Vector3(0.6f, (BedLevel + WallTop) * 0.5f, 0f), scale: new Vector3(1.2f, WallTop - BedLevel, Length));
        // Bricks only down to just under the water line: the water hides the rest of the wall.
        var rows = (int)MathF.Ceiling((WallTop - WaterLevel) / BrickHeight) + 1;
        // The 2.7 units above the water need 5.4 rows, rounded up to 6, and one more makes 7. Rows
        // hang from the top down, so the sixth crosses the water line (0.7 to 0.2) and the seventh
        // lies wholly under it.
        for (var row = 0; row < rows; row++)
        {
            var y = WallTop - BrickHeight * (row + 0.5f);
            // Every other row starts half a brick along, as bricks are laid.
            var start = -Length / 2f - (row % 2) * BrickLength * 0.5f;
            // Bricks are cut off at the ends of the piece so that neighbouring walls meet without
            // overlapping. Even rows start at -4 and end with a brick cut to 0.8; odd rows start
            // at -4.9, so their first brick is cut to 0.9 and their last to 1.7. A cut brick must
            // stay longer than Mortar, or its face would get a zero or negative scale; check this
            // when changing Length or BrickLength.
            for (var column = 0; start + column * BrickLength < Length / 2f; column++)
            {
                var from = MathF.Max(start + column * BrickLength, -Length / 2f);
                var to = MathF.Min(start + (column + 1) * BrickLength, Length / 2f);
                // The faces float 0.01 in front of the block, since in the same plane the two
                // would flicker. Stepping the colour by one per column and two per row gives
                // neighbours in a row, and the same column of the next row, different colours;
                // with three colours the rows begin 0, 2, 1. A palette of two would lose the
                // change between rows.
                wall.Add(SceneryShapes.Tile, Bricks[(row * 2 + column) % Bricks.Length], new Vector3(-0.01f, y, (from + to) * 0.5f),
                    SceneryParts.FacingWater, new Vector3(BrickHeight - Mortar, 1f, to - from - Mortar));
            }
        }
        // The coping hangs 0.2 over the water and dips slightly into the block, which leaves no
        // gap. The moss strip straddles the water line, in front of the bricks.
        wall.Add(SceneryShapes.Block, Coping, new Vector3(0.55f, WallTop + 0.12f, 0f), scale: new Vector3(1.5f, 0.25f, Length));
        wall.Add(SceneryShapes.Block, Moss, new Vector3(-0.1f, WaterLevel + 0.05f, 0f), scale: new Vector3(0.06f, 0.2f, Length));
        return wall.Build("brick wall");
    }

    private static Mesh BrickPillar()
    {
        var pillar = new ModelSketch();
        // Rounds down: 3.7 / 0.5 gives 7 courses, ending at -0.3. That is short of BedLevel but
        // well below the water line, so the open end stays hidden.
        var courses = (int)((WallTop - BedLevel) / BrickHeight);
        for (var course = 0; course < courses; course++)
        {
            // Alternate courses are slightly narrower and turned by 4 degrees, so the stack looks
            // hand-laid and its joints show without any mortar.
            var width = course % 2 == 0 ? 1.5f : 1.42f;
            var y = WallTop - BrickHeight * (course + 0.5f);
            pillar.Add(SceneryShapes.Block, Bricks[course % Bricks.Length], new Vector3(0f, y, 0f), new Vector3(0f, course % 2 * 4f, 0f), new Vector3(width, BrickHeight, width));
        }
        pillar.Add(SceneryShapes.Block, Coping, new Vector3(0f, WallTop + 0.12f, 0f), scale: new Vector3(1.75f, 0.25f, 1.75f));
        // At 1.54 wide the moss band clears both the 1.5 courses and the corners of the turned
        // ones, so no brick pokes through it.
        pillar.Add(SceneryShapes.Block, Moss, new Vector3(0f, WaterLevel + 0.05f, 0f), scale: new Vector3(1.54f, 0.2f, 1.54f));
        return pillar.Build("brick pillar");
    }

    /// <summary>
    /// The walkway reaches from x = 0 toward the water, to -1.6, so it fits in front of a wall
    /// placed at the same spot. Its collision box goes up to the handrail, not just to the deck.
    /// </summary>
    private static Mesh Walkway()
    {
        var walkway = new ModelSketch();
        walkway.Add(SceneryShapes.Block, Stone, new Vector3(-0.8f, (BedLevel + LandLevel) * 0.5f, 0f), scale: new Vector3(1.6f, LandLevel - BedLevel, Length));
        walkway.Add(SceneryShapes.Block, PipeYellow, new Vector3(-1.45f, LandLevel + 0.02f, 0f), scale: new Vector3(0.3f, 0.06f, Length));
        walkway.Add(SceneryShapes.Block, Moss, new Vector3(-1.62f, WaterLevel + 0.05f, 0f), scale: new Vector3(0.06f, 0.2f, Length));
        for (var post = 0; post < 4; post++)
        {
            // Posts stand in the middle of four equal stretches, at -3, -1, 1 and 3, so the
            // spacing of 2 carries on across the joint between tiled walkways.
            var z = -Length / 2f + Length / 4f * (post + 0.5f);
            walkway.Add(SceneryShapes.Rod, PipeYellow, new Vector3(-1.3f, LandLevel + 0.45f, z), scale: new Vector3(0.1f, 0.9f, 0.1f));
        }
        walkway.Add(SceneryShapes.Rod, PipeYellow, new Vector3(-1.3f, LandLevel + 0.9f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.1f, Length, 0.1f));
        return walkway.Build("walkway");
    }

    /// <summary>
    /// The pipe lies half sunk, its axis 0.1 above the water line. Tubes stand upright by default:
    /// the quarter turn about x lays them along the channel, and the middle scale is then their
    /// length.
    /// </summary>
    private static Mesh PipeStraight()
    {
        var pipe = new ModelSketch();
        var y = WaterLevel + 0.1f;
        pipe.Add(SceneryShapes.Tube, PipeGreen, new Vector3(0f, y, 0f), new Vector3(90f, 0f, 0f), new Vector3(1.4f, Length, 1.4f));
        // The end collars are set in by 0.2 and stop at 3.95, inside the piece's 4, so the collars
        // of two pipes laid end to end do not overlap.
        foreach (var z in (ReadOnlySpan<float>)[-Length / 2f + 0.2f, 0f, Length / 2f - 0.2f])
        {
            pipe.Add(SceneryShapes.Tube, PipeGreenDark, new Vector3(0f, y, z), new Vector3(90f, 0f, 0f), new Vector3(1.65f, 0.3f, 1.65f));
        }
        return pipe.Build("straight pipe");
    }

    /// <summary>
    /// An upright leg at x = -0.6 meets a level run toward +x at height 2.7. The single collision
    /// box spans both, so it also blocks the open space under the level run.
    /// </summary>
    private static Mesh PipeBend()
    {
        var pipe = new ModelSketch();
        const float High = 2.7f;
        pipe.Add(SceneryShapes.Tube, PipeYellow, new Vector3(0.3f, High, 0f), new Vector3(0f, 0f, 90f), new Vector3(1f, 1.8f, 1f));
        // A ball a little wider than the pipes fills the corner where the two straight tubes end.
        pipe.Add(SceneryShapes.Lump, PipeYellow, new Vector3(-0.6f, High, 0f), scale: new Vector3(1.02f));
        pipe.Add(SceneryShapes.Tube, PipeYellow, new Vector3(-0.6f, (High + BedLevel) * 0.5f, 0f), scale: new Vector3(1f, High - BedLevel, 1f));
        pipe.Add(SceneryShapes.Tube, PipeOrange, new Vector3(1.05f, High, 0f), new Vector3(0f, 0f, 90f), new Vector3(1.3f, 0.25f, 1.3f));
        foreach (var y in (ReadOnlySpan<float>)[WaterLevel + 0.35f, 1.9f])
        {
            pipe.Add(SceneryShapes.Tube, PipeOrange, new Vector3(-0.6f, y, 0f), scale: new Vector3(1.25f, 0.25f, 1.25f));
        }
        // The valve's stem starts just inside the ball and ends inside the red wheel, so neither
        // joint shows a gap.
        pipe.Add(SceneryShapes.Post, Iron, new Vector3(-0.6f, High + 0.65f, 0f), scale: new Vector3(0.12f, 0.35f, 0.12f));
        pipe.Add(SceneryShapes.Tube, Palette.Red, new Vector3(-0.6f, High + 0.85f, 0f), scale: new Vector3(0.7f, 0.1f, 0.7f));
        return pipe.Build("pipe bend");
    }

    private static Mesh PipeOutlet()
    {
        var outlet = new ModelSketch();
        const float Mouth = 2.3f;
        // The pipe begins 0.15 behind x = 0, so it appears to come out of the wall it is placed
        // against.
        outlet.Add(SceneryShapes.Tube, PipeGreen, new Vector3(-0.3f, Mouth, 0f), new Vector3(0f, 0f, 90f), new Vector3(1.1f, 0.9f, 1.1f));
        outlet.Add(SceneryShapes.Tube, PipeGreenDark, new Vector3(-0.75f, Mouth, 0f), new Vector3(0f, 0f, 90f), new Vector3(1.35f, 0.2f, 1.35f));
        // A dark disc just in front of the collar passes for the pipe's opening.
        outlet.Add(SceneryShapes.Post, Color.FromBytes(60, 90, 85), new Vector3(-0.86f, Mouth, 0f), new Vector3(0f, 0f, 90f), new Vector3(0.85f, 0.02f, 0.85f));
        // The spill: a tongue of water curving out of the mouth and down into a ring of foam.
        for (var drop = 0; drop < 4; drop++)
        {
            // Dividing by one less than the number of lumps makes the last one land exactly on the
            // water line: heights run from 2.1 to 0.5. The steps of about 0.53 are smaller than
            // the lumps' 0.9 height, so they merge into one stream. Change the divisor along with
            // the count.
            var along = drop / 3f;
            var at = new Vector3(-0.95f - 0.45f * along, Mouth - 0.2f - (Mouth - WaterLevel - 0.2f) * along, 0f);
            outlet.Add(SceneryShapes.Lump, Splash, at, scale: new Vector3(0.5f + 0.2f * along, 0.9f, 0.7f + 0.2f * along));
        }
        for (var foam = 0; foam < 6; foam++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / 6f * foam);
            outlet.Add(SceneryShapes.Bead, Palette.White, new Vector3(-1.45f + cos * 0.55f, WaterLevel + 0.05f, sin * 0.55f), scale: new Vector3(0.5f, 0.25f, 0.5f));
        }
        return outlet.Build("pipe outlet");
    }

    private static Mesh Grate()
    {
        var grate = new ModelSketch();
        const float Middle = 2.1f;
        grate.Add(SceneryShapes.Tube, Iron, new Vector3(-0.05f, Middle, 0f), new Vector3(0f, 0f, 90f), new Vector3(1.7f, 0.1f, 1.7f));
        // The inner disc sits 0.03 further out than the iron one, leaving the iron visible as a
        // rim around it.
        grate.Add(SceneryShapes.Tube, Color.FromBytes(85, 110, 105), new Vector3(-0.08f, Middle, 0f), new Vector3(0f, 0f, 90f), new Vector3(1.4f, 0.1f, 1.4f));
        for (var bar = 0; bar < 5; bar++)
        {
            var z = -0.56f + 0.28f * bar;
            // Half the chord of the 0.7 disc at this bar, so bars end at the rim: 0.7 in the
            // middle, 0.42 for the outer ones at 0.56. A bar placed beyond 0.7 would give the root
            // of a negative number and a broken mesh.
            var half = MathF.Sqrt(0.7f * 0.7f - z * z);
            grate.Add(SceneryShapes.Block, Iron, new Vector3(-0.14f, Middle, z), scale: new Vector3(0.06f, half * 2f, 0.08f));
        }
        return grate.Build("grate");
    }

    private static Mesh Ladder()
    {
        var ladder = new ModelSketch();
        var bottom = WaterLevel - 0.6f;
        var top = WallTop + 0.5f;
        foreach (var z in (ReadOnlySpan<float>)[-0.35f, 0.35f])
        {
            ladder.Add(SceneryShapes.Rod, PipeYellow, new Vector3(-0.15f, (bottom + top) * 0.5f, z), scale: new Vector3(0.09f, top - bottom, 0.09f));
        }
        // Rungs climb from 0.2, under water, to 3.35, which makes eight; the next would be at 3.8,
        // above the rails' end at 3.7. They are as long as the rails are apart, so their ends sit
        // inside the rails.
        for (var y = bottom + 0.3f; y < top; y += 0.45f)
        {
            ladder.Add(SceneryShapes.Rod, PipeYellow, new Vector3(-0.15f, y, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.07f, 0.7f, 0.07f));
        }
        return ladder.Build("ladder");
    }

    /// <summary>
    /// The lamp is only a mesh: the bulb's pale yellow makes it look lit, but it casts no light on
    /// its surroundings.
    /// </summary>
    private static Mesh Lamp()
    {
        var lamp = new ModelSketch();
        lamp.Add(SceneryShapes.Block, Iron, new Vector3(-0.25f, 2.85f, 0f), scale: new Vector3(0.5f, 0.1f, 0.1f));
        lamp.Add(SceneryShapes.Lump, Color.FromBytes(255, 240, 150), new Vector3(-0.55f, 2.6f, 0f), scale: new Vector3(0.45f, 0.5f, 0.45f));
        lamp.Add(SceneryShapes.Cone, PipeGreen, new Vector3(-0.55f, 2.95f, 0f), scale: new Vector3(0.6f, 0.3f, 0.6f));
        lamp.Add(SceneryShapes.Post, Iron, new Vector3(-0.55f, 2.32f, 0f), scale: new Vector3(0.35f, 0.06f, 0.35f));
        return lamp.Build("lamp");
    }

    private static Mesh RubberDuck()
    {
        // The duck looks back down the channel, at the swimmers and the camera behind them.
        var duck = new ModelSketch();
        // Heights count from the water line because the piece's origin is on the floor. The body's
        // underside lies 0.15 below the line, so the duck floats in the water rather than on it.
        var water = WaterLevel;
        duck.Add(SceneryShapes.Lump, Palette.Yellow, new Vector3(0f, water + 0.15f, 0f), scale: new Vector3(0.9f, 0.6f, 1.15f));
        duck.Add(SceneryShapes.Lump, Palette.Yellow, new Vector3(0f, water + 0.65f, -0.3f), scale: new Vector3(0.6f));
        duck.Add(SceneryShapes.Cone, Palette.Yellow, new Vector3(0f, water + 0.4f, 0.58f), new Vector3(60f, 0f, 0f), new Vector3(0.35f, 0.4f, 0.25f));
        duck.Add(SceneryShapes.Bead, Palette.Orange, new Vector3(0f, water + 0.6f, -0.64f), scale: new Vector3(0.32f, 0.12f, 0.3f));
        // The eye's centre lies on the surface of the head, 0.3 from its middle, so about half of
        // it shows; moving or resizing the head means moving the eyes too.
        duck.AddPair(SceneryShapes.Dot, Palette.Ink, new Vector3(0.17f, water + 0.76f, -0.52f), scale: new Vector3(0.1f));
        duck.AddPair(SceneryShapes.Bead, Color.FromBytes(245, 190, 30), new Vector3(0.4f, water + 0.22f, 0.05f), new Vector3(0f, 0f, 20f), new Vector3(0.15f, 0.3f, 0.6f));
        return duck.Build("rubber duck");
    }
}
