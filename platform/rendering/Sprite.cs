namespace SwimRace.Platform;

/// <summary>
/// A picture cut from a texture: the whole texture or a rectangle of it, as sprite renderers and UI images show it.
/// </summary>
public sealed class Sprite
{
    /// <summary>
    /// Makes a sprite of the whole texture.
    /// </summary>
    public Sprite(Texture texture, string name = "")
        : this(texture, 0, 0, texture.Width, texture.Height, name)
    {
    }

    /// <summary>
    /// Makes a sprite of the rectangle whose bottom-left pixel is (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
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

    /// <summary>
    /// The texture the picture is cut from.
    /// </summary>
    public Texture Texture { get; }

    /// <summary>
    /// Left edge of the rectangle in texture pixels.
    /// </summary>
    public int X { get; }

    /// <summary>
    /// Bottom edge of the rectangle in texture pixels.
    /// </summary>
    public int Y { get; }

    /// <summary>
    /// Width of the rectangle in pixels.
    /// </summary>
    public int Width { get; }

    /// <summary>
    /// Height of the rectangle in pixels.
    /// </summary>
    public int Height { get; }

    /// <summary>
    /// A name for logs and look-ups.
    /// </summary>
    public string Name { get; set; }

    /// <summary>
    /// How many texture pixels make one world unit when a sprite renderer shows it.
    /// </summary>
    public float PixelsPerUnit { get; set; } = 100f;
}
