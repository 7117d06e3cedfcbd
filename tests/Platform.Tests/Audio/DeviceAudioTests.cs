using Volkara.Platform.Audio;
using Volkara.Platform.Hosting.Native;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Tests.Audio;

/// <summary>
/// The real MonoGame path on OpenAL's null device. MonoGame's audio state is per process, so these run
/// in the collection that also owns the graphics device and sets the same driver. No timing is
/// asserted: the null device does not play in real time.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class DeviceAudioTests
{
    [Fact]
    public void Sounds_play_pause_resume_and_stop_through_MonoGame_and_never_exceed_the_device_sources()
    {
        NativeEnvironment.SetDefault("ALSOFT_DRIVERS", "null");
        var log = new MemoryLog();
        using var audio = AudioSystem.Create(log);
        Assert.True(audio.HasDevice, string.Join(Environment.NewLine, log.Entries));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Warning);

        var clip = TestClips.Beep(seconds: 2);
        var source = audio.CreateSource();
        source.Clip = clip;
        source.Loop = true;
        source.Pitch = 4f;
        Assert.True(source.Play());
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        source.Resume();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);

        // More one-shots than OpenAL has sources: the pool cuts its oldest instead of failing.
        for (var i = 0; i < 300; i++)
            Assert.True(audio.PlayOneShot(clip, volume: 0.1f, pitch: 0.8f + i % 5 * 0.1f), $"one-shot {i}");
        Assert.Equal(AudioSystem.DefaultMaxVoices, audio.ActiveVoices);
        audio.Update(1f / 60f);
        audio.StopAll();
        Assert.Equal(0, audio.ActiveVoices);
    }
}
