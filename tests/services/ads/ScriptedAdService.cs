namespace Brivel.Tests.Ads;

/// <summary>
/// An adapter that does what its test tells it: it fills loads at once (or leaves them hanging), refuses or
/// throws on request, and ends a show when the test closes the ad.
/// </summary>
internal sealed class ScriptedAdService : AdService
{
    public ScriptedAdService(int id) => service_id = id;

    public bool FillAtOnce { get; set; } = true;

    public bool ThrowOnInit { get; set; }

    public bool ThrowOnLoad { get; set; }

    public bool ThrowOnShow { get; set; }

    public bool RefuseShow { get; set; }

    /// <summary>
    /// Stays disabled after its start, as a network without its app key does.
    /// </summary>
    public bool StayDisabled { get; set; }

    /// <summary>
    /// Leaves out the show lock, as an adapter whose screen waits for the player does.
    /// </summary>
    public bool SkipShowLock { get; set; }

    public List<AdData> Loads { get; } = new();

    public List<AdData> Shows { get; } = new();

    public List<bool> PanelHides { get; } = new();

    public override void Init()
    {
        if (ThrowOnInit) throw new InvalidOperationException("network down");
        if (!StayDisabled) state = STATE_ENABLED;
    }

    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        if (ThrowOnLoad) throw new InvalidOperationException("load broke");
        if (_ad.state != AdData.STATE_EMPTY) return false;
        Loads.Add(_ad);
        _ad.SetStartedLoading();
        if (FillAtOnce) _ad.SetLoaded();
        return true;
    }

    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        if (ThrowOnShow) throw new InvalidOperationException("show broke");
        if (RefuseShow) return false;
        Shows.Add(_ad);
        _ad.SetEmpty();
        if (_ad.type == AdData.TYPE_PANEL) return false;
        state = STATE_SHOWING_AD;
        return true;
    }

    public override void Update()
    {
        if (!SkipShowLock) base.Update();
    }

    public override void HidePanelAd(bool _show_animation) => PanelHides.Add(_show_animation);

    /// <summary>
    /// The network reports the end of the show.
    /// </summary>
    public void Close(bool completed) => AdCompleted(completed);
}
