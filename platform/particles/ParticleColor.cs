namespace SwimRace.Platform;

/// The start colour setting of a particle system: a mode and the colours or gradients it picks from, such as the
/// water colour of a level that the game gives to every swimmer's ripples.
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

    /// How the colour is picked.
    public ParticleColorMode Mode { get; }

    /// The colour, or the first of two.
    public Color First { get; }

    /// The second of two colours.
    public Color Second { get; }

    /// The gradient, or the first of two.
    public Gradient? FirstGradient { get; }

    /// The second of two gradients.
    public Gradient? SecondGradient { get; }

    /// Every particle starts with <paramref name="color"/>.
    public static ParticleColor Single(Color color) => new(ParticleColorMode.Color, color, color, null, null);

    /// Each particle starts at a random point between two colours.
    public static ParticleColor TwoColors(Color first, Color second) => new(ParticleColorMode.TwoColors, first, second, null, null);

    /// Each particle starts with the gradient's colour at the system's point in its cycle.
    public static ParticleColor FromGradient(Gradient gradient) => new(ParticleColorMode.Gradient, Color.White, Color.White, gradient, null);

    /// Each particle starts at a random point between two gradients, both read at the system's point in its cycle.
    public static ParticleColor TwoGradients(Gradient first, Gradient second) => new(ParticleColorMode.TwoGradients, Color.White, Color.White, first, second);

    /// One colour as a start colour setting.
    public static implicit operator ParticleColor(Color color) => Single(color);

    /// The start colour of one new particle, <paramref name="cycle"/> (0..1) being the system's point in its cycle.
    internal Color Pick(RandomSource random, float cycle) => Mode switch
    {
        ParticleColorMode.TwoColors => Color.Lerp(First, Second, random.Value()),
        ParticleColorMode.Gradient => FirstGradient!.Evaluate(cycle),
        ParticleColorMode.TwoGradients => Color.Lerp(FirstGradient!.Evaluate(cycle), SecondGradient!.Evaluate(cycle), random.Value()),
        _ => First,
    };
}
