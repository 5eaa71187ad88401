using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The in-level interface of race and boss levels: the start screen with its booster offer and countdown, the HUD
/// (coins, placing, boss health, map progress), and the end screens (level completed with its rewards, revive offer,
/// failed). It sits on the level canvas; nearly all of its state is static so that the racers, the predator, the
/// camera and the menu reach it without a reference.
/// </summary>
public sealed partial class UISystem : Behaviour
{
    /// <summary>
    /// Skin numbers above this are not offered as level rewards: skins 1 to 16 are the reward skins.
    /// </summary>
    public const int LastRewardSkinIndex = 15;

    /// <summary>
    /// The level's level UI: the first one initialised.
    /// </summary>
    public static UISystem? instance;

    /// <summary>
    /// The level number shown to the player ("CurrentLevel").
    /// </summary>
    public static int levelIndication = GameProgressKeys.CurrentLevelDefault;

    /// <summary>
    /// The player's placing, 0-based, written by the placing sort.
    /// </summary>
    public static int playerPlacing;

    /// <summary>
    /// What the UI is animating or waiting for.
    /// </summary>
    internal static UI_SCREEN _uiScreen;

    /// <summary>
    /// The player's coin total as shown; the stored total is "Currency".
    /// </summary>
    internal static int _currency;

    /// <summary>
    /// The level reward.
    /// </summary>
    internal static int _finishCurrency;

    /// <summary>
    /// The level reward as it counts up on screen.
    /// </summary>
    internal static float _currentFinishCurrency;

    /// <summary>
    /// The HUD canvas: the canvas this component sits on.
    /// </summary>
    internal static Canvas? _mainCanvas;

    /// <summary>
    /// The main camera, which carries the world-space end screens and the coin counter.
    /// </summary>
    internal static Camera? _mainCamera;

    /// <summary>
    /// The HUD's home button.
    /// </summary>
    internal static UIButton? _replay;

    /// <summary>
    /// The tutorial hint shown before the first touch.
    /// </summary>
    internal static SceneObject? _tutorialObject;

    /// <summary>
    /// The level logo shown before the first touch.
    /// </summary>
    internal static SceneObject? _gameLogoStartScreen;

    /// <summary>
    /// The booster offer of even race levels.
    /// </summary>
    internal static SceneObject? _boosterScreen;

    /// <summary>
    /// The booster offer's buttons: take it by ad, refuse it.
    /// </summary>
    internal static UIButton[] _boosterButtons = [];

    /// <summary>
    /// The revive offer.
    /// </summary>
    internal static SceneObject? _reviveScreen;

    /// <summary>
    /// The revive offer's ad button.
    /// </summary>
    internal static UIButton? _reviveButton;

    /// <summary>
    /// The revive offer's countdown text.
    /// </summary>
    internal static UIText? _reviveTimer;

    /// <summary>
    /// The failed screen.
    /// </summary>
    internal static SceneObject? _failedScreen;

    /// <summary>
    /// The level-completed screen.
    /// </summary>
    internal static SceneObject? _levelCompletedUI;

    /// <summary>
    /// The level-completed screen's animator ("RewardTransition", "Idle", "ClaimReward").
    /// </summary>
    internal static Animator? _levelCompletedAnimator;

    /// <summary>
    /// The placing text of the level-completed screen ("1st" ...).
    /// </summary>
    internal static UIText? _levelCompletedPlacing;

    /// <summary>
    /// The reward text ("REWARD: " and the number).
    /// </summary>
    internal static UIText? _levelCurrency;

    /// <summary>
    /// The ×5-by-ad button.
    /// </summary>
    internal static UIButton? _coinsMultiplier;

    /// <summary>
    /// The no-thanks button.
    /// </summary>
    internal static UIButton? _loseIt;

    /// <summary>
    /// The continue button.
    /// </summary>
    internal static UIButton? _continueButtonLvlCompleted;

    /// <summary>
    /// The home button on the continue button.
    /// </summary>
    internal static UIButton? _continueHomeButton;

    /// <summary>
    /// A marker on the continue button's home button, shown when a building is affordable.
    /// </summary>
    internal static SceneObject? _availableIndicator;

    /// <summary>
    /// The particle effect of the ×5 reward.
    /// </summary>
    internal static ParticleSystem? _pSystem;

    /// <summary>
    /// The skin-progress panel.
    /// </summary>
    internal static SceneObject? _rewardUI;

    /// <summary>
    /// The skin-progress percentage text.
    /// </summary>
    internal static UIText? _progressPercentage;

    /// <summary>
    /// The skin-progress fill image.
    /// </summary>
    internal static UIImage? _progressImage;

    /// <summary>
    /// The particle effect that rides the top of the skin-progress fill.
    /// </summary>
    internal static ParticleSystem? _rewardCharge;

    /// <summary>
    /// The new-skin screen.
    /// </summary>
    internal static SceneObject? _skinUnlockedScreen;

    /// <summary>
    /// The new-skin screen's buttons: take the skin by ad, go on to the next level.
    /// </summary>
    internal static UIButton[] _actionButtons = [];

    /// <summary>
    /// The level indicator text ("Level " and the number).
    /// </summary>
    internal static UIText? _levelIndicator;

    /// <summary>
    /// The screen size the end screens' canvas was last fitted to.
    /// </summary>
    private (int Width, int Height) _fittedScreen;

