namespace SwimRace.Platform;

/// <summary>
/// Work an ad SDK stand-in has promised for later: a load that answers after some real seconds, or a reward that
/// arrives some frames after a close. The SDKs' frame step runs what has come due, in the order it was promised.
/// </summary>
internal sealed class SdkTimers
{
    private readonly List<Entry> _entries = new();

    /// <summary>
    /// Runs <paramref name="work"/> once <paramref name="seconds"/> of real time have passed (at the earliest in the next frame step).
    /// </summary>
    internal void AfterSeconds(float seconds, Action work) => _entries.Add(new Entry(work, MathF.Max(0f, seconds), null));

    /// <summary>
    /// Runs <paramref name="work"/> in the frame step <paramref name="frames"/> frames from now (0: this frame's step).
    /// </summary>
    internal void AfterFrames(int frames, Action work) => _entries.Add(new Entry(work, 0f, Math.Max(0, frames)));

    /// <summary>
    /// Advances every promise by one frame of <paramref name="realSeconds"/> and runs those that came due.
    /// </summary>
    internal void Advance(float realSeconds)
    {
        var due = new List<Action>();
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.FramesLeft is { } frames)
            {
                entry = entry with { FramesLeft = frames - 1 };
                if (frames <= 0) due.Add(entry.Work);
            }
            else
            {
                entry = entry with { SecondsLeft = entry.SecondsLeft - realSeconds };
                if (entry.SecondsLeft <= 1e-6f) due.Add(entry.Work);
            }
            _entries[i] = entry;
        }
        _entries.RemoveAll(entry => entry.FramesLeft < 0 || (entry.FramesLeft is null && entry.SecondsLeft <= 1e-6f));
        foreach (var work in due) work();
    }

    private readonly record struct Entry(Action Work, float SecondsLeft, int? FramesLeft);
}
