using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The building blocks every game sound is made of: tones with moving pitch and loudness, noise, and envelopes.
/// Partials above what the sample rate can carry are left out, so nothing folds back as a harsh whistle.
/// </summary>
internal static class Synth
{
    /// <summary>
    /// Samples per second of every game clip: plenty for soft, rounded sounds, and small in memory.
    /// </summary>
    public const int SampleRate = 22_050;

    private const float Nyquist = SampleRate / 2f;

    /// <summary>
    /// Whole samples in <paramref name="seconds"/>.
    /// </summary>
    public static int SampleCount(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>
    /// The frequency of a note numbered as on a keyboard (60 is middle C, 69 the A of 440 Hz).
    /// </summary>
    public static float NoteFrequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// A tone of harmonic partials: <paramref name="partials"/> gives each one's loudness, the first being the
    /// fundamental. Pitch and loudness may move over the tone's time in seconds.
    /// </summary>
    public static float[] Tone(float seconds, Func<float, float> frequencyAt, Func<float, float> loudnessAt, params float[] partials)
    {
        var samples = new float[SampleCount(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)SampleRate;
            var frequency = frequencyAt(time);
            // Each higher partial follows from the two below it (sin((k+1)x) = 2 cos x sin kx - sin((k-1)x)),
            // so a tone of many partials costs one sine and one cosine a sample.
            var (sine, cosine) = Math.SinCos(phase);
            double below = 0.0, current = sine, value = 0.0;
            for (var k = 0; k < partials.Length; k++)
            {
                if (frequency * (k + 1) >= Nyquist) break;
                value += partials[k] * current;
                var next = 2.0 * cosine * current - below;
                below = current;
                current = next;
            }
            samples[i] = (float)value * loudnessAt(time);
            phase += 2.0 * Math.PI * frequency / SampleRate;
            if (phase > 2.0 * Math.PI) phase -= 2.0 * Math.PI;
        }
        return samples;
    }

    /// <summary>
    /// A tone of free partials, each with its own frequency ratio, loudness and ring time, as struck bars and bells sound.
    /// </summary>
    public static float[] Struck(float seconds, float frequency, params (float Ratio, float Loudness, float RingSeconds)[] partials)
    {
        var samples = new float[SampleCount(seconds)];
        foreach (var (ratio, loudness, ring) in partials)
        {
            var partialFrequency = frequency * ratio;
            if (partialFrequency >= Nyquist) continue;
            // A decaying phasor turned by a fixed step each sample: the ringing partial without a sine per sample.
            var (stepSine, stepCosine) = Math.SinCos(2.0 * Math.PI * partialFrequency / SampleRate);
            var decay = Math.Exp(-1.0 / (ring * SampleRate));
            double real = loudness, imaginary = 0.0;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += (float)imaginary;
                var turnedReal = (real * stepCosine - imaginary * stepSine) * decay;
                imaginary = (real * stepSine + imaginary * stepCosine) * decay;
                real = turnedReal;
            }
        }
        ApplyAttack(samples, 0.002f);
        return samples;
    }

    /// <summary>
    /// White noise from a seeded source, so every build of the game sounds the same.
    /// </summary>
    public static float[] Noise(float seconds, RandomSource random)
    {
        var samples = new float[SampleCount(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = random.Range(-1f, 1f);
        return samples;
    }

    /// <summary>
    /// Multiplies the samples by a loudness curve over time in seconds.
    /// </summary>
    public static float[] Shape(float[] samples, Func<float, float> loudnessAt)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= loudnessAt(i / (float)SampleRate);
        return samples;
    }

    /// <summary>
    /// A short ramp up at the start, so a sound never starts with a jump.
    /// </summary>
    public static void ApplyAttack(float[] samples, float seconds)
    {
        var length = Math.Min(SampleCount(seconds), samples.Length);
        for (var i = 0; i < length; i++) samples[i] *= i / (float)length;
    }

    /// <summary>
    /// Attack, decay to a sustain level, and release once the note's length is over; 0 after the release.
    /// </summary>
    public static float Envelope(float time, float attack, float decay, float sustain, float length, float release)
    {
        if (time < 0f) return 0f;
        float level;
        if (time < attack) level = time / attack;
        else if (time < attack + decay) level = 1f - (1f - sustain) * (time - attack) / decay;
        else level = sustain;
        if (time <= length) return level;
        var held = Envelope(length, attack, decay, sustain, length, release);
        return time >= length + release ? 0f : held * (1f - (time - length) / release);
    }

    /// <summary>
    /// A fall to about a third every <paramref name="seconds"/>, after a short rise.
    /// </summary>
    public static float Ring(float time, float seconds, float attack = 0.003f) =>
        time < attack ? time / attack : MathF.Exp(-(time - attack) / seconds);

    /// <summary>
    /// A smooth rise from 0 to 1 and back over <paramref name="length"/> seconds, round at both ends.
    /// </summary>
    public static float Swell(float time, float length) =>
        time <= 0f || time >= length ? 0f : 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * time / length);

    /// <summary>
    /// Moves from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/> on a musical
    /// (exponential) curve, holding the end value after.
    /// </summary>
    public static float Glide(float time, float from, float to, float seconds) =>
        from * MathF.Pow(to / from, Math.Clamp(time / seconds, 0f, 1f));
}
