namespace SwimRace.Platform;

/// <summary>
/// The in-app browser for simple documents such as a privacy policy: a full-screen view on the UI canvas above the
/// game, with a top bar (the page's title, back and forward buttons, a close button), a spinner while a page loads,
/// the page laid out in the game's fonts in a scroll view, and a friendly message with a try-again button when it
/// cannot be loaded. A child never leaves the app: links are followed only within the page's own host, and only to
/// addresses <see cref="WebAddressRules"/> accepts. While it is open the game stands still and is silent, as under a
/// browser screen of a phone; closing it returns to the game where it was, with its sound.
/// Pages load in the background and are polled on the main thread in the engine's frame systems step, so no frame
/// waits for the network or the parser.
/// </summary>
public sealed class WebView : IFrameSystem, IDisposable
{
    /// <summary>
    /// How long a page may take to answer before the view gives up on it.
    /// </summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The largest page the view loads; a simple document is far smaller, and a larger answer is refused unread.
    /// </summary>
    public const long MaxPageBytes = 2L * 1024 * 1024;

    private readonly Engine _engine;
    private readonly WebClient _client;
    private readonly GameTimeCover _cover;
    private readonly WebViewScreen _screen;
    private readonly List<Uri> _history = [];
    private int _historyIndex = -1;
    private PageLoad? _load;
    private TimeSpan _timeout = DefaultTimeout;

    internal WebView(Engine engine)
    {
        _engine = engine;
        _client = new WebClient(followRedirects: false) { MaxBodyBytes = MaxPageBytes };
        _cover = new GameTimeCover(engine.Clock);
        _screen = new WebViewScreen(engine, this);
        engine.AddFrameSystem(this);
    }

    /// <summary>
    /// What the view is doing.
    /// </summary>
    public WebViewState State { get; private set; }

    /// <summary>
    /// True while the view is on the screen.
    /// </summary>
    public bool IsOpen => State != WebViewState.Closed;

    /// <summary>
    /// How the view shows its pages, as the last <see cref="Open"/> asked.
    /// </summary>
    public WebViewOptions Options { get; private set; } = new();

    /// <summary>
    /// The address being shown or loaded (after redirects, once loaded); none before the first page.
    /// </summary>
    public Uri? Address { get; private set; }

    /// <summary>
    /// The page shown; none while loading and after a failure.
    /// </summary>
    public WebPage? Page { get; private set; }

    /// <summary>
    /// Why the last page failed, in words for the log; empty unless <see cref="State"/> is
    /// <see cref="WebViewState.Failed"/>.
    /// </summary>
    public string FailureReason { get; private set; } = string.Empty;

    /// <summary>
    /// The words of the top bar: the title asked for, else the page's title, else its host.
    /// </summary>
    public string Title => Options.Title ?? (Page is { Title.Length: > 0 } page ? page.Title : Address?.Host ?? string.Empty);

