using System.Diagnostics;

namespace SwimRace.Bench;

/// <summary>
/// Prints figures in the one format every benchmark uses and computes the usual statistics.
/// </summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###} {unit}"));

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 50);

    /// <summary>
    /// The nearest-rank percentile of <paramref name="samples"/>.
    /// </summary>
    public static double Percentile(IReadOnlyList<double> samples, double percent)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>
    /// The peak resident memory of this process so far, in megabytes.
    /// </summary>
    public static double PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
