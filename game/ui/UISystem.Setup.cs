/*
 * Prepares a level's interface in one pass through Initialize: it clears the shared element
 * fields, reads stored progress, looks elements up by child position, then sets their starting
 * look and their button actions. The lookups must come before anything that hides, fills or binds
 * an element, and before skin models are spawned, because a new child can shift the positions. A
 * missing part is logged or left null, and the null checks in the helpers let set-up go on. Race
 * levels with an even number wait on the booster offer; the others call UseBooster at once.
 * FitCameraCanvas also runs later, from OnUpdate, when the window size changes.
 */
using System.Globalization;
using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class UISystem
{
    /// <summary>
    /// Where the swimmer models shown on the end screens live; the skin number follows.
    /// </summary>
    public const string SkinsForUIPath = "SkinsForUI/Player ";

    /// <summary>
    /// The camera canvas is this many screens wide and high.
    /// </summary>
    public const float CameraCanvasScreens = 3.5f;

    private const float AppearEffectSeconds = 0.5f;
    /// <summary>
    /// Slightly more than a third, so three levels fill the bar from empty: 0.34, 0.68, then 1.02,
    /// which is clamped to 1. With 0.33 the third level would stop at 0.99 and the new skin would
    /// need a fourth.
    /// </summary>
    private const float RewardProgressPerLevel = 0.34f;

    private static readonly Vector3 CurrentSkinScale = new(142f);
    private static readonly Vector3 CurrentSkinPosition = new(0f, -175f, -176f);
    private static readonly Vector3 NewSkinScale = new(186f);
    private static readonly Vector3 NewSkinPosition = new(0f, -262f, -176f);
    private static readonly Vector3 SkinModelTurn = new(0f, 180f, 0f);
    /// <summary>
    /// Goes to the first child of the current skin's model only; the new skin's model keeps its
    /// child where it was spawned.
    /// </summary>
    private static readonly Vector3 SkinModelBodyPosition = new(0f, 0.42f, 0f);

    /// <summary>
    /// Sets the level up when the race session has spawned the canvas: reads the progress, finds the screens by their
    /// place in the canvases, and opens the booster offer (even race levels) or the logo and hint.
    /// </summary>
    public void Initialize()
    {
        // A live earlier instance keeps its place, and OnUpdate does its work only for the
        // component held here.
        if (instance is null || instance.IsDestroyed) instance = this;
        // The fields are static and outlive a scene. The lookups below leave a field untouched
        // when its element is missing, so without this step it would still point into the previous
        // level.
        ForgetSceneElements();
        _uiScreen = UI_SCREEN.IDLE;
        _currency = Engine.Settings.GetInt(GameProgressKeys.Currency, GameProgressKeys.CurrencyDefault);
        _skinsUnlocked = SavedData.GetInt(GameProgressKeys.SkinsUnlocked, GameProgressKeys.SkinsUnlockedDefault);
        // Needed before FindHudElements, which writes it into the level text, and before the even
        // or odd test that decides on the booster offer.
        levelIndication = Engine.Settings.GetInt(GameProgressKeys.CurrentLevel, GameProgressKeys.CurrentLevelDefault);
        _finishCurrency = 0;
        _sortingTimer = 0;
        _minimapProgressCharge = false;
        // Must be cleared before the start is decided below: UseBooster returns at once while
        // _levelStarted is true.
        _levelStarted = _levelEnded = _rewardScreenShown = _rewardMultiplied = _skinTaken = _reviveOffered = _bossAppeared = _leaving = false;

        _mainCanvas = GetComponent<Canvas>();
        _mainCamera = Engine.Rendering.MainCamera;
        FindHudElements();
        // The booster offer lives on the camera canvas, which must be known before the start is decided.
        FindCameraCanvasElements();
        GameManager.CreateFX(EffectNames.AppearAnim, ScreenCentre(), Transform, AppearEffectSeconds);

        if (SceneType == SCENE_TYPE.Boss)
        {
            // The player fights the boss alone, so beating it is a first place; no placing sort runs here to say so,
            // and the last race's placing must not cut the reward.
            playerPlacing = 0;
            // Hidden one by one here because SwitchUIObject returns early in a boss level and
            // never reaches these elements.
            ProgressBar.ChangeProgressBarState(false);
            SetShown(_levelIndicator?.SceneObject, false);
            SetShown(PlacingHolder, false);
            UseBooster(false);
        }
        else
        {
            CreateProgressBar();
            // Levels 1, 3, 5 start straight away. Levels 2, 4, 6 show the offer, and the start
            // waits until one of its buttons leads to UseBooster.
            if (levelIndication % 2 != 0)
            {
                UseBooster(false);
            }
            else
            {
                SetShown(_boosterScreen, true);
                BindBoosterButtons();
            }
        }

        SetUpCameraCanvas();
        ShowCurrentSkin();
        SetUpSkinProgress();
        // Keeps the race HUD hidden until Countdown shows it one step after "GO!". In a boss
        // level, passing false does nothing, so the boss does not appear yet.
        SwitchUIObject(false);
        // Needs the slider and the two reward buttons found above. It disables those buttons, and
        // MinimapUnlockAnimation enables them once the map bar has filled.
        SetMapUnlockProgressUI();
        BindEndScreenButtons();
        AddKeyHints();
    }

    private void FindHudElements()
    {
        var canvas = Transform;
        // The home button is counted from the front, the placing and the level indicator from the
        // end, so other children may sit between them. Three is the least that keeps the places
        // apart: 0, 1 and 2.
        if (canvas.ChildCount < 3)
        {
            Engine.Log.Error($"UISystem.Initialize: the level canvas '{SceneObject.Name}' has {canvas.ChildCount} children; it needs the home button, the placing and the level indicator.");
            return;
        }
        _replay = canvas.GetChild(0).SceneObject.GetComponent<UIButton>();
        Bind(_replay, GoHome);

        var placing = canvas.GetChild(canvas.ChildCount - 2).SceneObject.GetComponentInChildren<UIText>(includeInactive: true);
        var after = placing is { } number && number.Transform.ChildCount > 0 ? number.Transform.GetChild(0).SceneObject.GetComponent<UIText>() : null;
        // Holds both texts or none, so a length of 0 is the one sign that they are missing.
        _placingIndicator = placing is not null && after is not null ? [placing, after] : [];
        if (_placingIndicator.Length == 0) Engine.Log.Error("UISystem.Initialize: the placing texts are missing from the level canvas.");

        _levelIndicator = canvas.GetChild(canvas.ChildCount - 1).SceneObject.GetComponent<UIText>();
        if (_levelIndicator is not null) _levelIndicator.Text = "Level " + levelIndication.ToString(CultureInfo.InvariantCulture);
    }

    private void FindCameraCanvasElements()
    {
        var camera = _mainCamera?.Transform;
        var cameraCanvas = _mainCamera?.SceneObject.GetComponentInChildren<Canvas>(includeInactive: true);
        if (camera is null || cameraCanvas is null || cameraCanvas.Transform.ChildCount < 4)
        {
            Engine.Log.Error("UISystem.Initialize: the main camera carries no canvas with the completed, failed, revive and booster screens.");
            return;
        }
        // The same child of the camera is read by CoinCounter, which shows and hides it, so the
        // two places must change together.
        if (camera.ChildCount > 1) _currencyText = camera.GetChild(1).SceneObject.GetComponentInChildren<UIText>(includeInactive: true);

        var screens = cameraCanvas.Transform;
        _levelCompletedUI = screens.GetChild(0).SceneObject;
        _failedScreen = screens.GetChild(1).SceneObject;
        _reviveScreen = screens.GetChild(2).SceneObject;
        _boosterScreen = screens.GetChild(3).SceneObject;

        _boosterButtons = [.. _boosterScreen.GetComponentsInChildren<UIButton>(includeInactive: true)];
        _reviveButton = _reviveScreen.GetComponentInChildren<UIButton>(includeInactive: true);
        var revive = _reviveScreen.Transform;
        if (revive.ChildCount >= 2) _reviveTimer = revive.GetChild(revive.ChildCount - 2).SceneObject.GetComponentInChildren<UIText>(includeInactive: true);

        FindLevelCompletedElements(_levelCompletedUI.Transform);
    }

    private void FindLevelCompletedElements(Transform screen)
    {
        // With 13 children the continue button, at count - 5, is child 8, just past the reward
        // text at 7. With 12 both would be the same child.
        var count = screen.ChildCount;
        // The highest fixed place the table names is child 7, and the places counted from the end must not reach it.
        if (count < 13)
        {
            Engine.Log.Error($"UISystem.Initialize: the level-completed screen has {count} children; it needs at least 13.");
            return;
        }
        T? On<T>(int index) where T : class => screen.GetChild(index).SceneObject.GetComponentInChildren<T>(includeInactive: true);

        _levelCompletedAnimator = screen.SceneObject.GetComponentInChildren<Animator>(includeInactive: true);
        _levelCompletedPlacing = On<UIText>(3);
        _coinsMultiplier = On<UIButton>(5);
        _pSystem = _coinsMultiplier?.SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        _loseIt = On<UIButton>(6);
        _levelCurrency = On<UIText>(7);

        // From here on places count from the end: continue button 5, skin progress 4, new-skin
        // screen 2, map bar 1. The home button is nested in the continue button and the marker in
        // the home button, so each level is checked before going deeper.
        var continueButton = screen.GetChild(count - 5);
        _continueButtonLvlCompleted = continueButton.SceneObject.GetComponent<UIButton>();
        if (continueButton.ChildCount > 0)
        {
            var home = continueButton.GetChild(0);
            _continueHomeButton = home.SceneObject.GetComponent<UIButton>();
            if (home.ChildCount > 0) _availableIndicator = home.GetChild(0).SceneObject;
        }

        var progress = screen.GetChild(count - 4);
        _rewardUI = progress.SceneObject;
        if (progress.ChildCount > 3) _progressPercentage = progress.GetChild(3).SceneObject.GetComponent<UIText>();
        if (progress.ChildCount > 1 && progress.GetChild(1).ChildCount > 0)
        {
            var fill = progress.GetChild(1).GetChild(0).SceneObject;
            _progressImage = fill.GetComponent<UIImage>();
            _rewardCharge = fill.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        }

        _skinUnlockedScreen = screen.GetChild(count - 2).SceneObject;
        // The order found here fixes the roles: the first button asks for the skin ad, the second
        // goes on to the next level.
        _actionButtons = [.. _skinUnlockedScreen.GetComponentsInChildren<UIButton>(includeInactive: true)];
        _miniMapProgressSlider = screen.GetChild(count - 1).SceneObject.GetComponent<UISlider>();
    }

    private void CreateProgressBar()
    {
        var slider = SceneObject.GetComponentInChildren<UISlider>(includeInactive: true);
        if (slider is null)
        {
            Engine.Log.Error("UISystem.Initialize: the level canvas has no slider for the race progress bar.");
            return;
        }
        // The object is not kept here; this class reaches the bar through the static
        // ChangeProgressBarState.
        _ = new ProgressBar(slider);
    }

    private void SetUpCameraCanvas()
    {
        FitCameraCanvas();
        SetShown(_failedScreen, false);
        SetShown(_reviveScreen, false);
        SetShown(_levelCompletedUI, false);
        if (_levelCurrency is not null) _levelCurrency.Text = RewardText(_currency);
        // Static, so without this the count-up would begin at the value the last level reached.
        _currentFinishCurrency = 0;
        SetFinishBaseCurrency();
        SetShown(_availableIndicator, false);
    }

    private void ShowCurrentSkin()
    {
        if (_levelCompletedUI is null) return;
        var model = SpawnSkinModel(GameManager.skinSelected, _levelCompletedUI.Transform);
        if (model is null) return;
        // Moves every other child of the screen up by one, so the lookups by position must already
        // be done.
        model.Transform.SetAsFirstSibling();
        model.Transform.LocalScale = CurrentSkinScale;
        if (model.Transform.ChildCount > 0) model.Transform.GetChild(0).LocalPosition = SkinModelBodyPosition;
        model.Transform.LocalEulerAngles = SkinModelTurn;
        model.Transform.LocalPosition = CurrentSkinPosition;
    }

    private void SetUpSkinProgress()
    {
        _currentRewardProgress = Engine.Settings.GetFloat(GameProgressKeys.RewardProgress, GameProgressKeys.RewardProgressDefault);
        // The clamp makes a full bar exactly 1, which the next test relies on: 0.68 + 0.34 gives
        // 1, not 1.02.
        _rewardProgressTarget = GameMath.Clamp(_currentRewardProgress + RewardProgressPerLevel, 0f, 1f);
        _startChargingReward = false;
        // The model is needed only when this level fills the bar and a reward skin is left. With
        // 15 unlocked, skin 16 is spawned; with 16 unlocked, none is.
        if (_rewardProgressTarget < 1f || _skinsUnlocked > LastRewardSkinIndex || _skinUnlockedScreen is null) return;
        var model = SpawnSkinModel(_skinsUnlocked + 1, _skinUnlockedScreen.Transform);
        if (model is null) return;
        model.Transform.LocalScale = NewSkinScale;
        model.Transform.LocalEulerAngles = SkinModelTurn;
        model.Transform.LocalPosition = NewSkinPosition;
    }

    private SceneObject? SpawnSkinModel(int skin, Transform parent)
    {
        var path = SkinsForUIPath + skin.ToString(CultureInfo.InvariantCulture);
        if (Engine.Resources.Exists(path)) return Engine.Resources.Spawn(path, parent);
        // A skin this build does not carry shows no model; the screen still works.
        Engine.Log.Warning($"UISystem.Initialize: no swimmer model '{path}' for the end screens.");
        return null;
    }

    private void BindBoosterButtons()
    {
        // The array is empty when the camera canvas was not found, hence the length checks. Either
        // button ends in UseBooster, which counts only the first call.
        if (_boosterButtons.Length > 0)
        {
            Bind(_boosterButtons[0], () => ShowAd(_boosterButtons[0], AdLocation.KEYWORD_INCREASE_STATUS, BoosterByAd));
            ShowReadiness(_boosterButtons[0], AdLocation.KEYWORD_INCREASE_STATUS);
        }
        if (_boosterButtons.Length > 1) Bind(_boosterButtons[1], () => UseBooster(false));
    }

    private void BindEndScreenButtons()
    {
        // Goes through PressRevive rather than straight to ShowAd, because the countdown must stop
        // before the ad or it would end in the failed screen.
        Bind(_reviveButton, PressRevive);
        ShowReadiness(_reviveButton, AdLocation.KEYWORD_PURCHASE_LIVE);
        Bind(_coinsMultiplier, () =>
        {
            // Tested at the tap, not when binding, so no ad for the coins opens once the reward
            // step has begun.
            if (!_rewardScreenShown) ShowAd(_coinsMultiplier, AdLocation.KEYWORD_DOUBLE_COINS, CoinsMultiplier);
        });
        ShowReadiness(_coinsMultiplier, AdLocation.KEYWORD_DOUBLE_COINS);
        Bind(_loseIt, RewardScreen);
        Bind(_continueButtonLvlCompleted, GoToNextLevel);
        Bind(_continueHomeButton, GoHome);
        if (_actionButtons.Length > 0)
        {
            Bind(_actionButtons[0], () =>
            {
                if (!_skinTaken) ShowAd(_actionButtons[0], AdLocation.KEYWORD_WATCH_AD_BUTTON, SetSkinByAd);
            });
            ShowReadiness(_actionButtons[0], AdLocation.KEYWORD_WATCH_AD_BUTTON);
        }
        if (_actionButtons.Length > 1) Bind(_actionButtons[1], GoToNextLevel);
    }

    /// <summary>
    /// Sizes the end screens' canvas under the camera to the screen, now and again whenever the window changes size.
    /// </summary>
    private void FitCameraCanvas()
    {
        var screen = Engine.Pointer;
        // Stored before the canvas is looked up, so OnUpdate sees a matching size and does not
        // call again each frame, even when there is no canvas.
        _fittedScreen = (screen.ScreenWidth, screen.ScreenHeight);
        var cameraCanvas = _mainCamera?.SceneObject.GetComponentInChildren<Canvas>(includeInactive: true);
        // A 1920 by 1080 screen gives a canvas of 6720 by 3780.
        if (cameraCanvas is not null) cameraCanvas.Rect.SizeDelta = new Vector2(CameraCanvasScreens * screen.ScreenWidth, CameraCanvasScreens * screen.ScreenHeight);
    }

    private Vector3 ScreenCentre() => new(Engine.Pointer.ScreenWidth / 2f, Engine.Pointer.ScreenHeight / 2f, 0f);

    /// <summary>
    /// The cast drops the fraction, so a count-up at 12.9 shows 12 and a number appears only once
    /// it is reached.
    /// </summary>
    private static string RewardText(float reward) => "REWARD: " + ((int)reward).ToString(CultureInfo.InvariantCulture);

    private void GoHome()
    {
        // The flag is shared with GoToNextLevel and RestartLevel: the first way out wins and later
        // taps are ignored until Initialize clears it.
        if (_leaving) return;
        _leaving = true;
        GameManager.LoadMenu();
    }

    private void GoToNextLevel()
    {
        if (_leaving) return;
        _leaving = true;
        GameManager.NextLevel(false);
    }
}
