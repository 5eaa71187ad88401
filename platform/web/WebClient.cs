using System.Collections.Concurrent;

namespace SwimRace.Platform;

/// <summary>
/// The engine's one HTTP client: starts GET requests that run in the background and are polled
/// by the main thread. Failures never throw to the caller; they end the request with an error state.
/// </summary>
public sealed class WebClient : IDisposable
{
    /// <summary>
    /// The largest response body accepted unless <see cref="MaxBodyBytes"/> says otherwise.
    /// </summary>
    public const long DefaultMaxBodyBytes = 8L * 1024 * 1024;

    // Pooled connections are renewed now and then so a changed server address is picked up.
    private static readonly TimeSpan ConnectionLifetime = TimeSpan.FromMinutes(5);

    private readonly HttpClient _http;
    private readonly ConcurrentDictionary<WebRequest, byte> _running = new();
    private volatile bool _disposed;
    private long _maxBodyBytes = DefaultMaxBodyBytes;
    private TimeSpan _defaultTimeout = TimeSpan.FromSeconds(100);

    /// <summary>
    /// Creates the client with its own connection pool. A client that does not <paramref name="followRedirects"/>
    /// ends a request at a redirect answer, with its <see cref="WebRequest.Location"/>, so the caller can judge
    /// where it points before going there.
    /// </summary>
    public WebClient(bool followRedirects = true)
    {
        var handler = new SocketsHttpHandler { PooledConnectionLifetime = ConnectionLifetime, AllowAutoRedirect = followRedirects };
        _http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>
    /// The largest response body a request accepts; a longer one ends the request as a connection error.
    /// </summary>
    public long MaxBodyBytes
    {
        get => Interlocked.Read(ref _maxBodyBytes);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Interlocked.Exchange(ref _maxBodyBytes, value);
        }
    }

    /// <summary>
    /// How long a request may take when its caller gives no time-out of its own.
    /// </summary>
    public TimeSpan DefaultTimeout
    {
        get => _defaultTimeout;
        set => _defaultTimeout = CheckedTimeout(value);
    }

    /// <summary>
    /// The number of requests started and not yet ended.
    /// </summary>
    public int InFlight => _running.Count;

    /// <summary>
    /// Starts an HTTP GET of <paramref name="url"/>. An address that is not an absolute http or https
    /// URL gives a request that has already ended as a connection error, so callers need no try block.
    /// </summary>
    public WebRequest Get(string url, TimeSpan? timeout = null)
    {
        var limit = CheckedTimeout(timeout ?? DefaultTimeout);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            return WebRequest.Failed(url ?? string.Empty, $"Invalid URL: {url}");
        }

        if (_disposed)
        {
            return WebRequest.Failed(url, "The web client has been shut down");
        }

        var request = new WebRequest(address.OriginalString);
        _running.TryAdd(request, 0);
        request.Begin(_http, address, limit, MaxBodyBytes, finished => _running.TryRemove(finished, out _));
        return request;
    }

    /// <summary>
    /// Starts an HTTP GET whose answer nobody waits for, such as an analytics hit. The request is
    /// returned so the caller can see an error that is already known; it need not be kept or disposed.
    /// </summary>
    public WebRequest Send(string url) => Get(url);

    /// <summary>
    /// Aborts every running request and closes the connections; later requests end at once as errors.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var request in _running.Keys)
        {
            request.Abort();
        }

        _running.Clear();
        _http.Dispose();
    }

    private static TimeSpan CheckedTimeout(TimeSpan timeout)
    {
        if (timeout != Timeout.InfiniteTimeSpan && timeout <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "A time-out must be positive or infinite.");
        }

        return timeout;
    }
}
