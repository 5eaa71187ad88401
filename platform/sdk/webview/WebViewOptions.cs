namespace SwimRace.Platform;

/// <summary>
/// How the web view shows a page. Every option left out keeps the view's default: the whole screen, the page's own
/// title, the top bar with its history buttons.
/// </summary>
public sealed record WebViewOptions
{
    /// <summary>
    /// How far the view keeps from the screen's edges.
    /// </summary>
    public WebViewInsets Insets { get; init; } = WebViewInsets.None;

    /// <summary>
    /// Whether the top bar shows the back and forward buttons.
    /// </summary>
    public bool HistoryButtonsShown { get; init; } = true;

    /// <summary>
    /// Whether the top bar is shown at all; without it the view is closed only by <see cref="WebView.Close"/>.
    /// </summary>
    public bool TopBarShown { get; init; } = true;

    /// <summary>
    /// A title for the top bar in place of the page's own; none shows the page's title.
    /// </summary>
    public string? Title { get; init; }
}
