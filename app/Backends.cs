using SwimRace.Platform;

namespace SwimRace.App;

/// Picks the backend the command line asks for.
internal static class Backends
{
    public static IBackend Create(AppOptions options) =>
        new HeadlessBackend(1.0 / 60.0, options.Width, options.Height);
}
