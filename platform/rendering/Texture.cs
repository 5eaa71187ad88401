namespace SwimRace.Platform;

/// <summary>
/// An image in memory that materials, sprites and raw UI images show. Pixels are addressed from the bottom left,
/// written one at a time or all together, and take effect on screen after <see cref="Apply"/>.
/// </summary>
public sealed class Texture
{
    private readonly byte[] _rgba;

    /// <summary>
    /// Makes a texture of <paramref name="width"/> by <paramref name="height"/> pixels, all transparent black.
    /// </summary>
    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        Width = width;
        Height = height;
        Name = name;
        _rgba = new byte[checked(width * height * 4)];
    }

    /// <summary>
    /// Width in pixels.
    /// </summary>
    public int Width { get; }

    /// <summary>
    /// Height in pixels.
    /// </summary>
    public int Height { get; }

    /// <summary>
    /// A name for logs.
    /// </summary>
    public string Name { get; set; }

    /// <summary>
    /// Whether the texture is sampled with blending between pixels (soft) or nearest pixel (crisp pixel art).
    /// </summary>
    public bool Smooth { get; set; } = true;

    /// <summary>
    /// Whether texture coordinates past 0..1 tile the picture (as on a long water plane) or stretch its edge pixels
    /// (as a sprite's edges must, so the opposite edge never bleeds in).
    /// </summary>
    public bool Repeat { get; set; }

    /// <summary>
    /// Counts the applied changes, so a backend knows when its copy is out of date.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// The pixels as bytes R, G, B, A, row by row from the bottom row up.
    /// </summary>
    public ReadOnlySpan<byte> Pixels => _rgba;

    /// <summary>
    /// The colour of one pixel; x from the left, y from the bottom.
    /// </summary>
    public Color GetPixel(int x, int y)
    {
        var at = Offset(x, y);
        return Color.FromBytes(_rgba[at], _rgba[at + 1], _rgba[at + 2], _rgba[at + 3]);
    }

    /// <summary>
    /// Sets one pixel; x from the left, y from the bottom. Shown after <see cref="Apply"/>.
    /// </summary>
    public void SetPixel(int x, int y, Color color)
    {
        var at = Offset(x, y);
        _rgba[at] = Color.ToByte(color.R);
        _rgba[at + 1] = Color.ToByte(color.G);
        _rgba[at + 2] = Color.ToByte(color.B);
        _rgba[at + 3] = Color.ToByte(color.A);
    }

    /// <summary>
    /// Sets every pixel to <paramref name="color"/>. Shown after <see cref="Apply"/>.
    /// </summary>
    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) SetPixel(x, y, color);
        }
    }

    /// <summary>
    /// Makes the pixels written so far the ones drawn from the next frame on.
    /// </summary>
    public void Apply() => Version++;

    /// <summary>
    /// A texture of one colour, already applied.
    /// </summary>
    public static Texture Solid(int width, int height, Color color, string name = "")
    {
        var texture = new Texture(width, height, name);
        texture.Fill(color);
        texture.Apply();
        return texture;
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside the {Width}x{Height} texture '{Name}'.");
        return (y * Width + x) * 4;
    }
}
