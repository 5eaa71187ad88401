using System.Diagnostics;
using System.Globalization;

namespace SwimRace.App.Tests;

/// <summary>
/// A virtual X display of the test's own, with a person's hands on it: the app runs on it as its own process, and the
/// test moves the pointer, presses, types and takes pictures of the app's window through xdotool and ImageMagick.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan WindowPatience = TimeSpan.FromSeconds(60);
    private static int _nextNumber = 600 + Environment.ProcessId % 300;

    private readonly Process _server;
    private Process? _app;
    private string _window = string.Empty;

    public VirtualDisplay()
    {
        for (var attempt = 0; ; attempt++)
        {
            Name = ":" + Interlocked.Increment(ref _nextNumber).ToString(CultureInfo.InvariantCulture);
            var socket = "/tmp/.X11-unix/X" + Name[1..];
            if (File.Exists(socket)) continue;
            _server = Process.Start(new ProcessStartInfo("Xvfb", [Name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }) ?? throw new InvalidOperationException("Xvfb did not start");
            var ready = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists(socket) && !_server.HasExited && DateTime.UtcNow < ready) Thread.Sleep(50);
            if (File.Exists(socket)) return;
            if (!_server.HasExited) _server.Kill();
            if (attempt > 5) throw new InvalidOperationException("no virtual display could be started");
        }
    }

    /// <summary>
    /// The display's name, such as ":612".
    /// </summary>
    public string Name { get; private set; }

    /// <summary>
    /// Starts the app on this display and waits until its window is there.
    /// </summary>
    public void StartApp(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "swimrace.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        _app = Process.Start(start) ?? throw new InvalidOperationException("the app did not start");
        _app.BeginOutputReadLine();
        _app.BeginErrorReadLine();

        var deadline = DateTime.UtcNow + WindowPatience;
        while (DateTime.UtcNow < deadline && !_app.HasExited)
        {
            var id = Tool("xdotool", "search", "--name", "SwimRace").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id is not null)
            {
                _window = id;
                return;
            }
            Thread.Sleep(200);
        }
        throw new InvalidOperationException("the app's window did not come up");
    }

    /// <summary>
    /// A press and release at a point of the window, in pixels from its top left, each held long enough for a frame to see it.
    /// </summary>
    public void Tap(int x, int y)
    {
        // Relative to the window wherever it stands: the window may still be moved into place after it opened.
        Tool("xdotool", "mousemove", "--window", _window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "mousedown", "1");
        Thread.Sleep(150);
        Tool("xdotool", "mouseup", "1");
        Thread.Sleep(150);
    }

    /// <summary>
    /// Types a text on the keyboard, then the enter key.
    /// </summary>
    public void TypeLine(string text)
    {
        Tool("xdotool", "type", "--delay", "60", text);
        Thread.Sleep(200);
        Tool("xdotool", "key", "Return");
        Thread.Sleep(300);
    }

    /// <summary>
    /// A picture of the app's window now, written to <paramref name="path"/>.
    /// </summary>
    public PngImage Picture(string path)
    {
        // A window that is still being mapped cannot be pictured yet; a moment later it can.
        for (var attempt = 0; ; attempt++)
        {
            File.Delete(path);
            Tool("import", "-window", _window, "PNG24:" + path);
            if (File.Exists(path) || attempt == 20) return PngImage.Read(path);
            Thread.Sleep(250);
        }
    }

    /// <summary>
    /// Waits for the app to end by itself and returns its exit code.
    /// </summary>
    public int WaitForExit(TimeSpan patience)
    {
        if (_app is null) throw new InvalidOperationException("no app was started");
        if (!_app.WaitForExit(patience))
        {
            _app.Kill(entireProcessTree: true);
            throw new TimeoutException("the app did not end in time");
        }
        return _app.ExitCode;
    }

    public void Dispose()
    {
        if (_app is { HasExited: false }) _app.Kill(entireProcessTree: true);
        _app?.Dispose();
        if (!_server.HasExited) _server.Kill();
        _server.Dispose();
    }

    private string Tool(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException(name + " did not start");
        var output = tool.StandardOutput.ReadToEnd();
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
