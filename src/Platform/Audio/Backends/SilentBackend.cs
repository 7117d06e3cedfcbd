/*
 * Stands in for a sound device: CreateVoice hands out a new SilentVoice that holds only its clip,
 * and the remaining calls have empty bodies or return constants.
 */
namespace Volkara.Platform.Audio.Backends;

/// <summary>The backend when no audio device opened: every call is accepted and nothing is heard.</summary>
internal sealed class SilentBackend : IAudioBackend
{
    public bool HasDevice => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(clip);

    public void Release(AudioClip clip)
    {
    }

    public void Dispose()
    {
    }

    private sealed class SilentVoice(AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;

        /// <summary>
        /// Null is neither playing nor stopped, so code polling a voice has a third case to handle
        /// here.
        /// </summary>
        public bool? DeviceIsPlaying => null;

        public bool Start(bool loop) => true;

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void Stop()
        {
        }

        public void SetVolume(float gain)
        {
        }

        public void SetPitch(float octaves)
        {
        }

        public void Dispose()
        {
        }
    }
}
