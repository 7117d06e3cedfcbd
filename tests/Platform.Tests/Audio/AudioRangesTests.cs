/*
 * Pins how playback rate and volume are converted for the device, first on the bare functions and
 * then through an AudioSystem whose RecordingBackend keeps the last values each voice received. A
 * rate becomes its base-2 logarithm, held within one octave either way, and a gain is held within
 * 0 to 1.
 */
using Volkara.Platform.Audio;

namespace Volkara.Platform.Tests.Audio;

public class AudioRangesTests
{
    /// <summary>
    /// Doubling the rate is one octave up, so 4 would be 2 octaves and is cut to 1. Zero and
    /// negative rates have no logarithm and go to -1, while NaN leaves the pitch unchanged at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    [InlineData(0.8f, -0.3219281f)]
    [InlineData(4f, 1f)]
    [InlineData(0.25f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(-2f, -1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, -1f)]
    [InlineData(float.NaN, 0f)]
    public void A_playback_rate_becomes_octaves_clamped_to_the_device_range(float rate, float octaves)
    {
        Assert.Equal(octaves, AudioRanges.ToOctaves(rate), 5);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Volumes_are_clamped_to_zero_to_one_and_NaN_is_silence(float volume, float clamped)
    {
        Assert.Equal(clamped, AudioRanges.ClampVolume(volume));
    }

    [Fact]
    public void The_device_gets_octave_pitch_and_clamped_gain_scaled_by_master_volume_and_mute()
    {
        var backend = new RecordingBackend();
        using var audio = new AudioSystem(backend);
        var source = audio.CreateSource();
        source.Clip = TestClips.Beep();
        source.Pitch = 4f;
        source.Volume = float.NaN;
        source.Play();
        var voice = Assert.Single(backend.Voices);
        Assert.Equal(1f, voice.Octaves);
        // The source reads back the limited rate, 2, not the 4 it was given.
        Assert.Equal(2f, source.Pitch);
        Assert.Equal(0f, voice.Volume);

        source.Volume = 0.8f;
        audio.MasterVolume = 0.5f;
        // 0.8 * 0.5 = 0.4, and it reaches the playing voice without a call to Update.
        Assert.Equal(0.4f, voice.Volume, 5);
        source.Pitch = 0.5f;
        Assert.Equal(-1f, voice.Octaves);

        audio.Muted = true;
        Assert.Equal(0f, voice.Volume);
        audio.Muted = false;
        audio.MasterVolume = float.PositiveInfinity;
        // An infinite master volume counts as 1, and the source's own 0.8 has survived the mute.
        Assert.Equal(0.8f, voice.Volume, 5);
    }
}
