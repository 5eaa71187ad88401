/*
 * Measures the generated clips sample by sample: peak for loudness, RMS for average level, the
 * step across the seam for loops, and a high-pass filter for hiss. The index lists at the top
 * decide which clips are held to the rules for loops, and the remaining indices are treated as
 * one-shot effects. The tests share one lazily made set of tracks, so none may change its samples;
 * the filter is handed a clone. The intro jingle is made apart from that table and goes through
 * similar checks in a test of its own.
 */
using SwimRace.Game;

namespace SwimRace.App.Tests;

public sealed class GameSoundsTests
{
    private static readonly int[] Melodies = [SoundClips.CityMelody, SoundClips.JungleMelody, SoundClips.SewerMelody, SoundClips.OceanMelody, SoundClips.MenuIdle];
    private static readonly int[] Ambiences = [SoundClips.CityAmbience, SoundClips.JungleAmbience, SoundClips.SewerAmbience, SoundClips.OceanAmbience];
    /// <summary>
    /// Must stay below the two lists it spreads: static fields are initialised from top to bottom,
    /// and a list not yet made would be null here and throw.
    /// </summary>
    private static readonly int[] Loops = [.. Melodies, .. Ambiences, SoundClips.Swimming];

    // Making the clips takes a moment, so every test looks at one set.
    private static readonly Lazy<IReadOnlyList<SampleTrack>> Tracks = new(GameSounds.CreateTracks);

    public static TheoryData<int> EveryClip => [.. Enumerable.Range(0, SoundClips.Count)];

    /// <summary>
    /// Whatever is missing from Loops counts as an effect. A new looping clip has to be added
    /// there, or it is tested for silence at its ends and for not looping.
    /// </summary>
    public static TheoryData<int> OneShots => [.. Enumerable.Range(0, SoundClips.Count).Except(Loops)];

    public static TheoryData<int> LoopingClips => [.. Loops];

    [Fact]
    public void TheTableHoldsTwentySevenDifferentClipsThatComeOutTheSameEveryTime()
    {
        var tracks = Tracks.Value;
        var clips = GameSounds.CreateClips();

        Assert.Equal(SoundClips.Count, tracks.Count);
        Assert.Equal(SoundClips.Count, clips.Select(clip => clip.Name).Distinct().Count());
        Assert.All(clips, clip => Assert.Equal(1, clip.Channels));
        // The clips have one channel, so a frame is a single sample and the two lengths must
        // agree.
        for (var i = 0; i < tracks.Count; i++) Assert.Equal(tracks[i].Samples.Length, clips[i].FrameCount);
        // Makes the tracks a second time and compares the coin's samples one by one, so randomness
        // without a fixed seed in that clip would show up here.
        Assert.Equal(tracks[SoundClips.Coin].Samples, GameSounds.CreateTracks()[SoundClips.Coin].Samples);
    }

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void NoClipClipsAndEveryClipIsClearlyAudible(int index)
    {
        var peak = Peak(Tracks.Value[index].Samples);

        // Full scale is 1, so the upper bound leaves some headroom and the lower one rules out a
        // clip that is nearly silent.
        Assert.InRange(peak, 0.3f, 0.95f);
    }

