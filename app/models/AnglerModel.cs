using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// A round, dark angler fish with a huge underbite and a glowing lure dangling in front of its eyes.
/// </summary>
internal static class AnglerModel
{
    private static readonly Color Skin = Color.FromBytes(105, 70, 160);

    /// <summary>
    /// Where the lure's glowing bulb hangs, in the angler fish's own space.
    /// </summary>
    public static readonly Vector3 LurePosition = new(0f, 2.05f, 1.75f);

    /// <summary>
    /// The angler fish's meshes.
    /// </summary>
    public static PredatorShape Build()
    {
        var body = new ModelSketch();
        body.Add(UnitShapes.Ball, Skin, new Vector3(0f, 0.6f, 0f), scale: new Vector3(1.9f, 1.7f, 2.1f));
        body.Add(UnitShapes.Ball, Color.Lerp(Skin, Palette.Blush, 0.35f), new Vector3(0f, 0.2f, 0.2f), scale: new Vector3(1.5f, 1f, 1.7f));
        body.AddPair(UnitShapes.Ball, Palette.White, new Vector3(0.45f, 1.25f, 0.75f), scale: new Vector3(0.42f));
        body.AddPair(UnitShapes.Bead, Palette.Ink, new Vector3(0.5f, 1.3f, 0.93f), scale: new Vector3(0.2f));
        body.AddPair(UnitShapes.Spike, Skin, new Vector3(1f, 0.55f, -0.1f), new Vector3(0f, 0f, -70f), new Vector3(0.5f, 0.7f, 0.12f));
        body.Add(UnitShapes.Spike, Skin, new Vector3(0f, 1.55f, -0.5f), new Vector3(-30f, 0f, 0f), new Vector3(0.12f, 0.6f, 0.7f));
        // The lure's stalk, bending forward over the head toward the bulb.
        body.Add(UnitShapes.Drum, Color.Lerp(Skin, Palette.Ink, 0.3f), new Vector3(0f, 1.65f, 0.6f), new Vector3(25f, 0f, 0f), new Vector3(0.06f, 0.7f, 0.06f));
        body.Add(UnitShapes.Drum, Color.Lerp(Skin, Palette.Ink, 0.3f), new Vector3(0f, 2.0f, 1.25f), new Vector3(100f, 0f, 0f), new Vector3(0.06f, 0.8f, 0.06f));
        SharkModel.Teeth(body, new Vector3(0f, 0.5f, 1.05f), 0.55f, down: true);

        var tail = new ModelSketch();
        tail.Add(UnitShapes.Spike, Skin, new Vector3(0f, 0.25f, -0.35f), new Vector3(-60f, 0f, 0f), new Vector3(0.14f, 0.8f, 0.5f));
        tail.Add(UnitShapes.Spike, Skin, new Vector3(0f, -0.25f, -0.35f), new Vector3(-120f, 0f, 0f), new Vector3(0.14f, 0.8f, 0.5f));

        var jaw = new ModelSketch();
        jaw.Add(UnitShapes.Ball, Skin, new Vector3(0f, -0.05f, 0.55f), scale: new Vector3(1.6f, 0.5f, 1.3f));
        jaw.Add(UnitShapes.Ball, Palette.Pink, new Vector3(0f, 0.12f, 0.5f), scale: new Vector3(1.2f, 0.12f, 1f));
        SharkModel.Teeth(jaw, new Vector3(0f, 0.2f, 1.15f), 0.6f, down: false);

        return new PredatorShape(body.Build("angler fish"), tail.Build("angler fish tail"), new Vector3(0f, 0.6f, -1f),
            jaw.Build("angler fish jaw"), new Vector3(0f, 0.2f, 0.35f), new Vector3(0f, 0.75f, 1.7f));
    }

    /// <summary>
    /// The glowing bulb at the end of the lure, drawn apart so that it can glow.
    /// </summary>
    public static Mesh Lure()
    {
        var lure = new ModelSketch();
        lure.Add(UnitShapes.Ball, Palette.Yellow, Vector3.Zero, scale: new Vector3(0.34f));
        lure.Add(UnitShapes.Ball, Palette.White, new Vector3(-0.05f, 0.05f, 0.1f), scale: new Vector3(0.12f));
        return lure.Build("angler fish lure");
    }
}
