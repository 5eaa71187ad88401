/*
 * Sketches the lifeguards' station for one level and turns it into a single painted mesh. Each
 * case of Build works upward from the ground: stilts, a platform on top of them, then whatever
 * stands on that platform, with a ladder in front. Heights are therefore a chain of fixed sums,
 * and changing one means changing those above it. Box takes the bottom of a part, while the direct
 * calls to Add take its centre.
 */
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.BuildingModels;

namespace SwimRace.App;

/// <summary>
/// The Safehouse, where the lifeguards keep watch: a tall lifeguard chair under a sunshade, then a lookout hut on
/// stilts with a ladder and a flag, then a rescue station with a deck, a ring buoy, a red cross and a lookout tower.
/// </summary>
internal static class SafehouseModels
{
    private static readonly Color Wood = Color.FromBytes(200, 150, 90);
    private static readonly Color Guard = Color.FromBytes(230, 45, 45);

    /// <summary>
    /// The Safehouse at <paramref name="level"/>.
    /// </summary>
    public static Mesh Build(int level)
    {
        var station = new ModelSketch();
        switch (level)
        {
            case 1:
                Stilts(station, 2.4f, 1.2f, 3.5f);
                Box(station, Guard, new Vector3(0f, 3.5f, 0f), new Vector3(2.8f, 0.4f, 2.8f));
                Box(station, Guard, new Vector3(0f, 3.9f, -1.2f), new Vector3(2.8f, 2f, 0.3f));
                Ladder(station, new Vector3(0f, 0f, 1.8f), 3.5f);
                station.Add(SceneryShapes.Post, Palette.White, new Vector3(1.2f, 5.5f, -1.2f), scale: new Vector3(0.15f, 3.5f, 0.15f));
                // The shade is centred at 7.4 and 1 tall, so it begins at 6.9 and hides the pole's
                // end at 7.25.
                station.Add(SceneryShapes.Cone, Palette.Yellow, new Vector3(1.2f, 7.4f, -1.2f), scale: new Vector3(4f, 1f, 4f));
                break;
            case 2:
                Stilts(station, 4.4f, 2.2f, 3.5f);
                // The chain of heights: stilts end at 3.5, this 0.4 deck brings the floor to 3.9,
                // and the hut's 3 puts the eaves at 6.9.
                Box(station, Wood, new Vector3(0f, 3.5f, 0f), new Vector3(5.6f, 0.4f, 5.6f));
                Box(station, Guard, new Vector3(0f, 3.9f, -0.4f), new Vector3(4.4f, 3f, 3.6f));
                Window(station, new Vector3(0f, 5.6f, 1.45f), 1.6f);
                PyramidRoof(station, Palette.White, new Vector3(0f, 6.9f, -0.4f), 4.8f, 4f, 1.8f);
                Ladder(station, new Vector3(1.8f, 0f, 3.2f), 3.5f);
                Flag(station, new Vector3(-2.4f, 3.9f, 2.4f), 4.5f, Palette.Yellow);
                break;
            // Takes every level other than 1 and 2.
            default:
                Stilts(station, 8f, 4.5f, 3.5f);
                Box(station, Wood, new Vector3(0f, 3.5f, 0f), new Vector3(10f, 0.4f, 9f));
                Box(station, Palette.White, new Vector3(-1f, 3.9f, -1.2f), new Vector3(7f, 4f, 5f));
                Box(station, Guard, new Vector3(-1f, 7.9f, -1.2f), new Vector3(7.4f, 0.5f, 5.4f));
                Door(station, new Vector3(-1f, 3.9f, 1.35f), 1.4f, 2.6f, Guard);
                Window(station, new Vector3(-3.4f, 6f, 1.35f), 1.3f);
                Cross(station, new Vector3(1.4f, 6f, 1.4f));
                for (var i = 0; i <= 8; i++) Box(station, Palette.White, new Vector3(-4.8f + i * 1.2f, 3.9f, 4.3f), new Vector3(0.2f, 1.1f, 0.2f));
                Box(station, Palette.White, new Vector3(0f, 4.9f, 4.3f), new Vector3(10f, 0.2f, 0.2f));
                station.Add(SceneryShapes.Tube, Palette.Orange, new Vector3(2.5f, 4.6f, 4.45f), new Vector3(90f, 0f, 0f), new Vector3(1.4f, 0.35f, 1.4f));
                // The smaller white disc reaches z = 4.7, just past the orange one's 4.625, so
                // from the front it reads as the hole of the ring.
                station.Add(SceneryShapes.Tube, Palette.White, new Vector3(2.5f, 4.6f, 4.5f), new Vector3(90f, 0f, 0f), new Vector3(0.7f, 0.4f, 0.7f));
                Ladder(station, new Vector3(4f, 0f, 5f), 3.5f);
                // The lookout tower at the back corner.
                Stilts(station, 2f, 1.6f, 12f, new Vector3(3.6f, 0f, -2.6f));
                // The tower's legs rise from the ground through the deck, so this cabin's floor is
                // their full 12, not a height above the deck.
                Box(station, Guard, new Vector3(3.6f, 12f, -2.6f), new Vector3(3.4f, 2f, 3.4f));
                PyramidRoof(station, Palette.White, new Vector3(3.6f, 14f, -2.6f), 3.6f, 3.6f, 1.6f);
                // The roof's tip is at 14 + 1.6 = 15.6; the pole starts 0.2 lower so that it grows
                // out of the roof.
                Flag(station, new Vector3(3.6f, 15.4f, -2.6f), 3f, Palette.Yellow);
                break;
        }
        return station.Build("safehouse " + level);
    }

