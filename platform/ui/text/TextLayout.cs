using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Text broken into lines by explicit newlines and, when a width is given, by wrapping between words,
/// measured with <see cref="FontMetrics"/>.
/// </summary>
public sealed class TextLayout
{
    // Lets a line that fits to the last rounding error keep its last character.
    private const float FitTolerance = 0.001f;

    private TextLayout(List<TextLine> lines, float fontSize, float lineSpacing)
    {
        Lines = lines;
        FontSize = fontSize;
        LineHeight = FontMetrics.LineHeight(fontSize) * lineSpacing;
    }

    /// <summary>
    /// The lines, top first; an empty text has none.
    /// </summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>
    /// The size the text was laid out at.
    /// </summary>
    public float FontSize { get; }

    /// <summary>
    /// Distance from one line's top to the next one's.
    /// </summary>
    public float LineHeight { get; }

    /// <summary>
    /// Width of the widest line.
    /// </summary>
    public float Width => Lines.Count == 0 ? 0f : Lines.Max(line => line.Width);

    /// <summary>
    /// Height of all the lines together.
    /// </summary>
    public float Height => Lines.Count * LineHeight;

    /// <summary>
    /// Lays out <paramref name="runs"/> at <paramref name="fontSize"/>; with a <paramref name="wrapWidth"/>, lines break
    /// between words to stay within it, and inside a word only when the word alone is wider.
    /// </summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, float fontSize, float? wrapWidth, float lineSpacing = 1f)
    {
        var lines = new List<TextLine>();
        var current = new List<PlacedGlyph>();
        var penX = 0f;
        var breakAfter = -1;
        var anyCharacter = false;

        void EndLine()
        {
            lines.Add(new TextLine(current.ToArray(), WidthWithoutTrailingSpaces(current)));
            current.Clear();
            penX = 0f;
            breakAfter = -1;
        }

        foreach (var run in runs)
        {
            foreach (var character in run.Text)
            {
                if (character == '\r') continue;
                anyCharacter = true;
                if (character == '\n')
                {
                    EndLine();
                    continue;
                }
                var advance = FontMetrics.Advance(character, fontSize, run.Bold);
                if (wrapWidth is { } width && character != ' ' && current.Count > 0 && penX + advance > width + FitTolerance)
                {
                    if (breakAfter > 0)
                    {
                        var carried = current.GetRange(breakAfter, current.Count - breakAfter);
                        current.RemoveRange(breakAfter, current.Count - breakAfter);
                        EndLine();
                        foreach (var glyph in carried)
                        {
                            current.Add(glyph with { X = penX });
                            penX += glyph.Advance;
                        }
                    }
                    else
                    {
                        EndLine();
                    }
                }
                current.Add(new PlacedGlyph(character, penX, advance, run.Color, run.Bold));
                penX += advance;
                if (character == ' ') breakAfter = current.Count;
            }
        }
        if (anyCharacter) EndLine();
        return new TextLayout(lines, fontSize, lineSpacing);
    }

    /// <summary>
    /// The lines set into <paramref name="rect"/> by <paramref name="alignment"/>; with
    /// <see cref="VerticalOverflow.Truncate"/> only the lines that fit whole are kept, from the top.
    /// </summary>
    public List<PlacedLine> Place(LocalRect rect, TextAlignment alignment, VerticalOverflow verticalOverflow)
    {
        var count = Lines.Count;
        if (verticalOverflow == VerticalOverflow.Truncate && LineHeight > 0f)
        {
            count = Math.Min(count, (int)MathF.Floor((rect.Height + FitTolerance) / LineHeight));
        }
        var placed = new List<PlacedLine>(Math.Max(count, 0));
        if (count <= 0) return placed;

        var blockHeight = count * LineHeight;
        var top = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => rect.Y + rect.Height,
            TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => rect.Y + (rect.Height + blockHeight) * 0.5f,
            _ => rect.Y + blockHeight,
        };
        for (var index = 0; index < count; index++)
        {
            var line = Lines[index];
            var left = alignment switch
            {
                TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => rect.X,
                TextAlignment.UpperCenter or TextAlignment.MiddleCenter or TextAlignment.LowerCenter => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.X + rect.Width - line.Width,
            };
            placed.Add(new PlacedLine(line, new Vector2(left, top - index * LineHeight)));
        }
        return placed;
    }

    private static float WidthWithoutTrailingSpaces(List<PlacedGlyph> glyphs)
    {
        for (var index = glyphs.Count - 1; index >= 0; index--)
        {
            if (glyphs[index].Character != ' ') return glyphs[index].X + glyphs[index].Advance;
        }
        return 0f;
    }
}
