/*
 * Checks how AudioSystem shares a limited number of voices, using a recording backend in place of
 * a device. The tests start sounds through held sources or one-shots, then compare ActiveVoices
 * with the voices the backend has handed out. The class runs in the allocation collection because
 * one test counts allocated bytes.
 */
using Volkara.Platform.Audio;

namespace Volkara.Platform.Tests.Audio;

[Collection(AllocationCollection.Name)]
public class VoicePoolTests
{
    private readonly RecordingBackend _backend = new();

    [Fact]
    public void When_every_voice_is_taken_the_oldest_one_shot_is_cut_and_held_sources_are_never_cut()
    {
        using var audio = new AudioSystem(_backend, maxVoices: 3);
        var clip = TestClips.Beep();
        var held = audio.CreateSource();
        held.Clip = clip;
        held.Play();
        audio.PlayOneShot(TestClips.Beep("Older"));
        audio.PlayOneShot(TestClips.Beep("Newer"));

        Assert.True(audio.PlayOneShot(clip));
        Assert.Equal(3, audio.ActiveVoices);
        Assert.True(held.IsPlaying);
        // Voice 0 belongs to the held source. The rest are Older, Newer and the last shot: with
        // three voices allowed, Older was stopped to make room.
        Assert.Equal([false, true, true], _backend.Voices.Skip(1).Select(v => v.Playing));

        audio.StopAll();
        var handles = Enumerable.Range(0, 3).Select(_ => audio.CreateSource()).ToList();
        handles.ForEach(h => { h.Clip = clip; h.Play(); });
        // Held sources now fill all three places, so there is no one-shot to cut and both new
        // sounds are refused.
        Assert.False(audio.PlayOneShot(clip));
        var extra = audio.CreateSource();
        extra.Clip = clip;
        Assert.False(extra.Play());
        Assert.All(handles, h => Assert.True(h.IsPlaying));
    }

    [Fact]
    public void Stop_same_clip_stops_the_other_sources_of_that_clip_only()
    {
        using var audio = new AudioSystem(_backend);
        var merge = TestClips.Beep("Merge");
        var shot = TestClips.Beep("Shot");
        var first = audio.CreateSource();
        first.Clip = merge;
        first.Play();
        var other = audio.CreateSource();
        other.Clip = shot;
        other.Play();

        audio.PlayOneShot(merge, stopSameClip: true);

        Assert.False(first.IsPlaying);
        Assert.True(other.IsPlaying);
        // The two left are the Shot source and the new Merge one-shot.
        Assert.Equal(2, audio.ActiveVoices);
    }

    [Fact]
    public void A_sound_the_device_finished_is_collected_and_its_voice_reused_without_allocating()
    {
        using var audio = new AudioSystem(_backend);
        var clip = TestClips.Beep();
        // Warm-up rounds create the voice and fill caches, so the measured loop sees only the
        // steady state.
        for (var warmUp = 0; warmUp < 3; warmUp++)
            PlayAndFinish(audio, clip);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            PlayAndFinish(audio, clip);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, audio.ActiveVoices);
        Assert.Single(_backend.Voices);
        // 3 warm-up plays and 100 measured ones all started the same voice.
        Assert.Equal(103, _backend.Voices[0].Starts);
    }

    [Fact]
    public void Unloading_a_clip_stops_it_and_frees_its_voices_and_device_buffer()
    {
        using var audio = new AudioSystem(_backend);
        var clip = TestClips.Beep();
        var source = audio.CreateSource();
        source.Clip = clip;
        source.Play();

        audio.Unload(clip);

        Assert.False(source.IsPlaying);
        Assert.True(_backend.Voices[0].IsDisposed);
        Assert.Equal([clip], _backend.Released);
        // The source keeps its clip after the unload, so playing again works but needs a second
        // voice, the first being disposed.
        Assert.True(source.Play());
        Assert.Equal(2, _backend.Voices.Count);
    }

    private void PlayAndFinish(AudioSystem audio, AudioClip clip)
    {
        audio.PlayOneShot(clip, volume: 0.5f, pitch: 1.2f);
        audio.Update(0.01f);
        // Clearing the flag on the newest voice stands for the device reaching the end of the
        // sound; the Update after it collects the voice.
        _backend.Voices[^1].Playing = false;
        audio.Update(0.01f);
    }
}
