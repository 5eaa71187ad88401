namespace SwimRace.Platform;

/// <summary>
/// The start colour setting of a particle system: a mode and the colours or gradients it picks from, such as the
/// water colour of a level that the game gives to every swimmer's ripples.
/// </summary>
public sealed record ParticleColor
{
    private ParticleColor(ParticleColorMode mode, Color first, Color second, Gradient? firstGradient, Gradient? secondGradient)
    {
        Mode = mode;
        First = first;
        Second = second;
        FirstGradient = firstGradient;
        SecondGradient = secondGradient;
    }

    /// <summary>
    /// How the colour is picked.
    /// </summary>
    public ParticleColorMode Mode { get; }

    /// <summary>
    /// The colour, or the first of two.
    /// </summary>
    public Color First { get; }

    /// <summary>
    /// The second of two colours.
    /// </summary>
    public Color Second { get; }

    /// <summary>
    /// The gradient, or the first of two.
    /// </summary>
    public Gradient? FirstGradient { get; }

    /// <summary>
    /// The second of two gradients.
    /// </summary>
    public Gradient? SecondGradient { get; }

    /// <summary>
    /// Every particle starts with <paramref name="color"/>.
    /// </summary>
    public static ParticleColor Single(Color color) => new(ParticleColorMode.Color, color, color, null, null);

    /// <summary>
    /// Each particle starts at a random point between two colours.
    /// </summary>
    public static ParticleColor TwoColors(Color first, Color second) => new(ParticleColorMode.TwoColors, first, second, null, null);

    /// <summary>
    /// Each particle starts with the gradient's colour at the system's point in its cycle.
    /// </summary>
    public static ParticleColor FromGradient(Gradient gradient) => new(ParticleColorMode.Gradient, Color.White, Color.White, gradient, null);

    /// <summary>
    /// Each particle starts at a random point between two gradients, both read at the system's point in its cycle.
    /// </summary>
    public static ParticleColor TwoGradients(Gradient first, Gradient second) => new(ParticleColorMode.TwoGradients, Color.White, Color.White, first, second);

    /// <summary>
    /// One colour as a start colour setting.
    /// </summary>
    public static implicit operator ParticleColor(Color color) => Single(color);

    /// <summary>
    /// The start colour of one new particle, <paramref name="cycle"/> (0..1) being the system's point in its cycle.
    /// </summary>
    internal Color Pick(RandomSource random, float cycle) => Mode switch
    {
        ParticleColorMode.TwoColors => Color.Lerp(First, Second, random.Value()),
        ParticleColorMode.Gradient => FirstGradient!.Evaluate(cycle),
        ParticleColorMode.TwoGradients => Color.Lerp(FirstGradient!.Evaluate(cycle), SecondGradient!.Evaluate(cycle), random.Value()),
        _ => First,
    };
}
