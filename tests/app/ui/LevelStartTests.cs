/*
 * Follows a level from its opening to the first stroke: a booster offer on some levels, then the
 * logo, the hint and the joystick, then a countdown set off by the first touch. The tests tell how
 * far the start has come from Analog.instance, which is null while the booster offer is open. The
 * countdown test steps single frames to catch each text on its way.
 */
using SwimRace.Game;

namespace SwimRace.App.Tests.UI;

public sealed class LevelStartTests
{
    /// <summary>
    /// The offer needs both an even level number and a race: level 3 fails the first condition, and
    /// the boss scene on level 2 fails the second.
    /// </summary>
    [Theory]
    [InlineData(2, SCENE_TYPE.Race, true)]
    [InlineData(3, SCENE_TYPE.Race, false)]
    [InlineData(2, SCENE_TYPE.Boss, false)]
    public void BoosterIsOfferedOnEvenRaceLevelsOnly(int shownLevel, SCENE_TYPE scene, bool offered)
    {
        using var level = new LevelUiFixture(shownLevel, scene);

        Assert.Equal(offered, UISystem._boosterScreen!.ActiveSelf);
        // Without the offer the level starts at once: the logo, the hint and the joystick are there.
        Assert.Equal(!offered, UISystem._tutorialObject is { IsDestroyed: false });
        Assert.Equal(!offered, Analog.instance is not null);
        if (!offered)
        {
            var logo = UISystem._gameLogoStartScreen!.GetComponentInChildren<SwimRace.Platform.UIText>()!;
            Assert.Equal(scene == SCENE_TYPE.Boss ? "BOSS!" : "Level " + shownLevel, logo.Text);
        }
        Assert.Empty(level.Faults);
    }

    [Fact]
    public void RefusingTheBoosterStartsTheLevelWithoutTheJetSki()
    {
        using var level = new LevelUiFixture(2);

        // The second button declines and the first one asks for the ad, so swapping them would
        // swap the meaning of the tests here.
        level.Tap(UISystem._boosterButtons[1]);

        Assert.False(UISystem._boosterScreen!.ActiveSelf);
        Assert.NotNull(Analog.instance);
        Assert.Null(Player.instance!._jetski);
        Assert.Empty(level.Ads.Shown);
    }

    [Fact]
    public void WatchingTheBoosterAdStartsTheLevelOnTheJetSki()
    {
        using var level = new LevelUiFixture(2);

        level.Tap(UISystem._boosterButtons[0]);
        level.Frames(3);

        Assert.Equal(["increase_status"], level.Ads.Shown);
        Assert.NotNull(Player.instance!._jetski);
        Assert.False(UISystem._boosterScreen!.ActiveSelf);
        Assert.NotNull(Analog.instance);
    }

    [Fact]
    public void FirstTouchCountsDownAndGoLetsTheRaceMove()
    {
        using var level = new LevelUiFixture(3);
        var logo = UISystem._gameLogoStartScreen!;
        Assert.False(GameManager.enablePlayerMovement);
        Assert.False(UISystem._levelIndicator!.SceneObject.ActiveSelf);

        level.TouchJoystick();

        Assert.Equal(1, logo.GetComponent<SwimRace.Platform.Animator>()!.TriggerCount("PopOff"));
        Assert.Null(UISystem._tutorialObject);
        var countdown = level.Engine.Find(EffectNames.Countdown)!.GetComponentInChildren<SwimRace.Platform.UIText>()!;
        // Starts with the text shown right after the touch and adds one only when it changes, so a
        // number that stays up for many frames is listed once.
        var seen = new List<string> { countdown.Text };
        while (!GameManager.enablePlayerMovement)
        {
            level.Frames(1);
            if (seen[^1] != countdown.Text) seen.Add(countdown.Text);
        }
        // The loop ends on the frame that lets the swimmers move, so "GO!" has to be up by then
        // and not a frame later.
        Assert.Equal(["3", "2", "1", "GO!"], seen);
        Assert.True(logo.IsDestroyed);
        Assert.False(UISystem._levelIndicator.SceneObject.ActiveSelf);

        level.Seconds(0.7);
        Assert.True(UISystem._levelIndicator.SceneObject.ActiveSelf);
        Assert.Equal("Level 3", UISystem._levelIndicator.Text);

        // A second touch later in the race starts nothing more.
        level.TouchJoystick();
        // A second countdown would bring another animator under this name, so finding a single one
        // shows that the later touch did nothing.
        Assert.Single(level.Engine.FindAll<SwimRace.Platform.Animator>(), a => a.SceneObject.Name == EffectNames.Countdown);
    }
}
