namespace SwimRace.Platform;

/// The full-screen ad screen that the simulated ad SDKs show over the game: a card naming the ad type, a countdown
/// and a close button. It holds one ad at a time. Its countdown runs on real time, as an ad's own player would,
/// whatever the game's time scale.
public sealed class AdScreen
{
    // Frame times summed as floats fall a hair short of a whole countdown; that hair does not keep the ad running.
    private const float CountdownTolerance = 1e-4f;

    private IAdScreenClient? _client;
    private bool _closeDuringCountdown;

    /// Where the screen is in the current showing.
    public AdScreenState State { get; private set; }

    /// True while an ad covers the game.
    public bool IsOpen => State != AdScreenState.Closed;

    /// What the current (or last) ad shows.
    public AdScreenContent? Content { get; private set; }

    /// Real seconds left on the countdown.
    public float SecondsLeft { get; private set; }

    /// The number the countdown shows: whole seconds rounded up, so that it reads 1 until the very end and 0 once over.
    public int CountdownNumber => (int)MathF.Ceiling(MathF.Max(0f, SecondsLeft - CountdownTolerance));

    /// True when the close button works now.
    public bool CloseEnabled => State == AdScreenState.Finished || (State == AdScreenState.CountingDown && _closeDuringCountdown);

    /// Raised when an ad opens, when its countdown runs out and when it closes, for what draws the screen.
    public event Action? Changed;

    /// The player pressed the close button; false (and nothing happens) while it does not work.
    public bool PressClose()
    {
        if (!CloseEnabled) return false;
        var watched = State == AdScreenState.Finished;
        var client = _client;
        State = AdScreenState.Closed;
        _client = null;
        Changed?.Invoke();
        client?.Closed(watched);
        return true;
    }

    /// The player pressed the ad itself; false when no ad is open.
    public bool PressAd()
    {
        if (!IsOpen) return false;
        _client?.Clicked();
        return true;
    }

    /// Puts an ad on the screen; false when another ad is already open.
    internal bool TryOpen(AdScreenContent content, IAdScreenClient client)
    {
        if (IsOpen) return false;
        Content = content;
        _client = client;
        _closeDuringCountdown = content.CloseDuringCountdown;
        SecondsLeft = MathF.Max(0f, content.CountdownSeconds);
        State = AdScreenState.CountingDown;
        Changed?.Invoke();
        if (SecondsLeft <= 0f) FinishCountdown();
        return true;
    }

    /// Runs the countdown on by <paramref name="realSeconds"/>.
    internal void Advance(float realSeconds)
    {
        if (State != AdScreenState.CountingDown || realSeconds <= 0f) return;
        SecondsLeft = SecondsLeft - realSeconds <= CountdownTolerance ? 0f : SecondsLeft - realSeconds;
        if (SecondsLeft <= 0f) FinishCountdown();
    }

    private void FinishCountdown()
    {
        State = AdScreenState.Finished;
        Changed?.Invoke();
        _client?.CountdownOver();
    }
}