    /// <summary>
    /// The coin total text, under the main camera.
    /// </summary>
    internal static UIText? _currencyText;

    /// <summary>
    /// Skin-progress value as shown, 0 to 1.
    /// </summary>
    internal float _currentRewardProgress;

    /// <summary>
    /// Skin-progress value this level reaches, 0 to 1.
    /// </summary>
    internal float _rewardProgressTarget;

    /// <summary>
    /// The skin-progress bar may fill.
    /// </summary>
    internal bool _startChargingReward;

    /// <summary>
    /// Number of reward skins unlocked so far ("SkinsUnlocked").
    /// </summary>
    internal int _skinsUnlocked;

    /// <summary>
    /// The screen-space canvas the reward coins fly on, set in the canvas asset; the HUD canvas when unset.
    /// </summary>
    public Canvas? coinsCanvas;

    /// <summary>
    /// The spinner shown on an ad button while its ad is not ready, set in the canvas asset.
    /// </summary>
    public List<Sprite> adSpinner = [];

    // Each of these marks a step of the level that may happen once, however often its button is tapped or its ad
    // reports back.
    private bool _levelStarted;
    private bool _levelEnded;
    private bool _rewardScreenShown;
    private bool _rewardMultiplied;
    private bool _skinTaken;
    private bool _reviveOffered;
    private bool _bossAppeared;
    private bool _leaving;

    /// <summary>
    /// The engine of the level UI, or of the session when there is no level UI (the menu); null outside a game scene.
    /// </summary>
    private static Engine? CurrentEngine =>
        instance is { IsDestroyed: false } ui ? ui.Engine : GameManager.instance is { IsDestroyed: false } session ? session.Engine : null;

    private static SCENE_TYPE SceneType => GameManager.instance?.sceneType ?? SCENE_TYPE.Race;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (instance != this) return;
        if (_fittedScreen != (Engine.Pointer.ScreenWidth, Engine.Pointer.ScreenHeight)) FitCameraCanvas();
        switch (_uiScreen)
        {
            case UI_SCREEN.IDLE:
                WatchFirstTouch();
                break;
            case UI_SCREEN.FINISH:
                CountReward();
                break;
            case UI_SCREEN.REWARD:
                ChargeSkinProgress();
                break;
            case UI_SCREEN.FAILED:
                if (Engine.Pointer.Pressed) RestartLevel();
                break;
        }
        FollowControls();
        if (_minimapProgressCharge && FillMapProgress()) return;
        UpdateRaceHud();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Puts the level UI's shared state back as a new process finds it.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        levelIndication = GameProgressKeys.CurrentLevelDefault;
        playerPlacing = 0;
        _uiScreen = UI_SCREEN.IDLE;
        _currency = 0;
        _finishCurrency = 0;
        _currentFinishCurrency = 0;
        _sortingTimer = 0;
        _bossSlider = null;
        _minimapProgressCharge = false;
        _iconMaterial = null;
        ForgetSceneElements();
    }

    /// <summary>
    /// Forgets the elements of an earlier level, so that nothing reaches into a scene that is gone.
    /// </summary>
    private static void ForgetSceneElements()
    {
        _mainCanvas = null;
        _mainCamera = null;
        _replay = null;
        _tutorialObject = null;
        _gameLogoStartScreen = null;
        _boosterScreen = null;
        _boosterButtons = [];
        _reviveScreen = null;
        _reviveButton = null;
        _reviveTimer = null;
        _failedScreen = null;
        _levelCompletedUI = null;
        _levelCompletedAnimator = null;
        _levelCompletedPlacing = null;
        _levelCurrency = null;
        _coinsMultiplier = null;
        _loseIt = null;
        _continueButtonLvlCompleted = null;
        _continueHomeButton = null;
        _availableIndicator = null;
        _pSystem = null;
        _rewardUI = null;
        _progressPercentage = null;
        _progressImage = null;
        _rewardCharge = null;
        _skinUnlockedScreen = null;
        _actionButtons = [];
        _levelIndicator = null;
        _currencyText = null;
        _placingIndicator = [];
    }

    private static void PlaySound(int sound) => SoundSystem.instance?.PlaySound(sound, 1f);

    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target is { IsDestroyed: false } && target.ActiveSelf != shown) target.SetActive(shown);
    }

    private static void SetUsable(UIButton? button, bool usable)
    {
        if (button is { IsDestroyed: false }) button.Interactable = usable;
    }

    private static void Bind(UIButton? button, Action action)
    {
        if (button is null) return;
        button.RemoveAllClickListeners();
        button.AddClickListener(action);
    }

    // A refused ad leaves the button for another try, and its tap says the ad is not ready yet rather than nothing.
    private static void ShowAd(UIButton? button, AdLocationKeyword location, OnAdFinished callback)
    {
        if (!AdServices.ShowAd(location, callback)) button?.GetComponent<AdButtonReadiness>()?.SayNotReady();
    }

    /// <summary>
    /// Greys <paramref name="button"/> with a spinner while the ad at <paramref name="location"/> is not ready.
    /// </summary>
    private void ShowReadiness(UIButton? button, AdLocationKeyword location)
    {
        if (button is null || button.GetComponent<AdButtonReadiness>() is not null) return;
        var readiness = button.SceneObject.AddComponent<AdButtonReadiness>();
        readiness.location = location;
        readiness.spinnerFrames = adSpinner;
    }
}
