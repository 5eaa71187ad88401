namespace SwimRace.Platform;

/// <summary>
/// A sound as 16-bit PCM samples in memory, mono or stereo, which the game synthesises in code.
/// Clips are assets: many sources may play one clip at once, and it never changes after it was made.
/// </summary>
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

    /// <summary>
    /// The clip's name, for logs.
    /// </summary>
    public string Name { get; }

    /// <summary>
    /// 1 for mono, 2 for stereo.
    /// </summary>
    public int Channels { get; }

    /// <summary>
    /// Sample frames per second.
    /// </summary>
    public int SampleRate { get; }

    /// <summary>
    /// Sample frames (one sample per channel each).
    /// </summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>
    /// Seconds the clip plays at pitch 1.
    /// </summary>
    public float Length => (float)LengthInSeconds;

    /// <summary>
    /// The interleaved samples (left first in stereo).
    /// </summary>
    internal ReadOnlySpan<short> Samples => _samples;

    internal double LengthInSeconds => FrameCount / (double)SampleRate;

    /// <summary>
    /// A clip from float samples in -1..1 (interleaved for stereo); values outside are clipped and NaN is silence.
    /// </summary>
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

    /// <summary>
    /// A clip from 16-bit samples (interleaved for stereo); the samples are copied.
    /// </summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<short> samples, int channels, int sampleRate) =>
        new(name, samples.ToArray(), channels, sampleRate);
}
