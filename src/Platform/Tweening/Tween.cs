using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>A handle to any tween, sequence or delayed call (see <see cref="ITween"/>).</summary>
public readonly struct Tween : ITween
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    TweenCore? ITween.Live => TweenCore.LiveOrNull(_core, _version);

    bool IYieldInstruction.KeepWaiting => TweenCore.KeepsWaiting(_core, _version);
}
