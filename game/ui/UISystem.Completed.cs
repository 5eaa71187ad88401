using System.Globalization;
using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class UISystem
{
    /// <summary>
    /// The reward of the winner; each place behind costs this step.
    /// </summary>
    public const int FirstPlaceReward = 100;

    /// <summary>
    /// What each place behind the first takes off the reward.
    /// </summary>
    public const int RewardStepPerPlace = 10;

    /// <summary>
    /// The ×5 offer multiplies the level reward by this.
    /// </summary>
    public const int RewardMultiplier = 5;

    private const float CountUpRate = 2f;
    private const float CountUpFinishedWithin = 5f;
    private const int RewardCoinCount = 15;
    private const float RewardCoinPitchStep = 0.01f;
    private const float SkinProgressRate = 0.2f;
    private const float RewardChargeDepth = -12f;
    private const float WorldHidingDelay = 0.2f;

    /// <summary>
    /// The player finished: the HUD goes, the level number advances, and the level-completed screen counts up the reward.
    /// </summary>
    public void CompletedUI()
    {
        if (_levelEnded) return;
        _levelEnded = true;

        Engine.Destroy(_failedScreen);
        if (Player.instance is { IsDestroyed: false } player) Engine.Destroy(player);
        Engine.Destroy(_boosterScreen);
        if (_mainCanvas is { IsDestroyed: false }) _mainCanvas.Enabled = false;

        SetFinishBaseCurrency();
        // The reward coins fly to the coin total, so it shows whatever hid it before.
        SetShown(CoinCounter, true);
        CameraController.instance?.SetCullingToWorldSpaceCanvas(WorldHidingDelay);

        levelIndication++;
        Engine.Settings.SetInt(GameProgressKeys.CurrentLevel, levelIndication);
        GameManager.SetSceneLevel();

        SetShown(_levelCompletedUI, true);
        GameManager.enablePlayerMovement = false;

        _finishCurrency = LevelReward(playerPlacing);
        if (_levelCompletedPlacing is not null) _levelCompletedPlacing.Text = PlacingText(playerPlacing + 1);

        var animators = _levelCompletedUI?.GetComponentsInChildren<Animator>(includeInactive: true) ?? [];
        if (animators.Count > 1) animators[1].SetBool("Win", true);
        _uiScreen = UI_SCREEN.FINISH;

        StartRoutine(MinimapChargeEnable());
    }

    /// <summary>
    /// The reward for a 0-based <paramref name="placing"/>: 100 for the winner, 10 less per place behind, never below 0.
    /// </summary>
    public static int LevelReward(int placing) => Math.Max(0, FirstPlaceReward - RewardStepPerPlace * placing);

    /// <summary>
    /// A 1-based placing as the player reads it: 1st, 2nd, 3rd, and "th" for every other number (11th, 21th).
    /// </summary>
    public static string PlacingText(int placing)
    {
        var suffix = placing switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return placing.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>
    /// The ×5 ad ended: with its reward, the reward shows five times and the player receives it; then the skin step.
    /// </summary>
    public void CoinsMultiplier(bool _val)
    {
        if (!_val || _rewardMultiplied || _rewardScreenShown) return;
        _rewardMultiplied = true;
        FinishRewardCount();
        // The single reward is already in the total; the offer pays the other four.
        _currency += (RewardMultiplier - 1) * _finishCurrency;
        Engine.Settings.SetInt(GameProgressKeys.Currency, _currency);
        _currentFinishCurrency *= RewardMultiplier;
        if (_levelCurrency is not null) _levelCurrency.Text = RewardText(_currentFinishCurrency);
        _pSystem?.Play();
        SendRewardCoins();
        RewardScreen();
    }

    /// <summary>
    /// The skin-progress step after the reward: skipped when every reward skin is unlocked.
    /// </summary>
    public void RewardScreen()
    {
        if (_rewardScreenShown || !_levelEnded) return;
        _rewardScreenShown = true;
        FinishRewardCount();
        SetUsable(_coinsMultiplier, false);
        SetUsable(_loseIt, false);

        if (_skinsUnlocked > LastRewardSkinIndex)
        {
            _levelCompletedAnimator?.SetTrigger("Idle");
            ShowContinue();
            _uiScreen = UI_SCREEN.IDLE;
        }
        else
        {
            _uiScreen = UI_SCREEN.REWARD;
            PlaySound(SoundClips.RewardScreen);
            _levelCompletedAnimator?.SetTrigger("RewardTransition");
            _startChargingReward = true;
        }
        _levelCompletedAnimator?.Transform.SetAsFirstSibling();
    }

    /// <summary>
    /// The skin ad ended: with its reward, the new skin becomes the player's and the next level loads.
    /// </summary>
    public void SetSkinByAd(bool _val)
    {
        if (!_val) return;
        SetSkin(true, _skinsUnlocked);
    }

    /// <summary>
    /// Makes <paramref name="skin"/> the player's swimmer and takes it off the locked list; loads the next level when
    /// <paramref name="loadLevel"/>.
    /// </summary>
    public void SetSkin(bool loadLevel, int skin)
    {
        if (_skinTaken) return;
        _skinTaken = true;
        SavedData.SetInt(GameProgressKeys.CurrentSkin, skin);
        var inventory = Inventory;
        if (inventory is not null)
        {
            inventory.lockedSkins.Remove(skin);
            inventory.SaveToJSON();
        }
        else
        {
            SavedData.Save();
        }
        if (loadLevel) GoToNextLevel();
    }

    /// <summary>
    /// Counts the reward up; once it is within reach it is added to the coin total and stored.
    /// </summary>
    private void CountReward()
    {
        if (_finishCurrency - _currentFinishCurrency < CountUpFinishedWithin)
        {
            FinishRewardCount();
            return;
        }
        _currentFinishCurrency = GameMath.Lerp(_currentFinishCurrency, _finishCurrency, CountUpRate * Engine.Clock.DeltaTime);
        if (_levelCurrency is not null) _levelCurrency.Text = RewardText(_currentFinishCurrency);
    }

    /// <summary>
    /// Ends the count-up at once if it still runs, so that the reward is stored exactly once whatever comes next.
    /// </summary>
    private void FinishRewardCount()
    {
        if (_uiScreen != UI_SCREEN.FINISH) return;
        _currency += _finishCurrency;
        Engine.Settings.SetInt(GameProgressKeys.Currency, _currency);
        _uiScreen = UI_SCREEN.IDLE;
        // The last steps of the count are skipped: the screen shows the reward the player received.
        _currentFinishCurrency = _finishCurrency;
        if (_levelCurrency is not null) _levelCurrency.Text = RewardText(_currentFinishCurrency);
        SendRewardCoins();
    }

    private void SendRewardCoins()
    {
        var canvas = coinsCanvas is { IsDestroyed: false } ? coinsCanvas : _mainCanvas;
        if (canvas is null) return;
        var start = ScreenCentre();
        var end = CoinTotalScreenPosition() ?? start;
        for (var i = 0; i < RewardCoinCount; i++)
        {
            var coin = GameManager.CreateFX(EffectNames.FlyingCoin, start, canvas.Transform);
            coin?.GetComponent<Coin>()?.SetStartPositions(start, end, 1f + RewardCoinPitchStep * i, true);
        }
    }

    /// <summary>
    /// Where the coin total text lies on the screen, in pixels from the bottom left; null without one.
    /// </summary>
    private Vector3? CoinTotalScreenPosition()
    {
        if (_currencyText is not { IsDestroyed: false } text) return null;
        var quad = Engine.Canvases.GetScreenQuad(text.Rect);
        var centre = quad.PointAt(0.5f, 0.5f);
        return new Vector3(centre.X, centre.Y, 0f);
    }

    /// <summary>
    /// Fills the skin-progress bar toward this level's target, then unlocks the next skin or shows the continue button.
    /// </summary>
    private void ChargeSkinProgress()
    {
        if (!_startChargingReward) return;
        // The bar fills all the way to what is saved, so the child sees the progress that counts.
        if (_currentRewardProgress < _rewardProgressTarget)
        {
            _currentRewardProgress = GameMath.Clamp(_currentRewardProgress + SkinProgressRate * Engine.Clock.DeltaTime, 0f, _rewardProgressTarget);
            ShowSkinProgress(_currentRewardProgress);
            return;
        }

        _startChargingReward = false;
        if (_rewardProgressTarget >= 1f)
        {
            Engine.Settings.SetFloat(GameProgressKeys.RewardProgress, 0f);
            if (_progressImage is not null) _progressImage.FillAmount = 1f;
            if (_progressPercentage is not null) _progressPercentage.Text = "100%";
            _levelCompletedAnimator?.SetTrigger("ClaimReward");
            UnlockNextSkin();
            PlaySound(SoundClips.SkinUnlocked);
            _uiScreen = UI_SCREEN.REWARD_CLAIM;
        }
        else
        {
            _uiScreen = UI_SCREEN.IDLE;
            Engine.Settings.SetFloat(GameProgressKeys.RewardProgress, _rewardProgressTarget);
            ShowSkinProgress(_rewardProgressTarget);
            ShowContinue();
        }
        _rewardCharge?.Stop();
    }

    private void ShowSkinProgress(float progress)
    {
        if (_progressPercentage is not null) _progressPercentage.Text = ((int)MathF.Round(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (_progressImage is null) return;
        _progressImage.FillAmount = progress;
        if (_rewardCharge is not null) _rewardCharge.Transform.LocalPosition = new Vector3(0f, progress * _progressImage.Rect.Height, RewardChargeDepth);
    }

    private void UnlockNextSkin()
    {
        _skinsUnlocked++;
        SavedData.SetInt(GameProgressKeys.SkinsUnlocked, _skinsUnlocked);
        var inventory = Inventory;
        if (inventory is null)
        {
            SavedData.Save();
            return;
        }
        if (!inventory.acquiredSkins.Contains(_skinsUnlocked)) inventory.acquiredSkins.Add(_skinsUnlocked);
        if (!inventory.lockedSkins.Contains(_skinsUnlocked)) inventory.lockedSkins.Add(_skinsUnlocked);
        inventory.SaveToJSON();
    }

    private void ShowContinue()
    {
        _continueButtonLvlCompleted?.GetComponent<Animator>()?.SetBool("ContinueAppear", true);
        SetShown(_availableIndicator, GameManager.CheckAvailableItems());
    }

    private static AcquiredInventory? Inventory => AcquiredInventory.instance ?? GameManager.ReturnInventory();
}
