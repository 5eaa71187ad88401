namespace SwimRace.Platform;

/// How a particle system picks the colour each new particle starts with.
public enum ParticleColorMode
{
    /// Every particle gets the one colour.
    Color,

    /// Each particle gets a colour at a random point between two colours.
    TwoColors,

    /// Each particle gets the colour of one gradient at the system's current point in its cycle.
    Gradient,

    /// Each particle gets a colour at a random point between two gradients, read at the system's point in its cycle.
    TwoGradients,
}
