namespace Volkara.Platform.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// Shows every flying body where it is <paramref name="blend"/> (0 to 1) of the way from the start to
    /// the end of the last step, until <see cref="HideDrawPoses"/>. Steps are 0.02 s of game time and
    /// frames are not, so without this a ball stands still in some frames and jumps in others.
    /// </summary>
    public void ShowDrawPoses(float blend)
    {
        if (IsDisposed)
            return;
        blend = Math.Clamp(blend, 0f, 1f);
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].ShowDrawPose(blend);
    }

    /// <summary>Puts every body's node back to its stepped pose.</summary>
    public void HideDrawPoses()
    {
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].HideDrawPose();
    }
}
