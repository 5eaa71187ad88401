using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The last scene of the build: the menu village on its island in the sea, under the ocean's light, with seagulls
/// overhead, the camera that glides between the village, the building view, the skin view and the map, the race
/// session (of scene type Menu, so it builds no level, only the sound) and the menu canvas with the main menu.
/// It does not care which scene opened it.
/// </summary>
internal static class MenuScene
{
    /// <summary>
    /// The scene's name in the build list.
    /// </summary>
    public const string Name = GameManager.MenuSceneName;

    /// <summary>
    /// The play button's object, which the autopilot presses.
    /// </summary>
    public const string PlayButtonName = MenuCanvas.PlayButtonName;

    // The open sea round the island, far wider than the waving water that follows the camera, a little below it.
    private const float SeaSize = 1600f;
    private const float SeaDrop = 0.25f;

    /// <summary>
    /// The buttons that lead back to the village from the building view, the skin view and the map.
    /// </summary>
    public static IEnumerable<UIButton> WaysBack(Engine engine) =>
        engine.FindAll<UIButton>().Where(button => button.SceneObject.Name is MenuCanvas.BuildingViewBackName or MenuCanvas.BackName);

    /// <summary>
    /// The menu for the build list.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Engine engine)
    {
        var water = SceneryEnvironment.Build(engine, LEVEL_TYPE.OCEAN);
        OpenSea(engine, SceneryLooks.For(LEVEL_TYPE.OCEAN).Water, water.Waves.Height);
        MenuVillage.Build(engine);
        MenuSeagulls.Build(engine);

        var eye = engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        eye.AddComponent<MenuCameraRig>().Place(MenuCameraView.Village);
        eye.AddComponent<Animator>().Rules = MenuCameraClips.Rules;

        // Filled while inactive, so that the session starts with its scene type set.
        var holder = engine.CreateObject("GameManager");
        holder.SetActive(false);
        var session = holder.AddComponent<GameManager>();
        session.sceneType = SCENE_TYPE.Menu;
        session.levelType = LEVEL_TYPE.OCEAN;
        holder.SetActive(true);

        // After the session, whose start loads the inventory and the sound that the menu's start reads.
        MenuCanvas.Build(engine).SetActive(true);
        // Over everything, for the grown-up-only buttons of the options and of the personalised-ads question.
        engine.Resources.Spawn(ParentalGatePrefab.Path);
    }

    private static void OpenSea(Engine engine, Color colour, float waveHeight)
    {
        var sea = engine.CreateObject("Open Sea");
        sea.Transform.Position = MenuVillage.Centre with { Y = SceneryEnvironment.WaterLevel - waveHeight - SeaDrop };
        var renderer = sea.AddComponent<MeshRenderer>();
        var mesh = MeshShapes.Plane(SeaSize, SeaSize);
        mesh.Colors = [.. Enumerable.Repeat(colour, mesh.Vertices.Length)];
        renderer.Mesh = mesh;
        renderer.Material = new Material("Open Sea");
        renderer.CastShadows = false;
        renderer.IsStatic = true;
    }
}
