using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Makes the linked words of one block of the page tappable: a tap that lands on a linked word asks the view to
/// follow that link, which it does only within the page's host. A press that becomes a drag scrolls the page instead.
/// </summary>
internal sealed class WebViewLinkText(WebView view, WebBlock block) : Component, IPressHandler
{
    private Vector2 _pressedAt;

    void IPressHandler.PointerDown(Vector2 position) => _pressedAt = position;

    void IPressHandler.PointerUp(bool releasedOverThis)
    {
        if (!releasedOverThis || LinkAt(_pressedAt) is not { } link) return;
        view.FollowLink(link);
    }

    /// <summary>
    /// The link of the word under <paramref name="screenPoint"/> (pixels from the bottom left), or none.
    /// </summary>
    internal Uri? LinkAt(Vector2 screenPoint)
    {
        var text = GetComponent<UIText>();
        var rect = GetComponent<UIRect>();
        if (text is null || rect is null) return null;
        var bounds = Engine.Canvases.GetScreenQuad(rect).Bounds;
        if (bounds.Width <= 0f || bounds.Height <= 0f) return null;
        var local = rect.Rect;
        var point = new Vector2(
            local.X + (screenPoint.X - bounds.X) / bounds.Width * local.Width,
            local.Y + (screenPoint.Y - bounds.Y) / bounds.Height * local.Height);
        var layout = text.Layout;
        var glyphsBefore = 0;
        foreach (var line in layout.Place(local, text.Alignment, VerticalOverflow.Overflow))
        {
            var glyphs = line.Line.Glyphs;
            if (point.Y <= line.TopLeft.Y && point.Y > line.TopLeft.Y - layout.LineHeight)
            {
                for (var index = 0; index < glyphs.Count; index++)
                {
                    var left = line.TopLeft.X + glyphs[index].X;
                    if (point.X >= left && point.X < left + glyphs[index].Advance) return LinkOfGlyph(glyphsBefore + index);
                }
                return null;
            }
            glyphsBefore += glyphs.Count;
        }
        return null;
    }

    // Glyphs are the block's characters in order, line breaks left out.
    private Uri? LinkOfGlyph(int glyph)
    {
        var seen = 0;
        foreach (var span in block.Spans)
        {
            foreach (var character in span.Text)
            {
                if (character is '\n' or '\r') continue;
                if (seen++ == glyph) return span.Link;
            }
        }
        return null;
    }
}
