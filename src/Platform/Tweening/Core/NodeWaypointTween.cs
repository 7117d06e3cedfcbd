using Microsoft.Xna.Framework;

namespace Volkara.Platform.Tweening.Core;

/// <summary>A punch or shake of a node's position, scale or rotation, linked to the node.</summary>
internal sealed class NodeWaypointTween : WaypointTween
{
    private NodeChannel _channel;

    internal void Setup(NodeChannel channel)
    {
        _channel = channel;
        Link = channel.Node;
    }

    protected override Vector3 Read() => _channel.Read();

    protected override void Write(Vector3 value) => _channel.Write(value);

    internal override void Clear()
    {
        base.Clear();
        _channel = default;
    }
}
