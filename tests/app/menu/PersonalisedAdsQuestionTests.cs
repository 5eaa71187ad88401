/*
 * Checks the personalised-ads question: what each answer stores, what a wrong sum or the close
 * button leaves alone, and that the question blocks the village and appears once. A no is taken at
 * once, while a yes goes through the parental gate first. Answers land both in AdServices' static
 * fields and in SavedData, and the tests look at the two together. Starting with a run count of 0
 * makes the menu ask by itself; with 1 the question has to be opened from the options.
 */
using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

public sealed class PersonalisedAdsQuestionTests
{
    /// <summary>
    /// The number is the value saved for both age and consent, so no gives 0 for each and yes gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(PersonalisedAdsPrefab.NoName, 0)]
    [InlineData(PersonalisedAdsPrefab.YesName, 1)]
    public void AnAnswerIsTakenForAgeAndConsentTheAnswersCountAsCollectedAndTheQuestionGoes(string button, int saved)
    {
        using var menu = new MenuFixture(runCount: 0);
        // Held from the start, because the test still has to ask this same object whether it was
        // destroyed after it has gone.
        var question = MainMenuUI._personalizedAdsUI!;
        menu.Seconds(0.5);

        menu.Tap(menu.Button(button));
        // A yes is a grown-up's to give.
        Assert.Equal(saved == 1, menu.GateAsks);
        if (saved == 1) menu.AnswerTheGate(right: true);

        Assert.Equal(saved == 1, AdServices.age_over_kids_protection_limit);
        Assert.Equal(saved == 1, AdServices.consent_to_collect_data);
        // The default of -1 tells an answer of no, saved as 0, from no answer at all.
        Assert.Equal(saved, SavedData.GetInt(AdServices.KEY_AGE_OVER_KIDS_PROTECTION_LIMIT, -1));
        Assert.Equal(saved, SavedData.GetInt(AdServices.KEY_GAVE_CONSENT_TO_COLLECT_DATA, -1));
        // A no counts as collected too; it is an answer, unlike closing the question.
        Assert.True(AdServices.is_privacy_settings_collected);
        Assert.Equal(1, SavedData.GetInt(AdServices.KEY_PRIVACY_SETTINGS_COLLECTED, -1));
        // Read before the wait below, since the question is destroyed once its answer has been
        // shown.
        Assert.Equal("Answered", question.GetComponent<Animator>()!.CurrentClip);
        menu.Seconds(MainMenuUI.AnswerShownSeconds + 0.1);
        Assert.True(question.IsDestroyed);
        Assert.True(menu.CanTap(menu.Button(MenuCanvas.PlayButtonName)));
    }

    [Fact]
    public void AWrongSumAtTheGateAnswersNothingAndLeavesTheQuestionForAnotherTry()
    {
        using var menu = new MenuFixture(runCount: 0);
        var question = MainMenuUI._personalizedAdsUI!;
        menu.Seconds(0.5);

        menu.Tap(menu.Button(PersonalisedAdsPrefab.YesName));
        menu.AnswerTheGate(right: false);
        menu.Seconds(1);

        Assert.False(menu.GateAsks);
        Assert.False(AdServices.is_privacy_settings_collected);
        // Asks for the key and not its value, because a saved 0 would already mean that the user
        // said no.
        Assert.False(SavedData.HasKey(AdServices.KEY_GAVE_CONSENT_TO_COLLECT_DATA));
        Assert.False(question.IsDestroyed);
        // The question must take presses again once the gate has gone, not merely still exist.
        Assert.True(menu.CanTap(menu.Button(PersonalisedAdsPrefab.NoName)));
    }

    [Fact]
    public void ClosingTheQuestionAnswersNothing()
    {
        using var menu = new MenuFixture(runCount: 0);
        var question = MainMenuUI._personalizedAdsUI!;
        menu.Seconds(0.5);

        menu.Tap(menu.Button(PersonalisedAdsPrefab.CloseName));
        Assert.Equal("PopOff", question.GetComponent<Animator>()!.CurrentClip);
        // Waits just past the closing animation, after which the question is to be destroyed.
        menu.Seconds(MainMenuUI.QuestionPopOffSeconds + 0.05);

        Assert.True(question.IsDestroyed);
        Assert.False(AdServices.is_privacy_settings_collected);
        Assert.False(SavedData.HasKey(AdServices.KEY_GAVE_CONSENT_TO_COLLECT_DATA));
    }

    [Fact]
    public void TheQuestionCoversTheVillageSoNoButtonBehindItTakesAPress()
    {
        using var menu = new MenuFixture(runCount: 0);
        menu.Seconds(0.5);

        Assert.False(menu.CanTap(menu.Button(MenuCanvas.PlayButtonName)));
        Assert.False(menu.CanTap(MainMenuUI._optionsButton!));
        Assert.True(menu.CanTap(menu.Button(PersonalisedAdsPrefab.YesName)));
        Assert.True(menu.CanTap(menu.Button(PersonalisedAdsPrefab.NoName)));
        Assert.True(menu.CanTap(menu.Button(PersonalisedAdsPrefab.CloseName)));
    }

    [Fact]
    public void TheOptionsAskAgainButNeverStackASecondQuestion()
    {
        using var menu = new MenuFixture(runCount: 1);
        menu.Tap(MainMenuUI._optionsButton!);
        menu.Seconds(0.6);

        menu.Tap(MainMenuUI._consentButton!);
        // Called directly, as the open question covers the menu behind it and a press on the cog
        // would not arrive.
        MainMenuUI.PersonalizedAdsUI();
        menu.Host.Frames(2);

        Assert.Single(menu.Engine.FindAll<UIRect>(), rect => rect.SceneObject.Name == "PersonalisedAds");
    }

    [Fact]
    public void AnAnswerPressedTwiceCountsOnce()
    {
        using var menu = new MenuFixture(runCount: 0);
        menu.Seconds(0.5);
        var no = menu.Button(PersonalisedAdsPrefab.NoName);
        var yes = menu.Button(PersonalisedAdsPrefab.YesName);

        menu.Tap(no);
        var middle = menu.Middle(yes);
        // Pressed through the host, because the fixture's Tap would fail the test if the button no
        // longer takes presses. That refusal is an acceptable outcome here; only the stored answer
        // matters.
        menu.Host.Tap(middle.X, middle.Y);
        menu.Host.Frames(1);

        Assert.False(AdServices.consent_to_collect_data);
        Assert.Equal(0, SavedData.GetInt(AdServices.KEY_GAVE_CONSENT_TO_COLLECT_DATA, -1));
    }
}
