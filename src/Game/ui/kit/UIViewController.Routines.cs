/*
 * Loads and removes views and goes back to earlier levels, keeping the view stack in step with the
 * scenes. The stack is changed before a scene is waited for, so code running meanwhile sees the
 * new state. Index 0 of a level is its base view and the rest are sub-views; going back replays a
 * stored level through the same load routine.
 */
using System.Collections;
using Volkara.Platform.Runtime.Scenes;

namespace UIKit;

public sealed partial class UIViewController
{
    private IEnumerator CoLoadView(Type t, object? param, Action? onCompleted, bool doNotCacheObject, SceneLoadMode loadMode)
    {
        // Only the stored copy is dropped: the view still gets param now, but a later return to it
        // passes null.
        var entry = new ViewEntry(t, doNotCacheObject ? null : param);
        switch (loadMode)
        {
            case SceneLoadMode.Single:
                _viewStack.Push([entry]);
                break;
            case SceneLoadMode.Additive:
                if (_viewStack.Count == 0)
                    throw new InvalidOperationException($"Cannot add the sub-view {t.Name}: no view is showing.");
                _viewStack.Peek().Add(entry);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(loadMode), loadMode, null);
        }

        var load = Runtime.Scenes.LoadAsync(t.Name, loadMode);
        yield return load;

        // Removed again while it was still loading: its scene was called off, and that is no error.
        if (load.Scene == null && !_viewStack.Any(level => level.Contains(entry)))
            yield break;
        if (!typeof(UIView).IsAssignableFrom(t))
            throw new InvalidOperationException($"{t.Name} is not a view.");
        // The last match gets the parameter, as several views of one class may be loaded.
        var views = Runtime.FindObjectsOfType(t, includeInactive: true);
        if (views.Count == 0)
            throw new InvalidOperationException($"The scene {t.Name} holds no {t.Name}.");
        ((UIView)views[^1]).StartWith(param);
        onCompleted?.Invoke();
    }

    private IEnumerator CoRemoveSubView(Type t, Action? onCompleted)
    {
        if (_viewStack.Count > 0)
        {
            var entries = _viewStack.Peek();
            // Stops at 1 to spare the base view, and starts from the end so the latest sub-view of
            // the class goes.
            for (var i = entries.Count - 1; i >= 1; i--)
            {
                if (entries[i].type != t)
                    continue;
                entries.RemoveAt(i);
                yield return Runtime.Scenes.UnloadAsync(t.Name);
                break;
            }
        }
        // Also runs when no sub-view matched.
        onCompleted?.Invoke();
    }

    private IEnumerator CoRemoveAllSubViews(Action? onCompleted)
    {
        var pending = new List<SceneOperation>();
        if (_viewStack.Count > 0)
        {
            var entries = _viewStack.Peek();
            for (var i = entries.Count - 1; i >= 1; i--)
            {
                var type = entries[i].type;
                entries.RemoveAt(i);
                pending.Add(Runtime.Scenes.UnloadAsync(type.Name));
            }
        }
        while (pending.Count > 0)
        {
            // Backwards, so RemoveAt shifts no operation still to be checked.
            for (var i = pending.Count - 1; i >= 0; i--)
            {
                if (pending[i].IsDone)
                    pending.RemoveAt(i);
            }
            yield return null;
        }
        onCompleted?.Invoke();
    }

    private IEnumerator CoBackView(Action? onCompleted, int stepBackIndex)
    {
        if (stepBackIndex < 0)
            Runtime.Log.Error("StepBackIndex must be more than 0.");
        // The current level, stepBackIndex skipped ones and the target must exist: an index of 1
        // needs 3 levels. With fewer, onCompleted is not called.
        if (_viewStack.Count < stepBackIndex + 2)
        {
            Runtime.Log.Error("Can not back view.");
            yield break;
        }
        // The target is popped too, since loading its base view pushes a new level.
        var target = _viewStack.Pop();
        for (var i = 0; i < stepBackIndex + 1; i++)
            target = _viewStack.Pop();
        for (var i = 0; i < target.Count; i++)
        {
            var mode = i == 0 ? SceneLoadMode.Single : SceneLoadMode.Additive;
            yield return CoLoadView(target[i].type, target[i].param, null, false, mode);
        }
        onCompleted?.Invoke();
    }
}
