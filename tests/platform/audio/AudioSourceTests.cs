/*
 * Checks AudioSource together with the engine's audio system: how long sounds last, how sources
 * share an object, and what reaches the output. The constructor creates one "SoundManager" object,
 * and AddSource puts a configured source on it without starting it. Tests call Play and advance
 * the headless host, where 60 frames make one second. Those that care about the device side
 * install a RecordingAudioOutput first and read its Calls and Voices.
 */
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const int SampleRate = 8000;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _soundManager;

    public AudioSourceTests() => _soundManager = _host.Engine.CreateObject("SoundManager");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only the length of these clips matters: one channel at 8000 Hz, so 2 s is 16000 zero
    /// samples.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * SampleRate)], 1, SampleRate);

    private AudioSource AddSource(AudioClip clip, float pitch = 1f, bool loop = false)
    {
        var source = _soundManager.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Pitch = pitch;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Two seconds at pitch 2 last one second, or 60 frames, and at pitch 0.5 four seconds, or 240.
    /// The source must still play one frame before that and also leave the system's list on the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(1f, 120)]
    [InlineData(2f, 60)]
    [InlineData(0.5f, 240)]
    public void AClipPlaysForItsLengthDividedByItsPitch(float pitch, int framesOfPlay)
    {
        var source = AddSource(Silence("death", 2f), pitch);
        source.Play();
        _host.Frames(framesOfPlay - 1);
        Assert.True(source.IsPlaying);

        _host.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(_host.Engine.Audio.Playing);
    }

    /// <summary>
    /// Plays its source in its first update, as game code does when something happens during a frame.
    /// </summary>
    private sealed class PlayOnFirstUpdate : Behaviour
    {
        protected override void OnStart() => GetComponent<AudioSource>()!.Play();
    }

    [Fact]
    public void ASoundStartedDuringAFrameLastsForTheFramesAfterIt()
    {
        var source = AddSource(Silence("finish", 2f));
        _soundManager.AddComponent<PlayOnFirstUpdate>();
        // The frame in which the sound starts does not count towards its length. The 2 s clip
        // needs 120 frames after it, so it still plays after 1 + 119 and ends on the next.
        _host.Frames(1 + 119);
        Assert.True(source.IsPlaying);

        _host.Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlaybackFollowsRealTimeSoSlowMotionDoesNotStretchASound()
    {
        var source = AddSource(Silence("explosion", 2f));
        source.Play();
        // In scaled time 120 frames would amount to only 0.2 s, so the 2 s clip ends here only
        // because playback counts unscaled time.
        _host.Engine.Clock.TimeScale = 0.1f;
        _host.Frames(120);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopingSourceKeepsPlayingAndWrapsItsPosition()
    {
        var source = AddSource(Silence("melody", 2f), loop: true);
        source.Play();
        _host.Frames(5 * 60);

        Assert.True(source.IsPlaying);
        // Five seconds into a 2 s loop is two full rounds plus 1 s.
        Assert.Equal(1f, source.Time, 3);
    }

    [Fact]
    public void SeveralSourcesOnOneObjectPlayAndStopIndependently()
    {
        var swim = AddSource(Silence("swim", 1f), loop: true);
        var ambient = AddSource(Silence("ambient", 2f), loop: true);
        var coin = AddSource(Silence("coin", 0.5f));
        swim.Play();
        ambient.Play();
        coin.Play();
        // After one second the half-second coin has ended by itself, while both loops still run.
        // Stopping "swim" must then leave "ambient" alone.
        _host.Frames(60);
        swim.Stop();
        _host.Frames(1);

        Assert.Equal([swim, ambient, coin], _soundManager.GetComponents<AudioSource>());
        Assert.False(swim.IsPlaying);
        Assert.True(ambient.IsPlaying);
        Assert.False(coin.IsPlaying);
        Assert.Equal([ambient], _host.Engine.Audio.Playing);
    }

    /// <summary>
    /// A source's volume is clamped to at most 1, so 3 is passed on as 1.00, and a listener volume
    /// of −1 becomes 0. Each change to the playing source produces a refresh call, whereas the
    /// listener volume goes to the output through its own method and is not in Calls.
    /// </summary>
    [Fact]
    public void VolumesAreClampedAndAVolumeSetAfterPlayReachesTheOutput()
    {
        var output = new RecordingAudioOutput();
        _host.Engine.Audio.Output = output;
        var source = AddSource(Silence("pickup", 1f));
        source.Play();
        source.Volume = 0.25f;
        source.Volume = 3f;
        _host.Engine.Audio.ListenerVolume = 0f;
        Assert.Equal(0f, output.ListenerVolume);
        _host.Engine.Audio.ListenerVolume = -1f;
        Assert.Equal(0f, _host.Engine.Audio.ListenerVolume);
        _host.Engine.Audio.ListenerVolume = 1f;

        Assert.Equal(1f, source.Volume);
        Assert.Equal(1f, output.ListenerVolume);
        Assert.Equal(["play pickup from 0.00 at volume 1.00", "refresh pickup at volume 0.25", "refresh pickup at volume 1.00"], output.Calls);
    }

    [Fact]
    public void ASourceSwitchedOffStopsAndOneThatPlaysOnEnableStartsWhenSwitchedOn()
    {
        var output = new RecordingAudioOutput();
        _host.Engine.Audio.Output = output;
        var intro = AddSource(Silence("intro", 3f));
        // The source is already enabled at this point, so setting the flag starts nothing; it
        // takes effect at the next switch from off to on.
        intro.PlayOnEnable = true;
        Assert.False(intro.IsPlaying);

        _soundManager.SetActive(false);
        _soundManager.SetActive(true);
        Assert.True(intro.IsPlaying);

        intro.Enabled = false;
        Assert.False(intro.IsPlaying);
        // Play on a disabled source is ignored rather than remembered or forced.
        intro.Play();
        Assert.False(intro.IsPlaying);
        Assert.Empty(output.Voices);
    }

    [Fact]
    public void DestroyingAPlayingSourcesObjectSilencesItsVoice()
    {
        var output = new RecordingAudioOutput();
        _host.Engine.Audio.Output = output;
        var oneShot = _host.Engine.CreateObject(string.Empty).AddComponent<AudioSource>();
        oneShot.Clip = Silence("rocket", 5f);
        oneShot.Play();
        // The recording output drops a voice only in Stop, so an empty Voices shows that the
        // destroyed source was really stopped there. One frame runs before the check.
        _host.Engine.Destroy(oneShot.SceneObject);
        _host.Frames(1);

        Assert.Empty(output.Voices);
        Assert.Empty(_host.Engine.Audio.Playing);
    }

    [Fact]
    public void ANewOutputCarriesOnWhatPlaysFromWhereItIsAndTheOldOneIsClosed()
    {
        var first = new RecordingAudioOutput();
        _host.Engine.Audio.Output = first;
        AddSource(Silence("menu", 4f), loop: true).Play();
        // 90 frames bring the loop to 1.5 s. The new output must be told to start from there,
        // while the old one has its voice stopped and is disposed.
        _host.Frames(90);

        var second = new RecordingAudioOutput();
        _host.Engine.Audio.Output = second;

        Assert.True(first.Disposed);
        Assert.Empty(first.Voices);
        Assert.Equal(["play menu from 1.50 at volume 1.00"], second.Calls);
    }

    /// <summary>
    /// A missing clip and one with no samples are both accepted by Play without an exception, but
    /// the source never counts as playing.
    /// </summary>
    [Fact]
    public void NothingPlaysWithoutAClipOrWithAnEmptyOne()
    {
        var none = _soundManager.AddComponent<AudioSource>();
        none.Play();
        var empty = AddSource(AudioClip.FromSamples("empty", Array.Empty<short>(), 1, SampleRate));
        empty.Play();

        Assert.False(none.IsPlaying);
        Assert.False(empty.IsPlaying);
    }
}
