using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// The faces the window draws all its text with, the canvases' and the world's labels alike: the font file given,
/// else a common system sans-serif face, else Raylib's built-in font. They load on first use, once the window is open.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    // Glyphs are rasterised once at this size and scaled; large enough to stay crisp on big labels.
    private const int FontRasterSize = 64;

    // The built-in font's glyph box is about one font size high, where a full face's ascent plus descent is larger.
    private const float BuiltInLineBoxPerSize = 1f;

    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    private static readonly string[] RegularFontCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    private static readonly string[] BoldFontCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    private readonly EngineLog _log;
    private readonly string? _fontFile;
    private bool _loaded;
    private Font? _regular;
    private Font? _bold;

    /// <summary>
    /// Makes the set; <paramref name="fontFile"/> is a TrueType font to prefer over the system's.
    /// </summary>
    public RaylibFonts(EngineLog log, string? fontFile = null)
    {
        _log = log;
        _fontFile = fontFile;
    }

    /// <summary>
    /// The font for text of the given weight, the factor from a font size of the engine's metrics to Raylib's size
    /// (its line box), and whether the text must be thickened because there is no bold face.
    /// </summary>
    public (Font Font, float LineBox, bool FakeBold) For(bool bold)
    {
        Load();
        if (bold && _bold is { } boldFace) return (boldFace, FontMetrics.LineHeightPerSize, false);
        if (_regular is { } regularFace) return (regularFace, FontMetrics.LineHeightPerSize, bold);
        return (Raylib.GetFontDefault(), BuiltInLineBoxPerSize, bold);
    }

    public void Dispose()
    {
        if (_regular is { } regular) Raylib.UnloadFont(regular);
        if (_bold is { } bold) Raylib.UnloadFont(bold);
        _regular = null;
        _bold = null;
    }

    private void Load()
    {
        if (_loaded) return;
        _loaded = true;
        _regular = _fontFile is not null ? LoadFace(_fontFile, reportMissing: true) : null;
        _regular ??= FirstLoadable(RegularFontCandidates);
        if (_regular is null)
        {
            _log.Warning("RaylibFonts.Load: no TrueType font found on this system; texts are drawn with Raylib's built-in font.");
            return;
        }
        _bold = FirstLoadable(BoldFontCandidates);
    }

    private Font? FirstLoadable(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            if (File.Exists(path) && LoadFace(path, reportMissing: false) is { } font) return font;
        }
        return null;
    }

    private Font? LoadFace(string path, bool reportMissing)
    {
        if (!File.Exists(path))
        {
            if (reportMissing) _log.Error($"RaylibFonts.LoadFace: font file '{path}' does not exist; using a system font instead.");
            return null;
        }
        var font = Raylib.LoadFontEx(path, FontRasterSize, Codepoints, Codepoints.Length);
        if (Raylib.IsFontValid(font) && font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            ReleaseGlyphImages(font);
            return font;
        }
        _log.Error($"RaylibFonts.LoadFace: font file '{path}' could not be read as a TrueType font.");
        return null;
    }

    /// <summary>
    /// Lets go of the picture of each glyph that loading leaves in memory: text is drawn from the glyph sheet on the
    /// card, so these copies would only be held for nothing.
    /// </summary>
    private static unsafe void ReleaseGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }
}
