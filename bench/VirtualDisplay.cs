using System.Diagnostics;

namespace SwimRace.Bench;

/// <summary>
/// Gives a benchmark that opens windows an X display: where there is none, the benchmark runs again inside
/// xvfb-run, which provides one for the length of the run.
/// </summary>
internal static class VirtualDisplay
{
    /// <summary>
    /// Whether the benchmark must run again under xvfb-run to open a window.
    /// </summary>
    public static bool Needed => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Runs the benchmark <paramref name="benchmark"/> with <paramref name="args"/> again inside xvfb-run and returns its exit code.
    /// </summary>
    public static int RunUnder(string benchmark, string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) start.ArgumentList.Add(argument);
        foreach (var argument in SelfCommand(benchmark)) start.ArgumentList.Add(argument);
        foreach (var argument in args) start.ArgumentList.Add(argument);
        try
        {
            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"{benchmark}: no display is set and xvfb-run is not installed (apt-get install xvfb xauth)");
            return 1;
        }
    }

    /// <summary>
    /// The command line that runs the benchmark <paramref name="benchmark"/> of this program again: the program
    /// itself, or the runtime and this assembly when it was started through the runtime.
    /// </summary>
    public static IReadOnlyList<string> SelfCommand(string benchmark)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        return Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? [self, typeof(VirtualDisplay).Assembly.Location, benchmark]
            : [self, benchmark];
    }
}
