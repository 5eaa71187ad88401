using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// One fish of a piranha swarm: small, red-bellied, with a grumpy underbite. Its body and its tail are separate meshes,
/// the tail hanging back from the origin, so a clip can wag it.
/// </summary>
internal static class PiranhaModel
{
    private static readonly Color Back = Color.FromBytes(120, 130, 150);

    /// <summary>
    /// Where the tail joins the fish's body.
    /// </summary>
    public static readonly Vector3 TailJoint = new(0f, 0f, -0.38f);

    /// <summary>
    /// The fish's body with its head, fins and teeth.
    /// </summary>
    public static Mesh Body()
    {
        var fish = new ModelSketch();
        fish.Add(UnitShapes.Ball, Back, Vector3.Zero, scale: new Vector3(0.36f, 0.5f, 0.8f));
        fish.Add(UnitShapes.Ball, Palette.Red, new Vector3(0f, -0.1f, 0.05f), scale: new Vector3(0.32f, 0.34f, 0.7f));
        fish.AddPair(UnitShapes.Bead, Palette.Yellow, new Vector3(0.14f, 0.1f, 0.24f), scale: new Vector3(0.13f));
        fish.AddPair(UnitShapes.Bead, Palette.Ink, new Vector3(0.17f, 0.11f, 0.28f), scale: new Vector3(0.06f));
        fish.Add(UnitShapes.Spike, Back, new Vector3(0f, 0.3f, -0.05f), new Vector3(-30f, 0f, 0f), new Vector3(0.05f, 0.2f, 0.25f));
        for (var tooth = -1; tooth <= 1; tooth++)
        {
            fish.Add(UnitShapes.Spike, Palette.White, new Vector3(0.06f * tooth, -0.06f, 0.38f), scale: new Vector3(0.05f, 0.08f, 0.05f));
        }
        return fish.Build("piranha");
    }

    /// <summary>
    /// The fish's tail.
    /// </summary>
    public static Mesh Tail()
    {
        var tail = new ModelSketch();
        tail.Add(UnitShapes.Spike, Back, new Vector3(0f, 0.1f, -0.12f), new Vector3(-55f, 0f, 0f), new Vector3(0.04f, 0.3f, 0.16f));
        tail.Add(UnitShapes.Spike, Back, new Vector3(0f, -0.1f, -0.12f), new Vector3(-125f, 0f, 0f), new Vector3(0.04f, 0.3f, 0.16f));
        return tail.Build("piranha tail");
    }
}
