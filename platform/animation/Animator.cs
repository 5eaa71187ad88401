namespace SwimRace.Platform;

/// <summary>
/// Plays the clips of its <see cref="Rules"/> on its object and the nodes below it, chosen by trigger, bool and float
/// parameters that game code sets. Without rules it still keeps its parameters, so game code and tests can set
/// and read them on objects whose look has no clips.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    // Float sums of frame times land a hair short of a clip's length; this much short still counts as the end.
    private const double EndTolerance = 1e-6;

    private AnimatorParameters _parameters = new();
    private ClipPose _pose = new();
    private ClipRules? _rules;
    private AnimationClip? _clip;
    private ClipOrigin _origin;
    private ClipRule? _conditionRule;
    private double _time;
    private bool _ended;
    private bool _holding;
    private float _speed = 1f;
    private float _visibilityRadius;

    /// <summary>
    /// What started the current clip, which decides what may take over from it.
    /// </summary>
    private enum ClipOrigin
    {
        /// <summary>
        /// The default clip, or the clip another one moved on to when it ended.
        /// </summary>
        Following,

        /// <summary>
        /// A trigger: the clip plays to its end before conditions are looked at again.
        /// </summary>
        Trigger,

        /// <summary>
        /// A condition: the clip gives way as soon as the condition stops holding.
        /// </summary>
        Condition,
    }

    /// <summary>
    /// The clips and the rules that choose among them; null for an animator that only keeps parameters.
    /// Replacing them puts the driven nodes back to rest and starts over from the new default clip.
    /// </summary>
    public ClipRules? Rules
    {
        get => _rules;
        set
        {
            if (ReferenceEquals(_rules, value)) return;
            _rules = value;
            StartOver();
        }
    }

    /// <summary>
    /// How fast the clips run: 1 as made, 2 twice as fast, 0 frozen.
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
    /// Above zero, the animator leaves its nodes where they are while a sphere of this radius around its object is
    /// out of the main camera's view: nobody sees that pose, and the clip's time, the choice of clip and its end go
    /// on all the same, so the pose is right again on the first frame it shows. Value tracks run regardless, as what
    /// they drive may matter beyond the picture. Zero, the default, always poses: for objects whose nodes the game
    /// itself reads, such as a collider on an animated part.
    /// </summary>
    public float VisibilityRadius
    {
        get => _visibilityRadius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A visibility radius is a finite distance, zero or more.");
            _visibilityRadius = value;
        }
    }

    /// <summary>
    /// The name of the clip playing or holding its last pose; null before the first frame or when there is none.
    /// </summary>
    public string? CurrentClip => _clip?.Name;

    /// <summary>
    /// Seconds into the current clip.
    /// </summary>
    public float ClipTime => (float)_time;

    /// <summary>
    /// Sets a trigger; it stays set until a rule's clip consumes it or <see cref="ResetTrigger"/> clears it.
    /// </summary>
    public void SetTrigger(string name) => _parameters.SetTrigger(name);

    /// <summary>
    /// Clears a trigger that no clip has consumed yet.
    /// </summary>
    public void ResetTrigger(string name) => _parameters.ResetTrigger(name);

    /// <summary>
    /// True while the trigger is set and not yet consumed.
    /// </summary>
    public bool IsTriggerSet(string name) => _parameters.IsTriggerSet(name);

    /// <summary>
    /// How many times the trigger has been set, consumed or not.
    /// </summary>
    public int TriggerCount(string name) => _parameters.TriggerCount(name);

    /// <summary>
    /// Sets a bool parameter.
    /// </summary>
    public void SetBool(string name, bool value) => _parameters.SetBool(name, value);

    /// <summary>
    /// A bool parameter; false when never set.
    /// </summary>
    public bool GetBool(string name) => _parameters.GetBool(name);

    /// <summary>
    /// Sets a float parameter.
    /// </summary>
    public void SetFloat(string name, float value) => _parameters.SetFloat(name, value);

    /// <summary>
    /// A float parameter; 0 when never set.
    /// </summary>
    public float GetFloat(string name) => _parameters.GetFloat(name);

    /// <summary>
    /// Starts over from the default clip and finds the clips' nodes afresh: for when the object's children changed,
    /// such as a jet ski added below a swimmer. The parameters are kept.
    /// </summary>
    public void Rebind() => StartOver();

    void IAnimated.Advance(float seconds)
    {
        if (_rules is null) return;
        ChooseClip(_rules);
        if (_clip is null) return;

        var rate = _speed;
        if (_clip.SpeedParameter is not null) rate *= Math.Max(0f, _parameters.GetFloat(_clip.SpeedParameter));
        _time += seconds * (double)rate;
        if (_clip.Loop)
        {
            _time %= _clip.Length;
        }
        else if (_time >= _clip.Length - EndTolerance)
        {
            _time = _clip.Length;
            _ended = true;
        }
        var seen = _visibilityRadius == 0f || Engine.Animation.MayBeSeen(Transform.Position, _visibilityRadius);
        _pose.Sample((float)_time, seen);
    }

    internal override void OnActivationChanged() => Engine.Animation.Track(this, IsActiveAndEnabled);

    private protected override void OnEnabledChanged() => Engine.Animation.Track(this, IsActiveAndEnabled);

    internal override void OnDestroyedInternal() => Engine.Animation.Track(this, false);

    internal override Component CopyForTemplate()
    {
        var copy = (Animator)base.CopyForTemplate();
        copy._parameters = _parameters.CopyValues();
        // The copy's nodes are other transforms; it measures their resting poses itself.
        copy._pose = new ClipPose();
        copy._clip = null;
        copy._conditionRule = null;
        copy._time = 0;
        copy._ended = false;
        copy._holding = false;
        return copy;
    }

    private void ChooseClip(ClipRules rules)
    {
        if (_parameters.AnyTriggerSet)
        {
            foreach (var rule in rules.TriggerRules)
            {
                if (!_parameters.ConsumeTrigger(rule.Trigger!)) continue;
                Start(rule.Clip, ClipOrigin.Trigger, null);
                return;
            }
        }
        if (_origin == ClipOrigin.Trigger && !_ended) return;

        foreach (var rule in rules.ConditionRules)
        {
            if (!rule.Condition!(_parameters)) continue;
            if (_conditionRule != rule) Start(rule.Clip, ClipOrigin.Condition, rule);
            return;
        }

        string? following;
        if (_clip is null || _origin == ClipOrigin.Condition) following = rules.DefaultClip;
        else if (_ended && !_holding && _clip.Next is not null) following = _clip.Next;
        else return;

        _conditionRule = null;
        var clip = following is null ? null : rules.Find(following);
        if (clip is not null)
        {
            Start(clip, ClipOrigin.Following, null);
            return;
        }
        if (following is not null) Engine.Log.Error($"Animator on '{SceneObject.Name}': clip '{_clip?.Name}' moves on to '{following}', which is not in its rules.");
        // Nothing to move on to: the clip keeps its last pose without asking again every frame.
        _origin = ClipOrigin.Following;
        _holding = true;
    }

    private void Start(AnimationClip clip, ClipOrigin origin, ClipRule? conditionRule)
    {
        _pose.Bind(this, clip);
        _clip = clip;
        _origin = origin;
        _conditionRule = conditionRule;
        _time = 0;
        _ended = false;
        _holding = false;
    }

    private void StartOver()
    {
        _pose.Reset();
        _clip = null;
        _conditionRule = null;
        _time = 0;
        _ended = false;
        _holding = false;
    }
}
