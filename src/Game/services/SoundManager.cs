using Volkara.Platform.Audio;
using Volkara.Platform.Runtime;

namespace Orvel.RiruzUredav;

/// <summary>
/// Sound effects and music by clip name, every level in decibels: two music channels that take turns
/// (for cross-fades and reserved music) and a fixed number of effect channels, over the engine's audio
/// sources, with a bounded cache of clips. Stepped every frame in real time. The instance created last is
/// <see cref="Instance"/>, class-level state that the host resets when a game starts.
/// </summary>
public sealed partial class SoundManager(AudioSystem audio) : Component
{
    /// <summary>What a refused or impossible effect request returns instead of a channel index.</summary>
    public const int InvalidChannel = -2147483647;

    /// <summary>The overlap that makes new music wait until the current music has ended.</summary>
    public const float OverlapDurationUntilEnd = float.NegativeInfinity;

    private static SoundManager? _instance;

    public int seChannelCount = 4;
    public float masterVolume;
    public float bgmVolume;
    public float seVolume;
    public bool muted;
    public string assetRootPath = "";
    public float silenceDb = -80f;
    public int clipCacheSize = 32;
    public bool autoUpdate = true;

    private Channel[] _seChannels = [];
    private Channel[] _bgmChannels = [];
    private int _nextBgmChannelIndex;
    private ClipManager? _clipManager;
    private bool _bgmReserved;

    public static SoundManager? Instance => _instance;

    public bool Muted
    {
        get => muted;
        set => muted = value;
    }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = value;
    }

    public bool BgmPlaying => _bgmChannels.Any(channel => channel.Playing);

    public bool BgmLooping => CurrentBgm is { Playing: true, Looping: true };

    public string? BgmName => CurrentBgm?.ClipName;

    public IReadOnlyList<Channel> SeChannels => _seChannels;

    public IReadOnlyList<Channel> BgmChannels => _bgmChannels;

    public ClipManager Clips => _clipManager ?? throw new InvalidOperationException("The sound manager has not started.");

    private Channel? CurrentBgm => _bgmChannels.Length == 0 ? null : _bgmChannels[1 - _nextBgmChannelIndex];

    private double Now => Clock.RealTime;

    /// <summary>Forgets the instance, as a new game starts.</summary>
    public static void Reset() => _instance = null;

    public bool IsClipLoading(string name) => _clipManager?.Find(name) is { Loading: true };

    public bool IsAnyClipLoading(IEnumerable<string> names) => names.Any(IsClipLoading);

    public void Preload(IEnumerable<string> names, bool useNativeAudio = false)
    {
        foreach (var name in names)
            Clips.Load(name);
    }

    public void Preload(string name, bool useNativeAudio = false) => Clips.Load(name);

    public void UnloadUnused() => _clipManager?.UnloadUnused();

    /// <summary>The per-frame step in real seconds: clips, effect channels, music channels, then the reserved music.</summary>
    public void ManualUpdate(float deltaTime)
    {
        Clips.Step();
        foreach (var channel in _seChannels)
            channel.Step(deltaTime, masterVolume + seVolume, silenceDb);
        foreach (var channel in _bgmChannels)
            channel.Step(deltaTime, masterVolume + bgmVolume, silenceDb);
        if (_bgmReserved && !_bgmChannels[_nextBgmChannelIndex].Busy)
        {
            _bgmChannels[1 - _nextBgmChannelIndex].Unpause();
            _bgmReserved = false;
        }
    }

    public void Dispose()
    {
        foreach (var channel in _bgmChannels.Concat(_seChannels))
            channel.StopImmediately();
        _clipManager?.Dispose();
    }

    protected override void Awake()
    {
        _bgmChannels = [new Channel("BgmChannel0", audio.CreateSource()), new Channel("BgmChannel1", audio.CreateSource())];
        _seChannels = Enumerable.Range(0, Math.Max(0, seChannelCount)).Select(i => new Channel("SeChannel" + i, audio.CreateSource())).ToArray();
        _clipManager = new ClipManager(audio.Clips, Runtime.Log, assetRootPath, clipCacheSize);
        _instance = this;
    }

    protected override void Update()
    {
        if (autoUpdate)
            ManualUpdate(Clock.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        Dispose();
        if (_instance == this)
            _instance = null;
    }
}
