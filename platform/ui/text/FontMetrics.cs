namespace SwimRace.Platform;

/// <summary>
/// The one measure of text that layout, hit testing and drawing share, so that headless tests measure text exactly as
/// the window draws it. Advances are fractions of the font size per character, taken from a common open sans-serif
/// face; the window places every glyph at these advances whatever font it draws with.
/// </summary>
public static class FontMetrics
{
    /// <summary>
    /// Height of one line as a multiple of the font size: the face's ascent plus descent.
    /// </summary>
    public const float LineHeightPerSize = 1.164f;

    /// <summary>
    /// Distance from the top of a line to its baseline, as a multiple of the font size.
    /// </summary>
    public const float AscentPerSize = 0.928f;

    /// <summary>
    /// Advance of characters outside the tables, as a multiple of the font size.
    /// </summary>
    private const float OtherAdvance = 0.636f;

    private const int FirstTableCharacter = 32;

    // Characters 32 to 126, then 160 to 255; the gap between holds control characters, which take no room.
    private static readonly float[] Regular =
    [
        0.318f, 0.401f, 0.460f, 0.838f, 0.636f, 0.950f, 0.780f, 0.275f, 0.390f, 0.390f, 0.500f, 0.838f, 0.318f, 0.361f, 0.318f, 0.337f,
        0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.636f, 0.337f, 0.337f, 0.838f, 0.838f, 0.838f, 0.531f,
        1.000f, 0.684f, 0.686f, 0.698f, 0.770f, 0.632f, 0.575f, 0.775f, 0.752f, 0.295f, 0.295f, 0.656f, 0.557f, 0.863f, 0.748f, 0.787f,
        0.603f, 0.787f, 0.695f, 0.635f, 0.611f, 0.732f, 0.684f, 0.989f, 0.685f, 0.611f, 0.685f, 0.390f, 0.337f, 0.390f, 0.838f, 0.500f,
        0.500f, 0.613f, 0.635f, 0.550f, 0.635f, 0.615f, 0.352f, 0.635f, 0.634f, 0.278f, 0.278f, 0.579f, 0.278f, 0.974f, 0.634f, 0.612f,
        0.635f, 0.635f, 0.411f, 0.521f, 0.392f, 0.634f, 0.592f, 0.818f, 0.592f, 0.592f, 0.525f, 0.636f, 0.337f, 0.636f, 0.838f,
        0.318f, 0.401f, 0.636f, 0.636f, 0.636f, 0.636f, 0.337f, 0.500f, 0.500f, 1.000f, 0.471f, 0.612f, 0.838f, 0.361f, 1.000f, 0.500f,
        0.500f, 0.838f, 0.401f, 0.401f, 0.500f, 0.636f, 0.636f, 0.318f, 0.500f, 0.401f, 0.471f, 0.612f, 0.969f, 0.969f, 0.969f, 0.531f,
        0.684f, 0.684f, 0.684f, 0.684f, 0.684f, 0.684f, 0.974f, 0.698f, 0.632f, 0.632f, 0.632f, 0.632f, 0.295f, 0.295f, 0.295f, 0.295f,
        0.775f, 0.748f, 0.787f, 0.787f, 0.787f, 0.787f, 0.787f, 0.838f, 0.787f, 0.732f, 0.732f, 0.732f, 0.732f, 0.611f, 0.605f, 0.630f,
        0.613f, 0.613f, 0.613f, 0.613f, 0.613f, 0.613f, 0.982f, 0.550f, 0.615f, 0.615f, 0.615f, 0.615f, 0.278f, 0.278f, 0.278f, 0.278f,
        0.612f, 0.634f, 0.612f, 0.612f, 0.612f, 0.612f, 0.612f, 0.838f, 0.612f, 0.634f, 0.634f, 0.634f, 0.634f, 0.592f, 0.635f, 0.592f,
    ];

