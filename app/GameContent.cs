using Brivel;
using SwimRace.Platform;

namespace SwimRace.App;

/// Registers the app's shipped content with the engine's resources.
internal static class GameContent
{
    /// The folder beside the executable that holds the shipped data files.
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Register(Engine engine)
    {
        var embeddedConfig = Path.Combine(Folder, "config", "app_config.android.json");
        engine.Resources.Register(AppConfig.CONFIG_FILE_NAME_ANDROID, new TextAsset(File.ReadAllText(embeddedConfig)));
    }
}
