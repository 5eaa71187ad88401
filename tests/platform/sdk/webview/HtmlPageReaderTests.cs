/*
 * Feeds HTML text to the page reader and checks the title and the flat list of blocks it returns.
 * A block has a kind, a level, a marker and text, and its spans carry the strong, emphasis and
 * link details. The tests cover well-formed pages, content to be left out, untidy markup, and the
 * limits on nesting and on time.
 */
namespace SwimRace.Platform.Tests;

public sealed class HtmlPageReaderTests
{
    /// <summary>
    /// The base for relative links: "/more.html" replaces the whole path, so the "kids" folder does
    /// not appear in the result.
    /// </summary>
    private static readonly Uri Here = new("https://policies.example.org/kids/privacy.html");

    [Fact]
    public void HeadingsParagraphsListsEmphasisAndLinksBecomeBlocksInReadingOrder()
    {
        var page = HtmlPageReader.Read("""
            <!DOCTYPE html><html><head><title>  Our
              policy </title><style>p { color: red }</style><script>var secret = 1;</script></head>
            <body>
              <h1>Privacy</h1>
              <p>We keep <strong>nothing</strong> that is <em>yours</em>. Read <a href="/more.html">more</a>.</p>
              <ul><li>One</li><li>Two <b>bold</b></li></ul>
              <ol><li>First</li><li><p>Second</p></li></ol>
              <h3>Contact</h3>
              loose words<br>after a break
            </body></html>
            """, Here);

        // Line breaks and runs of spaces in the title collapse to single spaces, and the ends are
        // trimmed.
        Assert.Equal("Our policy", page.Title);
        // A heading's level is its tag number, list items here have level 1 and paragraphs 0.
        // Ordered items are numbered and unordered ones get a dot. A paragraph inside an item adds
        // no block of its own, and a br becomes a line break within the text.
        Assert.Equal(
            [(WebBlockKind.Heading, 1, "", "Privacy"), (WebBlockKind.Paragraph, 0, "", "We keep nothing that is yours. Read more."),
             (WebBlockKind.ListItem, 1, "\u00B7", "One"), (WebBlockKind.ListItem, 1, "\u00B7", "Two bold"),
             (WebBlockKind.ListItem, 1, "1.", "First"), (WebBlockKind.ListItem, 1, "2.", "Second"),
             (WebBlockKind.Heading, 3, "", "Contact"), (WebBlockKind.Paragraph, 0, "", "loose words\nafter a break")],
            page.Blocks.Select(block => (block.Kind, block.Level, block.Marker, block.Text)));
        var paragraph = page.Blocks[1].Spans;
        Assert.Contains(new WebSpan("nothing", Strong: true, Emphasis: false, Link: null), paragraph);
        Assert.Contains(new WebSpan("yours", Strong: false, Emphasis: true, Link: null), paragraph);
        Assert.Contains(new WebSpan("more", Strong: false, Emphasis: false, Link: new Uri("https://policies.example.org/more.html")), paragraph);
    }

    [Fact]
    public void ScriptsStylesImagesFormsAndFramesLeaveNoWords()
    {
        // Fallback text in noscript and video, form labels, options and text drawn in svg count as
        // content to leave out, just like scripts and styles.
        var page = HtmlPageReader.Read("""
            <p>kept</p><script>alert("run me")</script><noscript>no script</noscript><style>.a{}</style>
            <img src="x.png" alt="a picture"><form><label>Mail</label><input value="typed"><button>Send</button>
            <select><option>pick</option></select><textarea>text area</textarea></form><iframe src="https://ads.example.com"></iframe>
            <svg><text>drawn</text></svg><video>film</video>
            """, Here);

        Assert.Equal(["kept"], page.Blocks.Select(block => block.Text));
    }

    /// <summary>
    /// The rows hold three schemes that are not web addresses and one address that cannot be
    /// parsed. In each case the words stay and only the link is dropped.
    /// </summary>
    [Theory]
    [InlineData("mailto:privacy@example.org")]
    [InlineData("javascript:alert(1)")]
    [InlineData("intent://open#Intent;end")]
    [InlineData("http://[broken")]
    public void LinksThatAreNotWebAddressesAreShownAsPlainWords(string href)
    {
        var page = HtmlPageReader.Read($"<p><a href=\"{href}\">write to us</a></p>", Here);

        Assert.Equal([new WebSpan("write to us", false, false, null)], page.Blocks.Single().Spans);
    }

    [Fact]
    public void TagSoupAndTypographyStillReadAsTheGameFontsCanShowThem()
    {
        // The second p ends the first, which was never closed. Curly quotes, the dash and the
        // ellipsis become plain characters, and "both" carries both styles because neither b nor i
        // was closed before it.
        var page = HtmlPageReader.Read("<p>It\u2019s \u201Csafe\u201D \u2013 really\u2026<p>unclosed <b>bold <i>both</p>", Here);

        Assert.Equal(["It's \"safe\" - really...", "unclosed bold both"], page.Blocks.Select(block => block.Text));
        Assert.Equal(new WebSpan("both", Strong: true, Emphasis: true, Link: null), page.Blocks[1].Spans[^1]);
    }

    [Fact]
    public void WordsThatLookLikeTagsStayWords()
    {
        // Escaped brackets turn into characters only after the tags have been recognised, so the
        // decoded text is not read as markup again.
        var page = HtmlPageReader.Read("<p>&lt;b&gt;not bold&lt;/b&gt; and &lt;color=red&gt;</p>", Here);

        Assert.Equal("<b>not bold</b> and <color=red>", page.Blocks.Single().Text);
    }

    [Fact]
    public void APageThatNestsWithoutEndKeepsItsShallowWordsAndLeavesTheRestOut()
    {
        // Four times the allowed depth puts "lost" well past the limit. The reader leaves it out
        // without throwing and keeps what came before.
        var nested = string.Concat(Enumerable.Repeat("<div>", HtmlPageReader.MaxDepth * 4)) + "lost";
        var page = HtmlPageReader.Read("<p>kept</p>" + nested, Here);

        Assert.Equal(["kept"], page.Blocks.Select(block => block.Text));
    }

    [Fact]
    public void ReadingStopsOnceItsBudgetIsSpent()
    {
        using var spent = new CancellationTokenSource();
        // The token is cancelled before the reading starts, so even a page this short must notice
        // it.
        spent.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => HtmlPageReader.Read("<p>words</p>", Here, spent.Token));
    }
}
