using System.Globalization;
using System.Text;

namespace SwimRace.Platform;

/// <summary>
/// One HTTP GET started by <see cref="WebClient"/>. The network work runs in the background;
/// the main thread polls <see cref="IsDone"/> and reads the outcome once it is there, so a frame
/// never waits. All of the outcome becomes visible at once, never half of it.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const int ReadChunkBytes = 81920;

    private readonly CancellationTokenSource _cancellation = new();
    private Outcome? _outcome;

    internal WebRequest(string url)
    {
        Url = url;
    }

    /// <summary>
    /// The address this request was started for.
    /// </summary>
    public string Url { get; }

    /// <summary>
    /// Whether the request has ended, in success or in failure.
    /// </summary>
    public bool IsDone => Published is not null;

    /// <summary>
    /// How the request ended; <see cref="WebRequestResult.InProgress"/> until it has.
    /// </summary>
    public WebRequestResult Result => Published?.Result ?? WebRequestResult.InProgress;

    /// <summary>
    /// Why the request failed, in words fit for a log; empty while running and on success.
    /// </summary>
    public string Error => Published?.Error ?? string.Empty;

    /// <summary>
    /// The HTTP status the server answered with; 0 while running or when no answer came.
    /// </summary>
    public long ResponseCode => Published?.ResponseCode ?? 0;

    /// <summary>
    /// The response body as text; empty until the request is done. Kept on protocol errors too.
    /// </summary>
    public string Text => Published?.Text ?? string.Empty;

    /// <summary>
    /// The media type the server gave its body, such as "text/html", lower case; empty when it gave none.
    /// </summary>
    public string ContentType => Published?.ContentType ?? string.Empty;

    /// <summary>
    /// Where a redirect answer points, as the server wrote it; empty for other answers. Only a client that does
    /// not follow redirects itself ever shows one.
    /// </summary>
    public string Location => Published?.Location ?? string.Empty;

    private Outcome? Published => Volatile.Read(ref _outcome);

    /// <summary>
    /// Stops the request; it ends at once as a connection error, whatever the network does later.
    /// </summary>
    public void Abort()
    {
        if (TryPublish(Outcome.Failure("Request aborted")))
        {
            CancelNetworkWork();
        }
    }

    /// <summary>
    /// Aborts the request if it is still running; a finished request holds nothing to release.
    /// </summary>
    public void Dispose() => Abort();

    internal static WebRequest Failed(string url, string error)
    {
        var request = new WebRequest(url);
        request.TryPublish(Outcome.Failure(error));
        request._cancellation.Dispose();
        return request;
    }

    // Runs the network work on the thread pool so not even its first synchronous steps hold up a frame.
    internal void Begin(HttpClient http, Uri address, TimeSpan timeout, long maxBodyBytes, Action<WebRequest> finished)
    {
        _ = Task.Run(async () =>
        {
            try
            {
                TryPublish(await FetchAsync(http, address, timeout, maxBodyBytes).ConfigureAwait(false));
            }
            finally
            {
                _cancellation.Dispose();
                finished(this);
            }
        });
    }

    private async Task<Outcome> FetchAsync(HttpClient http, Uri address, TimeSpan timeout, long maxBodyBytes)
    {
        try
        {
            _cancellation.CancelAfter(timeout);
            var token = _cancellation.Token;
            using var message = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var code = (long)response.StatusCode;
            if (response.Content.Headers.ContentLength > maxBodyBytes)
            {
                return Outcome.Failure(TooLarge(maxBodyBytes), code);
            }

            var body = await ReadBodyAsync(response.Content, maxBodyBytes, token).ConfigureAwait(false);
            if (body is null)
            {
                return Outcome.Failure(TooLarge(maxBodyBytes), code);
            }

            var text = Decode(body, response.Content.Headers.ContentType?.CharSet);
            var contentType = response.Content.Headers.ContentType?.MediaType?.ToLowerInvariant() ?? string.Empty;
            if (code >= 400)
            {
                var reason = string.IsNullOrEmpty(response.ReasonPhrase) ? string.Empty : " " + response.ReasonPhrase;
                return new Outcome(WebRequestResult.ProtocolError, $"HTTP {code}{reason}", code, text, contentType);
            }

            var location = response.Headers.Location?.OriginalString ?? string.Empty;
            return new Outcome(WebRequestResult.Success, string.Empty, code, text, contentType, location);
        }
        catch (OperationCanceledException)
        {
            // An abort has already published its own outcome; only the timer reaches this one.
            return Outcome.Failure(string.Create(CultureInfo.InvariantCulture, $"Request timed out after {timeout.TotalSeconds:0.###} s"));
        }
        catch (HttpRequestException failure)
        {
            return Outcome.Failure($"Cannot connect to {address.Authority}: {failure.Message}");
        }
        catch (IOException failure)
        {
            return Outcome.Failure($"Connection to {address.Authority} broke: {failure.Message}");
        }
        catch (Exception failure)
        {
            // Nothing that happens on the network may escape into the thread pool and end the process.
            return Outcome.Failure($"Request to {address.Authority} failed: {failure.Message}");
        }
    }

    // Null when the body grows past the limit, so a runaway answer cannot fill memory.
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, long maxBodyBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ReadChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBodyBytes)
            {
                return null;
            }

            body.Write(chunk, 0, read);
        }

        return body.ToArray();
    }

    private static string Decode(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
                // An unknown charset is read as UTF-8, which every text the studio serves is.
            }
        }

        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string TooLarge(long maxBodyBytes) =>
        string.Create(CultureInfo.InvariantCulture, $"Response body is larger than the limit of {maxBodyBytes} bytes");

    private bool TryPublish(Outcome outcome) => Interlocked.CompareExchange(ref _outcome, outcome, null) is null;

    private void CancelNetworkWork()
    {
        try
        {
            _cancellation.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The network work had already finished and released its token.
        }
    }

    // Published as one object so a reader never sees the result of one state with the text of another.
    private sealed record Outcome(WebRequestResult Result, string Error, long ResponseCode, string Text, string ContentType = "", string Location = "")
    {
        public static Outcome Failure(string error, long responseCode = 0) =>
            new(WebRequestResult.ConnectionError, error, responseCode, string.Empty);
    }
}
