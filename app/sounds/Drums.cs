using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Untuned hits for the tunes' beats: soft kicks, light snares, shakers and hand drums rather than hard cymbals,
/// so the beat carries without tiring the ear. Noise comes from a seeded source, so every build sounds the same.
/// </summary>
internal static class Drums
{
    /// <summary>
    /// A round, soft kick: a falling sine thump.
    /// </summary>
    public static float[] Kick() =>
        Synth.Tone(0.32f, time => Synth.Glide(time, 130f, 48f, 0.07f), time => Synth.Ring(time, 0.09f, 0.002f), 1f, 0.1f);

    /// <summary>
    /// A light snare: a short tone under a burst of band-passed noise.
    /// </summary>
    public static float[] Snare(RandomSource random)
    {
        var noise = StateVariableFilter.Apply(Synth.Noise(0.2f, random), StateVariableFilter.Kind.BandPass, 1900f, 0.9f);
        var body = Synth.Tone(0.2f, _ => 185f, time => Synth.Ring(time, 0.05f), 1f);
        for (var i = 0; i < noise.Length; i++) noise[i] = noise[i] * 1.6f * Synth.Ring(i / (float)Synth.SampleRate, 0.055f, 0.001f) + body[i] * 0.5f;
        return noise;
    }

    /// <summary>
    /// A soft closed hat, kept quiet and short.
    /// </summary>
    public static float[] HiHat(RandomSource random) =>
        Synth.Shape(StateVariableFilter.Apply(Synth.Noise(0.08f, random), StateVariableFilter.Kind.HighPass, 3200f, 1.2f),
            time => Synth.Ring(time, 0.018f, 0.001f) * 0.6f);

    /// <summary>
    /// A shaker: a rounded swish of high noise.
    /// </summary>
    public static float[] Shaker(RandomSource random) =>
        Synth.Shape(StateVariableFilter.Apply(Synth.Noise(0.1f, random), StateVariableFilter.Kind.BandPass, 3300f, 1.2f),
            time => Synth.Swell(time, 0.09f) * 0.8f);

    /// <summary>
    /// A hand drum at <paramref name="frequency"/>: a pitched thump that drops slightly, with a slap on top.
    /// </summary>
    public static float[] Conga(float frequency, RandomSource random)
    {
        var tone = Synth.Tone(0.35f, time => Synth.Glide(time, frequency * 1.12f, frequency, 0.03f), time => Synth.Ring(time, 0.11f, 0.002f), 1f, 0.2f);
        var slap = StateVariableFilter.Apply(Synth.Noise(0.35f, random), StateVariableFilter.Kind.BandPass, 1400f, 1f);
        for (var i = 0; i < tone.Length; i++) tone[i] += slap[i] * 0.5f * Synth.Ring(i / (float)Synth.SampleRate, 0.012f, 0.001f);
        return tone;
    }

    /// <summary>
    /// A hollow wood block knock.
    /// </summary>
    public static float[] WoodBlock(float frequency) =>
        Synth.Struck(0.18f, frequency, (1f, 0.8f, 0.035f), (2.7f, 0.3f, 0.015f));

    /// <summary>
    /// A hand clap: a few quick bursts of noise and a short tail.
    /// </summary>
    public static float[] Clap(RandomSource random)
    {
        var noise = StateVariableFilter.Apply(Synth.Noise(0.22f, random), StateVariableFilter.Kind.BandPass, 1200f, 1.1f);
        return Synth.Shape(noise, time =>
        {
            // Three rounded bursts, the way several palms never meet at quite the same moment.
            return time < 0.033f ? Synth.Swell(time % 0.011f, 0.009f) : Synth.Ring(time - 0.033f, 0.05f, 0.001f);
        });
    }
}
