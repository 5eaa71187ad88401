namespace SwimRace.Platform;

/// Why the mediation SDK could not load or show an ad.
/// <param name="Code">The SDK's error number.</param>
/// <param name="Description">The reason in words.</param>
public sealed record IronSourceError(int Code, string Description)
{
    /// No mediated network had an ad.
    public const int NoFill = 509;

    /// The call came before the SDK was started.
    public const int NotInitialized = 510;

    /// There was no loaded ad to show.
    public const int NotReady = 520;

    /// The loaded ad could not be played.
    public const int ShowFailed = 521;

    /// Another ad still covers the screen.
    public const int ScreenBusy = 522;

    /// <inheritdoc />
    public override string ToString() => Code + ": " + Description;
}
