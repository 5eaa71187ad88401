namespace SwimRace.Platform;

/// <summary>
/// What the window backend is opened with.
/// </summary>
public sealed record RaylibWindowOptions
{
    /// <summary>
    /// Width of the window's drawing area in pixels; a phone held upright by default.
    /// </summary>
    public int Width { get; init; } = 540;

    /// <summary>
    /// Height of the window's drawing area in pixels.
    /// </summary>
    public int Height { get; init; } = 960;

    /// <summary>
    /// Whether the size was asked for; otherwise the window takes the largest upright phone shape that fits the screen,
    /// up to <see cref="Width"/> × <see cref="Height"/>.
    /// </summary>
    public bool SizeAsked { get; init; }

    /// <summary>
    /// The picture the window shows in the task bar and its title bar; none for the system's own.
    /// </summary>
    public Texture? Icon { get; init; }

    /// <summary>
    /// The window title.
    /// </summary>
    public string Title { get; init; } = "SwimRace";

    /// <summary>
    /// A PNG file that receives the last drawn frame when the app quits; null for none.
    /// </summary>
    public string? ScreenshotPath { get; init; }
}
