using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The things that hurt a swimmer, each built around its own middle at the water line: a sea mine, a jellyfish, a gas
/// barrel and its cloud, a crackling electric ball.
/// </summary>
internal static class HazardModels
{
    /// <summary>
    /// A round sea mine with spikes all over and a yellow band; <paramref name="size"/> across.
    /// </summary>
    public static Mesh Mine(float size)
    {
        var mine = new ModelSketch();
        var radius = size * 0.5f;
        mine.Add(UnitShapes.Ball, Palette.Slate, Vector3.Zero, scale: new Vector3(size));
        mine.Add(UnitShapes.Drum, Palette.Yellow, Vector3.Zero, scale: new Vector3(size * 1.02f, size * 0.12f, size * 1.02f));
        foreach (var direction in SpikeDirections())
        {
            mine.AddAlong(UnitShapes.Spike, Palette.Grey, direction * radius, direction, new Vector3(size * 0.16f, size * 0.3f, size * 0.16f));
        }
        return mine.Build("mine");
    }

    /// <summary>
    /// The blinking light on top of a mine, drawn apart so that it can glow and blink.
    /// </summary>
    public static Mesh MineLight()
    {
        var light = new ModelSketch();
        light.Add(UnitShapes.Ball, Palette.Red, Vector3.Zero, scale: new Vector3(0.22f));
        return light.Build("mine light");
    }

    /// <summary>
    /// A jellyfish's bell, with its cheeks, eyes and smile; the bell's rim is at the origin.
    /// </summary>
    public static Mesh JellyBell()
    {
        var bell = new ModelSketch();
        bell.Add(UnitShapes.Ball, Palette.Pink, new Vector3(0f, 0.2f, 0f), scale: new Vector3(1.1f, 0.8f, 1.1f));
        bell.Add(UnitShapes.Drum, Palette.Blush, new Vector3(0f, -0.12f, 0f), scale: new Vector3(1.12f, 0.1f, 1.12f));
        bell.AddPair(UnitShapes.Bead, Palette.Ink, new Vector3(0.18f, 0.25f, 0.48f), scale: new Vector3(0.12f));
        bell.AddPair(UnitShapes.Bead, Palette.White, new Vector3(0.2f, 0.28f, 0.53f), scale: new Vector3(0.04f));
        bell.AddPair(UnitShapes.Bead, Palette.Red, new Vector3(0.32f, 0.1f, 0.42f), scale: new Vector3(0.12f, 0.07f, 0.04f));
        bell.Add(UnitShapes.Bead, Palette.Ink, new Vector3(0f, 0.08f, 0.55f), scale: new Vector3(0.14f, 0.04f, 0.03f));
        foreach (var spot in (ReadOnlySpan<Vector3>)[new(0.25f, 0.5f, -0.2f), new(-0.3f, 0.45f, 0.05f), new(0.05f, 0.58f, 0.15f)])
        {
            bell.Add(UnitShapes.Bead, Palette.White, spot, scale: new Vector3(0.12f, 0.06f, 0.12f));
        }
        return bell.Build("jellyfish bell");
    }

    /// <summary>
    /// The jellyfish's tentacles, hanging down from the origin.
    /// </summary>
    public static Mesh JellyTentacles()
    {
        var tentacles = new ModelSketch();
        for (var i = 0; i < 6; i++)
        {
            var angle = MathF.Tau * i / 6f;
            var at = new Vector3(MathF.Cos(angle) * 0.32f, -0.35f, MathF.Sin(angle) * 0.32f);
            tentacles.Add(UnitShapes.Pill(0.05f, 0.7f), i % 2 == 0 ? Palette.Pink : Palette.Purple, at, new Vector3(0f, 0f, 6f * (i % 3 - 1)));
        }
        return tentacles.Build("jellyfish tentacles");
    }

    /// <summary>
    /// A friendly green barrel with yellow bands and a cork on top, standing on the origin.
    /// </summary>
    public static Mesh GasBarrel()
    {
        var barrel = new ModelSketch();
        var green = Color.FromBytes(110, 190, 60);
        barrel.Add(UnitShapes.Drum, green, new Vector3(0f, 0.55f, 0f), scale: new Vector3(0.8f, 1.1f, 0.8f));
        barrel.Add(UnitShapes.Drum, Palette.Yellow, new Vector3(0f, 0.3f, 0f), scale: new Vector3(0.83f, 0.1f, 0.83f));
        barrel.Add(UnitShapes.Drum, Palette.Yellow, new Vector3(0f, 0.8f, 0f), scale: new Vector3(0.83f, 0.1f, 0.83f));
        barrel.Add(UnitShapes.Drum, Palette.Brown, new Vector3(0.15f, 1.15f, 0f), scale: new Vector3(0.16f, 0.12f, 0.16f));
        barrel.Add(UnitShapes.Drum, Color.Lerp(green, Palette.Ink, 0.3f), new Vector3(0f, 1.1f, 0f), scale: new Vector3(0.7f, 0.03f, 0.7f));
        return barrel.Build("gas barrel");
    }

    /// <summary>
    /// A lumpy green cloud round the origin, drawn with the glass material so the course shows through it.
    /// </summary>
    public static Mesh GasCloud()
    {
        var cloud = new ModelSketch();
        var green = Color.FromBytes(170, 240, 90);
        foreach (var (x, y, z, size) in (ReadOnlySpan<(float, float, float, float)>)[
            (0f, 0.4f, 0f, 1.8f), (0.9f, 0.2f, 0.3f, 1.2f), (-0.85f, 0.25f, -0.2f, 1.3f), (0.2f, 0.2f, -0.9f, 1.1f),
            (-0.3f, 0.15f, 0.9f, 1.1f), (0.1f, 1f, 0.1f, 1f)])
        {
            cloud.Add(UnitShapes.Ball, green, new Vector3(x, y, z), scale: new Vector3(size));
        }
        return cloud.Build("gas cloud");
    }

    /// <summary>
    /// An electric ball: a bright blue core with zigzag sparks around it.
    /// </summary>
    public static Mesh ElectricCore()
    {
        var core = new ModelSketch();
        core.Add(UnitShapes.Ball, Palette.Sky, Vector3.Zero, scale: new Vector3(0.7f));
        core.Add(UnitShapes.Ball, Palette.White, Vector3.Zero, scale: new Vector3(0.45f));
        foreach (var direction in SpikeDirections())
        {
            core.AddAlong(UnitShapes.Block, Palette.Yellow, direction * 0.45f, direction, new Vector3(0.05f, 0.3f, 0.05f));
        }
        return core.Build("electric core");
    }

    /// <summary>
    /// The six axis directions and the eight corners, for spikes spread evenly round a ball.
    /// </summary>
    private static IEnumerable<Vector3> SpikeDirections()
    {
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var axis in axes) yield return axis;
        for (var corner = 0; corner < 8; corner++)
        {
            yield return Vector3.Normalize(new Vector3((corner & 1) == 0 ? 1f : -1f, (corner & 2) == 0 ? 1f : -1f, (corner & 4) == 0 ? 1f : -1f));
        }
    }
}
