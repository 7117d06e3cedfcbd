using System.Collections;

namespace Volkara.Platform.Runtime.Scenes;

/// <summary>
/// Loads scenes by name from the templates in the resource registry and unloads them. Operations
/// complete a frame later, as asynchronous loads do: a load builds and awakes its scene on the next
/// frame's routine step, then completes; an unload destroys the scene's tree and completes after the
/// frame's destroy step. A single-mode load first destroys every top-level object that was not kept
/// with <see cref="DontDestroyOnLoad"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly List<Scene> _scenes = new();
    private readonly List<PendingLoad> _pending = new();
    private readonly Node _persistent;

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        _persistent = runtime.CreateNode("DontDestroyOnLoad");
    }

    /// <summary>The loaded scenes in load order.</summary>
    public IReadOnlyList<Scene> Loaded
    {
        get
        {
            _scenes.RemoveAll(static s => !s.IsLoaded);
            return _scenes;
        }
    }

    /// <summary>Keeps a top-level object alive across single-mode loads.</summary>
    public void DontDestroyOnLoad(Node node) => node.SetParent(_persistent, worldPositionStays: true);

    public SceneOperation LoadAsync(string name, SceneLoadMode mode)
    {
        var load = new PendingLoad(new SceneOperation(name), mode);
        _pending.Add(load);
        _runtime.Routines.Start(Load(load));
        return load.Operation;
    }

    /// <summary>
    /// Unloads the most recently loaded scene of that name. A scene of that name still loading is
    /// called off instead: it never appears, and this completes when its load would have. With
    /// neither, it completes at once.
    /// </summary>
    public SceneOperation UnloadAsync(string name)
    {
        var operation = new SceneOperation(name);
        var scene = Loaded.LastOrDefault(s => s.Name == name);
        if (scene == null)
        {
            var pending = _pending.LastOrDefault(p => p.Operation.SceneName == name && !p.CalledOff);
            if (pending != null)
            {
                pending.CalledOff = true;
                pending.Operation.Completed += _ => operation.Complete(null);
                return operation;
            }
            _runtime.Log.Warning($"Scene '{name}' is not loaded and cannot be unloaded.");
            operation.Complete(null);
            return operation;
        }
        _scenes.Remove(scene);
        _runtime.Destroy(scene.Root);
        _runtime.Routines.Start(CompleteNextFrame(operation));
        return operation;
    }

    private IEnumerator Load(PendingLoad load)
    {
        yield return null;
        _pending.Remove(load);
        var operation = load.Operation;
        if (load.CalledOff)
        {
            operation.Complete(null);
            yield break;
        }
        var template = _runtime.Resources.LoadTemplate(operation.SceneName);
        if (template == null)
        {
            _runtime.Log.Error($"Scene '{operation.SceneName}' couldn't be loaded because no scene of that name is registered.");
            operation.Complete(null);
            yield break;
        }
        if (load.Mode == SceneLoadMode.Single)
            UnloadAllForSingleLoad();
        var root = _runtime.Instantiate(template);
        root.Name = operation.SceneName;
        var scene = new Scene(operation.SceneName, root);
        _scenes.Add(scene);
        operation.Complete(scene);
    }

    private void UnloadAllForSingleLoad()
    {
        // Destroy now rather than at frame end, so the new scene's objects never meet the old ones.
        foreach (var node in _runtime.Root.Children.ToArray())
        {
            if (node != _persistent)
                _runtime.DestroyImmediate(node);
        }
        _scenes.Clear();
        _runtime.Clock.ResetLevelTime();
    }

    private sealed class PendingLoad(SceneOperation operation, SceneLoadMode mode)
    {
        public SceneOperation Operation { get; } = operation;

        public SceneLoadMode Mode { get; } = mode;

        public bool CalledOff { get; set; }
    }

    private static IEnumerator CompleteNextFrame(SceneOperation operation)
    {
        yield return null;
        operation.Complete(null);
    }
}
