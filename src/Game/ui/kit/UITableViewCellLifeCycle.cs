namespace UIKit;

/// <summary>What becomes of a cell that leaves the visible range, and of every cell at a reload.</summary>
public enum UITableViewCellLifeCycle
{
    /// <summary>Queued for reuse when it leaves the visible range and at every reload.</summary>
    RecycleWhenDisappeared = 0,

    /// <summary>Stays loaded (and is still placed) out of view; queued for reuse at the next reload.</summary>
    RecycleWhenReloaded = 1,

    /// <summary>Destroyed when it leaves the visible range and at every reload; never queued.</summary>
    DestroyWhenDisappeared = 2,
}
