namespace SwimRace.Platform;

/// <summary>
/// One block of a page: a heading, a paragraph or a list item, made of styled spans.
/// </summary>
/// <param name="Kind">What the block is.</param>
/// <param name="Level">A heading's level, 1 to 6; for a list item, how deep its list is nested, from 1; else 0.</param>
/// <param name="Marker">A list item's bullet or number, such as "·" or "2."; empty for other blocks.</param>
/// <param name="Spans">The block's words, in order.</param>
public sealed record WebBlock(WebBlockKind Kind, int Level, string Marker, IReadOnlyList<WebSpan> Spans)
{
    /// <summary>
    /// The block's words without their styles.
    /// </summary>
    public string Text => string.Concat(Spans.Select(span => span.Text));
}
