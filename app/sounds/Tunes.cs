namespace SwimRace.App;

/// <summary>
/// The looping tunes: one per kind of race course and one for the menu. Each is eight bars in a major or gently
/// minor key, written to sit under the effects rather than over them, and to start over without a seam.
/// </summary>
internal static class Tunes
{
    private const float Peak = 0.6f;

    /// <summary>
    /// The city canals: a light pop groove with electric piano, a round bass and a soft square lead.
    /// </summary>
    public static SampleTrack City()
    {
        var song = new Song(120f, "F G Em Am Dm G C C", seed: 31);
        song.EachBar((bar, chord) =>
        {
            foreach (var start in new[] { 0f, 2.5f })
            {
                for (var i = 0; i < 3; i++) song.Note(Instruments.ElectricPiano, chord.Note(i, 1), bar * 4 + start, 1.2f, 0.15f);
            }
            float[] beats = [0f, 0.75f, 1.5f, 2.5f, 3f, 3.5f];
            int[] notes = [chord.Root - 12, chord.Root - 12, chord.Fifth - 12, chord.Root, chord.Fifth - 12, chord.Root - 12];
            for (var i = 0; i < beats.Length; i++) song.Note(Instruments.Bass, notes[i], bar * 4 + beats[i], 0.4f, 0.42f);
        });
        song.Melody(Instruments.SoftLead,
            "A5:1 C6:0.5 A5:0.5 G5:1 F5:1  G5:0.5 A5:0.5 B5:1 D6:1 B5:1  G5:1 E5:0.5 G5:0.5 B5:2  A5:0.5 B5:0.5 C6:1 E6:1 C6:1 " +
            "D6:1 C6:0.5 A5:0.5 F5:1 A5:1  G5:0.5 F5:0.5 G5:1 B5:1 D6:1  E6:1.5 D6:0.5 C6:1 G5:1  C6:2 R:1 E5:0.5 G5:0.5", 0.3f);
        song.Beat(Drums.Kick, "x.....x...x.....", 0.55f);
        song.Beat(() => Drums.Snare(song.Random), "....x.......x...", 0.22f);
        song.Beat(() => Drums.HiHat(song.Random), "x.o.x.o.x.o.x.o.", 0.16f);
        return song.Finish("city tune", Peak);
    }

    /// <summary>
    /// The jungle and the Amazon: a marimba running under a wooden flute, hand drums and a shaker.
    /// </summary>
    public static SampleTrack Jungle()
    {
        var song = new Song(104f, "Am G F G Am G F E7", seed: 47);
        int[] arpeggio = [0, 1, 2, 1, 3, 2, 1, 2];
        song.EachBar((bar, chord) =>
        {
            for (var step = 0; step < arpeggio.Length; step++) song.Note(Instruments.Marimba, chord.Note(arpeggio[step], 1), bar * 4 + step * 0.5f, 0.5f, 0.22f);
            song.Note(Instruments.Bass, chord.Root - 12, bar * 4, 1f, 0.4f);
            song.Note(Instruments.Bass, chord.Root - 12, bar * 4 + 1.5f, 0.5f, 0.3f);
            song.Note(Instruments.Bass, chord.Fifth - 12, bar * 4 + 2f, 1f, 0.35f);
            song.Note(Instruments.Bass, chord.Root, bar * 4 + 3.5f, 0.5f, 0.3f);
        });
        song.Melody(Instruments.Flute,
            "A5:1.5 C6:0.5 B5:1 A5:1  G5:1.5 E5:0.5 D5:1 E5:1  F5:1 A5:1 C6:1 A5:1  G5:1 B5:1 D6:2 " +
            "E6:1.5 D6:0.5 C6:1 A5:1  B5:1.5 A5:0.5 G5:1 E5:1  F5:1 A5:1 G5:1 F5:1  E5:2 G#5:1 B5:1", 0.3f);
        song.Beat(Drums.Kick, "x.......x.......", 0.4f);
        song.Beat(() => Drums.Conga(190f, song.Random), "x.....x...x.....", 0.35f);
        song.Beat(() => Drums.Conga(290f, song.Random), "..x...x.o.x.x..o", 0.22f);
        song.Beat(() => Drums.WoodBlock(1150f), "....x.......x...", 0.12f);
        song.Beat(() => Drums.Shaker(song.Random), "xoxoxoxoxoxoxoxo", 0.1f);
        return song.Finish("jungle tune", Peak);
    }

