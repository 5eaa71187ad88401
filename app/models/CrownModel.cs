using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The leader's crown: a gold band with five points, a ball on each point and bright jewels round the band.
/// </summary>
internal static class CrownModel
{
    private const int Points = 5;

    /// <summary>
    /// The crown as one painted mesh, its band round the origin.
    /// </summary>
    public static Mesh Build()
    {
        var crown = new ModelSketch();
        crown.Add(UnitShapes.Drum, Palette.Gold, Vector3.Zero, scale: new Vector3(0.8f, 0.32f, 0.8f));
        crown.Add(UnitShapes.Drum, Color.Lerp(Palette.Gold, Palette.Orange, 0.5f), new Vector3(0f, -0.14f, 0f), scale: new Vector3(0.84f, 0.06f, 0.84f));
        Color[] jewels = [Palette.Red, Palette.Sky, Palette.Green, Palette.Purple, Palette.Pink];
        for (var point = 0; point < Points; point++)
        {
            var angle = MathF.Tau * point / Points;
            var rim = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            crown.Add(UnitShapes.Spike, Palette.Gold, rim * 0.33f + new Vector3(0f, 0.3f, 0f), scale: new Vector3(0.22f, 0.32f, 0.22f));
            crown.Add(UnitShapes.Bead, Palette.Yellow, rim * 0.33f + new Vector3(0f, 0.48f, 0f), scale: new Vector3(0.1f));
            crown.Add(UnitShapes.Bead, jewels[point], rim * 0.4f, scale: new Vector3(0.12f));
        }
        return crown.Build("crown");
    }
}
