namespace SwimRace.Game;

/// The two phases a predator swims in, one after the other.
public enum ENEMY_STATE
{
    /// A fast charge at the prey; only a charge bites.
    CHASING = 0,

    /// A slow rest between charges.
    IDLE = 1,
}
