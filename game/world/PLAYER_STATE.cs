namespace SwimRace.Game;

/// <summary>
/// What a racer is doing.
/// </summary>
public enum PLAYER_STATE
{
    /// <summary>
    /// Moving under its own power.
    /// </summary>
    SWIMMING = 0,

    /// <summary>
    /// Floating: before the start, with the stick released, or stunned.
    /// </summary>
    IDLE = 1,

    /// <summary>
    /// Eaten, drowned or blown up.
    /// </summary>
    DEAD = 2,

    /// <summary>
    /// Past the finish, gliding to rest.
    /// </summary>
    FINISH = 3,
}
