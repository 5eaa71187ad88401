namespace SwimRace.Platform;

/// A shape that physics tests against: solid, or a trigger that only reports overlaps.
public abstract class Collider : Component
{
    /// True for a volume that reports enter and leave notices instead of blocking.
    public bool IsTrigger { get; set; }
}
