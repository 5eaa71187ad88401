using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The booster's jet ski: a chunky red hull with a white deck, a seat and a handlebar, facing +z, its waterline at
/// the origin.
/// </summary>
internal static class JetSkiModel
{
    /// <summary>
    /// The jet ski as one painted mesh.
    /// </summary>
    public static Mesh Build()
    {
        var ski = new ModelSketch();
        ski.Add(UnitShapes.Ball, Palette.Red, new Vector3(0f, 0f, 0.1f), scale: new Vector3(1f, 0.42f, 2.2f));
        ski.Add(UnitShapes.Block, Palette.White, new Vector3(0f, 0.16f, -0.1f), scale: new Vector3(0.86f, 0.12f, 1.5f));
        ski.Add(UnitShapes.Block, Palette.Yellow, new Vector3(0f, 0.05f, 0.1f), scale: new Vector3(1.02f, 0.06f, 1.6f));
        ski.Add(UnitShapes.Ball, Palette.Ink, new Vector3(0f, 0.3f, -0.25f), scale: new Vector3(0.46f, 0.22f, 0.9f));
        ski.Add(UnitShapes.Drum, Palette.Grey, new Vector3(0f, 0.45f, 0.45f), new Vector3(-20f, 0f, 0f), scale: new Vector3(0.07f, 0.4f, 0.07f));
        ski.Add(UnitShapes.Drum, Palette.Grey, new Vector3(0f, 0.64f, 0.52f), new Vector3(0f, 0f, 90f), new Vector3(0.05f, 0.7f, 0.05f));
        ski.AddPair(UnitShapes.Bead, Palette.Ink, new Vector3(0.36f, 0.64f, 0.52f), scale: new Vector3(0.1f));
        ski.Add(UnitShapes.Ball, Palette.Sky, new Vector3(0f, 0.42f, 0.75f), new Vector3(-30f, 0f, 0f), new Vector3(0.55f, 0.3f, 0.1f));
        return ski.Build("jet ski");
    }
}
