using System.Globalization;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// Feeds every reader of outside input a million generated and mutated inputs (by default) and prints, per
/// target, the inputs fed and the crashes, hangs and (for stores) losses among them; all but the inputs must be 0.
/// Options: <c>--inputs N</c>, <c>--target NAME[,NAME]</c>, <c>--findings DIR</c> (where failing inputs are kept).
/// Targets behind process-wide state run one input at a time, so they are spread over child processes unless
/// <c>--in-process yes</c> keeps them here (as each child does).
/// </summary>
internal static class FuzzBenchmark
{
    private static readonly Func<FuzzTarget>[] Targets =
    [
        () => new LevelFileTarget(),
        () => new BuildSettingsTarget(),
        () => new CommandLineTarget(),
        () => new StoredSettingsTarget(),
        () => new AppConfigTarget(),
        () => new SavedDataTarget(),
        () => new BackendTarget(),
        () => new WebPageTarget(),
        () => new WebAnswerTarget(),
    ];

    public static int Run(string[] args)
    {
        long inputs = 1_000_000;
        string[]? only = null;
        var inProcess = false;
        var findings = Path.Combine(Path.GetTempPath(), "swimrace-fuzz-findings");
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--inputs": inputs = long.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--target": only = args[i + 1].Split(','); break;
                case "--findings": findings = args[i + 1]; break;
                case "--in-process": inProcess = args[i + 1] == "yes"; break;
                default: Console.Error.WriteLine("usage: bench fuzz [--inputs N] [--target NAME[,NAME]] [--findings DIR] [--in-process yes]"); return 2;
            }
        }

        var failed = false;
        foreach (var make in Targets)
        {
            using var target = make();
            if (only is not null && !only.Contains(target.Name)) continue;
            var figures = target.Parallel || inProcess ? new FuzzRun(target, findings).Run(inputs) : FuzzShards.Run(target, inputs, findings);
            figures.Print(target);
            failed |= figures.Crashes + figures.Hangs + figures.Losses > 0;
        }
        return failed ? 1 : 0;
    }
}
