/*
 * Maps the first command-line argument to a benchmark's Run method, passes it the remaining
 * arguments and returns its exit code.
 */
namespace SwimRace.Bench;

/// <summary>
/// Runs one named benchmark; each prints one line per figure as "name: value unit".
/// </summary>
internal static class BenchmarkRunner
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "Ads" is not found and leads to the usage
    /// message.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], int>> Benchmarks = new(StringComparer.Ordinal)
    {
        ["ads"] = AdsBenchmark.Run,
        ["engine"] = EngineBenchmark.Run,
        ["render"] = RenderBenchmark.Run,
        ["analytics"] = AnalyticsBenchmark.Run,
        ["save"] = SaveBenchmark.Run,
        ["save-crash"] = SaveCrashBenchmark.Run,
        ["race-sim"] = RaceSimBenchmark.Run,
        ["fair-races"] = FairRacesBenchmark.Run,
        ["race-frame"] = RaceFrameBenchmark.Run,
        ["menu-frame"] = MenuFrameBenchmark.Run,
        ["startup"] = StartupBenchmark.Run,
        ["webview"] = WebViewBenchmark.Run,
        ["fuzz"] = Fuzz.FuzzBenchmark.Run,
        ["soak"] = Soak.SoakBenchmark.Run,
    };

    public static int Run(string[] args)
    {
        // The length test comes first, so an empty command line never reaches args[0].
        if (args.Length == 0 || !Benchmarks.TryGetValue(args[0], out var benchmark))
        {
            Console.Error.WriteLine("usage: bench NAME [options]");
            Console.Error.WriteLine("benchmarks: " + string.Join(", ", Benchmarks.Keys.Order()));
            return 2;
        }
        // Drops the name, so "ads 500" reaches AdsBenchmark.Run with "500" as args[0].
        return benchmark(args[1..]);
    }
}
