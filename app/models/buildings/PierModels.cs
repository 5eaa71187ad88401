using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.BuildingModels;

namespace SwimRace.App;

/// <summary>
/// The Pier, reaching out over the water toward the camera: a short jetty of planks on posts, then a long pier with
/// railings and a lamp, then the pier with a little rowing boat tied up beside it.
/// </summary>
internal static class PierModels
{
    private static readonly Color Plank = Color.FromBytes(190, 140, 85);
    private static readonly Color PlankDark = Color.FromBytes(150, 105, 60);

    // The deck's height over the spot, which lies just above the water.
    private const float Deck = 0.9f;

    /// <summary>
    /// The Pier at <paramref name="level"/>.
    /// </summary>
    public static Mesh Build(int level)
    {
        var pier = new ModelSketch();
        var (width, length) = level == 1 ? (2.6f, 6f) : (3.6f, 12f);
        Planks(pier, width, length);
        if (level >= 2)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = side * (width / 2f - 0.15f);
                for (var i = 0; i <= 6; i++) Box(pier, Palette.White, new Vector3(x, Deck, -length / 2f + i * length / 6f), new Vector3(0.2f, 1.2f, 0.2f));
                Box(pier, Palette.White, new Vector3(x, Deck + 1.1f, 0f), new Vector3(0.2f, 0.2f, length));
            }
            pier.Add(SceneryShapes.Post, Palette.Slate, new Vector3(width / 2f - 0.15f, Deck + 1.8f, length / 2f - 0.3f), scale: new Vector3(0.2f, 3.6f, 0.2f));
            pier.Add(SceneryShapes.Bead, Palette.Yellow, new Vector3(width / 2f - 0.15f, Deck + 3.8f, length / 2f - 0.3f), scale: new Vector3(0.8f));
        }
        if (level >= 3)
        {
            Box(pier, Plank, new Vector3(-width / 2f - 2f, Deck - 0.1f, length / 2f - 1.5f), new Vector3(4f, 0.3f, 3f));
            RowingBoat(pier.Within(new Vector3(-width / 2f - 2.8f, 0f, -1f)));
            pier.Add(SceneryShapes.Tube, Palette.Red, new Vector3(width / 2f + 0.05f, Deck + 0.5f, -1f), new Vector3(0f, 0f, 90f), new Vector3(1.1f, 0.3f, 1.1f));
        }
        return pier.Build("pier " + level);
    }

    private static void Planks(ModelSketch pier, float width, float length)
    {
        var count = (int)(length / 0.6f);
        for (var i = 0; i < count; i++)
        {
            var z = -length / 2f + (i + 0.5f) * length / count;
            Box(pier, i % 2 == 0 ? Plank : PlankDark, new Vector3(0f, Deck - 0.25f, z), new Vector3(width, 0.25f, length / count - 0.06f));
        }
        for (var i = 0; i <= (int)(length / 3f); i++)
        {
            var z = -length / 2f + i * 3f;
            Pile(pier, new Vector3(-width / 2f, Deck - 0.2f, z), 2.6f);
            Pile(pier, new Vector3(width / 2f, Deck - 0.2f, z), 2.6f);
        }
    }

    /// <summary>
    /// A small rowing boat along z, floating on the water at the sketch's origin, with its oars.
    /// </summary>
    public static void RowingBoat(ModelSketch boat)
    {
        boat.Add(SceneryShapes.Lump, Palette.Blue, new Vector3(0f, 0.2f, 0f), scale: new Vector3(1.8f, 1f, 4.2f));
        boat.Add(SceneryShapes.Lump, Palette.White, new Vector3(0f, 0.45f, 0f), scale: new Vector3(1.5f, 0.5f, 3.8f));
        boat.Add(SceneryShapes.Block, PlankDark, new Vector3(0f, 0.55f, 0f), scale: new Vector3(1.4f, 0.12f, 0.4f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            boat.Add(SceneryShapes.Rod, Plank, new Vector3(side * 1.1f, 0.6f, 0.2f), new Vector3(0f, 0f, side * 70f), new Vector3(0.12f, 2.4f, 0.12f));
        }
    }
}
