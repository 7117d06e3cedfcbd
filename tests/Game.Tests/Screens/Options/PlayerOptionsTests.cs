/*
 * Checks how player options are loaded, applied to the sound manager and the window, and kept for
 * the next launch. Constructing a PlayerOptionsService reads the stored options, and Change edits
 * the current ones and applies them. The sound manager comes through a function that may return
 * null, and the window may be null too. The frame cap's order of choices is tested directly on
 * PlayerOptions.
 */
using Orvel.RiruzUredav;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Hosting.Window;
using Volkara.Platform.Runtime;
using Volkara.Platform.Storage;

namespace Volkara.Game.Tests.Screens.Options;

[Collection(StaticStateCollection.Name)]
public class PlayerOptionsTests
{
    [Fact]
    public void A_change_applies_at_once_and_the_next_launch_starts_with_it_and_a_full_screen_switched_on_the_window_is_kept_too()
    {
        using var rig = new GameRig();
        var sound = new Node("Sound").AddComponent(new SoundManager(rig.Audio));
        var window = new WindowOptions { MaxFrameRate = 240 };
        var options = new PlayerOptionsService(rig.Preferences, window, () => sound);
        // Nothing has been changed yet, so the current cap is the window's own 240.
        Assert.Equal(240, options.current.maxFrameRate);

        options.Change(o =>
        {
            o.musicVolume = 0.5f;
            o.effectsVolume = 0f;
            o.verticalSync = false;
            // The choice after 240 is 0, no cap, and that is what both windows must show below.
            o.maxFrameRate = PlayerOptions.NextFrameCap(o.maxFrameRate);
        });
        // Set on the window itself and not through Change, yet the next launch must find it.
        window.FullScreen = true;

        // Half volume is 40 * log10(0.5) = -12.04 dB, while zero effects volume goes right down to
        // silenceDb.
        Assert.Equal(-12.04f, sound.bgmVolume, 2);
        Assert.Equal(sound.silenceDb, sound.seVolume);
        Assert.Equal((false, 0), (window.VerticalSync, window.MaxFrameRate));
        var relaunched = new WindowOptions { MaxFrameRate = 60 };
        // A new store over the same files proves the options were written out. The window starts
        // at 60, so reading 0 shows that the stored cap wins.
        var again = new PlayerOptionsService(new PreferencesStore(rig.Files, rig.Log), relaunched, () => null);
        Assert.Equal((0.5f, 0f, true, false, 0), (again.current.musicVolume, again.current.effectsVolume, again.current.fullScreen, again.current.verticalSync, again.current.maxFrameRate));
        Assert.Equal((true, false, 0), (relaunched.FullScreen, relaunched.VerticalSync, relaunched.MaxFrameRate));
    }

    // Silent music still plays a hair above silence, so raising the slider brings back what was playing.
    [Fact]
    public void Music_at_zero_stays_just_above_the_level_the_sound_manager_ignores()
    {
        using var rig = new GameRig();
        var sound = new Node("Sound").AddComponent(new SoundManager(rig.Audio));
        var options = new PlayerOptionsService(rig.Preferences, null, () => sound);

        options.Change(o => o.musicVolume = 0f);

        Assert.True(sound.bgmVolume > sound.silenceDb);
        Assert.True(sound.bgmVolume < -70f);
    }

    [Theory]
    [InlineData("not json", 1f, 0)]
    [InlineData("{\"musicVolume\":7,\"maxFrameRate\":-3}", 1f, 0)]
    [InlineData("{\"musicVolume\":-2,\"maxFrameRate\":99999}", 0f, WindowOptions.MaxFrameRateLimit)]
    [InlineData("{\"musicVolume\":\"loud\"}", 1f, 0)]
    public void Stored_options_are_untrusted(string stored, float music, int cap)
    {
        using var rig = new GameRig();
        // Stored before the service exists, because the constructor reads it. Unreadable text or a
        // wrong type gives volume 1 and cap 0. Numbers out of range end at a limit: -2 becomes 0,
        // -3 becomes 0 and 99999 becomes MaxFrameRateLimit.
        rig.Preferences.Set(PlayerOptions.PreferencesKey, stored);

        var options = new PlayerOptionsService(rig.Preferences, new WindowOptions(), () => null);

        Assert.Equal((music, cap), (options.current.musicVolume, options.current.maxFrameRate));
    }

    /// <summary>
    /// A current cap need not be one of the choices: 75 moves up to 120, and 500, above them all,
    /// wraps to 0 as 240 does.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(60, 120)]
    [InlineData(75, 120)]
    [InlineData(240, 0)]
    [InlineData(500, 0)]
    public void The_frame_cap_steps_through_its_choices_and_wraps_to_none(int current, int next) =>
        Assert.Equal(next, PlayerOptions.NextFrameCap(current));
}
