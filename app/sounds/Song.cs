using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// A looping tune being written: a tempo, a number of bars of four beats, one chord per bar, and the parts mixed
/// onto one looping track. Notes that ring past the last bar come back in under the first, so the loop is seamless.
/// </summary>
internal sealed class Song
{
    private const int StepsPerBar = 16;
    private const float Humanising = 0.08f;

    private readonly float _beatSeconds;
    private readonly RandomSource _random;

    /// <summary>
    /// A tune of <paramref name="chords"/> (one per bar, by name) at <paramref name="beatsPerMinute"/>.
    /// </summary>
    public Song(float beatsPerMinute, string chords, int seed)
    {
        _beatSeconds = 60f / beatsPerMinute;
        Chords = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Chord.Parse).ToArray();
        Track = new SampleTrack(Chords.Length * 4 * _beatSeconds, loops: true);
        _random = new RandomSource(seed);
    }

    /// <summary>
    /// The chord of each bar.
    /// </summary>
    public Chord[] Chords { get; }

    /// <summary>
    /// Number of bars before the tune starts over.
    /// </summary>
    public int Bars => Chords.Length;

    /// <summary>
    /// The seeded source the parts draw their noise and small variations from.
    /// </summary>
    public RandomSource Random => _random;

    /// <summary>
    /// The mixed tune.
    /// </summary>
    public SampleTrack Track { get; }

    /// <summary>
    /// Plays one note: <paramref name="note"/> on the keyboard scale, from <paramref name="startBeat"/> for <paramref name="beats"/>.
    /// </summary>
    public void Note(Func<float, float, float[]> instrument, float note, float startBeat, float beats, float gain)
    {
        var sound = instrument(Synth.NoteFrequency(note), beats * _beatSeconds);
        Track.AddAt(startBeat * _beatSeconds, sound, gain * (1f + _random.Range(-Humanising, Humanising)));
    }

    /// <summary>
    /// Plays a written line such as "E5:0.5 G5:0.5 C6 R:2 C4+E4:4": note names with octaves, ':' and a length in
    /// beats (1 when left out), "R" for a rest, '+' to sound notes together.
    /// </summary>
    public void Melody(Func<float, float, float[]> instrument, string line, float gain, float startBeat = 0f, int transpose = 0)
    {
        var beat = startBeat;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var beats = parts.Length > 1 ? float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1f;
            if (parts[0] != "R")
            {
                foreach (var name in parts[0].Split('+')) Note(instrument, NoteNumber(name) + transpose, beat, beats, gain);
            }
            beat += beats;
        }
    }

    /// <summary>
    /// Plays a sound on a sixteenth-note grid written per bar, such as "x...o...x...o...": 'x' a full hit,
    /// 'o' a softer one, anything else a rest. A shorter pattern repeats within the bar.
    /// </summary>
    public void Beat(Func<float[]> sound, string pattern, float gain, int fromBar = 0, int everyBars = 1)
    {
        for (var bar = fromBar; bar < Bars; bar += everyBars)
        {
            for (var step = 0; step < StepsPerBar; step++)
            {
                var mark = pattern[step % pattern.Length];
                if (mark is not ('x' or 'o')) continue;
                var hit = sound();
                var level = mark == 'x' ? 1f : 0.55f;
                Track.AddAt((bar * 4 + step / 4f) * _beatSeconds, hit, gain * level * (1f + _random.Range(-Humanising, Humanising)));
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="part"/> for every bar with its chord, for parts that follow the harmony.
    /// </summary>
    public void EachBar(Action<int, Chord> part)
    {
        for (var bar = 0; bar < Bars; bar++) part(bar, Chords[bar]);
    }

    /// <summary>
    /// Adds a room to the whole tune and scales it to <paramref name="peak"/>.
    /// </summary>
    public SampleTrack Finish(string name, float peak, float roomFeedback = 0.6f, float roomWet = 0.25f)
    {
        var room = new Reverb(roomFeedback, roomWet);
        Track.Filter(room.Process);
        Track.NormalizePeak(peak);
        return Track.Named(name);
    }

    /// <summary>
    /// The keyboard number of a note name such as "C4", "F#5" or "Bb3" (middle C is C4, number 60).
    /// </summary>
    public static int NoteNumber(string name)
    {
        var semitone = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Unknown note '{name}'."),
        };
        var octaveAt = 1;
        if (name.Length > 2 && name[1] == '#') { semitone++; octaveAt = 2; }
        else if (name.Length > 2 && name[1] == 'b') { semitone--; octaveAt = 2; }
        return 12 * (int.Parse(name[octaveAt..], System.Globalization.CultureInfo.InvariantCulture) + 1) + semitone;
    }
}
