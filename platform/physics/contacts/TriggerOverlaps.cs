using System.Runtime.InteropServices;

namespace SwimRace.Platform;

/// <summary>
/// The trigger overlaps that hold now, and the enter and leave notices waiting to be raised.
/// A step reports every pair it finds touching; pairs it no longer finds have ended. Nothing is told to behaviours
/// until <see cref="Raise"/>, so no behaviour sees a world in which only some overlaps were updated.
/// Within one batch leaves come before enters, so a swimmer crossing from one area straight into another ends inside the new one.
/// </summary>
internal sealed class TriggerOverlaps
{
    private static readonly Comparison<TriggerNotice> ByOrder = (x, y) => x.Order.CompareTo(y.Order);

    private readonly Engine _engine;
    private readonly Dictionary<long, Overlap> _current = new();
    private readonly List<TriggerNotice> _began = new();
    private readonly List<TriggerNotice> _ended = new();
    private readonly List<Behaviour> _receivers = new();
    private List<TriggerNotice> _waiting = new();
    private List<TriggerNotice> _raising = new();
    private int _stamp;

    // How many held overlaps the current step found; when that is all of them, none ended and the walk over them is spared.
    private int _foundThisStep;

    // The one handler call that Guard runs, so that telling a behaviour needs no new closure: the fields say whom to tell
    // what, and the call reads them before the handler can start another.
    private readonly Action _tellReceiver;
    private Behaviour? _receiver;
    private Collider? _receiverOther;
    private bool _receiverBegan;

    public TriggerOverlaps(Engine engine)
    {
        _engine = engine;
        _tellReceiver = TellReceiver;
    }

    /// <summary>
    /// Starts collecting the pairs of one step.
    /// </summary>
    public void BeginStep()
    {
        _stamp++;
        _foundThisStep = 0;
    }

    /// <summary>
    /// Notes that the two colliders touch in this step; a pair that did not touch before begins an overlap.
    /// </summary>
    public void Touching(Collider first, Collider second)
    {
        if (first.TrackingId > second.TrackingId) (first, second) = (second, first);
        var key = Key(first, second);
        ref var overlap = ref CollectionsMarshal.GetValueRefOrAddDefault(_current, key, out var existed);
        if (!existed)
        {
            overlap = new Overlap(first, Carrier(first), second, Carrier(second), _stamp);
            _foundThisStep++;
            _began.Add(new TriggerNotice(true, key, first, overlap.FirstCarrier, second, overlap.SecondCarrier));
            return;
        }
        if (overlap.Stamp == _stamp) return;
        overlap.Stamp = _stamp;
        _foundThisStep++;
    }

    /// <summary>
    /// Ends the pairs this step did not find and queues the step's notices: leaves, then enters.
    /// </summary>
    public void EndStep()
    {
        if (_foundThisStep < _current.Count)
        {
            foreach (var (key, overlap) in _current)
            {
                if (overlap.Stamp == _stamp) continue;
                _ended.Add(Ended(key, overlap));
                _current.Remove(key);
            }
        }
        Queue(_ended);
        Queue(_began);
    }

    /// <summary>
    /// Ends every overlap of a collider that stopped taking part (disabled, deactivated or destroyed), so that every enter
    /// is matched by one leave. The leave is raised with the next notices: after the next step, or in the current
    /// round of notices when a notice handler took the collider out.
    /// </summary>
    public void EndAllOf(Collider collider)
    {
        foreach (var (key, overlap) in _current)
        {
            if (overlap.First != collider && overlap.Second != collider) continue;
            _ended.Add(Ended(key, overlap));
            if (overlap.Stamp == _stamp) _foundThisStep--;
            _current.Remove(key);
        }
        Queue(_ended);
    }

    /// <summary>
    /// Tells the waiting notices to the behaviours of both sides, including leaves that the telling itself causes.
    /// </summary>
    public void Raise()
    {
        while (_waiting.Count > 0)
        {
            (_raising, _waiting) = (_waiting, _raising);
            foreach (var notice in _raising)
            {
                Tell(notice.First, notice.FirstCarrier, notice.Began, notice.Second);
                Tell(notice.Second, notice.SecondCarrier, notice.Began, notice.First);
            }
            _raising.Clear();
        }
    }

    private void Queue(List<TriggerNotice> notices)
    {
        if (notices.Count == 0) return;
        notices.Sort(ByOrder);
        _waiting.AddRange(notices);
        notices.Clear();
    }

    /// <summary>
    /// Tells the behaviours on the collider's object and, for a collider on a child of a rigid body, those on the body's object.
    /// </summary>
    private void Tell(Collider self, SceneObject? carrier, bool began, Collider other)
    {
        var own = self.SceneObject;
        TellObject(own, began, other);
        if (carrier is not null && carrier != own) TellObject(carrier, began, other);
    }

    private void TellObject(SceneObject target, bool began, Collider other)
    {
        if (target.IsDestroyed) return;
        _receivers.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour) _receivers.Add(behaviour);
        }
        foreach (var behaviour in _receivers)
        {
            if (!behaviour.IsActiveAndEnabled) continue;

            // A behaviour spawned during the step has not started yet; its notice handler may rely on what it sets up there.
            behaviour.RunStartIfNeeded();
            if (!behaviour.IsActiveAndEnabled) continue;
            _receiver = behaviour;
            _receiverOther = other;
            _receiverBegan = began;
            _engine.Guard(behaviour, _tellReceiver);
        }
    }

    private void TellReceiver()
    {
        var behaviour = _receiver!;
        var other = _receiverOther!;
        var began = _receiverBegan;
        _receiver = null;
        _receiverOther = null;
        if (began) behaviour.OnTriggerEnter(other);
        else behaviour.OnTriggerLeave(other);
    }

    private static TriggerNotice Ended(long key, in Overlap overlap) =>
        new(false, key, overlap.First, overlap.FirstCarrier, overlap.Second, overlap.SecondCarrier);

    private static long Key(Collider first, Collider second) => ((long)first.TrackingId << 32) | (uint)second.TrackingId;

    private static SceneObject? Carrier(Collider collider)
    {
        var carrier = collider.StepBody?.SceneObject;
        return carrier == collider.SceneObject ? null : carrier;
    }

    /// <summary>
    /// An overlap that holds: its two sides, the body objects that heard its enter and will hear its leave,
    /// and the last step that found it.
    /// </summary>
    private struct Overlap(Collider first, SceneObject? firstCarrier, Collider second, SceneObject? secondCarrier, int stamp)
    {
        public readonly Collider First = first;
        public readonly SceneObject? FirstCarrier = firstCarrier;
        public readonly Collider Second = second;
        public readonly SceneObject? SecondCarrier = secondCarrier;
        public int Stamp = stamp;
    }
}
