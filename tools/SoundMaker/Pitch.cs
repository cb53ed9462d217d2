namespace SoundMaker;

/// <summary>Equal-tempered pitches by MIDI note number (60 is middle C, 69 is A 440 Hz).</summary>
public static class Pitch
{
    public static double Hz(double midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);
}
