/*
 * Builds the home overlay in code and feeds its currency bar. RegisterScene stores a template
 * under the class name, and BuildScene runs when that template is built, making the canvas, the
 * bar and the options button. StartWith then gives the bar its data source, and Update passes it
 * the frame time. Both rely on BuildScene having set the bar field first.
 */
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>The overlay above the home screens: the currency bar along the top of the screen and the gear that opens the options.</summary>
public sealed class UIFloatingView : UIView
{
    /// <summary>Above the screens and the footer (50), below popups (100).</summary>
    public const int SortingOrder = 60;

    private const float BarHeight = 130f;

    private CurrencyBar _currencyBar = null!;

    public CurrencyBar currencyBar => _currencyBar;

    /// <summary>
    /// The atlas is looked up inside the lambda, when the scene is built, so it may be registered
    /// after this call; with none, the sprites passed on are null.
    /// </summary>
    public static void RegisterScene(GameRuntime runtime) =>
        runtime.Resources.RegisterTemplate(nameof(UIFloatingView), () => BuildScene(runtime.GetService<ArtAtlas>()));

    public override void StartWith(object? param)
    {
        base.StartWith(param);
        _currencyBar.ReloadData(new UIFloatingViewCallbacks(context));
    }

    protected override void Update() => _currencyBar.UpdateDeltaTime(Clock.DeltaTime);

    private static Node BuildScene(ArtAtlas? atlas)
    {
        var ui = new UIBuilder(atlas);
        var canvas = UiBuild.Canvas(nameof(UIFloatingView), SortingOrder);
        var view = canvas.Node.AddComponent<UIFloatingView>();
        var bar = UiBuild.Rect(canvas.Node, "CurrencyBar", new Vector2(0f, -20f), new Vector2(ReferenceCanvas.Width, BarHeight), new Vector2(0.5f, 1f));
        // With anchor and pivot both at the top centre, the offset of -20 places the bar's top
        // edge 20 units below the canvas top, and its height of 130 ends it at 150.
        bar.Pivot = new Vector2(0.5f, 1f);
        view._currencyBar = TableBuild.On<CurrencyBar>(bar, UITableViewDirection.RightToLeft, scrolls: false, clip: false);
        view._currencyBar.cellTemplate = CurrencyBarCell.Template(ui);
        OptionsButton(canvas.Node, atlas);
        return canvas.Node;
    }

    private static void OptionsButton(Node canvas, ArtAtlas? atlas)
    {
        var image = UiBuild.Image(canvas, "OptionsButton", atlas?.Get(ArtNames.RoundButton("Blue")), new Vector2(100f, -85f), new Vector2(120f, 120f), anchor: new Vector2(0f, 1f));
        // The icon lies over the button's image, so it must not catch the pointer itself.
        UiBuild.Image(image.Node, "Icon", atlas?.Get(ArtNames.IconSettings), Vector2.Zero, new Vector2(72f, 72f)).RaycastTarget = false;
        image.Node.AddComponent<HoverLook>();
        image.Node.AddComponent<Button>().Clicked += () =>
        {
            // The context is looked up at each click, so a click before it exists does nothing;
            // the type check keeps a second OptionsView from being stacked on an open one.
            if (ScreenContext.Find(image.Runtime)?.viewController is { } views && !views.EnumerateCurrentSubViewTypes().Contains(typeof(OptionsView)))
                views.AddSubView<OptionsView>(null, null);
        };
    }
}
