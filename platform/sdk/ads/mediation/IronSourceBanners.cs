namespace SwimRace.Platform;

/// <summary>
/// The mediation SDK's banner: loaded in a size at an edge, on screen once loaded unless hidden. Pressing it opens
/// the advertiser's page over the game, which the player closes again.
/// </summary>
internal sealed class IronSourceBanners : IAdScreenClient
{
    private const string Source = "IronSource banner";

    private readonly AdSdkContext _context;
    private readonly SimulatedAdNetwork _network;
    private readonly IronSourceEvents _events;
    private int _loadNumber;
    private bool _loaded;
    private bool _hidden;
    private AdStripEdge _edge = AdStripEdge.Bottom;
    private float _heightFraction = HeightOf(IronSourceBannerSize.BANNER);
    private bool _pageOpen;

    internal IronSourceBanners(AdSdkContext context, SimulatedAdNetwork network, IronSourceEvents events)
    {
        _context = context;
        _network = network;
        _events = events;
        Strip = new AdStrip("Banner ad", OnStripPressed);
    }

    /// <summary>
    /// The banner as it lies on the screen.
    /// </summary>
    internal AdStrip Strip { get; }

    internal void Load(bool initialized, IronSourceBannerSize size, IronSourceBannerPosition position)
    {
        if (!initialized)
        {
            Post(() => _events.RaiseBannerLoadFailed(new IronSourceError(IronSourceError.NotInitialized, "Banner load before init")));
            return;
        }
        // A new load replaces the banner; an answer still on its way for an earlier load is dropped.
        var number = ++_loadNumber;
        _loaded = false;
        _hidden = false;
        _edge = position == IronSourceBannerPosition.TOP ? AdStripEdge.Top : AdStripEdge.Bottom;
        _heightFraction = HeightOf(size);
        Refresh();
        _context.Timers.AfterSeconds(_network.FillDelaySeconds, () => Answer(number));
    }

    internal void Display()
    {
        _hidden = false;
        Refresh();
    }

    internal void Hide()
    {
        _hidden = true;
        Refresh();
    }

    /// <summary>
    /// The app went to the background: from an open advertiser's page, that means the player left the app.
    /// </summary>
    internal void OnPause(bool paused)
    {
        if (paused && _pageOpen) Post(_events.RaiseBannerLeftApplication);
    }

    void IAdScreenClient.CountdownOver()
    {
    }

    void IAdScreenClient.Clicked()
    {
    }

    void IAdScreenClient.Closed(bool watched)
    {
        _pageOpen = false;
        Post(_events.RaiseBannerScreenDismissed);
    }

    private void OnStripPressed()
    {
        Post(_events.RaiseBannerClicked);
        if (!_context.Screen.TryOpen(new AdScreenContent("Advertiser page", "IronSource test ad", 0f, CloseDuringCountdown: true), this)) return;
        _pageOpen = true;
        Post(_events.RaiseBannerScreenPresented);
    }

    private void Answer(int number)
    {
        if (number != _loadNumber) return;
        if (_network.DrawFill(_context.Random))
        {
            _loaded = true;
            Refresh();
            Post(_events.RaiseBannerLoaded);
        }
        else
        {
            Post(() => _events.RaiseBannerLoadFailed(new IronSourceError(IronSourceError.NoFill, "No banner to show")));
        }
    }

    private void Refresh()
    {
        if (_loaded && !_hidden) Strip.Show(_edge, _heightFraction);
        else Strip.Hide();
    }

    private static float HeightOf(IronSourceBannerSize size) => size switch
    {
        IronSourceBannerSize.LARGE => 0.11f,
        IronSourceBannerSize.SMART => 0.08f,
        _ => 0.07f,
    };

    private void Post(Action raise) => _context.Queue.Post(Source, raise);
}
