using System.Net.Sockets;
using System.Text;

namespace SwimRace.Backend.Tests;

/// <summary>
/// A backend started in process on a free port, with a throwaway config folder
/// (inside a throwaway parent that also holds a "secret.json" that must never be served).
/// </summary>
internal sealed class TestBackend : IAsyncDisposable
{
    public const string BundleDocument = "com.brivel.swimrace.android.json";
    public const string DocumentText = """{"info":{"bundle_id":"com.brivel.swimrace","production_app_id":"42"},"ads":[]}""";
    public const string SecretText = """{"secret":"must not be served"}""";

    private readonly string _root;

    private TestBackend(string root, LocalBackend backend)
    {
        _root = root;
        Backend = backend;
        Http = new HttpClient { BaseAddress = backend.BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
    }

    public LocalBackend Backend { get; }

    public HttpClient Http { get; }

    public static async Task<TestBackend> StartAsync()
    {
        string root = Path.Combine(Path.GetTempPath(), "swimrace-backend-tests", Guid.NewGuid().ToString("N"));
        string configs = Path.Combine(root, "configs");
        Directory.CreateDirectory(configs);
        await File.WriteAllTextAsync(Path.Combine(configs, BundleDocument), DocumentText);
        await File.WriteAllTextAsync(Path.Combine(root, "secret.json"), SecretText);
        LocalBackend backend = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = configs });
        return new TestBackend(root, backend);
    }

    /// <summary>
    /// Sends one request line exactly as written (no client-side escaping or dot-segment removal)
    /// and returns the status code and body of the answer.
    /// </summary>
    public async Task<(int Status, string Body)> SendRawAsync(string target)
    {
        using var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", Backend.Port);
        NetworkStream stream = client.GetStream();
        byte[] request = Encoding.ASCII.GetBytes($"GET {target} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(request);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        string response = await reader.ReadToEndAsync();
        int status = int.Parse(response.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        int bodyStart = response.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        return (status, bodyStart < 0 ? "" : response[(bodyStart + 4)..]);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Backend.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }
}
