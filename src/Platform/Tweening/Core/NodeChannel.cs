using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tweening.Core;

/// <summary>The transform vectors a node tween can drive.</summary>
internal enum NodeProperty
{
    Position,
    LocalPosition,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
}

[Flags]
internal enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}

/// <summary>
/// One transform vector of a node, limited to some axes: writes leave the other axes as they are at
/// that moment, so a tween of y and another of x can run on the same node together.
/// </summary>
internal readonly record struct NodeChannel(Node Node, NodeProperty Property, Axes Axes)
{
    public Vector3 Read() => Property switch
    {
        NodeProperty.Position => Node.Position,
        NodeProperty.LocalPosition => Node.LocalPosition,
        NodeProperty.LocalScale => Node.LocalScale,
        NodeProperty.EulerAngles => Node.EulerAngles,
        _ => Node.LocalEulerAngles,
    };

    public void Write(Vector3 value)
    {
        if (Axes != Axes.All)
            value = Merge(value, Read());
        switch (Property)
        {
            case NodeProperty.Position:
                Node.Position = value;
                break;
            case NodeProperty.LocalPosition:
                Node.LocalPosition = value;
                break;
            case NodeProperty.LocalScale:
                Node.LocalScale = value;
                break;
            case NodeProperty.EulerAngles:
                Node.EulerAngles = value;
                break;
            default:
                Node.LocalEulerAngles = value;
                break;
        }
    }

    /// <summary>The driven axes from <paramref name="value"/>, the others from <paramref name="current"/>.</summary>
    public Vector3 Merge(Vector3 value, Vector3 current) => new(
        (Axes & Axes.X) != 0 ? value.X : current.X,
        (Axes & Axes.Y) != 0 ? value.Y : current.Y,
        (Axes & Axes.Z) != 0 ? value.Z : current.Z);
}
