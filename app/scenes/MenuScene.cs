using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The last scene of the build: for now one big play button that starts the level to play next, over a sunny sky.
/// Its race session is of scene type Menu, so it builds no level, only the sound.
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
    public const string PlayButtonName = "PlayButton";

    private static readonly Vector2 ReferenceResolution = new(540f, 960f);
    private static readonly Color Sky = Color.FromBytes(120, 200, 245);

    /// <summary>
    /// The menu for the build list.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Engine engine)
    {
        var eye = engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>().BackgroundColor = Sky;

        var root = engine.CreateObject("MenuCanvas");
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        var canvas = root.Transform;

        Words(Element(engine, "Title", canvas, new() { Anchor = UIAnchor.Top, Position = new(0f, -220f), Size = new(480f, 120f) }), "SwimRace", 76, UiPalette.Ink);
        var play = UiWidgets.Button(engine, PlayButtonName, canvas, new() { Position = new(0f, -40f), Size = new(380f, 170f) }, UiPalette.Go, "PLAY", 64, UiArt.Play);
        play.AddClickListener(GameManager.StartGame);
        play.SceneObject.AddComponent<KeyHint>().pressesButton = true;

        // Filled while inactive, so that the session starts with its scene type set.
        var holder = engine.CreateObject("GameManager");
        holder.SetActive(false);
        var session = holder.AddComponent<GameManager>();
        session.sceneType = SCENE_TYPE.Menu;
        session.levelType = LEVEL_TYPE.OCEAN;
        holder.SetActive(true);
    }
}
