using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Physics;

public sealed partial class PhysicsBody2D
{
    // The pose at the start of the last step (or of a teleport since), the one drawing blends from.
    private Vector2 _drawFromPosition;
    private float _drawFromRotation;

    // The node's local pose while a blended pose is shown, to put back exactly afterwards.
    private Vector3 _steppedLocalPosition;
    private Vector3 _steppedLocalAngles;
    private bool _showsDrawPose;

    /// <summary>Drawing starts from the current pose: a body that did not fly there must not appear to.</summary>
    private void ResetDrawFrom()
    {
        if (Aether == null)
            return;
        _drawFromPosition = Aether.Position;
        _drawFromRotation = MathHelper.ToDegrees(Aether.Rotation);
    }

    /// <summary>
    /// Moves a flying body's node to the pose <paramref name="blend"/> of the way through the last step,
    /// for one drawn frame. Nodes that game code has moved since the step keep the place it gave them.
    /// </summary>
    internal void ShowDrawPose(float blend)
    {
        var aether = Aether;
        if (Node is not { } node || _type != RigidbodyType2D.Dynamic || aether == null || !aether.Enabled)
            return;
        if (_drawFromPosition == _bodyPosition && _drawFromRotation == _bodyRotation)
            return;
        ReadNodePose(out var position, out var rotation);
        if (position != _nodePosition || rotation != _nodeRotation)
            return;
        _steppedLocalPosition = node.LocalPosition;
        _steppedLocalAngles = node.LocalEulerAngles;
        _showsDrawPose = true;
        var drawn = Vector2.Lerp(_drawFromPosition, _bodyPosition, blend);
        node.Position = new Vector3(drawn, node.Position.Z);
        node.Rotation = MathHelper.Lerp(_drawFromRotation, _bodyRotation, blend);
    }

    /// <summary>Puts the stepped pose back, bit for bit, so logic and the next step never see a drawn one.</summary>
    internal void HideDrawPose()
    {
        if (!_showsDrawPose)
            return;
        _showsDrawPose = false;
        var node = Node!;
        node.LocalPosition = _steppedLocalPosition;
        node.LocalEulerAngles = _steppedLocalAngles;
    }
}
