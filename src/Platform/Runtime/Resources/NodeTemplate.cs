namespace Volkara.Platform.Runtime.Resources;

/// <summary>
/// A template: code that builds a detached node tree. Instantiating it attaches the tree to a live
/// parent, which awakes and enables the whole tree at once, as a loaded template would be.
/// </summary>
public sealed class NodeTemplate(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a fresh detached copy; the caller attaches it.</summary>
    public Node Build()
    {
        var node = build();
        if (node.IsLive)
            throw new InvalidOperationException($"Template '{Name}' must build a detached node.");
        return node;
    }
}
