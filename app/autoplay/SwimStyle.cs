namespace SwimRace.App;

/// <summary>
/// How the autopilot steers the player's swimmer.
/// </summary>
internal enum SwimStyle
{
    /// <summary>
    /// Straight to the next point of the swimmer's own route, as the autopilot always does.
    /// </summary>
    Route,

    /// <summary>
    /// From coin to coin as a child chasing them would, with a wobble of the finger on the way.
    /// </summary>
    Coins,

    /// <summary>
    /// Through a channel of each checkpoint drawn at random, whichever the swimmer's own route holds.
    /// </summary>
    Channels,

    /// <summary>
    /// Hard to the left and to the right in turn, pushing against the edges of the course, with stretches ahead between.
    /// </summary>
    Sweep,
}
