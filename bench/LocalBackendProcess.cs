using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SwimRace.Bench;

/// <summary>
/// The local backend (tools/backend) run as a process of its own on a free loopback port, so that its work of
/// answering and recording requests does not share the measured process. Its faults are set over HTTP.
/// </summary>
internal sealed class LocalBackendProcess : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromMinutes(3);

    private readonly Process _process;
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(10) };
    private readonly string _folder;

    private LocalBackendProcess(Process process, string folder, int port)
    {
        _process = process;
        _folder = folder;
        Port = port;
        BaseAddress = $"http://127.0.0.1:{port}/";
    }

    /// <summary>
    /// The loopback port it listens on.
    /// </summary>
    public int Port { get; }

    /// <summary>
    /// "http://127.0.0.1:{port}/".
    /// </summary>
    public string BaseAddress { get; }

    /// <summary>
    /// Builds and starts the backend, serving <paramref name="configDocument"/> as the configuration of <paramref name="bundleId"/>,
    /// and returns once it answers.
    /// </summary>
    public static LocalBackendProcess Start(string bundleId, string configDocument)
    {
        var folder = Directory.CreateTempSubdirectory("swimrace-bench-backend-").FullName;
        var configFolder = Directory.CreateDirectory(Path.Combine(folder, "config")).FullName;
        File.WriteAllText(Path.Combine(configFolder, bundleId + ".android.json"), configDocument);
        var port = FreePort();
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = RepositoryRoot(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "run", "-c", "Release", "--project", "tools/backend", "--", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--config-dir", configFolder, "--db", Path.Combine(folder, "records.sqlite") })
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("cannot start the local backend");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var backend = new LocalBackendProcess(process, folder, port);
        backend.WaitUntilAnswering();
        return backend;
    }

    /// <summary>
    /// Makes the backend's analytics, remote-log, tracker, event and SDK endpoints answer only after <paramref name="delay"/>;
    /// the configuration keeps answering at once.
    /// </summary>
    public void DelayReports(TimeSpan delay)
    {
        foreach (var endpoint in new[] { "collect", "log", "tracker", "event", "sdk" })
        {
            using var response = delay > TimeSpan.Zero
                ? _http.PostAsync(BaseAddress + "faults/" + endpoint, new StringContent($"{{\"delay_ms\":{(int)delay.TotalMilliseconds}}}", Encoding.UTF8, "application/json")).Result
                : _http.DeleteAsync(BaseAddress + "faults/" + endpoint).Result;
            response.EnsureSuccessStatusCode();
        }
    }

    /// <summary>
    /// Takes back every fault switch.
    /// </summary>
    public void ClearFaults()
    {
        using var response = _http.DeleteAsync(BaseAddress + "faults").Result;
        response.EnsureSuccessStatusCode();
    }

    /// <summary>
    /// Stops the backend and deletes its files.
    /// </summary>
    public void Dispose()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5_000);
        }
        catch (InvalidOperationException)
        {
            // It has already ended.
        }

        _process.Dispose();
        _http.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be closing; the temp folder is cleaned by the system later.
        }
    }

    private void WaitUntilAnswering()
    {
        var deadline = DateTime.UtcNow + StartTimeout;
        while (DateTime.UtcNow < deadline)
        {
            if (_process.HasExited)
            {
                throw new InvalidOperationException($"the local backend ended with code {_process.ExitCode}");
            }

            try
            {
                using var response = _http.GetAsync(BaseAddress + "records?endpoint=config").Result;
                if (response.IsSuccessStatusCode)
                {
                    return;
                }
            }
            catch (AggregateException)
            {
                // Still building or starting.
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException("the local backend did not start in time");
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    // The benchmark runs from the repository or below it; the backend's project is found from there.
    private static string RepositoryRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "SwimRace.slnx")))
                {
                    return folder.FullName;
                }
            }
        }

        throw new InvalidOperationException("cannot find the repository (SwimRace.slnx) above " + Directory.GetCurrentDirectory());
    }
}
