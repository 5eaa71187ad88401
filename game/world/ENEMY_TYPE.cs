namespace SwimRace.Game;

/// Which predator hunts in a level; it decides how a caught racer sits in the jaw.
public enum ENEMY_TYPE
{
    /// A shark that snaps with its jaw.
    SHARK = 0,

    /// A crocodile that snaps with its jaw.
    CROCODILE = 1,

    /// A swarm of small fish that bite together.
    PIRANHAS = 2,

    /// An angler fish that snaps with its jaw.
    ANGLER = 3,
}
