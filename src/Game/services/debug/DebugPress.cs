using UIKit;
using Volkara.Platform.Runtime;

namespace Orvel.RiruzUredav;

/// <summary>
/// One press of a debug button: finds what the button acts on at the moment of the press (the running
/// battle's level, an open view) and says in the log when it is not there.
/// </summary>
public sealed class DebugPress(GameRuntime runtime, string name)
{
    public GameRuntime Runtime => runtime;

    /// <summary>Acts on the running battle's level; outside a battle nothing happens.</summary>
    public void InBattle(Action<Level> act)
    {
        if (BattleAutomation.FindManager(runtime)?.level is { } level)
            act(level);
        else
            Info("no battle is running");
    }

    /// <summary>Acts on the open view of that class (or of a class derived from it); without one nothing happens.</summary>
    public void InOpenView(string viewTypeName, Action<UIView> act)
    {
        // Searched through the whole tree, since a screen may sit inside another one's scene (a tab under the footer).
        var view = runtime.FindObjectsOfType<UIView>().FirstOrDefault(view => IsOfType(view, viewTypeName));
        if (view != null)
            act(view);
        else
            Info("no " + viewTypeName + " is open");
    }

    /// <summary>Logs "name: what".</summary>
    public void Info(string what) => runtime.Log.Info(name + ": " + what);

    public void Warning(string what) => runtime.Log.Warning(name + ": " + what);

    private static bool IsOfType(UIView view, string typeName)
    {
        for (var type = view.GetType(); type != null; type = type.BaseType)
        {
            if (type.Name == typeName)
                return true;
        }
        return false;
    }
}
