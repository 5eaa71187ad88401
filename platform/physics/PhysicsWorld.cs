namespace SwimRace.Platform;

/// Rigid bodies, colliders, trigger notices and ray casts.
public sealed class PhysicsWorld
{
    private readonly Engine _engine;

    internal PhysicsWorld(Engine engine) => _engine = engine;

    /// Moves the rigid bodies by one fixed step and finds the trigger overlaps that began or ended.
    internal void Step(float seconds)
    {
        _ = _engine;
        _ = seconds;
    }

    /// Tells the behaviours on both sides of each overlap that began or ended in the last step.
    internal void RaiseTriggerNotices()
    {
    }
}
