using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class MainMenuUI
{
    /// <summary>
    /// The personalised-ads question.
    /// </summary>
    public const string PersonalisedAdsPath = "PresetsPack/MainCanvas/PersonalisedAds";

    /// <summary>
    /// Seconds the question takes to pop off before it is destroyed.
    /// </summary>
    public const float QuestionPopOffSeconds = 0.3f;

    /// <summary>
    /// Seconds the question shows its answer before it goes.
    /// </summary>
    public const float AnswerShownSeconds = 0.6f;

    /// <summary>
    /// The question while it is open.
    /// </summary>
    internal static SceneObject? _personalizedAdsUI;

    /// <summary>
    /// The question's animator ("PrivacyShow", "PopOff").
    /// </summary>
    internal static Animator? _personalizedAdsUIAnimator;

    private static void ForgetQuestion()
    {
        _personalizedAdsUI = null;
        _personalizedAdsUIAnimator = null;
    }

    /// <summary>
    /// Opens the question about personalised ads: its first button answers yes (once a grown-up has passed the
    /// parental gate), its second no, its third closes it. While one is open, asking again changes nothing.
    /// </summary>
    public static void PersonalizedAdsUI()
    {
        if (_personalizedAdsUI is { IsDestroyed: false } || MenuEngine is not { } engine) return;
        var question = engine.Resources.Spawn(PersonalisedAdsPath, _transform);
        if (question is null) return;
        _personalizedAdsUI = question;
        _personalizedAdsUIAnimator = question.GetComponent<Animator>();
        var buttons = question.GetComponentsInChildren<UIButton>(includeInactive: true);
        if (buttons.Count < 3)
        {
            engine.Log.Error($"MainMenuUI.PersonalizedAdsUI: the question has {buttons.Count} buttons, not yes, no and close.");
            return;
        }
        // A yes lets the ad networks collect data, which only a grown-up may allow: it passes the parental gate first.
        ParentalGateButtonLock.Lock(buttons[0], () => PersonalizedAdsButton(true));
        buttons[1].AddClickListener(() => PersonalizedAdsButton(false));
        buttons[2].AddClickListener(PersonalizedScreenPopOff);
    }

    /// <summary>
    /// Records the answer to the question (over the age limit and consent to data collection both follow it), shows
    /// it on the question, and tells the ad layer that the answers are in. The question then goes; an answer comes
    /// once per question.
    /// </summary>
    public static void PersonalizedAdsButton(bool answer)
    {
        if (_personalizedAdsUI is not { IsDestroyed: false } question) return;
        AdServices.SetAgeOverKidsProtectionLimit(answer);
        AdServices.SetDataCollectionConsent(answer);
        _personalizedAdsUIAnimator?.SetTrigger("PrivacyShow");
        AdServices.PrivacySettingsCollected();
        ForgetQuestion();
        MenuEngine?.Destroy(question, AnswerShownSeconds);
    }

    /// <summary>
    /// Closes the question without an answer.
    /// </summary>
    public static void PersonalizedScreenPopOff()
    {
        if (_personalizedAdsUI is not { IsDestroyed: false } question) return;
        _personalizedAdsUIAnimator?.SetTrigger("PopOff");
        ForgetQuestion();
        MenuEngine?.Destroy(question, QuestionPopOffSeconds);
    }
}
