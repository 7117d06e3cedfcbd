using Volkara.Platform.Audio;

namespace Volkara.Platform.Tests.Audio;

internal static class TestClips
{
    /// <summary>A quiet square wave of <paramref name="seconds"/> at 1 kHz sampling, enough for playback logic.</summary>
    public static AudioClip Beep(string name = "Beep", double seconds = 0.1)
    {
        var samples = new short[(int)Math.Round(seconds * 8000)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(i / 4 % 2 == 0 ? 1000 : -1000);
        return new AudioClip(name, samples, 8000);
    }
}
