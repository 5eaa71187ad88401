using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The main menu of the scene "Menu": the village with the player's swimmer, the coin counter with its coins-for-an-ad
/// button, the options pop-up, the first-run question about personalised ads, the level map, and the camera moves
/// between the village, the building view, the skin view and the map. It sits on the menu canvas, whose children are
/// found by place: the button panels first, the building buttons' parent second, the coin counter third.
/// Its state is static, since there is one menu at a time and the flying coins and the race session reach it without
/// a reference; every scene start finds its elements afresh.
/// </summary>
public sealed partial class MainMenuUI : Behaviour
{
    /// <summary>
    /// The scene object whose children are the five building spots, named after the building types.
    /// </summary>
    public const string PlaceholdersName = "Placeholders";

    /// <summary>
    /// The tag of the seagulls over the village; each flaps at a pace of its own.
    /// </summary>
    public const string SeagullTag = "Seagull";

    /// <summary>
    /// Where the swimmer model stands in the village.
    /// </summary>
    public static readonly Vector3 SwimmerPosition = new(-10f, 5.3f, 289f);

    /// <summary>
    /// The swimmer model's size on every axis.
    /// </summary>
    public const float SwimmerScale = 5.6f;

    /// <summary>
    /// The swimmer model's turn, in degrees.
    /// </summary>
    public static readonly Vector3 SwimmerRotation = new(0f, 14f, 0f);

    private const float SlowestSeagull = 1f;
    private const float FastestSeagull = 2f;

    /// <summary>
    /// The sound icon while sound is on; a scene value.
    /// </summary>
    public Sprite? soundEnabled;

    /// <summary>
    /// The sound icon while sound is off; a scene value.
    /// </summary>
    public Sprite? soundDisabled;

    /// <summary>
    /// The picture of skin buttons whose skin is not earned yet; a scene value.
    /// </summary>
    public Sprite? skinDisabled;

    /// <summary>
    /// The buy button's picture when the player cannot afford it; a scene value.
    /// </summary>
    public Sprite? buyButtonDisabled;

    /// <summary>
    /// The upgrade button's picture when the player cannot afford it; a scene value.
    /// </summary>
    public Sprite? upgradeButtonDisabled;

    /// <summary>
    /// The buy button's picture when the player can afford it; a scene value.
    /// </summary>
    public Sprite? buyButtonEnabled;

    /// <summary>
    /// The upgrade button's picture when the player can afford it; a scene value.
    /// </summary>
    public Sprite? upgradeButtonEnabled;

    /// <summary>
    /// The picture of an upgrade that an ad pays for; a scene value.
    /// </summary>
    public Sprite? upgradeAdSprite;

    /// <summary>
    /// The menu's own object.
    /// </summary>
    internal static Transform? _transform;

    /// <summary>
    /// The menu camera.
    /// </summary>
    internal static Camera? _mainCamera;

    /// <summary>
    /// The menu camera's animator, whose clips are the camera moves.
    /// </summary>
    internal static Animator? _mainCameraAnimator;

    /// <summary>
    /// The animator of the button panels, the menu's first child.
    /// </summary>
    internal static Animator? _menuButtonsAnimator;

    /// <summary>
    /// The menu's second child: the parent of the building buttons.
    /// </summary>
    internal static Transform? _islandButtons;

    /// <summary>
    /// The marker shown on the building-view button while a building is affordable.
    /// </summary>
    internal static SceneObject? _availableIndicator;

    /// <summary>
    /// The scene object "Placeholders".
    /// </summary>
    internal static Transform? _placeholder;

    /// <summary>
    /// The building spots, one per child of "Placeholders".
    /// </summary>
    internal static List<Transform> placeholders = [];

    /// <summary>
    /// The building buttons shown in the building view.
    /// </summary>
    public static List<SceneObject> buyButtons = [];

    /// <summary>
    /// The picture copies of the building buttons, for the building view.
    /// </summary>
    internal static Sprite? _buyButtonDisabled, _upgradeButtonDisabled, _buyButtonEnabled, _upgradeButtonEnabled, _upgradeAdSprite;

    /// <summary>
    /// The swimmer model shown in the village.
    /// </summary>
    internal static SceneObject? _playerSkin;

    /// <summary>
    /// Where the swimmer model stands.
    /// </summary>
    internal static Vector3 _playerPosition = SwimmerPosition;

    /// <summary>
    /// The swimmer model's size.
    /// </summary>
    internal static Vector3 _playerScale = new(SwimmerScale);

    /// <summary>
    /// The swimmer model's turn, in degrees.
    /// </summary>
    internal static Vector3 _playerRotation = SwimmerRotation;

