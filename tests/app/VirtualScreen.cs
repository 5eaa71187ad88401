using System.Diagnostics;
using System.Globalization;

namespace SwimRace.App.Tests;

/// <summary>
/// A virtual X display of its own for tests that act on the window from outside, as a person would, with synthetic
/// events sent by xdotool; the server is stopped when the test is done.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static int _nextNumber = 600 + Environment.ProcessId % 300;
    private readonly Process _server;

    public VirtualScreen(int width = 1280, int height = 1024)
    {
        for (var attempt = 0; ; attempt++)
        {
            var number = Interlocked.Increment(ref _nextNumber);
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
            _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            _server.ErrorDataReceived += (_, _) => { };
            _server.BeginErrorReadLine();
            Display = $":{number}";
            var socket = $"/tmp/.X11-unix/X{number}";
            var ready = Stopwatch.StartNew();
            while (!File.Exists(socket) && !_server.HasExited && ready.Elapsed < Patience) Thread.Sleep(50);
            if (File.Exists(socket)) return;
            if (!_server.HasExited) _server.Kill();
            _server.Dispose();
            if (attempt > 5) throw new InvalidOperationException("no virtual display could be started");
        }
    }

    /// <summary>
    /// The display's name, for DISPLAY.
    /// </summary>
    public string Display { get; }

    /// <summary>
    /// Runs xdotool on this display with <paramref name="arguments"/> and returns what it printed.
    /// </summary>
    public string Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = tool.StandardOutput.ReadToEnd();
        if (!tool.WaitForExit(Patience)) tool.Kill();
        return output.Trim();
    }

    /// <summary>
    /// The game's window once it is on the screen, and its size.
    /// </summary>
    public (string Window, int Width, int Height) WaitForGameWindow()
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            var found = Xdo("search", "--name", "SwimRace").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                var (width, height) = Size(found[0]);
                return (found[0], width, height);
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game's window did not appear");
    }

    /// <summary>
    /// The size of <paramref name="window"/> in pixels now.
    /// </summary>
    public (int Width, int Height) Size(string window)
    {
        var shape = Xdo("getwindowgeometry", "--shell", window).Split('\n').Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(shape["WIDTH"], CultureInfo.InvariantCulture), int.Parse(shape["HEIGHT"], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The root window, which takes the focus when it is taken from the game.
    /// </summary>
    public string Root => Xdo("search", "--maxdepth", "0", "--name", "");

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
