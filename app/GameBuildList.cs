using SwimRace.Platform;

namespace SwimRace.App;

/// The scenes of the game in build-index order.
internal static class GameBuildList
{
    public static BuildList Create() => new(
    [
        DemoScene.Definition,
    ]);
}
