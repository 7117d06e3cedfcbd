using Volkara.Platform.Runtime.Resources;

namespace Volkara.Platform.Runtime;

public sealed partial class GameRuntime
{
    /// <summary>Builds the template and attaches the copy under <paramref name="parent"/> (the root when null), which brings it to life.</summary>
    public Node Instantiate(NodeTemplate template, Node? parent = null)
    {
        var node = template.Build();
        node.SetParent(parent ?? Root, worldPositionStays: false);
        return node;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, in tree order; inactive ones too when asked.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Root.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Every live component that is a <paramref name="type"/>, in tree order; inactive ones too when asked.</summary>
    public List<Component> FindObjectsOfType(Type type, bool includeInactive = false) =>
        Root.GetComponentsInChildren<Component>(includeInactive).FindAll(type.IsInstanceOfType);

    /// <summary>Instantiates the template registered under <paramref name="name"/>, or returns null when there is none.</summary>
    public Node? Instantiate(string name, Node? parent = null)
    {
        var template = Resources.LoadTemplate(name);
        return template == null ? null : Instantiate(template, parent);
    }
}
