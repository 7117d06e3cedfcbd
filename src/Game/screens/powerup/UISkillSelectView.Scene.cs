/*
 * Registers and builds the skill choice overlay. The template's lambda runs BuildScene, which
 * fills _table and _cell; Awake then wires the table and CellAtIndexInTableView draws rows from
 * the template.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;

public sealed partial class UISkillSelectView
{
    private const float PanelWidth = 920f;

    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(UISkillSelectView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        // A row takes 280 plus 10 on both sides, so three need 900 and the panel is 1160 high. The
        // list cannot scroll, so every offer must fit.
        var tableHeight = OfferCount * (CellLength + 2 * CellMargin);
        var root = OverlayFrame.Build(ui, nameof(UISkillSelectView), "Choose a Skill!", new Vector2(PanelWidth, tableHeight + 260f), out var panel);
        var view = root.AddComponent<UISkillSelectView>();
        var list = UIBuilder.Rect("SkillSelectTable", panel.Node, new Vector2(PanelWidth - 80f, tableHeight), new Vector2(0f, -40f));
        view._table = TableBuild.On<UITableView>(list, UITableViewDirection.TopToBottom, scrolls: false);
        view._cell = SkillSelectCell.Template(ui, new Vector2(PanelWidth - 100f, CellLength));
        return root;
    }
}
