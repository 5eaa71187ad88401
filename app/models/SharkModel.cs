/*
 * Builds a shark as three meshes from coloured primitives, and returns them with the points where
 * they join. Build sketches the body in the model's own space, but the tail and lower jaw each
 * around their own joint, so each of those meshes must be placed at its returned joint to meet the
 * body. Teeth adds a row to whichever sketch it is given, so both jaws share one arc.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// A big, round, cartoon shark: blue-grey with a white belly, a tall fin over the water and a toothy grin.
/// </summary>
internal static class SharkModel
{
    private static readonly Color Skin = Color.FromBytes(95, 130, 175);

    /// <summary>
    /// The shark's meshes.
    /// </summary>
    public static PredatorShape Build()
    {
        var body = new ModelSketch();
        body.Add(UnitShapes.Ball, Skin, new Vector3(0f, 0.45f, 0f), scale: new Vector3(1.2f, 1.1f, 3.6f));
        body.Add(UnitShapes.Ball, Palette.White, new Vector3(0f, 0.22f, 0.2f), scale: new Vector3(1f, 0.7f, 3f));
        body.Add(UnitShapes.Ball, Skin, new Vector3(0f, 0.55f, 1.35f), scale: new Vector3(1f, 0.75f, 1.5f));
        body.Add(UnitShapes.Spike, Skin, new Vector3(0f, 1.3f, -0.25f), new Vector3(-28f, 0f, 0f), new Vector3(0.18f, 1f, 0.9f));
        body.AddPair(UnitShapes.Ball, Skin, new Vector3(0.7f, 0.1f, 0.5f), new Vector3(0f, 25f, -25f), new Vector3(0.9f, 0.08f, 0.45f));
        body.AddPair(UnitShapes.Ball, Palette.White, new Vector3(0.42f, 0.82f, 1.5f), scale: new Vector3(0.34f));
        body.AddPair(UnitShapes.Bead, Palette.Ink, new Vector3(0.5f, 0.84f, 1.6f), scale: new Vector3(0.16f));
        for (var gill = 0; gill < 3; gill++)
        {
            body.AddPair(UnitShapes.Block, Palette.Slate, new Vector3(0.55f, 0.5f, 0.75f - 0.15f * gill), new Vector3(0f, 15f, 0f), new Vector3(0.03f, 0.35f, 0.04f));
        }
        // The upper teeth belong to the body and stay still when the jaw swings.
        Teeth(body, new Vector3(0f, 0.3f, 2.0f), 0.34f, down: true);

        var tail = new ModelSketch();
        tail.Add(UnitShapes.Ball, Skin, new Vector3(0f, 0f, -0.2f), scale: new Vector3(0.4f, 0.45f, 0.8f));
        tail.Add(UnitShapes.Spike, Skin, new Vector3(0f, 0.35f, -0.55f), new Vector3(-50f, 0f, 0f), new Vector3(0.12f, 0.9f, 0.35f));
        tail.Add(UnitShapes.Spike, Skin, new Vector3(0f, -0.25f, -0.5f), new Vector3(-135f, 0f, 0f), new Vector3(0.12f, 0.6f, 0.3f));

        var jaw = new ModelSketch();
        jaw.Add(UnitShapes.Ball, Palette.White, new Vector3(0f, -0.02f, 0.42f), scale: new Vector3(0.85f, 0.28f, 1f));
        jaw.Add(UnitShapes.Ball, Palette.Pink, new Vector3(0f, 0.06f, 0.42f), scale: new Vector3(0.6f, 0.1f, 0.75f));
        // Measured from the hinge: adding the hinge's (0, 0.28, 1.15) puts the middle lower tooth
        // at (0, 0.38, 1.97), close to the upper row's (0, 0.3, 2.0). Moving the hinge moves this
        // row too.
        Teeth(jaw, new Vector3(0f, 0.1f, 0.82f), 0.3f, down: false);

        return new PredatorShape(body.Build("shark"), tail.Build("shark tail"), new Vector3(0f, 0.45f, -1.65f),
            jaw.Build("shark jaw"), new Vector3(0f, 0.28f, 1.15f), new Vector3(0f, 0.55f, 2.15f));
    }

    /// <summary>
    /// A grin of small white teeth along an arc of <paramref name="radius"/> around <paramref name="front"/>.
    /// </summary>
    public static void Teeth(ModelSketch sketch, Vector3 front, float radius, bool down)
    {
        for (var tooth = -3; tooth <= 3; tooth++)
        {
            var angle = tooth * 0.35f;
            // The middle tooth sits exactly at the front point and the others curve back from it.
            // With radius 0.34 the outermost, at ±1.05 radians, land about 0.29 to the side and
            // 0.17 behind.
            var at = front + new Vector3(MathF.Sin(angle) * radius, 0f, (MathF.Cos(angle) - 1f) * radius);
            sketch.Add(UnitShapes.Spike, Palette.White, at, new Vector3(down ? 180f : 0f, 0f, 0f), new Vector3(0.09f, 0.16f, 0.09f));
        }
    }
}
