namespace SwimRace.Platform;

/// Whether a ray cast stops at trigger volumes or passes through them.
public enum TriggerHits
{
    /// Triggers are invisible to the ray.
    Ignore,

    /// Triggers stop the ray like solid colliders; the hit's collider tells which it was.
    Collide,
}