    /// <summary>
    /// How long each request of a page may take; <see cref="DefaultTimeout"/> unless changed.
    /// </summary>
    public TimeSpan Timeout
    {
        get => _timeout;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, TimeSpan.Zero);
            _timeout = value;
        }
    }

    /// <summary>
    /// Whether there is an earlier page to go back to.
    /// </summary>
    public bool CanGoBack => _historyIndex > 0;

    /// <summary>
    /// Whether there is a later page to go forward to.
    /// </summary>
    public bool CanGoForward => _historyIndex >= 0 && _historyIndex < _history.Count - 1;

    /// <summary>
    /// Raised when the view closes, with the state it was in: <see cref="WebViewState.Failed"/> tells that the
    /// player gave up on a page that could not be loaded.
    /// </summary>
    public event Action<WebViewState>? Closed;

    /// <summary>
    /// The view's screen, for tests and tools to find its parts.
    /// </summary>
    public WebViewScreen Screen => _screen;

    /// <summary>
    /// Opens the view on <paramref name="url"/> (or loads it in place when the view is open), with a fresh history.
    /// An address the rules refuse is not fetched: the view opens on its failure message and the log says why, and
    /// false is returned.
    /// </summary>
    public bool Open(string url, WebViewOptions? options = null)
    {
        Options = options ?? new WebViewOptions();
        _history.Clear();
        _historyIndex = -1;
        if (!IsOpen)
        {
            _cover.Cover(true);
            _engine.Audio.Muted = true;
        }
        if (!WebAddressRules.TryAccept(url, out var address))
        {
            _load?.Abort();
            _load = null;
            Address = null;
            Page = null;
            Fail($"the address '{url}' was refused: only https, or http on this machine, may be opened");
            return false;
        }
        _history.Add(address);
        _historyIndex = 0;
        Navigate(address);
        return true;
    }

    /// <summary>
    /// Loads the current page again, as the try-again button does.
    /// </summary>
    public void Reload()
    {
        if (!IsOpen || _historyIndex < 0) return;
        Navigate(_history[_historyIndex]);
    }

    /// <summary>
    /// Goes to the previous page; false when there is none.
    /// </summary>
    public bool GoBack()
    {
        if (!IsOpen || !CanGoBack) return false;
        Navigate(_history[--_historyIndex]);
        return true;
    }

    /// <summary>
    /// Goes to the next page again; false when there is none.
    /// </summary>
    public bool GoForward()
    {
        if (!IsOpen || !CanGoForward) return false;
        Navigate(_history[++_historyIndex]);
        return true;
    }

    /// <summary>
    /// Follows a link of the page shown: only to the page's own host and only where the rules allow; a link away from
    /// it is shown but not followed, and the log says so. A link to a place in the same page changes nothing.
    /// </summary>
    public bool FollowLink(Uri link)
    {
        ArgumentNullException.ThrowIfNull(link);
        if (State != WebViewState.Showing || Address is not { } here) return false;
        if (!string.Equals(link.Host, here.Host, StringComparison.OrdinalIgnoreCase) || !WebAddressRules.IsAllowed(link))
        {
            _engine.Log.Log($"WebView.FollowLink: {link.AbsoluteUri} leads away from {here.Host}; it is not followed");
            return false;
        }
        if (link.GetLeftPart(UriPartial.Query) == here.GetLeftPart(UriPartial.Query)) return false;
        _history.RemoveRange(_historyIndex + 1, _history.Count - _historyIndex - 1);
        _history.Add(link);
        _historyIndex++;
        Navigate(link);
        return true;
    }

    /// <summary>
    /// Closes the view and gives the game back its time and sound; nothing happens when it is closed already.
    /// </summary>
    public void Close()
    {
        if (!IsOpen) return;
        var stateAtClose = State;
        _load?.Abort();
        _load = null;
        State = WebViewState.Closed;
        Page = null;
        _cover.Cover(false);
        _engine.Audio.Muted = false;
        _screen.Refresh(0f);
        Closed?.Invoke(stateAtClose);
    }

    /// <summary>
    /// Stops any load and closes the view's connections.
    /// </summary>
    public void Dispose()
    {
        _load?.Abort();
        _load = null;
        _client.Dispose();
    }

    void IFrameSystem.Advance(GameClock clock)
    {
        if (_load is { } load)
        {
            load.Poll();
            if (load.IsDone)
            {
                _load = null;
                if (load.Page is { } page)
                {
                    Page = page;
                    Address = page.Address;
                    State = WebViewState.Showing;
                }
                else
                {
                    Fail(load.Failure);
                }
            }
        }
        _screen.Refresh(clock.UnscaledDeltaTime);
    }

    private void Navigate(Uri address)
    {
        _load?.Abort();
        Address = address;
        Page = null;
        FailureReason = string.Empty;
        State = WebViewState.Loading;
        _load = new PageLoad(_client, address, _timeout);
    }

    private void Fail(string reason)
    {
        State = WebViewState.Failed;
        FailureReason = reason;
        _engine.Log.Warning($"WebView: {Address?.AbsoluteUri ?? "the page"} could not be shown: {reason}");
    }
}
