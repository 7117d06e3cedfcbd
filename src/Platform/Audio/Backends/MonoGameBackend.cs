using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Volkara.Platform.Audio.Backends;

/// <summary>
/// Plays through MonoGame's sound effects (OpenAL on DesktopGL). Only made after
/// <see cref="SoundEffect.Initialize"/> succeeded; every call runs on the main thread.
/// </summary>
internal sealed class MonoGameBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, SoundEffect> _buffers = new(ReferenceEqualityComparer.Instance);

    public bool HasDevice => true;

    public IAudioVoice CreateVoice(AudioClip clip) => new MonoGameVoice(clip, BufferOf(clip).CreateInstance());

    public void Release(AudioClip clip)
    {
        if (_buffers.Remove(clip, out var buffer))
            buffer.Dispose();
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers.Values)
            buffer.Dispose();
        _buffers.Clear();
    }

    private SoundEffect BufferOf(AudioClip clip)
    {
        if (!_buffers.TryGetValue(clip, out var buffer))
        {
            // 16-bit PCM in the machine's order, which is little-endian on every platform we ship.
            var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
            buffer = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.Name };
            _buffers[clip] = buffer;
        }
        return buffer;
    }
}
