using Microsoft.Xna.Framework;

namespace Volkara.Platform.Physics;

public sealed partial class PhysicsBody2D
{
    // The node pose as last read or written here: a different pose before a step means game code moved
    // the node, which teleports the body. Kept from reading the node back, so rounding in the node's
    // matrices never looks like a move.
    private Vector2 _nodePosition;
    private float _nodeRotation;

    // The body pose at the last sync, so a body that did not move does not rewrite its node.
    private Vector2 _bodyPosition;
    private float _bodyRotation;

    private Vector2 _moveTarget;
    private bool _hasMoveTarget;
    private Vector2 _velocityBeforeMove;
    private bool _movingToTarget;

    internal void BeforeStep(float dt, Vector2 gravity)
    {
        var aether = Aether!;
        ApplyFilter(force: false);
        FollowNode();
        ResetDrawFrom();
        if (_hasMoveTarget)
        {
            _hasMoveTarget = false;
            _movingToTarget = true;
            _velocityBeforeMove = aether.LinearVelocity;
            aether.LinearVelocity = (_moveTarget - aether.Position) / dt;
        }
        if (_type == RigidbodyType2D.Dynamic && _gravityScale != 0f && _gravityScale != 1f && aether.Awake && aether.Enabled)
            aether.ApplyForce(aether.Mass * _gravityScale * gravity);
    }

    /// <summary>Teleports the body to its node when game code moved the node since the last sync.</summary>
    internal void FollowNode()
    {
        if (Node == null)
            return;
        ReadNodePose(out var position, out var rotation);
        if (position == _nodePosition && rotation == _nodeRotation)
            return;
        Aether!.SetTransform(position, MathHelper.ToRadians(rotation));
        Aether.Awake = true;
        RememberPoses();
        ResetDrawFrom();
    }

    internal void AfterStep()
    {
        var aether = Aether!;
        if (_movingToTarget)
        {
            _movingToTarget = false;
            aether.LinearVelocity = _velocityBeforeMove;
        }
        if (Node == null || _type == RigidbodyType2D.Static)
            return;
        var position = aether.Position;
        var rotation = MathHelper.ToDegrees(aether.Rotation);
        if (position == _bodyPosition && rotation == _bodyRotation)
            return;
        WriteNodePose(position, rotation);
    }

    private void Teleport(Vector2 position, float rotation)
    {
        _position = position;
        _rotation = rotation;
        if (Aether != null)
        {
            Aether.SetTransform(position, MathHelper.ToRadians(rotation));
            Aether.Awake = true;
        }
        if (Node != null)
            WriteNodePose(position, rotation);
        else
            RememberPoses();
        ResetDrawFrom();
    }

    private void WriteNodePose(Vector2 position, float rotation)
    {
        var node = Node!;
        node.Position = new Vector3(position, node.Position.Z);
        node.Rotation = rotation;
        RememberPoses();
    }

    private void RememberPoses()
    {
        if (Node != null)
            ReadNodePose(out _nodePosition, out _nodeRotation);
        _bodyPosition = Position;
        _bodyRotation = Rotation;
    }

    private void ReadNodePose(out Vector2 position, out float rotation)
    {
        var world = Node!.Position;
        position = new Vector2(world.X, world.Y);
        rotation = Node.Rotation;
    }
}
