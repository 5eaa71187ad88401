using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Picks the backend the command line asks for.
/// </summary>
internal static class Backends
{
    public static IBackend Create(AppOptions options) => options.Headless
        ? new HeadlessBackend(1.0 / 60.0, options.Width, options.Height)
        : new RaylibBackend(new RaylibWindowOptions { Width = options.Width, Height = options.Height, ScreenshotPath = options.ScreenshotFile });
}
