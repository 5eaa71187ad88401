/*
 * Connects HTTP routes to two groups of handlers. Service routes go through Serve, which stores
 * the request, reports it to the callback, builds the normal answer and then lets a fault taken
 * for the endpoint delay, cut or alter it; WriteAsync sends the result. The backend's own routes
 * work directly on the same store and fault switch, so they are neither recorded nor faulted. A
 * fault set through POST therefore shapes later service requests, and `/records` shows what those
 * requests sent.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;

namespace SwimRace.Backend;

/// <summary>
/// Answers the service routes as the real services would, after recording each request
/// and applying the endpoint's fault, and serves the backend's own routes.
/// </summary>
internal sealed class RequestHandlers
{
    private const int MaxRecordedBodyBytes = 64 * 1024;
    private const string ConfigPrefix = "/config/";
    private const string HtmlType = "text/html; charset=utf-8";
    /// <summary>
    /// Comes to 3,146,752 bytes: the least size of a padded non-privacy body, and the padding added
    /// to a privacy page.
    /// </summary>
    private const int OversizedBytes = 3 * 1024 * 1024 + 1024;
    private const string ErrorPage =
        "<!DOCTYPE html><html><head><title>502 Bad Gateway</title></head>" +
        "<body><h1>502 Bad Gateway</h1></body></html>";

    private readonly RecordStore _store;
    private readonly FaultSwitch _faults;
    private readonly ConfigFolder _configFolder;
    private readonly Action<Record>? _onRecord;
    /// <summary>
    /// Ends a fault's delay early when the backend stops, so a long delay does not hold up
    /// shutdown.
    /// </summary>
    private readonly CancellationToken _stopping;

    public RequestHandlers(RecordStore store, FaultSwitch faults, ConfigFolder configFolder,
        Action<Record>? onRecord, CancellationToken stopping)
    {
        _store = store;
        _faults = faults;
        _configFolder = configFolder;
        _onRecord = onRecord;
        _stopping = stopping;
    }

    public void Map(WebApplication app)
    {
        // The catch-all `{**name}` also matches slashes and an empty rest, so ConfigAnswer has to
        // judge the name itself. Routes made with plain Map accept any HTTP method.
        app.MapMethods("/config/{**name}", ["GET", "HEAD"], context => Serve(context, Endpoints.Config, ConfigAnswer));
        app.Map("/collect", context => Serve(context, Endpoints.Collect, EmptyAnswer));
        app.Map("/log", context => Serve(context, Endpoints.Log, EmptyAnswer));
        app.Map("/tracker", context => Serve(context, Endpoints.Tracker, EmptyAnswer));
        app.Map("/v3/insert/temp_event", context => Serve(context, Endpoints.Event, EmptyAnswer));
        app.Map("/sdk/{**service}", context => Serve(context, Endpoints.Sdk, EmptyAnswer));
        app.MapMethods(PrivacyPages.BrivelPath, ["GET", "HEAD"], context => Serve(context, Endpoints.Privacy, PrivacyAnswer));
        app.MapMethods(PrivacyPages.QuillonPath, ["GET", "HEAD"], context => Serve(context, Endpoints.Privacy, PrivacyAnswer));
        app.MapMethods(PrivacyPages.VardanePrefix + "{product}/", ["GET", "HEAD"], context => Serve(context, Endpoints.Privacy, PrivacyAnswer));
        app.MapMethods(PrivacyPages.OstrelPath, ["GET", "HEAD"], context => Serve(context, Endpoints.Privacy, PrivacyAnswer));

        app.MapGet("/records", ListRecords);
        app.MapDelete("/records", ClearRecords);
        app.MapGet("/faults", ListFaults);
        app.MapPost("/faults/{endpoint}", SetFault);
        app.MapDelete("/faults", ClearFaults);
        app.MapDelete("/faults/{endpoint}", ClearFaults);
        app.MapGet("/", ShowStatusPage);
    }

    /// <summary>
    /// The answer an endpoint gives when it is not faulted.
    /// </summary>
    private readonly record struct Answer(int Status, byte[] Body, string? ContentType);

    private static Answer EmptyAnswer(HttpContext context) => new(StatusCodes.Status200OK, [], null);

    /// <summary>
    /// Routing ignores letter case while PublisherOf compares exactly, so a path such as
    /// "/PRIVACY.HTML" arrives here with no publisher and gets the "Brivel" page.
    /// </summary>
    private static Answer PrivacyAnswer(HttpContext context) =>
        new(StatusCodes.Status200OK, PrivacyPages.Render(PrivacyPages.PublisherOf(context.Request.Path.Value ?? "") ?? "Brivel"), HtmlType);

    private Answer ConfigAnswer(HttpContext context)
    {
        // Path is already percent-decoded here, unlike the path that Serve records. The name is
        // what follows the prefix: "/config/a/b.json" gives "a/b.json", and a prefix in other
        // letter case gives an empty name.
        string path = context.Request.Path.Value ?? "";
        string name = path.StartsWith(ConfigPrefix, StringComparison.Ordinal) ? path[ConfigPrefix.Length..] : "";
        switch (_configFolder.Find(name, out string fullPath))
        {
            case ConfigFolder.Lookup.Found:
                // The file can vanish or be locked between Find and the read; an IOException then
                // gives the same 404 as a missing document.
                try
                {
                    return new Answer(StatusCodes.Status200OK, File.ReadAllBytes(fullPath), "application/json; charset=utf-8");
                }
                catch (IOException)
                {
                    return new Answer(StatusCodes.Status404NotFound, [], null);
                }
            case ConfigFolder.Lookup.Missing:
                return new Answer(StatusCodes.Status404NotFound, [], null);
            default:
                return new Answer(StatusCodes.Status400BadRequest, "bad config document name\n"u8.ToArray(), "text/plain; charset=utf-8");
        }
    }

    private async Task Serve(HttpContext context, string endpoint, Func<HttpContext, Answer> answer)
    {
        // The raw target keeps the percent-encoding that Request.Path has lost. It is split at the
        // first "?", so "/log?a=1?b" gives the path "/log" and the query "a=1?b". Without a raw
        // target the decoded path stands in.
        string target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? "";
        int queryStart = target.IndexOf('?', StringComparison.Ordinal);
        string rawPath = queryStart < 0 ? target : target[..queryStart];
        string rawQuery = queryStart < 0 ? "" : target[(queryStart + 1)..];
        if (rawPath.Length == 0)
        {
            rawPath = context.Request.Path.Value ?? "";
        }
        string body = await ReadBodyAsync(context.Request);

        // Recording comes before any fault, so a request that is later delayed, reset or given an
        // error still appears in the records. The callback runs after the insert and so sees the
        // id; it also runs before the answer, which waits for it.
        Record record = _store.Add(DateTime.UtcNow, endpoint, context.Request.Method, rawPath, rawQuery, body);
        _onRecord?.Invoke(record);

        // The normal answer is built before the delay, so a config document is read as it was when
        // the request came in, not as it is when the delay ends.
        Answer normal = answer(context);
        Fault? fault = _faults.Take(endpoint);
        if (fault is null)
        {
            await WriteAsync(context, normal);
            return;
        }

        if (fault.DelayMilliseconds > 0)
        {
            // The wait ends early when the client goes away or the backend stops. In both cases
            // the connection is aborted, and no answer is written.
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping);
            try
            {
                await Task.Delay(fault.DelayMilliseconds, linked.Token);
            }
            catch (OperationCanceledException)
            {
                context.Abort();
                return;
            }
        }

        // Reset comes after the delay and before the answer is shaped, so a fault with both waits
        // first and then cuts the connection, and its status and body settings have no effect.
        if (fault.Reset)
        {
            Reset(context);
            return;
        }

        int status = fault.Status ?? normal.Status;
        // Body faults are matched first and keep their body even with an error status: status 503
        // with Truncated sends half the normal body. Without a body fault, a resulting status of
        // 400 or more sends an empty body, while one such as 201 keeps the normal body and type.
        Answer faulted = fault.Body switch
        {
            BodyFault.Truncated => new Answer(status, Truncate(normal.Body), normal.ContentType ?? "application/json; charset=utf-8"),
            BodyFault.NonJson => new Answer(status, Encoding.UTF8.GetBytes(ErrorPage), HtmlType),
            BodyFault.Oversized => new Answer(status, Oversize(context, endpoint, normal.Body), normal.ContentType ?? "application/octet-stream"),
            _ when status >= 400 => new Answer(status, [], null),
            _ => normal with { Status = status },
        };
        await WriteAsync(context, faulted);
    }

    private static byte[] Oversize(HttpContext context, string endpoint, byte[] body)
    {
        // Privacy pages grow by whole filler paragraphs inside the HTML, so they stay well formed
        // and a client can fail only on their size.
        if (endpoint == Endpoints.Privacy)
        {
            return PrivacyPages.Render(PrivacyPages.PublisherOf(context.Request.Path.Value ?? "") ?? "Brivel", OversizedBytes);
        }
        // Other bodies are filled up with trailing spaces, which JSON allows, so a JSON document
        // still parses: 1,000 bytes of JSON are followed by 3,145,752 spaces. A body already above
        // the limit is copied unchanged.
        byte[] grown = new byte[Math.Max(body.Length, OversizedBytes)];
        body.CopyTo(grown, 0);
        grown.AsSpan(body.Length).Fill((byte)' ');
        return grown;
    }

    /// <summary>
    /// The result is never empty: no bytes become "{", one byte stays as it is, and 9 bytes become
    /// the first 4.
    /// </summary>
    private static byte[] Truncate(byte[] body) =>
        body.Length == 0 ? "{"u8.ToArray() : body[..Math.Max(1, body.Length / 2)];

    /// <summary>
    /// Drops the connection with a TCP reset (linger 0), so the client sees it cut without an answer.
    /// </summary>
    private static void Reset(HttpContext context)
    {
        // The linger option must be set before Abort closes the socket. When the connection
        // exposes no socket, only the abort takes place.
        Socket? socket = context.Features.Get<IConnectionSocketFeature>()?.Socket;
        try
        {
            socket?.LingerState = new LingerOption(true, 0);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // The connection is already gone; aborting below is all that is left to do.
        }
        context.Abort();
    }

    private static async Task WriteAsync(HttpContext context, Answer answer)
    {
        context.Response.StatusCode = answer.Status;
        if (answer.ContentType is not null)
        {
            context.Response.ContentType = answer.ContentType;
        }
        // The length is set for HEAD too, so HEAD reports the size GET would send while no body is
        // written. Status and headers must be set before the first body write, which sends them.
        context.Response.ContentLength = answer.Body.Length;
        if (answer.Body.Length > 0 && !HttpMethods.IsHead(context.Request.Method))
        {
            await context.Response.Body.WriteAsync(answer.Body, context.RequestAborted);
        }
    }

    private static async Task<string> ReadBodyAsync(HttpRequest request)
    {
        // A request with neither a length nor a Transfer-Encoding header has no body, so nothing
        // is read or allocated for it.
        if (request.ContentLength is 0 || (request.ContentLength is null && !request.Headers.TransferEncoding.Any()))
        {
            return "";
        }
        byte[] buffer = new byte[MaxRecordedBodyBytes];
        int filled = 0;
        try
        {
            // One read may return only part of the body, so reading goes on until the end (0
            // bytes) or until 65,536 bytes are held; anything beyond that is not recorded.
            while (filled < buffer.Length)
            {
                int read = await request.Body.ReadAsync(buffer.AsMemory(filled), request.HttpContext.RequestAborted);
                if (read == 0)
                {
                    break;
                }
                filled += read;
            }
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException or BadHttpRequestException)
        {
            // Keep what arrived; the request is recorded all the same.
        }
        // A multi-byte character cut at the limit, like any invalid UTF-8, decodes to replacement
        // characters instead of throwing.
        return Encoding.UTF8.GetString(buffer, 0, filled);
    }

    private IResult ListRecords(HttpContext context)
    {
        string? endpoint = context.Request.Query["endpoint"];
        string? since = context.Request.Query["since"];
        if (!string.IsNullOrEmpty(endpoint) && !Endpoints.IsKnown(endpoint))
        {
            return Results.BadRequest(new { error = $"endpoint must be one of {string.Join(", ", Endpoints.All)}" });
        }
        long sinceId = 0;
        // NumberStyles.None accepts digits only, so "-1", "+5", " 5" and numbers too large for a
        // long are refused. An empty or absent value leaves 0, which lists from the first record;
        // since=5 starts at id 6.
        if (!string.IsNullOrEmpty(since) && (!long.TryParse(since, System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out sinceId)))
        {
            return Results.BadRequest(new { error = "since must be a record id (a whole number 0 or more)" });
        }
        return Results.Json(_store.List(string.IsNullOrEmpty(endpoint) ? null : endpoint, sinceId), JsonFormat.Options);
    }

    private IResult ClearRecords(HttpContext context)
    {
        if (!IsLoopback(context))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }
        _store.Clear();
        return Results.NoContent();
    }

    private IResult ListFaults() => Results.Json(_faults.Snapshot(), JsonFormat.Options);

    private async Task<IResult> SetFault(HttpContext context, string endpoint)
    {
        if (!IsLoopback(context))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }
        if (!Endpoints.IsKnown(endpoint))
        {
            return Results.NotFound(new { error = $"endpoint must be one of {string.Join(", ", Endpoints.All)}" });
        }
        Fault? fault;
        try
        {
            fault = await JsonSerializer.DeserializeAsync<Fault>(context.Request.Body, JsonFormat.Options, context.RequestAborted);
        }
        catch (JsonException exception)
        {
            return Results.BadRequest(new { error = "bad fault JSON: " + exception.Message });
        }
        // The JSON text `null` parses without an exception but yields no object, so it needs its
        // own check before Validate is called.
        if (fault is null)
        {
            return Results.BadRequest(new { error = "fault JSON must be an object" });
        }
        string? problem = fault.Validate();
        if (problem is not null)
        {
            return Results.BadRequest(new { error = problem });
        }
        // Reached only by a known endpoint and a fault that passed Validate, so a refused request
        // leaves the current faults as they were.
        _faults.Set(endpoint, fault);
        return Results.Json(fault, JsonFormat.Options);
    }

    private IResult ClearFaults(HttpContext context, string? endpoint)
    {
        if (!IsLoopback(context))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }
        // Serves both DELETE routes. The plain one has no route value, so endpoint is null there
        // unless the query string names one; null clears every fault.
        if (endpoint is null)
        {
            _faults.ClearAll();
        }
        else if (Endpoints.IsKnown(endpoint))
        {
            _faults.Clear(endpoint);
        }
        else
        {
            return Results.NotFound(new { error = $"endpoint must be one of {string.Join(", ", Endpoints.All)}" });
        }
        return Results.NoContent();
    }

    private IResult ShowStatusPage() =>
        Results.Content(StatusPage.Render(_store.Latest(StatusPage.MaxRows), _faults.Snapshot()), "text/html; charset=utf-8");

    /// <summary>
    /// A connection with no known remote address counts as not local, so the routes that change
    /// records or faults answer it with 403.
    /// </summary>
    private static bool IsLoopback(HttpContext context) =>
        context.Connection.RemoteIpAddress is { } address && IPAddress.IsLoopback(address);
}
