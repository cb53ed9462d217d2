namespace SoundMaker;

/// <summary>
/// The background loop: eight bars of I–vi–IV–V in C at a relaxed tempo, soft pad chords with a
/// walking bass, a quiet marimba arpeggio and a bell melody with echo. Every voice is written into
/// circular tracks, so tails that ring past the end come back in at the start and the loop has no seam.
/// </summary>
public static class MusicLoop
{
    public const double PeakDbfs = -12.0;
    public const double BeatsPerMinute = 80;
    public const int Bars = 8;
    private const int BeatsPerBar = 4;
    private const double Beat = 60.0 / BeatsPerMinute;

    public static double LengthSeconds => Bars * BeatsPerBar * Beat;

    /// <summary>Chord per two bars: pad voicing (MIDI notes) and the bass root.</summary>
    private static readonly (int[] Pad, int Bass)[] Progression =
    [
        ([60, 64, 67], 48), // C
        ([60, 64, 69], 45), // Am
        ([60, 65, 69], 41), // F
        ([59, 62, 67], 43), // G
    ];

    /// <summary>The tune as (beat, MIDI note, beats held).</summary>
    private static readonly (double Beat, int Note, double Length)[] Melody =
    [
        (0, 76, 1.5), (1.5, 79, 0.5), (2, 84, 2), (4, 81, 1), (5, 79, 1), (6, 76, 2),
        (8, 72, 1.5), (9.5, 76, 0.5), (10, 81, 2), (12, 79, 1), (13, 76, 1), (14, 72, 2),
        (16, 77, 1.5), (17.5, 81, 0.5), (18, 84, 2), (20, 81, 1), (21, 77, 1), (22, 72, 2),
        (24, 74, 1.5), (25.5, 79, 0.5), (26, 83, 2), (28, 79, 1), (29, 74, 1), (30, 74, 1), (31, 71, 1),
    ];

    public static float[] Render()
    {
        var pad = new Track(LengthSeconds, circular: true);
        var bass = new Track(LengthSeconds, circular: true);
        var arpeggio = new Track(LengthSeconds, circular: true);
        var melody = new Track(LengthSeconds, circular: true);

        double chordSeconds = 2 * BeatsPerBar * Beat;
        for (int chord = 0; chord < Progression.Length; chord++)
        {
            var (padNotes, root) = Progression[chord];
            double start = chord * chordSeconds;
            AddPadChord(pad, start, chordSeconds, padNotes);
            AddBassLine(bass, start, chordSeconds, root);
            AddArpeggio(arpeggio, start, chordSeconds, padNotes);
        }
        foreach (var (beat, note, length) in Melody)
        {
            Voices.Bell(melody, beat * Beat, Pitch.Hz(note), 0.35, new Envelope(0.006, 0.45, 0, 0.35), length * Beat,
                modulatorRatio: 2.0, modulationIndex: 1.0);
        }
        SignalTools.Echo(melody, 0.75 * Beat, 0.3, 3);

        var mix = new Track(LengthSeconds, circular: true);
        mix.Mix(pad, 1.0);
        mix.Mix(bass, 0.7);
        mix.Mix(arpeggio, 1.0);
        mix.Mix(melody, 1.0);
        SignalTools.Normalise(mix.Samples, PeakDbfs);
        return mix.Samples;
    }

    private static void AddPadChord(Track pad, double start, double seconds, int[] notes)
    {
        double[] harmonics = [1.0, 0.35, 0.12, 0.05];
        var swell = new Envelope(0.9, 1.5, 0.7, 1.4);
        foreach (int note in notes)
        {
            Voices.Additive(pad, start, Pitch.Hz(note), 0.22, swell, seconds, harmonics, detuneCents: 6);
        }
    }

    /// <summary>Root on the first beat of each bar, fifth on the third.</summary>
    private static void AddBassLine(Track bass, double start, double seconds, int root)
    {
        var pluck = new Envelope(0.02, 0.6, 0.3, 0.3);
        double[] harmonics = [1.0, 0.25, 0.08];
        for (double t = 0; t < seconds - 1e-9; t += 2 * Beat)
        {
            bool onDownbeat = Math.Round(t / Beat) % BeatsPerBar == 0;
            int note = onDownbeat ? root : root + 7;
            Voices.Additive(bass, start + t, Pitch.Hz(note), 0.5, pluck, 1.6 * Beat, harmonics);
        }
    }

    /// <summary>Chord tones on the off-beat eighths, low and short, to keep the loop gently moving.</summary>
    private static void AddArpeggio(Track arpeggio, double start, double seconds, int[] notes)
    {
        int[] order = [0, 1, 2, 1];
        int step = 0;
        var tap = Envelope.Struck(0.12);
        for (double t = Beat / 2; t < seconds - 1e-9; t += Beat, step++)
        {
            int note = notes[order[step % order.Length]] + 12;
            Voices.Bell(arpeggio, start + t, Pitch.Hz(note), 0.08, tap, 0.25, modulatorRatio: 3.0, modulationIndex: 0.4);
        }
    }
}
