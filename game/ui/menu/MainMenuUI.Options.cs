using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class MainMenuUI
{
    /// <summary>
    /// The options pop-up's animator ("PopIn", "PopOut").
    /// </summary>
    internal static Animator? _optionsAnimator;

    /// <summary>
    /// The pop-up was opened last, not closed.
    /// </summary>
    internal static bool _optionsEnabled;

    /// <summary>
    /// The button that opens and closes the pop-up (its child 1).
    /// </summary>
    internal static UIButton? _optionsButton;

    /// <summary>
    /// The sound on/off button (its child 2).
    /// </summary>
    internal static UIButton? _soundOption;

    /// <summary>
    /// The sound button's icon, which shows whether sound is on.
    /// </summary>
    internal static UIImage? _soundOptionImage;

    /// <summary>
    /// The privacy-policy button (its child 3).
    /// </summary>
    internal static UIButton? _privacyPolicy;

    /// <summary>
    /// The button that asks the personalised-ads question again (its child 4).
    /// </summary>
    internal static UIButton? _consentButton;

    private static void ForgetOptions()
    {
        _optionsAnimator = null;
        _optionsEnabled = false;
        _optionsButton = null;
        _soundOption = null;
        _soundOptionImage = null;
        _privacyPolicy = null;
        _consentButton = null;
    }

    /// <summary>
    /// Finds the options pop-up (the second-to-last child of the button panels) and its buttons, binds them (the
    /// privacy policy behind the parental gate), and shows the sound icon of the stored setting.
    /// </summary>
    internal static void InitOptionsUI()
    {
        ForgetOptions();
        var panels = Child(_transform, 0)?.Transform;
        var popup = panels is { ChildCount: >= 2 } ? panels.GetChild(panels.ChildCount - 2).SceneObject : null;
        if (popup is null)
        {
            MenuEngine?.Log.Error("MainMenuUI.InitOptionsUI: the button panels have no options pop-up.");
            return;
        }
        _optionsAnimator = popup.GetComponent<Animator>();
        _optionsButton = Child(popup.Transform, 1)?.GetComponent<UIButton>();
        _soundOption = Child(popup.Transform, 2)?.GetComponent<UIButton>();
        _soundOptionImage = _soundOption is null ? null : Child(_soundOption.Transform, 0)?.GetComponent<UIImage>();
        _privacyPolicy = Child(popup.Transform, 3)?.GetComponent<UIButton>();
        _consentButton = Child(popup.Transform, 4)?.GetComponent<UIButton>();

        // The policy is for grown-ups: the button opens the parental gate, and the right answer the policy.
        if (_privacyPolicy is not null) ParentalGateButtonLock.Lock(_privacyPolicy, () => PrivacyPolicyController.Show());
        _soundOption?.AddClickListener(() => GameSounds(true));
        _consentButton?.AddClickListener(PersonalizedAdsUI);
        GameSounds(false);
        _optionsButton?.AddClickListener(OptionsPop);
    }

    /// <summary>
    /// Opens the options pop-up, or closes it when it was opened last.
    /// </summary>
    public static void OptionsPop()
    {
        _optionsAnimator?.SetTrigger(_optionsEnabled ? "PopOut" : "PopIn");
        _optionsEnabled = !_optionsEnabled;
    }

    /// <summary>
    /// With <paramref name="set"/>, switches the stored sound setting over and saves it at once; either way shows the
    /// icon of the setting and switches the menu sound to it.
    /// </summary>
    public static void GameSounds(bool set)
    {
        var setting = SavedData.GetInt(GameProgressKeys.SoundSetting, GameProgressKeys.SoundSettingDefault);
        if (set)
        {
            setting = setting == 1 ? 0 : 1;
            SavedData.SetInt(GameProgressKeys.SoundSetting, setting);
            SavedData.Save();
        }
        var on = setting == 1;
        if (_soundOptionImage is { IsDestroyed: false } icon && _instance is { } menu) icon.Sprite = on ? menu.soundEnabled : menu.soundDisabled;
        SoundSystem.EnableMenuSound(on);
    }
}
