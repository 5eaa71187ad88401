using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The village's buildings, three levels of each, every level bigger and finer than the one before. Each stands on its
/// spot's origin (the ground, or the water for the pier and the boats), its front toward +z where the camera is, and
/// keeps inside the room the village leaves on each spot.
/// </summary>
internal static class BuildingModels
{
    /// <summary>
    /// The model of <paramref name="type"/> at <paramref name="level"/> (1 to 3) as one painted mesh.
    /// </summary>
    public static Mesh Build(BuildingType type, int level) => type switch
    {
        BuildingType.House => HouseModels.Build(level),
        BuildingType.Safehouse => SafehouseModels.Build(level),
        BuildingType.Pier => PierModels.Build(level),
        BuildingType.Yacht => YachtModels.Build(level),
        _ => LighthouseModels.Build(level),
    };

    /// <summary>
    /// A box standing on <paramref name="floor"/> (its bottom there), <paramref name="size"/> big.
    /// </summary>
    public static void Box(ModelSketch sketch, Color colour, Vector3 floor, Vector3 size, float turn = 0f) =>
        sketch.Add(SceneryShapes.Block, colour, floor + new Vector3(0f, size.Y / 2f, 0f), new Vector3(0f, turn, 0f), size);

    /// <summary>
    /// A four-sided roof over walls <paramref name="width"/> by <paramref name="depth"/>, its eaves at <paramref name="eaves"/>.
    /// </summary>
    public static void PyramidRoof(ModelSketch sketch, Color colour, Vector3 eaves, float width, float depth, float height) =>
        // The four-sided cone is a diamond; a quarter turn of 45 degrees squares it to the walls.
        sketch.Add(SceneryShapes.Blade, colour, eaves + new Vector3(0f, height / 2f, 0f), new Vector3(0f, 45f, 0f), new Vector3(width * 1.5f, height, depth * 1.5f));

    /// <summary>
    /// A ridged roof along x over walls <paramref name="width"/> by <paramref name="depth"/>, its eaves at <paramref name="eaves"/>.
    /// </summary>
    public static void GableRoof(ModelSketch sketch, Color colour, Vector3 eaves, float width, float depth)
    {
        var side = depth * 0.75f;
        sketch.Add(SceneryShapes.Block, colour, eaves, new Vector3(45f, 0f, 0f), new Vector3(width + 0.8f, side, side));
    }

    /// <summary>
    /// A window on the front wall at <paramref name="centre"/>: a white frame round blue glass.
    /// </summary>
    public static void Window(ModelSketch sketch, Vector3 centre, float size)
    {
        sketch.Add(SceneryShapes.Block, Palette.White, centre, scale: new Vector3(size + 0.3f, size + 0.3f, 0.15f));
        sketch.Add(SceneryShapes.Block, Palette.Sky, centre + new Vector3(0f, 0f, 0.06f), scale: new Vector3(size, size, 0.1f));
    }

    /// <summary>
    /// A door on the front wall whose foot is at <paramref name="foot"/>.
    /// </summary>
    public static void Door(ModelSketch sketch, Vector3 foot, float width, float height, Color colour)
    {
        sketch.Add(SceneryShapes.Block, colour, foot + new Vector3(0f, height / 2f, 0f), scale: new Vector3(width, height, 0.2f));
        sketch.Add(SceneryShapes.Dot, Palette.Gold, foot + new Vector3(width * 0.3f, height * 0.5f, 0.15f), scale: new Vector3(0.25f));
    }

    /// <summary>
    /// A round tree with its foot at <paramref name="foot"/>.
    /// </summary>
    public static void Tree(ModelSketch sketch, Vector3 foot, float height)
    {
        sketch.Add(SceneryShapes.Post, Palette.Brown, foot + new Vector3(0f, height * 0.3f, 0f), scale: new Vector3(0.35f * height / 3f, height * 0.6f, 0.35f * height / 3f));
        sketch.Add(SceneryShapes.Lump, Palette.Green, foot + new Vector3(0f, height * 0.75f, 0f), scale: new Vector3(height * 0.55f));
    }

    /// <summary>
    /// A little flag on a pole whose foot is at <paramref name="foot"/>.
    /// </summary>
    public static void Flag(ModelSketch sketch, Vector3 foot, float height, Color colour)
    {
        sketch.Add(SceneryShapes.Post, Palette.White, foot + new Vector3(0f, height / 2f, 0f), scale: new Vector3(0.15f, height, 0.15f));
        sketch.Add(SceneryShapes.Block, colour, foot + new Vector3(0.7f, height - 0.5f, 0f), scale: new Vector3(1.3f, 0.8f, 0.08f));
    }

    /// <summary>
    /// A wooden post standing in the water, its top at <paramref name="top"/>.
    /// </summary>
    public static void Pile(ModelSketch sketch, Vector3 top, float length) =>
        sketch.Add(SceneryShapes.Post, Palette.Brown, top - new Vector3(0f, length / 2f, 0f), scale: new Vector3(0.45f, length, 0.45f));
}
