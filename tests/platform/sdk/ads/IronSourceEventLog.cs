/*
 * Subscribes to the SDK's events in the constructor and turns each one into a line of text, so
 * tests can compare whole sequences of events as plain strings. Every handler goes through Add,
 * which stamps the entry with the engine's current frame and checks the thread.
 */
namespace SwimRace.Platform.Tests;

/// <summary>
/// Every event of the mediation SDK as it reached its handler, with the frame it arrived in and whether it came on
/// the test's (main) thread.
/// </summary>
internal sealed class IronSourceEventLog
{
    private readonly Engine _engine;
    /// <summary>
    /// Taken when the log is built, so the log must be created on the thread that the events are
    /// expected on.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public IronSourceEventLog(Engine engine, IronSourceEvents events)
    {
        _engine = engine;
        events.InterstitialReady += () => Add("InterstitialReady");
        // The code becomes part of the name, as in "InterstitialLoadFailed 509", which lets a test
        // check the reason along with the event.
        events.InterstitialLoadFailed += error => Add("InterstitialLoadFailed " + error.Code);
        events.InterstitialShowSucceeded += () => Add("InterstitialShowSucceeded");
        events.InterstitialShowFailed += error => Add("InterstitialShowFailed " + error.Code);
        events.InterstitialClicked += () => Add("InterstitialClicked");
        events.InterstitialOpened += () => Add("InterstitialOpened");
        events.InterstitialClosed += () => Add("InterstitialClosed");
        events.RewardedVideoOpened += () => Add("RewardedVideoOpened");
        events.RewardedVideoClosed += () => Add("RewardedVideoClosed");
        // The flag is written as "True" or "False", and tests match that spelling.
        events.RewardedVideoAvailabilityChanged += available => Add("RewardedVideoAvailabilityChanged " + available);
        events.RewardedVideoStarted += () => Add("RewardedVideoStarted");
        events.RewardedVideoEnded += () => Add("RewardedVideoEnded");
        events.RewardedVideoClicked += _ => Add("RewardedVideoClicked");
        events.RewardedVideoRewarded += placement => Add("RewardedVideoRewarded " + placement.RewardAmount);
        events.RewardedVideoShowFailed += error => Add("RewardedVideoShowFailed " + error.Code);
        events.BannerLoaded += () => Add("BannerLoaded");
        events.BannerLoadFailed += error => Add("BannerLoadFailed " + error.Code);
        events.BannerClicked += () => Add("BannerClicked");
        events.BannerScreenPresented += () => Add("BannerScreenPresented");
        events.BannerScreenDismissed += () => Add("BannerScreenDismissed");
        events.BannerLeftApplication += () => Add("BannerLeftApplication");
    }

    public List<(string Name, int Frame)> Received { get; } = new();

    public bool AllOnMainThread { get; private set; } = true;

    public List<string> Names => Received.Select(entry => entry.Name).ToList();

    /// <summary>
    /// Gives the frame of the earliest entry with that name and throws when there is none.
    /// </summary>
    public int FrameOf(string name) => Received.First(entry => entry.Name == name).Frame;

    /// <summary>
    /// Empties the entries but leaves AllOnMainThread as it is.
    /// </summary>
    public void Clear() => Received.Clear();

    private void Add(string name)
    {
        // Once a single event has come on another thread, the flag stays false for the life of the
        // log.
        AllOnMainThread &= Environment.CurrentManagedThreadId == _mainThread;
        Received.Add((name, _engine.Clock.FrameCount));
    }
}
