using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

public sealed partial class PopupView
{
    /// <summary>Canvases of popups draw above the screens (order 0) and below the loading indicator (order 1000).</summary>
    public const int SortingOrder = 100;

    private const float WindowWidth = 880f;

    // A message too long for the screen scrolls inside the window, so the buttons stay within reach.
    private const float MaxWindowHeight = 1700f;

    /// <summary>Registers the popup's scene, named after the class as every view's is, drawn from the runtime's atlas.</summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(PopupView), () => BuildScene(new UIBuilder(runtime.GetService<ArtAtlas>())));

    private static Node BuildScene(UIBuilder ui)
    {
        var root = new Node(nameof(PopupView));
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var view = root.AddComponent<PopupView>();
        // The dim takes every tap outside the window, so nothing below the popup can be pressed.
        ui.Image(UIBuilder.Stretched("Dim", root), ArtNames.FxWhiteSquare, new Color(10, 8, 28, 165));
        var window = UIBuilder.Rect("Window", root, new Vector2(WindowWidth, 600));
        ui.Image(window, ArtNames.Panel("Cream"), Color.White);
        window.Node.AddComponent<RectMask>();
        var content = new Node("Content", window.Node).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        window.Node.AddComponent(new ScrollView { Content = content, Horizontal = false, MovementType = ScrollMovementType.Clamped });
        view._tableView = window.Node.AddComponent(new UITableView { ignoreCellLifeCycle = true });
        var calculator = UIBuilder.Rect("TextCalculator", root, new Vector2(WindowWidth - PopupBodyCell.HorizontalPadding, 100));
        calculator.Node.SetActive(false);
        view._textCalculator = PopupBodyCell.MessageLabel(calculator);
        view._headerCell = PopupHeaderCell.Template(ui);
        view._wifiCell = PopupWifiIcon.Template(ui);
        view._bodyCell = PopupBodyCell.Template();
        view._footerCell = PopupFooterCell.Template(ui);
        return root;
    }
}
