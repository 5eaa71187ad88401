namespace SwimRace.Game;

/// <summary>
/// Which predator hunts in a level; it decides how a caught racer sits in the jaw.
/// </summary>
public enum ENEMY_TYPE
{
    /// <summary>
    /// A shark that snaps with its jaw.
    /// </summary>
    SHARK = 0,

    /// <summary>
    /// A crocodile that snaps with its jaw.
    /// </summary>
    CROCODILE = 1,

    /// <summary>
    /// A swarm of small fish that bite together.
    /// </summary>
    PIRANHAS = 2,

    /// <summary>
    /// An angler fish that snaps with its jaw.
    /// </summary>
    ANGLER = 3,
}
