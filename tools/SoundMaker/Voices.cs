namespace SoundMaker;

/// <summary>The few instruments every clip is built from. Each one adds a single note into a track.</summary>
public static class Voices
{
    private const double TwoPi = 2 * Math.PI;

    /// <summary>
    /// Two-operator FM. The modulation depth follows the envelope, so the note starts bright and
    /// mellows as it fades, the way a struck bell or plucked string does.
    /// </summary>
    public static void Bell(Track track, double start, double hz, double amplitude, Envelope envelope, double gate,
        double modulatorRatio = 3.5, double modulationIndex = 2.0)
    {
        int first = AudioFormat.SamplesFor(start);
        int count = AudioFormat.SamplesFor(envelope.Length(gate));
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / AudioFormat.SampleRate;
            double level = envelope.Level(t, gate);
            double modulator = modulationIndex * level * Math.Sin(TwoPi * hz * modulatorRatio * t);
            track.Add(first + i, amplitude * level * Math.Sin(TwoPi * hz * t + modulator));
        }
    }

    /// <summary>
    /// A sum of harmonics, doubled by a slightly detuned copy for a slow chorus shimmer.
    /// <paramref name="harmonics"/>[k] is the level of harmonic k + 1.
    /// </summary>
    public static void Additive(Track track, double start, double hz, double amplitude, Envelope envelope, double gate,
        IReadOnlyList<double> harmonics, double detuneCents = 0)
    {
        int first = AudioFormat.SamplesFor(start);
        int count = AudioFormat.SamplesFor(envelope.Length(gate));
        double detunedHz = hz * Math.Pow(2, detuneCents / 1200);
        double copies = detuneCents == 0 ? 1 : 2;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / AudioFormat.SampleRate;
            double sum = 0;
            for (int k = 0; k < harmonics.Count; k++)
            {
                sum += harmonics[k] * Math.Sin(TwoPi * hz * (k + 1) * t);
                if (detuneCents != 0)
                {
                    sum += harmonics[k] * Math.Sin(TwoPi * detunedHz * (k + 1) * t + k);
                }
            }
            track.Add(first + i, amplitude * envelope.Level(t, gate) * sum / copies);
        }
    }

    /// <summary>A sine whose pitch slides exponentially from one frequency to another: drops make thuds, rises make pops.</summary>
    public static void Glide(Track track, double start, double fromHz, double toHz, double glideSeconds, double amplitude,
        Envelope envelope, double gate)
    {
        int first = AudioFormat.SamplesFor(start);
        int count = AudioFormat.SamplesFor(envelope.Length(gate));
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / AudioFormat.SampleRate;
            double progress = Math.Min(1, t / glideSeconds);
            double hz = fromHz * Math.Pow(toHz / fromHz, progress);
            phase += TwoPi * hz / AudioFormat.SampleRate;
            track.Add(first + i, amplitude * envelope.Level(t, gate) * Math.Sin(phase));
        }
    }

    /// <summary>
    /// Noise through a band-pass whose centre sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// under a smooth swell-and-fade, the sound of air moving past.
    /// </summary>
    public static void Whoosh(Track track, double start, double duration, double fromHz, double toHz, double amplitude,
        uint seed, double resonance = 1.5)
    {
        var noise = new NoiseSource(seed);
        // Two band-passes in series roll off the far highs and lows, so it swooshes instead of hissing.
        var firstStage = new BandPassFilter(resonance);
        var secondStage = new BandPassFilter(resonance);
        int first = AudioFormat.SamplesFor(start);
        int count = AudioFormat.SamplesFor(duration);
        for (int i = 0; i < count; i++)
        {
            double progress = (double)i / count;
            double centre = fromHz * Math.Pow(toHz / fromHz, progress);
            double swell = Math.Pow(Math.Sin(Math.PI * progress), 2);
            double band = secondStage.Process(firstStage.Process(noise.Next(), centre), centre) / resonance;
            track.Add(first + i, amplitude * swell * band);
        }
    }
}
