namespace SoundMaker;

/// <summary>
/// The short game sounds. Each is built at its own length, faded at both ends and brought to a
/// common peak so none of them jumps out louder than the others.
/// </summary>
public static class SoundEffects
{
    public const double PeakDbfs = -3.0;
    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.02;

    /// <summary>Found a target word: a quick bright major arpeggio going up.</summary>
    public static float[] WordValid()
    {
        var track = new Track(0.4);
        int[] notes = [76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            double start = i * 0.075;
            Voices.Bell(track, start, Pitch.Hz(notes[i]), 1.0, new Envelope(0.003, 0.12, 0, 0.05), 0.33 - start,
                modulatorRatio: 2.0, modulationIndex: 1.2);
        }
        Voices.Bell(track, 0.15, Pitch.Hz(96), 0.2, Envelope.Struck(0.05), 0.15, modulatorRatio: 1.0, modulationIndex: 0.3);
        return Finish(track);
    }

    /// <summary>Not a target word: a soft falling thud with no bright edge, so a miss never feels like a scolding.</summary>
    public static float[] WordInvalid()
    {
        var track = new Track(0.2);
        Voices.Glide(track, 0, 200, 95, 0.09, 1.0, new Envelope(0.004, 0.06, 0, 0.03), 0.15);
        Voices.Glide(track, 0, 400, 190, 0.09, 0.15, new Envelope(0.004, 0.03, 0, 0.02), 0.08);
        Voices.Whoosh(track, 0, 0.05, 320, 140, 0.5, seed: 11, resonance: 0.7);
        return Finish(track);
    }

    /// <summary>A level starts: air rushing upwards, landing on a rising fifth.</summary>
    public static float[] GameStart()
    {
        var track = new Track(0.6);
        Voices.Whoosh(track, 0, 0.34, 350, 3000, 1.0, seed: 23, resonance: 2.0);
        Voices.Bell(track, 0.25, Pitch.Hz(79), 0.45, new Envelope(0.003, 0.12, 0, 0.05), 0.28, modulatorRatio: 2.0, modulationIndex: 1.0);
        Voices.Bell(track, 0.33, Pitch.Hz(86), 0.45, new Envelope(0.003, 0.12, 0, 0.05), 0.2, modulatorRatio: 2.0, modulationIndex: 1.0);
        return Finish(track);
    }

    /// <summary>A level is won: a climbing arpeggio that opens into a held, horn-like major chord.</summary>
    public static float[] GameWin()
    {
        var track = new Track(1.2);
        int[] climb = [72, 76, 79, 84];
        for (int i = 0; i < climb.Length; i++)
        {
            Voices.Bell(track, i * 0.09, Pitch.Hz(climb[i]), 0.5, new Envelope(0.003, 0.1, 0, 0.05), 0.12,
                modulatorRatio: 1.0, modulationIndex: 1.5);
        }
        double[] hornHarmonics = [1.0, 0.5, 0.33, 0.2, 0.1];
        foreach (int note in (int[])[72, 76, 79, 84])
        {
            Voices.Additive(track, 0.4, Pitch.Hz(note), 0.22, new Envelope(0.015, 0.3, 0.35, 0.25), 0.5, hornHarmonics, detuneCents: 5);
        }
        Voices.Bell(track, 0.4, Pitch.Hz(96), 0.25, Envelope.Struck(0.25), 0.5, modulatorRatio: 1.0, modulationIndex: 0.5);
        SignalTools.Echo(track, 0.11, 0.3, 2);
        return Finish(track);
    }

    /// <summary>The magnifier marks a letter: a high glassy ting with two fainter glints after it.</summary>
    public static float[] WordSearch()
    {
        var track = new Track(0.3);
        Voices.Bell(track, 0, Pitch.Hz(95), 1.0, new Envelope(0.002, 0.07, 0, 0.04), 0.22, modulatorRatio: 1.41, modulationIndex: 1.0);
        Voices.Bell(track, 0.035, Pitch.Hz(100), 0.35, Envelope.Struck(0.04), 0.12, modulatorRatio: 1.0, modulationIndex: 0.2);
        Voices.Bell(track, 0.07, Pitch.Hz(103), 0.25, Envelope.Struck(0.04), 0.1, modulatorRatio: 1.0, modulationIndex: 0.2);
        return Finish(track);
    }

    /// <summary>An idea opens a letter: a soft upward pop followed by a round, low-middle bell.</summary>
    public static float[] WordHint()
    {
        var track = new Track(0.3);
        Voices.Glide(track, 0, 300, 900, 0.02, 0.6, new Envelope(0.002, 0.015, 0, 0.01), 0.02);
        Voices.Bell(track, 0.015, Pitch.Hz(69), 1.0, new Envelope(0.004, 0.09, 0, 0.05), 0.22, modulatorRatio: 1.0, modulationIndex: 1.2);
        Voices.Bell(track, 0.015, Pitch.Hz(81), 0.4, new Envelope(0.004, 0.06, 0, 0.04), 0.18, modulatorRatio: 2.0, modulationIndex: 0.5);
        return Finish(track);
    }

    /// <summary>The board is rebuilt: two crossing swooshes with a cascade of wooden notes tumbling down.</summary>
    public static float[] StageRebuild()
    {
        var track = new Track(0.7);
        Voices.Whoosh(track, 0, 0.6, 2500, 400, 0.35, seed: 37, resonance: 1.5);
        Voices.Whoosh(track, 0.1, 0.45, 600, 1800, 0.2, seed: 41, resonance: 1.5);
        int[] tumble = [84, 81, 79, 76, 74, 72, 69];
        double[] stagger = [0, 0.012, -0.008, 0.01, -0.005, 0.008, 0];
        for (int i = 0; i < tumble.Length; i++)
        {
            double start = 0.05 + 0.075 * i + stagger[i];
            Voices.Bell(track, start, Pitch.Hz(tumble[i]), 0.6 - 0.04 * i, new Envelope(0.002, 0.05, 0, 0.03), 0.1,
                modulatorRatio: 4.0, modulationIndex: 0.5);
        }
        return Finish(track);
    }

    private static float[] Finish(Track track)
    {
        float[] samples = track.Samples;
        SignalTools.FadeEdges(samples, FadeInSeconds, FadeOutSeconds);
        SignalTools.Normalise(samples, PeakDbfs);
        return samples;
    }
}
