namespace SwimRace.Platform;

/// <summary>
/// The full-screen ad screen that the simulated ad SDKs show over the game: a card naming the ad type, a countdown
/// and a close button. It holds one ad at a time. Its countdown runs on real time, as an ad's own player would,
/// whatever the game's time scale.
/// </summary>
public sealed class AdScreen
{
    // Frame times summed as floats fall a hair short of a whole countdown; that hair does not keep the ad running.
    private const float CountdownTolerance = 1e-4f;

    private IAdScreenClient? _client;
    private bool _closeDuringCountdown;

    /// <summary>
    /// Where the screen is in the current showing.
    /// </summary>
    public AdScreenState State { get; private set; }

    /// <summary>
    /// True while an ad covers the game.
    /// </summary>
    public bool IsOpen => State != AdScreenState.Closed;

    /// <summary>
    /// What the current (or last) ad shows.
    /// </summary>
    public AdScreenContent? Content { get; private set; }

    /// <summary>
    /// Real seconds left on the countdown.
    /// </summary>
    public float SecondsLeft { get; private set; }

    /// <summary>
    /// The number the countdown shows: whole seconds rounded up, so that it reads 1 until the very end and 0 once over.
    /// </summary>
    public int CountdownNumber => (int)MathF.Ceiling(MathF.Max(0f, SecondsLeft - CountdownTolerance));

    /// <summary>
    /// True when the close button works now.
    /// </summary>
    public bool CloseEnabled => State == AdScreenState.Finished || (State == AdScreenState.CountingDown && _closeDuringCountdown);

    /// <summary>
    /// Raised when an ad opens, when its countdown runs out and when it closes, for what draws the screen.
    /// </summary>
    public event Action? Changed;

    /// <summary>
    /// The player pressed the close button; false (and nothing happens) while it does not work.
    /// </summary>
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

    /// <summary>
    /// The player pressed the ad itself; false when no ad is open.
    /// </summary>
    public bool PressAd()
    {
        if (!IsOpen) return false;
        _client?.Clicked();
        return true;
    }

    /// <summary>
    /// Puts an ad on the screen; false when another ad is already open.
    /// </summary>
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

    /// <summary>
    /// Runs the countdown on by <paramref name="realSeconds"/>.
    /// </summary>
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
