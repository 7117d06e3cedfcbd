public partial class Level
{
    public bool isReorderPending => _reorder.isPending;

    /// <summary>
    /// Sorts the roster by kind and level so that everything that can merge does, then runs the merge pass.
    /// Only from aiming: asked for during the turn close it waits for aiming, during a volley, after the end
    /// or once the castle has fallen it is refused, and a second request while one is under way is ignored.
    /// </summary>
    public void ReorderBalls() => _reorder.Ask();

    /// <summary>Aiming begins, unless a reorder was waiting for this moment: then the reorder runs first.</summary>
    internal void BecomeReadyToShoot() => _reorder.BecomeReadyToShoot();
}