    /// <summary>
    /// Four legs, one at each sign pair of a rectangle round the centre, which is a point on the
    /// ground. Width and depth run between the legs' middles, so a width of 8 puts them at x = -4
    /// and 4.
    /// </summary>
    private static void Stilts(ModelSketch sketch, float width, float depth, float height, Vector3 centre = default)
    {
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            sketch.Add(SceneryShapes.Post, Palette.White, centre + new Vector3(x * width / 2f, height / 2f, z * depth / 2f), scale: new Vector3(0.35f, height, 0.35f));
        }
    }

    /// <summary>
    /// The rails stand 1 apart, which is also the length of a rung, so change both together.
    /// </summary>
    private static void Ladder(ModelSketch sketch, Vector3 foot, float height)
    {
        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            sketch.Add(SceneryShapes.Rod, Palette.White, foot + new Vector3(side, height / 2f, 0f), new Vector3(-12f, 0f, 0f), new Vector3(0.15f, height + 0.3f, 0.15f));
        }
        // Four rungs split the climb into five equal steps: for a height of 3.5 they sit at 0.7,
        // 1.4, 2.1 and 2.8, and the platform itself is the last step.
        for (var rung = 1; rung < 5; rung++)
        {
            var y = height * rung / 5f;
            // Each rung moves back by 0.21 of its height, about the tangent of the rails' 12
            // degrees, so both have the same slope.
            sketch.Add(SceneryShapes.Rod, Palette.White, foot + new Vector3(0f, y, -y * 0.21f), new Vector3(0f, 0f, 90f), new Vector3(0.12f, 1f, 0.12f));
        }
    }

    private static void Cross(ModelSketch sketch, Vector3 centre)
    {
        sketch.Add(SceneryShapes.Block, Palette.White, centre, scale: new Vector3(1.8f, 1.8f, 0.1f));
        // Both bars sit 0.05 in front of the plate, since red and white faces at one depth would
        // flicker. The bars may overlap, being the same colour.
        sketch.Add(SceneryShapes.Block, Guard, centre + new Vector3(0f, 0f, 0.05f), scale: new Vector3(1.3f, 0.4f, 0.1f));
        sketch.Add(SceneryShapes.Block, Guard, centre + new Vector3(0f, 0f, 0.05f), scale: new Vector3(0.4f, 1.3f, 0.1f));
    }
}
