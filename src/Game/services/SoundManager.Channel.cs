using Volkara.Platform.Audio;

namespace Orvel.RiruzUredav;

public sealed partial class SoundManager
{
    /// <summary>
    /// One playback voice: free, requested (waiting for its delay or its clip, possibly paused), playing,
    /// fading, free again. Levels are decibels; the source's amplitude is written only when it changes.
    /// </summary>
    public sealed class Channel(string name, AudioSource source)
    {
        private bool _playRequested;
        private bool _actuallyStarted;
        private float _delay;
        private float _fadeSpeed;
        private float _fadedVolume;
        private bool _paused;

        public string Name { get; } = name;

        public bool Playing { get; private set; }

        public Clip? Clip { get; private set; }

        /// <summary>The level asked for, in dB.</summary>
        public float BaseVolume { get; private set; }

        /// <summary>The level last applied to the source, in dB.</summary>
        public float Volume { get; private set; }

        /// <summary>Real seconds (the runtime's clock) when a sound that does not loop should end; the largest value for a looping one.</summary>
        public double EstimatedEndTime { get; private set; }

        public bool Busy => _playRequested || Playing;

        public bool Looping => source.Loop;

        public bool Paused => _paused;

        public string? ClipName => Clip?.Name;

        public AudioSource Source => source;

        /// <param name="fadeDuration">Seconds of fade-in from silence; 0 starts at the full level.</param>
        public void RequestPlay(Clip clip, float baseVolume, float volumeModifier, bool loop, float pitch, float delay, float fadeDuration, bool startWithPaused, float silenceDb, double now)
        {
            if (clip.Exception != null)
                return;
            StopImmediately();
            BaseVolume = Volume = baseVolume;
            source.Loop = loop;
            source.Pitch = pitch;
            Clip = clip;
            clip.referenceCount++;
            _playRequested = true;
            if (fadeDuration > 0f)
            {
                _fadeSpeed = (baseVolume - silenceDb) / fadeDuration;
                _fadedVolume = silenceDb;
            }
            else
            {
                _fadeSpeed = 0f;
                _fadedVolume = baseVolume;
            }
            source.Volume = SoundLevels.FromDecibel(_fadedVolume + volumeModifier);
            _delay = delay;
            _paused = startWithPaused;
            Step(0f, volumeModifier, silenceDb);
            EstimatedEndTime = loop ? double.MaxValue : now + clip.Length;
        }

        public void Step(float deltaTime, float volumeModifier, float silenceDb)
        {
            if (_paused)
                return;
            if (_playRequested)
            {
                var before = _delay;
                _delay -= deltaTime;
                if (before <= 0f && Clip is { Loading: false } clip)
                {
                    _playRequested = false;
                    if (clip.AudioClip != null)
                    {
                        source.Clip = clip.AudioClip;
                        source.Play();
                        Playing = true;
                    }
                }
            }
            if (!Playing)
                return;
            if (_fadeSpeed != 0f)
                Fade(deltaTime, silenceDb);
            if (!Playing)
                return;
            if (source.IsPlaying)
            {
                var level = _fadedVolume + volumeModifier;
                if (level != Volume)
                {
                    source.Volume = SoundLevels.FromDecibel(level);
                    Volume = level;
                }
                if (source.Time > 0f)
                    _actuallyStarted = true;
            }
            else if (_actuallyStarted)
            {
                StopImmediately();
            }
        }

        /// <summary>
        /// A fade-in rises to the level asked for (not to full scale, which would play quiet music loud) and
        /// ends there; a fade-out stops the channel at silence. A zero-length fade has an infinite speed and
        /// reaches its end at once rather than through infinity times 0.
        /// </summary>
        private void Fade(float deltaTime, float silenceDb)
        {
            if (_fadeSpeed > 0f)
            {
                _fadedVolume = float.IsInfinity(_fadeSpeed) ? BaseVolume : Math.Min(_fadedVolume + _fadeSpeed * deltaTime, BaseVolume);
                if (_fadedVolume >= BaseVolume)
                    _fadeSpeed = 0f;
                return;
            }
            _fadedVolume = float.IsInfinity(_fadeSpeed) ? silenceDb : Math.Max(_fadedVolume + _fadeSpeed * deltaTime, silenceDb);
            if (_fadedVolume <= silenceDb)
                StopImmediately();
        }

        public void StopImmediately()
        {
            source.Stop();
            if (Clip != null)
                Clip.referenceCount = Math.Max(0, Clip.referenceCount - 1);
            Clip = null;
            _playRequested = false;
            _actuallyStarted = false;
            Playing = false;
        }

        /// <summary>
        /// Fades out over <paramref name="fadeDuration"/> seconds and stops; 0 falls silent at the next step. A
        /// level already at or below silence (loud modifiers can play one) stops at once too, or it would fade up.
        /// </summary>
        public void Stop(float fadeDuration, float silenceDb)
        {
            var span = BaseVolume - silenceDb;
            _fadeSpeed = fadeDuration > 0f && span > 0f ? -span / fadeDuration : float.NegativeInfinity;
        }

        public void SetPitch(float pitch) => source.Pitch = pitch;

        public void SetFadedVolume(float volume) => _fadedVolume = volume;

        public void Unpause() => _paused = false;
    }
}
