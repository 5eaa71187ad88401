namespace SwimRace.Platform;

/// A picture cut from a texture: the whole texture or a rectangle of it, as sprite renderers and UI images show it.
public sealed class Sprite
{
    /// Makes a sprite of the whole texture.
    public Sprite(Texture texture, string name = "")
        : this(texture, 0, 0, texture.Width, texture.Height, name)
    {
    }

    /// Makes a sprite of the rectangle whose bottom-left pixel is (<paramref name="x"/>, <paramref name="y"/>).
    public Sprite(Texture texture, int x, int y, int width, int height, string name = "")
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > texture.Width || y + height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"The rectangle ({x}, {y}, {width}x{height}) does not fit the {texture.Width}x{texture.Height} texture.");
        }
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Name = name;
    }

    /// The texture the picture is cut from.
    public Texture Texture { get; }

    /// Left edge of the rectangle in texture pixels.
    public int X { get; }

    /// Bottom edge of the rectangle in texture pixels.
    public int Y { get; }

    /// Width of the rectangle in pixels.
    public int Width { get; }

    /// Height of the rectangle in pixels.
    public int Height { get; }

    /// A name for logs and look-ups.
    public string Name { get; set; }

    /// How many texture pixels make one world unit when a sprite renderer shows it.
    public float PixelsPerUnit { get; set; } = 100f;
}
