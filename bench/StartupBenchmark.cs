using System.Diagnostics;
using SwimRace.App;

namespace SwimRace.Bench;

/// <summary>
/// `startup`: five starts of the game, each in a fresh process with a fresh data folder, as a child starting it for
/// the first time would; all share one X display (a virtual one when there is none), so that the display's own start
/// is not counted. Each start is timed from launching the process to its first frame on screen. Prints
/// `first_frame_ms_median`, with the fastest and the slowest start.
/// </summary>
internal static class StartupBenchmark
{
    private const string Name = "startup";
    private const int Starts = 5;

    // The child's arguments that make it one start of the game, one start of the bare Raylib-cs yardstick, or one
    // start of the game taken apart into its steps.
    private const string OneStartArgument = "--one-start";
    private const string ReferenceArgument = "--reference-start";
    private const string PhasesArgument = "--phases-start";

    // A start that draws no frame (should the display refuse the window, the game says so and exits 1) says nothing
    // about the game's start-up time, so it is reported and made again, a few times.
    private const int MostFailedStarts = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static int Run(string[] args)
    {
        if (args is [OneStartArgument, var dataFolder]) return AppRunner.Run(["--frames", "1", "--data-dir", dataFolder], ReportFirstFrame);
        if (args is [ReferenceArgument, _]) return StartupPhases.Reference();
        if (args is [PhasesArgument, var phasesFolder]) return StartupPhases.Game(phasesFolder);
        if (VirtualDisplay.Needed) return VirtualDisplay.RunUnder(Name, args);

        // The game and the yardstick take turns, so that both meet the same moments of a busy machine.
        var times = new List<double>(Starts);
        var reference = new List<double>(Starts);
        var phases = new Dictionary<string, List<double>>();
        var failedStarts = 0;
        while (times.Count < Starts)
        {
            var game = TimeOneStart(OneStartArgument, null);
            var bare = TimeOneStart(ReferenceArgument, null);
            TimeOneStart(PhasesArgument, phases);
            if (game is { } milliseconds && bare is { } bareMilliseconds)
            {
                times.Add(milliseconds);
                reference.Add(bareMilliseconds);
            }
            else if (++failedStarts > MostFailedStarts)
            {
                return 1;
            }
        }
        Figures.Print("first_frame_ms_median", Figures.Median(times), "ms");
        Figures.Print("first_frame_ms_min", times.Min(), "ms");
        Figures.Print("first_frame_ms_max", times.Max(), "ms");
        Figures.Print("reference_first_frame_ms_median", Figures.Median(reference), "ms (a bare Raylib-cs program opening the same window)");
        Figures.Print("reference_ratio", Figures.Median(times) / Figures.Median(reference), "x");
        // Each step's end, in milliseconds since the process started: the runtime up to the game's first line, the
        // build settings, the engine with its content, the window with the intro scene, the first frame.
        foreach (var (phase, ends) in phases) Figures.Print("phase_" + phase.Replace('-', '_') + "_ms_median", Figures.Median(ends), "ms since launch");
        Figures.Print("failed_starts", failedStarts, "(each reported above, then started again)");
        return 0;
    }

    private static string FirstLines(string output) => string.Join(" | ", output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(3));

    private static void ReportFirstFrame()
    {
        Console.WriteLine(StartupPhases.FirstFrameLine);
        Console.Out.Flush();
    }

    /// <summary>
    /// Milliseconds from launching one start (of the kind <paramref name="kind"/> names) to its first drawn frame;
    /// null, with the reason, when it did not draw one. The phases it reports go into <paramref name="phases"/>.
    /// </summary>
    private static double? TimeOneStart(string kind, Dictionary<string, List<double>>? phases)
    {
        var folder = Directory.CreateTempSubdirectory("swimrace-startup-").FullName;
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var command = VirtualDisplay.SelfCommand(Name);
        start.FileName = command[0];
        foreach (var argument in command.Skip(1)) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(kind);
        start.ArgumentList.Add(folder);
        try
        {
            var clock = Stopwatch.StartNew();
            using var child = new Process { StartInfo = start };
            var drawn = new TaskCompletionSource<double>();
            child.OutputDataReceived += (_, line) =>
            {
                if (line.Data == StartupPhases.FirstFrameLine) drawn.TrySetResult(clock.Elapsed.TotalMilliseconds);
                if (phases is not null && line.Data?.StartsWith(StartupPhases.PhasePrefix, StringComparison.Ordinal) == true
                    && line.Data.Split(' ') is [_, var phase, var milliseconds] && double.TryParse(milliseconds, System.Globalization.CultureInfo.InvariantCulture, out var ended))
                {
                    lock (phases)
                    {
                        if (!phases.TryGetValue(phase, out var ends)) phases[phase] = ends = [];
                        ends.Add(ended);
                    }
                }
            };
            child.Start();
            child.BeginOutputReadLine();
            var errors = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(Patience))
            {
                child.Kill(entireProcessTree: true);
                Console.Error.WriteLine($"{Name}: a start of the game did not end within {Patience}");
                return null;
            }
            // Once more without a limit: only this wait also waits for the last lines of output to be handled.
            child.WaitForExit();
            if (!drawn.Task.IsCompleted || child.ExitCode != 0)
            {
                Console.Error.WriteLine($"{Name}: a start of the game drew no frame (exit code {child.ExitCode}): {FirstLines(errors.Result)}");
                return null;
            }
            return drawn.Task.Result;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
