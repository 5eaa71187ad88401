using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The level UI's prefabs: the level canvas with its HUD, the camera's canvases with the end screens and the coin
/// counter, the boss health bar, the menu's personalised-ads question and the UI effects. The swimmer models the end screens show ("SkinsForUI/Player N")
/// come with the swimmers.
/// A level scene registers them once and puts the camera canvases on its main camera with <see cref="AttachToCamera"/>;
/// that camera must see layer 0 and <see cref="CameraCanvasLayer"/>, and keep the world on layers 0 to 10 (the
/// end screens hide the world by moving the camera's view 11 layers up).
/// </summary>
public static class UiPrefabs
{
    /// <summary>
    /// The layer of the camera's canvases; the swimmer models put on them must take it too.
    /// </summary>
    public const int CameraCanvasLayer = CameraCanvasPrefab.Layer;

    /// <summary>
    /// Registers every prefab of the level UI under its resource path.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(LevelCanvasPrefab.Path, LevelCanvasPrefab.Build);
        resources.RegisterPrefab(CameraCanvasPrefab.Path, CameraCanvasPrefab.Build);
        resources.RegisterPrefab(CoinCounterPrefab.Path, CoinCounterPrefab.Build);
        resources.RegisterPrefab(BossHealthSliderPrefab.Path, BossHealthSliderPrefab.Build);
        resources.RegisterPrefab(MainMenuUI.PersonalisedAdsPath, PersonalisedAdsPrefab.Build);
        foreach (var (name, build) in UiEffectPrefabs.All) resources.RegisterPrefab(EffectNames.PathOf(name), build);
        foreach (var (name, build) in MenuButtonPrefabs.All) resources.RegisterPrefab(EffectNames.PathOf(name), build);
    }

    /// <summary>
    /// Puts the camera canvas and the coin counter on <paramref name="camera"/> as its first and second children,
    /// where the level UI looks for them.
    /// </summary>
    public static void AttachToCamera(Engine engine, Transform camera)
    {
        var screens = engine.Resources.Spawn(CameraCanvasPrefab.Path, camera);
        var counter = engine.Resources.Spawn(CoinCounterPrefab.Path, camera);
        counter?.Transform.SetSiblingIndex(0);
        screens?.Transform.SetSiblingIndex(0);
    }
}
