using System.Globalization;
using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

/// <summary>
/// What the three draw buttons share: the gacha they draw, the draw callback, the button named "Draw" +
/// gacha id for scripts, and the "free" look while free draws are left.
/// </summary>
public abstract class GachaDrawButtonCell : UITableViewCell
{
    public static readonly Color Ink = new(40, 30, 60);

    private Action<GachaMasterData.GachaData>? _onClickDraw;

    protected Button _button = null!;
    protected Node _mention = null!;
    protected Node _drawnByFreeRoot = null!;
    protected Label _freeText = null!;
    protected GachaMasterData.GachaData? _gachaData;

    public GachaMasterData.GachaData? gachaData => _gachaData;

    public string freeText => _freeText.Node.ActiveInHierarchy ? _freeText.Text : "";

    public void OnClickDraw()
    {
        if (_gachaData != null)
            _onClickDraw?.Invoke(_gachaData);
    }

    /// <summary>Keeps the gacha and the callback, names the button and shows the free look when <paramref name="freeLeft"/> is above 0.</summary>
    protected void Bind(GachaMasterData.GachaData gachaData, Action<GachaMasterData.GachaData> onClickDraw, int freeLeft)
    {
        _gachaData = gachaData;
        _onClickDraw = onClickDraw;
        _button.Node.Name = DrawButtonName(gachaData.id);
        _mention.SetActive(freeLeft > 0);
        _drawnByFreeRoot.SetActive(freeLeft > 0);
        _freeText.Text = freeLeft <= 0 ? "" : freeLeft == 1 ? "Free" : string.Format(CultureInfo.InvariantCulture, "Free x{0}", freeLeft);
    }

    public static string DrawButtonName(int gachaId) => "Draw" + gachaId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The cell's root, its button filling it with a caption box, the "free" tag above and the free root.</summary>
    protected static RectTransform BuildButton<T>(ArtAtlas? atlas, Vector2 size, string colour, out T cell) where T : GachaDrawButtonCell, new()
    {
        var root = new Node(typeof(T).Name).AddComponent<RectTransform>();
        root.SizeDelta = size;
        cell = root.Node.AddComponent<T>();
        var image = new UIBuilder(atlas).Image(UiBuild.Stretch(root.Node, "DrawButton", 4f), ArtNames.Button(colour), Color.White);
        image.Node.AddComponent<HoverLook>();
        cell._button = image.Node.AddComponent<Button>();
        var owner = cell;
        cell._button.Clicked += owner.OnClickDraw;
        var free = UiBuild.Stretch(image.Node, "DrawFree").Node;
        cell._drawnByFreeRoot = free;
        cell._freeText = Outlined(UiBuild.Label(free, "DrawFreeText", "", 48f, new Vector2(0f, 6f), size, Color.White));
        var mention = UiBuild.Image(root.Node, "DrawMention", atlas?.Get(ArtNames.Ribbon("Red")), new Vector2(0f, size.Y / 2f), new Vector2(180f, 60f));
        mention.RaycastTarget = false;
        Outlined(UiBuild.Label(mention.Node, "DrawMentionText", "FREE!", 30f, new Vector2(0f, 6f), new Vector2(160f, 50f), Color.White));
        cell._mention = mention.Node;
        return root;
    }

    protected static Label Outlined(Label label)
    {
        label.Effects = Volkara.Platform.Rendering.Text.TextEffects.Outline(Ink, 3f);
        label.RaycastTarget = false;
        return label;
    }
}
