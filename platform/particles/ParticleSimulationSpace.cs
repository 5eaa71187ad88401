namespace SwimRace.Platform;

/// <summary>
/// Where particles live once emitted.
/// </summary>
public enum ParticleSimulationSpace
{
    /// <summary>
    /// Particles move with the system's object, like sparks around a spinning coin.
    /// </summary>
    Local,

    /// <summary>
    /// Particles stay where they were emitted in the world, like a trail behind a swimmer.
    /// </summary>
    World,
}
