/*
 * Checks how text is measured, wrapped, parsed for rich-text tags and placed in a box. The
 * wrapping and height tests build a UIText on a fresh UiScene and read its layout or preferred
 * size, while the parsing and placement tests call RichText and TextLayout directly. Expected
 * sizes come from FontMetrics rather than fixed numbers, so the tests hold for whatever metrics
 * the font has.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Ui;

public sealed class TextLayoutTests
{
    private const int Size = 20;
    private static readonly float Line = FontMetrics.LineHeight(Size);

    /// <summary>
    /// The width given here is the width the text wraps at. The box is 400 high, and the preferred
    /// height is compared with line counts, not with that 400.
    /// </summary>
    private static UIText Text(UiScene scene, string text, float width)
    {
        var rect = scene.Box("Text", Vector2.Zero, new Vector2(width, 400));
        var element = rect.SceneObject.AddComponent<UIText>();
        element.FontSize = Size;
        element.Text = text;
        return element;
    }

    /// <summary>
    /// A trailing newline opens a further, empty line, so "one\n" counts 2, while an empty string
    /// has no lines and a height of 0.
    /// </summary>
    [Theory]
    [InlineData("one", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("one\ntwo\nthree", 3)]
    [InlineData("one\n", 2)]
    [InlineData("", 0)]
    public void PreferredHeightGrowsByOneLineHeightPerExplicitLine(string text, int lines)
    {
        using var scene = new UiScene();

        Assert.Equal(lines * Line, Text(scene, text, 500).PreferredHeight, 3);
    }

    [Fact]
    public void WrappingBreaksBetweenWordsAndPreferredHeightFollowsTheWidth()
    {
        using var scene = new UiScene();
        var word = FontMetrics.Measure("swim", Size, bold: false);
        var space = FontMetrics.Advance(' ', Size, bold: false);
        // The width holds two words and the space between them exactly. The space after the second
        // word stays on the first line as a glyph but is not counted in its width, otherwise that
        // word would have to wrap.
        var text = Text(scene, "swim swim swim", 2 * word + space);

        var lines = text.Layout.Lines;
        Assert.Equal(2, lines.Count);
        Assert.Equal("swim swim ", new string(lines[0].Glyphs.Select(g => g.Character).ToArray()));
        Assert.Equal(2 * word + space, lines[0].Width, 3);
        Assert.Equal("swim", new string(lines[1].Glyphs.Select(g => g.Character).ToArray()));
        Assert.Equal(0f, lines[1].Glyphs[0].X);
        Assert.Equal(2 * Line, text.PreferredHeight, 3);

        // Nothing asks for a new layout here, so reading the preferred height must itself notice
        // the changed width. One word per line now gives three lines.
        text.Rect.SizeDelta = new Vector2(word, 400);
        Assert.Equal(3 * Line, text.PreferredHeight, 3);

        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        Assert.Equal(Line, text.PreferredHeight, 3);
    }

    [Fact]
    public void AWordWiderThanTheRectangleBreaksBetweenCharacters()
    {
        using var scene = new UiScene();
        var text = Text(scene, new string('W', 30), 100);

        var lines = text.Layout.Lines;
        Assert.True(lines.Count > 1);
        Assert.All(lines, line => Assert.NotEmpty(line.Glyphs));
        Assert.All(lines.SkipLast(1), line => Assert.True(line.Width <= 100.001f));
        // Adding up the glyphs shows that breaking inside a word neither drops nor repeats a
        // character.
        Assert.Equal(30, lines.Sum(line => line.Glyphs.Count));
    }

    [Fact]
    public void RichTextTagsGiveColourAndBoldRunsAndAreNotMeasured()
    {
        var runs = RichText.Parse("<color=#FF000080>red</color> and <b>bold <color=green>both</color></b>");

        // Hex alpha 80 is 128, hence 128 / 255. A run outside colour tags has a null colour, and a
        // nested tag keeps the outer bold. The name green means (0, 128, 0), not full green.
        Assert.Equal(
            new[]
            {
                new TextRun("red", new Color(1f, 0f, 0f, 128 / 255f), false),
                new TextRun(" and ", null, false),
                new TextRun("bold ", null, true),
                new TextRun("both", Color.FromBytes(0, 128, 0), true),
            },
            runs);

        using var scene = new UiScene();
        var tagged = Text(scene, "<color=#00FF00FF>12</color>3", 500);
        Assert.Equal("123", tagged.PlainText);
        Assert.Equal(FontMetrics.Measure("123", Size, bold: false), tagged.PreferredWidth, 3);
        // With rich text off the tags are ordinary characters, so they are measured too.
        tagged.SupportRichText = false;
        Assert.Equal(FontMetrics.Measure(tagged.Text, Size, bold: false), tagged.PreferredWidth, 3);
    }

    /// <summary>
    /// The first four rows come back unchanged: an unknown colour, a closing tag without an opening
    /// one, loose angle brackets and a five-digit hex colour. In the last two the tags are taken
    /// out, as an open tag may run to the end and colours may nest.
    /// </summary>
    [Theory]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("</b>x", "</b>x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<b>open to the end", "open to the end")]
    [InlineData("<color=red><color=#0000FF>x</color>y</color>", "xy")]
    public void TagsThatAreNotWellFormedStayAsText(string text, string plain)
    {
        Assert.Equal(plain, RichText.Strip(text));
    }

    [Fact]
    public void AlignmentPlacesLinesAndTruncationDropsThoseThatDoNotFit()
    {
        var layout = TextLayout.Build([new TextRun("a\nbb\nccc", null, false)], Size, wrapWidth: null);
        var box = new LocalRect(0, 0, 200, 2.5f * Line);

        // Two of the three lines fit in 2.5 line heights. Y grows upwards and the kept lines stand
        // on the bottom edge, so the first has its top at 2 line heights.
        var kept = layout.Place(box, TextAlignment.LowerRight, VerticalOverflow.Truncate);
        Assert.Equal(2, kept.Count);
        Assert.Equal(2 * Line, kept[0].TopLeft.Y, 3);
        Assert.Equal(200 - FontMetrics.Measure("bb", Size, false), kept[1].TopLeft.X, 3);

        // Three lines centred in 2.5 line heights start at (2.5 + 3) / 2 = 2.75, a quarter line
        // above the box.
        var all = layout.Place(box, TextAlignment.MiddleCenter, VerticalOverflow.Overflow);
        Assert.Equal(3, all.Count);
        Assert.Equal((box.Height + 3 * Line) / 2, all[0].TopLeft.Y, 3);
    }
}
