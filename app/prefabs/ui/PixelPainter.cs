using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Paints a picture from shapes given as signed distances (negative inside, in pixels), with soft edges, so that
/// every icon and button of the UI is drawn by our own code. Pixels count from the bottom left, as textures do.
/// The paint goes straight into the texture's own 8-bit pixels: a float copy of a large panel would take four
/// times its memory for the moment it is painted, and the extra precision is not visible once it is shown.
/// </summary>
internal sealed class PixelPainter
{
    private readonly Texture _canvas;

    /// <summary>
    /// Starts a transparent picture of <paramref name="width"/> by <paramref name="height"/> pixels.
    /// </summary>
    public PixelPainter(int width, int height) => _canvas = new Texture(width, height);

    /// <summary>
    /// Width in pixels.
    /// </summary>
    public int Width => _canvas.Width;

    /// <summary>
    /// Height in pixels.
    /// </summary>
    public int Height => _canvas.Height;

    /// <summary>
    /// Lays <paramref name="color"/> over the picture wherever <paramref name="distance"/> is negative.
    /// </summary>
    public PixelPainter Fill(Func<Vector2, float> distance, Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage <= 0f) continue;
                _canvas.SetPixel(x, y, Over(_canvas.GetPixel(x, y), color, coverage * color.A));
            }
        }
        return this;
    }

    /// <summary>
    /// The picture painted so far, as a sprite of its own texture; the painter is done with it then.
    /// </summary>
    public Sprite ToSprite(string name)
    {
        _canvas.Name = name;
        _canvas.Apply();
        return new Sprite(_canvas, name);
    }

    private static Color Over(Color below, Color color, float alpha)
    {
        var outAlpha = alpha + below.A * (1f - alpha);
        if (outAlpha <= 0f) return Color.Clear;
        float Mix(float top, float bottom) => (top * alpha + bottom * below.A * (1f - alpha)) / outAlpha;
        return new Color(Mix(color.R, below.R), Mix(color.G, below.G), Mix(color.B, below.B), outAlpha);
    }
}

/// <summary>
/// Signed distances of simple shapes, in pixels, negative inside.
/// </summary>
internal static class Shape
{
    /// <summary>
    /// A disc.
    /// </summary>
    public static Func<Vector2, float> Circle(float x, float y, float radius) => p => Vector2.Distance(p, new Vector2(x, y)) - radius;

    /// <summary>
    /// A ring of <paramref name="thickness"/> around a circle.
    /// </summary>
    public static Func<Vector2, float> Ring(float x, float y, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(x, y)) - radius) - thickness / 2f;

    /// <summary>
    /// A box centred on (x, y) with half sizes and round corners.
    /// </summary>
    public static Func<Vector2, float> RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius) => p =>
    {
        var qx = MathF.Abs(p.X - x) - halfWidth + radius;
        var qy = MathF.Abs(p.Y - y) - halfHeight + radius;
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    };

    /// <summary>
    /// A stroke from a to b with round ends.
    /// </summary>
    public static Func<Vector2, float> Line(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness / 2f;
    };

    /// <summary>
    /// A filled polygon, its corners in either turning order.
    /// </summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners) => p =>
    {
        var distance = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside ? -distance : distance;
    };

    /// <summary>
    /// A star of <paramref name="points"/> points, the first pointing at <paramref name="turnDegrees"/>.
    /// </summary>
    public static Func<Vector2, float> Star(float x, float y, float outer, float inner, int points, float turnDegrees = 90f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (turnDegrees + 180f * i / points) * MathF.PI / 180f;
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(x + MathF.Cos(angle) * radius, y + MathF.Sin(angle) * radius);
        }
        return Polygon(corners);
    }

    /// <summary>
    /// Everything any of the shapes covers.
    /// </summary>
    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        var distance = float.MaxValue;
        foreach (var shape in shapes) distance = MathF.Min(distance, shape(p));
        return distance;
    };

    /// <summary>
    /// What lies in <paramref name="shape"/> but not in <paramref name="cut"/>.
    /// </summary>
    public static Func<Vector2, float> Minus(Func<Vector2, float> shape, Func<Vector2, float> cut) => p => MathF.Max(shape(p), -cut(p));

    /// <summary>
    /// The part of <paramref name="shape"/> inside <paramref name="bound"/>.
    /// </summary>
    public static Func<Vector2, float> Within(Func<Vector2, float> shape, Func<Vector2, float> bound) => p => MathF.Max(shape(p), bound(p));

    /// <summary>
    /// The shape moved outward (positive) or inward (negative) by <paramref name="amount"/> pixels.
    /// </summary>
    public static Func<Vector2, float> Grow(Func<Vector2, float> shape, float amount) => p => shape(p) - amount;

    /// <summary>
    /// The shape moved by (dx, dy) pixels.
    /// </summary>
    public static Func<Vector2, float> Shift(Func<Vector2, float> shape, float dx, float dy) => p => shape(new Vector2(p.X - dx, p.Y - dy));
}
