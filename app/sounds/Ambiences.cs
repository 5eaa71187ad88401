using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The looping backgrounds of the courses and the swimming loop. Noise is made exactly one loop long and
/// filtered round twice, every slow movement fits a whole number of times into the loop, and every event that
/// rings past the end comes back in at the start: a loop has no seam to hear.
/// </summary>
internal static class Ambiences
{
    private const float Peak = 0.35f;

    /// <summary>
    /// Waves rolling in every four seconds, foam on their crests, and a gull now and then.
    /// </summary>
    public static SampleTrack Ocean()
    {
        const float seconds = 12f;
        const float wavePeriod = 4f;
        var random = new RandomSource(101);
        var track = new SampleTrack(seconds, loops: true);
        float[] waveHeights = [1f, 0.75f, 0.9f];

        float Wave(float time)
        {
            var index = (int)(time / wavePeriod) % waveHeights.Length;
            var phase = time % wavePeriod / wavePeriod;
            // A quick rise as the wave breaks, a long fall as it runs back.
            var shape = phase < 0.35f ? 0.5f - 0.5f * MathF.Cos(MathF.PI * phase / 0.35f) : 0.5f + 0.5f * MathF.Cos(MathF.PI * (phase - 0.35f) / 0.65f);
            return 0.25f + 0.75f * waveHeights[index] * shape;
        }

        var rush = Synth.Noise(seconds, random);
        var rushFilter = new StateVariableFilter();
        var foam = Synth.Noise(seconds, random);
        var foamFilter = new StateVariableFilter();
        var water = new SampleTrack(seconds, loops: true);
        // Filters run round twice over the loop so that their memory joins up at the seam.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < rush.Length; i++)
            {
                var wave = Wave(i / (float)Synth.SampleRate);
                var low = rushFilter.Process(rush[i], StateVariableFilter.Kind.LowPass, 250f + 1300f * wave, 1.2f);
                var hiss = foamFilter.Process(foam[i], StateVariableFilter.Kind.BandPass, 2600f, 1.4f);
                if (pass == 1) water.Samples[i] = low * wave + hiss * 0.12f * wave * wave * wave;
            }
        }
        track.Add(0, water.Samples);

