using System.Numerics;

using static SwimRace.Platform.UIBuild;

namespace SwimRace.Platform;

/// <summary>
/// One block of the page as the web view places it: its styled words, where it sits in the scrolled content and how
/// tall it is at the page's width. Its text object is made the first time the block scrolls into view and is switched
/// off while the block is out of view, so a page of thousands of paragraphs costs a frame no more than one screenful.
/// </summary>
internal sealed class WebViewBlock
{
    private const float LineSpacing = 1.12f;

    private static readonly Color Ink = Color.FromBytes(13, 43, 94);
    private static readonly Color LinkColor = Color.FromBytes(21, 101, 192);
    private static readonly Color EmphasisColor = Color.FromBytes(173, 20, 87);

    private readonly TextRun[] _runs;
    private UIRect? _rect;
    private float _indent;
    private float _width;

    internal WebViewBlock(WebBlock block)
    {
        Block = block;
        FontSize = block.Kind == WebBlockKind.Heading ? HeadingSize(block.Level) : 22;
        var heading = block.Kind == WebBlockKind.Heading;
        _runs = block.Spans.Select(span => new TextRun(span.Text,
            span.Link is not null ? LinkColor : span.Emphasis ? EmphasisColor : null,
            heading || span.Strong || span.Link is not null)).ToArray();
    }

    /// <summary>
    /// The block of the page.
    /// </summary>
    internal WebBlock Block { get; }

    /// <summary>
    /// The size of its words.
    /// </summary>
    internal int FontSize { get; }

    /// <summary>
    /// Distance from the content's top edge down to the block's, in canvas units.
    /// </summary>
    internal float Top { get; private set; }

    /// <summary>
    /// Its height at the width it was placed at.
    /// </summary>
    internal float Height { get; private set; }

    /// <summary>
    /// Its text, once the block has been in view.
    /// </summary>
    internal UIText? Text => _rect?.GetComponent<UIText>();

    /// <summary>
    /// How tall the block's words are wrapped at <paramref name="width"/>; touches no object, so any thread may ask.
    /// </summary>
    internal float Measure(float width) => TextLayout.Build(_runs, FontSize, width, LineSpacing).Height;

    /// <summary>
    /// Places the block <paramref name="top"/> down the content, <paramref name="indent"/> from its left,
    /// <paramref name="width"/> wide and <paramref name="height"/> tall, as <see cref="Measure"/> found.
    /// </summary>
    internal void Place(float top, float indent, float width, float height)
    {
        Top = top;
        Height = height;
        _indent = indent;
        _width = width;
        if (_rect is not null) Arrange(_rect);
    }

    /// <summary>
    /// Shows the block when it is in view and switches it off when it is not, making its objects the first time.
    /// </summary>
    internal void Show(bool inView, Engine engine, Transform content, WebView view)
    {
        if (_rect is null)
        {
            if (!inView) return;
            _rect = Make(engine, content, view);
        }
        if (_rect.SceneObject.ActiveSelf != inView) _rect.SceneObject.SetActive(inView);
    }

    /// <summary>
    /// Removes the block's objects.
    /// </summary>
    internal void Destroy(Engine engine)
    {
        if (_rect is not null) engine.DestroyNow(_rect.SceneObject);
        _rect = null;
    }

    private void Arrange(UIRect rect)
    {
        rect.AnchoredPosition = new Vector2(_indent, -Top);
        rect.SizeDelta = new Vector2(_width, Height);
    }

    private UIRect Make(Engine engine, Transform content, WebView view)
    {
        var rect = Element(engine, Block.Kind.ToString(), content, new() { Anchor = UIAnchor.TopLeft, Pivot = UIAnchor.TopLeft });
        Arrange(rect);
        var text = Words(rect, string.Empty, FontSize, Ink, TextAlignment.UpperLeft, bold: false, overflow: false);
        text.VerticalOverflow = VerticalOverflow.Overflow;
        text.LineSpacing = LineSpacing;
        text.Runs = _runs;
        // Only words that link take presses; the rest lets a press through to the page, which scrolls.
        text.RaycastTarget = Block.Spans.Any(span => span.Link is not null);
        if (text.RaycastTarget) rect.SceneObject.AddComponent(new WebViewLinkText(view, Block));
        if (Block.Kind == WebBlockKind.ListItem)
        {
            var lineHeight = FontMetrics.LineHeight(FontSize) * LineSpacing;
            var marker = Element(engine, "Marker", rect.Transform, new() { Anchor = UIAnchor.TopLeft, Pivot = UIAnchor.TopRight, Position = new(-8f, 0f), Size = new(44f, lineHeight) });
            Words(marker, Block.Marker, FontSize, Ink, TextAlignment.UpperRight, overflow: false).SupportRichText = false;
        }
        return rect;
    }

    private static int HeadingSize(int level) => level switch
    {
        1 => 36,
        2 => 30,
        3 => 26,
        _ => 24,
    };
}
