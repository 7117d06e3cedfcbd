using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class FooterView
{
    public const float BarHeight = 210f;

    /// <summary>Registers the footer's scene, named after the class as every view's is.</summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(FooterView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    /// <summary>The tab bar along the bottom: the shop on the left, the battle in the middle, the heroes on the right.</summary>
    private static Node BuildScene(ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        var canvas = UiBuild.Canvas(nameof(FooterView), SortingOrder);
        var view = canvas.Node.AddComponent<FooterView>();
        view._canvasRect = canvas.RectTransform;
        var bar = UiBuild.Rect(canvas.Node, "FooterBar", Vector2.Zero, new Vector2(ReferenceCanvas.Width, BarHeight), new Vector2(0.5f, 0f));
        bar.Pivot = new Vector2(0.5f, 0f);
        // The panel reaches past the screen's edges so only its top rim shows.
        ui.Image(UIBuilder.Rect("FooterPanel", bar.Node, new Vector2(ReferenceCanvas.Width + 60f, BarHeight + 60f), new Vector2(0f, -24f)), ArtNames.Panel("Dark"), Color.White);
        var tabs = UIBuilder.Rect("FooterTabs", bar.Node, new Vector2(ReferenceCanvas.Width, BarHeight - 14f), new Vector2(0f, -7f));
        view._tableView = TableBuild.On<UITableView>(tabs, UITableViewDirection.RightToLeft, scrolls: false, clip: false);
        view._cell = FooterCell.Template(ui);
        view._cellParams =
        [
            new CellParam { viewType = ViewType.Character, iconSprite = atlas?.Get(ArtNames.IconHeroes) },
            new CellParam { viewType = ViewType.Battle, iconSprite = atlas?.Get(ArtNames.IconBattle) },
            new CellParam { viewType = ViewType.Shop, iconSprite = atlas?.Get(ArtNames.IconShop) },
        ];
        return canvas.Node;
    }
}
