namespace Volkara.Platform.Runtime;

/// <summary>
/// An object of the scene: a name, a tag, a layer, an active flag, a place in the tree, a transform
/// and components.
/// <para>
/// A node built with no parent is detached: it is not live, so its components are not awoken and
/// receive no calls. Attaching it under a live node (or instantiating a template) brings the whole
/// subtree to life, pre-order: for each node, each component in order gets <c>Awake</c> (once, the
/// first time its node is active in the hierarchy) and then <c>OnEnable</c> if enabled. <c>Start</c>
/// runs before the component's first <c>FixedUpdate</c> or <c>Update</c>. Deactivation calls
/// <c>OnDisable</c> and stops the component's routines; destruction (at frame end, or at once with
/// <see cref="GameRuntime.DestroyImmediate"/>) calls <c>OnDisable</c> then <c>OnDestroy</c>.
/// </para>
/// </summary>
public sealed partial class Node
{
    public const string Untagged = "Untagged";

    private readonly List<Node> _children = new();
    private Node? _parent;
    private GameRuntime? _runtime;
    private bool _activeSelf = true;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        if (parent != null)
            SetParent(parent, worldPositionStays: false);
    }

    /// <summary>Creates the live root of a runtime.</summary>
    internal Node(GameRuntime runtime)
    {
        Name = "Root";
        _runtime = runtime;
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>The physics and render layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
    }

    private int _layer;

    /// <summary>The runtime this node lives in, or null while it is detached.</summary>
    public GameRuntime? Runtime => _runtime;

    public bool IsLive => _runtime != null;

    public bool IsDestroyed { get; private set; }

    /// <summary>True once <see cref="GameRuntime.Destroy(Node)"/> was called, even before the frame end removes it.</summary>
    public bool IsDestroyPending { get; internal set; }

    public Node? Parent => _parent;

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public Node GetChild(int index) => _children[index];

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, with every ancestor active, and live.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(string tag) => Tag == tag;

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
            return;
        var siblings = _parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first direct child with this name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', as "Panel/Button".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.FindChild(part);
            if (node == null)
                return null;
        }
        return node;
    }

    /// <summary>Pre-order walk of this node and its descendants.</summary>
    public void Walk(Action<Node> visit)
    {
        visit(this);
        for (var i = 0; i < _children.Count; i++)
            _children[i].Walk(visit);
    }

    public bool IsChildOf(Node ancestor)
    {
        for (var node = this; node != null; node = node._parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }

    public override string ToString() => Name;
}
