using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The short sounds of things happening in a race: the four ways a swimmer goes under, the splash that starts a
/// race, coins, pickups, the predator's chomp and explosions. They are cartoonish and soft-edged, kept short,
/// and carry little hiss, because a child hears some of them dozens of times a level.
/// </summary>
internal static class Effects
{
    /// <summary>
    /// Bubbles rising from a swimmer sinking out of sight, each a little lower than the last.
    /// </summary>
    public static SampleTrack SinkingBubbles()
    {
        var random = new RandomSource(201);
        var track = new SampleTrack(1.1f, loops: false);
        for (var bubble = 0; bubble < 6; bubble++)
        {
            var pitch = 720f * MathF.Pow(0.84f, bubble) * random.Range(0.95f, 1.05f);
            var bloop = Synth.Tone(0.12f, time => Synth.Glide(time, pitch, pitch * 1.6f, 0.07f), time => Synth.Ring(time, 0.045f, 0.004f), 1f, 0.12f);
            track.AddAt(bubble * 0.14f + random.Range(0f, 0.03f), bloop, 1f - bubble * 0.12f);
        }
        return Finish(track, "sinking bubbles", 0.85f, roomWet: 0.2f);
    }

    /// <summary>
    /// A slide whistle falling all the way down: the classic cartoon "oh no".
    /// </summary>
    public static SampleTrack SlideWhistleDown()
    {
        var random = new RandomSource(203);
        var track = new SampleTrack(1.05f, loops: false);
        Func<float, float> pitch = time => Synth.Glide(time, 1400f, 330f, 0.85f) * (1f + 0.02f * MathF.Sin(2f * MathF.PI * 6f * time));
        track.Add(0, Synth.Tone(1.0f, pitch, time => Synth.Envelope(time, 0.03f, 0.1f, 0.85f, 0.85f, 0.12f), 1f, 0.08f));
        var breath = StateVariableFilter.Apply(Synth.Noise(1.0f, random), StateVariableFilter.Kind.BandPass, pitch, 0.5f);
        track.Add(0, Synth.Shape(breath, time => Synth.Envelope(time, 0.03f, 0.1f, 0.85f, 0.85f, 0.12f)), 0.04f);
        return Finish(track, "slide whistle", 0.85f);
    }

