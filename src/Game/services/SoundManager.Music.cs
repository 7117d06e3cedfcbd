namespace Orvel.RiruzUredav;

public sealed partial class SoundManager
{
    /// <summary>
    /// Starts music on the other music channel while the current one fades out over
    /// <paramref name="fadeOutDuration"/>; the new one starts <paramref name="overlapDuration"/> before that
    /// fade ends (with fade-out 1 s and overlap 0.3 s, 0.7 s after the call), or, with
    /// <see cref="OverlapDurationUntilEnd"/>, waits paused until the current music has ended.
    /// </summary>
    public void PlayBgm(string? name, float volume = 0f, bool loop = true, float fadeOutDuration = 0f, float fadeInDuration = 0f, float overlapDuration = 0f, bool ignoreSame = true)
    {
        if (muted || silenceDb >= masterVolume + bgmVolume + volume)
            return;
        if (ignoreSame && name == BgmName)
            return;
        var current = CurrentBgm!;
        if (float.IsNegativeInfinity(overlapDuration))
        {
            _bgmReserved = true;
            overlapDuration = 0f;
            fadeOutDuration = 0f;
        }
        else
        {
            _bgmReserved = false;
            if (current.Busy)
            {
                current.Stop(fadeOutDuration, silenceDb);
            }
            else
            {
                fadeOutDuration = 0f;
                overlapDuration = Math.Min(overlapDuration, 0f);
            }
        }
        if (!string.IsNullOrEmpty(name))
        {
            _bgmChannels[_nextBgmChannelIndex].RequestPlay(Clips.Load(name), volume, bgmVolume + masterVolume, loop, 1f,
                fadeOutDuration - overlapDuration, fadeInDuration, _bgmReserved, silenceDb, Now);
        }
        _nextBgmChannelIndex = 1 - _nextBgmChannelIndex;
    }

    /// <summary>Queues music to start, paused until then, when the current music ends; while that music loops it never starts.</summary>
    public void ReserveBgm(string name, float volume = 0f, bool loop = true, float fadeInDuration = 0f, bool ignoreSame = true)
    {
        if (muted || silenceDb >= masterVolume + bgmVolume + volume)
            return;
        PlayBgm(name, volume, loop, 0f, fadeInDuration, OverlapDurationUntilEnd, ignoreSame);
    }

    /// <summary>Fades the current music out; music reserved behind it is dropped, since no new music is to follow.</summary>
    public void StopBgm(float fadeDuration)
    {
        if (_bgmReserved)
        {
            _bgmReserved = false;
            CurrentBgm!.StopImmediately();
            _bgmChannels[_nextBgmChannelIndex].Stop(fadeDuration, silenceDb);
            return;
        }
        CurrentBgm!.Stop(fadeDuration, silenceDb);
    }
}
