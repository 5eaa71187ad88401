using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Parts that more than one scenery set draws: palm trees grow on ocean islands and jungle banks alike.
/// </summary>
internal static class SceneryParts
{
    /// <summary>
    /// The turn that stands a <see cref="SceneryShapes.Tile"/> up facing -x, toward the water from an edge piece;
    /// its first scale then runs up the wall and its last along it.
    /// </summary>
    public static readonly Vector3 FacingWater = new(0f, 0f, 90f);

    private static readonly Color Bark = Color.FromBytes(175, 125, 75);
    private static readonly Color BarkRing = Color.FromBytes(140, 95, 55);
    private static readonly Color Frond = Color.FromBytes(70, 185, 75);
    private static readonly Color FrondLight = Color.FromBytes(125, 215, 85);
    private static readonly Color Coconut = Color.FromBytes(120, 80, 40);

    /// <summary>
    /// A palm whose trunk rises <paramref name="height"/> from <paramref name="foot"/>, bending toward
    /// <paramref name="lean"/> (a level offset of its top), with a crown of drooping fronds and coconuts.
    /// </summary>
    public static void PalmTree(ModelSketch sketch, Vector3 foot, float height, Vector2 lean)
    {
        const int Segments = 6;
        var previous = foot;
        for (var i = 1; i <= Segments; i++)
        {
            var along = (float)i / Segments;
            // The trunk bends more toward the top, as palms do.
            var point = foot + new Vector3(lean.X * along * along, height * along, lean.Y * along * along);
            var middle = (previous + point) * 0.5f;
            var thickness = 0.5f - 0.15f * along;
            sketch.AddAlong(SceneryShapes.Post, i % 2 == 0 ? Bark : BarkRing, middle, point - previous,
                new Vector3(thickness, Vector3.Distance(previous, point) * 1.05f, thickness));
            previous = point;
        }
        for (var i = 0; i < 7; i++)
        {
            var yaw = 360f / 7f * i + 20f;
            var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
            var tip = previous + new Vector3(sin * 1.1f, -0.3f, cos * 1.1f);
            sketch.Add(SceneryShapes.Bead, i % 2 == 0 ? Frond : FrondLight, tip, new Vector3(25f, yaw, 0f), new Vector3(0.6f, 0.12f, 2.3f));
        }
        for (var i = 0; i < 3; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / 3f * i);
            sketch.Add(SceneryShapes.Dot, Coconut, previous + new Vector3(sin * 0.25f, -0.3f, cos * 0.25f), scale: new Vector3(0.32f));
        }
    }

    /// <summary>
    /// A water lily's flower open on <paramref name="pad"/>: six pointed petals in two colours round a yellow heart.
    /// </summary>
    public static void Lotus(ModelSketch sketch, Vector3 pad, Color petal, Color inner)
    {
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / 6f * i);
            var direction = new Vector3(sin, 0.8f, cos);
            sketch.AddAlong(SceneryShapes.Blade, i % 2 == 0 ? petal : inner, pad + new Vector3(sin * 0.15f, 0.15f, cos * 0.15f), direction, new Vector3(0.22f, 0.4f, 0.1f));
        }
        sketch.Add(SceneryShapes.Dot, Palette.Yellow, pad + new Vector3(0f, 0.12f, 0f), scale: new Vector3(0.16f));
    }

    /// <summary>
    /// A round tree top of <paramref name="radius"/> around <paramref name="centre"/>: a big lump and smaller ones
    /// in lighter and darker greens, so it reads as leaves and not as a ball.
    /// </summary>
    public static void Canopy(ModelSketch sketch, Vector3 centre, float radius, Color green, Color light, Color dark)
    {
        var size = radius * 2f;
        sketch.Add(SceneryShapes.Lump, green, centre, scale: new Vector3(size, size * 0.75f, size));
        sketch.Add(SceneryShapes.Lump, light, centre + new Vector3(radius * 0.45f, radius * 0.35f, -radius * 0.3f), scale: new Vector3(size * 0.6f, size * 0.45f, size * 0.6f));
        sketch.Add(SceneryShapes.Lump, dark, centre + new Vector3(-radius * 0.5f, -radius * 0.15f, radius * 0.35f), scale: new Vector3(size * 0.6f, size * 0.5f, size * 0.6f));
        sketch.Add(SceneryShapes.Lump, light, centre + new Vector3(-radius * 0.1f, radius * 0.5f, radius * 0.2f), scale: new Vector3(size * 0.5f, size * 0.35f, size * 0.5f));
    }
}
