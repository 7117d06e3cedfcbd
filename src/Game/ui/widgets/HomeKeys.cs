using Volkara.Platform.Runtime;

/// <summary>
/// The home screens' keys (arrows, Enter) reach them only while nothing but the home screens and the
/// currency overlay is showing: a popup or the stamina recovery view over them keeps the keys from
/// starting a battle or switching a tab beneath it.
/// </summary>
internal static class HomeKeys
{
    public static bool IsCovered(GameRuntime runtime, IEnumerable<string> homeViews) =>
        ScreenContext.Find(runtime) is not { } context || context.viewController.EnumerateCurrentSubViewTypes()
            .Any(shown => shown != typeof(UIFloatingView) && !homeViews.Contains(shown.Name));
}
