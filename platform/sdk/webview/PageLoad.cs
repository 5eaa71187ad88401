namespace SwimRace.Platform;

/// <summary>
/// The loading of one page: the request, the redirects it is sent on (each held to <see cref="WebAddressRules"/>),
/// and the parsing of the HTML. The network and the parser work in the background; the main thread calls
/// <see cref="Poll"/> each frame and never waits for either.
/// </summary>
internal sealed class PageLoad
{
    /// <summary>
    /// How many redirects a page may take before the load gives up, as a browser stops a redirect loop.
    /// </summary>
    internal const int MaxRedirects = 5;

    /// <summary>
    /// How long the page may take to read once it has arrived. The parser's work grows with the square of how deep
    /// a page nests, so a page made of endless nesting would otherwise keep the spinner turning (and a core busy)
    /// for hours; it ends as a failure the grown-up can close instead.
    /// </summary>
    internal static readonly TimeSpan ReadingBudget = TimeSpan.FromSeconds(5);

    private readonly WebClient _client;
    private readonly TimeSpan _timeout;
    private WebRequest? _request;
    private Task<WebPage>? _parsing;
    private CancellationTokenSource? _reading;
    private Uri _address;
    private int _redirects;

    internal PageLoad(WebClient client, Uri address, TimeSpan timeout)
    {
        _client = client;
        _timeout = timeout;
        _address = address;
        _request = client.Get(address.AbsoluteUri, timeout);
    }

    /// <summary>
    /// The page, once loaded.
    /// </summary>
    internal WebPage? Page { get; private set; }

    /// <summary>
    /// Why the page could not be loaded, in words for the log; empty unless it failed.
    /// </summary>
    internal string Failure { get; private set; } = string.Empty;

    /// <summary>
    /// Whether the load has ended, with a page or with a failure.
    /// </summary>
    internal bool IsDone => Page is not null || Failure.Length > 0;

    /// <summary>
    /// Moves the load on as far as its background work allows.
    /// </summary>
    internal void Poll()
    {
        if (IsDone) return;
        if (_request is { IsDone: true } request)
        {
            _request = null;
            Judge(request);
        }
        if (_parsing is { IsCompleted: true } parsing)
        {
            _parsing = null;
            var tooLong = _reading!.IsCancellationRequested;
            _reading.Dispose();
            _reading = null;
            if (parsing.IsCompletedSuccessfully) Page = parsing.Result;
            else if (tooLong) Failure = $"the page is too complex to show (still being read after {ReadingBudget.TotalSeconds:0} s)";
            else Failure = "the page could not be read: " + (parsing.Exception?.GetBaseException().Message ?? "cancelled");
        }
    }

    /// <summary>
    /// Stops the load; nothing it was waiting for arrives afterwards.
    /// </summary>
    internal void Abort()
    {
        _request?.Abort();
        _request = null;
        _reading?.Cancel();
        _reading?.Dispose();
        _reading = null;
        _parsing = null;
        if (!IsDone) Failure = "the load was stopped";
    }

    private void Judge(WebRequest request)
    {
        if (request.Result != WebRequestResult.Success)
        {
            Failure = request.Error.Length > 0 ? request.Error : "no answer";
            return;
        }
        if (request.ResponseCode is >= 300 and < 400)
        {
            FollowRedirect(request);
            return;
        }
        if (!IsHtml(request))
        {
            Failure = "the answer is not an HTML page (" + (request.ContentType.Length > 0 ? request.ContentType : "no content type") + ")";
            return;
        }
        var text = request.Text;
        var address = _address;
        _reading = new CancellationTokenSource(ReadingBudget);
        var budget = _reading.Token;
        _parsing = Task.Run(() => HtmlPageReader.Read(text, address, budget));
    }

    private void FollowRedirect(WebRequest request)
    {
        if (request.Location.Length == 0 || !Uri.TryCreate(_address, request.Location, out var next))
        {
            Failure = $"HTTP {request.ResponseCode} without a usable address to go on to";
            return;
        }
        if (!WebAddressRules.IsAllowed(next))
        {
            Failure = "a redirect to " + next.AbsoluteUri + " was refused: only https, or http on this machine, may be opened";
            return;
        }
        if (++_redirects > MaxRedirects)
        {
            Failure = $"more than {MaxRedirects} redirects";
            return;
        }
        _address = next;
        _request = _client.Get(next.AbsoluteUri, _timeout);
    }

    private static bool IsHtml(WebRequest request) => request.ContentType switch
    {
        "text/html" or "application/xhtml+xml" => true,
        // A server that names no type gets the benefit of the doubt when the body plainly starts as a page.
        "" => request.Text.TrimStart().StartsWith('<'),
        _ => false,
    };
}
