namespace SwimRace.Platform;

/// <summary>
/// Plays one clip at a time on its object; an object may carry several. Its playing state and position follow real
/// time whether or not a sound device exists: a 2 s clip plays for 2 s of frames, at pitch 2 for 1 s.
/// A source plays only while its object is active and it is enabled: switching either off stops it.
/// </summary>
public sealed class AudioSource : Component
{
    // Float sums of frame times land a hair short of a clip's length; this much short still counts as the end.
    private const double EndTolerance = 1e-6;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _playing;
    private bool _live;
    private double _position;

    /// <summary>
    /// The clip to play. Choosing another clip stops the one playing.
    /// </summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>
    /// The source's own loudness, 0 to 1; values outside are clamped.
    /// </summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_playing) Engine.Audio.Output.Refresh(this);
        }
    }

    /// <summary>
    /// How fast the clip plays, which also raises or lowers its tone: 1 as recorded, 2 an octave up in half the time.
    /// </summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A pitch is a finite number above zero.");
            _pitch = value;
            if (_playing) Engine.Audio.Output.Refresh(this);
        }
    }

    /// <summary>
    /// Whether the clip starts over at its end instead of stopping.
    /// </summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (_playing) Engine.Audio.Output.Refresh(this);
        }
    }

    /// <summary>
    /// Whether the source starts its clip each time it becomes active and enabled, as a scene's sound that plays
    /// from the scene's start.
    /// </summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>
    /// True from <see cref="Play"/> until the clip ends (never, when it loops) or the source is stopped.
    /// </summary>
    public bool IsPlaying => _playing;

    /// <summary>
    /// Seconds into the clip, at the clip's own rate.
    /// </summary>
    public float Time => (float)_position;

    /// <summary>
    /// The frame in which playing started: that frame's time had passed before the sound began.
    /// </summary>
    internal int StartFrame { get; private set; }

    /// <summary>
    /// Starts the clip from its beginning, or over again when it plays. Nothing happens without a clip, with an empty
    /// clip, or while the source is switched off.
    /// </summary>
    public void Play()
    {
        if (_clip is null || _clip.FrameCount == 0 || !IsActiveAndEnabled) return;
        _playing = true;
        _position = 0;
        StartFrame = Engine.Clock.FrameCount;
        Engine.Audio.Start(this);
    }

    /// <summary>
    /// Stops the clip and rewinds it.
    /// </summary>
    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        _position = 0;
        Engine.Audio.Stop(this);
    }

    /// <summary>
    /// Moves the position on by <paramref name="realSeconds"/>; a clip that does not loop stops at its end.
    /// </summary>
    internal void AdvancePlayback(double realSeconds)
    {
        var length = _clip!.LengthInSeconds;
        _position += realSeconds * _pitch;
        if (_position < length - EndTolerance) return;
        if (_loop) _position %= length;
        else Stop();
    }

    internal override void OnActivationChanged() => FollowActivation();

    private protected override void OnEnabledChanged() => FollowActivation();

    internal override void OnDestroyedInternal()
    {
        _live = false;
        Stop();
    }

    internal override Component CopyForTemplate()
    {
        var copy = (AudioSource)base.CopyForTemplate();
        copy._playing = false;
        copy._live = false;
        copy._position = 0;
        return copy;
    }

    private void FollowActivation()
    {
        var live = IsActiveAndEnabled;
        if (live == _live) return;
        _live = live;
        if (!live) Stop();
        else if (PlayOnEnable) Play();
    }
}
