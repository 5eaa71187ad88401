/*
 * Keeps the list of unfinished routines and, on each Tick, advances those whose wait is over.
 * Start runs a routine's first step at once, inside the caller's call, and lists the routine only
 * if that step did not finish it. StopAll stops routines without removing them; finished ones
 * leave the list at the end of Tick, so Count can include stopped routines until then.
 */
using System.Collections;

namespace SwimRace.Platform;

/// <summary>
/// Runs every timed routine once per frame, after the fixed steps, in the order they were started.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _snapshot = new();

    internal RoutineScheduler(Engine engine) => _engine = engine;

    /// <summary>
    /// Number of routines still in flight.
    /// </summary>
    public int Count => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            _engine.Log.Warning($"Routine of {owner.GetType().Name} on '{owner.SceneObject.Name}' not started: the behaviour is not active.");
            routine.Stop();
            return routine;
        }
        routine.Advance(_engine);
        if (!routine.IsFinished) _running.Add(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner) routine.Stop();
        }
    }

    internal void Tick()
    {
        _snapshot.Clear();
        // A routine may start others while it advances, which would break a loop over _running
        // itself; those newcomers are first looked at on the next Tick.
        _snapshot.AddRange(_running);
        foreach (var routine in _snapshot)
        {
            if (!routine.IsFinished && routine.IsReady(_engine.Clock)) routine.Advance(_engine);
        }
        _running.RemoveAll(routine => routine.IsFinished);
    }
}