    /// <summary>
    /// A sad trombone: three falling notes and a long wobbly last one.
    /// </summary>
    public static SampleTrack SadTrombone()
    {
        var track = new SampleTrack(2.1f, loops: false);
        float[] notes = [Song.NoteNumber("G3"), Song.NoteNumber("F#3"), Song.NoteNumber("F3"), Song.NoteNumber("E3")];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var length = last ? 0.9f : 0.28f;
            var frequency = Synth.NoteFrequency(notes[i]);
            var wobble = last ? 0.025f : 0.004f;
            var note = Synth.Tone(length + 0.15f, time => frequency * (1f + wobble * MathF.Min(1f, time * 3f) * MathF.Sin(2f * MathF.PI * 6f * time)),
                time => Synth.Envelope(time, 0.04f, 0.1f, 0.85f, length, 0.15f), 1f, 0.7f, 0.5f, 0.35f, 0.22f, 0.14f, 0.08f, 0.05f);
            // The player's hand opening the mute: each note starts dull and opens up, the "wah".
            StateVariableFilter.Apply(note, StateVariableFilter.Kind.LowPass, time => 300f + 1100f * MathF.Min(1f, time / 0.18f), 0.9f);
            track.AddAt(i * 0.32f, note);
        }
        return Finish(track, "sad trombone", 0.85f);
    }

    /// <summary>
    /// A swimmer pulled under: a splash, then a low gulp and a last bubble.
    /// </summary>
    public static SampleTrack SplashGulp()
    {
        var random = new RandomSource(207);
        var track = new SampleTrack(0.8f, loops: false);
        track.Add(0, Splash(random, 0.35f, 1800f, 700f));
        track.AddAt(0.2f, Synth.Tone(0.2f, time => Synth.Glide(time, 320f, 110f, 0.16f), time => Synth.Ring(time, 0.07f, 0.01f), 1f, 0.3f), 0.9f);
        track.AddAt(0.45f, Synth.Tone(0.1f, time => Synth.Glide(time, 500f, 850f, 0.06f), time => Synth.Ring(time, 0.03f, 0.004f), 1f), 0.4f);
        return Finish(track, "splash and gulp", 0.85f, roomWet: 0.15f);
    }

    /// <summary>
    /// The first touch: a bright little splash into the water and a bubble popping up.
    /// </summary>
    public static SampleTrack StartSplash()
    {
        var random = new RandomSource(211);
        var track = new SampleTrack(0.6f, loops: false);
        track.Add(0, Splash(random, 0.3f, 2400f, 800f), 0.8f);
        track.AddAt(0.05f, Synth.Tone(0.15f, time => Synth.Glide(time, 400f, 950f, 0.1f), time => Synth.Ring(time, 0.05f, 0.004f), 1f, 0.1f), 0.7f);
        track.AddAt(0.12f, Instruments.Twinkle(Synth.NoteFrequency(88), 0.05f), 0.25f);
        return Finish(track, "start splash", 0.85f, roomWet: 0.2f);
    }

    /// <summary>
    /// A coin: two quick bell notes, up a fourth. Soft at the start and short, so fifteen in a row stay pleasant.
    /// </summary>
    public static SampleTrack Coin()
    {
        var track = new SampleTrack(0.4f, loops: false);
        track.Add(0, Synth.Struck(0.1f, Synth.NoteFrequency(83), (1f, 0.7f, 0.05f), (2f, 0.15f, 0.03f)), 0.7f);
        track.AddAt(0.07f, Synth.Struck(0.33f, Synth.NoteFrequency(88), (1f, 0.7f, 0.09f), (2f, 0.15f, 0.04f), (3f, 0.05f, 0.02f)));
        return Finish(track, "coin", 0.7f);
    }

    /// <summary>
    /// The predator's bite: two cartoon chomps, a big one and a smaller one.
    /// </summary>
    public static SampleTrack Chomp()
    {
        var random = new RandomSource(213);
        var track = new SampleTrack(0.6f, loops: false);
        for (var bite = 0; bite < 2; bite++)
        {
            var size = bite == 0 ? 1f : 0.6f;
            var start = bite * 0.24f;
            track.AddAt(start, Synth.Tone(0.2f, time => Synth.Glide(time, 160f, 55f, 0.08f), time => Synth.Ring(time, 0.06f, 0.002f), 1f, 0.3f), size);
            var crunch = StateVariableFilter.Apply(Synth.Noise(0.12f, random), StateVariableFilter.Kind.BandPass, 950f, 0.8f);
            track.AddAt(start, Synth.Shape(crunch, time => Synth.Ring(time, 0.035f, 0.002f)), 0.9f * size);
            track.AddAt(start + 0.01f, Drums.WoodBlock(560f), 0.6f * size);
        }
        return Finish(track, "chomp", 0.9f);
    }

    /// <summary>
    /// A round cartoon boom: a burst of noise whose brightness falls away, over a low thump.
    /// </summary>
    public static SampleTrack Explosion()
    {
        var random = new RandomSource(217);
        var track = new SampleTrack(1.5f, loops: false);
        var blast = StateVariableFilter.Apply(Synth.Noise(1.3f, random), StateVariableFilter.Kind.LowPass, time => Synth.Glide(time, 2400f, 140f, 0.9f), 0.9f);
        track.Add(0, Synth.Shape(blast, time => Synth.Ring(time, 0.32f, 0.006f)));
        track.Add(0, Synth.Tone(0.8f, time => Synth.Glide(time, 95f, 36f, 0.4f), time => Synth.Ring(time, 0.22f, 0.004f), 1f, 0.2f), 0.9f);
        // A gentle saturation rounds off the peak and makes the boom full without being louder.
        for (var i = 0; i < track.Length; i++) track.Samples[i] = MathF.Tanh(track.Samples[i] * 1.5f);
        return Finish(track, "explosion", 0.9f, roomWet: 0.25f);
    }

    /// <summary>
    /// The energy pickup: a whoosh and a tone climbing fast, ending on a twinkle.
    /// </summary>
    public static SampleTrack EnergyBoost()
    {
        var random = new RandomSource(219);
        var track = new SampleTrack(0.9f, loops: false);
        track.Add(0, Synth.Tone(0.5f, time => Synth.Glide(time, 300f, 1200f, 0.45f),
            time => Synth.Envelope(time, 0.02f, 0.05f, 0.9f, 0.42f, 0.08f) * (0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 14f * time)), 1f, 0.3f, 0.12f), 0.7f);
        var whoosh = StateVariableFilter.Apply(Synth.Noise(0.5f, random), StateVariableFilter.Kind.BandPass, time => Synth.Glide(time, 600f, 3000f, 0.5f), 1f);
        track.Add(0, Synth.Shape(whoosh, time => Synth.Swell(time, 0.5f)), 0.35f);
        track.AddAt(0.45f, Instruments.Twinkle(Synth.NoteFrequency(93), 0.05f), 0.35f);
        return Finish(track, "energy boost", 0.85f, roomWet: 0.2f);
    }

    /// <summary>
    /// A rocket or mine picked up, or a skin chosen: two quick notes stepping up.
    /// </summary>
    public static SampleTrack Pickup()
    {
        var track = new SampleTrack(0.35f, loops: false);
        track.Add(0, Synth.Tone(0.09f, time => Synth.Glide(time, 620f, 700f, 0.06f), time => Synth.Envelope(time, 0.004f, 0.02f, 0.8f, 0.06f, 0.025f), 1f, 0f, 0.25f, 0f, 0.08f), 0.8f);
        track.AddAt(0.08f, Synth.Tone(0.22f, time => Synth.Glide(time, 880f, 1000f, 0.05f), time => Synth.Ring(time, 0.07f, 0.004f), 1f, 0f, 0.25f, 0f, 0.08f));
        return Finish(track, "pickup", 0.8f);
    }

    /// <summary>
    /// A noise splash whose pitch falls from <paramref name="from"/> to <paramref name="to"/> Hz.
    /// </summary>
    internal static float[] Splash(RandomSource random, float seconds, float from, float to)
    {
        var noise = StateVariableFilter.Apply(Synth.Noise(seconds, random), StateVariableFilter.Kind.BandPass, time => Synth.Glide(time, from, to, seconds), 1.1f);
        // The band's gentle slopes still let hiss through; a low-pass takes the edge off, as water sounds close by.
        StateVariableFilter.Apply(noise, StateVariableFilter.Kind.LowPass, 2800f, 1.2f);
        return Synth.Shape(noise, time => Synth.Ring(time, seconds / 3.5f, 0.008f));
    }

    /// <summary>
    /// Adds a little room, scales the sound to <paramref name="peak"/> and rounds off its edges.
    /// </summary>
    internal static SampleTrack Finish(SampleTrack track, string name, float peak, float roomWet = 0.12f)
    {
        if (roomWet > 0f)
        {
            var room = new Reverb(0.5f, roomWet, size: 0.8f);
            track.Filter(room.Process);
        }
        track.NormalizePeak(peak);
        // The last fifth fades out, so whatever still rings there dies away instead of being cut off.
        track.SoftenEdges(fadeOutSeconds: MathF.Max(0.03f, 0.2f * track.Length / Synth.SampleRate));
        return track.Named(name);
    }
}
