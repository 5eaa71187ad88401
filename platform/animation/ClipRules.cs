namespace SwimRace.Platform;

/// <summary>
/// The clips of one kind of object and the rules by which an animator's parameters choose among them; one instance
/// is shared by every animator of that kind.
/// Each frame an animator first looks at the trigger rules in the order they were added: the first whose trigger is
/// set consumes it and starts its clip, even over the clip that plays. A clip a trigger started plays to its end.
/// Otherwise the first condition rule that holds picks its clip, which plays (or holds its last pose) while the
/// condition holds. When none holds, a clip picked by a condition gives way to the default clip, and an ended clip
/// moves on to its <see cref="AnimationClip.Next"/> clip or holds its last pose.
/// </summary>
public sealed class ClipRules
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly List<ClipRule> _triggerRules = new();
    private readonly List<ClipRule> _conditionRules = new();

    /// <summary>
    /// The clip an animator plays when it starts and when a condition's clip gives way; null for none.
    /// </summary>
    public string? DefaultClip { get; private set; }

    internal IReadOnlyList<ClipRule> TriggerRules => _triggerRules;

    internal IReadOnlyList<ClipRule> ConditionRules => _conditionRules;

    /// <summary>
    /// Adds a clip; its name must be new to this set.
    /// </summary>
    public ClipRules Add(AnimationClip clip)
    {
        if (!_clips.TryAdd(clip.Name, clip)) throw new ArgumentException($"A clip named '{clip.Name}' is already in this set.", nameof(clip));
        return this;
    }

    /// <summary>
    /// Makes the clip named <paramref name="clip"/>, added before, the default clip.
    /// </summary>
    public ClipRules StartWith(string clip)
    {
        DefaultClip = Require(clip).Name;
        return this;
    }

    /// <summary>
    /// Starts the clip named <paramref name="clip"/> whenever <paramref name="trigger"/> is set, consuming the trigger.
    /// </summary>
    public ClipRules OnTrigger(string trigger, string clip)
    {
        _triggerRules.Add(new ClipRule(Require(clip), trigger, null));
        return this;
    }

    /// <summary>
    /// Plays the clip named <paramref name="clip"/> while the bool <paramref name="parameter"/> equals <paramref name="value"/>.
    /// </summary>
    public ClipRules WhenBool(string parameter, bool value, string clip) => When(parameters => parameters.GetBool(parameter) == value, clip);

    /// <summary>
    /// Plays the clip named <paramref name="clip"/> while <paramref name="condition"/> holds, such as a float above a threshold.
    /// </summary>
    public ClipRules When(Func<AnimatorParameters, bool> condition, string clip)
    {
        _conditionRules.Add(new ClipRule(Require(clip), null, condition));
        return this;
    }

    /// <summary>
    /// The clip named <paramref name="name"/>, or null.
    /// </summary>
    public AnimationClip? Find(string name) => _clips.GetValueOrDefault(name);

    private AnimationClip Require(string name) =>
        Find(name) ?? throw new ArgumentException($"No clip named '{name}' has been added to this set.", nameof(name));
}

/// <summary>
/// One rule of a <see cref="ClipRules"/>: a trigger or a condition, and the clip it starts.
/// </summary>
internal sealed record ClipRule(AnimationClip Clip, string? Trigger, Func<AnimatorParameters, bool>? Condition);
