/*
 * Runs WebClient against an HTTP server on the loopback address and checks what its request
 * objects report. xUnit builds a new instance of the class for each test case, so the client, the
 * server and a changed MaxBodyBytes do not carry over. InitializeAsync starts the server with its
 * routes, a test sends a request and usually polls it through WaitUntilDone, and DisposeAsync ends
 * both sides. An HTTP error status must surface as ProtocolError with its body kept, while a
 * request that yields no usable response must surface as ConnectionError.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace SwimRace.Platform.Tests;

public sealed class WebClientTests : IAsyncLifetime
{
    private const int Megabyte = 1024 * 1024;

    private readonly WebClient _client = new();
    private LoopbackServer _server = null!;

    public async Task InitializeAsync()
    {
        _server = await LoopbackServer.StartAsync(app =>
        {
            app.MapGet("/hello", () => "hello, swimmer");
            app.MapGet("/missing", () => Results.Text("{\"error\":\"no such page\"}", "application/json", statusCode: 404));
            app.MapGet("/broken", () => Results.Text("server fell over", statusCode: 500));
            app.MapGet("/slow", async (HttpContext context) =>
            {
                // The delay is tied to RequestAborted, so a client that gives up also ends this
                // handler instead of leaving it to run out its three seconds.
                await Task.Delay(TimeSpan.FromSeconds(3), context.RequestAborted);
                return "late";
            });
            // The letter takes one byte in UTF-8, so the character count of the text equals the
            // byte count of the body.
            app.MapGet("/document/{megabytes:int}", (int megabytes) => Results.Text(new string('a', megabytes * Megabyte)));
            app.MapGet("/stream/{megabytes:int}", async (HttpContext context, int megabytes) =>
            {
                // No length announced: the body arrives in chunks and only reading it shows its size.
                var chunk = new byte[64 * 1024];
                // For 2 megabytes this writes 32 chunks of 65,536 bytes, 2,097,152 in total.
                for (var sent = 0; sent < megabytes * Megabyte; sent += chunk.Length)
                {
                    await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
                }
            });
        });
    }

    public async Task DisposeAsync()
    {
        // The client goes first, so its open requests end before the server shuts down. After the
        // disposal test this is a second Dispose on the same client, which must therefore stay
        // harmless.
        _client.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public async Task SuccessfulGetDeliversBodyAndStatus()
    {
        var request = _client.Get(_server.Url("/hello"));
        await WaitUntilDone(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200L, request.ResponseCode);
        Assert.Equal("hello, swimmer", request.Text);
        Assert.Equal(string.Empty, request.Error);
        // The count is polled, not asserted at once, because IsDone may turn true a moment before
        // the request leaves InFlight.
        await WaitUntil(() => _client.InFlight == 0);
    }

    [Theory]
    [InlineData("/missing", 404, "{\"error\":\"no such page\"}")]
    [InlineData("/broken", 500, "server fell over")]
    public async Task ErrorStatusIsProtocolErrorWithReadableBody(string path, long status, string body)
    {
        var request = _client.Get(_server.Url(path));
        await WaitUntilDone(request);

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal(body, request.Text);
        Assert.Contains(status.ToString(), request.Error);
    }

    [Fact]
    public async Task RefusedConnectionIsConnectionError()
    {
        var request = _client.Get(LoopbackServer.RefusingUrl("config.json"));
        await WaitUntilDone(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(0L, request.ResponseCode);
        Assert.Contains("127.0.0.1", request.Error);
        Assert.Equal(string.Empty, request.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("/relative/path")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("http://")]
    public void InvalidUrlEndsAtOnceAsConnectionError(string url)
    {
        var request = _client.Get(url);

        // No wait comes before this check: a URL that cannot be used must be settled by the time
        // Get returns, without ever counting as in flight.
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.StartsWith("Invalid URL", request.Error);
        Assert.Equal(0, _client.InFlight);
    }

    [Fact]
    public async Task SlowServerLeavesRequestRunningWhilePollingAnswersAtOnce()
    {
        var request = _client.Get(_server.Url("/slow"));

        // Each poll is a plain read: a frame that checks many times never waits for the server.
        for (var frame = 0; frame < 100; frame++)
        {
            Assert.False(request.IsDone);
            Assert.Equal(WebRequestResult.InProgress, request.Result);
            Assert.Equal(string.Empty, request.Text);
        }

        Assert.Equal(1, _client.InFlight);
        request.Abort();

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("aborted", request.Error);
        // Once the aborted transfer has wound down, the result is read again, so a late completion
        // that overwrote the abort would be caught.
        await WaitUntil(() => _client.InFlight == 0);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
    }

    [Fact]
    public async Task TimeOutEndsSlowRequestAsConnectionError()
    {
        // The limit of 300 ms is a tenth of the route's three seconds, so the timeout wins by a
        // wide margin.
        var request = _client.Get(_server.Url("/slow"), TimeSpan.FromMilliseconds(300));
        await WaitUntilDone(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("timed out", request.Error);
    }

    [Fact]
    public async Task FiveMegabyteDocumentIsReadWhole()
    {
        var request = _client.Get(_server.Url("/document/5"));
        await WaitUntilDone(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(5 * Megabyte, request.Text.Length);
    }

    [Theory]
    [InlineData("/document/2")]
    [InlineData("/stream/2")]
    public async Task BodyOverTheLimitIsRefused(string path)
    {
        // Both routes send twice this limit. The first can be refused by its announced length, the
        // second only by counting while reading, and neither may leave a partial text behind.
        _client.MaxBodyBytes = Megabyte;
        var request = _client.Get(_server.Url(path));
        await WaitUntilDone(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("limit", request.Error);
        Assert.Equal(string.Empty, request.Text);
    }

    [Fact]
    public void DisposingTheClientAbortsRunningRequestsAndRefusesNewOnes()
    {
        var running = _client.Get(_server.Url("/slow"));
        _client.Dispose();

        // Dispose must settle the running request before it returns, so nothing is awaited here.
        Assert.True(running.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, running.Result);
        var later = _client.Send(_server.Url("/hello"));
        Assert.True(later.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, later.Result);
    }

    private static Task WaitUntilDone(WebRequest request) => WaitUntil(() => request.IsDone);

    // A generous guard against a hung test, not a measure of speed.
    private static async Task WaitUntil(Func<bool> condition)
    {
        // The condition is tested before the deadline, so one that already holds returns without
        // any delay; otherwise it is tried again about every 10 ms.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the condition did not come true");
            await Task.Delay(10);
        }
    }
}
