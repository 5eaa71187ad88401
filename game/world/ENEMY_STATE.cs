namespace SwimRace.Game;

/// <summary>
/// The two phases a predator swims in, one after the other.
/// </summary>
public enum ENEMY_STATE
{
    /// <summary>
    /// A fast charge at the prey; only a charge bites.
    /// </summary>
    CHASING = 0,

    /// <summary>
    /// A slow rest between charges.
    /// </summary>
    IDLE = 1,
}
