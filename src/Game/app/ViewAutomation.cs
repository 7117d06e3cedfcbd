using Volkara.Platform.Hosting.Automation;
using Volkara.Platform.Runtime;

/// <summary>
/// "open VIEW": adds a registered view by its class name as a sub-view of the current screen, with the
/// parameter its registration gives for opening it on its own. It reaches views nothing in the game
/// opens (the skill select, the power-up view, the item shop), so a test or a person can look at them.
/// </summary>
public static class ViewAutomation
{
    public static void Register(ScriptRunner runner, GameRuntime runtime) => runner.RegisterCommand("open", line =>
    {
        line.ExpectCount(1, 1, "VIEW (the class name of a registered view)");
        if (!AppService.exists || AppService.viewController.GetCurrentViewType() == null)
            throw line.Fail("open: no screen is showing yet");
        var name = line.Arguments[0];
        var views = AppService.views;
        if (views.Find(name) is not { } type || !runtime.Resources.Contains(name))
        {
            var known = views.Names.Where(runtime.Resources.Contains).Order(StringComparer.Ordinal);
            throw line.Fail($"open knows no view '{name}' (views: {string.Join(", ", known)})");
        }
        AppService.viewController.AddSubView(type, views.OpenParam(name), null);
        return null;
    });
}
