using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Registers the app's shipped content with the engine's resources: the data files, the level set (the race camera
/// and the scenery pieces), the prefabs of the world and of the level UI, the sound manager with its clips, and the intro jingle.
/// </summary>
internal static class GameContent
{
    /// <summary>
    /// The folder beside the executable that holds the shipped data files.
    /// </summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Registers everything the game loads by path with <paramref name="engine"/>'s resources, once, before the first scene.
    /// </summary>
    public static void Register(Engine engine)
    {
        var resources = engine.Resources;
        resources.Register(AppConfig.CONFIG_FILE_NAME_ANDROID, ReadText("config", "app_config.android.json"));
        resources.Register(GameManager.PlayerNamesPath, ReadText("data", "playerNames.json"));
        resources.Register(GameManager.BuildingsDataPath, ReadText("data", "Buildings_Data.json"));
        resources.Register(IntegrationTestController.DATA_PATH, ReadText("data", "integration_tests.json"));
        RaceCameraPrefab.Register(resources);
        BossCameraPrefab.Register(resources);
        SceneryContent.Register(engine);
        GamePrefabs.Register(engine);
        UiPrefabs.Register(resources);
        resources.RegisterPrefab(PrivacyPolicyPopupController.PREFAB_PATH, PrivacyPolicyPopupPrefab.Build);
        resources.RegisterPrefab(ParentalGatePrefab.Path, ParentalGatePrefab.Build);
        SoundManagerPrefab.Register(engine);
        IntroJingle.StartMaking();
    }

    private static TextAsset ReadText(string folder, string file) => new(File.ReadAllText(Path.Combine(Folder, folder, file)));
}
