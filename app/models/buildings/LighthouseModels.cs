using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.BuildingModels;

namespace SwimRace.App;

/// <summary>
/// The Lighthouse: a small beacon on a heap of rocks, then a striped lighthouse with its lamp room, then a tall one
/// with a balcony and the keeper's cottage, whose light turns round (<see cref="Beam"/>).
/// </summary>
internal static class LighthouseModels
{
    /// <summary>
    /// Where the lamp of the tallest lighthouse shines from, above its spot.
    /// </summary>
    public static readonly Vector3 TopLamp = new(0f, 17.6f, 0f);

    private static readonly Color Rock = Color.FromBytes(150, 145, 140);
    private static readonly Color Lamp = Color.FromBytes(255, 240, 140);

    /// <summary>
    /// The Lighthouse at <paramref name="level"/>.
    /// </summary>
    public static Mesh Build(int level)
    {
        var tower = new ModelSketch();
        switch (level)
        {
            case 1:
                tower.Add(SceneryShapes.Lump, Rock, new Vector3(0f, 0.4f, 0f), scale: new Vector3(4.5f, 2f, 4f));
                tower.Add(SceneryShapes.Post, Palette.Red, new Vector3(0f, 2.6f, 0f), scale: new Vector3(0.9f, 3f, 0.9f));
                tower.Add(SceneryShapes.Post, Palette.White, new Vector3(0f, 2.6f, 0f), scale: new Vector3(0.95f, 0.8f, 0.95f));
                tower.Add(SceneryShapes.Bead, Lamp, new Vector3(0f, 4.5f, 0f), scale: new Vector3(1.1f));
                tower.Add(SceneryShapes.Cone, Palette.Red, new Vector3(0f, 5.4f, 0f), scale: new Vector3(1.3f, 0.8f, 1.3f));
                break;
            case 2:
                Rocks(tower, 7f);
                Striped(tower, 9f, 2.8f, 1.8f);
                LampRoom(tower, 9.9f, 2.2f);
                break;
            default:
                Rocks(tower, 10f);
                Box(tower, Palette.White, new Vector3(3.6f, 0.8f, 2.4f), new Vector3(4f, 3f, 3.4f));
                PyramidRoof(tower, Palette.Red, new Vector3(3.6f, 3.8f, 2.4f), 4.2f, 3.6f, 1.8f);
                Door(tower, new Vector3(3.6f, 0.8f, 4.15f), 1f, 1.8f, Palette.Navy);
                Striped(tower, 15f, 3.4f, 2f);
                tower.Add(SceneryShapes.Tube, Palette.Slate, new Vector3(0f, 15.9f, 0f), scale: new Vector3(4.2f, 0.3f, 4.2f));
                for (var i = 0; i < 12; i++)
                {
                    var angle = MathF.Tau * i / 12f;
                    tower.Add(SceneryShapes.Rod, Palette.Slate, new Vector3(1.95f * MathF.Cos(angle), 16.5f, 1.95f * MathF.Sin(angle)), scale: new Vector3(0.1f, 1f, 0.1f));
                }
                LampRoom(tower, TopLamp.Y - 0.9f, 2.4f);
                break;
        }
        return tower.Build("lighthouse " + level);
    }

    /// <summary>
    /// The turning light of the tallest lighthouse: two long pale beams shining out either way from the lamp.
    /// </summary>
    public static Mesh Beam()
    {
        var beam = new ModelSketch();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            beam.Add(SceneryShapes.Cone, Lamp.WithAlpha(0.55f), new Vector3(side * 4f, 0f, 0f), new Vector3(0f, 0f, side * 90f), new Vector3(2.2f, 7f, 2.2f));
        }
        return beam.Build("lighthouse beam");
    }

    private static void Rocks(ModelSketch tower, float size)
    {
        tower.Add(SceneryShapes.Lump, Rock, new Vector3(0f, 0.3f, 0f), scale: new Vector3(size, 2f, size * 0.9f));
        tower.Add(SceneryShapes.Lump, Color.FromBytes(175, 170, 160), new Vector3(size * 0.25f, 0.6f, size * 0.2f), scale: new Vector3(size * 0.45f, 1.8f, size * 0.4f));
    }

    // A tower of red and white bands narrowing as it rises.
    private static void Striped(ModelSketch tower, float height, float bottomWidth, float topWidth)
    {
        const int bands = 6;
        for (var band = 0; band < bands; band++)
        {
            var share = (band + 0.5f) / bands;
            var width = bottomWidth + (topWidth - bottomWidth) * share;
            tower.Add(SceneryShapes.Tube, band % 2 == 0 ? Palette.White : Palette.Red, new Vector3(0f, 1f + height * share, 0f), scale: new Vector3(width, height / bands + 0.02f, width));
        }
        Window(tower, new Vector3(0f, 1f + height * 0.45f, (bottomWidth + topWidth) / 4f + 0.05f), 0.6f);
    }

    private static void LampRoom(ModelSketch tower, float floor, float width)
    {
        tower.Add(SceneryShapes.Tube, Palette.Slate, new Vector3(0f, floor, 0f), scale: new Vector3(width + 0.6f, 0.3f, width + 0.6f));
        tower.Add(SceneryShapes.Tube, Lamp, new Vector3(0f, floor + 0.9f, 0f), scale: new Vector3(width, 1.5f, width));
        tower.Add(SceneryShapes.Cone, Palette.Red, new Vector3(0f, floor + 2.3f, 0f), scale: new Vector3(width + 0.4f, 1.4f, width + 0.4f));
        tower.Add(SceneryShapes.Bead, Palette.Gold, new Vector3(0f, floor + 3.1f, 0f), scale: new Vector3(0.5f));
    }
}
