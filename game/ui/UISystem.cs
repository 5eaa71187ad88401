using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

/// The in-level interface of race and boss levels: the start screen with its booster offer and countdown, the HUD
/// (coins, placing, boss health, map progress), and the end screens (level completed with its rewards, revive offer,
/// failed). It sits on the level canvas; nearly all of its state is static so that the racers, the predator, the
/// camera and the menu reach it without a reference.
public sealed partial class UISystem : Behaviour
{
    /// Skin numbers above this are not offered as level rewards: skins 1 to 16 are the reward skins.
    public const int LastRewardSkinIndex = 15;

    /// The level's level UI: the first one initialised.
    public static UISystem? instance;

    /// The level number shown to the player ("CurrentLevel").
    public static int levelIndication = GameProgressKeys.CurrentLevelDefault;

    /// The player's placing, 0-based, written by the placing sort.
    public static int playerPlacing;

    /// What the UI is animating or waiting for.
    internal static UI_SCREEN _uiScreen;

    /// The player's coin total as shown; the stored total is "Currency".
    internal static int _currency;

    /// The level reward.
    internal static int _finishCurrency;

    /// The level reward as it counts up on screen.
    internal static float _currentFinishCurrency;

    /// The HUD canvas: the canvas this component sits on.
    internal static Canvas? _mainCanvas;

    /// The main camera, which carries the world-space end screens and the coin counter.
    internal static Camera? _mainCamera;

    /// The HUD's home button.
    internal static UIButton? _replay;

    /// The tutorial hint shown before the first touch.
    internal static SceneObject? _tutorialObject;

    /// The level logo shown before the first touch.
    internal static SceneObject? _gameLogoStartScreen;

    /// The booster offer of even race levels.
    internal static SceneObject? _boosterScreen;

    /// The booster offer's buttons: take it by ad, refuse it.
    internal static UIButton[] _boosterButtons = [];

    /// The revive offer.
    internal static SceneObject? _reviveScreen;

    /// The revive offer's ad button.
    internal static UIButton? _reviveButton;

    /// The revive offer's countdown text.
    internal static UIText? _reviveTimer;

    /// The failed screen.
    internal static SceneObject? _failedScreen;

    /// The level-completed screen.
    internal static SceneObject? _levelCompletedUI;

    /// The level-completed screen's animator ("RewardTransition", "Idle", "ClaimReward").
    internal static Animator? _levelCompletedAnimator;

    /// The placing text of the level-completed screen ("1st" ...).
    internal static UIText? _levelCompletedPlacing;

    /// The reward text ("REWARD: " and the number).
    internal static UIText? _levelCurrency;

    /// The ×5-by-ad button.
    internal static UIButton? _coinsMultiplier;

    /// The no-thanks button.
    internal static UIButton? _loseIt;

    /// The continue button.
    internal static UIButton? _continueButtonLvlCompleted;

    /// The home button on the continue button.
    internal static UIButton? _continueHomeButton;

    /// A marker on the continue button's home button, shown when a building is affordable.
    internal static SceneObject? _availableIndicator;

    /// The particle effect of the ×5 reward.
    internal static ParticleSystem? _pSystem;

    /// The skin-progress panel.
    internal static SceneObject? _rewardUI;

    /// The skin-progress percentage text.
    internal static UIText? _progressPercentage;

    /// The skin-progress fill image.
    internal static UIImage? _progressImage;

    /// The particle effect that rides the top of the skin-progress fill.
    internal static ParticleSystem? _rewardCharge;

    /// The new-skin screen.
    internal static SceneObject? _skinUnlockedScreen;

    /// The new-skin screen's buttons: take the skin by ad, go on to the next level.
    internal static UIButton[] _actionButtons = [];

    /// The level indicator text ("Level " and the number).
    internal static UIText? _levelIndicator;

    /// The coin total text, under the main camera.
    internal static UIText? _currencyText;

    /// Skin-progress value as shown, 0 to 1.
    internal float _currentRewardProgress;

    /// Skin-progress value this level reaches, 0 to 1.
    internal float _rewardProgressTarget;

    /// The skin-progress bar may fill.
    internal bool _startChargingReward;

    /// Number of reward skins unlocked so far ("SkinsUnlocked").
    internal int _skinsUnlocked;

    /// The screen-space canvas the reward coins fly on, set in the canvas asset; the HUD canvas when unset.
    public Canvas? coinsCanvas;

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

    /// The engine of the level UI, or of the session when there is no level UI (the menu); null outside a game scene.
    private static Engine? CurrentEngine =>
        instance is { IsDestroyed: false } ui ? ui.Engine : GameManager.instance is { IsDestroyed: false } session ? session.Engine : null;

    private static SCENE_TYPE SceneType => GameManager.instance?.sceneType ?? SCENE_TYPE.Race;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (instance != this) return;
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
        if (_minimapProgressCharge && FillMapProgress()) return;
        UpdateRaceHud();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// Puts the level UI's shared state back as a new process finds it.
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

    /// Forgets the elements of an earlier level, so that nothing reaches into a scene that is gone.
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

    private static void ShowAd(AdLocationKeyword location, OnAdFinished callback) =>
        // A refused ad changes nothing on screen: the button stays for another try.
        AdServices.ShowAd(location, callback);
}
