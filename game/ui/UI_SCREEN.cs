namespace SwimRace.Game;

/// What the level UI is animating or waiting for.
public enum UI_SCREEN
{
    /// Nothing to animate: before the start, during the race, and between end-of-level steps.
    IDLE = 0,

    /// The level reward is counting up.
    FINISH = 1,

    /// The skin-progress bar is filling.
    REWARD = 2,

    /// A new skin was unlocked; its screen waits for a button.
    REWARD_CLAIM = 3,

    /// The failed screen waits for a tap.
    FAILED = 4,
}
