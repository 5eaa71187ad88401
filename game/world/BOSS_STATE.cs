namespace SwimRace.Game;

/// Where the boss is in its strike cycle.
public enum BOSS_STATE
{
    /// Turning to face the player between strikes.
    IDLE = 0,

    /// The attack line fades in while the boss takes aim.
    CHARGING = 1,

    /// The aim is locked and the strike comes.
    ATTACKING = 2,

    /// Beaten; the level ends a few seconds later.
    DEAD = 3,
}
