using System.Collections;
using System.Globalization;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class UISystem
{
    private const float CountdownStepSeconds = 0.67f;
    private const float CountdownEffectSeconds = 4f;
    private const float LogoPopOffSeconds = 0.2f;

    /// <summary>
    /// Starts the level: the jet ski when <paramref name="state"/>, then the logo, the hint and the joystick.
    /// The booster buttons, their ad and the level's own set-up can all ask; only the first start counts.
    /// </summary>
    public void UseBooster(bool state)
    {
        if (_levelStarted) return;
        _levelStarted = true;
        foreach (var button in _boosterButtons) SetUsable(button, false);

        if (state) Player.instance?.UseJetSki();

        var width = Engine.Pointer.ScreenWidth;
        var height = Engine.Pointer.ScreenHeight;
        _gameLogoStartScreen = PinnedToScreen(GameManager.CreateFX(EffectNames.GameLogo, new Vector3(width / 2f, 0.8f * height, 0f), Transform), 0.5f, 0.8f);
        var logoText = _gameLogoStartScreen?.GetComponentInChildren<UIText>(includeInactive: true);
        if (logoText is not null)
        {
            logoText.Text = SceneType == SCENE_TYPE.Boss ? "BOSS!" : "Level " + levelIndication.ToString(CultureInfo.InvariantCulture);
        }
        _tutorialObject = PinnedToScreen(GameManager.CreateFX(EffectNames.Tutorial, new Vector3(width / 2f, 0.2f * height, 0f), Transform), 0.5f, 0.2f);

        SetShown(_boosterScreen, false);
        GameManager.SpawnJoystick();
    }

    /// <summary>
    /// The booster ad ended: the level starts, with the jet ski when the ad was watched to its reward.
    /// </summary>
    public void BoosterByAd(bool _val) => UseBooster(_val);

    /// <summary>
    /// Shows (true) or hides the race HUD; in a boss level, true makes the boss appear.
    /// </summary>
    public void SwitchUIObject(bool state)
    {
        if (SceneType == SCENE_TYPE.Boss)
        {
            // The boss comes once per level: the HUD coming back after a revive must not start a second fight.
            if (state && !_bossAppeared && Boss.instance is { IsDestroyed: false } boss)
            {
                _bossAppeared = true;
                boss.BossAppear();
            }
            return;
        }
        SetShown(_levelIndicator?.SceneObject, state);
        ProgressBar.ChangeProgressBarState(state);
        SetShown(PlacingHolder, state);
        SetShown(CoinCounter, state);
    }

    /// <summary>
    /// Timed routine: "2", "1", "GO!" over the countdown effect (which shows its own first number), movement on at "GO!".
    /// </summary>
    public IEnumerator Countdown()
    {
        var countdown = PinnedToScreen(GameManager.CreateFX(EffectNames.Countdown, new Vector3(Engine.Pointer.ScreenWidth / 2f, Engine.Pointer.ScreenHeight / 1.3f, 0f), Transform, CountdownEffectSeconds), 0.5f, 1f / 1.3f);
        var text = countdown?.GetComponentInChildren<UIText>(includeInactive: true);
        yield return new WaitSeconds(CountdownStepSeconds);
        if (text is not null) text.Text = "2";
        yield return new WaitSeconds(CountdownStepSeconds);
        if (text is not null) text.Text = "1";
        yield return new WaitSeconds(CountdownStepSeconds);
        if (text is not null) text.Text = "GO!";
        GameManager.enablePlayerMovement = true;
        yield return new WaitSeconds(CountdownStepSeconds);
        SwitchUIObject(true);
    }

    /// <summary>
    /// The first touch of the joystick while the hint shows dismisses the logo and the hint and starts the countdown.
    /// </summary>
    private void WatchFirstTouch()
    {
        if (Analog.instance is not { IsDestroyed: false } || Analog.state != AnalogState.CLICKED) return;
        StartPlay();
    }

    /// <summary>
    /// The first touch of the start screen (or the first key): the banner pops off, the hint goes, the countdown runs.
    /// </summary>
    private void StartPlay()
    {
        if (_tutorialObject is not { IsDestroyed: false } hint || Analog.instance is not { IsDestroyed: false }) return;
        PlaySound(SoundClips.FirstTouch);
        if (_gameLogoStartScreen is { IsDestroyed: false } logo)
        {
            logo.GetComponentInChildren<Animator>(includeInactive: true)?.SetTrigger("PopOff");
            Engine.Destroy(logo, LogoPopOffSeconds);
        }
        Engine.Destroy(hint);
        _tutorialObject = null;
        StartRoutine(Countdown());
    }

    /// <summary>
    /// The coin counter under the main camera: the object that holds the coin total text.
    /// </summary>
    private static SceneObject? CoinCounter =>
        _mainCamera is { IsDestroyed: false } camera && camera.Transform.ChildCount > 1 ? camera.Transform.GetChild(1).SceneObject : null;

    /// <summary>
    /// Keeps an effect placed at a share of the screen there when the window changes size: it is anchored to that
    /// point of the canvas instead of sitting at the pixel it was spawned at.
    /// </summary>
    private static SceneObject? PinnedToScreen(SceneObject? effect, float across, float up)
    {
        if (effect?.GetComponent<UIRect>() is not { } rect) return effect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(across, up);
        rect.AnchoredPosition = Vector2.Zero;
        return effect;
    }
}
