/*
 * Checks how AudioClip.FromSamples turns float or 16-bit samples into a clip: its length, the
 * conversion to 16 bits, the copying of input and the formats it refuses.
 */
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// Samples count all channels together: 88200 in stereo are 44100 frames, so one second at
    /// 44100 Hz.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 88200, 2f)]
    [InlineData(2, 44100, 88200, 1f)]
    [InlineData(1, 22050, 5512, 0.25f)]
    public void AClipsLengthIsItsFramesOverItsSampleRate(int channels, int sampleRate, int sampleCount, float seconds)
    {
        var fromFloats = AudioClip.FromSamples("f", new float[sampleCount], channels, sampleRate);
        var fromShorts = AudioClip.FromSamples("s", new short[sampleCount], channels, sampleRate);

        Assert.Equal(seconds, fromFloats.Length, 4);
        Assert.Equal(seconds, fromShorts.Length, 4);
        Assert.Equal(sampleCount / channels, fromFloats.FrameCount);
    }

    [Fact]
    public void FloatSamplesOutsideTheRangeAreClippedAndNaNIsSilence()
    {
        var clip = AudioClip.FromSamples("loud", [2f, -2f, float.NaN, 0.5f], 1, 8000);

        // The scale is 32767 on both sides, so −2 becomes −32767 and not short.MinValue. 0.5 gives
        // 16383.5, which ends up as 16384.
        Assert.Equal(new short[] { short.MaxValue, -short.MaxValue, 0, 16384 }, clip.Samples.ToArray());
    }

    [Fact]
    public void SamplesAreCopiedSoLaterChangesDoNotReachTheClip()
    {
        var samples = new short[] { 1, 2 };
        var clip = AudioClip.FromSamples("copy", samples, 1, 8000);
        samples[0] = 99;

        Assert.Equal(1, clip.Samples[0]);
    }

    /// <summary>
    /// Three or zero channels and a zero rate are refused, as are five stereo samples, which would
    /// leave half a frame.
    /// </summary>
    [Theory]
    [InlineData(3, 8000, 6)]
    [InlineData(0, 8000, 6)]
    [InlineData(1, 0, 6)]
    [InlineData(2, 8000, 5)]
    public void ImpossibleFormatsAreRefused(int channels, int sampleRate, int sampleCount)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.FromSamples("bad", new short[sampleCount], channels, sampleRate));
    }
}
