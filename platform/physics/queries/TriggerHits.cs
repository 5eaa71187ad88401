namespace SwimRace.Platform;

/// <summary>
/// Whether a ray cast stops at trigger volumes or passes through them.
/// </summary>
public enum TriggerHits
{
    /// <summary>
    /// Triggers are invisible to the ray.
    /// </summary>
    Ignore,

    /// <summary>
    /// Triggers stop the ray like solid colliders; the hit's collider tells which it was.
    /// </summary>
    Collide,
}
