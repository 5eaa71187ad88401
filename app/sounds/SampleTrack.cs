using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// A buffer of mono samples that sounds are mixed into, either as a one-shot (what rings past the end is cut)
/// or as a loop (what rings past the end comes back in at the start, so the loop joins without a gap or a click).
/// </summary>
internal sealed class SampleTrack
{
    /// <summary>
    /// Creates a silent track of <paramref name="seconds"/>.
    /// </summary>
    public SampleTrack(float seconds, bool loops)
    {
        Samples = new float[Synth.SampleCount(seconds)];
        Loops = loops;
    }

    /// <summary>
    /// The samples, -1 to 1 once the track is finished.
    /// </summary>
    public float[] Samples { get; }

    /// <summary>
    /// True when the track is meant to play over and over.
    /// </summary>
    public bool Loops { get; }

    /// <summary>
    /// Number of samples.
    /// </summary>
    public int Length => Samples.Length;

    /// <summary>
    /// Mixes <paramref name="sound"/> in from sample <paramref name="start"/>, wrapping round on a loop.
    /// </summary>
    public void Add(int start, ReadOnlySpan<float> sound, float gain = 1f)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            var at = start + i;
            if (Loops) at = Wrap(at);
            else if (at < 0 || at >= Samples.Length) continue;
            Samples[at] += sound[i] * gain;
        }
    }

    /// <summary>
    /// Mixes <paramref name="sound"/> in from <paramref name="seconds"/>.
    /// </summary>
    public void AddAt(float seconds, ReadOnlySpan<float> sound, float gain = 1f) => Add(Synth.SampleCount(seconds), sound, gain);

    /// <summary>
    /// Runs a filter over the track. A loop is filtered twice round and the second pass kept, so the filter's
    /// memory at the start is what it would be after the end: the loop stays seamless.
    /// </summary>
    public void Filter(Func<float, float> process)
    {
        if (Loops)
        {
            foreach (var sample in Samples) process(sample);
        }
        for (var i = 0; i < Samples.Length; i++) Samples[i] = process(Samples[i]);
    }

    /// <summary>
    /// Scales the track so that its loudest sample reaches <paramref name="peak"/>.
    /// </summary>
    public void NormalizePeak(float peak)
    {
        var loudest = 0f;
        foreach (var sample in Samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest <= 0f) return;
        var gain = peak / loudest;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= gain;
    }

    /// <summary>
    /// Rounds off the very start and end of a one-shot, so that it neither clicks in nor stops with a jump.
    /// </summary>
    public void SoftenEdges(float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.03f)
    {
        var fadeIn = Math.Min(Synth.SampleCount(fadeInSeconds), Samples.Length);
        for (var i = 0; i < fadeIn; i++) Samples[i] *= i / (float)fadeIn;
        var fadeOut = Math.Min(Synth.SampleCount(fadeOutSeconds), Samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            // A squared ramp: gentle at first, so the fade is heard as the sound dying away rather than a turn of the knob.
            var remaining = i / (float)fadeOut;
            Samples[Samples.Length - 1 - i] *= remaining * remaining;
        }
    }

    /// <summary>
    /// The name the finished sound goes by; empty while it is being made.
    /// </summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>
    /// Gives the finished track its name.
    /// </summary>
    public SampleTrack Named(string name)
    {
        Name = name;
        return this;
    }

    /// <summary>
    /// The finished track as a clip.
    /// </summary>
    public AudioClip ToClip() => AudioClip.FromSamples(Name, Samples, 1, Synth.SampleRate);

    private int Wrap(int index)
    {
        var wrapped = index % Samples.Length;
        return wrapped < 0 ? wrapped + Samples.Length : wrapped;
    }
}
