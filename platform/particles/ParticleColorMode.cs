namespace SwimRace.Platform;

/// <summary>
/// How a particle system picks the colour each new particle starts with.
/// </summary>
public enum ParticleColorMode
{
    /// <summary>
    /// Every particle gets the one colour.
    /// </summary>
    Color,

    /// <summary>
    /// Each particle gets a colour at a random point between two colours.
    /// </summary>
    TwoColors,

    /// <summary>
    /// Each particle gets the colour of one gradient at the system's current point in its cycle.
    /// </summary>
    Gradient,

    /// <summary>
    /// Each particle gets a colour at a random point between two gradients, read at the system's point in its cycle.
    /// </summary>
    TwoGradients,
}
