using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening.Core;

namespace Volkara.Platform.Tweening;

/// <summary>
/// A tween handle: <see cref="Tween"/>, <see cref="Tweener{T}"/> or <see cref="Sequence"/>. Handles are
/// small values; a default handle, or one whose tween was killed or completed and recycled, is stale
/// and every call on it does nothing. Yielding a handle from a routine waits until the tween completes
/// or dies. The settings, callbacks and controls common to all handles are in <see cref="TweenSettings"/>,
/// <see cref="TweenCallbacks"/> and <see cref="TweenControls"/>.
/// </summary>
public interface ITween : IYieldInstruction
{
    internal TweenCore? Live { get; }
}
