using Volkara.Platform.Runtime.Routines;

namespace Volkara.Platform.Runtime.Scenes;

/// <summary>
/// A scene load or unload in progress. It completes on a later frame; a routine can yield it, and
/// <see cref="Completed"/> fires once. A load that found no scene of that name completes with no scene.
/// </summary>
public sealed class SceneOperation : IYieldInstruction
{
    private Action<SceneOperation>? _completed;

    internal SceneOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    /// <summary>The loaded scene; null for an unload or a failed load.</summary>
    public Scene? Scene { get; private set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    /// <summary>Called once when the operation completes, or at once when it already has.</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(Scene? scene)
    {
        Scene = scene;
        IsDone = true;
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}
