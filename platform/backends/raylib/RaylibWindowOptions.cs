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
    /// The window title.
    /// </summary>
    public string Title { get; init; } = "SwimRace";

    /// <summary>
    /// A PNG file that receives the last drawn frame when the app quits; null for none.
    /// </summary>
    public string? ScreenshotPath { get; init; }
}
