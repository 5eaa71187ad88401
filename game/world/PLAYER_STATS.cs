namespace SwimRace.Game;

/// A racer's route progress as of its last move.
public struct PLAYER_STATS
{
    /// Index of the checkpoint being swum to.
    public int currentCheckpoint;

    /// Horizontal distance to that checkpoint.
    public float distanceTillNextCheckpoint;
}
