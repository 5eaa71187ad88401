namespace SwimRace.Game;

/// <summary>
/// What the level UI is animating or waiting for.
/// </summary>
public enum UI_SCREEN
{
    /// <summary>
    /// Nothing to animate: before the start, during the race, and between end-of-level steps.
    /// </summary>
    IDLE = 0,

    /// <summary>
    /// The level reward is counting up.
    /// </summary>
    FINISH = 1,

    /// <summary>
    /// The skin-progress bar is filling.
    /// </summary>
    REWARD = 2,

    /// <summary>
    /// A new skin was unlocked; its screen waits for a button.
    /// </summary>
    REWARD_CLAIM = 3,

    /// <summary>
    /// The failed screen waits for a tap.
    /// </summary>
    FAILED = 4,
}
