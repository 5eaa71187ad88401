using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Paints each kind of pattern onto a swimmer's suit. The torso is an upright egg (see
/// <see cref="SwimmerModel.TorsoCentre"/>); its back, toward −z, is what the race camera sees of a swimming swimmer.
/// </summary>
internal static class SuitPatterns
{
    // A pattern stands this far proud of the suit, so that it never flickers into it.
    private const float Proud = 1.05f;

    /// <summary>
    /// Adds the pattern of <paramref name="look"/> to <paramref name="body"/>, in the trim colour.
    /// </summary>
    public static void Paint(ModelSketch body, SwimmerLook look)
    {
        var colour = look.Trim;
        switch (look.Pattern)
        {
            case SuitPattern.Stripes:
                foreach (var height in (ReadOnlySpan<float>)[0.14f, 0.34f, 0.54f]) Band(body, colour, height, 0.07f);
                break;
            case SuitPattern.Dots:
                foreach (var (across, up) in (ReadOnlySpan<(float, float)>)[(0f, 0.55f), (-0.5f, 0.25f), (0.5f, 0.3f), (0f, 0f), (-0.45f, -0.3f), (0.45f, -0.25f)])
                {
                    body.Add(UnitShapes.Bead, colour, OnTorso(across, up, back: true), scale: new Vector3(0.12f, 0.12f, 0.05f));
                    body.Add(UnitShapes.Bead, colour, OnTorso(across, up, back: false), scale: new Vector3(0.12f, 0.12f, 0.05f));
                }
                break;
            case SuitPattern.Badge:
                foreach (var back in (ReadOnlySpan<bool>)[true, false])
                {
                    var at = OnTorso(0f, 0.15f, back);
                    body.Add(UnitShapes.Drum, colour, at, new Vector3(90f, 0f, 0f), new Vector3(0.26f, 0.03f, 0.26f));
                    body.Add(UnitShapes.Drum, Palette.White, at + new Vector3(0f, 0f, back ? -0.012f : 0.012f), new Vector3(90f, 0f, 0f), new Vector3(0.12f, 0.03f, 0.12f));
                }
                break;
            case SuitPattern.Cape:
                body.Add(UnitShapes.Block, colour, new Vector3(0f, 0.3f, -0.25f), new Vector3(-6f, 0f, 0f), new Vector3(0.56f, 0.78f, 0.03f));
                body.Add(UnitShapes.Drum, colour, new Vector3(0f, 0.7f, -0.04f), scale: new Vector3(0.46f, 0.06f, 0.4f));
                break;
            case SuitPattern.Wings:
                body.AddPair(UnitShapes.Ball, Palette.White, new Vector3(0.2f, 0.55f, -0.26f), new Vector3(0f, -20f, -25f), new Vector3(0.4f, 0.26f, 0.04f));
                Band(body, colour, 0.2f, 0.08f);
                Band(body, colour, 0.42f, 0.08f);
                break;
        }
    }

    /// <summary>
    /// A band around the torso at <paramref name="height"/> above the hips, as thick as <paramref name="thickness"/>.
    /// </summary>
    private static void Band(ModelSketch body, Color colour, float height, float thickness)
    {
        var across = 1f - MathF.Pow((height - SwimmerModel.TorsoCentre.Y) / SwimmerModel.TorsoRadii.Y, 2f);
        var spread = MathF.Sqrt(MathF.Max(0f, across)) * 2f * Proud;
        var radii = SwimmerModel.TorsoRadii;
        body.Add(UnitShapes.Drum, colour, new Vector3(0f, height, 0f), scale: new Vector3(radii.X * spread, thickness, radii.Z * spread));
    }

    /// <summary>
    /// A point on the torso's surface, <paramref name="across"/> and <paramref name="up"/> from −1 to 1 over its back
    /// (or its front), seen square on.
    /// </summary>
    private static Vector3 OnTorso(float across, float up, bool back)
    {
        var radii = SwimmerModel.TorsoRadii;
        var x = across * radii.X * 0.8f;
        var y = up * radii.Y * 0.8f;
        var depth = 1f - (x * x) / (radii.X * radii.X) - (y * y) / (radii.Y * radii.Y);
        var z = MathF.Sqrt(MathF.Max(0f, depth)) * radii.Z * Proud;
        return SwimmerModel.TorsoCentre + new Vector3(x, y, back ? -z : z);
    }
}
