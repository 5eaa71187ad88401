namespace SwimRace.Platform;

/// <summary>
/// Plays one clip at a time on its object when told to, with no rules and no parameters: a button's press
/// animation whose end the caller waits for. It reports the end of a clip through <see cref="Ended"/> and
/// <see cref="IsPlaying"/> turning false.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private const double EndTolerance = 1e-6;

    private List<AnimationClip> _clips = new();
    private ClipPose _pose = new();
    private AnimationClip? _clip;
    private double _time;
    private bool _playing;
    private float _speed = 1f;

    /// <summary>
    /// Raised with the clip's name when a clip that does not loop has played to its end; not raised by <see cref="Stop"/>.
    /// </summary>
    public event Action<string>? Ended;

    /// <summary>
    /// True from <see cref="Play()"/> until the clip ends or is stopped.
    /// </summary>
    public bool IsPlaying => _playing;

    /// <summary>
    /// The clip playing, or the last one played; null before any.
    /// </summary>
    public string? CurrentClip => _clip?.Name;

    /// <summary>
    /// How fast clips run: 1 as made, 2 twice as fast, 0 frozen.
    /// </summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "An animation speed is a finite number, zero or more.");
            _speed = value;
        }
    }

    /// <summary>
    /// Adds a clip; its name must be new to this player.
    /// </summary>
    public ClipPlayer Add(AnimationClip clip)
    {
        if (_clips.Any(known => known.Name == clip.Name)) throw new ArgumentException($"A clip named '{clip.Name}' is already in this player.", nameof(clip));
        _clips.Add(clip);
        return this;
    }

    /// <summary>
    /// Plays the first clip from its start; false, with an error in the log, when the player has no clip.
    /// </summary>
    public bool Play()
    {
        if (_clips.Count > 0) return Play(_clips[0]);
        Engine.Log.Error($"ClipPlayer.Play: '{SceneObject.Name}' has no clip to play.");
        return false;
    }

    /// <summary>
    /// Plays the clip named <paramref name="clipName"/> from its start, in place of any other;
    /// false, with an error in the log, when the player has no such clip.
    /// </summary>
    public bool Play(string clipName)
    {
        var clip = _clips.Find(known => known.Name == clipName);
        if (clip is not null) return Play(clip);
        Engine.Log.Error($"ClipPlayer.Play: '{SceneObject.Name}' has no clip named '{clipName}'.");
        return false;
    }

    /// <summary>
    /// Stops the clip where it is, leaving its nodes posed as they are.
    /// </summary>
    public void Stop() => _playing = false;

    void IAnimated.Advance(float seconds)
    {
        if (!_playing || _clip is null) return;
        _time += seconds * (double)_speed;
        var ended = false;
        if (_clip.Loop)
        {
            _time %= _clip.Length;
        }
        else if (_time >= _clip.Length - EndTolerance)
        {
            _time = _clip.Length;
            ended = true;
        }
        _pose.Sample((float)_time);
        if (!ended) return;
        _playing = false;
        Ended?.Invoke(_clip.Name);
    }

    internal override void OnActivationChanged() => Engine.Animation.Track(this, IsActiveAndEnabled);

    private protected override void OnEnabledChanged() => Engine.Animation.Track(this, IsActiveAndEnabled);

    internal override void OnDestroyedInternal() => Engine.Animation.Track(this, false);

    internal override Component CopyForTemplate()
    {
        var copy = (ClipPlayer)base.CopyForTemplate();
        copy._clips = new List<AnimationClip>(_clips);
        copy._pose = new ClipPose();
        copy._clip = null;
        copy._time = 0;
        copy._playing = false;
        return copy;
    }

    private bool Play(AnimationClip clip)
    {
        _pose.Bind(this, clip);
        _clip = clip;
        _time = 0;
        _playing = true;
        return true;
    }
}