    private static readonly float[] Bold =
    [
        0.348f, 0.456f, 0.521f, 0.838f, 0.696f, 1.002f, 0.872f, 0.306f, 0.457f, 0.457f, 0.523f, 0.838f, 0.380f, 0.415f, 0.380f, 0.365f,
        0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.696f, 0.400f, 0.400f, 0.838f, 0.838f, 0.838f, 0.580f,
        1.000f, 0.774f, 0.762f, 0.734f, 0.830f, 0.683f, 0.683f, 0.821f, 0.837f, 0.372f, 0.372f, 0.775f, 0.637f, 0.995f, 0.837f, 0.850f,
        0.733f, 0.850f, 0.770f, 0.720f, 0.682f, 0.812f, 0.774f, 1.103f, 0.771f, 0.724f, 0.725f, 0.457f, 0.365f, 0.457f, 0.838f, 0.500f,
        0.500f, 0.675f, 0.716f, 0.593f, 0.716f, 0.678f, 0.435f, 0.716f, 0.712f, 0.343f, 0.343f, 0.665f, 0.343f, 1.042f, 0.712f, 0.687f,
        0.716f, 0.716f, 0.493f, 0.595f, 0.478f, 0.712f, 0.652f, 0.924f, 0.645f, 0.652f, 0.582f, 0.712f, 0.365f, 0.712f, 0.838f,
        0.348f, 0.456f, 0.696f, 0.696f, 0.636f, 0.696f, 0.365f, 0.500f, 0.500f, 1.000f, 0.564f, 0.646f, 0.838f, 0.415f, 1.000f, 0.500f,
        0.500f, 0.838f, 0.438f, 0.438f, 0.500f, 0.736f, 0.636f, 0.380f, 0.500f, 0.438f, 0.564f, 0.646f, 1.035f, 1.035f, 1.035f, 0.580f,
        0.774f, 0.774f, 0.774f, 0.774f, 0.774f, 0.774f, 1.085f, 0.734f, 0.683f, 0.683f, 0.683f, 0.683f, 0.372f, 0.372f, 0.372f, 0.372f,
        0.838f, 0.837f, 0.850f, 0.850f, 0.850f, 0.850f, 0.850f, 0.838f, 0.850f, 0.812f, 0.812f, 0.812f, 0.812f, 0.724f, 0.738f, 0.719f,
        0.675f, 0.675f, 0.675f, 0.675f, 0.675f, 0.675f, 1.048f, 0.593f, 0.678f, 0.678f, 0.678f, 0.678f, 0.343f, 0.343f, 0.343f, 0.343f,
        0.687f, 0.712f, 0.687f, 0.687f, 0.687f, 0.687f, 0.687f, 0.838f, 0.687f, 0.712f, 0.712f, 0.712f, 0.712f, 0.652f, 0.716f, 0.652f,
    ];

    /// <summary>
    /// How far the pen moves after <paramref name="character"/> at font size <paramref name="size"/>.
    /// </summary>
    public static float Advance(char character, float size, bool bold) => AdvancePerSize(character, bold) * size;

    /// <summary>
    /// Height of one line at font size <paramref name="size"/>.
    /// </summary>
    public static float LineHeight(float size) => LineHeightPerSize * size;

    /// <summary>
    /// Width of <paramref name="text"/> on one line at font size <paramref name="size"/>.
    /// </summary>
    public static float Measure(string text, float size, bool bold)
    {
        var width = 0f;
        foreach (var character in text) width += Advance(character, size, bold);
        return width;
    }

    private static float AdvancePerSize(char character, bool bold)
    {
        var table = bold ? Bold : Regular;
        return character switch
        {
            < (char)FirstTableCharacter => 0f,
            <= '~' => table[character - FirstTableCharacter],
            < '\u00A0' => 0f,
            <= '\u00FF' => table[character - '\u00A0' + ('~' - FirstTableCharacter + 1)],
            _ => OtherAdvance,
        };
    }
}
