using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The little tunes of good news: the intro's hello, the finish fanfare, the crowd's cheer, the reward sparkle, a new
/// skin, a new building, and the map bar filling up and unlocking the next area.
/// </summary>
internal static class Jingles
{
    /// <summary>
    /// The intro, about two and a half seconds: a splash and three bubbles popping up, a marimba skipping up the
    /// chord, and a bright chord of chimes that rings out.
    /// </summary>
    public static SampleTrack Intro()
    {
        var random = new RandomSource(311);
        var track = new SampleTrack(2.5f, loops: false);
        track.Add(0, Effects.Splash(random, 0.3f, 2200f, 700f), 0.6f);
        for (var bubble = 0; bubble < 3; bubble++)
        {
            var pitch = 420f * MathF.Pow(1.3f, bubble);
            track.AddAt(0.12f + bubble * 0.11f, Synth.Tone(0.12f, time => Synth.Glide(time, pitch, pitch * 1.7f, 0.07f), time => Synth.Ring(time, 0.045f, 0.004f), 1f, 0.1f), 0.5f);
        }
        (string Note, float Start)[] melody = [("C5", 0.5f), ("E5", 0.65f), ("G5", 0.8f), ("A5", 0.95f), ("G5", 1.1f), ("C6", 1.3f)];
        foreach (var (note, start) in melody) track.AddAt(start, Instruments.Marimba(Synth.NoteFrequency(Song.NoteNumber(note)), 0.12f), 0.55f);
        foreach (var note in new[] { "C5", "E5", "G5", "C6" }) track.AddAt(1.3f, Instruments.Chime(Synth.NoteFrequency(Song.NoteNumber(note)), 0.5f), 0.25f);
        track.AddAt(1.3f, Instruments.Bass(Synth.NoteFrequency(Song.NoteNumber("C3")), 0.6f), 0.35f);
        return Effects.Finish(track, "intro", 0.85f, roomWet: 0.3f);
    }

    /// <summary>
    /// The finish: a horn fanfare climbing up the chord, ending on a held chord.
    /// </summary>
    public static SampleTrack FinishFanfare()
    {
        var track = new SampleTrack(2.4f, loops: false);
        (string Note, float Start, float Length)[] line = [("G4", 0f, 0.13f), ("C5", 0.15f, 0.13f), ("E5", 0.3f, 0.13f), ("G5", 0.45f, 0.38f), ("E5", 0.85f, 0.13f), ("G5", 1f, 0.9f)];
        foreach (var (note, start, length) in line) track.AddAt(start, Instruments.Horn(Synth.NoteFrequency(Song.NoteNumber(note)), length), 0.6f);
        foreach (var note in new[] { "C4", "E4", "G4" }) track.AddAt(1f, Instruments.Horn(Synth.NoteFrequency(Song.NoteNumber(note)), 0.9f), 0.3f);
        track.AddAt(1f, Drums.Kick(), 0.5f);
        return Effects.Finish(track, "finish fanfare", 0.9f, roomWet: 0.3f);
    }

    /// <summary>
    /// A happy crowd: a dozen voices calling "yay", clapping, and a whistle.
    /// </summary>
    public static SampleTrack Cheer()
    {
        var random = new RandomSource(301);
        var track = new SampleTrack(2.4f, loops: false);
        for (var voice = 0; voice < 12; voice++)
        {
            var start = random.Range(0f, 0.25f);
            var length = random.Range(1.1f, 1.7f);
            var pitch = random.Range(240f, 420f);
            var partials = Enumerable.Range(1, 24).Select(n => 1f / n).ToArray();
            var call = Synth.Tone(length, time => pitch * (1f + 0.25f * Synth.Swell(time, length * 1.4f)) * (1f + 0.01f * MathF.Sin(2f * MathF.PI * 5.5f * time)),
                time => Synth.Envelope(time, 0.08f, 0.2f, 0.75f, length - 0.35f, 0.35f), partials);
            // Two resonances of an open mouth turn the buzzy tone into an "ah".
            var first = StateVariableFilter.Apply((float[])call.Clone(), StateVariableFilter.Kind.BandPass, 800f, 0.35f);
            var second = StateVariableFilter.Apply(call, StateVariableFilter.Kind.BandPass, 1250f, 0.4f);
            for (var i = 0; i < first.Length; i++) first[i] = first[i] + second[i] * 0.6f;
            track.AddAt(start, first, 0.12f);
        }
        for (var clap = 0; clap < 30; clap++) track.AddAt(random.Range(0.15f, 1.9f), Drums.Clap(random), random.Range(0.15f, 0.3f));
        track.AddAt(0.3f, Synth.Tone(0.6f, time => time < 0.25f ? Synth.Glide(time, 1700f, 2500f, 0.25f) : Synth.Glide(time - 0.25f, 2500f, 2000f, 0.35f),
            time => Synth.Envelope(time, 0.02f, 0.05f, 0.9f, 0.5f, 0.1f), 1f, 0.05f), 0.1f);
        return Effects.Finish(track, "cheer", 0.85f, roomWet: 0.25f);
    }

