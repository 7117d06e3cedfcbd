using System.Collections;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Scenes;

namespace UIKit;

/// <summary>
/// Switches between screens and lays views over the current one. It keeps a stack of screen levels
/// (a base view and its sub-views, each with the parameter it was opened with) so that an earlier level
/// can be rebuilt as it was. Every operation is a routine on the controller itself, so it outlives the
/// screens that start it; its first step runs within the call, so the stack already shows the change.
/// </summary>
public sealed partial class UIViewController : Component
{
    private readonly Stack<List<ViewEntry>> _viewStack = new();

    /// <summary>One view of a level: its class and the parameter stored to rebuild it. Compared by identity.</summary>
    private sealed class ViewEntry(Type type, object? param)
    {
        public readonly Type type = type;
        public readonly object? param = param;
    }

    public int levelCount => _viewStack.Count;

    /// <summary>Records the view that is already showing at start as the first level; loads nothing.</summary>
    public void SetRootView<T>(object? param) where T : UIView => _viewStack.Push([new ViewEntry(typeof(T), param)]);

    public Type? GetCurrentViewType() => _viewStack.Count == 0 ? null : _viewStack.Peek()[0].type;

    /// <summary>The classes of the top level's sub-views in the order added, copied when enumeration begins.</summary>
    public IEnumerable<Type> EnumerateCurrentSubViewTypes()
    {
        if (_viewStack.Count == 0)
            yield break;
        var entries = _viewStack.Peek().ToArray();
        for (var i = 1; i < entries.Length; i++)
            yield return entries[i].type;
    }

    public void ChangeView(Type t, object? param, Action? onCompleted, bool doNotCacheObject = false) =>
        StartRoutine(CoLoadView(t, param, onCompleted, doNotCacheObject, SceneLoadMode.Single));

    public void ChangeView<T>(object? param, Action? onCompleted, bool doNotCacheObject = false) where T : UIView =>
        ChangeView(typeof(T), param, onCompleted, doNotCacheObject);

    public void ChangeView<T>(Action? onCompleted) where T : UIView => ChangeView(typeof(T), null, onCompleted);

    /// <summary>The single-mode load as an unstarted routine, for a caller that runs it inside its own.</summary>
    public IEnumerator ChangeView<T>() where T : UIView => CoLoadView(typeof(T), null, null, false, SceneLoadMode.Single);

    public IEnumerator ChangeView<T>(object? param, bool doNotCacheObject) where T : UIView =>
        CoLoadView(typeof(T), param, null, doNotCacheObject, SceneLoadMode.Single);

    public void AddSubView(Type t, object? param, Action? onCompleted, bool doNotCacheObject = false) =>
        StartRoutine(CoLoadView(t, param, onCompleted, doNotCacheObject, SceneLoadMode.Additive));

    public void AddSubView<T>(object? param, Action? onCompleted, bool doNotCacheObject = false) where T : UIView =>
        AddSubView(typeof(T), param, onCompleted, doNotCacheObject);

    public void AddSubView<T>(Action? onCompleted) where T : UIView => AddSubView(typeof(T), null, onCompleted);

    public IEnumerator AddSubView<T>() where T : UIView => CoLoadView(typeof(T), null, null, false, SceneLoadMode.Additive);

    public IEnumerator AddSubView<T>(object? param, bool doNotCacheObject) where T : UIView =>
        CoLoadView(typeof(T), param, null, doNotCacheObject, SceneLoadMode.Additive);

    public void RemoveSubView(Type t, Action? onCompleted) => StartRoutine(CoRemoveSubView(t, onCompleted));

    public void RemoveSubView<T>(Action? onCompleted) where T : UIView => RemoveSubView(typeof(T), onCompleted);

    public void RemoveAllSubViews(Action? onCompleted) => StartRoutine(CoRemoveAllSubViews(onCompleted));

    public void BackView(Action? onCompleted, int stepBackIndex = 0) => StartRoutine(CoBackView(onCompleted, stepBackIndex));
}
