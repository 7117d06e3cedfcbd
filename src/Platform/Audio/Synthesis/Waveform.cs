namespace Volkara.Platform.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise; with a frequency it holds each value for one period, for pitched, grainy noise.</summary>
    Noise,
}
