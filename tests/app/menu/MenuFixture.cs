using System.Numerics;
using Brivel;
using SwimRace.App.Tests.UI;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

/// <summary>
/// The real menu scene in a headless run: the village, the camera, the race session and the menu canvas, with the
/// shipped building data, the real UI prefabs and effects, a swimmer model for each skin and a sound manager with a
/// silent clip table, the parental gate and the privacy policy viewer. With <c>adsReady</c> the ad manager is up before the menu opens and a scripted network serves
/// the coins ad; without it the ad manager has not started, as on a first run when the menu asks it to wait for the
/// privacy answers. Progress can be stored before the menu opens.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const string LevelScene = "level1";

    public MenuFixture(bool adsReady = false, int runCount = 0, int currentLevel = 1, int currency = 0, int soundSetting = 1, Action<Engine>? beforeStart = null,
        string? dataFolder = null, string? savedInventory = null)
    {
        ProcessState.Reset();
        var scenes = new List<SceneDefinition>
        {
            new("Intro", _ => { }),
            new(LevelScene, _ => LevelLoads++),
            MenuScene.Definition,
        };
        Host = new HeadlessHost(new BuildList(scenes), seed: 1, dataFolder: dataFolder);
        SavedData.Init(Engine);
        Engine.Resources.Register(GameManager.BuildingsDataPath, new TextAsset(File.ReadAllText(Path.Combine(GameContent.Folder, "data", "Buildings_Data.json"))));
        UiPrefabs.Register(Engine.Resources);
        Engine.Resources.RegisterPrefab(EffectNames.PathOf(EffectNames.SkinSelect), e => e.CreateObject(EffectNames.SkinSelect));
        BuildingPrefabs.Register(Engine, new PrefabMaterials());
        for (var skin = 0; skin < SwimmerLooks.Skins.Count; skin++)
        {
            var name = "Player " + skin;
            Engine.Resources.RegisterPrefab(PrefabPaths.SkinForScreens(skin), e => e.CreateObject(name));
        }
        Engine.Resources.RegisterPrefab(GameManager.SoundManagerPath, SilentSoundManager);
        Engine.Resources.RegisterPrefab(ParentalGatePrefab.Path, ParentalGatePrefab.Build);
        PrivacyPolicyController.Init(Engine, new BuildSettings());
        Engine.Settings.SetInt(GameProgressKeys.CurrentLevel, currentLevel);
        Engine.Settings.SetInt(GameProgressKeys.Currency, currency);
        SavedData.SetInt(GameProgressKeys.RunCount, runCount);
        SavedData.SetInt(GameProgressKeys.SoundSetting, soundSetting);
        if (savedInventory is not null) SavedData.SetString(GameProgressKeys.AcquiredInventory, savedInventory);
        // Analytics holds its hits while it starts; the menu's events are read from that queue.
        GoogleAnalytics.state = GoogleAnalytics.STATE_INITIALIZING;
        if (adsReady)
        {
            Ads = ScriptedRewardAds.Start(Engine);
            var driver = Engine.CreateObject("Ad manager frames");
            driver.AddComponent<AdManagerFrames>();
            Engine.KeepAcrossSceneLoads(driver);
        }
        beforeStart?.Invoke(Engine);
        Assert.True(Host.Start(MenuScene.Name));
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public ScriptedRewardAds? Ads { get; }

    public int LevelLoads { get; private set; }

    public MenuCameraRig Camera => Engine.Rendering.MainCamera!.GetComponent<MenuCameraRig>()!;

    public SceneObject Named(string name) => Engine.Find(name) ?? throw new InvalidOperationException($"no object '{name}' in the menu");

    public UIButton Button(string name) => Named(name).GetComponent<UIButton>()!;

    /// <summary>
    /// Presses and releases <paramref name="button"/> where it shows on the screen, after checking that nothing
    /// covers it there.
    /// </summary>
    public void Tap(UIButton button)
    {
        Assert.True(CanTap(button), $"'{button.SceneObject.Name}' cannot be tapped where it shows");
        var middle = Middle(button);
        Host.Tap(middle.X, middle.Y);
        Host.Frames(1);
    }

    public Vector2 Middle(UIButton button) => Engine.Canvases.GetScreenQuad(button.GetComponent<UIRect>()!).PointAt(0.5f, 0.5f);

    /// <summary>
    /// True when a press in the middle of <paramref name="button"/> reaches that button.
    /// </summary>
    public bool CanTap(UIButton button)
    {
        if (button.IsDestroyed || !button.IsActiveAndEnabled || !button.Interactable) return false;
        var hit = Engine.Canvases.RaycastAt(Middle(button));
        return hit is { } landed && landed.SceneObject.GetComponentInParent<UIButton>() == button;
    }

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>
    /// The scene's parental gate.
    /// </summary>
    public ParentalGate Gate => Engine.FindFirst<ParentalGate>(includeInactive: true)!;

    /// <summary>
    /// Whether the parental gate is asking its question.
    /// </summary>
    public bool GateAsks => Gate.childrenObj!.ActiveSelf;

    /// <summary>
    /// Answers the gate's question as a grown-up would (the right sum) or a child guessing (a wrong one).
    /// </summary>
    public void AnswerTheGate(bool right)
    {
        Assert.True(GateAsks, "the parental gate is not asking");
        Seconds(0.5);
        var answer = Gate.answersObj.First(button => (button.GetComponentInChildren<UIText>()!.Text == Gate.result.ToString(System.Globalization.CultureInfo.InvariantCulture)) == right);
        Tap(answer);
    }

    /// <summary>
    /// True while the one-shot sound <paramref name="sound"/> of the clip table plays.
    /// </summary>
    public bool Playing(int sound) => Engine.FindAll<AudioSource>().Any(source => source.Clip?.Name == "sound " + sound && source.IsPlaying);

    /// <summary>
    /// The analytics events sent so far: category, action and label.
    /// </summary>
    public List<(string Category, string? Action, string? Label)> Events =>
        (GoogleAnalytics.url_stack ?? []).Where(hit => hit.url!.Contains("&t=event&", StringComparison.Ordinal)).Select(hit => Event(hit.url!)).ToList();

    /// <summary>
    /// The acquired inventory as the saved-data file on disk holds it.
    /// </summary>
    public string InventoryOnDisk()
    {
        var file = Path.Combine(Engine.App.PersistentDataPath, SavedData.SAVED_DATA_FILE);
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        return document.RootElement.GetProperty("pairs").EnumerateArray()
            .Single(pair => pair.GetProperty("k").GetString() == GameProgressKeys.AcquiredInventory).GetProperty("v").GetString()!;
    }

    private static (string, string?, string?) Event(string url)
    {
        var fields = url[(url.IndexOf('?') + 1)..].Split('&').Select(part => part.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        return (fields["ec"], fields.GetValueOrDefault("ea"), fields.GetValueOrDefault("el"));
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }

    private static SceneObject SilentSoundManager(Engine engine)
    {
        var manager = engine.CreateObject("SoundManager");
        var sounds = manager.AddComponent<SoundSystem>();
        for (var i = 0; i < SoundClips.Count; i++) sounds.sounds.Add(AudioClip.FromSamples("sound " + i, new float[8000], 1, 8000));
        return manager;
    }
}
