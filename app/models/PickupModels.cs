using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The things a swimmer picks up, each built around its own middle: a coin, an energy bolt, a rocket, a little mine,
/// and the see-through bubble the helpful pickups float in.
/// </summary>
internal static class PickupModels
{
    /// <summary>
    /// A fat gold coin standing on its edge, its faces toward ±z.
    /// </summary>
    public static Mesh Coin()
    {
        var coin = new ModelSketch();
        coin.Add(UnitShapes.Drum, Color.Lerp(Palette.Gold, Palette.Orange, 0.4f), Vector3.Zero, new Vector3(90f, 0f, 0f), new Vector3(0.9f, 0.14f, 0.9f));
        coin.Add(UnitShapes.Drum, Palette.Gold, Vector3.Zero, new Vector3(90f, 0f, 0f), new Vector3(0.7f, 0.17f, 0.7f));
        coin.Add(UnitShapes.Block, Palette.Yellow, Vector3.Zero, scale: new Vector3(0.12f, 0.4f, 0.19f));
        return coin.Build("coin");
    }

    /// <summary>
    /// A chunky yellow lightning bolt: three strokes zigzagging down, with a point at the bottom.
    /// </summary>
    public static Mesh EnergyBolt()
    {
        var bolt = new ModelSketch();
        Stroke(bolt, Palette.Yellow, new Vector2(0.2f, 0.5f), new Vector2(-0.12f, 0.02f));
        Stroke(bolt, Palette.Orange, new Vector2(-0.14f, 0.02f), new Vector2(0.14f, 0.02f));
        Stroke(bolt, Palette.Yellow, new Vector2(0.12f, 0.02f), new Vector2(-0.2f, -0.5f));
        return bolt.Build("energy bolt");
    }

    /// <summary>
    /// A red rocket standing nose up, with a white nose, a round window, yellow fins and a little flame.
    /// </summary>
    public static Mesh Rocket()
    {
        var rocket = new ModelSketch();
        rocket.Add(UnitShapes.Drum, Palette.Red, Vector3.Zero, scale: new Vector3(0.34f, 0.7f, 0.34f));
        rocket.Add(UnitShapes.Spike, Palette.White, new Vector3(0f, 0.52f, 0f), scale: new Vector3(0.34f, 0.34f, 0.34f));
        rocket.Add(UnitShapes.Drum, Palette.Sky, new Vector3(0f, 0.12f, 0.16f), new Vector3(90f, 0f, 0f), new Vector3(0.16f, 0.04f, 0.16f));
        for (var fin = 0; fin < 3; fin++)
        {
            var yaw = 120f * fin;
            var outward = Vector3.Transform(new Vector3(0f, 0f, 0.2f), Rotations.FromEuler(new Vector3(0f, yaw, 0f)));
            rocket.Add(UnitShapes.Block, Palette.Yellow, outward + new Vector3(0f, -0.28f, 0f), new Vector3(0f, yaw, 0f), new Vector3(0.04f, 0.26f, 0.2f));
        }
        rocket.Add(UnitShapes.Spike, Palette.Orange, new Vector3(0f, -0.5f, 0f), new Vector3(180f, 0f, 0f), new Vector3(0.22f, 0.3f, 0.22f));
        return rocket.Build("rocket");
    }

    /// <summary>
    /// A thick flat stroke from <paramref name="from"/> to <paramref name="to"/> in the x-y plane.
    /// </summary>
    private static void Stroke(ModelSketch sketch, Color colour, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var middle = (from + to) * 0.5f;
        var direction = new Vector3(along.X, along.Y, 0f);
        sketch.AddAlong(UnitShapes.Block, colour, new Vector3(middle.X, middle.Y, 0f), direction, new Vector3(0.17f, along.Length() + 0.12f, 0.16f));
    }

    /// <summary>
    /// A see-through bubble of the given colour, around a helpful pickup; drawn with the glass material.
    /// </summary>
    public static Mesh Bubble(Color tint)
    {
        var bubble = new ModelSketch();
        bubble.Add(UnitShapes.Ball, tint, Vector3.Zero, scale: new Vector3(1.1f));
        bubble.Add(UnitShapes.Bead, Palette.White, new Vector3(-0.25f, 0.28f, -0.38f), scale: new Vector3(0.16f, 0.12f, 0.05f));
        return bubble.Build("bubble");
    }
}
