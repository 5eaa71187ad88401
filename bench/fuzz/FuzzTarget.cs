namespace SwimRace.Bench.Fuzz;

/// <summary>
/// One reader of outside input, fed bytes by the fuzz run. <see cref="Run"/> must end in a <see cref="FuzzOutcome"/>;
/// an exception that escapes it is a crash, and a call that outlasts <see cref="TimeBound"/> is a hang.
/// </summary>
internal abstract class FuzzTarget : IDisposable
{
    /// <summary>
    /// The name the figures carry, such as "level_file".
    /// </summary>
    public abstract string Name { get; }

    /// <summary>
    /// Real inputs that the mutations start from.
    /// </summary>
    public abstract IReadOnlyList<byte[]> Seeds { get; }

    /// <summary>
    /// Whether inputs may run on several threads at once; readers behind process-wide state run on one.
    /// </summary>
    public virtual bool Parallel => true;

    /// <summary>
    /// Whether the figures include <c>losses</c>: only stores can lose what a readable copy held.
    /// </summary>
    public virtual bool KeepsData => false;

    /// <summary>
    /// How long one input may take before it counts as a hang.
    /// </summary>
    public virtual TimeSpan TimeBound => TimeSpan.FromSeconds(2);

    /// <summary>
    /// Readies what the calling thread needs before its inputs are timed (a server to talk to, say).
    /// </summary>
    public virtual void PrepareThread()
    {
    }

    /// <summary>
    /// Feeds one input to the reader.
    /// </summary>
    public abstract FuzzOutcome Run(byte[] input);

    public virtual void Dispose()
    {
    }
}
