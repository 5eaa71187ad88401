using System.Net;
using System.Net.Sockets;
using System.Text;
using SwimRace.Platform;
using WebClient = SwimRace.Platform.WebClient;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The web view's handling of what a server answers: the status line, the headers (content type, length, location,
/// chunks) and the body, as raw bytes from a loopback server of the target's own, read by the web view's own page
/// load over a real connection. Redirects are followed back to the same server, which answers each with the same
/// bytes, so redirect loops meet the limit. An answer becomes a page or a failure the web view shows.
/// </summary>
internal sealed class WebAnswerTarget : FuzzTarget
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(2);
    private readonly ThreadLocal<(TcpListener Server, WebClient Client)> _ends = new(() =>
    {
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        return (server, new WebClient(followRedirects: false) { MaxBodyBytes = 2 * 1024 * 1024 });
    }, trackAllValues: true);

    public override string Name => "web_answer";

    public override IReadOnlyList<byte[]> Seeds { get; } = Answers();

    public override TimeSpan TimeBound => TimeSpan.FromSeconds(12);

    public override void PrepareThread() => _ = _ends.Value;

    public override FuzzOutcome Run(byte[] input)
    {
        var (server, client) = _ends.Value;
        var port = ((IPEndPoint)server.LocalEndpoint).Port;
        var load = new PageLoad(client, new Uri($"http://127.0.0.1:{port}/privacy.html"), RequestTimeout);
        while (!load.IsDone)
        {
            if (server.Pending()) Answer(server, input);
            else Thread.Sleep(1);
            load.Poll();
        }
        return load.Page is not null ? FuzzOutcome.Read : FuzzOutcome.Refused(load.Failure);
    }

    public override void Dispose()
    {
        foreach (var (server, client) in _ends.Values)
        {
            server.Stop();
            client.Dispose();
        }
        _ends.Dispose();
    }

    // Reads the request's head, sends the answer as it is and closes, so an answer without a length ends there.
    private static void Answer(TcpListener server, byte[] answer)
    {
        using var socket = server.AcceptSocket();
        socket.ReceiveTimeout = 2_000;
        var head = new byte[8192];
        var read = 0;
        try
        {
            while (read < head.Length && head.AsSpan(0, read).IndexOf("\r\n\r\n"u8) < 0)
            {
                var got = socket.Receive(head, read, head.Length - read, SocketFlags.None);
                if (got == 0) return;
                read += got;
            }
            socket.Send(answer);
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // The page load gave up first (its own time-out): the next poll reports that.
        }
    }

    private static byte[][] Answers()
    {
        var page = PrivacyPages.Fetch()[0];
        string Http(string status, string headers, string body) =>
            $"HTTP/1.1 {status}\r\n{headers}Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
        return new[]
        {
            Http("200 OK", "Content-Type: text/html; charset=utf-8\r\n", page),
            Http("200 OK", "", page),
            Http("200 OK", "Content-Type: application/json\r\n", "{\"policy\":1}"),
            Http("302 Found", "Location: /privacy_policy/embeded\r\n", ""),
            Http("301 Moved Permanently", "Location: https://127.0.0.1:1/privacy.html\r\n", ""),
            Http("404 Not Found", "Content-Type: text/html\r\n", "<h1>Not found</h1>"),
            $"HTTP/1.1 200 OK\r\nContent-Type: text/html; charset=iso-8859-1\r\nTransfer-Encoding: chunked\r\n\r\n{page.Length:x}\r\n{page}\r\n0\r\n\r\n",
        }.Select(Encoding.UTF8.GetBytes).ToArray();
    }
}
