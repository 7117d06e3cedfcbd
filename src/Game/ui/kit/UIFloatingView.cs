using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>The overlay above the home screens that shows the currency bar along the top of the screen.</summary>
public sealed class UIFloatingView : UIView
{
    /// <summary>Above the screens and the footer (50), below popups (100).</summary>
    public const int SortingOrder = 60;

    private const float BarHeight = 130f;

    private CurrencyBar _currencyBar = null!;

    public CurrencyBar currencyBar => _currencyBar;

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
        bar.Pivot = new Vector2(0.5f, 1f);
        view._currencyBar = TableBuild.On<CurrencyBar>(bar, UITableViewDirection.RightToLeft, scrolls: false, clip: false);
        view._currencyBar.cellTemplate = CurrencyBarCell.Template(ui);
        return canvas.Node;
    }
}
