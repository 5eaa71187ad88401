namespace SwimRace.Platform;

/// <summary>
/// The in-house SDK's panel: loaded once, then put on and taken off the bottom of the screen as often as asked.
/// </summary>
internal sealed class InHousePanel
{
    private const float HeightFraction = 0.14f;

    private readonly AdSdkContext _context;
    private readonly SimulatedAdNetwork _network;
    private readonly InHouseCallbacks _callbacks;
    private bool _loading;

    internal InHousePanel(AdSdkContext context, SimulatedAdNetwork network, InHouseCallbacks callbacks)
    {
        _context = context;
        _network = network;
        _callbacks = callbacks;
        Strip = new AdStrip("Ad panel", () => _callbacks.Send(InHouseAdKind.Panel, InHouseEvent.Clicked));
    }

    /// <summary>
    /// The panel as it lies on the screen.
    /// </summary>
    internal AdStrip Strip { get; }

    /// <summary>
    /// True once a panel has loaded.
    /// </summary>
    internal bool Cached { get; private set; }

    internal void Load()
    {
        if (Cached)
        {
            _callbacks.Send(InHouseAdKind.Panel, InHouseEvent.Loaded);
            return;
        }
        if (_loading) return;
        _loading = true;
        _context.Timers.AfterSeconds(_network.FillDelaySeconds, () =>
        {
            _loading = false;
            Cached = _network.DrawFill(_context.Random);
            _callbacks.Send(InHouseAdKind.Panel, Cached ? InHouseEvent.Loaded : InHouseEvent.NoFill);
        });
    }

    internal void Show()
    {
        if (!Cached)
        {
            _callbacks.Send(InHouseAdKind.Panel, InHouseEvent.Error, "NO_AD_CACHED");
            return;
        }
        Strip.Show(AdStripEdge.Bottom, HeightFraction);
        _callbacks.Send(InHouseAdKind.Panel, InHouseEvent.Opened);
    }

    internal void Hide() => Strip.Hide();
}
