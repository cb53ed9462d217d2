namespace SoundMaker;

/// <summary>
/// Chamberlin state-variable band-pass. Its centre can move every sample, which is what makes
/// filtered noise sound like a swoosh rather than hiss.
/// </summary>
public sealed class BandPassFilter
{
    private readonly double damping;
    private double low;
    private double band;

    /// <param name="resonance">Higher values give a narrower, more whistling band (0.5..5 is sensible).</param>
    public BandPassFilter(double resonance)
    {
        damping = 1.0 / resonance;
    }

    public double Process(double input, double centreHz)
    {
        // The structure goes unstable near a sixth of the sample rate, so keep it well below that.
        double clamped = Math.Min(centreHz, AudioFormat.SampleRate / 7.0);
        double f = 2 * Math.Sin(Math.PI * clamped / AudioFormat.SampleRate);
        low += f * band;
        double high = input - low - damping * band;
        band += f * high;
        return band;
    }
}
