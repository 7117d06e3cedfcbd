namespace Volkara.Platform.Runtime.Resources;

/// <summary>
/// The resource store: resource names ("CharaBall_Fire", "LevelTables/Default", a view's class name,
/// a sound or sprite name) mapped to builders written in code, and text resources that fall back to
/// the content folder. An unknown name yields null; the caller logs what that means for it.
/// </summary>
public sealed class ResourceRegistry : ITextResources
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);

    public ResourceRegistry(ITextResources? content = null)
    {
        Content = content;
    }

    /// <summary>Where text resources that are not registered in code are read from.</summary>
    public ITextResources? Content { get; set; }

    /// <summary>Registers a resource built once on first load and shared afterwards. A later registration replaces it.</summary>
    public void Register<T>(string name, Func<T> factory) where T : class
    {
        _factories[name] = factory;
        _cache.Remove(name);
    }

    public void RegisterTemplate(string name, Func<Node> build) => Register(name, () => new NodeTemplate(name, build));

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>The resource of that name and type, or null when there is none or it is of another type.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_cache.TryGetValue(name, out var resource))
        {
            if (!_factories.TryGetValue(name, out var factory))
                return typeof(T) == typeof(string) ? Content?.LoadText(name) as T : null;
            resource = factory();
            _cache[name] = resource;
        }
        return resource as T;
    }

    public NodeTemplate? LoadTemplate(string name) => Load<NodeTemplate>(name);

    public string? LoadText(string name) => Load<string>(name);

    /// <summary>Names registered under a folder prefix such as "LevelTables/", in registration order.</summary>
    public IEnumerable<string> NamesUnder(string prefix) => _factories.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal));
}
