namespace SwimRace.Game;

/// <summary>
/// Where the boss is in its strike cycle.
/// </summary>
public enum BOSS_STATE
{
    /// <summary>
    /// Turning to face the player between strikes.
    /// </summary>
    IDLE = 0,

    /// <summary>
    /// The attack line fades in while the boss takes aim.
    /// </summary>
    CHARGING = 1,

    /// <summary>
    /// The aim is locked and the strike comes.
    /// </summary>
    ATTACKING = 2,

    /// <summary>
    /// Beaten; the level ends a few seconds later.
    /// </summary>
    DEAD = 3,
}
