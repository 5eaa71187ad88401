using System.Collections;

namespace SwimRace.Platform;

/// <summary>
/// A timed routine in flight: a sequence of steps that pauses at each yield.
/// Steps may yield null (one frame), a <see cref="RoutineWait"/>, another step sequence (run to its end first)
/// or another <see cref="Routine"/> (waited for until it finishes).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private RoutineWait? _wait;
    private Routine? _awaited;
    private int _yieldFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    /// <summary>
    /// The behaviour that started the routine.
    /// </summary>
    public Behaviour Owner { get; }

    /// <summary>
    /// True once the routine has run to its end or was stopped.
    /// </summary>
    public bool IsFinished { get; private set; }

    internal void Stop()
    {
        IsFinished = true;
        _stack.Clear();
    }

    internal bool IsReady(GameClock clock)
    {
        if (clock.FrameCount <= _yieldFrame) return false;
        if (_awaited is not null) return _awaited.IsFinished;
        return _wait is null || _wait.IsOver(clock);
    }

    /// <summary>
    /// Runs steps until the next wait or the end. Exceptions end the routine and go to the log.
    /// </summary>
    internal void Advance(Engine engine)
    {
        _wait = null;
        _awaited = null;
        while (!IsFinished && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                engine.Log.Exception(exception);
                Stop();
                return;
            }
            if (IsFinished) return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            _yieldFrame = engine.Clock.FrameCount;
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    _awaited = other;
                    return;
                case RoutineWait wait:
                    _wait = wait;
                    wait.Begin(engine.Clock);
                    return;
                default:
                    return;
            }
        }
        IsFinished = true;
    }
}
