using System.Numerics;
using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.UI;

/// <summary>
/// A level scene with the real UI prefabs: a main camera carrying the camera canvases, a bare player swimmer, the
/// race session, and the level canvas spawned and initialised as the session does. The ad manager runs with a
/// scripted rewarded-video network. The build list is an intro, two levels and the menu, and each scene counts its
/// loads, so a test sees how often a button loaded one.
/// </summary>
internal sealed class LevelUiFixture : IDisposable
{
    public const string LevelScene = "Level 1";
    public const string NextLevelScene = "Level 2";

    private static readonly DateTime WallStart = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    public LevelUiFixture(int level = 1, SCENE_TYPE scene = SCENE_TYPE.Race, int currency = 0, float rewardProgress = 0f,
        int skinsUnlocked = 0, Action<Engine>? beforeStart = null)
    {
        ProcessState.Reset();
        var scenes = new List<SceneDefinition>
        {
            new("Intro", _ => Count("Intro")),
            new(LevelScene, engine =>
            {
                Count(LevelScene);
                BuildLevel(engine);
            }),
            new(NextLevelScene, engine =>
            {
                Count(NextLevelScene);
                BuildLevel(engine);
            }),
            new(GameManager.MenuSceneName, _ => Count(GameManager.MenuSceneName)),
        };
        HeadlessHost? host = null;
        host = new HeadlessHost(new BuildList(scenes), seed: 1, wallClock: () => WallStart.AddSeconds(host?.Engine.Clock.UnscaledTime ?? 0));
        Host = host;

        SavedData.Init(Engine);
        UiPrefabs.Register(Engine.Resources);
        RegisterStandIns(Engine);
        Engine.Settings.SetInt(GameProgressKeys.CurrentLevel, level);
        Engine.Settings.SetInt(GameProgressKeys.SceneIndex, 1);
        Engine.Settings.SetInt(GameProgressKeys.Currency, currency);
        Engine.Settings.SetFloat(GameProgressKeys.RewardProgress, rewardProgress);
        SavedData.SetInt(GameProgressKeys.SkinsUnlocked, skinsUnlocked);
        Ads = ScriptedRewardAds.Start(Engine);
        var driver = Engine.CreateObject("Ad manager frames");
        driver.AddComponent<AdManagerFrames>();
        Engine.KeepAcrossSceneLoads(driver);
        beforeStart?.Invoke(Engine);

        Host.Start(LevelScene);
        Loads.Clear();
        // The race session built the scene as a menu, which spawns no racers; from here on it is the level asked for.
        Session.sceneType = scene;
        GameManager.enablePlayerInput = true;
        GameManager.mainCanvas = Engine.Resources.Spawn(LevelCanvasPrefab.Path);
        Ui = GameManager.mainCanvas!.GetComponent<UISystem>()!;
        Ui.Initialize();
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public ScriptedRewardAds Ads { get; }

    public UISystem Ui { get; }

    public GameManager Session => GameManager.instance!;

    /// <summary>
    /// How often each scene was loaded since the level started.
    /// </summary>
    public Dictionary<string, int> Loads { get; } = new();

    public int TotalLoads => Loads.Values.Sum();

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>
    /// Presses and releases <paramref name="button"/> where it shows on the screen.
    /// </summary>
    public void Tap(UIButton? button) => TapAt(WhereIs(button));

    /// <summary>
    /// A tap at a screen point, in pixels from the bottom left.
    /// </summary>
    public void TapAt(Vector2 point) => Host.Tap(point.X, point.Y);

    /// <summary>
    /// Where the middle of <paramref name="button"/> shows on the screen.
    /// </summary>
    public Vector2 WhereIs(UIButton? button)
    {
        Assert.NotNull(button);
        return Engine.Canvases.GetScreenQuad(button!.GetComponent<UIRect>()!).PointAt(0.5f, 0.5f);
    }

    /// <summary>
    /// A tap in the middle of the screen.
    /// </summary>
    public void TapScreen() => Host.Tap(Engine.Pointer.ScreenWidth / 2f, Engine.Pointer.ScreenHeight / 2f);

    /// <summary>
    /// True when <paramref name="button"/> would take a tap: shown, usable and not scaled away.
    /// </summary>
    public bool CanTap(UIButton? button)
    {
        if (button is null || button.IsDestroyed || !button.IsActiveAndEnabled || !button.Interactable) return false;
        var quad = Engine.Canvases.GetScreenQuad(button.GetComponent<UIRect>()!);
        return Engine.Canvases.RaycastAt(quad.PointAt(0.5f, 0.5f)) is { } hit && hit.SceneObject.GetComponentInParent<UIButton>() == button;
    }

    /// <summary>
    /// The player touches the joystick, as on the start screen.
    /// </summary>
    public void TouchJoystick()
    {
        Assert.NotNull(Analog.instance);
        Analog.state = AnalogState.CLICKED;
        Frames(1);
        Analog.state = AnalogState.NOT_USED;
    }

    /// <summary>
    /// Starts the level as the player would: refuses the booster if it is offered, then touches the joystick and
    /// waits for "GO!" and the HUD.
    /// </summary>
    public void StartRace()
    {
        if (UISystem._boosterScreen is { ActiveSelf: true }) Tap(UISystem._boosterButtons[1]);
        Frames(2);
        TouchJoystick();
        Seconds(2.8);
    }

    /// <summary>
    /// Runs frames until the level-completed screen's reward step may begin: the map bar has arrived.
    /// </summary>
    public void WaitForEndButtons() => Assert.True(Host.Until(() => UISystem._loseIt is { Interactable: true }, 900));

    public int StoredCurrency => Engine.Settings.GetInt(GameProgressKeys.Currency);

    public IEnumerable<LogMessage> Faults => Host.Messages.Where(m => m.Type == LogType.Exception || (m.Type == LogType.Error && m.Message.Contains("UISystem", StringComparison.Ordinal)));

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }

    private void Count(string scene) => Loads[scene] = Loads.GetValueOrDefault(scene) + 1;

    private static void BuildLevel(Engine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        UiPrefabs.AttachToCamera(engine, camera.Transform);
        var swimmer = engine.CreateObject("Player 0");
        swimmer.Tag = Player.PlayerTag;
        swimmer.AddComponent<Player>();
        engine.CreateObject("Session").AddComponent(new GameManager { sceneType = SCENE_TYPE.Menu });
    }

    private static void RegisterStandIns(Engine engine)
    {
        engine.Resources.Register(GameManager.BuildingsDataPath, new TextAsset("{\"buildings\":[{\"cost\":[50,100,200],\"buildingType\":\"House\",\"level\":0}]}"));
        engine.Resources.RegisterPrefab(GameManager.SoundManagerPath, e => e.CreateObject("SoundManager"));
        engine.Resources.RegisterPrefab(Player.JetSkiPath, e => e.CreateObject("jet ski"));
        engine.Resources.RegisterPrefab(UISystem.SkinsForUIPath + "0", e =>
        {
            var model = e.CreateObject("Player 0");
            model.AddComponent<Animator>();
            e.CreateObject("Body", model.Transform);
            return model;
        });
        engine.Resources.RegisterPrefab(GameManager.JoystickPath, e =>
        {
            var joystick = e.CreateObject("Analog");
            joystick.AddComponent<UIRect>().SizeDelta = new Vector2(200f);
            e.CreateObject("Knob").Transform.SetParent(joystick.Transform, keepWorldPlacement: false);
            joystick.Transform.GetChild(0).SceneObject.AddComponent<UIRect>();
            joystick.AddComponent<Animator>();
            joystick.AddComponent<Analog>();
            return joystick;
        });
    }
}
