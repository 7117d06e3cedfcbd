/*
 * Drives a SoundManager over the rig's audio layer and checks which channel a request gets, how
 * loud it plays and when it starts or stops. Each test makes its own GameRig, builds the manager
 * with Create and registers silent clips with Clip, since sounds are asked for by name. Fades,
 * reserved music and loading are checked by running frames on the rig and then reading the
 * channels; TimeUntil measures such a wait on the runtime's clock.
 */
using Orvel.RiruzUredav;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Audio;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Services;

/// <summary>
/// SoundManager.Instance is static, so the class joins a named collection: xUnit runs the tests of
/// one collection one after another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class SoundManagerTests
{
    /// <summary>
    /// No frame runs between the calls, so the four effects start together and the shortest ends
    /// first: lengths 3, 1, 4, 2 give up channel 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 2f, 3f, 4f }, 0)]
    [InlineData(new[] { 3f, 1f, 4f, 2f }, 1)]
    public void A_fifth_effect_on_four_channels_takes_the_one_that_ends_first(float[] lengths, int expected)
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        // Free channels are handed out from 0 upwards, so the returned number must equal the loop
        // counter.
        for (var i = 0; i < lengths.Length; i++)
            Assert.Equal(i, sound.PlaySe(Clip(rig, "Fx" + i, lengths[i])));

        Assert.Equal(expected, sound.PlaySe(Clip(rig, "Fifth", 1f)));
        Assert.Equal("Fifth", sound.SeChannels[expected].ClipName);
    }

    [Fact]
    public void Stop_same_restarts_an_effect_on_its_own_channel_and_refused_requests_play_nothing()
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        sound.PlaySe(Clip(rig, "A", 1f));
        sound.PlaySe(Clip(rig, "B", 1f));

        Assert.Equal(0, sound.PlaySe("A", stopSame: true));
        // A request at -80 dB is refused as silent and takes no channel.
        Assert.Equal(SoundManager.InvalidChannel, sound.PlaySe("A", volume: -80f));
        sound.muted = true;
        Assert.Equal(SoundManager.InvalidChannel, sound.PlaySe("A"));
        sound.muted = false;
        // A and B hold channels 0 and 1, so it takes four looping requests, these three and the
        // one below, to put a loop on all four channels. A loop has no end to wait for, so the
        // last request for A finds nothing to take over.
        foreach (var _ in Enumerable.Range(0, 3))
            sound.PlaySe(Clip(rig, "Loop", 1f), loop: true);
        sound.PlaySe("Loop", loop: true);
        Assert.Equal(SoundManager.InvalidChannel, sound.PlaySe("A"));
    }

    [Fact]
    public void Music_cross_fades_with_the_new_one_starting_the_overlap_before_the_old_one_has_faded()
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        sound.PlayBgm(Clip(rig, "Old", 10f));
        rig.Frames(6);

        // The new music waits for the fade-out less the overlap, 1 - 0.3 = 0.7 s, and the old one
        // is gone at 1 s. The asserted ranges leave room for whole frames.
        sound.PlayBgm(Clip(rig, "New", 10f), fadeOutDuration: 1f, overlapDuration: 0.3f);
        var started = TimeUntil(rig, () => sound.BgmChannels.Any(c => c.ClipName == "New" && c.Playing));
        // The second wait is measured from the moment the new music started, so the first is added
        // to get the time since the request.
        var oldGone = started + TimeUntil(rig, () => sound.BgmChannels.All(c => c.ClipName != "Old"));

        Assert.InRange(started, 0.69, 0.75);
        Assert.InRange(oldGone, 0.98, 1.05);
        Assert.Equal("New", sound.BgmName);
        Assert.True(sound.BgmLooping);
    }

    [Fact]
    public void Reserved_music_starts_the_step_after_the_current_music_ends_and_never_behind_a_loop()
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        sound.PlayBgm(Clip(rig, "Jingle", 1f), loop: false);
        sound.ReserveBgm(Clip(rig, "Theme", 10f));
        var jingle = sound.BgmChannels.Single(c => c.ClipName == "Jingle");
        var theme = sound.BgmChannels.Single(c => c.ClipName == "Theme");

        var frames = 0;
        // The limit of 120 frames ends the loop even if the jingle's channel never falls idle.
        while (jingle.Busy && frames++ < 120)
            rig.Frames(1);
        Assert.False(theme.Playing);
        rig.Frames(1);
        Assert.True(theme.Playing);

        // Theme was reserved with the default looping, so it never ends and this reservation never
        // gets its turn.
        sound.ReserveBgm(Clip(rig, "Never", 1f));
        rig.Frames(600);
        Assert.DoesNotContain(sound.BgmChannels, c => c is { ClipName: "Never", Playing: true });
    }

    [Fact]
    public void Stopping_music_with_no_fade_silences_it_at_the_next_step_and_a_fade_in_rises_from_silence()
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        sound.PlayBgm(Clip(rig, "Theme", 10f), volume: -6f, fadeInDuration: 1f);
        rig.Frames(30);
        var channel = sound.BgmChannels.Single(c => c.ClipName == "Theme");
        // Halfway through the one-second fade the level is near -43 dB, the middle of -80 and -6:
        // the fade is linear in decibels. A fade linear in amplitude would already be near -12 dB
        // here.
        Assert.InRange(channel.Volume, -45f, -41f);
        rig.Frames(40);
        Assert.Equal(-6f, channel.Volume, 3);
        Assert.Equal(SoundLevels.FromDecibel(-6f), channel.Source.Volume, 3);

        sound.StopBgm(0f);
        rig.Frames(1);
        Assert.False(sound.BgmPlaying);
    }

    [Fact]
    public void Levels_and_rates_reach_the_audio_layer_in_range()
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        // Master and effect volume both lie above 0 dB, so the source must be held at the full
        // linear volume of 1; the pitch of 4 is likewise cut to the highest rate.
        sound.masterVolume = 12f;

        var channel = sound.PlaySe(Clip(rig, "Loud", 1f), volume: 6f, pitch: 4f);

        Assert.Equal(1f, sound.SeChannels[channel].Source.Volume);
        Assert.Equal(AudioRanges.MaxRate, sound.SeChannels[channel].Source.Pitch);
        Assert.Equal(0.1f, SoundLevels.FromDecibel(-20f), 5);
        // The logarithm of zero is minus infinity; the conversion gives the lowest finite float
        // instead.
        Assert.Equal(-float.MaxValue, SoundLevels.ToDecibel(0f));
    }

    [Fact]
    public void The_cache_evicts_the_least_recently_asked_for_unheld_clip_and_keeps_a_failed_one()
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        var names = Enumerable.Range(0, 33).Select(i => Clip(rig, "C" + i, 0.1f)).ToList();
        sound.Preload(names);
        // Asking for C0 again makes C1 the oldest of the 33 clips, so C1 is the one dropped to get
        // back to 32.
        sound.Preload("C0");
        rig.Frames(1);

        Assert.Equal(32, sound.Clips.Count);
        Assert.Null(sound.Clips.Find("C1"));
        Assert.NotNull(sound.Clips.Find("C0"));

        // The channel is given out before the clip has loaded, so a missing name still returns 0.
        // The failure shows a frame later, as a logged error and a free channel.
        Assert.Equal(0, sound.PlaySe("Missing"));
        rig.Frames(1);
        Assert.True(rig.Log.Contains(LogLevel.Error, "System.InvalidOperationException: can't load asset name=Missing"));
        Assert.False(sound.SeChannels[0].Busy);
        sound.PlaySe("Missing");
        rig.Frames(1);
        Assert.DoesNotContain(sound.SeChannels, c => c.Playing);
    }

    [Fact]
    public void The_instance_is_the_manager_made_last_until_it_is_destroyed()
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        Assert.Same(sound, SoundManager.Instance);

        rig.Runtime.DestroyImmediate(sound.Node);

        Assert.Null(SoundManager.Instance);
    }

    [Fact]
    public void Each_screen_family_plays_its_own_music()
    {
        using var rig = new GameRig();
        var sound = Create(rig);
        Clip(rig, Volkara.Game.Audio.SoundNames.BgmBattle, 2f);
        Clip(rig, Volkara.Game.Audio.SoundNames.BgmHome, 2f);
        rig.Frames(2);

        // GameMusic is given no manager, so the test reads the result from the one made above.
        GameMusic.Battle();
        rig.Frames(2);
        Assert.Equal(Volkara.Game.Audio.SoundNames.BgmBattle, sound.BgmName);
        GameMusic.Home();
        rig.Frames(2);

        Assert.Equal(Volkara.Game.Audio.SoundNames.BgmHome, sound.BgmName);
    }

    /// <summary>
    /// The node is kept across scene changes, so the manager outlives them.
    /// </summary>
    private static SoundManager Create(GameRig rig)
    {
        var node = new Node("Sound");
        var sound = node.AddComponent(new SoundManager(rig.Audio));
        rig.Runtime.Scenes.DontDestroyOnLoad(node);
        return sound;
    }

    /// <summary>Registers a silent clip of that length and returns its name.</summary>
    private static string Clip(GameRig rig, string name, float seconds)
    {
        // At 8000 samples a second, 0.1 s becomes 800 zero samples; the cast drops any fraction of
        // a sample.
        rig.Audio.Clips.Register(name, new AudioClip(name, new short[(int)(seconds * 8000)], 8000));
        return name;
    }

    private static double TimeUntil(GameRig rig, Func<bool> done)
    {
        var start = rig.Runtime.Clock.RealTime;
        rig.FramesUntil(done, 300);
        return rig.Runtime.Clock.RealTime - start;
    }
}
