/*
 * Measures how long single frames take while the web view loads, lays out and shows a page. Run
 * starts a loopback HTTP server in the background, then plays several rounds per page, each on a
 * new headless host, and steps that host one frame at a time through TimedFrame. The view's state
 * decides which figure a frame counts towards, so the loops must run in the order loading,
 * measuring, showing. Page builds the two documents before the server starts answering, and Serve
 * only reads them.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// Times the web view headless with drawing prepared, against pages served on loopback, for a policy of a few screens
/// and for the largest page the view takes (just under 2 MB of short paragraphs): the slowest frame while the page
/// loads (the network and the parser work in the background), the frame in which it arrives (and a short page is laid
/// out), the slowest frame while a long page is measured in the background, and a frame while the page is shown.
/// </summary>
internal static class WebViewBenchmark
{
    private const int Rounds = 5;
    /// <summary>
    /// Counted from the opening of the page and not restarted in between, so loading and measuring
    /// share this one limit.
    /// </summary>
    private static readonly TimeSpan PageWait = TimeSpan.FromSeconds(60);

    public static int Run(string[] args)
    {
        var port = FreePort();
        using var server = new HttpListener();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        // Page stops filling only once it has reached fillBytes, so it overshoots by up to one
        // filler paragraph plus the closing tags. The 64 KB margin keeps the result under
        // MaxPageBytes.
        var pages = new Dictionary<string, byte[]>
        {
            ["/policy"] = Encoding.UTF8.GetBytes(Page(paragraphs: 24)),
            ["/large"] = Encoding.UTF8.GetBytes(Page(paragraphs: 0, fillBytes: (int)WebView.MaxPageBytes - 64 * 1024)),
        };
        // Not awaited: the loop ends by itself when the server stops.
        _ = Task.Run(() => Serve(server, pages));

        foreach (var (name, path) in new[] { ("policy", "/policy"), ("large_page", "/large") })
        {
            var loading = new List<double>();
            var arrival = new List<double>();
            var showing = new List<double>();
            var measured = new List<double>();
            var blocks = 0;
            for (var round = 0; round < Rounds; round++)
            {
                using var host = new HeadlessHost();
                host.Backend.PreparesDrawing = true;
                var view = host.Engine.WebView;
                view.Open($"http://127.0.0.1:{port}{path}");
                var clock = Stopwatch.StartNew();
                var slowest = 0.0;
                var last = 0.0;
                while (view.State == WebViewState.Loading && clock.Elapsed < PageWait)
                {
                    last = TimedFrame(host);
                    // The frame that leaves Loading is kept out of the maximum and stays in last
                    // as the arrival frame. With frames of 2, 3 and 9 ms, the third ending the
                    // load, slowest is 3 and last is 9.
                    if (view.State == WebViewState.Loading) slowest = Math.Max(slowest, last);
                    // Gives the background work time between frames; the pause lies outside
                    // TimedFrame and so is not measured.
                    Thread.Sleep(1);
                }
                // Reached on a failed load and also when the wait ran out with the view still
                // loading.
                if (view.State != WebViewState.Showing)
                {
                    Console.Error.WriteLine($"webview: {path} did not load: {view.FailureReason}");
                    return 1;
                }
                loading.Add(slowest);
                arrival.Add(last);
                // A long page is measured in the background while the spinner turns; a short one in its arrival frame.
                var measuring = 0.0;
                // When no spinner is shown after arrival, the loop is skipped and the round
                // records 0.
                while (view.Screen.SpinnerShown && clock.Elapsed < PageWait)
                {
                    measuring = Math.Max(measuring, TimedFrame(host));
                    Thread.Sleep(1);
                }
                measured.Add(measuring);
                // All 30 frames of each round go into one list, so this median is taken over 150
                // frames, not over five round values.
                for (var frame = 0; frame < 30; frame++) showing.Add(TimedFrame(host));
                blocks = view.Page!.Blocks.Count;
            }
            // Each round gives its own slowest frame and the median of those is printed, so one
            // disturbed round does not set the figure: 3, 3, 4, 4 and 20 ms give 4.
            Figures.Print(name + "_loading_frame_ms_max", Figures.Median(loading), "ms");
            Figures.Print(name + "_arrival_frame_ms", Figures.Median(arrival), "ms");
            Figures.Print(name + "_measuring_frame_ms_max", Figures.Median(measured), "ms");
            Figures.Print(name + "_showing_frame_ms_median", Figures.Median(showing), "ms");
            Figures.Print(name + "_blocks", blocks, "blocks");
        }
        server.Stop();
        return 0;
    }

    private static double TimedFrame(HeadlessHost host)
    {
        var start = Stopwatch.GetTimestamp();
        host.Frames(1);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Builds the sections first, then pads with filler until fillBytes is reached; with the
    /// default of 0 no filler is added. The text is plain ASCII, so the builder's length in
    /// characters equals the size in UTF-8 bytes.
    /// </summary>
    private static string Page(int paragraphs, int fillBytes = 0)
    {
        var page = new StringBuilder("<!DOCTYPE html><html><head><title>Privacy policy</title></head><body><h1>Privacy policy</h1>");
        for (var index = 0; index < paragraphs; index++)
        {
            page.Append("<h2>Section ").Append(index + 1).Append("</h2><p>We keep <strong>nothing</strong> that tells us who you are, and the game ")
                .Append("shows ads that suit <em>children</em>; read <a href=\"/policy\">the policy</a> again.</p><ul><li>One point</li><li>Another point</li></ul>");
        }
        const string filler = "<p>A short paragraph of a very long page, as a runaway document would have thousands of them.</p>";
        while (page.Length < fillBytes) page.Append(filler);
        return page.Append("</body></html>").ToString();
    }

    /// <summary>
    /// Answers one request at a time by its path, with 404 for a path that has no page. Stopping
    /// the listener makes the pending wait throw, which is the normal way out here.
    /// </summary>
    private static async Task Serve(HttpListener server, Dictionary<string, byte[]> pages)
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await server.GetContextAsync();
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            var body = pages.GetValueOrDefault(context.Request.Url?.AbsolutePath ?? string.Empty);
            // Status and content type must be set before the body is written, because the first
            // write sends the headers.
            context.Response.StatusCode = body is null ? 404 : 200;
            context.Response.ContentType = "text/html; charset=utf-8";
            if (body is not null) await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    /// <summary>
    /// Binding to port 0 lets the system pick a free port, which can be read only after Start. The
    /// probe is closed on return so that the HTTP listener can take the number.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
