namespace Volkara.Platform.Audio.Synthesis;

/// <summary>
/// A bar-based loop on a looping buffer: notes are placed in beats, and a note that rings past the
/// last bar carries on at the first, so the loop repeats without a seam. The length is a whole number
/// of samples chosen from the tempo, so pick tempos whose beat is a whole number of samples.
/// </summary>
public sealed class MusicLoop
{
    private readonly double _beatSeconds;
    private readonly SampleBuffer _buffer;

    public MusicLoop(double beatsPerMinute, int beatsPerBar, int bars, int sampleRate = SampleBuffer.DefaultSampleRate)
    {
        _beatSeconds = 60 / beatsPerMinute;
        _buffer = new SampleBuffer((int)Math.Round(beatsPerBar * bars * _beatSeconds * sampleRate), sampleRate, looping: true);
    }

    /// <summary>Plays <paramref name="voice"/> at a MIDI pitch for <paramref name="beats"/> beats; <paramref name="detuneCents"/> thickens doubled notes.</summary>
    public void Note(Tone voice, double beat, double beats, int midiNote, float velocity = 1f, double detuneCents = 0)
    {
        var frequency = Notes.Hz(midiNote) * Math.Pow(2, detuneCents / 1200);
        _buffer.Add(voice with { Frequency = frequency, EndFrequency = 0, Duration = beats * _beatSeconds, Volume = voice.Volume * velocity }, beat * _beatSeconds);
    }

    /// <summary>Plays an unpitched hit such as a drum; each beat gets its own noise so repeats are not identical.</summary>
    public void Hit(Tone drum, double beat, float velocity = 1f) =>
        _buffer.Add(drum with { Volume = drum.Volume * velocity, Seed = drum.Seed + (uint)Math.Round(beat * 960) * 2654435761u }, beat * _beatSeconds);

    /// <summary>Plays each chord tone for the same span.</summary>
    public void Chord(Tone voice, double beat, double beats, IEnumerable<int> midiNotes, float velocity = 1f)
    {
        foreach (var note in midiNotes)
        {
            Note(voice, beat, beats, note, velocity, detuneCents: -5);
            Note(voice, beat, beats, note, velocity, detuneCents: 5);
        }
    }

    public AudioClip ToClip(string name, float peak = 0.8f) => _buffer.ToClip(name, peak);
}
