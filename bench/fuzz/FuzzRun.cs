/*
 * Runs one fuzz target and counts how its inputs end. Run gives CsCheck a callback that passes
 * each input to Feed under a watchdog; Feed reports a failure by throwing, which is what makes
 * CsCheck look for a smaller input. Counters and smallest findings are shared by the sampling
 * threads, and Run writes the findings out once sampling is over. A hang takes another way out:
 * Hung reports and ends the process.
 */
using CsCheck;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// Feeds one target its inputs through CsCheck, which spreads them over threads and, once an input fails, keeps
/// searching for a smaller one. The smallest failing input of each kind is kept in the findings folder, to become
/// a fixed test case beside the reader's tests.
/// </summary>
internal sealed class FuzzRun(FuzzTarget target, string findingsFolder)
{
    private readonly object _gate = new();
    /// <summary>
    /// The counters also include the smaller inputs tried after a first failure, so one defect can
    /// count as several crashes.
    /// </summary>
    private long _inputs;
    private long _crashes;
    private long _losses;
    private (byte[] Input, string What)? _smallestCrash;
    private (byte[] Input, string What)? _smallestLoss;

    /// <summary>
    /// Runs <paramref name="inputs"/> inputs (or until the first hang) and returns what was counted.
    /// </summary>
    public FuzzFigures Run(long inputs)
    {
        using var watchdog = new HangWatchdog(target.TimeBound, Hung);
        try
        {
            FuzzInputs.From(target.Seeds).Sample(input =>
            {
                Interlocked.Increment(ref _inputs);
                // Done before the watch begins, so that preparation does not use up the input's
                // time bound.
                target.PrepareThread();
                using var watched = watchdog.Watch(input);
                Feed(input);
            }, writeLine: _ => { }, seed: Gen.Seed.Single(), iter: inputs, threads: target.Parallel ? Environment.ProcessorCount : 1,
                print: FuzzInputs.Describe);
        }
        catch (Exception failure) when (_crashes + _losses > 0)
        {
            Console.Error.WriteLine($"{target.Name}: {failure.Message.Split('\n')[0]}");
        }
        Keep("crash", _smallestCrash);
        Keep("loss", _smallestLoss);
        // Hangs are 0 here because a hang ends the process in Hung.
        return new FuzzFigures(_inputs, _crashes, 0, _losses);
    }

    private void Feed(byte[] input)
    {
        FuzzOutcome outcome;
        try
        {
            outcome = target.Run(input);
        }
        catch (Exception crash)
        {
            var what = $"{crash.GetType().Name}: {crash.Message}";
            Interlocked.Increment(ref _crashes);
            Remember(ref _smallestCrash, input, what + Environment.NewLine + crash.StackTrace);
            throw new InvalidOperationException($"{target.Name} crashed: {what}", crash);
        }

        if (outcome.Verdict == FuzzVerdict.Lost)
        {
            Interlocked.Increment(ref _losses);
            Remember(ref _smallestLoss, input, outcome.Detail);
            throw new InvalidOperationException($"{target.Name} lost data: {outcome.Detail}");
        }
        // A refusal must give its reason; one with a blank reason counts as a crash.
        if (outcome.Verdict == FuzzVerdict.Refused && string.IsNullOrWhiteSpace(outcome.Detail))
        {
            Interlocked.Increment(ref _crashes);
            Remember(ref _smallestCrash, input, "refused without a reason");
            throw new InvalidOperationException($"{target.Name} refused an input without saying why");
        }
    }

    private void Remember(ref (byte[] Input, string What)? smallest, byte[] input, string what)
    {
        lock (_gate)
        {
            // Strictly shorter wins, so the first of several equally short inputs is kept.
            if (smallest is null || input.Length < smallest.Value.Input.Length) smallest = (input, what);
        }
    }

    private void Keep(string kind, (byte[] Input, string What)? finding)
    {
        // A null finding does not match the pattern, so nothing is written when no input failed in
        // this way.
        if (finding is not var (input, what)) return;
        Directory.CreateDirectory(findingsFolder);
        var path = Path.Combine(findingsFolder, $"{target.Name}-{kind}.bin");
        File.WriteAllBytes(path, input);
        Console.Error.WriteLine($"{target.Name}: smallest {kind} input written to {path}: {FuzzInputs.Describe(input)}");
        Console.Error.WriteLine("  " + what);
    }

    /// <summary>
    /// The stuck call cannot be waited for, so the figures are printed here, with one hang, and
    /// flushed before the exit. A parent process running shards reads them from this output.
    /// </summary>
    private void Hung(byte[] input)
    {
        Keep("hang", (input, $"still running after {target.TimeBound.TotalSeconds:0.#} s"));
        new FuzzFigures(_inputs, _crashes, 1, _losses).Print(target);
        Console.Out.Flush();
        Environment.Exit(1);
    }
}
