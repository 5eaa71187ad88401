using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The finish: two striped buoy towers, a chequered banner between them and a chequered line floating on the water,
/// across x. Like the scenery it stands on the bed at its origin, with the water 0.45 above.
/// </summary>
internal static class FinishArchModel
{
    /// <summary>
    /// The distance between the two towers.
    /// </summary>
    public const float Width = 10f;

    private const float WaterLine = 0.45f;
    private const float BannerHeight = 3.2f;
    private const int Squares = 20;

    /// <summary>
    /// The arch as one painted mesh.
    /// </summary>
    public static Mesh Build()
    {
        var arch = new ModelSketch();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * Width * 0.5f;
            arch.Add(UnitShapes.Drum, Palette.White, new Vector3(x, 1.9f, 0f), scale: new Vector3(0.35f, 3.8f, 0.35f));
            for (var stripe = 0; stripe < 4; stripe++)
            {
                arch.Add(UnitShapes.Drum, Palette.Red, new Vector3(x, 1.1f + 0.9f * stripe, 0f), scale: new Vector3(0.37f, 0.35f, 0.37f));
            }
            arch.Add(UnitShapes.Ball, Palette.Yellow, new Vector3(x, WaterLine, 0f), scale: new Vector3(1.1f, 0.7f, 1.1f));
            arch.Add(UnitShapes.Ball, Palette.Gold, new Vector3(x, 4f, 0f), scale: new Vector3(0.5f));
        }
        var square = Width / Squares;
        for (var column = 0; column < Squares; column++)
        {
            var x = -Width * 0.5f + square * (column + 0.5f);
            for (var row = 0; row < 2; row++)
            {
                var colour = (column + row) % 2 == 0 ? Palette.Ink : Palette.White;
                arch.Add(UnitShapes.Block, colour, new Vector3(x, BannerHeight + square * (row - 0.5f), 0f), scale: new Vector3(square, square, 0.08f));
                arch.Add(UnitShapes.Block, colour, new Vector3(x, WaterLine + 0.02f, square * (row - 0.5f)), scale: new Vector3(square, 0.06f, square));
            }
        }
        return arch.Build("finish arch");
    }
}
