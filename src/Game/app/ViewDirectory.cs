using UIKit;
using Volkara.Platform.Runtime;

/// <summary>
/// The views the app can open, by class name, with what each takes when the launch view opens it (the
/// battle takes its level, the footer its first tab). Screens register here as they are built; a view
/// must also have its scene registered under the same name.
/// </summary>
public sealed class ViewDirectory
{
    private readonly Dictionary<string, Entry> _views = new(StringComparer.Ordinal);

    private sealed record Entry(Type type, Func<LaunchRoute, object?>? launchParam, Func<GameRuntime, object?>? openParam);

    public IEnumerable<string> Names => _views.Keys;

    /// <param name="launchParam">The parameter the view starts with when the launch view routes to it; none when omitted.</param>
    /// <param name="openParam">The parameter the view starts with when it is opened on its own (the automation command <c>open</c>) in that runtime; none when omitted.</param>
    /// <exception cref="ArgumentException">The type is not a view.</exception>
    public void Register(Type viewType, Func<LaunchRoute, object?>? launchParam = null, Func<GameRuntime, object?>? openParam = null)
    {
        if (!typeof(UIView).IsAssignableFrom(viewType))
            throw new ArgumentException($"{viewType.Name} is not a view.", nameof(viewType));
        _views[viewType.Name] = new Entry(viewType, launchParam, openParam);
    }

    public void Register<T>(Func<LaunchRoute, object?>? launchParam = null, Func<GameRuntime, object?>? openParam = null) where T : UIView =>
        Register(typeof(T), launchParam, openParam);

    public Type? Find(string name) => _views.TryGetValue(name, out var entry) ? entry.type : null;

    public object? OpenParam(string name, GameRuntime runtime) => _views.TryGetValue(name, out var entry) ? entry.openParam?.Invoke(runtime) : null;

    public object? LaunchParam(LaunchRoute route) =>
        _views.TryGetValue(route.viewName, out var entry) ? entry.launchParam?.Invoke(route) : null;
}
