namespace SwimRace.Platform;

/// Plays the clips of its <see cref="Rules"/> on its object and the nodes below it, chosen by trigger, bool and float
/// parameters that game code sets. Without rules it still keeps its parameters, so game code and tests can set
/// and read them on objects whose look has no clips.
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

    /// What started the current clip, which decides what may take over from it.
    private enum ClipOrigin
    {
        /// The default clip, or the clip another one moved on to when it ended.
        Following,

        /// A trigger: the clip plays to its end before conditions are looked at again.
        Trigger,

        /// A condition: the clip gives way as soon as the condition stops holding.
        Condition,
    }

    /// The clips and the rules that choose among them; null for an animator that only keeps parameters.
    /// Replacing them puts the driven nodes back to rest and starts over from the new default clip.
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

    /// How fast the clips run: 1 as made, 2 twice as fast, 0 frozen.
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "An animation speed is a finite number, zero or more.");
            _speed = value;
        }
    }

    /// Above zero, the animator leaves its nodes where they are while a sphere of this radius around its object is
    /// out of the main camera's view: nobody sees that pose, and the clip's time, the choice of clip and its end go
    /// on all the same, so the pose is right again on the first frame it shows. Value tracks run regardless, as what
    /// they drive may matter beyond the picture. Zero, the default, always poses: for objects whose nodes the game
    /// itself reads, such as a collider on an animated part.
    public float VisibilityRadius
    {
        get => _visibilityRadius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A visibility radius is a finite distance, zero or more.");
            _visibilityRadius = value;
        }
    }

    /// The name of the clip playing or holding its last pose; null before the first frame or when there is none.
    public string? CurrentClip => _clip?.Name;

    /// Seconds into the current clip.
    public float ClipTime => (float)_time;

    /// Sets a trigger; it stays set until a rule's clip consumes it or <see cref="ResetTrigger"/> clears it.
    public void SetTrigger(string name) => _parameters.SetTrigger(name);

    /// Clears a trigger that no clip has consumed yet.
    public void ResetTrigger(string name) => _parameters.ResetTrigger(name);

    /// True while the trigger is set and not yet consumed.
    public bool IsTriggerSet(string name) => _parameters.IsTriggerSet(name);

    /// How many times the trigger has been set, consumed or not.
    public int TriggerCount(string name) => _parameters.TriggerCount(name);

    /// Sets a bool parameter.
    public void SetBool(string name, bool value) => _parameters.SetBool(name, value);

    /// A bool parameter; false when never set.
    public bool GetBool(string name) => _parameters.GetBool(name);

    /// Sets a float parameter.
    public void SetFloat(string name, float value) => _parameters.SetFloat(name, value);

    /// A float parameter; 0 when never set.
    public float GetFloat(string name) => _parameters.GetFloat(name);

    /// Starts over from the default clip and finds the clips' nodes afresh: for when the object's children changed,
    /// such as a jet ski added below a swimmer. The parameters are kept.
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
