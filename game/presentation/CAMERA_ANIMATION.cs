namespace SwimRace.Game;

/// <summary>
/// What the race camera is doing.
/// </summary>
public enum CAMERA_ANIMATION
{
    /// <summary>
    /// Following the player (or turning with it in a boss arena).
    /// </summary>
    IDLE = 0,

    /// <summary>
    /// The slow-motion close-up after the player's death.
    /// </summary>
    FINISHER = 1,

    /// <summary>
    /// Time speeding back up after the close-up.
    /// </summary>
    RETURN_TO_IDLE = 2,

    /// <summary>
    /// Reserved; the camera never enters it.
    /// </summary>
    FINISH = 3,
}
