namespace SwimRace.Game;

/// What the race camera is doing.
public enum CAMERA_ANIMATION
{
    /// Following the player (or turning with it in a boss arena).
    IDLE = 0,

    /// The slow-motion close-up after the player's death.
    FINISHER = 1,

    /// Time speeding back up after the close-up.
    RETURN_TO_IDLE = 2,

    /// Reserved; the camera never enters it.
    FINISH = 3,
}
