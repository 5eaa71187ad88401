using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The Yacht, lying side-on to the camera in the water: a little rowing boat, then a white motor yacht with a cabin,
/// then a big sailing yacht with a tall mast, two sails and a flag.
/// </summary>
internal static class YachtModels
{
    private static readonly Color Deck = Color.FromBytes(200, 150, 90);

    /// <summary>
    /// The Yacht at <paramref name="level"/>.
    /// </summary>
    public static Mesh Build(int level)
    {
        var yacht = new ModelSketch();
        switch (level)
        {
            case 1:
                // Turned side-on and made a little bigger than the one at the pier.
                PierModels.RowingBoat(yacht.Within(Vector3.Zero, new Vector3(0f, 90f, 0f), 1.3f));
                break;
            case 2:
                Hull(yacht, 9f, 3.2f);
                yacht.Add(SceneryShapes.Block, Palette.White, new Vector3(-0.5f, 2.3f, 0f), scale: new Vector3(4f, 1.6f, 2.4f));
                yacht.Add(SceneryShapes.Block, Palette.Sky, new Vector3(-0.5f, 2.5f, 1.21f), scale: new Vector3(3.4f, 0.7f, 0.05f));
                yacht.Add(SceneryShapes.Block, Palette.White, new Vector3(-1f, 3.3f, 0f), scale: new Vector3(2f, 0.6f, 2f));
                yacht.Add(SceneryShapes.Post, Palette.Slate, new Vector3(-1.4f, 4.1f, 0f), scale: new Vector3(0.12f, 1.2f, 0.12f));
                break;
            default:
                Hull(yacht, 12f, 3.8f);
                yacht.Add(SceneryShapes.Block, Palette.White, new Vector3(-2.5f, 2.4f, 0f), scale: new Vector3(3.6f, 1.4f, 2.6f));
                yacht.Add(SceneryShapes.Block, Palette.Sky, new Vector3(-2.5f, 2.5f, 1.31f), scale: new Vector3(3f, 0.6f, 0.05f));
                yacht.Add(SceneryShapes.Post, Palette.White, new Vector3(0.5f, 9f, 0f), scale: new Vector3(0.3f, 15f, 0.3f));
                // Two sails, flat pyramids seen from the side as triangles: a big main behind the mast, a jib before it.
                yacht.Add(SceneryShapes.Blade, Palette.White, new Vector3(-1.8f, 8.5f, 0f), new Vector3(0f, 0f, 0f), new Vector3(4.8f, 12f, 0.12f));
                yacht.Add(SceneryShapes.Blade, Palette.Red, new Vector3(2.8f, 7.5f, 0f), new Vector3(0f, 0f, 0f), new Vector3(4.2f, 10f, 0.12f));
                yacht.Add(SceneryShapes.Block, Palette.Yellow, new Vector3(1.2f, 16.2f, 0f), scale: new Vector3(1.3f, 0.8f, 0.06f));
                break;
        }
        return yacht.Build("yacht " + level);
    }

    // A long white hull with a blue band, pointed at its bow (+x), and a wooden deck.
    private static void Hull(ModelSketch yacht, float length, float beam)
    {
        yacht.Add(SceneryShapes.Block, Palette.White, new Vector3(-length * 0.1f, 0.6f, 0f), scale: new Vector3(length * 0.8f, 1.6f, beam));
        yacht.Add(SceneryShapes.Block, Palette.Navy, new Vector3(-length * 0.1f, 0.1f, 0f), scale: new Vector3(length * 0.8f + 0.05f, 0.5f, beam + 0.05f));
        yacht.Add(SceneryShapes.Blade, Palette.White, new Vector3(length * 0.4f, 0.6f, 0f), new Vector3(0f, 45f, -90f), new Vector3(beam * 1.4f, length * 0.25f, beam * 1.4f));
        yacht.Add(SceneryShapes.Block, Deck, new Vector3(-length * 0.1f, 1.45f, 0f), scale: new Vector3(length * 0.78f, 0.1f, beam - 0.3f));
    }
}
