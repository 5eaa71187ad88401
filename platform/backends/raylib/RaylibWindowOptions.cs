namespace SwimRace.Platform;

/// What the window backend is opened with.
public sealed record RaylibWindowOptions
{
    /// Width of the window's drawing area in pixels; a phone held upright by default.
    public int Width { get; init; } = 540;

    /// Height of the window's drawing area in pixels.
    public int Height { get; init; } = 960;

    /// The window title.
    public string Title { get; init; } = "SwimRace";

    /// A PNG file that receives the last drawn frame when the app quits; null for none.
    public string? ScreenshotPath { get; init; }
}
