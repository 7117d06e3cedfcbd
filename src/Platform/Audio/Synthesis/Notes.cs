namespace Volkara.Platform.Audio.Synthesis;

/// <summary>Equal-tempered pitches by MIDI note number (69 = A4 = 440 Hz, 60 = middle C).</summary>
public static class Notes
{
    public static double Hz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);
}
