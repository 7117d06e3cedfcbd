namespace Orvel.RiruzUredav;

public sealed partial class SoundManager
{
    /// <summary>
    /// Plays an effect on the channel of the same clip (with <paramref name="stopSame"/>), else the first
    /// free one, else the one whose sound ends first; a looping sound never ends, so with every channel
    /// looping nothing plays. Returns the channel index, or <see cref="InvalidChannel"/> when muted, below
    /// silence or without a channel.
    /// </summary>
    public int PlaySe(string name, float volume = 0f, bool loop = false, bool stopSame = false, float pitch = 1f, float delay = 0f, bool useNativeAudio = false)
    {
        if (muted || silenceDb >= masterVolume + seVolume + volume)
            return InvalidChannel;
        var chosen = -1;
        var firstFree = -1;
        var earliest = -1;
        var earliestEnd = double.MaxValue;
        for (var i = 0; i < _seChannels.Length; i++)
        {
            var channel = _seChannels[i];
            if (!channel.Busy)
            {
                if (firstFree < 0)
                    firstFree = i;
                continue;
            }
            if (stopSame && channel.ClipName == name)
            {
                channel.StopImmediately();
                chosen = i;
                break;
            }
            if (channel.EstimatedEndTime < earliestEnd)
            {
                earliestEnd = channel.EstimatedEndTime;
                earliest = i;
            }
        }
        chosen = chosen >= 0 ? chosen : firstFree >= 0 ? firstFree : earliest;
        if (chosen < 0)
            return InvalidChannel;
        _seChannels[chosen].RequestPlay(Clips.Load(name), volume, seVolume + masterVolume, loop, pitch, delay, 0f, false, silenceDb, Now);
        return chosen;
    }

    public void SetSePitch(int channelIndex, float pitch)
    {
        if (IsSeIndex(channelIndex))
            _seChannels[channelIndex].SetPitch(pitch);
    }

    public void SetSeVolume(int channelIndex, float volume)
    {
        if (IsSeIndex(channelIndex))
            _seChannels[channelIndex].SetFadedVolume(volume);
    }

    public void StopSe(int channelIndex, float fadeDuration = 0f)
    {
        if (IsSeIndex(channelIndex))
            _seChannels[channelIndex].Stop(fadeDuration, silenceDb);
    }

    public void StopSe(string name, float fadeDuration = 0f)
    {
        foreach (var channel in _seChannels)
        {
            if (channel.ClipName == name)
                channel.Stop(fadeDuration, silenceDb);
        }
    }

    public void StopAllLoopSe()
    {
        foreach (var channel in _seChannels)
        {
            if (channel.Busy && channel.Looping)
                channel.StopImmediately();
        }
    }

    public void StopAllSe()
    {
        foreach (var channel in _seChannels)
            channel.StopImmediately();
    }

    /// <summary>Stops the music (a 0.5 s fade, or at once) and every effect at once.</summary>
    public void StopAll(bool immediately = false)
    {
        if (immediately)
        {
            _bgmReserved = false;
            foreach (var channel in _bgmChannels)
                channel.StopImmediately();
        }
        else
        {
            StopBgm(0.5f);
        }
        StopAllSe();
    }

    private bool IsSeIndex(int channelIndex) => channelIndex >= 0 && channelIndex < _seChannels.Length;
}
