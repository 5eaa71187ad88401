namespace SwimRace.App;

/// <summary>
/// The tuned voices of the game's tunes. Each plays one note of a frequency for a held length and returns it with
/// its natural tail. They are soft, round timbres on purpose: a child hears them for many minutes.
/// </summary>
internal static class Instruments
{
    /// <summary>
    /// A bright, bouncy steel pan for the sea: nearly harmonic partials that ring out.
    /// </summary>
    public static float[] SteelPan(float frequency, float length) =>
        Synth.Struck(length + 0.7f, frequency, (1f, 0.8f, 0.45f), (2f, 0.35f, 0.25f), (3.02f, 0.12f, 0.12f), (4.1f, 0.05f, 0.05f));

    /// <summary>
    /// A wooden marimba for the jungle: the bar's 1 : 4 : 10 partials, the upper ones dying fast.
    /// </summary>
    public static float[] Marimba(float frequency, float length) =>
        Synth.Struck(length + 0.5f, frequency, (1f, 0.9f, 0.32f), (3.93f, 0.22f, 0.05f), (9.8f, 0.06f, 0.015f));

    /// <summary>
    /// A music box bell for the menu: clear and sweet, with a long soft ring.
    /// </summary>
    public static float[] MusicBox(float frequency, float length) =>
        Synth.Struck(length + 1.2f, frequency, (1f, 0.7f, 0.7f), (2f, 0.2f, 0.35f), (3f, 0.08f, 0.18f), (5.4f, 0.04f, 0.06f));

    /// <summary>
    /// A glassy chime for sparkles and rewards.
    /// </summary>
    public static float[] Chime(float frequency, float length) =>
        Synth.Struck(length + 1f, frequency, (1f, 0.6f, 0.6f), (2.76f, 0.25f, 0.3f), (5.4f, 0.1f, 0.12f));

    /// <summary>
    /// A short twinkle on top of an effect: a chime that dies away in a moment, so it never outlasts its effect.
    /// </summary>
    public static float[] Twinkle(float frequency, float length) =>
        Synth.Struck(length + 0.4f, frequency, (1f, 0.6f, 0.08f), (2.76f, 0.2f, 0.04f), (5.4f, 0.08f, 0.02f));

    /// <summary>
    /// A plucked string (a ukulele, a pizzicato cello): a soft attack of partials that fade top first.
    /// </summary>
    public static float[] Pluck(float frequency, float length) =>
        Synth.Struck(length * 0.5f + 0.4f, frequency, (1f, 0.8f, 0.3f), (2f, 0.35f, 0.16f), (3f, 0.18f, 0.08f), (4f, 0.08f, 0.05f), (5f, 0.04f, 0.03f));

    /// <summary>
    /// A round bass that holds while the note is held.
    /// </summary>
    public static float[] Bass(float frequency, float length)
    {
        var release = 0.06f;
        return Synth.Tone(length + release, _ => frequency,
            time => Synth.Envelope(time, 0.006f, 0.12f, 0.7f, length, release), 1f, 0.35f, 0.12f, 0.05f);
    }

    /// <summary>
    /// A breathy wooden flute with a slow vibrato that only starts once the note has settled.
    /// </summary>
    public static float[] Flute(float frequency, float length)
    {
        var release = 0.12f;
        return Synth.Tone(length + release,
            time => frequency * (1f + 0.006f * MathF.Min(1f, time * 4f) * MathF.Sin(2f * MathF.PI * 5f * time)),
            time => Synth.Envelope(time, 0.04f, 0.1f, 0.8f, length, release), 1f, 0.18f, 0.06f, 0.02f);
    }

    /// <summary>
    /// A mellow electric piano: a tone whose brightness fades as it rings.
    /// </summary>
    public static float[] ElectricPiano(float frequency, float length)
    {
        var release = 0.25f;
        var seconds = length + release;
        var samples = new float[Synth.SampleCount(seconds)];
        var step = 2f * MathF.PI * frequency / Synth.SampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)Synth.SampleRate;
            // The modulation depth dies away faster than the tone: a bell-like strike that turns into a pure hum.
            var brightness = 1.1f * MathF.Exp(-time / 0.25f);
            var tone = MathF.Sin(step * i + brightness * MathF.Sin(step * i));
            samples[i] = tone * Synth.Ring(time, 0.9f, 0.004f) * Synth.Envelope(time, 0.001f, 0f, 1f, length, release);
        }
        return samples;
    }

    /// <summary>
    /// A gentle square-ish lead for the city: odd partials, quickly thinning out.
    /// </summary>
    public static float[] SoftLead(float frequency, float length)
    {
        var release = 0.08f;
        return Synth.Tone(length + release,
            time => frequency * (1f + 0.004f * MathF.Sin(2f * MathF.PI * 5.5f * time)),
            time => Synth.Envelope(time, 0.01f, 0.15f, 0.65f, length, release), 1f, 0f, 0.22f, 0f, 0.08f, 0f, 0.03f);
    }

    /// <summary>
    /// A friendly horn for fanfares: brighter as it swells in.
    /// </summary>
    public static float[] Horn(float frequency, float length)
    {
        var release = 0.15f;
        var full = Synth.Tone(length + release, _ => frequency,
            time => Synth.Envelope(time, 0.05f, 0.2f, 0.8f, length, release), 1f, 0.5f, 0.33f, 0.2f, 0.12f, 0.07f);
        var mellow = Synth.Tone(length + release, _ => frequency,
            time => Synth.Envelope(time, 0.05f, 0.2f, 0.8f, length, release), 1f, 0.2f, 0.05f);
        var attack = Synth.SampleCount(0.12f);
        for (var i = 0; i < full.Length; i++)
        {
            var bright = Math.Clamp(i / (float)attack, 0f, 1f);
            full[i] = full[i] * bright + mellow[i] * (1f - bright);
        }
        return full;
    }

    /// <summary>
    /// A soft, slowly breathing chord bed.
    /// </summary>
    public static float[] Pad(float frequency, float length)
    {
        var release = 0.6f;
        var left = Synth.Tone(length + release, _ => frequency * 0.997f, time => Synth.Envelope(time, 0.35f, 0.3f, 0.8f, length, release), 1f, 0.25f, 0.1f);
        var right = Synth.Tone(length + release, _ => frequency * 1.003f, time => Synth.Envelope(time, 0.35f, 0.3f, 0.8f, length, release), 1f, 0.25f, 0.1f);
        for (var i = 0; i < left.Length; i++) left[i] = 0.5f * (left[i] + right[i]);
        return left;
    }

    /// <summary>
    /// A round underwater "bloop" whose pitch falls a little, for the sewer's bubbling tune.
    /// </summary>
    public static float[] Bloop(float frequency, float length)
    {
        var seconds = MathF.Min(length, 0.35f) + 0.1f;
        return Synth.Tone(seconds, time => Synth.Glide(time, frequency * 1.25f, frequency, 0.05f),
            time => Synth.Ring(time, 0.12f, 0.004f), 1f, 0.15f);
    }
}
