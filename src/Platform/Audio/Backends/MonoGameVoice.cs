/*
 * Adapts one MonoGame sound instance to a voice that AudioSystem pools per clip and AudioSource
 * drives.
 */
using Microsoft.Xna.Framework.Audio;

namespace Volkara.Platform.Audio.Backends;

internal sealed class MonoGameVoice(AudioClip clip, SoundEffectInstance instance) : IAudioVoice
{
    public AudioClip Clip { get; } = clip;

    /// <summary>
    /// Also false while paused, so AudioSource.HasEnded checks its own pause flag first.
    /// </summary>
    public bool? DeviceIsPlaying => instance.State == SoundState.Playing;

    public bool Start(bool loop)
    {
        instance.Stop();
        // The device ignores a change of looping once it plays, so it is set before every start.
        instance.IsLooped = loop;
        try
        {
            instance.Play();
            return true;
        }
        catch (InstancePlayLimitException)
        {
            // AudioSource.Play then returns the voice to the idle pool and reports false.
            return false;
        }
    }

    public void Pause() => instance.Pause();

    public void Resume() => instance.Resume();

    public void Stop() => instance.Stop();

    public void SetVolume(float gain) => instance.Volume = gain;

    public void SetPitch(float octaves) => instance.Pitch = octaves;

    /// <summary>
    /// Frees this instance only; MonoGameBackend owns the clip's shared buffer.
    /// </summary>
    public void Dispose() => instance.Dispose();
}