        foreach (var callStart in new[] { 3.1f, 8.6f })
        {
            for (var syllable = 0; syllable < 3; syllable++)
            {
                var from = 1500f - syllable * 80f;
                var call = Synth.Tone(0.28f, time => Synth.Glide(time, from, from * 0.72f, 0.28f), time => Synth.Swell(time, 0.28f), 1f, 0.35f, 0.15f);
                track.AddAt(callStart + syllable * 0.33f, call, 0.05f);
            }
        }
        track.NormalizePeak(Peak);
        return track.Named("ocean waves");
    }

    /// <summary>
    /// A babbling stream, crickets, bird trills and a frog or two.
    /// </summary>
    public static SampleTrack Jungle()
    {
        const float seconds = 12f;
        var random = new RandomSource(103);
        var track = new SampleTrack(seconds, loops: true);

        var stream = Synth.Noise(seconds, random);
        var insects = Synth.Noise(seconds, random);
        var streamFilter = new StateVariableFilter();
        var insectFilter = new StateVariableFilter();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < stream.Length; i++)
            {
                var time = i / (float)Synth.SampleRate;
                var babble = streamFilter.Process(stream[i], StateVariableFilter.Kind.BandPass, 800f + 250f * MathF.Sin(2f * MathF.PI * time / 6f), 1.5f);
                // Crickets chirp in bursts of 28 pulses a second, in groups that come and go every three seconds.
                var pulse = MathF.Pow(MathF.Sin(MathF.PI * 28f * time), 2f);
                var group = MathF.Max(0f, MathF.Sin(2f * MathF.PI * time / 3f));
                var cricket = insectFilter.Process(insects[i], StateVariableFilter.Kind.BandPass, 3600f, 0.3f) * pulse * group;
                if (pass == 1) track.Samples[i] = babble * 0.35f + cricket * 0.015f;
            }
        }

        for (var bird = 0; bird < 6; bird++)
        {
            var start = bird * 2f + random.Range(0f, 1.4f);
            var pitch = random.Range(1800f, 2700f);
            var notes = random.RangeInclusive(3, 5);
            for (var n = 0; n < notes; n++)
            {
                var chirp = Synth.Tone(0.1f, time => Synth.Glide(time, pitch * 0.85f, pitch * 1.15f, 0.1f) * (1f + 0.03f * MathF.Sin(2f * MathF.PI * 40f * time)),
                    time => Synth.Swell(time, 0.1f), 1f, 0.1f);
                track.AddAt(start + n * 0.13f, chirp, 0.045f);
            }
        }

        foreach (var croakStart in new[] { 4.4f, 10.2f })
        {
            for (var n = 0; n < 2; n++)
            {
                var croak = Synth.Tone(0.25f, _ => 130f, time => Synth.Swell(time, 0.25f) * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 25f * time)), 1f, 0.6f, 0.4f, 0.3f, 0.15f);
                track.AddAt(croakStart + n * 0.35f, croak, 0.12f);
            }
        }
        track.NormalizePeak(Peak);
        return track.Named("jungle stream");
    }

    /// <summary>
    /// A tunnel: a low rumble, a trickle along the floor and drips that echo off the walls.
    /// </summary>
    public static SampleTrack Sewer()
    {
        const float seconds = 10f;
        var random = new RandomSource(107);
        var track = new SampleTrack(seconds, loops: true);

        var rumble = Synth.Noise(seconds, random);
        var trickle = Synth.Noise(seconds, random);
        var rumbleFilter = new StateVariableFilter();
        var trickleFilter = new StateVariableFilter();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < rumble.Length; i++)
            {
                var time = i / (float)Synth.SampleRate;
                var low = rumbleFilter.Process(rumble[i], StateVariableFilter.Kind.LowPass, 120f, 1f);
                var flow = trickleFilter.Process(trickle[i], StateVariableFilter.Kind.BandPass, 1300f + 350f * MathF.Sin(2f * MathF.PI * time / 5f), 0.7f);
                if (pass == 1) track.Samples[i] = low * 1.6f + flow * 0.12f * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * time / 2.5f));
            }
        }

        for (var drip = 0; drip < 7; drip++)
        {
            var start = drip * (seconds / 7f) + random.Range(0f, 0.8f);
            var pitch = random.Range(800f, 1300f);
            var plink = Synth.Tone(0.12f, time => Synth.Glide(time, pitch, pitch * 2f, 0.035f), time => Synth.Ring(time, 0.03f, 0.002f), 1f, 0.15f);
            track.AddAt(start, plink, random.Range(0.15f, 0.3f));
        }

        var tunnel = new Reverb(0.82f, 0.7f, size: 1.6f);
        track.Filter(tunnel.Process);
        track.NormalizePeak(Peak);
        return track.Named("sewer tunnel");
    }

    /// <summary>
    /// A canal in town: the hum of traffic, cars passing, a distant horn and water lapping at the walls.
    /// </summary>
    public static SampleTrack City()
    {
        const float seconds = 12f;
        var random = new RandomSource(109);
        var track = new SampleTrack(seconds, loops: true);

        var hum = Synth.Noise(seconds, random);
        var lapping = Synth.Noise(seconds, random);
        var humFilter = new StateVariableFilter();
        var lapFilter = new StateVariableFilter();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < hum.Length; i++)
            {
                var time = i / (float)Synth.SampleRate;
                var traffic = humFilter.Process(hum[i], StateVariableFilter.Kind.LowPass, 260f, 1f);
                var lap = lapFilter.Process(lapping[i], StateVariableFilter.Kind.LowPass, 550f, 1.3f) * Synth.Swell(time % 2f, 2f);
                if (pass == 1) track.Samples[i] = traffic * 0.9f + lap * 0.5f;
            }
        }
        // Two engines half a hertz apart beat slowly, six times in a loop.
        track.Add(0, Synth.Tone(seconds, _ => 55f, _ => 0.05f, 1f, 0.4f, 0.2f));
        track.Add(0, Synth.Tone(seconds, _ => 55.5f, _ => 0.05f, 1f, 0.4f, 0.2f));

        foreach (var passStart in new[] { 1.5f, 7.2f })
        {
            var car = StateVariableFilter.Apply(Synth.Noise(3f, random), StateVariableFilter.Kind.BandPass,
                time => 450f + 650f * Synth.Swell(time, 3f), 0.9f);
            track.AddAt(passStart, Synth.Shape(car, time => Synth.Swell(time, 3f)), 0.35f);
        }

        for (var beep = 0; beep < 2; beep++)
        {
            var horn = Synth.Tone(0.16f, _ => 415f, time => Synth.Envelope(time, 0.01f, 0.02f, 0.9f, 0.13f, 0.03f), 1f, 0.5f, 0.3f, 0.2f, 0.1f);
            track.AddAt(5.2f + beep * 0.22f, horn, 0.05f);
        }
        track.NormalizePeak(Peak);
        return track.Named("city canal");
    }

    /// <summary>
    /// Two swimming strokes: an arm swishing round, its splash and a few bubbles, over and over.
    /// </summary>
    public static SampleTrack Swimming()
    {
        const float seconds = 1.5f;
        var random = new RandomSource(113);
        var track = new SampleTrack(seconds, loops: true);
        for (var stroke = 0; stroke < 2; stroke++)
        {
            var start = stroke * seconds / 2f;
            var swish = StateVariableFilter.Apply(Synth.Noise(0.4f, random), StateVariableFilter.Kind.LowPass, 650f, 1.2f);
            track.AddAt(start - 0.3f, Synth.Shape(swish, time => Synth.Swell(time, 0.4f)), 0.35f);

            var splash = StateVariableFilter.Apply(Synth.Noise(0.35f, random), StateVariableFilter.Kind.BandPass,
                time => Synth.Glide(time, 1600f, 800f, 0.2f), 1.1f);
            StateVariableFilter.Apply(splash, StateVariableFilter.Kind.LowPass, 2600f, 1.2f);
            track.AddAt(start, Synth.Shape(splash, time => Synth.Ring(time, 0.09f, 0.015f)), 1f);

            for (var bubble = 0; bubble < 3; bubble++)
            {
                var pitch = random.Range(450f, 750f);
                var blip = Synth.Tone(0.06f, time => Synth.Glide(time, pitch, pitch * 1.7f, 0.05f), time => Synth.Ring(time, 0.02f, 0.003f), 1f);
                track.AddAt(start + 0.08f + bubble * 0.07f + random.Range(0f, 0.03f), blip, 0.12f);
            }
        }
        track.NormalizePeak(0.7f);
        return track.Named("swimming");
    }
}
