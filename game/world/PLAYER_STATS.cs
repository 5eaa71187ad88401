namespace SwimRace.Game;

/// <summary>
/// A racer's route progress as of its last move.
/// </summary>
public struct PLAYER_STATS
{
    /// <summary>
    /// Index of the checkpoint being swum to.
    /// </summary>
    public int currentCheckpoint;

    /// <summary>
    /// Horizontal distance to that checkpoint.
    /// </summary>
    public float distanceTillNextCheckpoint;
}
