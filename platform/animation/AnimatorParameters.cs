namespace SwimRace.Platform;

/// <summary>
/// The named values an animator's rules read: triggers (set once, consumed by the clip they start),
/// bools and floats. A name never set reads as false, 0 or not set.
/// </summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _setTriggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _triggerCounts = new(StringComparer.Ordinal);

    /// <summary>
    /// Sets a trigger; it stays set until a clip rule consumes it or it is reset.
    /// </summary>
    public void SetTrigger(string name)
    {
        _setTriggers.Add(name);
        _triggerCounts[name] = TriggerCount(name) + 1;
    }

    /// <summary>
    /// Clears a trigger that no clip has consumed yet.
    /// </summary>
    public void ResetTrigger(string name) => _setTriggers.Remove(name);

    /// <summary>
    /// True while the trigger is set and not yet consumed.
    /// </summary>
    public bool IsTriggerSet(string name) => _setTriggers.Contains(name);

    /// <summary>
    /// How many times the trigger has been set, consumed or not: what a test reads to see that a trigger was given.
    /// </summary>
    public int TriggerCount(string name) => _triggerCounts.GetValueOrDefault(name);

    /// <summary>
    /// Sets a bool parameter.
    /// </summary>
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>
    /// A bool parameter; false when never set.
    /// </summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>
    /// Sets a float parameter.
    /// </summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>
    /// A float parameter; 0 when never set.
    /// </summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>
    /// Whether any trigger waits to be consumed; most frames none does, and the trigger rules need not be looked at.
    /// </summary>
    internal bool AnyTriggerSet => _setTriggers.Count > 0;

    /// <summary>
    /// Clears the trigger and says whether it was set.
    /// </summary>
    internal bool ConsumeTrigger(string name) => _setTriggers.Remove(name);

    /// <summary>
    /// An independent copy of the bools and floats, for an animator copied from a template. Triggers are events
    /// given to one object, so the copy starts with none set and none counted.
    /// </summary>
    internal AnimatorParameters CopyValues()
    {
        var copy = new AnimatorParameters();
        foreach (var (name, value) in _floats) copy._floats[name] = value;
        foreach (var (name, value) in _bools) copy._bools[name] = value;
        return copy;
    }
}
