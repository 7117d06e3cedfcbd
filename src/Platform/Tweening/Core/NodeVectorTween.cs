using Microsoft.Xna.Framework;

namespace Volkara.Platform.Tweening.Core;

/// <summary>A value tween of a node's position, scale or rotation (on some or all axes), linked to the node.</summary>
internal sealed class NodeVectorTween : ValueTweenCore<Vector3, Vector3Math>
{
    private NodeChannel _channel;

    internal void Setup(NodeChannel channel, Vector3 target, float duration)
    {
        _channel = channel;
        Link = channel.Node;
        Setup(target, duration);
    }

    protected override Vector3 Read() => _channel.Read();

    protected override void Write(Vector3 value) => _channel.Write(value);

    protected override Vector3 KeepUndrivenParts(Vector3 value, Vector3 current) => _channel.Merge(value, current);

    internal override void Clear()
    {
        base.Clear();
        _channel = default;
    }
}
