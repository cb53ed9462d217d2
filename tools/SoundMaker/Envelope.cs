namespace SoundMaker;

/// <summary>
/// Attack–decay–sustain–release amplitude shape. The attack is a raised cosine and the release
/// falls to exactly zero, so a note never starts or stops with a click.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Time constant, in seconds, of the exponential fall towards the sustain level.</param>
/// <param name="Sustain">Level held while the note is down, 0..1.</param>
/// <param name="Release">Seconds from letting go of the note to silence.</param>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound (bell, pluck): quick attack, then it just rings away.</summary>
    public static Envelope Struck(double ring) => new(0.004, ring, 0.0, 0.05);

    /// <summary>Seconds the note sounds in total when held for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => gate + Release;

    public double Level(double time, double gate)
    {
        if (time < 0 || time >= gate + Release)
        {
            return 0;
        }
        if (time < gate)
        {
            return HeldLevel(time);
        }
        double releaseProgress = (time - gate) / Release;
        return HeldLevel(gate) * 0.5 * (1 + Math.Cos(Math.PI * releaseProgress));
    }

    private double HeldLevel(double time)
    {
        if (time < Attack)
        {
            return 0.5 * (1 - Math.Cos(Math.PI * time / Attack));
        }
        double sinceAttack = time - Attack;
        return Sustain + (1 - Sustain) * Math.Exp(-sinceAttack / Decay);
    }
}
