namespace SwimRace.Platform;

/// <summary>
/// How far the web view keeps from each edge of the screen, in screen pixels, so that it can leave a bar of the game
/// or a notch uncovered.
/// </summary>
/// <param name="Top">Pixels kept free above the view.</param>
/// <param name="Left">Pixels kept free on its left.</param>
/// <param name="Right">Pixels kept free on its right.</param>
/// <param name="Bottom">Pixels kept free below it.</param>
public readonly record struct WebViewInsets(int Top, int Left, int Right, int Bottom)
{
    /// <summary>
    /// The view covers the whole screen.
    /// </summary>
    public static WebViewInsets None => default;
}
