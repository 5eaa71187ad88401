namespace SwimRace.Platform;

/// Where particles live once emitted.
public enum ParticleSimulationSpace
{
    /// Particles move with the system's object, like sparks around a spinning coin.
    Local,

    /// Particles stay where they were emitted in the world, like a trail behind a swimmer.
    World,
}
