namespace Volkara.Platform.Runtime.Scenes;

/// <summary>A loaded scene: the tree built from the template registered under its name.</summary>
public sealed class Scene(string name, Node root)
{
    public string Name { get; } = name;

    public Node Root { get; } = root;

    public bool IsLoaded => !Root.IsDestroyed && !Root.IsDestroyPending;

    public override string ToString() => Name;
}
