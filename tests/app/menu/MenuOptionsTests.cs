/*
 * Checks the options pop-up behind the cog: opening and closing it, the parental gate before the
 * privacy policy, and the sound switch with its icon, saved setting and music. Tests that press an
 * option first tap the cog and wait 0.6 seconds, because the fixture's Tap fails on a button that
 * cannot yet be reached. The controls and the music source are static members filled in by the
 * menu's start, so the fixture has to exist before they are read.
 */
using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

public sealed class MenuOptionsTests
{
    [Fact]
    public void TheCogOpensThePopUpAndClosesItAgain()
    {
        using var menu = new MenuFixture(runCount: 1);
        var sound = MainMenuUI._soundOption!;
        Assert.False(menu.CanTap(sound));

        menu.Tap(MainMenuUI._optionsButton!);
        menu.Seconds(0.6);
        Assert.True(menu.CanTap(sound));
        Assert.True(menu.CanTap(MainMenuUI._privacyPolicy!));
        Assert.True(menu.CanTap(MainMenuUI._consentButton!));

        menu.Tap(MainMenuUI._optionsButton!);
        menu.Seconds(0.6);
        Assert.False(menu.CanTap(sound));
    }

    [Fact]
    public void ThePrivacyPolicyOpensOnlyForTheRightSumAtTheParentalGate()
    {
        using var menu = new MenuFixture(runCount: 1);
        menu.Tap(MainMenuUI._optionsButton!);
        menu.Seconds(0.6);

        menu.Tap(MainMenuUI._privacyPolicy!);
        Assert.False(menu.Engine.WebView.IsOpen);
        menu.AnswerTheGate(right: false);
        Assert.False(menu.Engine.WebView.IsOpen);

        // The policy has to be asked for again: AnswerTheGate fails unless the gate is asking its
        // question.
        menu.Tap(MainMenuUI._privacyPolicy!);
        menu.AnswerTheGate(right: true);
        Assert.True(menu.Engine.WebView.IsOpen);
    }

    /// <summary>
    /// Runs from sound on and from sound off, so both directions of the switch are checked
    /// whichever comes first.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void PressingTheSoundButtonTwiceRestoresTheIconTheSettingAndTheMusic(int setting)
    {
        using var menu = new MenuFixture(runCount: 1, soundSetting: setting);
        var ui = menu.Engine.FindFirst<MainMenuUI>()!;
        var icon = MainMenuUI._soundOptionImage!;
        var on = setting == 1;
        Assert.Same(on ? ui.soundEnabled : ui.soundDisabled, icon.Sprite);
        // Comparing with true makes a missing music source count as silence.
        Assert.Equal(on, SoundSystem._menuIdle?.IsPlaying == true);
        menu.Tap(MainMenuUI._optionsButton!);
        menu.Seconds(0.6);

        menu.Tap(MainMenuUI._soundOption!);
        Assert.Same(on ? ui.soundDisabled : ui.soundEnabled, icon.Sprite);
        // One minus the setting swaps 1 and 0. The default of -1 matches neither, so a setting
        // that was not saved fails.
        Assert.Equal(1 - setting, SavedData.GetInt(GameProgressKeys.SoundSetting, -1));
        Assert.Equal(!on, SoundSystem._menuIdle?.IsPlaying == true);

        menu.Host.Frames(20);
        menu.Tap(MainMenuUI._soundOption!);
        Assert.Same(on ? ui.soundEnabled : ui.soundDisabled, icon.Sprite);
        Assert.Equal(setting, SavedData.GetInt(GameProgressKeys.SoundSetting, -1));
        Assert.Equal(on, SoundSystem._menuIdle?.IsPlaying == true);
        // Saved at once, not at the next autosave.
        Assert.Contains($"\"{GameProgressKeys.SoundSetting}\"", File.ReadAllText(Path.Combine(menu.Host.DataFolder, SavedData.SAVED_DATA_FILE)));
    }

    [Fact]
    public void TheMenuMusicStartsOnceAtTheMenuStart()
    {
        using var menu = new MenuFixture(runCount: 1);
        var music = SoundSystem._menuIdle!;
        menu.Seconds(0.5);
        // The half second before this moves the music off its beginning, so that a restart would
        // change the time.
        var playedSoFar = music.Time;

        // What the menu start does twice: show the icon (which switches the sound to the setting), then switch it on.
        MainMenuUI.GameSounds(false);
        SoundSystem.EnableMenuSound(true);

        Assert.True(music.IsPlaying);
        // No frame runs between the two readings, so the times must be exactly equal; playing from
        // the start again would set it back.
        Assert.Equal(playedSoFar, music.Time);
        // A second source with the same clip would mean that the music plays twice over itself.
        Assert.Single(menu.Engine.FindAll<AudioSource>(), source => source.Clip?.Name == "sound " + SoundClips.MenuIdle);
    }
}
