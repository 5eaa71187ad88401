namespace SwimRace.Platform;

/// Where the full-screen ad screen is in one showing.
public enum AdScreenState
{
    /// Nothing covers the game.
    Closed,

    /// An ad covers the game and its countdown runs; whether it can be closed yet depends on the ad.
    CountingDown,

    /// The countdown has run out: the ad has been watched and can be closed.
    Finished,
}
