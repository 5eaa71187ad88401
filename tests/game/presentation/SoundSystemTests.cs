/*
 * Checks which sounds play in a race and in the menu, at what volume, and when they stop. A test
 * starts a scene through `StartRace` or `StartScene`, which create a `SoundSystem` with a full
 * clip table and call its `Init`, and then looks at the audio sources in the engine. Loops are
 * held in static fields of `SoundSystem` and sit on the sound manager's object, while a one-shot
 * gets a nameless object of its own, which is how `OneShots` finds it. The headless host moves
 * time on only when a test asks for frames or seconds.
 */
using System.Globalization;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class SoundSystemTests : IDisposable
{
    // Short frames, so that waits of a few hundredths of a second can be stepped through.
    private const double Frame = 0.01;

    private readonly HeadlessHost _host;

    /// <summary>
    /// Static state left by an earlier test is reset before the host is built, and `SavedData`
    /// comes last because it needs the host's engine.
    /// </summary>
    public SoundSystemTests()
    {
        ProcessState.Reset();
        _host = new HeadlessHost(new BuildList([new SceneDefinition("Race", _ => { }), new SceneDefinition("Menu", _ => { })]), frameSeconds: Frame);
        SavedData.Init(_host.Engine);
    }

    /// <summary>
    /// The host goes first, so that the reset also covers static state its shutdown may still
    /// touch.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        ProcessState.Reset();
    }

    [Fact]
    public void OneIndexAskedForThreeTimesInAFramePlaysOnceWhileAnotherIndexStillPlays()
    {
        var sounds = StartRace();

        sounds.PlaySound(SoundClips.Coin, 1f);
        sounds.PlaySound(SoundClips.Coin, 1f);
        sounds.PlaySound(SoundClips.Coin, 1f);
        sounds.PlaySound(SoundClips.Explosion, 1f);

        // Sorting makes the check independent of the order in which the engine lists the sources.
        Assert.Equal([SoundClips.Coin, SoundClips.Explosion], OneShots().Select(shot => shot.Sound).Order());
    }

    /// <summary>
    /// A frame lasts 0.01 s. The second request comes 0.01 s after the first and is dropped; the
    /// third comes at 0.03 s, past the 0.02 s limit, and plays. The clips last one second, so both
    /// one-shots are still playing when they are counted.
    /// </summary>
    [Fact]
    public void AnIndexIsDroppedForTwoHundredthsOfASecondAfterItPlayed()
    {
        var sounds = StartRace();

        sounds.PlaySound(SoundClips.Coin, 1f);
        _host.Frames(1);
        sounds.PlaySound(SoundClips.Coin, 1f);
        Assert.Single(OneShots());
        _host.Frames(2);
        sounds.PlaySound(SoundClips.Coin, 1f);

        Assert.Equal(2, OneShots().Count);
    }

    [Fact]
    public void AOneShotPlaysQuietlyAtItsPitchAndGoesWhenItsClipHasPlayedInGameTime()
    {
        var sounds = StartRace();

        sounds.PlaySound(SoundClips.Coin, 1.1f);
        var shot = Assert.Single(_host.Engine.FindAll<AudioSource>(), source => source.SceneObject.Name.Length == 0);
        Assert.True(shot.IsPlaying);
        Assert.Equal(0.25f, shot.Volume);
        Assert.Equal(1.1f, shot.Pitch);

        // While the game stands still the finished one-shot waits, and so does its cooldown.
        _host.Engine.Clock.TimeScale = 0f;
        // At pitch 1.1 the one-second clip is over after about 0.91 s, so 1.2 s is enough for it
        // to finish even though game time stands still.
        _host.Seconds(1.2);
        Assert.False(shot.IsDestroyed);
        sounds.PlaySound(SoundClips.Coin, 1f);
        // Empty for two reasons: the first one-shot has stopped playing, though its object
        // remains, and the new request fell into a cooldown that has not moved on.
        Assert.Empty(OneShots());

        _host.Engine.Clock.TimeScale = 1f;
        _host.Seconds(1.05);
        Assert.True(shot.IsDestroyed);
    }

    /// <summary>
    /// AMAZONE has no tracks of its own and shares the jungle's melody and ambience. The swimming
    /// loop gets its clip and volume at `Init` too but stays silent until `Swimming(true)`.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.CITY, SoundClips.CityMelody, SoundClips.CityAmbience)]
    [InlineData(LEVEL_TYPE.JUNGLE, SoundClips.JungleMelody, SoundClips.JungleAmbience)]
    [InlineData(LEVEL_TYPE.AMAZONE, SoundClips.JungleMelody, SoundClips.JungleAmbience)]
    [InlineData(LEVEL_TYPE.SEWER, SoundClips.SewerMelody, SoundClips.SewerAmbience)]
    [InlineData(LEVEL_TYPE.OCEAN, SoundClips.OceanMelody, SoundClips.OceanAmbience)]
    public void ARaceLoopsTheMelodyAndAmbienceOfItsLevelTypeAndReadiesTheSwimmingLoop(LEVEL_TYPE levelType, int melody, int ambience)
    {
        var sounds = StartRace(levelType);

        AssertLoop(SoundSystem._melody, sounds.sounds[melody], 0.5f, playing: true);
        AssertLoop(SoundSystem._ambient, sounds.sounds[ambience], 0.5f, playing: true);
        AssertLoop(SoundSystem._swim, sounds.sounds[SoundClips.Swimming], 0.5f, playing: false);
    }

    [Fact]
    public void TheSwimmingLoopFollowsTheJoystickAndTheFinishStopsOnlyTheMelody()
    {
        StartRace();

        SoundSystem.Swimming(true);
        // The repeated call stands for a joystick held over several frames; it must leave the loop
        // playing.
        SoundSystem.Swimming(true);
        Assert.True(SoundSystem._swim!.IsPlaying);
        SoundSystem.Swimming(false);
        Assert.False(SoundSystem._swim.IsPlaying);

        SoundSystem.StopSoundstrack();
        Assert.False(SoundSystem._melody!.IsPlaying);
        Assert.True(SoundSystem._ambient!.IsPlaying);
    }

    [Fact]
    public void WithSoundSwitchedOffNothingPlaysAnywhere()
    {
        // Stored before the scene starts, so that `Init` already finds the sound switched off and
        // creates no audio sources at all.
        SavedData.SetInt(GameProgressKeys.SoundSetting, 0);
        var race = StartRace();

        race.PlaySound(SoundClips.Coin, 1f);
        SoundSystem.Swimming(true);
        Assert.Empty(race.SceneObject.GetComponents<AudioSource>());
        Assert.Empty(_host.Engine.Audio.Playing);

        var menu = StartScene("Menu");
        // An unset setting counts as on, because the fallback is 1; here the stored 0 gives false.
        SoundSystem.EnableMenuSound(SavedData.GetInt(GameProgressKeys.SoundSetting, 1) == 1);
        menu.PlaySound(SoundClips.Pickup, 1f);
        Assert.Empty(menu.SceneObject.GetComponents<AudioSource>());
        Assert.Empty(_host.Engine.Audio.Playing);
    }

    [Fact]
    public void TheMenuLoopsItsIdleTuneOnlyWhileItsSwitchIsOn()
    {
        var menu = StartScene("Menu");
        Assert.Empty(menu.SceneObject.GetComponents<AudioSource>());

        SoundSystem.EnableMenuSound(true);
        AssertLoop(SoundSystem._menuIdle, menu.sounds[SoundClips.MenuIdle], 0.7f, playing: true);

        SoundSystem.EnableMenuSound(false);
        Assert.False(SoundSystem._menuIdle!.IsPlaying);
        menu.PlaySound(SoundClips.Pickup, 1f);
        Assert.Empty(OneShots());

        SoundSystem.EnableMenuSound(true);
        Assert.True(SoundSystem._menuIdle.IsPlaying);
        // Switching off and on again reuses the one audio source; a second would mean that each
        // switch adds another loop.
        Assert.Single(menu.SceneObject.GetComponents<AudioSource>());
    }

    [Fact]
    public void ClipsThatArriveAfterTheSceneStartedStartItsLoopsAndNothingIsAnErrorBefore()
    {
        // `StartScene` is not used here because it fills the clip table before `Init`, and this
        // test needs the table to be empty at that point.
        _host.Engine.Scenes.Load("Menu");
        _host.Frames(1);
        var menu = _host.Engine.CreateObject("SoundManager").AddComponent<SoundSystem>();
        menu.ClipsPending = true;
        menu.Init();
        SoundSystem.EnableMenuSound(true);
        // With clips pending, a request for a missing index is dropped without the error that
        // `ASoundTheTableDoesNotHoldIsReportedAndSkipped` expects.
        menu.PlaySound(22, 1f);
        Assert.Null(SoundSystem._menuIdle!.Clip);
        Assert.DoesNotContain(_host.Messages, message => message.Type == LogType.Error);

        // A second manager serves only as a source of clips; its `Init` is not called, so the
        // loops under test stay those of `menu`.
        var clips = SoundManager().sounds;
        menu.ClipsArrived(clips);

        Assert.False(menu.ClipsPending);
        AssertLoop(SoundSystem._menuIdle, clips[20], 0.7f, playing: true);
    }

    /// <summary>
    /// The loops live in static fields and so outlast a scene. `Init` on the second manager must
    /// replace them, or the field would go on pointing at the first scene's source.
    /// </summary>
    [Fact]
    public void TheNextSceneBuildsItsOwnLoopsOnItsOwnSoundManager()
    {
        StartRace(LEVEL_TYPE.CITY);
        var firstMelody = SoundSystem._melody;

        _host.Engine.Scenes.Load("Race");
        _host.Frames(1);
        var second = SoundManager();
        second.Init();

        Assert.NotSame(firstMelody, SoundSystem._melody);
        Assert.Same(second.SceneObject, SoundSystem._melody!.SceneObject);
        Assert.True(SoundSystem._melody.IsPlaying);
    }

    [Fact]
    public void ASoundTheTableDoesNotHoldIsReportedAndSkipped()
    {
        var sounds = StartRace();

        // `Count` is one past the last valid index; the message shows it to be 27, so the table
        // runs from 0 to 26.
        sounds.PlaySound(SoundClips.Count, 1f);

        Assert.Empty(OneShots());
        Assert.Contains(_host.Errors, message => message.Message.Contains("no sound 27"));
    }

    private SoundSystem StartRace(LEVEL_TYPE levelType = LEVEL_TYPE.OCEAN)
    {
        _host.Start("Race");
        var session = _host.Engine.CreateObject("Session");
        // Switched off before the component is added; the test fills in by hand the two things it
        // needs, `instance` and `levelType`.
        session.SetActive(false);
        GameManager.instance = session.AddComponent<GameManager>();
        GameManager.instance.levelType = levelType;
        var sounds = SoundManager();
        // Must come after `levelType` is set, because `Init` chooses the melody and ambience by
        // it.
        sounds.Init();
        return sounds;
    }

    private SoundSystem StartScene(string name)
    {
        _host.Engine.Scenes.Load(name);
        _host.Frames(1);
        var sounds = SoundManager();
        sounds.Init();
        return sounds;
    }

    /// <summary>
    /// A sound manager whose clip at each index is one second long and named after the index.
    /// </summary>
    private SoundSystem SoundManager()
    {
        var manager = _host.Engine.CreateObject("SoundManager").AddComponent<SoundSystem>();
        // 8000 samples on one channel at 8000 per second make one second. The name is the index,
        // which `OneShots` parses back.
        for (var i = 0; i < SoundClips.Count; i++) manager.sounds.Add(AudioClip.FromSamples(i.ToString(CultureInfo.InvariantCulture), new float[8000], 1, 8000));
        return manager;
    }

    /// <summary>
    /// The one-shots playing now, by clip index: each sits alone on a nameless object.
    /// </summary>
    private List<(int Sound, float Pitch)> OneShots() =>
        _host.Engine.FindAll<AudioSource>()
            .Where(source => source.SceneObject.Name.Length == 0 && source.IsPlaying)
            .Select(source => (int.Parse(source.Clip!.Name, CultureInfo.InvariantCulture), source.Pitch))
            .ToList();

    private static void AssertLoop(AudioSource? source, AudioClip clip, float volume, bool playing)
    {
        Assert.NotNull(source);
        Assert.Same(clip, source.Clip);
        Assert.Equal(volume, source.Volume);
        Assert.True(source.Loop);
        Assert.Equal(playing, source.IsPlaying);
    }
}
