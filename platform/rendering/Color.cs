using System.Globalization;

namespace SwimRace.Platform;

/// <summary>
/// A colour with red, green, blue and alpha from 0 to 1, as materials, vertex colours, particles, labels and the UI use it.
/// Colours given as 32-bit RGBA (each channel 0 to 255) come in through <see cref="FromBytes"/>.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>
    /// Opaque white: the colour that leaves a texture as it is.
    /// </summary>
    public static Color White => new(1f, 1f, 1f);

    /// <summary>
    /// Opaque black.
    /// </summary>
    public static Color Black => new(0f, 0f, 0f);

    /// <summary>
    /// Fully transparent black.
    /// </summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Opaque red.
    /// </summary>
    public static Color Red => new(1f, 0f, 0f);

    /// <summary>
    /// Opaque green.
    /// </summary>
    public static Color Green => new(0f, 1f, 0f);

    /// <summary>
    /// Opaque blue.
    /// </summary>
    public static Color Blue => new(0f, 0f, 1f);

    /// <summary>
    /// Opaque yellow.
    /// </summary>
    public static Color Yellow => new(1f, 0.92f, 0.016f);

    /// <summary>
    /// Opaque middle grey.
    /// </summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// A colour from 32-bit RGBA channels of 0 to 255.
    /// </summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// The colour written as "#RRGGBB" or "#RRGGBBAA" (the leading '#' optional), or null when the text is not one.
    /// </summary>
    public static Color? FromHex(string text)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        if (digits.Length is not (6 or 8)) return null;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return null;
        if (digits.Length == 6) value = (value << 8) | 0xFF;
        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// The colour a fraction <paramref name="t"/> (clamped to 0..1) of the way from <paramref name="a"/> to <paramref name="b"/>.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Channel-by-channel product: a tint applied to a colour.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// This colour with another alpha.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The channel as a byte, clamped: what a 32-bit colour holds.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
