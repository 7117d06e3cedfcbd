using Orvel.RiruzUredavUI.Data;

/// <summary>Where the launch view sends the player: the view by name, the level for a battle, and the first tab for the footer.</summary>
public sealed record LaunchRoute(LaunchRoute.Kind kind, string viewName, int level, string? firstTab)
{
    public const string BattleViewName = "MainScene";
    public const string FooterViewName = "FooterView";

    public enum Kind
    {
        /// <summary>A saved battle of the current level resumes.</summary>
        Resume,

        /// <summary>No level cleared yet: level 1 starts.</summary>
        FirstLevel,

        /// <summary>The home screen: the footer with the level select as first tab, or the level select alone.</summary>
        Home,
    }

    /// <summary>The route for this profile; choosing changes nothing (the caller sets level 1 for <see cref="Kind.FirstLevel"/>).</summary>
    public static LaunchRoute Choose(bool hasSavedRun, UserData userData, bool hasFooterUi, string stageSelectView)
    {
        if (hasSavedRun && userData.currentLevelNumber > 0)
            return new LaunchRoute(Kind.Resume, BattleViewName, userData.currentLevelNumber, null);
        if (userData.clearedMaxLevelNumber <= 0)
            return new LaunchRoute(Kind.FirstLevel, BattleViewName, 1, null);
        return Home(hasFooterUi, stageSelectView);
    }

    /// <summary>The home screen showing <paramref name="view"/>: as the footer's first tab when the game has the footer, else alone.</summary>
    public static LaunchRoute Home(bool hasFooterUi, string view) => hasFooterUi
        ? new LaunchRoute(Kind.Home, FooterViewName, 0, view)
        : new LaunchRoute(Kind.Home, view, 0, null);
}
