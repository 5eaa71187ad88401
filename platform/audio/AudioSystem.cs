namespace SwimRace.Platform;

/// <summary>
/// Keeps time for every playing audio source and hands what should be heard to the <see cref="Output"/>.
/// Playback runs on real (unscaled) time, as a sound device plays: slow motion and a stopped game clock change
/// nothing about how long a sound lasts, so the playing state headless is the one the player hears.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    private readonly List<AudioSource> _playing = new();

    // A source that ends while the frame advances leaves the playing list; the frame walks this copy instead.
    private readonly List<AudioSource> _advancing = new();
    private IAudioOutput _output = new SilentAudioOutput();
    private float _listenerVolume = 1f;
    private bool _muted;

    internal AudioSystem()
    {
    }

    /// <summary>
    /// Where sound goes; silent until the window backend installs a device. Setting another output disposes the old
    /// one and carries on every playing source on the new one where it is.
    /// </summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            if (ReferenceEquals(_output, value)) return;
            foreach (var source in _playing) _output.Stop(source);
            _output.Dispose();
            _output = value;
            _output.SetListenerVolume(HeardVolume);
            foreach (var source in _playing) _output.Play(source, source.Time);
        }
    }

    /// <summary>
    /// The volume everything is heard at, 0 to 1, on top of each source's own; 0 mutes the game, as during an ad.
    /// </summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _output.SetListenerVolume(HeardVolume);
        }
    }

    /// <summary>
    /// Silences everything while true, whatever <see cref="ListenerVolume"/> is set to meanwhile: for a platform
    /// view such as the web view, which stands in front of the game as a screen of its own would. Turned off, the
    /// game is heard again at its listener volume.
    /// </summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            _output.SetListenerVolume(HeardVolume);
        }
    }

    private float HeardVolume => _muted ? 0f : _listenerVolume;

    /// <summary>
    /// Holds every sound where it is while the app is in the background, and lets them play on when it returns.
    /// </summary>
    internal void SetPaused(bool paused) => _output.SetPaused(paused);

    /// <summary>
    /// The sources playing now, in the order they started.
    /// </summary>
    public IReadOnlyList<AudioSource> Playing => _playing;

    internal void Start(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
        _output.Play(source, 0);
    }

    internal void Stop(AudioSource source)
    {
        _playing.Remove(source);
        _output.Stop(source);
    }

    void IFrameSystem.Advance(GameClock clock)
    {
        var seconds = clock.UnscaledDeltaTime;
        _advancing.Clear();
        _advancing.AddRange(_playing);
        foreach (var source in _advancing)
        {
            if (source.StartFrame != clock.FrameCount) source.AdvancePlayback(seconds);
        }
        _output.Update();
    }

    /// <summary>
    /// Stops every source and closes the output.
    /// </summary>
    public void Dispose()
    {
        foreach (var source in _playing.ToArray()) source.Stop();
        _output.Dispose();
        _output = new SilentAudioOutput();
    }
}
