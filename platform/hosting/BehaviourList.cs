namespace SwimRace.Platform;

/// <summary>
/// Every created behaviour in creation order, iterated by the frame loop.
/// Iteration works on a snapshot so that behaviours may create or destroy others while being updated.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> _behaviours = new();
    private Behaviour[] _snapshot = [];
    private bool _dirty = true;

    public int Count => _behaviours.Count;

    public void Add(Behaviour behaviour)
    {
        _behaviours.Add(behaviour);
        _dirty = true;
    }

    public void Remove(Behaviour behaviour)
    {
        if (_behaviours.Remove(behaviour)) _dirty = true;
    }

    /// <summary>
    /// The behaviours as they were when this frame phase began; a new array whenever the list changed,
    /// so that a phase may keep iterating its array while behaviours come and go.
    /// </summary>
    public Behaviour[] Snapshot()
    {
        if (_dirty)
        {
            _snapshot = _behaviours.ToArray();
            _dirty = false;
        }
        return _snapshot;
    }
}
