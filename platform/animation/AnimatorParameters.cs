namespace SwimRace.Platform;

/// The named values an animator's rules read: triggers (set once, consumed by the clip they start),
/// bools and floats. A name never set reads as false, 0 or not set.
public sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _setTriggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _triggerCounts = new(StringComparer.Ordinal);

    /// Sets a trigger; it stays set until a clip rule consumes it or it is reset.
    public void SetTrigger(string name)
    {
        _setTriggers.Add(name);
        _triggerCounts[name] = TriggerCount(name) + 1;
    }

    /// Clears a trigger that no clip has consumed yet.
    public void ResetTrigger(string name) => _setTriggers.Remove(name);

    /// True while the trigger is set and not yet consumed.
    public bool IsTriggerSet(string name) => _setTriggers.Contains(name);

    /// How many times the trigger has been set, consumed or not: what a test reads to see that a trigger was given.
    public int TriggerCount(string name) => _triggerCounts.GetValueOrDefault(name);

    /// Sets a bool parameter.
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// A bool parameter; false when never set.
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// Sets a float parameter.
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// A float parameter; 0 when never set.
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// Whether any trigger waits to be consumed; most frames none does, and the trigger rules need not be looked at.
    internal bool AnyTriggerSet => _setTriggers.Count > 0;

    /// Clears the trigger and says whether it was set.
    internal bool ConsumeTrigger(string name) => _setTriggers.Remove(name);

    /// An independent copy of the bools and floats, for an animator copied from a template. Triggers are events
    /// given to one object, so the copy starts with none set and none counted.
    internal AnimatorParameters CopyValues()
    {
        var copy = new AnimatorParameters();
        foreach (var (name, value) in _floats) copy._floats[name] = value;
        foreach (var (name, value) in _bools) copy._bools[name] = value;
        return copy;
    }
}
