using System.Diagnostics;
using System.Globalization;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// Runs a one-thread target in child processes of its own, each with its own share of the inputs, its own
/// process-wide state and its own random seed, and adds up what they counted. A child that hangs reports the hang
/// and ends, as a run in this process would.
/// </summary>
internal static class FuzzShards
{
    public static FuzzFigures Run(FuzzTarget target, long inputs, string findingsFolder)
    {
        var shards = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var children = Enumerable.Range(0, shards).Select(shard =>
        {
            var share = inputs / shards + (shard < inputs % shards ? 1 : 0);
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var argument in new[] { typeof(FuzzShards).Assembly.Location, "fuzz", "--target", target.Name, "--inputs", share.ToString(CultureInfo.InvariantCulture), "--findings", Path.Combine(findingsFolder, "shard-" + shard), "--in-process", "yes" })
            {
                start.ArgumentList.Add(argument);
            }
            return Process.Start(start) ?? throw new InvalidOperationException("cannot start a fuzz shard");
        }).ToList();

        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var child in children)
        {
            foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
            {
                var parts = line.Split(' ');
                if (parts.Length == 3 && parts[0].StartsWith(target.Name + "_", StringComparison.Ordinal) && long.TryParse(parts[1], CultureInfo.InvariantCulture, out var value))
                {
                    var figure = parts[0][(target.Name.Length + 1)..^1];
                    totals[figure] = totals.GetValueOrDefault(figure) + value;
                }
            }
            child.WaitForExit();
            child.Dispose();
        }
        return new FuzzFigures(totals.GetValueOrDefault("inputs"), totals.GetValueOrDefault("crashes"), totals.GetValueOrDefault("hangs"), totals.GetValueOrDefault("losses"));
    }
}
