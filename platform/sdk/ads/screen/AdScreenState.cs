namespace SwimRace.Platform;

/// <summary>
/// Where the full-screen ad screen is in one showing.
/// </summary>
public enum AdScreenState
{
    /// <summary>
    /// Nothing covers the game.
    /// </summary>
    Closed,

    /// <summary>
    /// An ad covers the game and its countdown runs; whether it can be closed yet depends on the ad.
    /// </summary>
    CountingDown,

    /// <summary>
    /// The countdown has run out: the ad has been watched and can be closed.
    /// </summary>
    Finished,
}
