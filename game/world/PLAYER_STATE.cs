namespace SwimRace.Game;

/// What a racer is doing.
public enum PLAYER_STATE
{
    /// Moving under its own power.
    SWIMMING = 0,

    /// Floating: before the start, with the stick released, or stunned.
    IDLE = 1,

    /// Eaten, drowned or blown up.
    DEAD = 2,

    /// Past the finish, gliding to rest.
    FINISH = 3,
}
