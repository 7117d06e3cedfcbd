using Volkara.Platform.Runtime;

/// <summary>
/// Screens opened by class name through the app's view directory, so a screen can open one that is
/// built elsewhere (or not in this build) without a compile-time link. A missing one is a clear error
/// in the log, and the caller stays where it is.
/// </summary>
internal static class NamedViews
{
    public static Type? Find(GameRuntime runtime, string viewName, string caller)
    {
        var type = ScreenContext.Find(runtime)?.views.Find(viewName);
        if (type != null && runtime.Resources.Contains(viewName))
            return type;
        runtime.Log.Error($"{caller}: cannot open {viewName}: no such view is registered in this build.");
        return null;
    }

    /// <summary>
    /// Changes to the home screen showing <paramref name="view"/> (the footer on it, or that view alone);
    /// false, with the error logged, when the home screen cannot open, and the caller stays.
    /// </summary>
    public static bool GoHome(GameRuntime runtime, string view, string caller)
    {
        var context = ScreenContext.Find(runtime);
        var route = LaunchRoute.Home(context?.switches.HasFooterUi ?? false, view);
        // Without a context no view is found, and that is logged.
        if (Find(runtime, route.viewName, caller) is not { } target || context == null)
            return false;
        context.viewController.ChangeView(target, context.views.LaunchParam(route), null);
        return true;
    }

    /// <summary>Changes to the home screen at the level select the switches name; false, with the error logged, where it cannot open.</summary>
    public static bool GoHomeToLevelSelect(GameRuntime runtime, string caller)
    {
        if (ScreenContext.Find(runtime) is { } context)
            return GoHome(runtime, context.switches.StageSelectViewType, caller);
        runtime.Log.Error($"{caller}: cannot open the home screen: no screens are running.");
        return false;
    }
}
