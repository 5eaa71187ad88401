using Brivel;
using SwimRace.Platform;

namespace SwimRace.App;

/// The scenes of the game in build-index order.
internal static class GameBuildList
{
    /// The scene the intro opens once the services are started.
    public const string FirstPlayableScene = "Demo";

    public static BuildList Create(BuildSettings settings) => new(
    [
        IntroScene.Definition(settings, FirstPlayableScene),
        DemoScene.Definition,
    ]);
}
