/*
 * Sketches the house for one level and turns it into a single painted mesh. Build opens a fresh
 * sketch and adds the walls, then what sits on or against them; the biggest house hands the same
 * sketch on to Garden. The parts are placed by fixed numbers worked out from the wall box, so
 * resizing the walls means moving roof, door, windows and chimney too.
 */
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.BuildingModels;

namespace SwimRace.App;

/// <summary>
/// The House: a straw hut, then a house with a red roof, then a bigger house of two floors with a garden round it.
/// </summary>
internal static class HouseModels
{
    private static readonly Color Straw = Color.FromBytes(235, 200, 110);
    private static readonly Color Wood = Color.FromBytes(175, 120, 70);
    private static readonly Color Cream = Color.FromBytes(255, 240, 215);
    private static readonly Color RoofRed = Color.FromBytes(215, 70, 55);

    /// <summary>
    /// The House at <paramref name="level"/>.
    /// </summary>
    public static Mesh Build(int level)
    {
        var house = new ModelSketch();
        switch (level)
        {
            case 1:
                Box(house, Wood, Vector3.Zero, new Vector3(4.5f, 3f, 4.5f));
                PyramidRoof(house, Straw, new Vector3(0f, 3f, 0f), 5.2f, 5.2f, 3f);
                Door(house, new Vector3(0f, 0f, 2.3f), 1.3f, 2f, Color.FromBytes(110, 70, 40));
                break;
            case 2:
                Box(house, Cream, Vector3.Zero, new Vector3(7f, 4.5f, 6f));
                GableRoof(house, RoofRed, new Vector3(0f, 4.5f, 0f), 7f, 6f);
                // Walls 6 deep have their front at z = 3, so a centre at 3.05 makes the door stand
                // out from the wall.
                Door(house, new Vector3(0f, 0f, 3.05f), 1.4f, 2.6f, Wood);
                Window(house, new Vector3(-2.3f, 2.6f, 3.05f), 1.2f);
                Window(house, new Vector3(2.3f, 2.6f, 3.05f), 1.2f);
                // The chimney starts inside the roof, so no gap shows on the slope; its top, 5.5 +
                // 2.2 = 7.7, just clears the ridge at about 7.68.
                Box(house, Palette.Slate, new Vector3(2f, 5.5f, -1f), new Vector3(0.9f, 2.2f, 0.9f));
                break;
            // Any level but 1 and 2 lands here, though the mesh name still carries the number
            // passed in.
            default:
                Box(house, Cream, Vector3.Zero, new Vector3(9f, 7.5f, 7f));
                Box(house, RoofRed, new Vector3(0f, 3.6f, 0f), new Vector3(9.4f, 0.35f, 7.4f));
                GableRoof(house, RoofRed, new Vector3(0f, 7.5f, 0f), 9f, 7f);
                Door(house, new Vector3(0f, 0f, 3.55f), 1.6f, 2.8f, Wood);
                foreach (var x in (ReadOnlySpan<float>)[-3f, 3f]) Window(house, new Vector3(x, 2f, 3.55f), 1.3f);
                foreach (var x in (ReadOnlySpan<float>)[-3f, 0f, 3f]) Window(house, new Vector3(x, 5.5f, 3.55f), 1.3f);
                Box(house, Palette.Slate, new Vector3(2.8f, 8.5f, -1.2f), new Vector3(1f, 2.6f, 1f));
                Garden(house);
                break;
        }
        return house.Build("house " + level);
    }

    // A white fence round a lawn with a path to the door, flowers along it and a tree at each back corner.
    private static void Garden(ModelSketch house)
    {
        Box(house, Color.FromBytes(120, 205, 90), new Vector3(0f, 0f, 1f), new Vector3(13f, 0.15f, 12f));
        // Raised by 0.05 so that its top, at 0.2, is not level with the lawn's at 0.15.
        Box(house, Color.FromBytes(230, 215, 180), new Vector3(0f, 0.05f, 5f), new Vector3(1.6f, 0.15f, 3f));
        for (var i = 0; i <= 12; i++)
        {
            var x = -6.2f + i * 1.03f;
            // Leaves the gateway: only i = 6, at x = -0.02, is skipped; the posts at -1.05 and
            // 1.01 stay.
            if (MathF.Abs(x) < 1f) continue;
            Box(house, Palette.White, new Vector3(x, 0f, 6.6f), new Vector3(0.25f, 1.2f, 0.25f));
        }
        Box(house, Palette.White, new Vector3(-3.7f, 0.8f, 6.6f), new Vector3(5f, 0.2f, 0.15f));
        Box(house, Palette.White, new Vector3(3.7f, 0.8f, 6.6f), new Vector3(5f, 0.2f, 0.15f));
        Color[] flowers = [Palette.Pink, Palette.Yellow, Palette.Purple, Palette.Red];
        for (var i = 0; i < 8; i++)
        {
            var x = -5.4f + i * 1.55f;
            // Keeps the path clear by dropping i = 3 and 4 (x = -0.75 and 0.8). The colour still
            // follows i, so the row runs pink, yellow, purple, then yellow, purple, red.
            if (MathF.Abs(x) < 1.2f) continue;
            house.Add(SceneryShapes.Bead, Palette.Green, new Vector3(x, 0.4f, 5.6f), scale: new Vector3(0.9f, 0.6f, 0.9f));
            house.Add(SceneryShapes.Bead, flowers[i % flowers.Length], new Vector3(x, 0.8f, 5.6f), scale: new Vector3(0.5f));
        }
        Tree(house, new Vector3(-5.5f, 0f, -4.5f), 5f);
        Tree(house, new Vector3(5.5f, 0f, -4.5f), 4.2f);
    }
}
