using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tweening.Core;

/// <summary>
/// The state behind a tween handle: settings, callbacks and the playhead. Cores are pooled by the
/// manager; <see cref="Version"/> grows at every kill, so a handle taken from an earlier life of the
/// same core is recognised as stale and does nothing.
/// </summary>
internal abstract partial class TweenCore
{
    /// <summary>Seconds of slack when comparing accumulated float frame times with durations and delays.</summary>
    internal const double Epsilon = 1e-6;

    internal TweenManager Manager { get; set; } = null!;

    internal int Version { get; private set; }

    internal float Delay { get; set; }

    /// <summary>One loop, in seconds (speed-based tweens learn it at startup).</summary>
    internal double Duration { get; set; }

    /// <summary>The loop count; -1 loops for ever.</summary>
    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal float Overshoot { get; set; } = Eases.DefaultOvershoot;

    internal float Period { get; set; }

    internal TweenUpdate UpdateChannel { get; set; }

    internal float TimeScale { get; set; } = 1f;

    internal bool AutoKill { get; set; } = true;

    internal bool IsRelative { get; set; }

    /// <summary>The duration given at creation is a speed; the real one is known at startup.</summary>
    internal bool IsSpeedBased { get; set; }

    /// <summary>The node whose destruction kills this tween.</summary>
    internal Node? Link { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>The sequence that owns and drives this tween, or null for a tween the manager runs itself.</summary>
    internal SequenceCore? Parent { get; set; }

    internal bool IsPlaying { get; set; } = true;

    /// <summary>The delay is over and the start values have been read.</summary>
    internal bool HasStarted { get; private set; }

    internal bool IsComplete { get; private set; }

    internal bool IsKilled { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double FullDuration
    {
        get
        {
            var loops = EffectiveLoops;
            return loops < 0 ? double.PositiveInfinity : Delay + Duration * loops;
        }
    }

    private int EffectiveLoops => _completeAtLoops >= 0 ? _completeAtLoops : Loops;

    /// <summary>Timing settings are fixed once the tween runs or a sequence has placed it.</summary>
    internal bool TimingLocked => HasStarted || Parent != null;

    /// <summary>The live core behind a handle, or null when the handle is default or stale.</summary>
    internal static TweenCore? LiveOrNull(TweenCore? core, int version) =>
        core != null && core.Version == version && !core.IsKilled ? core : null;

    /// <summary>What a routine waiting on a handle sees: it waits while the tween lives and has not completed.</summary>
    internal static bool KeepsWaiting(TweenCore? core, int version) => LiveOrNull(core, version) is { IsComplete: false };

    /// <summary>Reads the start values; the delay is over. Speed-based tweens fix their duration here.</summary>
    protected virtual void Startup()
    {
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds into loop <paramref name="loop"/>.</summary>
    protected abstract void ApplyAt(double position, int loop);

    /// <summary>Only a tween that can measure the distance between its values can be speed-based.</summary>
    internal virtual bool SupportsSpeed => false;

    /// <summary>Returns the core to its pooled state (keeping <see cref="Version"/> and <see cref="Manager"/>).</summary>
    internal virtual void Clear()
    {
        Delay = 0f;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        Overshoot = Eases.DefaultOvershoot;
        Period = 0f;
        UpdateChannel = TweenUpdate.Game;
        TimeScale = 1f;
        AutoKill = true;
        IsRelative = false;
        IsSpeedBased = false;
        Link = null;
        StartCallback = UpdateCallback = StepCompleteCallback = CompleteCallback = KillCallback = null;
        Parent = null;
        IsPlaying = true;
        HasStarted = IsComplete = IsKilled = false;
        _time = 0;
        _loop = 0;
        _completeAtLoops = -1;
    }

    /// <summary>What kind of tween this is, for log lines.</summary>
    protected virtual string Kind => "Tween";

    public override string ToString() => Link == null ? Kind : $"{Kind} of '{Link.Name}'";
}