    /// <summary>
    /// The reward screen: chimes running up the chord over a shimmer.
    /// </summary>
    public static SampleTrack RewardSparkle()
    {
        var random = new RandomSource(303);
        var track = new SampleTrack(1.6f, loops: false);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < notes.Length; i++) track.AddAt(i * 0.09f, Instruments.Chime(Synth.NoteFrequency(Song.NoteNumber(notes[i])), 0.1f), 0.5f);
        var shimmer = StateVariableFilter.Apply(Synth.Noise(1f, random), StateVariableFilter.Kind.BandPass, 3500f, 0.6f);
        track.Add(0, Synth.Shape(shimmer, time => Synth.Swell(time, 1f)), 0.05f);
        foreach (var note in new[] { "C5", "E5", "G5" }) track.AddAt(0.3f, Instruments.Pad(Synth.NoteFrequency(Song.NoteNumber(note)), 0.5f), 0.15f);
        return Effects.Finish(track, "reward sparkle", 0.85f, roomWet: 0.35f);
    }

    /// <summary>
    /// A new skin: a harp sweeping up the scale, then a bright chord of chimes.
    /// </summary>
    public static SampleTrack SkinUnlocked()
    {
        var track = new SampleTrack(2f, loops: false);
        string[] sweep = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6"];
        for (var i = 0; i < sweep.Length; i++) track.AddAt(i * 0.06f, Instruments.Pluck(Synth.NoteFrequency(Song.NoteNumber(sweep[i])), 0.3f), 0.35f);
        foreach (var note in new[] { "C6", "E6", "G6" }) track.AddAt(0.66f, Instruments.Chime(Synth.NoteFrequency(Song.NoteNumber(note)), 0.4f), 0.4f);
        return Effects.Finish(track, "skin unlocked", 0.85f, roomWet: 0.35f);
    }

    /// <summary>
    /// A building put up: three hammer knocks and a ding.
    /// </summary>
    public static SampleTrack BuildingBuilt()
    {
        var track = new SampleTrack(1.7f, loops: false);
        for (var knock = 0; knock < 3; knock++)
        {
            track.AddAt(knock * 0.18f, Drums.WoodBlock(500f + knock * 40f));
            track.AddAt(knock * 0.18f, Synth.Tone(0.1f, time => Synth.Glide(time, 140f, 80f, 0.05f), time => Synth.Ring(time, 0.03f, 0.002f), 1f), 0.5f);
        }
        foreach (var note in new[] { "C6", "E6", "G6" }) track.AddAt(0.62f, Instruments.Chime(Synth.NoteFrequency(Song.NoteNumber(note)), 0.3f), 0.4f);
        return Effects.Finish(track, "building built", 0.85f, roomWet: 0.25f);
    }

    /// <summary>
    /// The map bar starting to fill: a soft whirr rising, with light ticks.
    /// </summary>
    public static SampleTrack MapFill()
    {
        var track = new SampleTrack(1.1f, loops: false);
        track.Add(0, Synth.Tone(1f, time => Synth.Glide(time, 400f, 800f, 0.9f),
            time => Synth.Envelope(time, 0.1f, 0.1f, 0.9f, 0.8f, 0.2f) * (0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 12f * time)), 1f, 0.2f), 0.5f);
        for (var tick = 0; tick < 9; tick++) track.AddAt(tick * 0.1f, Drums.WoodBlock(1400f + tick * 60f), 0.25f);
        return Effects.Finish(track, "map fill", 0.75f);
    }

    /// <summary>
    /// The next map area unlocked: a pickup note into a full, bright chord with a sparkle on top.
    /// </summary>
    public static SampleTrack MapUnlock()
    {
        var track = new SampleTrack(1.9f, loops: false);
        track.Add(0, Instruments.Horn(Synth.NoteFrequency(Song.NoteNumber("G4")), 0.12f), 0.5f);
        foreach (var note in new[] { "C5", "E5", "G5", "C6" }) track.AddAt(0.16f, Instruments.Horn(Synth.NoteFrequency(Song.NoteNumber(note)), 0.9f), 0.3f);
        foreach (var note in new[] { "G6", "C7" }) track.AddAt(0.3f, Instruments.Chime(Synth.NoteFrequency(Song.NoteNumber(note)), 0.3f), 0.3f);
        return Effects.Finish(track, "map unlock", 0.85f, roomWet: 0.3f);
    }
}
