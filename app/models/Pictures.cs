using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The flat pictures the game draws with: particle shapes, the swimmer's arrow, the stars over a dizzy swimmer and the
/// joystick's ring and knob.
/// Each is painted once, pixel by pixel, from a formula over the picture's square (x and y from −1 to 1, y up).
/// They are white or in their own fixed colours; particles and images tint them.
/// </summary>
internal static class Pictures
{
    private const int Size = 64;

    /// <summary>
    /// A soft ring, like the ripple a floating swimmer sends out.
    /// </summary>
    public static readonly Texture Ring = Paint("ring", (x, y) =>
    {
        var distance = MathF.Sqrt(x * x + y * y);
        return Color.White.WithAlpha(Soft(1f - MathF.Abs(distance - 0.8f) / 0.14f));
    });

    /// <summary>
    /// A soft flat oval lying across the picture: a wave front behind a swimming swimmer. It looks the same mirrored,
    /// so it reads right whichever way the particles turn it.
    /// </summary>
    public static readonly Texture Wave = Paint("wave", (x, y) =>
    {
        var oval = MathF.Sqrt(x * x + 9f * y * y);
        return Color.White.WithAlpha(Soft(1f - MathF.Abs(oval - 0.75f) / 0.2f));
    });

    /// <summary>
    /// A bubble: a thin bright rim with a shine at the top left.
    /// </summary>
    public static readonly Texture Bubble = Paint("bubble", (x, y) =>
    {
        var distance = MathF.Sqrt(x * x + y * y);
        var rim = Soft(1f - MathF.Abs(distance - 0.82f) / 0.16f);
        var shine = Soft(1f - Vector2.Distance(new Vector2(x, y), new Vector2(-0.35f, 0.35f)) / 0.22f);
        var inside = distance < 0.82f ? 0.15f : 0f;
        return Color.White.WithAlpha(MathF.Max(MathF.Max(rim, shine), inside));
    });

    /// <summary>
    /// A five-pointed star.
    /// </summary>
    public static readonly Texture Star = Paint("star", (x, y) => Color.White.WithAlpha(Cover(StarEdge(x, y, 0.95f, 0.42f))));

    /// <summary>
    /// A small square, for confetti.
    /// </summary>
    public static readonly Texture Square = Paint("square", (x, y) => Color.White.WithAlpha(Cover(0.8f - MathF.Max(MathF.Abs(x), MathF.Abs(y)))));

    /// <summary>
    /// A long streak with soft ends, for speed lines.
    /// </summary>
    public static readonly Texture Streak = Paint("streak", (x, y) => Color.White.WithAlpha(Soft(1f - MathF.Abs(x) / 0.12f) * Soft(1f - MathF.Abs(y))));

    /// <summary>
    /// A round puff that is thick in the middle, for smoke, gas and spray.
    /// </summary>
    public static readonly Texture Puff = Paint("puff", (x, y) => Color.White.WithAlpha(Soft(1f - MathF.Sqrt(x * x + y * y)) * 0.9f));

    /// <summary>
    /// A plain disc with a crisp edge, for the joystick's knob.
    /// </summary>
    public static readonly Texture Disc = Paint("disc", (x, y) => Color.White.WithAlpha(Cover(0.95f - MathF.Sqrt(x * x + y * y))));

    /// <summary>
    /// A thick arrow pointing down, white with a dark outline so it shows on any water.
    /// </summary>
    public static readonly Texture DownArrow = Paint("down arrow", (x, y) =>
    {
        var inside = ArrowEdge(x, y);
        if (inside > 0.1f) return Color.White.WithAlpha(Cover(inside));
        return Palette.Ink.WithAlpha(Cover(inside + 0.16f));
    });

    /// <summary>
    /// A sprite showing the whole of <paramref name="texture"/>.
    /// </summary>
    public static Sprite SpriteOf(Texture texture, float pixelsPerUnit = 100f) => new(texture, texture.Name) { PixelsPerUnit = pixelsPerUnit };

    private static Texture Paint(string name, Func<float, float, Color> pixel)
    {
        var texture = new Texture(Size, Size, name);
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var x = (column + 0.5f) / Size * 2f - 1f;
                var y = (row + 0.5f) / Size * 2f - 1f;
                texture.SetPixel(column, row, pixel(x, y));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// 0 outside, rising smoothly to 1 as <paramref name="value"/> goes from 0 to 1.
    /// </summary>
    private static float Soft(float value)
    {
        var t = Math.Clamp(value, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Coverage of a crisp edge at signed distance <paramref name="inside"/> (positive inside), smoothed over about a pixel.
    /// </summary>
    private static float Cover(float inside) => Math.Clamp(inside * Size * 0.5f + 0.5f, 0f, 1f);

    /// <summary>
    /// Signed distance-like value of a five-pointed star: positive inside.
    /// </summary>
    private static float StarEdge(float x, float y, float outer, float inner)
    {
        var angle = MathF.Atan2(x, y);
        var sector = MathF.Tau / 5f;
        var within = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f) / (sector / 2f);
        var edge = inner + (outer - inner) * within;
        return edge - MathF.Sqrt(x * x + y * y);
    }

    /// <summary>
    /// Signed distance-like value of a down arrow: a shaft over a wide head; positive inside.
    /// </summary>
    private static float ArrowEdge(float x, float y)
    {
        var shaft = MathF.Min(0.28f - MathF.Abs(x), MathF.Min(0.85f - y, y + 0.05f));
        var head = MathF.Min(y + 0.85f - 1.6f * MathF.Abs(x) * 0.6f, 0.12f - y) * 0.7f;
        return MathF.Max(shaft, head);
    }
}
