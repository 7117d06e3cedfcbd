using System.Runtime;

namespace Volkara.Platform.Runtime.Memory;

/// <summary>
/// Holds garbage collections off while a stretch of frames must not stall (a volley of balls): the first
/// holder opens a no-collection region of the given size, the last one to leave closes it. Opening the
/// region collects once, at that moment. A stretch that allocates beyond the size gets its collection
/// after all; the region has then ended by itself and leaving it is harmless.
/// </summary>
public static class CollectionPause
{
    private static readonly object Gate = new();
    private static int _holders;

    /// <summary>Whether collections are being held off now.</summary>
    public static bool IsHolding => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Starts holding collections off for up to <paramref name="bytes"/> of allocation; false when the runtime refused.</summary>
    public static bool Enter(long bytes)
    {
        lock (Gate)
        {
            _holders++;
            if (_holders > 1 || IsHolding)
                return IsHolding;
            try
            {
                return GC.TryStartNoGCRegion(bytes);
            }
            catch (ArgumentOutOfRangeException)
            {
                // More than this runtime's ephemeral space: go on with ordinary collections.
                return false;
            }
        }
    }

    /// <summary>Leaves the pause; the last holder to leave lets collections run again.</summary>
    public static void Exit()
    {
        lock (Gate)
        {
            if (_holders == 0)
                return;
            _holders--;
            if (_holders == 0 && IsHolding)
                GC.EndNoGCRegion();
        }
    }
}
