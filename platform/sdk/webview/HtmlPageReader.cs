using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace SwimRace.Platform;

/// <summary>
/// Reads an HTML page into the blocks the web view lays out: headings, paragraphs and list items with strong,
/// emphasised and linked words. What a simple document does not need is left out: scripts, styles, images, forms,
/// frames and media, and everything in the page's head but its title. Parsing is the parser's, as forgiving as a
/// browser's, so a page with unclosed or stray tags still reads.
/// </summary>
internal static class HtmlPageReader
{
    private static readonly HashSet<string> Ignored = new(StringComparer.OrdinalIgnoreCase)
    {
        "script", "style", "noscript", "template", "head", "title", "meta", "link", "base", "img", "picture", "svg", "math", "canvas", "video", "audio",
        "iframe", "frame", "frameset", "object", "embed", "form", "input", "button", "select", "textarea", "label", "map",
    };

    private static readonly HashSet<string> BlockElements = new(StringComparer.OrdinalIgnoreCase)
    {
        "p", "div", "section", "article", "main", "header", "footer", "aside", "nav", "blockquote", "address", "pre",
        "figure", "figcaption", "table", "thead", "tbody", "tfoot", "tr", "td", "th", "caption", "dl", "dt", "dd", "hr",
        "details", "summary", "center", "fieldset",
    };

    /// <summary>
    /// How deep elements may nest before what lies deeper is left out. No document a person writes comes near it;
    /// a page made to nest without end would otherwise outgrow the reading thread's stack.
    /// </summary>
    internal const int MaxDepth = 256;

    /// <summary>
    /// The page of <paramref name="html"/>, loaded from <paramref name="address"/>; throws
    /// <see cref="OperationCanceledException"/> once <paramref name="cancel"/> is set, which the parser heeds too.
    /// </summary>
    internal static WebPage Read(string html, Uri address, CancellationToken cancel = default)
    {
        var document = new HtmlParser().ParseDocumentAsync(html, cancel).GetAwaiter().GetResult();
        var reader = new BlockBuilder(address, cancel);
        if (document.Body is { } body) reader.Walk(body);
        reader.EndBlock();
        return new WebPage(address, WebText.Line(document.Title), reader.Blocks);
    }

    /// <summary>
    /// Walks the page's tree, gathering the words of the block being read and ending it where a block element
    /// begins or ends.
    /// </summary>
    private sealed class BlockBuilder(Uri address, CancellationToken cancel)
    {
        private int _depth;
        private readonly List<WebSpan> _spans = [];
        private readonly Stack<(bool Ordered, int Count)> _lists = new();
        private readonly Stack<Uri?> _links = new();
        private int _strong;
        private int _emphasis;
        private bool _lastWasSpace = true;
        private (WebBlockKind Kind, int Level, string Marker) _block = (WebBlockKind.Paragraph, 0, string.Empty);

        internal List<WebBlock> Blocks { get; } = [];

        internal void Walk(INode node)
        {
            cancel.ThrowIfCancellationRequested();
            if (_depth >= MaxDepth) return;
            _depth++;
            foreach (var child in node.ChildNodes)
            {
                switch (child)
                {
                    case IText text:
                        Add(text.Data);
                        break;
                    case IElement element:
                        Visit(element);
                        break;
                }
            }
            _depth--;
        }

        /// <summary>
        /// Ends the block being read; a block with no words leaves nothing behind.
        /// </summary>
        internal void EndBlock()
        {
            while (_spans.Count > 0 && _spans[^1].Text.TrimEnd(' ').Length == 0) _spans.RemoveAt(_spans.Count - 1);
            if (_spans.Count > 0) _spans[^1] = _spans[^1] with { Text = _spans[^1].Text.TrimEnd(' ') };
            if (_spans.Count > 0)
            {
                Blocks.Add(new WebBlock(_block.Kind, _block.Level, _block.Marker, _spans.ToArray()));
                _block = (WebBlockKind.Paragraph, 0, string.Empty);
            }
            _spans.Clear();
            _lastWasSpace = true;
        }

        private void Visit(IElement element)
        {
            var name = element.LocalName;
            if (Ignored.Contains(name)) return;
            switch (name)
            {
                case "br":
                    AddBreak();
                    return;
                case "h1" or "h2" or "h3" or "h4" or "h5" or "h6":
                    EndBlock();
                    _block = (WebBlockKind.Heading, name[1] - '0', string.Empty);
                    Walk(element);
                    EndBlock();
                    _block = (WebBlockKind.Paragraph, 0, string.Empty);
                    return;
                case "ul" or "ol" or "menu":
                    EndBlock();
                    _lists.Push((name == "ol", 0));
                    Walk(element);
                    EndBlock();
                    _lists.Pop();
                    return;
                case "li":
                    EndBlock();
                    var marker = "\u00B7";
                    if (_lists.Count > 0)
                    {
                        var (ordered, count) = _lists.Pop();
                        _lists.Push((ordered, count + 1));
                        if (ordered) marker = (count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".";
                    }
                    _block = (WebBlockKind.ListItem, Math.Max(1, _lists.Count), marker);
                    Walk(element);
                    EndBlock();
                    return;
                case "strong" or "b":
                    _strong++;
                    Walk(element);
                    _strong--;
                    return;
                case "em" or "i":
                    _emphasis++;
                    Walk(element);
                    _emphasis--;
                    return;
                case "a":
                    _links.Push(LinkOf(element.GetAttribute("href")));
                    Walk(element);
                    _links.Pop();
                    return;
            }
            if (!BlockElements.Contains(name))
            {
                Walk(element);
                return;
            }
            EndBlock();
            Walk(element);
            EndBlock();
        }

        private void Add(string data)
        {
            var text = WebText.Collapse(data, ref _lastWasSpace);
            if (_spans.Count == 0) text = text.TrimStart(' ');
            if (text.Length == 0) return;
            var link = _links.Count > 0 ? _links.Peek() : null;
            var span = new WebSpan(text, _strong > 0, _emphasis > 0, link);
            if (_spans.Count > 0 && _spans[^1] is var last && last with { Text = text } == span)
            {
                _spans[^1] = last with { Text = last.Text + text };
                return;
            }
            _spans.Add(span);
        }

        private void AddBreak()
        {
            if (_spans.Count == 0) return;
            _spans[^1] = _spans[^1] with { Text = _spans[^1].Text.TrimEnd(' ') + "\n" };
            _lastWasSpace = true;
        }

        /// <summary>
        /// The absolute web address of a link, or none for an address that is not http or https (mail, scripts,
        /// an app's own schemes) or does not read.
        /// </summary>
        private Uri? LinkOf(string? href)
        {
            if (string.IsNullOrWhiteSpace(href) || !Uri.TryCreate(address, href.Trim(), out var link)) return null;
            return link.Scheme == Uri.UriSchemeHttp || link.Scheme == Uri.UriSchemeHttps ? link : null;
        }
    }
}
