using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Rendering.Text;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>The pieces the result screens share, built in code for their scene templates, and their registration.</summary>
internal static class ResultScene
{
    /// <summary>Above the battle's displays (order 0), below popups (100).</summary>
    public const int SortingOrder = 50;

    public const int RewardColumns = 6;

    /// <summary>Two rows of rewards and their margins.</summary>
    public const float TwoRowsHeight = 280f;

    public static readonly Color Ink = new(58, 36, 96);

    public static void Register(GameRuntime runtime)
    {
        var atlas = runtime.GetService<ArtAtlas>();
        runtime.Resources.RegisterTemplate(nameof(UILevelClearView), () => UILevelClearView.BuildScene(atlas));
        runtime.Resources.RegisterTemplate(nameof(UILevelFailView), () => UILevelFailView.BuildScene(atlas));
        runtime.Resources.RegisterTemplate(nameof(UIGetRewardView), () => UIGetRewardView.BuildScene(atlas));
    }

    /// <summary>The scene's root: a canvas above the battle carrying the view.</summary>
    public static (Node Root, T View) Root<T>() where T : UIView, new()
    {
        var canvas = UiBuild.Canvas(typeof(T).Name, SortingOrder);
        return (canvas.Node, canvas.Node.AddComponent<T>());
    }

    /// <summary>A dim over the whole screen that takes every tap, so the battle below cannot be touched.</summary>
    public static Image Mask(Node root, ArtAtlas? atlas) => UiBuild.Backdrop(root, "Mask", atlas?.Get(ArtNames.FxWhiteSquare), new Color(12, 8, 30, 240));

    /// <summary>The screen's content over its mask or background, the part that pops open.</summary>
    public static Node Content(Node root) => UiBuild.Stretch(root, "Content").Node;

    /// <summary>A ribbon with a title across it, with a burst of light behind.</summary>
    public static Node Banner(Node parent, ArtAtlas? atlas, string name, string ribbonColour, string title, Vector2 position, Color outline)
    {
        var banner = UiBuild.Rect(parent, name, position, new Vector2(920f, 260f));
        UiBuild.Image(banner.Node, name + "Glow", atlas?.Get(ArtNames.FxGlowDot), new Vector2(0f, 30f), new Vector2(980f, 560f), new Color(255, 236, 150, 170)).RaycastTarget = false;
        UiBuild.Image(banner.Node, name + "Ribbon", atlas?.Get(ArtNames.Ribbon(ribbonColour)), Vector2.Zero, new Vector2(900f, 230f)).RaycastTarget = false;
        var text = UiBuild.Label(banner.Node, name + "Title", title, 104f, new Vector2(0f, 22f), new Vector2(700f, 150f), Color.White);
        text.Effects = TextEffects.Outline(outline, 7f).WithShadow(new Color(30, 16, 60, 140), new Vector2(0f, -8f));
        return banner.Node;
    }

    public static Label StageName(Node parent, Vector2 position)
    {
        var label = UiBuild.Label(parent, "StageName", "", 64f, position, new Vector2(700f, 90f), new Color(255, 230, 120));
        label.Effects = TextEffects.Outline(Ink, 6f);
        return label;
    }

    /// <summary>A cream panel with a title on a dark strip at its top.</summary>
    public static RectTransform Panel(Node parent, ArtAtlas? atlas, string name, string colour, string title, Vector2 position, Vector2 size)
    {
        var panel = UiBuild.Image(parent, name, atlas?.Get(ArtNames.Panel(colour)), position, size);
        var heading = UiBuild.Label(panel.Node, name + "Title", title, 50f, new Vector2(0f, size.Y / 2f - 62f), new Vector2(size.X - 80f, 70f), Color.White);
        heading.Effects = TextEffects.Outline(Ink, 5f);
        return panel.RectTransform;
    }

    /// <summary>A reward grid <paramref name="width"/> wide, one row high until it is loaded.</summary>
    public static RewardTableView RewardTable(Node parent, ArtAtlas? atlas, string name, Vector2 position, float width)
    {
        var rect = UiBuild.Rect(parent, name, position, new Vector2(width, TwoRowsHeight / 2f));
        rect.Node.AddComponent<RectMask>();
        var content = new Node(name + "Content", rect.Node).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        rect.Node.AddComponent(new ScrollView { Content = content, Horizontal = false, MovementType = ScrollMovementType.Clamped });
        var table = rect.Node.AddComponent<RewardTableView>();
        table.SetCellTemplate(RewardCell.Template(atlas));
        return table;
    }

    /// <param name="isBackKey">Whether Esc presses it too: the screen's way out.</param>
    public static Button Button(Node parent, ArtAtlas? atlas, string name, string colour, string caption, Vector2 position, Vector2 size, Action onClick, bool isBackKey = false)
    {
        var button = UiBuild.Button(parent, name, atlas?.Get(ArtNames.Button(colour)), caption, position, size, 58f);
        button.Clicked += onClick;
        if (isBackKey)
            button.Node.AddComponent<EscapeKeyButton>();
        return button;
    }
}
