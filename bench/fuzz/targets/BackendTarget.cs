using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The local backend's request handling, over a real loopback connection so that what the server parses is
/// exactly what was sent. An input is "METHOD TARGET" on its first line and the body after it; the seeds are the
/// requests the game and a tester send (hits, remote log, tracker, SDK events, configuration, records, fault
/// switches), sent to the backend running as its own process. Any answer below 500 is a clear end; a 500, or a connection closed without an answer, is a crash.
/// Each thread has a backend of its own: a fault switch set by one input would change the next one's answer, so
/// switches are cleared after every input that reaches them.
/// </summary>
internal sealed class BackendTarget : FuzzTarget
{
    private static readonly string[] Requests =
    [
        "GET /collect?v=1&ds=app&tid=UA-1-1&cid=3f2a&t=event&ec=Game%20Progress&ea=Level%20Completed&el=3&ev=2&qt=120",
        "GET /log?category=app_config&object=none&type=config_loaded&value=0.5&msg=source%20cached&plaform=android&bundle_id=com.brivel.swimrace.free&app_version=1.0.0&production_app_id=0",
        "GET /tracker?action=impression&network=ironsource&type=rewarded&count=1&ad=rv&key=...abcd&location=purchase_live&campaign=",
        "GET /v3/insert/temp_event?event=saved_data_error&msg=SavedData%3A%3ASaveToFile%3A%20saved_data.json",
        "GET /sdk/firebase?event=first_open&a=1",
        "GET /config/com.brivel.swimrace.free.android.json?lang=en&production_app_id=0",
        "HEAD /config/com.brivel.swimrace.free.android.json",
        "GET /records?endpoint=collect&since=0",
        "GET /",
        "POST /faults/collect\n{\"status\":503,\"times\":2,\"body\":\"truncated\"}",
        "POST /faults/config\n{\"delay_ms\":10,\"reset\":false}",
        "DELETE /faults/collect",
        "DELETE /records",
        "POST /sdk/singular\n{\"event\":\"level_complete\",\"args\":{\"level\":3}}",
    ];

    private static readonly string ConfigDocument =
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "app_config.android.json"));

    private readonly ThreadLocal<LocalBackendProcess> _backends = new(() => LocalBackendProcess.Start("com.brivel.swimrace.free", ConfigDocument), trackAllValues: true);

    public override string Name => "backend";

    public override IReadOnlyList<byte[]> Seeds { get; } = Requests.Select(Encoding.UTF8.GetBytes).ToArray();

    public override TimeSpan TimeBound => TimeSpan.FromSeconds(5);

    public override void PrepareThread() => _ = _backends.Value;

    public override FuzzOutcome Run(byte[] input)
    {
        var lineEnd = Array.IndexOf(input, (byte)'\n');
        var line = Encoding.Latin1.GetString(lineEnd < 0 ? input : input[..lineEnd]);
        var body = lineEnd < 0 ? [] : input[(lineEnd + 1)..];
        var space = line.IndexOf(' ');
        var method = space <= 0 ? "GET" : line[..space];
        var target = space < 0 ? line : line[(space + 1)..];

        var status = Send(method, target, body);
        if (target.Contains("faults", StringComparison.OrdinalIgnoreCase)) _backends.Value!.ClearFaults();
        return status switch
        {
            null => throw new IOException($"the backend closed the connection without an answer to {method} {target}"),
            >= 500 => throw new InvalidOperationException($"the backend answered {status} to {method} {target}"),
            _ => FuzzOutcome.Refused("HTTP " + status),
        };
    }

    // The request as raw bytes: method and target as they came (control characters and spaces included), so the
    // server's own parser sees them.
    private int? Send(string method, string target, byte[] body)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 30_000, NoDelay = true };
        socket.Connect(new IPEndPoint(IPAddress.Loopback, _backends.Value!.Port));
        var head = $"{method} {target} HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        socket.Send([.. Encoding.Latin1.GetBytes(head), .. body]);
        var answer = new MemoryStream();
        var buffer = new byte[8192];
        try
        {
            int read;
            while ((read = socket.Receive(buffer)) > 0) answer.Write(buffer, 0, read);
        }
        catch (SocketException reset) when (reset.SocketErrorCode == SocketError.ConnectionReset && answer.Length > 0)
        {
            // Answered, then dropped: the server refuses to read a body it does not want.
        }
        var text = Encoding.Latin1.GetString(answer.GetBuffer(), 0, (int)Math.Min(answer.Length, 32));
        return text.StartsWith("HTTP/1.1 ", StringComparison.Ordinal) && int.TryParse(text.AsSpan(9, 3), out var status) ? status : null;
    }

    public override void Dispose()
    {
        foreach (var backend in _backends.Values) backend.Dispose();
        _backends.Dispose();
    }
}