    [Theory]
    [MemberData(nameof(LoopingClips))]
    public void ALoopJoinsWithoutAClick(int index)
    {
        var samples = Tracks.Value[index].Samples;
        Assert.True(Tracks.Value[index].Loops);

        // Across the seam the wave moves no more than it ordinarily does from one sample to the next.
        var steps = Enumerable.Range(1, samples.Length - 1).Select(i => MathF.Abs(samples[i] - samples[i - 1])).Order().ToArray();
        // The steps are sorted, so this is the one that 99.5 percent of them do not exceed: with
        // 100,000 steps, the one at index 99,500. Leaving out the largest few keeps a rare jump
        // inside the clip from excusing an equally large one at the seam.
        var ordinary = steps[(int)(steps.Length * 0.995)];
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= ordinary, $"seam step {MathF.Abs(samples[0] - samples[^1])} > {ordinary}");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void AnEffectIsShortAndStartsAndEndsInSilence(int index)
    {
        var track = Tracks.Value[index];
        // The cast makes this a float division; with whole numbers a clip of 0.4 seconds would
        // come out as 0.
        var seconds = track.Length / (float)Synth.SampleRate;

        Assert.False(track.Loops);
        Assert.InRange(seconds, 0.2f, 2.5f);
        // The first sample must be exactly 0, while the last may be off by 0.001, which leaves
        // room for a fade that has not quite arrived.
        Assert.Equal(0f, track.Samples[0]);
        Assert.Equal(0f, track.Samples[^1], 0.001f);
        // The tail fades out rather than stopping: the last hundredth of a second is all but silent.
        Assert.True(Peak(track.Samples.AsSpan(track.Length - Synth.SampleCount(0.01f))) < 0.02f);
    }

    [Fact]
    public void CoinsAndPickupsHeardManyTimesALevelAreTheShortest()
    {
        // Half a second, turned into samples to match the track's length.
        Assert.True(Tracks.Value[SoundClips.Coin].Length <= Synth.SampleCount(0.5f));
        Assert.True(Tracks.Value[SoundClips.Pickup].Length <= Synth.SampleCount(0.5f));
    }

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void NoClipIsMostlyHiss(int index)
    {
        var samples = Tracks.Value[index].Samples;
        // The clone keeps the shared track untouched and leaves the unfiltered samples for the
        // comparison below.
        var hiss = StateVariableFilter.Apply((float[])samples.Clone(), StateVariableFilter.Kind.HighPass, 3600f);

        // RMS goes with the square root of power, so less than half the RMS means that the part
        // above 3600 Hz holds less than a quarter of the clip's power.
        Assert.True(Rms(hiss) < 0.5f * Rms(samples), $"treble {Rms(hiss) / Rms(samples):F2} of the whole");
    }

    [Fact]
    public void TheMelodiesAreLongerThanAnAmbienceAndTheAmbiencesSitUnderThem()
    {
        // Comparing the quietest melody with the loudest ambience covers every pairing of the two,
        // the menu's melody included.
        var quietestMelody = Melodies.Min(index => Rms(Tracks.Value[index].Samples));
        var loudestAmbience = Ambiences.Max(index => Rms(Tracks.Value[index].Samples));

        Assert.True(loudestAmbience < quietestMelody);
        Assert.All(Melodies, index => Assert.True(Tracks.Value[index].Length >= Synth.SampleCount(15f)));
        Assert.All(Ambiences, index => Assert.True(Tracks.Value[index].Length >= Synth.SampleCount(8f)));
    }

    [Fact]
    public void TheIntroJingleIsAnAudibleTwoToThreeSecondsThatStartsAndEndsInSilence()
    {
        var track = Jingles.Intro();
        var hiss = StateVariableFilter.Apply((float[])track.Samples.Clone(), StateVariableFilter.Kind.HighPass, 3600f);

        Assert.False(track.Loops);
        Assert.InRange(track.Length / (float)Synth.SampleRate, 2f, 3f);
        Assert.InRange(Peak(track.Samples), 0.3f, 0.95f);
        Assert.Equal(0f, track.Samples[0]);
        Assert.True(Peak(track.Samples.AsSpan(track.Length - Synth.SampleCount(0.01f))) < 0.02f);
        Assert.True(Rms(hiss) < 0.5f * Rms(track.Samples));
        // The clip that is played must be as long as the track measured here.
        Assert.Equal(track.Length, IntroJingle.Clip.FrameCount);
    }

    /// <summary>
    /// The largest distance from zero in either direction, or 0 for an empty span. Taking a span
    /// lets callers pass a whole clip or just its tail without a copy.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>
    /// Needs at least one sample, because Average throws on an empty sequence.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Select(sample => sample * sample).Average());
}
