using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// One live particle. Its position is in the system's space: the object's local space or the world.
/// </summary>
public struct Particle
{
    /// <summary>
    /// Where the particle is.
    /// </summary>
    public Vector3 Position;

    /// <summary>
    /// How fast it moves, in units per second.
    /// </summary>
    public Vector3 Velocity;

    /// <summary>
    /// The colour it started with.
    /// </summary>
    public Color StartColor;

    /// <summary>
    /// Its width and height in world units.
    /// </summary>
    public float Size;

    /// <summary>
    /// Its turn about the view direction, in radians.
    /// </summary>
    public float Rotation;

    /// <summary>
    /// Seconds since it was emitted.
    /// </summary>
    public float Age;

    /// <summary>
    /// Seconds it lives in all.
    /// </summary>
    public float Lifetime;
}
