/*
 * Checks that AudioSystem keeps its full behaviour when there is no device to play on. A silent
 * sound's position then moves by the seconds given to Update times its pitch, so the tests step
 * time by hand and know the exact result. The last test drives it from a runtime instead.
 */
using Microsoft.Xna.Framework.Audio;
using Volkara.Platform.Audio;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Tests.Audio;

public class SilentAudioTests
{
    [Fact]
    public void Without_a_device_it_warns_once_and_accepts_every_call()
    {
        var log = new MemoryLog();
        // The factory throws what MonoGame throws without audio hardware; Create must absorb it
        // and fall back to silence.
        using var audio = AudioSystem.Create(log, () => throw new NoAudioHardwareException("no device"), AudioSystem.DefaultMaxVoices);

        Assert.False(audio.HasDevice);
        Assert.Equal([new LogEntry(LogLevel.Warning, "No audio device; the game runs silent.")], log.Entries.Where(e => e.Level != LogLevel.Information));

        var clip = TestClips.Beep();
        audio.Clips.Register(clip.Name, clip);
        // Values out of range do not refuse the sound; only the unknown name below does.
        Assert.True(audio.PlayOneShot(clip.Name, volume: 2f, pitch: -1f, stopSameClip: true));
        Assert.False(audio.PlayOneShot("Unknown"));
        var source = audio.CreateSource();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = float.NaN;
        source.Pitch = float.PositiveInfinity;
        Assert.True(source.Play());
        source.Pause();
        source.Resume();
        audio.MasterVolume = -1f;
        audio.Muted = true;
        audio.Update(float.NaN);
        audio.Update(0.05f);
        audio.StopClip(clip);
        audio.Unload(clip);
        // Unloading does not detach the clip from the source, so it can play again.
        Assert.True(source.Play(stopSameClip: true));
        audio.StopAll();
        source.Stop();
        Assert.Equal(0, audio.ActiveVoices);
    }

    [Fact]
    public void A_silent_sound_runs_on_real_time_at_its_rate_and_ends_after_its_length()
    {
        using var audio = AudioSystem.CreateSilent();
        var source = audio.CreateSource();
        source.Clip = TestClips.Beep(seconds: 0.1);
        source.Pitch = 2f;
        source.Play();

        audio.Update(0.02f);
        Assert.True(source.IsPlaying);
        // 0.02 s at rate 2 moves the position by 0.04 s.
        Assert.Equal(0.04f, source.Time, 4);
        source.Pause();
        audio.Update(0.5f);
        Assert.True(source.IsPaused);
        Assert.Equal(0.04f, source.Time, 4);
        source.Resume();
        // Adds 0.08 to the 0.04 kept through the pause; 0.12 passes the clip's 0.1 s, so the sound
        // ends and Time returns to 0.
        audio.Update(0.04f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.ActiveVoices);
        Assert.Equal(0f, source.Time);

        source.Pitch = 1f;
        source.Loop = true;
        source.Play();
        audio.Update(0.25f);
        Assert.True(source.IsPlaying);
        // 0.25 s is two full rounds of the 0.1 s clip plus 0.05.
        Assert.Equal(0.05f, source.Time, 4);
    }

    [Fact]
    public void Sounds_keep_real_time_when_the_game_time_is_scaled_or_stopped()
    {
        var runtime = TestRuntime.Create();
        using var audio = AudioSystem.CreateSilent();
        audio.Attach(runtime);
        Assert.Same(audio, runtime.GetService<AudioSystem>());
        var source = audio.CreateSource();
        source.Clip = TestClips.Beep(seconds: 1);
        source.Play();

        // Game time stands still, yet the 30 frames still advance the sound by 0.5 s, or 1/60 s
        // each.
        runtime.Clock.TimeScale = 0f;
        runtime.RunFrames(30);

        Assert.Equal(0.5f, source.Time, 3);
    }
}
