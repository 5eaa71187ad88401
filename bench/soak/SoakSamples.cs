namespace SwimRace.Bench.Soak;

/// <summary>
/// What a long run saw: resident memory and the managed heap once a second of its clock, and the frame times of
/// its first and last minute after the warm-up. The stretches are fixed up front so that keeping the samples costs the run nothing
/// that grows with its length (a list of every frame of two hours would itself show as growth).
/// </summary>
internal sealed class SoakSamples(double minutes)
{
    private readonly List<(double Minute, double Resident, double Heap)> _memory = new((int)(minutes * 60) + 1);
    private readonly List<double> _firstMinuteFrames = new(60 * 1000);
    private readonly List<double> _lastMinuteFrames = new(60 * 1000);

    /// <summary>
    /// The warm-up left out of every figure: the first half of the run. The runtime's tiered compiler goes on
    /// compiling new versions of methods for about an hour of play (twice as many methods at an hour as at ten
    /// minutes), and that code is resident memory that is no leak.
    /// </summary>
    public double WarmUp { get; } = minutes / 2;

    /// <summary>
    /// The length of the early and the late stretch whose memory is compared: a twelfth of the run (ten minutes of two hours).
    /// </summary>
    public double Stretch { get; } = minutes / 12;

    /// <summary>
    /// Engine log errors and exceptions seen during the run.
    /// </summary>
    public int Errors { get; set; }

    public void AddMemory(double minute) =>
        _memory.Add((minute, Environment.WorkingSet / (1024.0 * 1024.0), GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0)));

    public void AddFrame(double minute, double milliseconds)
    {
        if (minute >= WarmUp && minute < WarmUp + 1) _firstMinuteFrames.Add(milliseconds);
        else if (minute >= minutes - 1 && minute < minutes) _lastMinuteFrames.Add(milliseconds);
    }

    /// <summary>
    /// How much more resident memory (or, with <paramref name="heap"/>, managed heap) the late stretch held on
    /// average than the early one, in percent.
    /// </summary>
    public double GrowthPercent(bool heap = false)
    {
        var before = Mean(WarmUp, WarmUp + Stretch, heap);
        return (Mean(minutes - Stretch, minutes, heap) - before) / before * 100;
    }

    /// <summary>
    /// Mean resident memory (or managed heap) in megabytes between two minutes of the run.
    /// </summary>
    public double Mean(double from, double to, bool heap = false) =>
        _memory.Where(sample => sample.Minute >= from && sample.Minute < to).Select(sample => heap ? sample.Heap : sample.Resident).DefaultIfEmpty(double.NaN).Average();

    public double FirstMinuteP99 => Figures.Percentile(_firstMinuteFrames, 99);

    public double LastMinuteP99 => Figures.Percentile(_lastMinuteFrames, 99);
}
