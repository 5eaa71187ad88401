namespace SwimRace.Platform;

/// <summary>
/// Why the mediation SDK could not load or show an ad.
/// </summary>
/// <param name="Code">The SDK's error number.</param>
/// <param name="Description">The reason in words.</param>
public sealed record IronSourceError(int Code, string Description)
{
    /// <summary>
    /// No mediated network had an ad.
    /// </summary>
    public const int NoFill = 509;

    /// <summary>
    /// The call came before the SDK was started.
    /// </summary>
    public const int NotInitialized = 510;

    /// <summary>
    /// There was no loaded ad to show.
    /// </summary>
    public const int NotReady = 520;

    /// <summary>
    /// The loaded ad could not be played.
    /// </summary>
    public const int ShowFailed = 521;

    /// <summary>
    /// Another ad still covers the screen.
    /// </summary>
    public const int ScreenBusy = 522;

    /// <inheritdoc />
    public override string ToString() => Code + ": " + Description;
}
