namespace SwimRace.Platform;

/// <summary>
/// What the web view is doing.
/// </summary>
public enum WebViewState
{
    /// <summary>
    /// Not on the screen.
    /// </summary>
    Closed,

    /// <summary>
    /// Fetching a page, with the spinner turning.
    /// </summary>
    Loading,

    /// <summary>
    /// Showing a page.
    /// </summary>
    Showing,

    /// <summary>
    /// Showing the message that the page could not be loaded, with its try-again button.
    /// </summary>
    Failed,
}