    /// <summary>
    /// The sewer: a tiptoeing pizzicato bass and a bubbly lead, playful rather than spooky.
    /// </summary>
    public static SampleTrack Sewer()
    {
        var song = new Song(96f, "Dm Dm Bb A Dm Dm Gm A", seed: 59);
        song.EachBar((bar, chord) =>
        {
            int[] walk = [chord.Root - 12, chord.Fifth - 12, chord.Root, chord.Fifth - 12];
            for (var beat = 0; beat < 4; beat++) song.Note(Instruments.Pluck, walk[beat], bar * 4 + beat, 0.35f, 0.5f);
            for (var i = 0; i < 3; i++) song.Note(Instruments.Pad, chord.Note(i, 1), bar * 4, 4f, 0.06f);
        });
        song.Melody(Instruments.Bloop,
            "D5:0.5 R:0.5 F5:0.5 R:0.5 A5:0.5 G5:0.5 F5:0.5 R:0.5  E5:0.5 F5:0.5 E5:0.5 D5:0.5 C#5:1 R:1 " +
            "D5:0.5 R:0.5 F5:0.5 R:0.5 Bb5:0.5 A5:0.5 G5:0.5 R:0.5  A5:1 G5:0.5 F5:0.5 E5:1 R:1 " +
            "D6:0.5 R:0.5 A5:0.5 R:0.5 F5:0.5 G5:0.5 A5:0.5 R:0.5  Bb5:0.5 A5:0.5 G5:0.5 F5:0.5 E5:1 R:1 " +
            "G5:0.5 R:0.5 Bb5:0.5 R:0.5 D6:0.5 C6:0.5 Bb5:0.5 R:0.5  A5:1 C#6:0.5 E6:0.5 A5:1 R:1", 0.45f);
        song.Beat(Drums.Kick, "x.......x.x.....", 0.4f);
        song.Beat(() => Drums.Snare(song.Random), "....o.......o...", 0.25f);
        song.Beat(() => Drums.WoodBlock(900f), "..x.......x.....", 0.15f);
        song.Beat(() => Drums.HiHat(song.Random), "..x...x...x...x.", 0.1f);
        return song.Finish("sewer tune", Peak, roomFeedback: 0.75f, roomWet: 0.35f);
    }

    /// <summary>
    /// The open sea: a calypso with steel pan, off-beat ukulele, a bouncing bass and hand drums.
    /// </summary>
    public static SampleTrack Ocean()
    {
        var song = new Song(116f, "C F G C Am F G C", seed: 71);
        song.EachBar((bar, chord) =>
        {
            foreach (var offBeat in new[] { 0.5f, 1.5f, 2.5f, 3.5f })
            {
                for (var i = 0; i < 3; i++) song.Note(Instruments.Pluck, chord.Note(i, 1), bar * 4 + offBeat, 0.4f, 0.14f);
            }
            song.Note(Instruments.Bass, chord.Root - 12, bar * 4, 1.5f, 0.42f);
            song.Note(Instruments.Bass, chord.Fifth - 12, bar * 4 + 1.5f, 0.5f, 0.35f);
            song.Note(Instruments.Bass, chord.Root - 12, bar * 4 + 2f, 1f, 0.4f);
            song.Note(Instruments.Bass, chord.Fifth - 12, bar * 4 + 3f, 1f, 0.35f);
        });
        song.Melody(Instruments.SteelPan,
            "E5:0.5 G5:0.5 C6:1 G5:0.5 E5:0.5 G5:1  A5:0.5 G5:0.5 F5:1 A5:0.5 C6:0.5 A5:1  G5:0.5 A5:0.5 B5:1 D6:1 B5:1  C6:1.5 G5:0.5 E5:2 " +
            "E5:0.5 A5:0.5 C6:1 B5:0.5 A5:0.5 E5:1  F5:0.5 A5:0.5 C6:1 A5:0.5 F5:0.5 A5:1  G5:0.5 B5:0.5 D6:1 C6:0.5 B5:0.5 A5:0.5 B5:0.5  C6:2 R:1 G5:1", 0.4f);
        song.Beat(Drums.Kick, "x.......x.......", 0.4f);
        song.Beat(() => Drums.Conga(220f, song.Random), "x.......x.....x.", 0.28f);
        song.Beat(() => Drums.Conga(330f, song.Random), "....x.....x..x..", 0.22f);
        song.Beat(() => Drums.Shaker(song.Random), "x.o.x.o.x.o.x.o.", 0.14f);
        return song.Finish("ocean tune", Peak);
    }

    /// <summary>
    /// The menu village: a calm music box over a soft pad and a slow flute, with no drums at all.
    /// </summary>
    public static SampleTrack Menu()
    {
        var song = new Song(88f, "C Em F G Am F Dm G", seed: 83);
        int[] arpeggio = [0, 1, 2, 1, 3, 2, 4, 2];
        song.EachBar((bar, chord) =>
        {
            for (var step = 0; step < arpeggio.Length; step++) song.Note(Instruments.MusicBox, chord.Note(arpeggio[step], 2), bar * 4 + step * 0.5f, 0.5f, 0.16f);
            for (var i = 0; i < 3; i++) song.Note(Instruments.Pad, chord.Note(i, 1), bar * 4, 4f, 0.08f);
            song.Note(Instruments.Bass, chord.Root - 12, bar * 4, 2f, 0.3f);
            song.Note(Instruments.Bass, chord.Fifth - 12, bar * 4 + 2f, 2f, 0.25f);
        });
        song.Melody(Instruments.Flute,
            "E5:2 G5:2  B5:3 G5:1  A5:2 C6:2  B5:2 D6:1 B5:1  C6:2 E6:2  A5:3 F5:1  F5:2 A5:1 D6:1  B5:2 G5:1 D5:1", 0.22f);
        return song.Finish("menu tune", Peak, roomFeedback: 0.7f, roomWet: 0.35f);
    }
}
