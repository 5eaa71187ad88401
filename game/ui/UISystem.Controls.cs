using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class UISystem
{
    /// <summary>
    /// The start screen's hint, for a finger, the keys and a gamepad.
    /// </summary>
    public const string TouchStartText = "Touch to swim!";

    /// <summary>
    /// See <see cref="TouchStartText"/>.
    /// </summary>
    public const string KeysStartText = "Press an arrow key to swim!";

    /// <summary>
    /// See <see cref="TouchStartText"/>.
    /// </summary>
    public const string StickStartText = "Push the stick to swim!";

    /// <summary>
    /// The keyboard's and the gamepad's main button and back: Space, Enter or A press the main button of the screen
    /// on show, as the child would tap it; Escape or B go back to the menu.
    /// </summary>
    private void FollowControls()
    {
        var controls = Engine.Controls;
        if (controls.MainPressed) PressMainButton();
        if (controls.BackPressed) PressBack();
        ShowStartHint(controls.LastUsed);
    }

    /// <summary>
    /// Puts the hints of the keys on the buttons they press; each shows only while the keys are in use.
    /// </summary>
    private static void AddKeyHints()
    {
        UIButton?[] mains = [.. _boosterButtons.Skip(1).Take(1), _loseIt, _continueButtonLvlCompleted, .. _actionButtons.Skip(1).Take(1)];
        foreach (var button in mains) AddKeyHint(button, back: false, MainButton);
        AddKeyHint(_replay, back: true, BackButton);
        AddKeyHint(_continueHomeButton, back: true, BackButton);
    }

    private static void AddKeyHint(UIButton? button, bool back, Func<UIButton?> current)
    {
        if (button is null || button.GetComponent<KeyHint>() is not null) return;
        var hint = button.SceneObject.AddComponent<KeyHint>();
        hint.back = back;
        hint.current = current;
    }

    // The start screen's hint says how to begin with what the child is using.
    private static void ShowStartHint(ControlDevice device)
    {
        if (_tutorialObject is not { IsDestroyed: false } hint || hint.GetComponentInChildren<UIText>(includeInactive: true) is not { } words) return;
        var wanted = device switch
        {
            ControlDevice.Keyboard => KeysStartText,
            ControlDevice.Gamepad => StickStartText,
            _ => TouchStartText,
        };
        if (words.Text != wanted) words.Text = wanted;
    }

    /// <summary>
    /// The button the main key presses on the screen on show; null where the screen has none (the race itself, or
    /// the failed screen and the start screen, which take a press anywhere).
    /// </summary>
    internal static UIButton? MainButton()
    {
        if (_boosterScreen is { IsDestroyed: false, ActiveInHierarchy: true } && _boosterButtons.Length > 1) return _boosterButtons[1];
        if (_levelCompletedUI is not { IsDestroyed: false, ActiveInHierarchy: true }) return null;
        if (_uiScreen == UI_SCREEN.REWARD_CLAIM) return _actionButtons.Length > 1 ? _actionButtons[1] : null;
        if (_continueButtonLvlCompleted is { IsDestroyed: false } next && next.GetComponent<Animator>()?.GetBool("ContinueAppear") == true) return next;
        return _loseIt is { IsDestroyed: false, Interactable: true } noThanks ? noThanks : null;
    }

    /// <summary>
    /// The button back presses: home, from the race or from the completed screen.
    /// </summary>
    internal static UIButton? BackButton() =>
        _levelCompletedUI is { IsDestroyed: false, ActiveInHierarchy: true } ? _continueHomeButton : _replay;

    private void PressMainButton()
    {
        if (_uiScreen == UI_SCREEN.FAILED)
        {
            RestartLevel();
            return;
        }
        if (MainButton() is { } button)
        {
            button.Click();
            return;
        }
        StartPlay();
    }

    private static void PressBack() => BackButton()?.Click();
}
