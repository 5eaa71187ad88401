/*
 * Sculpts a crocodile in three separate sketches, body, tail and jaw, each merged into its own
 * mesh and handed over in one PredatorShape. The body is laid out in the animal's own space with
 * the snout toward +z, while the tail runs back and the jaw runs forward from their own origins.
 * Those two meshes are therefore each passed with a position beside them, which has to keep
 * matching the body's shapes.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// A long green crocodile with a bumpy back, eyes on top of its head and a snout full of teeth.
/// </summary>
internal static class CrocodileModel
{
    private static readonly Color Skin = Color.FromBytes(70, 150, 60);
    private static readonly Color Belly = Color.FromBytes(200, 220, 120);

    /// <summary>
    /// The crocodile's meshes.
    /// </summary>
    public static PredatorShape Build()
    {
        var body = new ModelSketch();
        body.Add(UnitShapes.Ball, Skin, new Vector3(0f, 0.5f, -0.3f), scale: new Vector3(1.3f, 0.75f, 3.2f));
        // Centred 0.2 lower than the skin ball, it reaches down to 0.3 - 0.25 = 0.05 against the
        // skin's 0.125, so the pale colour comes through underneath.
        body.Add(UnitShapes.Ball, Belly, new Vector3(0f, 0.3f, -0.3f), scale: new Vector3(1.15f, 0.5f, 2.9f));
        body.Add(UnitShapes.Ball, Skin, new Vector3(0f, 0.62f, 1.5f), scale: new Vector3(0.85f, 0.42f, 2.1f));
        for (var bump = 0; bump < 6; bump++)
        {
            body.AddPair(UnitShapes.Bead, Color.Lerp(Skin, Palette.Ink, 0.25f), new Vector3(0.22f, 0.86f, 0.7f - 0.45f * bump), scale: new Vector3(0.16f, 0.14f, 0.2f));
        }
        body.AddPair(UnitShapes.Ball, Skin, new Vector3(0.28f, 0.9f, 0.85f), scale: new Vector3(0.32f, 0.3f, 0.34f));
        body.AddPair(UnitShapes.Ball, Palette.Yellow, new Vector3(0.3f, 0.98f, 0.93f), scale: new Vector3(0.24f));
        body.AddPair(UnitShapes.Bead, Palette.Ink, new Vector3(0.31f, 1.02f, 1.03f), scale: new Vector3(0.07f, 0.16f, 0.06f));
        body.AddPair(UnitShapes.Bead, Palette.Ink, new Vector3(0.14f, 0.84f, 2.45f), scale: new Vector3(0.07f));
        body.AddPair(UnitShapes.Ball, Skin, new Vector3(0.68f, 0.18f, 0.6f), new Vector3(0f, 0f, 20f), new Vector3(0.35f, 0.22f, 0.5f));
        body.AddPair(UnitShapes.Ball, Skin, new Vector3(0.68f, 0.18f, -1.1f), new Vector3(0f, 0f, 20f), new Vector3(0.35f, 0.22f, 0.5f));
        for (var tooth = 0; tooth < 5; tooth++)
        {
            // The half turn points these teeth down. Their z runs from 2.35 back to 1.15, inside
            // the snout ball's span of 0.45 to 2.55.
            body.AddPair(UnitShapes.Spike, Palette.White, new Vector3(0.36f, 0.44f, 2.35f - 0.3f * tooth), new Vector3(180f, 0f, 0f), new Vector3(0.08f, 0.15f, 0.08f));
        }

        var tail = new ModelSketch();
        tail.Add(UnitShapes.Spike, Skin, new Vector3(0f, 0f, -1.1f), new Vector3(-90f, 0f, 0f), new Vector3(0.7f, 2.4f, 0.45f));
        for (var bump = 0; bump < 4; bump++)
        {
            tail.Add(UnitShapes.Bead, Color.Lerp(Skin, Palette.Ink, 0.25f), new Vector3(0f, 0.17f - 0.03f * bump, -0.3f - 0.45f * bump), scale: new Vector3(0.12f, 0.12f, 0.18f));
        }

        var jaw = new ModelSketch();
        jaw.Add(UnitShapes.Ball, Belly, new Vector3(0f, -0.02f, 0.8f), scale: new Vector3(0.75f, 0.24f, 1.8f));
        // Both balls crest at 0.1 (0.06 + 0.04 and -0.02 + 0.12), so the pink shows only because
        // it is flatter and falls away more slowly; lowering it would bury it in the jaw.
        jaw.Add(UnitShapes.Ball, Palette.Pink, new Vector3(0f, 0.06f, 0.8f), scale: new Vector3(0.55f, 0.08f, 1.5f));
        for (var tooth = 0; tooth < 4; tooth++)
        {
            jaw.AddPair(UnitShapes.Spike, Palette.White, new Vector3(0.3f, 0.12f, 1.5f - 0.3f * tooth), scale: new Vector3(0.08f, 0.14f, 0.08f));
        }

        // The body ball ends at z = -0.3 - 1.6 = -1.9, so a tail origin at -1.8 overlaps it and
        // leaves no gap.
        return new PredatorShape(body.Build("crocodile"), tail.Build("crocodile tail"), new Vector3(0f, 0.45f, -1.8f),
            jaw.Build("crocodile jaw"), new Vector3(0f, 0.42f, 0.75f), new Vector3(0f, 0.6f, 2.6f));
    }
}
