using Brivel;
using Brivel.Utils.Debug.Console;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The service layer's start-up object as the first scene holds it, named "Brivel" so the in-house ad SDK can
/// call it back: the ad overlay child, the SDK bridge, the hidden debug console with the game's tester commands, then
/// the start-up component itself, which finds the overlay when it starts the modules. The console lives in this
/// object so that it lasts across scenes and sees the start-up's first log lines.
/// </summary>
internal static class ServiceObject
{
    /// <summary>
    /// Builds the start-up object with <paramref name="settings"/>. The ad layer is first asked to wait for the
    /// player's privacy answers: only a wait asked for before the start-up starts the ad manager holds its networks
    /// until the player has answered, so a first run never starts them without an answer.
    /// </summary>
    public static SceneObject Create(Engine engine, BuildSettings settings)
    {
        AdServices.WaitForPrivacySettings(false, engine);
        var root = engine.CreateObject(BrivelAds.BRIVEL_ADS_OBJECT_NAME);
        AdOverlay.Create(engine, root.Transform);
        root.AddComponent<BrivelAds>();
        DebugConsoleCanvas.Create(engine, root.Transform, settings);
        ServiceCommands.Register();
        TesterCommands.Register(engine);
        root.AddComponent(new Brivel.Brivel(settings));
        return root;
    }
}
