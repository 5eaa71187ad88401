using Brivel;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Build index 0: holds the service start-up object, then opens the first playable scene at once.
/// </summary>
internal static class IntroScene
{
    public const string Name = "Intro";

    public static SceneDefinition Definition(BuildSettings settings, string nextScene) => new(Name, engine =>
    {
        ServiceObject.Create(engine, settings);
        engine.Scenes.Load(nextScene);
    });
}
