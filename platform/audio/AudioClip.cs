namespace SwimRace.Platform;

/// A sound as 16-bit PCM samples in memory, mono or stereo, which the game synthesises in code.
/// Clips are assets: many sources may play one clip at once, and it never changes after it was made.
public sealed class AudioClip
{
    private readonly short[] _samples;

    private AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono (1 channel) or stereo (2 channels).");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be above zero.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in left-right pairs; the count must be even.", nameof(samples));
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// The clip's name, for logs.
    public string Name { get; }

    /// 1 for mono, 2 for stereo.
    public int Channels { get; }

    /// Sample frames per second.
    public int SampleRate { get; }

    /// Sample frames (one sample per channel each).
    public int FrameCount => _samples.Length / Channels;

    /// Seconds the clip plays at pitch 1.
    public float Length => (float)LengthInSeconds;

    /// The interleaved samples (left first in stereo).
    internal ReadOnlySpan<short> Samples => _samples;

    internal double LengthInSeconds => FrameCount / (double)SampleRate;

    /// A clip from float samples in -1..1 (interleaved for stereo); values outside are clipped and NaN is silence.
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var converted = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            converted[i] = (short)MathF.Round(sample * short.MaxValue);
        }
        return new AudioClip(name, converted, channels, sampleRate);
    }

    /// A clip from 16-bit samples (interleaved for stereo); the samples are copied.
    public static AudioClip FromSamples(string name, ReadOnlySpan<short> samples, int channels, int sampleRate) =>
        new(name, samples.ToArray(), channels, sampleRate);
}
