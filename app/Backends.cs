using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Picks the backend the command line asks for. Headless, frames keep real time at the target frame rate, as a
/// dedicated server runs, so that waits on a server last as long as they say; with --fast they follow each other at
/// once, 1/60 s each, for simulations.
/// </summary>
internal static class Backends
{
    public static IBackend Create(AppOptions options) => options.Headless
        ? new HeadlessBackend(1.0 / 60.0, options.Width, options.Height) { KeepsRealTime = !options.Fast }
        : new RaylibBackend(new RaylibWindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            SizeAsked = options.SizeAsked,
            ScreenshotPath = options.ScreenshotFile,
            Icon = UiArt.AppIcon.Texture,
        });
}
