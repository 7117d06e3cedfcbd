using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Effects;
using Volkara.Platform.Runtime;

/// <summary>
/// Short field effects kept for reuse: a volley of a hundred special balls shows several effects per
/// contact, and building each one afresh would allocate its particle buffers every time. An effect
/// hides itself when it has played (its emitters deactivate it) and is shown again for a later hit;
/// the pool's nodes live under the level and go with it. At most <see cref="MaxPerTemplate"/> of one
/// template play at once: in a full volley more bursts would pile up on the same enemies unseen and
/// cost frames, so a hit beyond that shows none.
/// </summary>
internal sealed class BattleEffectPool(GameRuntime runtime, Node parent)
{
    public const int MaxPerTemplate = 12;

    private readonly Dictionary<string, List<Node>> _nodes = new();

    /// <summary>
    /// An effect of the template at <paramref name="position"/>, hidden so the caller can set it up;
    /// showing it plays it. None when the template is not registered or all its effects are playing.
    /// </summary>
    public Node? Take(string template, Vector3 position)
    {
        if (!_nodes.TryGetValue(template, out var nodes))
            _nodes[template] = nodes = new List<Node>();
        var node = FindHidden(nodes) ?? (nodes.Count < MaxPerTemplate ? Create(template, nodes) : null);
        if (node != null)
            node.Position = position;
        return node;
    }

    private static Node? FindHidden(List<Node> nodes)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.IsDestroyed)
                nodes.RemoveAt(i);
            else if (!node.ActiveSelf)
                return node;
        }
        return null;
    }

    private Node? Create(string template, List<Node> nodes)
    {
        var node = runtime.Instantiate(template, parent);
        if (node == null)
            return null;
        node.SetActive(false);
        node.Walk(static child =>
        {
            var components = child.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ParticleEmitter { WhenFinished: FinishedAction.Destroy } emitter)
                    emitter.WhenFinished = FinishedAction.Deactivate;
            }
        });
        nodes.Add(node);
        return node;
    }
}
