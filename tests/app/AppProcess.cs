using System.Diagnostics;

namespace SwimRace.App.Tests;

/// <summary>
/// Runs the built app as its own process, as a player starts it, and collects its exit code and output.
/// </summary>
internal static class AppProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    // xvfb-run -a looks for a free display from its start number on, but two runs started together can both pick
    // the same one; each run starts its search at a number of its own.
    private static int _nextServerNumber = 200 + Environment.ProcessId % 400 * 10;

    /// <summary>
    /// Runs the app with <paramref name="arguments"/>; with <paramref name="display"/> null it uses the display the
    /// tests run under, or a virtual one from xvfb-run when there is none.
    /// </summary>
    public static (int ExitCode, string Output) Run(IEnumerable<string> arguments, string? display = null) => RunProcess(arguments, display, needsWindow: true);

    /// <summary>
    /// Runs the app with <paramref name="arguments"/> for a run that opens no window (headless, or one that must stop
    /// before it starts), without a virtual display.
    /// </summary>
    public static (int ExitCode, string Output) RunWithoutWindow(IEnumerable<string> arguments) => RunProcess(arguments, display: null, needsWindow: false);

    private static (int ExitCode, string Output) RunProcess(IEnumerable<string> arguments, string? display, bool needsWindow)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "swimrace.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        var needsVirtualDisplay = needsWindow && display is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (needsVirtualDisplay)
        {
            start.FileName = "xvfb-run";
            var serverNumber = Interlocked.Increment(ref _nextServerNumber);
            foreach (var argument in new[] { "-a", "-n", serverNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x1024x24", dotnet })
            {
                start.ArgumentList.Add(argument);
            }
        }
        else
        {
            start.FileName = dotnet;
        }
        start.ArgumentList.Add(app);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not exit within {Patience}: {string.Join(' ', arguments)}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
