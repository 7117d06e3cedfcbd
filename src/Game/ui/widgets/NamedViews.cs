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
        var type = AppService.exists ? AppService.views.Find(viewName) : null;
        if (type != null && runtime.Resources.Contains(viewName))
            return type;
        runtime.Log.Error($"{caller}: cannot open {viewName}: no such view is registered in this build.");
        return null;
    }
}
