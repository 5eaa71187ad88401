using System.Numerics;

namespace SwimRace.Platform;

/// One live particle. Its position is in the system's space: the object's local space or the world.
public struct Particle
{
    /// Where the particle is.
    public Vector3 Position;

    /// How fast it moves, in units per second.
    public Vector3 Velocity;

    /// The colour it started with.
    public Color StartColor;

    /// Its width and height in world units.
    public float Size;

    /// Its turn about the view direction, in radians.
    public float Rotation;

    /// Seconds since it was emitted.
    public float Age;

    /// Seconds it lives in all.
    public float Lifetime;
}
