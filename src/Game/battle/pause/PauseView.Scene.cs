/*
 * Registers the pause screen's template under the view's type name and lays out its panel; the
 * atlas is looked up when the template is built, not at registration.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;

public sealed partial class PauseView
{
    /// <summary>Above the battle's displays, with the result screens (they never show together), below popups.</summary>
    public const int SortingOrder = 50;

    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(PauseView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var (root, view, panel) = OverlayPanel.Build<PauseView>(atlas, SortingOrder, "PAUSED", new Vector2(840f, 820f));
        var size = new Vector2(560f, 150f);
        // StartWith skips a null button, so these fields must be filled before it runs. Rows 190
        // apart leave 40 between the 150-high buttons.
        view._resume = OverlayPanel.Button(panel, atlas, "PauseResumeButton", "Green", "Resume", new Vector2(0f, 150f), size, isBackKey: true);
        view._options = OverlayPanel.Button(panel, atlas, "PauseOptionsButton", "Blue", "Options", new Vector2(0f, -40f), size);
        view._home = OverlayPanel.Button(panel, atlas, "PauseHomeButton", "Orange", "Home", new Vector2(0f, -230f), size);
        return root;
    }
}
