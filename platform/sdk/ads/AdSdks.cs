namespace SwimRace.Platform;

/// <summary>
/// The outside ad SDKs the service layer calls, as simulated stand-ins: the IronSource mediation SDK, the Java bridge
/// with the in-house ad SDK behind it, and the ad screen and strips they show. Their events and Java callbacks are
/// queued wherever they arise and delivered on the main thread in the engine's frame systems step, after the frame's
/// updates and routines; a handler therefore runs at the end of the frame in which its event arose, or of the
/// frame in which a waiting event came due.
/// </summary>
public sealed class AdSdks : IFrameSystem, IPointerSystem
{
    private static readonly Color BannerColor = Color.FromBytes(124, 230, 110);
    private static readonly Color PanelColor = Color.FromBytes(255, 150, 60);

    private readonly AdSdkContext _context;
    private readonly AdScreenView _screenView;

    internal AdSdks(Engine engine)
    {
        var queue = new MainThreadQueue(engine);
        Screen = new AdScreen();
        _context = new AdSdkContext(engine.Log, engine.Random, queue, Screen);
        IronSource = new IronSourceSdk(_context);
        Java = new AndroidJava(engine, queue);
        InHouse = new InHouseAdSdk(_context, Java);
        // The cover and the strip views live on through their subscriptions to what they follow.
        var cover = new GameTimeCover(engine.Clock);
        Screen.Changed += () => cover.Cover(Screen.IsOpen);
        _screenView = new AdScreenView(engine, Screen);
        _ = new AdStripView(engine, IronSource.Banner, "AdSdkBanner", BannerColor);
        _ = new AdStripView(engine, InHouse.Panel, "AdSdkPanel", PanelColor);
        engine.AddPointerSystem(this);
        engine.AddFrameSystem(this);
    }

    /// <summary>
    /// The IronSource mediation SDK.
    /// </summary>
    public IronSourceSdk IronSource { get; }

    /// <summary>
    /// The bridge to Java, with the engine's player activity and the in-house ad SDK's bridge class behind it.
    /// </summary>
    public AndroidJava Java { get; }

    /// <summary>
    /// The in-house ad SDK as it stands behind its Java class, for tests and testers to watch and steer.
    /// </summary>
    public InHouseAdSdk InHouse { get; }

    /// <summary>
    /// The full-screen ad screen both SDKs show their ads on.
    /// </summary>
    public AdScreen Screen { get; }

    /// <summary>
    /// A full-screen ad takes every press, one held since before it opened too: none reaches the game below it.
    /// </summary>
    void IPointerSystem.HandlePointer(PointerInput pointer)
    {
        if (Screen.IsOpen) pointer.Block();
    }

    /// <summary>
    /// Runs the ad's countdown and the SDKs' waiting work on real time, then delivers what is queued.
    /// </summary>
    void IFrameSystem.Advance(GameClock clock)
    {
        var seconds = clock.UnscaledDeltaTime;
        Screen.Advance(seconds);
        _screenView.Refresh();
        _context.Timers.Advance(seconds);
        _context.Queue.Deliver();
    }
}
