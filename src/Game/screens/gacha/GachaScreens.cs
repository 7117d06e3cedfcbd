using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Random;

/// <summary>What the gacha screens share besides their art: the draw logic of the running app and the way back to the shop.</summary>
internal static class GachaScreens
{
    public static GachaLogic Logic(GameRuntime runtime)
    {
        var context = ScreenContext.Of(runtime);
        return new(context.playerDataServices, context.userData!, runtime.GetService<RandomService>()
            ?? throw new InvalidOperationException("The gacha needs the random service."));
    }

    /// <summary>
    /// Back to the home screen on the shop tab. Rebuilding the stored home level instead would open the
    /// footer's first tab a second time beside the stored tab views and overlays.
    /// </summary>
    /// <returns>Whether the home screen is on its way; false (logged) when it cannot open.</returns>
    public static bool ReturnToShop(GameRuntime runtime, string caller) =>
        NamedViews.GoHome(runtime, FooterView.CellParam.ShopViewName, caller);

    /// <summary>A full screen's parameter; without one the screen logs the design's error and leaves for the shop.</summary>
    public static T? ParamOrLeave<T>(GameRuntime runtime, object? param, string viewName) where T : class
    {
        if (param is T given)
            return given;
        runtime.Log.Error(viewName + ": StartWith: @object is not Param");
        ReturnToShop(runtime, viewName);
        return null;
    }
}