    /// <summary>
    /// The building view is open.
    /// </summary>
    internal static bool _zoomedOut;

    /// <summary>
    /// The menu's engine, for the static operations; null outside the menu.
    /// </summary>
    private static Engine? MenuEngine => _instance is { IsDestroyed: false } live ? live.Engine : null;

    private static MainMenuUI? _instance;

    /// <summary>
    /// Puts the menu's shared state back as a new process finds it.
    /// </summary>
    internal static void ResetForTests()
    {
        _instance = null;
        _transform = null;
        _mainCamera = null;
        _mainCameraAnimator = null;
        _menuButtonsAnimator = null;
        _islandButtons = null;
        _availableIndicator = null;
        _placeholder = null;
        placeholders = [];
        buyButtons = [];
        _buyButtonDisabled = _upgradeButtonDisabled = _buyButtonEnabled = _upgradeButtonEnabled = _upgradeAdSprite = null;
        _playerSkin = null;
        _playerPosition = SwimmerPosition;
        _playerScale = new Vector3(SwimmerScale);
        _playerRotation = SwimmerRotation;
        _zoomedOut = false;
        _currencyCounter = null;
        _currencyText = null;
        _currencyAdButton = null;
        ForgetOptions();
        ForgetQuestion();
        ForgetSkins();
    }

    /// <summary>
    /// The menu start, once, when the menu object is created.
    /// </summary>
    protected override void OnCreate()
    {
        _instance = this;
        _transform = Transform;

        SavedData.Init(Engine);
        AdServices.WaitForPrivacySettings(false);
        var runCount = SavedData.GetInt(GameProgressKeys.RunCount, GameProgressKeys.RunCountDefault);
        if (runCount == 0) PersonalizedAdsUI();
        SavedData.SetInt(GameProgressKeys.RunCount, runCount + 1);

        _buyButtonDisabled = buyButtonDisabled;
        _upgradeButtonDisabled = upgradeButtonDisabled;
        _buyButtonEnabled = buyButtonEnabled;
        _upgradeButtonEnabled = upgradeButtonEnabled;
        _upgradeAdSprite = upgradeAdSprite;
        _placeholder = Engine.Find(PlaceholdersName)?.Transform;
        placeholders = _placeholder is null ? [] : [.. _placeholder.Children];
        if (_placeholder is null) Engine.Log.Error($"MainMenuUI: the scene has no '{PlaceholdersName}' object; the village shows no buildings.");

        _ = new MenuInventory(placeholders.Count);

        _mainCamera = Engine.Rendering.MainCamera;
        _mainCameraAnimator = _mainCamera?.GetComponent<Animator>();
        _menuButtonsAnimator = Child(Transform, 0)?.GetComponent<Animator>();
        InitOptionsUI();

        if (SavedData.GetInt(GameProgressKeys.SoundSetting, GameProgressKeys.SoundSettingDefault) == 1) SoundSystem.EnableMenuSound(true);

        _islandButtons = Child(Transform, 1)?.Transform;
        _availableIndicator = Child(Child(Child(Transform, 0)?.Transform, 0)?.Transform, 0);
        RefreshAvailableIndicator();

        buyButtons.Clear();
        FindCurrencyCounter(Transform);
        RefreshCurrency();

        _playerPosition = SwimmerPosition;
        _playerScale = new Vector3(SwimmerScale);
        _playerRotation = SwimmerRotation;

        MinimapSet();
        SetupSkinMenu();

        // The gulls draw from a source of their own, one that changes with each start of the game, so that how the
        // menu looks never shifts the random numbers of the races that follow it.
        var paces = new RandomSource(SavedData.session_num);
        foreach (var seagull in Engine.FindAllWithTag(SeagullTag))
        {
            if (seagull.GetComponent<Animator>() is { } flapping) flapping.Speed = paces.Range(SlowestSeagull, FastestSeagull);
        }

        if (_currencyAdButton is { } coinsForAnAd) coinsForAnAd.AddClickListener(() => AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, AddCoinsAd));
    }

    /// <inheritdoc />
    protected override void OnUpdate() => KeepBuyButtonsOverTheirSpots();

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// Shows the affordable-building marker exactly while the player can afford a building.
    /// </summary>
    internal static void RefreshAvailableIndicator()
    {
        if (_availableIndicator is not { IsDestroyed: false } marker) return;
        var affordable = GameManager.CheckAvailableItems();
        if (marker.ActiveSelf != affordable) marker.SetActive(affordable);
    }

    private static SceneObject? Child(Transform? parent, int index) =>
        parent is not null && index >= 0 && index < parent.ChildCount ? parent.GetChild(index).SceneObject : null;
}
